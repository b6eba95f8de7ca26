#!/usr/bin/env bash
# Plays the desktop build in a real window under Xvfb the way a player would, with xdotool:
# log in, taps, drags, every dialog, settings, a code, a barracks level. A screenshot is kept at every step (F12) and the state the run
# ended with (--dump-state) is checked against what the clicks should have done.
# usage: scripts/e2e.sh [OUT_DIR]        (default: e2e-out/)
# E2E_GAME=PATH plays that executable (an unpacked package) instead of building the source;
# E2E_DISPLAY=N takes that X display number instead of the first free one from 140.
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-e2e-out}")"
rm -rf "$out"; mkdir -p "$out"
data="$(mktemp -d)"

for tool in Xvfb xdotool python3; do
  command -v "$tool" >/dev/null || { echo "e2e: $tool is missing (apt-get install xvfb xdotool python3)"; exit 1; }
done

if [ -n "${E2E_GAME:-}" ]; then
  game=("$E2E_GAME")
else
  dotnet build -c Release src/Desktop -v q -nologo >/dev/null
  game=(dotnet src/Desktop/bin/Release/net10.0/MergeLegion.dll)
fi

# A display number of our own, so parallel runs do not meet.
display=${E2E_DISPLAY:-140}
while [ -z "${E2E_DISPLAY:-}" ] && { [ -e "/tmp/.X11-unix/X$display" ] || [ -e "/tmp/.X$display-lock" ]; }; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1080x1920x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
export DISPLAY=":$display"
pid=""
cleanup() { [ -n "$pid" ] && kill -9 "$pid" 2>/dev/null; kill "$xvfb" 2>/dev/null; rm -rf "$data"; }
trap cleanup EXIT

W=540; H=960
"${game[@]}" --data-dir "$data" --size ${W}x$H --no-pause-on-blur --seed 7 --dump-state "$out/state.json" >"$out/game.out" 2>&1 &
pid=$!

win=""
for _ in $(seq 1 100); do
  win=$(xdotool search --onlyvisible --name "." 2>/dev/null | head -1 || true)
  [ -n "$win" ] && break
  sleep 0.2
done
[ -n "$win" ] || { echo "e2e: the game window did not appear"; cat "$out/game.out"; exit 1; }
sleep 2   # the first frames decode the atlases

step=0
shots() { find "$data" -maxdepth 1 -name 'screenshot-*.png' | wc -l; }
# shot NAME: the game's own screenshot key, kept as NN-NAME.png
shot() {
  step=$((step + 1))
  local before; before=$(shots)
  xdotool key --window "$win" F12
  for _ in $(seq 1 50); do
    [ "$(shots)" -gt "$before" ] && break
    sleep 0.1
  done
  local newest; newest=$(find "$data" -maxdepth 1 -name 'screenshot-*.png' -printf '%T@ %p\n' | sort -n | tail -1 | cut -d' ' -f2-)
  [ -n "$newest" ] || { echo "e2e: no screenshot for step $step $1"; exit 1; }
  mv "$newest" "$out/$(printf %02d $step)-$1.png"
  echo "e2e: step $step $1"
}
# click X Y: at a point of the 540×960 window
click() { xdotool mousemove --window "$win" "$1" "$2" click 1; sleep "${3:-0.6}"; }
key() { xdotool key --window "$win" "$1"; sleep "${2:-0.6}"; }
drag() {
  xdotool mousemove --window "$win" "$1" "$2" mousedown 1
  for i in 1 2 3 4 5 6; do
    xdotool mousemove --window "$win" $(( $1 + ($3 - $1) * i / 6 )) $(( $2 + ($4 - $2) * i / 6 )); sleep 0.05
  done
  xdotool mouseup 1; sleep 1
}

# Where things are on the 540×960 screen.
HOLY_X=270; HOLY_Y=903
HERO_X=50;  HERO_Y=905
BARRACKS_X=145; BARRACKS_Y=905
SHOP_X=395; SHOP_Y=905
GEAR_X=501; GEAR_Y=36

# The start-up screen: log in (the desktop stand-in), then the play-time check opens the game.
shot login
click 270 563 3.0
shot board

# Holy water until two level-1 mages stand on the board (it refills over a few seconds);
# the cards are found as a player finds them, by looking.
found=()
for _ in $(seq 1 12); do
  click $HOLY_X $HOLY_Y 1.0
  shot probe
  mapfile -t found < <(python3 scripts/e2e_find.py "$out/$(printf %02d $step)-probe.png" 0.53 0.84)
  [ "${#found[@]}" -ge 2 ] && break
  rm "$out/$(printf %02d $step)-probe.png"; step=$((step - 1))
  sleep 1.5
done
mv "$out/$(printf %02d $step)-probe.png" "$out/$(printf %02d $step)-two-units.png"
if [ "${#found[@]}" -lt 2 ]; then echo "e2e: expected two unit cards on the board, saw ${#found[@]}"; exit 1; fi
# Drag one onto the other.
read -r ax ay <<<"${found[0]}"; read -r bx by <<<"${found[1]}"
drag "$(python3 -c "print(round($ax*$W))")" "$(python3 -c "print(round($ay*$H))")" \
     "$(python3 -c "print(round($bx*$W))")" "$(python3 -c "print(round($by*$H))")"
shot merged

# Every dialog opens from its button and closes with Esc.
for dialog in "hero $HERO_X $HERO_Y" "barracks $BARRACKS_X $BARRACKS_Y" "shop $SHOP_X $SHOP_Y" "settings $GEAR_X $GEAR_Y"; do
  read -r name x y <<<"$dialog"
  click "$x" "$y" 1.0
  shot "$name-open"
  key Escape 1.0
  shot "$name-closed"
done

# Settings: music off, then redeem a code typed into the field.
code=$(python3 -c "import json;print(json.load(open('assets/config/cdkeys.json'))['base'][0])")
click $GEAR_X $GEAR_Y 1.0
click 415 274 0.8
click 206 731 0.4
xdotool type --window "$win" --delay 40 "$code"; sleep 0.4
shot settings-typed
click 415 731 1.2
shot settings-redeemed
key Escape 1.0

# The code's coins buy a barracks level: the mage board widens.
click $BARRACKS_X $BARRACKS_Y 1.0
click 418 255 1.2
shot barracks-bought
key Escape 1.0
shot end

# Quit as a desktop player's session ends: the game saves, exits and writes its state.
kill -TERM "$pid"
for _ in $(seq 1 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
if kill -0 "$pid" 2>/dev/null; then echo "e2e: the game did not quit on SIGTERM"; exit 1; fi
pid=""
[ -f "$out/state.json" ] || { echo "e2e: no state dump"; tail -20 "$out/game.out"; exit 1; }

python3 - "$out/state.json" "$code" <<'PY'
import json, sys
state, code = json.load(open(sys.argv[1])), sys.argv[2]
mage = next(k for k in state["kinds"] if k["kind"] == "MageArmy")
faults = []
if mage["units"] != [2]: faults.append(f"after two spawns and a merge the mage board should hold one level-2 unit, holds {mage['units']}")
if state["music_on"]: faults.append("music is still on")
if code in state["codes_left"]: faults.append(f"code {code} can still be redeemed")
if mage["capacity"] <= 5: faults.append(f"the barracks level was not bought: mage capacity {mage['capacity']}")
if not state["barracks"]: faults.append("no barracks level in the save")
for f in faults: print("e2e: " + f)
print(f"e2e: state checked, {len(faults)} fault(s)")
sys.exit(1 if faults else 0)
PY
