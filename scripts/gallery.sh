#!/usr/bin/env bash
# Renders every screen of the game in the real window to docs/screens/<size>/NAME.png, at 540x960 and
# 1440x2560 (or the sizes given: scripts/gallery.sh 720x1280), and the English set of docs/screens/en/
# at the same sizes. The hospital is grown by the headless simulation (12 game years), then lifted to
# the top level with a fortune, so that every screen has something to show. Needs Xvfb when DISPLAY is unset, and pngquant (Debian package pngquant) to keep
# the files small.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

sizes=("$@")
[[ ${#sizes[@]} -gt 0 ]] || sizes=(540x960 1440x2560)
dotnet build src/Velmara.Desktop -c Release -v q -nologo >/dev/null
exe=src/Velmara.Desktop/bin/Release/net10.0/Velmara.Desktop.dll

work="$(mktemp -d)"
xvfb_pid=""
cleanup() { [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$work"; }
trap cleanup EXIT
if [[ -z "${DISPLAY:-}" ]]; then
    for n in $(seq 90 120); do
        [[ -e /tmp/.X$n-lock ]] && continue
        Xvfb ":$n" -screen 0 1600x2700x24 -nolisten tcp >/dev/null 2>&1 &
        xvfb_pid=$!
        sleep 1
        if kill -0 "$xvfb_pid" 2>/dev/null; then export DISPLAY=":$n"; break; fi
        xvfb_pid=""
    done
    [[ -n "$xvfb_pid" ]] || { echo "could not start Xvfb" >&2; exit 1; }
fi

# A grown hospital: the simulation's last automatic save, made rich and top-rated for the pictures.
sim="$work/sim"
mkdir -p "$sim"
VELMARA_DATA_DIR="$sim" dotnet "$exe" --simulate 12 --strategy grow --seed 3 >/dev/null
slot="$(sed -e 's/ level="[0-9]*" money="[0-9]*"  prestige="[0-9]*"/ level="10" money="900000000000000"  prestige="90000"/' \
            -e 's/templvl="[0-9]*" tempmoney="[0-9]*" tempsw="[0-9]*"/templvl="10" tempmoney="900000000000000" tempsw="90000"/' \
            "$sim/hospital_0.xml")"

for size in "${sizes[@]}"; do
    data="$work/data-$size"
    out="docs/screens/$size"
    mkdir -p "$data" "$out"
    printf '%s' "$slot" > "$data/hospital_1.xml"
    cp "$sim/hotel_chengjiu.xml" "$data/"
    # No network: the title falls back to the local clock after its retries.
    echo '{ "TimeUrls": ["http://127.0.0.1:9/a"] }' > "$data/settings.json"
    sed "s|{out}|$out|g" scripts/gallery.txt > "$work/script-$size.txt"
    SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null VELMARA_DATA_DIR="$data" VELMARA_CULTURE=en-US \
        timeout 600 dotnet "$exe" --script "$work/script-$size.txt" --fast --size "$size"
    # The screens are flat colour and soft pictures: a 256-colour palette keeps them sharp at a quarter the size.
    if command -v pngquant >/dev/null; then
        for f in "$out"/*.png; do pngquant --force --skip-if-larger --quality 70-95 --speed 3 --output "$f" "$f" || true; done
    fi
    echo "wrote $(ls "$out" | wc -l) screens to $out"

    # The English set (docs/screens/en/README.md): the riverside hospital under a Chinese system, played in English.
    data="$work/data-en-$size"
    out="docs/screens/en/$size"
    mkdir -p "$data" "$out"
    cp docs/screens/en/riverside-slot.xml "$data/hospital_1.xml"
    echo '{ "TimeUrls": ["http://127.0.0.1:9/a"] }' > "$data/settings.json"
    sed "s|SHOTS|$out|g" docs/screens/en/gallery.script > "$work/script-en-$size.txt"
    SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null VELMARA_DATA_DIR="$data" VELMARA_CULTURE=zh-CN \
        timeout 600 dotnet "$exe" --script "$work/script-en-$size.txt" --fast --size "$size" --lang en
    if command -v pngquant >/dev/null; then
        for f in "$out"/*.png; do pngquant --force --skip-if-larger --quality 70-95 --speed 3 --output "$f" "$f" || true; done
    fi
    echo "wrote $(ls "$out" | wc -l) English screens to $out"
done
