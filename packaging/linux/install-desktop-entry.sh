#!/bin/sh
# Adds Kelvaro to the desktop's application menu for this user: the icons go to the user's icon theme, the menu
# entry to ~/.local/share/applications and the software centre's metadata to ~/.local/share/metainfo, the
# entry pointing at the game in this folder. Run it again after moving the folder; delete those files to take it
# out of the menu.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
id=com.example.Kelvaro
mkdir -p "$data/applications" "$data/metainfo"
for size in "$here"/icons/hicolor/*; do
  mkdir -p "$data/icons/hicolor/${size##*/}/apps"
  cp "$size/apps/$id.png" "$data/icons/hicolor/${size##*/}/apps/$id.png"
done
cp "$here/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml"
# The menu reads Exec as a quoted argument whose ", `, $ and \ take a backslash, after the file's own string
# escaping has halved every backslash: so a backslash is written as four, and the other three after two.
# Written with printf, no character of the path is special to this script.
program=$(printf '%s' "$here/kelvaro" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g')
{
  grep -v '^Exec=' "$here/$id.desktop"
  printf 'Exec="%s"\n' "$program"
} > "$data/applications/$id.desktop"
echo "Kelvaro is in the application menu ($data/applications/$id.desktop)."
