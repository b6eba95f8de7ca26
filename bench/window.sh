#!/usr/bin/env bash
# The game's window against two floors of the same size, under one Xvfb with openbox, several
# rounds, alternating game, floor and empty window:
#   - bench/FloorWindow, the same-picture floor: an opaque clear, then the same number and area of
#     blended quads of each kind (image, sprite, glyph, text layer) as the game's own counters
#     report for that case (its frame-stats line), one draw a kind;
#   - bench/EmptyWindow, a MonoGame window that only clears.
# Prints per case, as medians over the rounds: steady frame time, CPU per frame (all threads),
# process start to first drawn frame, peak resident memory and managed bytes allocated per steady
# frame, each with game / floor and game / empty; then the CPU share of one core at the real frame
# rate (full board, auto-merge on): the game focused, unfocused (another window focused),
# minimised and in power saving, against the floor and the empty window at 60 frames a second;
# each share also for the drawing thread alone (the main thread: the game's step and the
# renderer's walk; the rest is the rasteriser's threads), and each game figure also for the game
# drawing every frame whole (--full-redraw), the way it drew before it redrew only what changed.
#
#   bench/window.sh [ROUNDS]        (default 3)
#
# What a kill and a death allocate: a weak hero on the full board far along (the redraw check's
# fight: falls at frame 618, kills from frame 1490), 1800 frames (the steady ones from 600 on hold
# the whole fall), the frame stats' kill_alloc_bytes (a kill's frame
# and the next: the save it writes, the new stage) and death_alloc_bytes (every frame the hero is
# down, and the new hero's), beside the steady frames' bytes and share of frames allocating.
# Cases (all --fast): a new player; a full board (every tab at its largest capacity) fighting with
# auto-merge on (the A key at frame 200); the same with the barracks dialog open (clicked at frame
# 300). Keys and clicks are given with --at, so every run shows the same picture. The last frame
# of each case's first round is kept as /tmp/window-bench-CASE.png. Every start measured finds the
# runtime's notes of an earlier start in its data folder (startup.jit), as a player's starts after
# the first do; the first start in a new folder is measured once, apart.
# Settings: WINDOW_BENCH_DISPLAY (default 102), WINDOW_BENCH_FRAMES (default 1200; the last two
# thirds are the steady frames), WINDOW_BENCH_SIZE (default 540x960), WINDOW_BENCH_GAME (a game
# binary to measure instead of the one built here, e.g. an older build; one without the quad
# counters needs WINDOW_BENCH_MIX_fullboard etc., "image=N:AREA,sprite=…"), LP_NUM_THREADS
# (passed to all three programs; default: each limits llvmpipe itself).
# Needs: dotnet, Xvfb, openbox, xdotool, xmessage, python3.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
rounds="${1:-3}"
display="${WINDOW_BENCH_DISPLAY:-102}"
frames="${WINDOW_BENCH_FRAMES:-1200}"
size="${WINDOW_BENCH_SIZE:-540x960}"
share_seconds=8

for tool in dotnet Xvfb openbox xdotool xmessage python3; do
  command -v "$tool" >/dev/null || { echo "window bench: $tool is not installed" >&2; exit 1; }
done

echo "window bench: building (Release)" >&2
{ dotnet build src/Desktop -c Release -v quiet -nologo \
  && dotnet build bench/EmptyWindow -c Release -v quiet -nologo \
  && dotnet build bench/FloorWindow -c Release -v quiet -nologo; } >/tmp/window-bench-build.log 2>&1 \
  || { tail -20 /tmp/window-bench-build.log >&2; exit 1; }
game="${WINDOW_BENCH_GAME:-$root/src/Desktop/bin/Release/net10.0/MergeLegion}"
empty="$root/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow"
floor="$root/bench/FloorWindow/bin/Release/net10.0/FloorWindow"

work="$(mktemp -d)"
Xvfb ":$display" -screen 0 1080x1920x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb=$!
trap 'kill "$wm" 2>/dev/null; kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY=":$display"
for _ in $(seq 50); do xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.1; done
# A window manager, so that focus, minimising and another window on top mean what they do on a desktop.
openbox >"$work/openbox.log" 2>&1 &
wm=$!
sleep 1

