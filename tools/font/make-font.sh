#!/usr/bin/env bash
# Makes the game's font: a subset of Noto Sans CJK SC (Debian's fonts-noto-cjk) with ASCII,
# Latin-1, general punctuation, CJK punctuation, full-width forms, every GB2312 character, the
# symbols the texts use and every character of the text tables. Writes assets/fonts/.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
src=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
if [ ! -f "$src" ] || ! /usr/bin/python3 -c 'import fontTools' 2>/dev/null; then
    apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq fonts-noto-cjk python3-fonttools
fi
out="$root/assets/fonts"
mkdir -p "$out"
tmp="$(mktemp -d)"
/usr/bin/python3 "$here/charset.py" "$root/src/Velmara/text/data" > "$tmp/chars.txt"
/usr/bin/python3 -m fontTools.subset "$src" --font-number=2 --text-file="$tmp/chars.txt" \
    --output-file="$tmp/VelmaraSans.otf" --layout-features='' --no-hinting --notdef-outline \
    --name-IDs='*' --drop-tables+=vhea,vmtx,VORG,GSUB,GPOS,BASE,GDEF
mv "$tmp/VelmaraSans.otf" "$out/VelmaraSans.otf"
cp /usr/share/doc/fonts-noto-cjk/copyright "$out/LICENSE-NotoSansCJK.txt" 2>/dev/null || true
rm -rf "$tmp"
echo "wrote $out/VelmaraSans.otf"
