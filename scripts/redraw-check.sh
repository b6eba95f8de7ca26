#!/usr/bin/env bash
# Proves that redrawing only what changed shows exactly the picture of a whole redraw: the real
# window plays a scripted fight with --check-redraw, which draws every frame by parts, reads it,
# draws the same frame whole and fails the run on any pixel that differs. The fight: a full board
# with a weak hero at stage 28, auto-merge switched on (merges), the barracks dialog opened and
# closed with Esc, the window resized (bars appear at the sides), the hero's death and, after the
# revive, kills with their coin flights. The first run stops after the death and proves it
# happened (the stage fell); the second goes on to the kills (stage and coins rose again).
#   scripts/redraw-check.sh [OUT_DIR]
# REDRAW_CHECK_DISPLAY=N runs the window on display :N (default: any free one).
# Needs: dotnet, xvfb (xvfb-run), xauth, Mesa's GL drivers, python3.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
out="${1:-$(mktemp -d)}"
mkdir -p "$out"
fail() { echo "redraw-check: FAIL: $*" >&2; exit 1; }
for tool in dotnet xvfb-run xauth python3; do command -v "$tool" >/dev/null || fail "$tool is not installed"; done

timeout 600 dotnet build src/Desktop -c Release -v quiet -nologo >"$out/build.log" 2>&1 \
  || { tail -30 "$out/build.log" >&2; fail "build failed (full log: $out/build.log)"; }

# The full board with a weak hero far along, so the fight holds a death.
python3 bench/fullboard-save.py "$out/fight.dat" 1 28

run() {   # NAME FRAMES
  local dir="$out/$1"
  rm -rf "$dir"; mkdir -p "$dir"
  cp "$out/fight.dat" "$dir/data.dat"
  set +e
  # shellcheck disable=SC2046
  timeout 300 xvfb-run $([ -n "${REDRAW_CHECK_DISPLAY:-}" ] && echo "-n $REDRAW_CHECK_DISPLAY" || echo -a) -s "-screen 0 1080x1920x24" src/Desktop/bin/Release/net10.0/MergeLegion \
    --data-dir "$dir" --seed 1 --size 540x960 --frames "$2" --fast --no-pause-on-blur \
    --at 200:key:a --at 300:click:145,905 --at 420:key:escape --at 600:size:600x900 \
    --check-redraw --dump-state "$dir/state.json" >"$dir/out.log" 2>&1
  local status=$?
  set -e
  grep -o 'redraw check: .*' "$dir/game.log" || true
  [ "$status" -ne 4 ] || fail "$1: frames drawn by parts differ from the whole frames (see $dir/redraw-parts.png and redraw-whole.png)"
  [ "$status" -eq 0 ] || { tail -5 "$dir/game.log" >&2; fail "$1: the game exited with status $status"; }
  grep -q "drawing only what changed" "$dir/game.log" || fail "$1: the window did not draw by parts: $(grep -o 'every frame drawn whole.*' "$dir/game.log")"
  grep -q "redraw check: $(($2 - 1)) frames compared, 0 differ" "$dir/game.log" || fail "$1: not every frame was compared"
  local parts; parts="$(grep -o '[0-9]* frames drawn by parts' "$dir/game.log" | cut -d' ' -f1)"
  [ "${parts:-0}" -ge $(($2 / 2)) ] || fail "$1: only ${parts:-0} of $2 frames were drawn by parts"
  grep -q "resized by the script to 600×900" "$dir/game.log" || fail "$1: the window was not resized"
}

state() { python3 -c "import json,sys; d=json.load(open(sys.argv[1])); print(d['stage'], d['coins'], d['kinds'][0]['count'])" "$out/$1/state.json"; }

run death 1300
read -r stage coins mages <<<"$(state death)"
[ "$stage" -eq 27 ] || fail "the hero did not die once by frame 1300 (stage $stage, expected 27)"
[ "$mages" -lt 25 ] || fail "auto-merge merged no mage"
run kills 2400
read -r stage coins _ <<<"$(state kills)"
[ "$stage" -gt 27 ] && [ "$coins" -gt 500000 ] || fail "no kill after the revive (stage $stage, coins $coins)"
echo "redraw-check: passed (a death, merges, a dialog, a resize, kills; every frame the same both ways)"