# Every tab at its largest capacity, with pairs of equal levels so auto-merge keeps working.
python3 "$root/bench/fullboard-save.py" "$work/full.dat"
python3 "$root/bench/fullboard-save.py" "$work/fight.dat" 1 28

w="${size%x*}" h="${size#*x}"
case_input() {   # the --at flags of a case
  case "$1" in
    newplayer) ;;
    fullboard) echo "--at 200:key:a" ;;
    dialog) echo "--at 200:key:a --at 300:click:$((145 * w / 540)),$((905 * h / 960))" ;;
  esac
}
redraw_flag() { [ "$1" = whole ] && echo "--full-redraw" || true; }

# The floor's mix from a game's frame-stats line: image=N:AREA,sprite=…
mix_of() {
  python3 -c '
import sys
f = dict(p.split("=") for p in sys.argv[1].split()[1:])
print(",".join(k + "=" + f[k + "_quads"] + ":" + f[k + "_area"] for k in ("image", "sprite", "glyph", "layer") if k + "_quads" in f))' "$1"
}

run_game() {   # CASE ROUND [whole]
  local case="$1" round="$2" dir="$work/$1-$2${3:+-$3}" program="game${3:+-$3}"
  mkdir -p "$dir"
  [ "$case" = newplayer ] || cp "$work/full.dat" "$dir/data.dat"
  # A player's every start but the first finds the runtime's notes of the last one.
  [ ! -f "$work/startup.jit" ] || cp "$work/startup.jit" "$dir/"
  # shellcheck disable=SC2046
  "$game" --data-dir "$dir" --seed 1 --size "$size" --frames "$frames" --fast --no-pause-on-blur $(case_input "$case") $(redraw_flag "${3:-}") \
    --screenshot "$work/$case-$round${3:+-$3}.png" >"$dir/out.log" 2>&1 \
    || { echo "window bench: the game failed ($case, round $round)" >&2; tail -5 "$dir/game.log" >&2; exit 1; }
  local stats; stats="$(grep -o 'frame-stats .*' "$dir/game.log" | tail -1)"
  echo "$case $program $stats" >>"$work/results"
  [ -z "${3:-}" ] || return 0
  local mix; mix="$(mix_of "$stats")"
  [ -n "$mix" ] || { local var="WINDOW_BENCH_MIX_$case"; mix="${!var:-}"; }
  [ -n "$mix" ] || { echo "window bench: no quad counters from the game and no WINDOW_BENCH_MIX_$case" >&2; exit 1; }
  echo "$mix" >"$work/mix-$case"
}

run_fight() {   # ROUND: the kills' and the death's allocations
  local dir="$work/fight-$1"
  mkdir -p "$dir"
  cp "$work/fight.dat" "$dir/data.dat"
  [ ! -f "$work/startup.jit" ] || cp "$work/startup.jit" "$dir/"
  "$game" --data-dir "$dir" --seed 1 --size "$size" --frames 1800 --fast --no-pause-on-blur --at 200:key:a >"$dir/out.log" 2>&1 \
    || { echo "window bench: the game failed (fight, round $1)" >&2; tail -5 "$dir/game.log" >&2; exit 1; }
  echo "fight game $(grep -o 'frame-stats .*' "$dir/game.log" | tail -1)" >>"$work/results"
}

run_floor() { echo "$1 floor $("$floor" --assets "$root/assets" --mix "$(cat "$work/mix-$1")" --size "$size" --frames "$frames" --fast 2>/dev/null | grep -o 'frame-stats .*')" >>"$work/results"; }
run_empty() { echo "$1 empty $("$empty" --size "$size" --frames "$frames" --fast 2>/dev/null | grep -o 'frame-stats .*')" >>"$work/results"; }

# cpu_share PID: per cent of one core over share_seconds, from the kernel's count of the process's
# CPU time: the whole process, then its main thread alone.
cpu_share() {
  local pid="$1" t0 t1 m0 m1 s0 s1
  t0="$(awk '{print $14 + $15}' "/proc/$pid/stat")"; m0="$(awk '{print $14 + $15}' "/proc/$pid/task/$pid/stat")"; s0="$(date +%s.%N)"
  sleep "$share_seconds"
  t1="$(awk '{print $14 + $15}' "/proc/$pid/stat")"; m1="$(awk '{print $14 + $15}' "/proc/$pid/task/$pid/stat")"; s1="$(date +%s.%N)"
  python3 -c "t = $(getconf CLK_TCK) * ($s1 - $s0) / 100; print(f'{($t1 - $t0) / t:.1f} {($m1 - $m0) / t:.1f}')"
}

