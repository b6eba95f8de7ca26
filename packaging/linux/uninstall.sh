#!/bin/sh
# Takes 圣水军团 (MergeLegion) out of the desktop's menu: the entry and the icons install.sh
# added. The game's folder and your saves stay; the message below says where the saves are.
set -eu
data="${XDG_DATA_HOME:-$HOME/.local/share}"
rm -f "$data/applications/merge-legion.desktop"
rm -f "$data"/icons/hicolor/*/apps/merge-legion.png
if [ -d "$data/icons/hicolor" ]; then touch "$data/icons/hicolor"; fi
echo "圣水军团 (MergeLegion) is out of your menu."
echo "Your saves are kept in $data/MergeLegion; delete that folder to remove them too."
