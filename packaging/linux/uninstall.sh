#!/bin/sh
# Takes 圣水军团 (MergeLegion) out of the desktop's menu: the entry and the icons install.sh
# added. The game's folder and your saves stay; the message below says where the saves are.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
# The names of this version, and merge-legion of earlier ones.
for id in io.github.mergelegion merge-legion; do
  rm -f "$data/applications/$id.desktop" "$data"/icons/hicolor/*/apps/"$id".png "$data/metainfo/$id.metainfo.xml"
done
if [ -d "$data/icons/hicolor" ]; then touch "$data/icons/hicolor"; fi
echo "MergeLegion is out of your menu."
echo "Your saves are kept in $data/MergeLegion; delete that folder to remove them too."
echo "圣水军团已从桌面菜单移除。存档仍保留在 $data/MergeLegion，删除这个文件夹即可一并清除。"
