#!/bin/sh
# Takes Yearbook's menu entry and icon away again. Your progress stays where the game keeps it
# ($XDG_DATA_HOME/yearbook, else ~/.local/share/yearbook); delete that folder too to forget it.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$data/applications/yearbook.desktop" "$data/icons/hicolor/256x256/apps/yearbook.png"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" 2>/dev/null || true; fi
echo "Yearbook's menu entry is removed. This folder and your progress are left as they are."
