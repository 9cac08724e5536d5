#!/bin/sh
# Adds Kelvaro to the desktop's application menu for this user: the icon goes to the user's icon theme and
# the menu entry to ~/.local/share/applications, pointing at the game in this folder. Run it again after
# moving the folder; delete the two files to take it out of the menu.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/kelvaro.png" "$data/icons/hicolor/256x256/apps/kelvaro.png"
sed "s|^Exec=.*|Exec=\"$here/Kelvaro.Desktop\"|" "$here/kelvaro.desktop" > "$data/applications/kelvaro.desktop"
echo "Kelvaro is in the application menu ($data/applications/kelvaro.desktop)."