# share_game STATE ROUND [whole]: the full board at its real frame rate, focused|unfocused|minimised|powersaving.
share_game() {
  local state="$1" dir="$work/share-$1-$2${3:+-$3}" other=""
  mkdir -p "$dir"
  cp "$work/full.dat" "$dir/data.dat"
  [ "$state" = powersaving ] && echo '{"ints":{"PowerSaving":1},"floats":{},"strings":{}}' >"$dir/prefs.json"
  # shellcheck disable=SC2046
  "$game" --data-dir "$dir" --seed 1 --size "$size" --at 60:key:a $(redraw_flag "${3:-}") >"$dir/out.log" 2>&1 &
  local pid=$!
  for _ in $(seq 200); do grep -q "\[info\] scene GameScene" "$dir/game.log" 2>/dev/null && break; sleep 0.05; done
  local id; id="$(timeout 10 xdotool search --sync --pid "$pid" | head -1)"
  [ -n "$id" ] || { echo "window bench: no game window" >&2; exit 1; }
  xdotool windowactivate --sync "$id"
  case "$state" in
    unfocused)
      xmessage -geometry 300x100+600+100 "another window" >/dev/null 2>&1 &
      other=$!
      local o=""; for _ in $(seq 50); do o="$(xdotool search --class xmessage 2>/dev/null | head -1 || true)"; [ -n "$o" ] && break; sleep 0.1; done
      xdotool windowactivate --sync "$o" ;;
    minimised) xdotool windowminimize --sync "$id" ;;
  esac
  sleep 3
  echo "share game${3:+-$3}-$state $(cpu_share "$pid")" >>"$work/results"
  [ -z "$other" ] || kill "$other"
  kill -TERM "$pid"; wait "$pid" || true
}

share_other() {   # floor|empty
  local program="$1" pid
  if [ "$program" = floor ]; then "$floor" --assets "$root/assets" --mix "$(cat "$work/mix-fullboard")" --size "$size" >/dev/null 2>&1 &
  else "$empty" --size "$size" >/dev/null 2>&1 & fi
  pid=$!
  local id; id="$(timeout 10 xdotool search --sync --pid "$pid" | head -1)"
  xdotool windowactivate --sync "$id" 2>/dev/null || true
  sleep 3
  echo "share $program-focused $(cpu_share "$pid")" >>"$work/results"
  kill "$pid"; wait "$pid" 2>/dev/null || true
}

: >"$work/results"
# The first start in a new data folder, before the runtime has notes of a start to compile ahead
# from (startup.jit): measured once, apart; its notes then serve every start below.
mkdir -p "$work/first"
"$game" --data-dir "$work/first" --seed 1 --size "$size" --frames 60 --fast --no-pause-on-blur >/dev/null 2>&1 \
  || { echo "window bench: the game's first start failed" >&2; exit 1; }
cp "$work/first/startup.jit" "$work/" 2>/dev/null || true
echo "first $(grep -o 'first_frame_ms=[0-9]*' "$work/first/game.log" | tail -1 | cut -d= -f2)" >>"$work/results"
for round in $(seq "$rounds"); do
  echo "window bench: round $round of $rounds" >&2
  for case in newplayer fullboard dialog; do
    run_game "$case" "$round"
    run_game "$case" "$round" whole
    run_floor "$case"
    run_empty "$case"
  done
  run_fight "$round"
  for state in focused unfocused minimised powersaving; do share_game "$state" "$round"; share_game "$state" "$round" whole; done
  share_other floor
  share_other empty
done
for case in newplayer fullboard dialog; do
  cp "$work/$case-1.png" "/tmp/window-bench-$case.png" 2>/dev/null || true
  # The last frame drawn by parts against the same frame of the run drawing every frame whole.
  echo "screenshot $case $(python3 "$root/bench/pixeldiff.py" "$work/$case-1.png" "$work/$case-1-whole.png" 2>&1 | head -1)" >>"$work/results"
done
cp "$work/results" /tmp/window-bench-results.txt

