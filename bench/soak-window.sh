#!/usr/bin/env bash
# A long window run of the full board with auto-merge on, at the real frame rate, sampling the
# process's memory every minute: resident (anonymous, file, shared memory), the threads, and the
# resident memory of each mapping from /proc/PID/smaps grouped by what it is (the GC's heap, the
# GL driver's libraries, other libraries, anonymous memory by size of mapping), plus the managed
# heap from dotnet-counters when it is on the PATH (or DOTNET_COUNTERS names it).
#
#   bench/soak-window.sh [MINUTES] [OUTDIR]        (default 30 minutes, /tmp/soak-window)
#
# Settings: SOAK_DISPLAY (default 83), SOAK_SIZE (default 540x960), SOAK_GAME (a game binary to
# measure instead of the Release build made here). Anything else in the environment (say
# MALLOC_ARENA_MAX, LP_NUM_THREADS) reaches the game as it is.
# Writes OUTDIR/samples.tsv (one row a minute), OUTDIR/smaps-first.txt and OUTDIR/smaps-last.txt
# (the mappings at the first and the last sample), OUTDIR/counters.csv, and prints the growth per
# minute of each column between the fifth minute and the end.
# Needs: dotnet, Xvfb, openbox, xdotool, python3.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
minutes="${1:-30}"
out="${2:-/tmp/soak-window}"
display="${SOAK_DISPLAY:-83}"
size="${SOAK_SIZE:-540x960}"
counters="${DOTNET_COUNTERS:-$(command -v dotnet-counters || true)}"

for tool in dotnet Xvfb openbox xdotool python3; do
  command -v "$tool" >/dev/null || { echo "soak: $tool is not installed" >&2; exit 1; }
done
if [ -z "${SOAK_GAME:-}" ]; then
  echo "soak: building (Release)" >&2
  dotnet build src/Desktop -c Release -v quiet -nologo >/tmp/soak-build.log 2>&1 || { tail -20 /tmp/soak-build.log >&2; exit 1; }
fi
game="${SOAK_GAME:-$root/src/Desktop/bin/Release/net10.0/MergeLegion}"

mkdir -p "$out"
rm -f "$out"/samples.tsv "$out"/counters.csv "$out"/smaps-*.txt
data="$out/data"
rm -rf "$data"; mkdir -p "$data"

# Our own X server unless one already answers on the display (two soaks can share one).
xvfb="" wm=""
export DISPLAY=":$display"
if ! xdotool getdisplaygeometry >/dev/null 2>&1; then
  Xvfb ":$display" -screen 0 1080x1920x24 -nolisten tcp >"$out/xvfb.log" 2>&1 &
  xvfb=$!
  for _ in $(seq 50); do xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.1; done
  openbox >"$out/openbox.log" 2>&1 &
  wm=$!
  sleep 1
fi
trap '[ -z "${pid:-}" ] || kill "$pid" 2>/dev/null; [ -z "${cpid:-}" ] || kill "$cpid" 2>/dev/null; [ -z "$wm" ] || kill "$wm" 2>/dev/null; [ -z "$xvfb" ] || kill "$xvfb" 2>/dev/null' EXIT

# Every tab at its largest capacity, with pairs of equal levels so auto-merge keeps working; the
# start screen's login is pressed with Enter, auto-merge switched on with A.
python3 "$root/bench/fullboard-save.py" "$data/data.dat"

"$game" --data-dir "$data" --seed 1 --size "$size" --no-pause-on-blur --at 30:key:enter --at 240:key:a >"$out/game.out" 2>&1 &
pid=$!
cpid=""
if [ -n "$counters" ]; then
  sleep 3
  "$counters" collect -p "$pid" --refresh-interval 60 --format csv -o "$out/counters.csv" \
    --counters System.Runtime >"$out/counters.log" 2>&1 &
  cpid=$!
fi

