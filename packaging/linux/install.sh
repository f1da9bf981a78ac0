#!/bin/sh
# Puts Yearbook in your applications menu: a menu entry that starts the game from this folder, and its icon.
# Nothing is copied elsewhere; if you move this folder, run install.sh again. uninstall.sh takes both away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

case "$here" in
  *"
"*) echo "install.sh: this folder's name holds a line break, which a menu entry cannot start from" >&2; exit 1 ;;
esac
# A menu entry's Exec is quoted: \ " ` $ get a backslash, the file format doubles every backslash, and % is
# written %%.
exec_path=$(printf '%s' "$here/Yearbook" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')

mkdir -p "$apps" "$icons"
cp "$here/icon.png" "$icons/yearbook.png"
tmp="$apps/.yearbook.desktop.$$"
# The template's @EXEC@ is replaced with the quoted path (| and & in the path are escaped for sed).
sed_path=$(printf '%s' "$exec_path" | sed -e 's/[|&\\]/\\&/g')
sed "s|@EXEC@|\"$sed_path\"|" "$here/yearbook.desktop.in" > "$tmp"
mv "$tmp" "$apps/yearbook.desktop"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$apps" || true; fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true; fi
echo "Yearbook is in your applications menu ($apps/yearbook.desktop)."