python3 - "$work/results" "$rounds" "$size" <<'PY'
import statistics, sys
rows, shares, first, shots = {}, {}, "—", []
for line in open(sys.argv[1]):
    parts = line.split()
    if parts[0] == "screenshot":
        shots.append(" ".join(parts[1:]))
        continue
    if parts[0] == "first":
        first = parts[1] if len(parts) > 1 else "—"
        continue
    if parts[0] == "share":
        shares.setdefault(parts[1], []).append(float(parts[2]))
        shares.setdefault(parts[1] + "-main", []).append(float(parts[3]) if len(parts) > 3 else float("nan"))
        continue
    case, program, _, *pairs = parts
    for key, value in (p.split("=") for p in pairs):
        rows.setdefault((case, key), {}).setdefault(program, []).append(float(value))
names = {"newplayer": "new player", "fullboard": "full board, auto-merge on", "dialog": "same, barracks dialog open"}
figures = [("frame_ms", "frame time (ms)"), ("cpu_ms", "CPU per frame, all threads (ms)"),
           ("first_frame_ms", "start to first drawn frame (ms)"), ("peak_rss_mb", "peak resident memory (MB)"),
           ("alloc_bytes", "managed bytes allocated per frame"), ("allocating_frames", "share of frames allocating at all"),
           ("steady_alloc_bytes", "the same, frames without a kill or a death"), ("steady_allocating_frames", "share of those allocating at all"),
           ("draws", "draws per frame"), ("redrawn", "share of the window redrawn")]
median = lambda values: statistics.median(values) if values else float("nan")
ratio = lambda a, b: f"{a / b:.2f}×" if b > 0 and a == a else "—"
print(f"window {sys.argv[3]}, --fast, medians of {sys.argv[2]} rounds\n")
print("| case | figure | game | game drawing whole | floor | empty | game / whole | game / floor | game / empty |")
print("|---|---|---|---|---|---|---|---|---|")
for case, title in names.items():
    for key, label in figures:
        values = rows.get((case, key), {})
        if not values: continue
        game, whole, floor, empty = (median(values.get(p, [])) for p in ("game", "game-whole", "floor", "empty"))
        cell = lambda v: "—" if v != v else f"{v:.2f}"
        print(f"| {title} | {label} | {cell(game)} | {cell(whole)} | {cell(floor)} | {cell(empty)} | {ratio(game, whole)} | {ratio(game, floor)} | {ratio(game, empty)} |")
fight = lambda key: median(rows.get(("fight", key), {}).get("game", []))
print(f"\nAllocations, a weak hero on the full board (a fall, then kills), 1800 frames: a kill {fight('kill_alloc_bytes'):,.0f} B "
      f"(its frame and the next: the save it writes, the new stage; {fight('kills'):.0f} kills), a death {fight('death_alloc_bytes'):,.0f} B "
      f"(every frame the hero is down, and the new hero's; {fight('deaths'):.0f} deaths); the other frames {fight('steady_alloc_bytes'):.1f} B a frame, "
      f"{fight('steady_allocating_frames'):.3f} of them allocating at all")
print("\nLast frames, drawn by parts against drawn whole (bench/pixeldiff.py):")
for shot in shots: print(f"- {shot}")
print(f"\nThe game's first start in a new data folder (no startup.jit yet), new player: {first} ms to the first drawn frame")
print("\nCPU share of one core at the real frame rate, full board, auto-merge on (per cent, medians)\n")
floor = median(shares.get("floor-focused", []))
print("| program | share | main thread | drawing whole: share | main thread | share / floor's focused |")
print("|---|---|---|---|---|---|")
for key, label in [("focused", "game, focused"), ("unfocused", "game, another window focused"),
                   ("minimised", "game, minimised"), ("powersaving", "game, power saving, focused")]:
    g, gm = median(shares.get("game-" + key, [])), median(shares.get("game-" + key + "-main", []))
    wh, whm = median(shares.get("game-whole-" + key, [])), median(shares.get("game-whole-" + key + "-main", []))
    print(f"| {label} | {g:.1f} % | {gm:.1f} % | {wh:.1f} % | {whm:.1f} % | {ratio(g, floor)} |")
for key, label in [("floor-focused", "same-picture floor, 60 frames/s"), ("empty-focused", "empty window, 60 frames/s")]:
    print(f"| {label} | {median(shares.get(key, [])):.1f} % | {median(shares.get(key + '-main', [])):.1f} % | | | |")
PY
