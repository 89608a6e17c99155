#!/bin/sh
# Puts Burrow in the desktop's menu for the current user: the menu entry and its icon, pointing at the program in
# this folder. Run it again after moving the folder; remove the two files it names to take Burrow out of the menu.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/burrow.desktop"
icon="$data/icons/hicolor/256x256/apps/burrow.png"
mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/burrow.png" "$icon"
# The entry's Exec quotes the program's path, with the characters its rules reserve escaped, whatever the folder is called.
program="$(printf '%s' "$here/Burrow" | sed 's/[\\"`$]/\\&/g')"
{ grep -v '^Exec=' "$here/burrow.desktop"; printf 'Exec="%s"\n' "$program"; } >"$entry"
echo "installed $entry and $icon"
