#!/bin/sh
# Puts Roadhaul in the desktop's application menu, started from the folder this script is in.
# Run it again after moving the folder; remove-from-menu is deleting the two kinds of files it lists.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
for icon in "$here"/icons/hicolor/*/apps/roadhaul.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/roadhaul.png"
    echo "$data/icons/hicolor/$size/apps/roadhaul.png"
done
mkdir -p "$data/applications"
# The entry names the game by its full path, quoted as desktop entries quote, so the folder may hold spaces.
quoted=$(printf '%s/roadhaul' "$here" | sed 's/["`$\\]/\\\\&/g')
exec_line="Exec=\"$quoted\""
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf '%s\n' "$exec_line" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/roadhaul.desktop" > "$data/applications/roadhaul.desktop"
echo "$data/applications/roadhaul.desktop"
