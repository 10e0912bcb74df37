#!/bin/sh
# Adds Zizudaz to this user's desktop menu: the .desktop file pointing at this folder's program, and the icons.
# Run it again after moving the folder; remove with: ./install.sh --remove
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
if [ "${1:-}" = "--remove" ]; then
    rm -f "$data/applications/zizudaz.desktop"
    find "$data/icons/hicolor" -name zizudaz.png -delete 2>/dev/null || true
    echo "Zizudaz was taken off the menu (the game's folder and saves are left as they are)."
    exit 0
fi
mkdir -p "$data/applications"
for dir in "$here"/icons/hicolor/*/apps; do
    size=$(basename "$(dirname "$dir")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$dir/zizudaz.png" "$data/icons/hicolor/$size/apps/zizudaz.png"
done
sed "s|^Exec=.*|Exec=\"$here/Zizudaz\"|" "$here/zizudaz.desktop" >"$data/applications/zizudaz.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" 2>/dev/null || true
echo "Zizudaz is on the menu: $data/applications/zizudaz.desktop"
