#!/usr/bin/env bash
# Window smoke test: starts the real game under a virtual X server, runs 300 frames, saves the
# last one and checks that something was drawn (not a blank or single-colour screen).
# Needs: dotnet, xvfb (xvfb-run), xauth, Mesa's GL drivers, python3.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
shot="${SMOKE_SCREENSHOT:-/tmp/smoke.png}"
data_dir="$(mktemp -d)"
trap 'rm -rf "$data_dir"' EXIT

fail() { echo "smoke: FAIL: $*" >&2; exit 1; }

for tool in dotnet xvfb-run xauth python3; do
  command -v "$tool" >/dev/null || fail "$tool is not installed"
done

echo "smoke: building"
timeout 600 dotnet build src/Desktop -c Release -v quiet -nologo >/tmp/smoke-build.log 2>&1 \
  || { tail -30 /tmp/smoke-build.log >&2; fail "build failed (full log: /tmp/smoke-build.log)"; }

play() {
  local lang="$1" shot="$2"
  rm -rf "$data_dir"; mkdir -p "$data_dir"
  rm -f "$shot"
  echo "smoke: running 300 frames under Xvfb ($lang)"
  set +e
  timeout 180 xvfb-run -a -s "-screen 0 1080x1920x24" \
    dotnet run --project src/Desktop -c Release --no-build -- \
    --data-dir "$data_dir" --lang "$lang" --frames 300 --fast --screenshot "$shot" >/tmp/smoke-run.log 2>&1
  status=$?
  set -e
  if [ "$status" -ne 0 ]; then
    grep -v '^ALSA lib' /tmp/smoke-run.log | tail -30 >&2 || true
    [ "$status" -eq 124 ] && fail "the game did not finish 300 frames within 180 s"
    fail "the game exited with status $status"
  fi
  [ -s "$shot" ] || fail "no screenshot was written to $shot"
  grep -q "language $lang" "$data_dir/game.log" || fail "the game did not play in $lang"
  grep -q "the game stepped 300" "$data_dir/game.log" || fail "the game did not step 300 frames (paused or stopped?): $(grep closing "$data_dir/game.log" || echo no closing line)"
  if grep -q "could not start\|the game failed" "$data_dir/game.log"; then
    grep "could not start\|the game failed" "$data_dir/game.log" | cut -c1-400 >&2
    fail "the game reported an error (see above)"
  fi

  # Reads the PNG with the standard library only (scripts/pngread.py).
  python3 - "$shot" "$(dirname "$0")" <<'PY'
import sys
from collections import Counter

sys.path.insert(0, sys.argv[2])
from pngread import read_png

path = sys.argv[1]
try:
    width, height, bpp, rows = read_png(path)
except ValueError as e:
    sys.exit(f"smoke: FAIL: {path}: {e}")
stride = width * bpp
pixels = Counter()
for line in rows:
    for x in range(0, stride, bpp):
        pixels[line[x:x + 3]] += 1
total = width * height
background, count = pixels.most_common(1)[0]
drawn = 1 - count / total
print(f"smoke: {width}x{height}, {len(pixels)} distinct colours, {drawn:.0%} not background #{background.hex()}")
if width < 100 or height < 100:
    sys.exit("smoke: FAIL: the screenshot is too small")
if len(pixels) <= 50:
    sys.exit(f"smoke: FAIL: only {len(pixels)} colours: the screen looks blank")
if drawn <= 0.10:
    sys.exit(f"smoke: FAIL: only {drawn:.0%} of the screen differs from the background")
PY
  echo "smoke: OK in $lang ($shot)"
}

# One screenshot in each language: Chinese, the design's, and English.
play zh "$shot"
play en "${shot%.png}-en.png"
