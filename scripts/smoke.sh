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

rm -f "$shot"
echo "smoke: running 300 frames under Xvfb"
set +e
timeout 180 xvfb-run -a -s "-screen 0 1080x1920x24" \
  dotnet run --project src/Desktop -c Release --no-build -- \
  --data-dir "$data_dir" --frames 300 --fast --screenshot "$shot" >/tmp/smoke-run.log 2>&1
status=$?
set -e
if [ "$status" -ne 0 ]; then
  grep -v '^ALSA lib' /tmp/smoke-run.log | tail -30 >&2 || true
  [ "$status" -eq 124 ] && fail "the game did not finish 300 frames within 180 s"
  fail "the game exited with status $status"
fi
[ -s "$shot" ] || fail "no screenshot was written to $shot"
grep -q "the game stepped 300" "$data_dir/game.log" || fail "the game did not step 300 frames (paused or stopped?): $(grep closing "$data_dir/game.log" || echo no closing line)"
if grep -q "could not start\|the game failed" "$data_dir/game.log"; then
  grep "could not start\|the game failed" "$data_dir/game.log" | cut -c1-400 >&2
  fail "the game reported an error (see above)"
fi

# Reads the PNG with the standard library only: 8-bit RGB/RGBA, every filter type.
python3 - "$shot" <<'PY'
import struct, sys, zlib
from collections import Counter

path = sys.argv[1]
data = open(path, "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"smoke: FAIL: {path} is not a PNG")
pos, idat, header = 8, b"", None
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR": header = struct.unpack(">IIBBBBB", body)
    elif kind == b"IDAT": idat += body
    pos += 12 + length
width, height, depth, colour, _, _, interlace = header
if depth != 8 or colour not in (2, 6) or interlace:
    sys.exit(f"smoke: FAIL: unexpected PNG format (depth {depth}, colour type {colour}, interlace {interlace})")
bpp = 4 if colour == 6 else 3
stride = width * bpp
raw = zlib.decompress(idat)
rows, prev = [], bytearray(stride)
for y in range(height):
    kind = raw[y * (stride + 1)]
    line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for i in range(stride):
        a = line[i - bpp] if i >= bpp else 0
        b = prev[i]
        c = prev[i - bpp] if i >= bpp else 0
        if kind == 1: line[i] = (line[i] + a) & 255
        elif kind == 2: line[i] = (line[i] + b) & 255
        elif kind == 3: line[i] = (line[i] + (a + b) // 2) & 255
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(bytes(line))
    prev = line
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
echo "smoke: OK ($shot)"
