#!/usr/bin/env bash
# Rebuilds assets/fonts/NotoSansSC*-Subset.otf from Debian's Noto Sans CJK, then checks the
# result loads and renders with StbTrueTypeSharp/FontStashSharp as the game uses them.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
# Debian's python3 carries the fonttools package; a pyenv python on PATH would not.
py=/usr/bin/python3
if ! "$py" -c 'import fontTools' 2>/dev/null || [ ! -f /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc ]; then
  apt-get update -q && apt-get install -y -q fonttools fonts-noto-cjk
fi
"$py" "$here/subset.py" "$root"
dotnet run --project "$here/FontCheck" -- "$root/assets/fonts/NotoSansSC-Subset.otf" "$root/assets/fonts/NotoSansSC-Bold-Subset.otf"
