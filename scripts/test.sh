#!/usr/bin/env bash
# Runs every test of the game on a fresh machine: installs what the window tests need, then
# builds and tests the whole solution.
set -euo pipefail
cd "$(dirname "$0")/.."

need_pkgs=()
command -v Xvfb >/dev/null 2>&1 || need_pkgs+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need_pkgs+=(xdotool)
command -v import >/dev/null 2>&1 || need_pkgs+=(imagemagick)
# The crash message box is drawn by SDL with the X server's own fonts, which a bare Xvfb lacks.
[ -d /usr/share/fonts/X11/misc ] || need_pkgs+=(xfonts-base)
command -v xwininfo >/dev/null 2>&1 || need_pkgs+=(x11-utils)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || need_pkgs+=(libgl1-mesa-dri)
if [ ${#need_pkgs[@]} -gt 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing: ${need_pkgs[*]}"
    if [ "$(id -u)" -eq 0 ]; then SUDO=""; else SUDO="sudo"; fi
    export DEBIAN_FRONTEND=noninteractive
    $SUDO apt-get update -qq
    $SUDO apt-get install -y -qq --no-install-recommends "${need_pkgs[@]}" >/dev/null
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
dotnet test Velmara.sln -c Release --nologo -v minimal "$@"
