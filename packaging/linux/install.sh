#!/bin/sh
# Adds 圣水军团 (MergeLegion) to the desktop's menu for this user: a menu entry that starts the
# game from this folder, and its icon. Nothing is copied elsewhere; run it again after moving
# the folder. Saves are not touched (they live in ~/.local/share/MergeLegion).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
game="$here/bin/MergeLegion"
if [ ! -x "$game" ]; then echo "install.sh: $game is missing or not executable / 找不到游戏程序或它不能运行" >&2; exit 1; fi

case "$game" in *"
"*) echo "install.sh: the folder's path holds a line break; move the game elsewhere / 文件夹路径里有换行，请把游戏移到别处" >&2; exit 1;; esac
# A quoted Exec argument: the entry's string escapes (\\ for \) come first, then the quoting
# ones (\ before " ` $), and a % is doubled.
quoted=$(printf '%s' "$game" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
id=io.github.mergelegion
mkdir -p "$data/applications"
EXEC_LINE="Exec=\"$quoted\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' \
  "$here/share/applications/$id.desktop" > "$data/applications/$id.desktop.tmp"
mv "$data/applications/$id.desktop.tmp" "$data/applications/$id.desktop"
# An install by an earlier version used another name: one menu entry, not two.
rm -f "$data/applications/merge-legion.desktop" "$data"/icons/hicolor/*/apps/merge-legion.png

for dir in "$here"/share/icons/hicolor/*/apps; do
  size=$(basename "$(dirname "$dir")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$dir/$id.png" "$data/icons/hicolor/$size/apps/$id.png"
done
mkdir -p "$data/metainfo"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml"

# Menus see the new entry by themselves; a fresh date on the icon folder tells icon caches to look again.
touch "$data/icons/hicolor"
echo "MergeLegion is in your menu: $data/applications/$id.desktop"
echo "圣水军团已加入桌面菜单：$data/applications/$id.desktop"
