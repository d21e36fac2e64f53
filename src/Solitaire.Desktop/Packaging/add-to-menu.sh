#!/bin/sh
# Puts the game in this folder into the user's application menu, and has it open quenrake:// links.
set -eu
here=$(dirname "$(readlink -f "$0")")
share=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$share/applications" "$share/icons/hicolor/256x256/apps"
cp "$here/quenrake.png" "$share/icons/hicolor/256x256/apps/"

# The entry's format wants the path escaped twice: as an argument, and as a string.
program=$(printf '%s' "$here/quenrake" | sed -e 's/["`$\\]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
{ grep -v '^Exec=' "$here/quenrake.desktop"; printf 'Exec="%s" %%u\n' "$program"; } >"$share/applications/quenrake.desktop"
xdg-mime default quenrake.desktop x-scheme-handler/quenrake ||
  echo "The game is in the menu; to have it open links, install xdg-utils and run this again." >&2