sample() {   # MINUTE
  python3 - "$pid" "$1" "$out" <<'PY'
import os, re, sys
pid, minute, out = sys.argv[1], int(sys.argv[2]), sys.argv[3]
status = dict(l.split(":", 1) for l in open(f"/proc/{pid}/status"))
kb = lambda k: int(status[k].split()[0]) if k in status else 0
groups, rows, head = {}, [], None
for line in open(f"/proc/{pid}/smaps"):
    if re.match(r"^[0-9a-f]+-[0-9a-f]+ ", line):
        parts = line.split()
        lo, hi = (int(x, 16) for x in parts[0].split("-"))
        head = [parts[5] if len(parts) > 5 else "", (hi - lo) // 1024]
    elif line.startswith("Rss:") and head:
        rss = int(line.split()[1])
        name, size = head
        rows.append((name, size, rss))
        base = os.path.basename(name)
        if name.startswith("/memfd:") or "doublemapper" in name: g = "memfd (JIT code)"
        elif re.search(r"gallium|dri|llvm|mesa|swrast|libGL", base, re.I): g = "GL driver"
        elif "coreclr" in base or "clrjit" in base or base.endswith(".dll"): g = "runtime and assemblies"
        elif name == "[heap]": g = "[heap] (brk)"
        elif name.startswith("[stack"): g = "stacks"
        elif name in ("", "[anon]") or name.startswith("[anon"):
            g = "anon >= 32 MB" if size >= 32768 else ("anon 1-32 MB" if size >= 1024 else "anon < 1 MB")
        elif name.startswith("/"): g = "other files"
        else: g = "other"
        groups[g] = groups.get(g, 0) + rss
tag = "first" if minute == 0 else "last"
with open(f"{out}/smaps-{tag}.txt", "w") as f:
    for name, size, rss in sorted(rows, key=lambda r: -r[2]):
        f.write(f"{rss}\t{size}\t{name}\n")
names = ["GL driver", "runtime and assemblies", "memfd (JIT code)", "[heap] (brk)", "anon >= 32 MB", "anon 1-32 MB", "anon < 1 MB", "stacks", "other files", "other"]
path = f"{out}/samples.tsv"
if not os.path.exists(path):
    open(path, "w").write("\t".join(["minute", "rss_kb", "anon_kb", "file_kb", "shmem_kb", "threads"] + names) + "\n")
vals = [minute, kb("VmRSS"), kb("RssAnon"), kb("RssFile"), kb("RssShmem"), kb("Threads")] + [groups.get(n, 0) for n in names]
open(path, "a").write("\t".join(str(v) for v in vals) + "\n")
PY
}

start=$(date +%s)
for m in $(seq 0 "$minutes"); do
  while [ $(( $(date +%s) - start )) -lt $(( m * 60 + 20 )) ]; do
    kill -0 "$pid" 2>/dev/null || { echo "soak: the game ended early" >&2; tail -5 "$data/game.log" >&2; exit 1; }
    sleep 2
  done
  sample "$m"
  echo "soak: minute $m of $minutes: $(tail -1 "$out/samples.tsv" | cut -f2) kB resident" >&2
done
kill -TERM "$pid"; wait "$pid" || true; pid=""
[ -z "$cpid" ] || { sleep 1; kill "$cpid" 2>/dev/null || true; wait "$cpid" 2>/dev/null || true; cpid=""; }

python3 - "$out" <<'PY'
import csv, os, sys
out = sys.argv[1]
rows = [l.rstrip("\n").split("\t") for l in open(f"{out}/samples.tsv")]
head, data = rows[0], rows[1:]
a = data[min(5, len(data) - 1)]
b = data[-1]
span = max(1, int(b[0]) - int(a[0]))
print(f"soak: minute {a[0]} to {b[0]}, growth per minute (kB) and at the end (MB):")
for i, name in enumerate(head[1:], 1):
    if name == "threads":
        print(f"  threads: {a[i]} -> {b[i]}")
        continue
    print(f"  {name:24s} {(int(b[i]) - int(a[i])) / span:8.1f} kB/min   {int(b[i]) / 1024:7.1f} MB")
path = f"{out}/counters.csv"
if os.path.exists(path):
    # The managed heap after each minute's last collection (all generations), what the GC holds
    # committed, and the methods the JIT compiled that minute.
    by_time = {}
    for r in csv.reader(open(path)):
        if len(r) < 5 or r[0] == "Timestamp":
            continue
        row = by_time.setdefault(r[0], {"heap": 0.0})
        if r[2].startswith("dotnet.gc.last_collection.heap.size"): row["heap"] += float(r[4])
        elif r[2].startswith("dotnet.gc.last_collection.memory.committed_size"): row["committed"] = float(r[4])
        elif r[2].startswith("dotnet.jit.compiled_methods"): row["jit"] = float(r[4])
    rows = [by_time[t] for t in sorted(by_time)]
    if rows:
        first, last = rows[min(5, len(rows) - 1)], rows[-1]
        print(f"  managed heap {first['heap'] / 2**20:.2f} -> {last['heap'] / 2**20:.2f} MB, GC committed "
              f"{first.get('committed', 0) / 2**20:.2f} -> {last.get('committed', 0) / 2**20:.2f} MB, "
              f"methods compiled a minute at the end {last.get('jit', 0):.0f} ({len(rows)} samples)")
PY
