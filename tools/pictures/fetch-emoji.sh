#!/usr/bin/env bash
# Copies the game's pictures from the Fluent Emoji set (npm package fluentui-emoji, pinned below, MIT)
# into assets/pictures/: the SVGs named in assets/pictures/manifest.tsv, the licence, and a PNG of each
# rendered ahead of time (rsvg-convert, Debian package librsvg2-bin) that the game shows when its vector
# rasteriser cannot load. The results are committed; the game and its tests never need npm.
#
# Usage: bash tools/pictures/fetch-emoji.sh        (FLUENT_EMOJI_TGZ=path reuses an archive already packed)
set -euo pipefail

PACKAGE=fluentui-emoji
VERSION=1.3.0
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$repo/assets/pictures"
manifest="$out/manifest.tsv"

command -v rsvg-convert >/dev/null || { echo "rsvg-convert is missing: apt-get install librsvg2-bin" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

tgz="${FLUENT_EMOJI_TGZ:-}"
if [[ -z "$tgz" ]]; then
    (cd "$work" && npm pack --silent "$PACKAGE@$VERSION" >/dev/null)
    tgz="$work/$PACKAGE-$VERSION.tgz"
fi
tar -xzf "$tgz" -C "$work"
pkg="$work/package"
got="$(sed -n 's/.*"version": *"\([^"]*\)".*/\1/p' "$pkg/package.json" | head -1)"
[[ "$got" == "$VERSION" ]] || { echo "expected $PACKAGE $VERSION, the archive holds $got" >&2; exit 1; }

# One row per game picture; a set file used by several rows is copied once, its fallback at the largest size asked.
declare -A size_of
styles=""
while IFS=$'\t' read -r name file style size; do
    [[ -z "$name" || "$name" == \#* ]] && continue
    [[ -f "$pkg/icons/$style/$file.svg" ]] || { echo "$name: $style/$file.svg is not in the set" >&2; exit 1; }
    key="$style/$file"
    size="${size:-256}"
    if [[ -z "${size_of[$key]:-}" || "${size_of[$key]}" -lt "$size" ]]; then size_of[$key]=$size; fi
    [[ " $styles " == *" $style "* ]] || styles="$styles $style"
done < "$manifest"
[[ $(wc -w <<<"$styles") -eq 1 ]] || { echo "the manifest mixes styles:$styles" >&2; exit 1; }

rm -rf "$out/svg" "$out/png"
for key in "${!size_of[@]}"; do
    mkdir -p "$out/svg/$(dirname "$key")" "$out/png/$(dirname "$key")"
    cp "$pkg/icons/$key.svg" "$out/svg/$key.svg"
    s="${size_of[$key]}"
    rsvg-convert -w "$s" -h "$s" "$pkg/icons/$key.svg" -o "$out/png/$key.png"
done
cp "$pkg/LICENSE" "$out/LICENSE-FluentEmoji.txt"
echo "copied ${#size_of[@]} pictures of $PACKAGE $VERSION into ${out#$repo/}"
