#!/bin/sh
# Adds Kelvaro to the desktop's application menu for this user: the icon goes to the user's icon theme and
# the menu entry to ~/.local/share/applications, pointing at the game in this folder. Run it again after
# moving the folder; delete the two files to take it out of the menu.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/kelvaro.png" "$data/icons/hicolor/256x256/apps/kelvaro.png"
# The menu reads Exec as a quoted argument whose ", `, $ and \ take a backslash, after the file's own string
# escaping has halved every backslash: so a backslash is written as four, and the other three after two.
# Written with printf, no character of the path is special to this script.
program=$(printf '%s' "$here/Kelvaro.Desktop" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g')
{
  grep -v '^Exec=' "$here/kelvaro.desktop"
  printf 'Exec="%s"\n' "$program"
} > "$data/applications/kelvaro.desktop"
echo "Kelvaro is in the application menu ($data/applications/kelvaro.desktop)."
