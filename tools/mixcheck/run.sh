#!/usr/bin/env bash
# Records a minute of the busiest fight through OpenAL Soft's wave-file driver and fails when the
# mix passes full scale. The save gives a strong hero at an early stage (a kill, and its rain of
# coins, every few seconds), full tabs of all four kinds (troops of each) and automatic merging.
set -uo pipefail
cd "$(dirname "$0")/../.."
seconds="${1:-60}"
work="$(mktemp -d)"
# MIXCHECK_KEEP=1 keeps the recording, the log and the last frame for a look.
[ "${MIXCHECK_KEEP:-}" = 1 ] && echo "kept in $work" || trap 'rm -rf "$work"' EXIT
mkdir -p "$work/data"
python3 - "$work/data" <<'PY'
import json, sys, os
d = sys.argv[1]
levels = [1 + i // 2 for i in range(24)] + [1]
gear = [{"id": g, "level": 40, "value": 0} for g in range(1, 6)]
save = {"Coin": 0, "hero_level": 60, "level_process": 3,
        "mageArmy": levels, "hunterArmy": levels, "paladinArmy": levels, "priestArmy": levels,
        "mage_corps_level": 12, "hunter_corps_level": 12, "paladin_corps_level": 12, "priest_corps_level": 12}
open(os.path.join(d, "data.dat"), "w").write(json.dumps(save))
open(os.path.join(d, "prefs.json"), "w").write(json.dumps({"ints": {"auto_merge": 1}, "floats": {}, "strings": {}}))
PY
cat > "$work/alsoft.conf" <<CONF
[general]
drivers=wave
sample-type=float32
channels=stereo
[wave]
file=$work/mix.wav
CONF
dotnet build -c Release src/Desktop -v q -nologo >/dev/null || { echo "build failed"; exit 1; }
frames=$((seconds * 60))
# MIXCHECK_DISPLAY=N runs the window on that X display number instead of the first free one.
display=(-a); [ -n "${MIXCHECK_DISPLAY:-}" ] && display=(-n "$MIXCHECK_DISPLAY")
ALSOFT_CONF="$work/alsoft.conf" timeout $((seconds * 4 + 120)) xvfb-run "${display[@]}" dotnet run -c Release --no-build --project src/Desktop -- \
  --data-dir "$work/data" --no-pause-on-blur --screenshot "$work/last.png" --frames "$frames" >"$work/game.log" 2>&1
[ -s "$work/mix.wav" ] || { echo "no recording was made"; tail -n 5 "$work/game.log"; exit 1; }
python3 tools/mixcheck/peak.py "$work/mix.wav" 1.0
