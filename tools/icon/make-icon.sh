#!/usr/bin/env bash
# Makes the game's icon from the hospital picture of the Fluent Emoji set: a rounded night-sky tile
# with the hospital on it, as PNGs in the usual sizes, a Windows .ico, a macOS .icns and the BMP that
# MonoGame puts on the window. Needs npm, rsvg-convert (librsvg2-bin) and ImageMagick; the results are
# committed under assets/icon, so neither the game nor its build needs these tools.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=assets/icon
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

(cd "$work" && npm pack --silent fluentui-emoji@1.3.0 >/dev/null && tar xzf fluentui-emoji-1.3.0.tgz)
emoji="$work/package/icons/modern/hospital.svg"
mkdir -p "$out"
cp "$work/package/LICENSE" "$out/LICENSE-FluentEmoji.txt"

# The tile: a vertical sky gradient, a soft ground and the hospital, drawn on a 32-unit grid like the set.
{
  cat <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32">
  <defs>
    <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#3a5f9a"/><stop offset="1" stop-color="#1f2a44"/>
    </linearGradient>
    <linearGradient id="ground" x1="0" y1="0" x2="0" y2="1">
      <stop offset="0" stop-color="#3f7a45"/><stop offset="1" stop-color="#2a5230"/>
    </linearGradient>
    <clipPath id="tile"><rect x="1" y="1" width="30" height="30" rx="7"/></clipPath>
  </defs>
  <g clip-path="url(#tile)">
    <rect x="0" y="0" width="32" height="32" fill="url(#sky)"/>
    <rect x="0" y="24" width="32" height="8" fill="url(#ground)"/>
  </g>
  <rect x="1.25" y="1.25" width="29.5" height="29.5" rx="6.8" fill="none" stroke="#d7d403" stroke-opacity="0.85" stroke-width="0.5"/>
  <svg x="4" y="3.5" width="24" height="24" viewBox="0 0 32 32">
SVG
  # the emoji's own content, without its outer svg element
  sed -e 's/^<svg[^>]*>//' -e 's#</svg>$##' "$emoji"
  cat <<'SVG'
  </svg>
</svg>
SVG
} > "$out/velmara.svg"

for s in 16 24 32 48 64 128 256 512; do
  rsvg-convert -w "$s" -h "$s" "$out/velmara.svg" -o "$out/velmara-$s.png"
done
/usr/bin/convert "$out/velmara-64.png" -define bmp:format=bmp4 "$out/Icon.bmp"
/usr/bin/python3 tools/icon/pack_icons.py "$out"
echo "icon written to $out"
