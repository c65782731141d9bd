#!/bin/sh
# Adds Orvanta to the desktop's application menu for this user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/orvanta.png" "$data/icons/hicolor/256x256/apps/orvanta.png"
sed -e "s|^Exec=.*|Exec=\"$here/Orvanta\"|" -e "s|^Icon=.*|Icon=orvanta|" "$here/orvanta.desktop" > "$data/applications/orvanta.desktop"
echo "Orvanta is in the application menu (remove $data/applications/orvanta.desktop to take it out)."
