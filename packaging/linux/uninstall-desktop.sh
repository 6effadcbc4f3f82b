#!/bin/sh
# Takes Velmara out of the application menu again; saves and settings in the data folder stay.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -f "$data/applications/velmara.desktop"
for s in 16 24 32 48 64 128 256 512; do rm -f "$data/icons/hicolor/${s}x${s}/apps/velmara.png"; done
rm -f "$data/icons/hicolor/scalable/apps/velmara.svg"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Velmara is no longer in the application menu; your saves in $data/Velmara are kept."
