#!/usr/bin/env bash
# The game's window against an empty MonoGame window (bench/EmptyWindow) of the same size,
# under one Xvfb, alternating game and empty window, several rounds. Prints a table per case:
# steady frame time, CPU per frame (all threads), process start to first drawn frame, peak
# resident memory and managed bytes allocated per steady frame, as medians over the rounds.
#
#   bench/window.sh [ROUNDS]        (default 3)
#
# Cases: a new player; a full board (every tab at its largest capacity) fighting with auto-merge
# on (switched on with the A key through xdotool); the same with the barracks dialog open
# (its button clicked through xdotool); all with --fast; then the full board at the real 60
# frames a second, for the CPU share of one core. The last frame of each case's first round is
# kept as /tmp/window-bench-CASE.png, to check that the case showed what it should.
# Settings: WINDOW_BENCH_DISPLAY (default 102), WINDOW_BENCH_FRAMES (default 1200; the last two
# thirds are the steady frames), WINDOW_BENCH_SIZE (default 540x960).
# Needs: dotnet, Xvfb, xdotool, python3.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
rounds="${1:-3}"
display="${WINDOW_BENCH_DISPLAY:-102}"
frames="${WINDOW_BENCH_FRAMES:-1200}"
size="${WINDOW_BENCH_SIZE:-540x960}"
realtime_frames=600

for tool in dotnet Xvfb xdotool python3; do
  command -v "$tool" >/dev/null || { echo "window bench: $tool is not installed" >&2; exit 1; }
done

echo "window bench: building (Release)" >&2
dotnet build src/Desktop -c Release -v quiet -nologo >/tmp/window-bench-build.log 2>&1 \
  && dotnet build bench/EmptyWindow -c Release -v quiet -nologo >>/tmp/window-bench-build.log 2>&1 \
  || { tail -20 /tmp/window-bench-build.log >&2; exit 1; }
game="$root/src/Desktop/bin/Release/net10.0/MergeLegion"
empty="$root/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow"

work="$(mktemp -d)"
Xvfb ":$display" -screen 0 1080x1920x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb=$!
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY=":$display"
for _ in $(seq 50); do xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.1; done

# Every tab at its largest capacity (barracks 2–5 at their top level add 20 places to 5), with
# pairs of equal levels so auto-merge keeps working.
python3 - "$work/full.dat" <<'PY'
import json, sys
army = [1 + i // 2 for i in range(25)]
user = {
    "Coin": 500000, "last_id_char_played": 1, "baseCoinRewardNum": 5000, "highCoinRewardNum": 50000,
    "adRewardRemainNum": 50, "adConNum": 0,
    "mageArmy": army, "hunterArmy": army, "paladinArmy": army, "priestArmy": army,
    "mage_corps_level": 10, "hunter_corps_level": 10, "paladin_corps_level": 10, "priest_corps_level": 10,
    "hero_level": 10, "level_process": 12, "player_skill_data": [],
    "player_gear_data": [{"id": g, "level": 50, "value": 20.0, "sec_value": 0.0, "skill_lock": 0} for g in range(2, 6)],
}
open(sys.argv[1], "w").write(json.dumps(user, separators=(",", ":")))
PY

# run_game CASE ROUND FRAMES [--fast]: one game run; appends "CASE game figures…" to results.
run_game() {
  local case="$1" round="$2" count="$3" fast="${4:-}" dir="$work/$1-$2"
  mkdir -p "$dir"
  [ "$case" = newplayer ] || cp "$work/full.dat" "$dir/data.dat"
  "$game" --data-dir "$dir" --seed 1 --size "$size" --frames "$count" $fast --no-pause-on-blur \
    --screenshot "$work/$case-$round.png" >"$dir/out.log" 2>&1 &
  local pid=$!
  if [ "$case" != newplayer ]; then
    # The key counts once the game scene is loaded (the start scene ignores it).
    for _ in $(seq 500); do grep -q "\[info\] scene GameScene" "$dir/game.log" 2>/dev/null && break; sleep 0.02; done
    local id; id="$(timeout 10 xdotool search --sync --pid "$pid" | head -1)"
    [ -n "$id" ] || { echo "window bench: no game window to switch auto-merge on" >&2; exit 1; }
    timeout 5 xdotool windowfocus --sync "$id" key a 2>/dev/null || xdotool key --window "$id" a
    if [ "$case" = dialog ]; then
      # The barracks button, at (145, 905) of a 540×960 window.
      local w="${size%x*}" h="${size#*x}"
      sleep 0.2
      xdotool mousemove --window "$id" $((145 * w / 540)) $((905 * h / 960)) click 1
    fi
  fi
  wait "$pid" || { echo "window bench: the game failed ($case, round $round)" >&2; tail -5 "$dir/game.log" >&2; exit 1; }
  echo "$case game $(grep -o 'frame-stats .*' "$dir/game.log" | tail -1)" >>"$work/results"
}

run_empty() {
  local case="$1" count="$2" fast="${3:-}"
  echo "$case empty $("$empty" --size "$size" --frames "$count" $fast 2>/dev/null | grep -o 'frame-stats .*')" >>"$work/results"
}

: >"$work/results"
for round in $(seq "$rounds"); do
  echo "window bench: round $round of $rounds" >&2
  for case in newplayer fullboard dialog; do
    run_game "$case" "$round" "$frames" --fast
    run_empty "$case" "$frames" --fast
  done
  run_game realtime "$round" "$realtime_frames"
  run_empty realtime "$realtime_frames"
done
for case in newplayer fullboard dialog realtime; do cp "$work/$case-1.png" "/tmp/window-bench-$case.png" 2>/dev/null || true; done

python3 - "$work/results" "$rounds" "$size" <<'PY'
import statistics, sys
rows = {}
for line in open(sys.argv[1]):
    case, program, _, *pairs = line.split()
    figures = dict(p.split("=") for p in pairs)
    for key, value in figures.items():
        rows.setdefault((case, key), {}).setdefault(program, []).append(float(value))
names = {
    "newplayer": "new player, --fast", "fullboard": "full board, auto-merge on, --fast",
    "dialog": "full board, auto-merge on, barracks dialog open, --fast",
    "realtime": "full board, auto-merge on, 60 frames/s",
}
figures = [("frame_ms", "frame time (ms)"), ("cpu_ms", "CPU per frame, all threads (ms)"),
           ("first_frame_ms", "start to first drawn frame (ms)"), ("peak_rss_mb", "peak resident memory (MB)"),
           ("alloc_bytes", "managed bytes allocated per frame")]
print(f"window {sys.argv[3]}, medians of {sys.argv[2]} rounds\n")
print("| case | figure | game | empty window | ratio |")
print("|---|---|---|---|---|")
for case in names:
    for key, label in figures:
        if case == "realtime" and key not in ("cpu_ms",):
            continue
        values = rows.get((case, key), {})
        game, empty = (statistics.median(values[p]) if values.get(p) else float("nan") for p in ("game", "empty"))
        ratio = f"{game / empty:.1f}×" if empty > 0 else "—"
        if case == "realtime":
            label = "CPU share of one core at 60 frames/s"
            game, empty = game * 60 / 10, empty * 60 / 10   # ms per frame × 60 frames / 1000 ms, in per cent
            print(f"| {names[case]} | {label} | {game:.0f} % | {empty:.0f} % | {ratio} |")
            continue
        print(f"| {names[case]} | {label} | {game:.2f} | {empty:.2f} | {ratio} |")
PY
