#!/bin/sh
# Puts Velmara into the desktop's application menu for this user: the menu entry and the icon in the
# usual sizes, under the XDG data folder. The game itself stays where it was unpacked.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications"
for s in 16 24 32 48 64 128 256 512; do
    dir="$data/icons/hicolor/${s}x${s}/apps"
    mkdir -p "$dir"
    cp "$here/game/assets/icon/velmara-$s.png" "$dir/velmara.png"
done
mkdir -p "$data/icons/hicolor/scalable/apps"
cp "$here/game/assets/icon/velmara.svg" "$data/icons/hicolor/scalable/apps/velmara.svg"
# The Exec key wants the path quoted, with \ " ` $ escaped (and the backslash doubled once more) and % doubled.
exec_path=$(printf '%s' "$here/velmara" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
while IFS= read -r line; do
    case $line in
    Exec=*) printf 'Exec="%s" %%U\n' "$exec_path" ;;
    *) printf '%s\n' "$line" ;;
    esac
done < "$here/velmara.desktop" > "$data/applications/velmara.desktop"
chmod 644 "$data/applications/velmara.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Velmara is in the application menu (installed under $data)."
