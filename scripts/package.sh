#!/usr/bin/env bash
# Builds the player's packages: self-contained (no .NET needed to play), ReadyToRun, one archive per
# system under dist/. `bash scripts/package.sh [RID...]` builds only the named ones
# (linux-x64, win-x64, osx-arm64).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(sed -n 's/.*GameVersionNumber = "\(.*\)";/\1/p' src/Velmara/core/GlobaleData.cs)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
command -v zip >/dev/null 2>&1 || {
    if [ "$(id -u)" -eq 0 ]; then SUDO=""; else SUDO="sudo"; fi
    DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends zip >/dev/null 2>&1 \
        || { $SUDO apt-get update -qq && DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends zip >/dev/null; }
}

mkdir -p dist
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

# What every package carries beside the game: the player's readme and the licences.
extras() {
    local into=$1
    cp packaging/common/README.txt "$into/README.txt"
    mkdir -p "$into/licenses"
    cp assets/fonts/LICENSE-NotoSansCJK.txt "$into/licenses/"
    find assets -name 'LICENSE-*' ! -path 'assets/fonts/*' -exec cp {} "$into/licenses/" \;
}

publish() {
    local rid=$1 out=$2
    dotnet publish src/Velmara.Desktop -c Release -r "$rid" --self-contained true \
        -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false \
        -o "$out" --nologo -v quiet
}

for rid in "${rids[@]}"; do
    name="velmara-$version-$rid"
    echo "packaging $name"
    rm -rf "${stage:?}/$rid"
    case "$rid" in
    linux-*)
        root="$stage/$rid/$name"
        publish "$rid" "$root/game"
        install -m 755 packaging/linux/velmara "$root/velmara"
        install -m 755 packaging/linux/install-desktop.sh "$root/install-desktop.sh"
        install -m 755 packaging/linux/uninstall-desktop.sh "$root/uninstall-desktop.sh"
        cp packaging/linux/velmara.desktop "$root/velmara.desktop"
        extras "$root"
        tar -C "$stage/$rid" -czf "dist/$name.tar.gz" "$name"
        ;;
    win-*)
        root="$stage/$rid/$name"
        publish "$rid" "$root"
        extras "$root"
        rm -f "dist/$name.zip"
        (cd "$stage/$rid" && zip -qr9 "$OLDPWD/dist/$name.zip" "$name")
        ;;
    osx-*)
        root="$stage/$rid/$name"
        app="$root/Velmara.app/Contents"
        publish "$rid" "$app/MacOS"
        mkdir -p "$app/Resources"
        cp assets/icon/velmara.icns "$app/Resources/velmara.icns"
        sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$app/Info.plist"
        extras "$root"
        tar -C "$stage/$rid" -czf "dist/$name.tar.gz" "$name"
        ;;
    *) echo "unknown system $rid (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;;
    esac
done
ls -l dist
