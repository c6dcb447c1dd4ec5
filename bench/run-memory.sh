#!/usr/bin/env bash
# The window's memory through a whole match, under a private Xvfb: RSS in the menus before the
# match, in the match, and in the menus after it (the computer plays the demo flow, --bot perfect),
# with where it lies (anonymous or mapped, the managed heap, the GPU copies of textures) and the
# peak. Medians over RUNS runs (default 3). Extra arguments go to the game.
#   bench/run-memory.sh [RUNS] [-- GAME ARGS]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=3
if [ $# -gt 0 ] && [ "$1" != "--" ]; then runs=$1; shift; fi
[ "${1:-}" = "--" ] && shift
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
bash tools/make-assets.sh
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
touch src/cli/bin/Release/net10.0/.built
dotnet build -c Release bench/MemoryProbe -v q -nologo >/dev/null
probe=$PWD/bench/MemoryProbe/bin/Release/net10.0/MemoryProbe.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
[ -n "${KEEP:-}" ] && trap - EXIT && echo "samples in $work" >&2
for i in $(seq "$runs"); do
  mkdir -p "$work/data$i"
  MEMPROBE_OUT="$work/run$i.txt" MEMPROBE_MATCHES="${MATCHES:-1}" DOTNET_STARTUP_HOOKS="$probe" \
    timeout -k 5 600 xvfb-run -a -s "-screen 0 1080x1920x24" dotnet src/cli/bin/Release/net10.0/RunChase.dll \
    --bot perfect --data-dir "$work/data$i" "$@" >/dev/null 2>&1 || true
  grep -q '^done' "$work/run$i.txt" || { echo "run $i did not finish a match and come back to the menus" >&2; exit 1; }
done
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
python3 - "$work"/run*.txt <<'PY'
import statistics, sys
from collections import defaultdict
runs = []
for path in sys.argv[1:]:
    samples, breakdowns = defaultdict(list), {}
    peak = 0
    for line in open(path):
        f = line.split()
        if f[0] == "sample":
            d = {f[i]: int(f[i + 1]) for i in range(3, len(f), 2)}
            d["t"] = float(f[1])
            samples[f[2]].append(d)
            peak = max(peak, d["rss"])
        elif f[0] == "breakdown":
            end = f.index("at") if "at" in f else len(f)
            breakdowns[f[1]] = {f[i]: int(f[i + 1]) for i in range(2, end, 2)}
    runs.append((samples, breakdowns, peak))
def settled(rows, skip):
    # Samples once the scene has shown for a few seconds (loads and their collection over).
    t0 = rows[0]["t"]
    late = [r for r in rows if r["t"] - t0 >= skip]
    return late or rows[-1:]
mib = lambda kib: kib / 1024
phases = [p for p in ("menu_before", "match1", "menu_after1", "match2", "menu_after2") if all(p in s for s, _, _ in runs)]
breakdown_points = phases + ["peak"]
print("RSS in the window (MiB, median of the runs; each run's figure is the median of its settled samples)")
for p in phases:
    per = [statistics.median(r["rss"] for r in settled(s[p], 5 if p.startswith("match") else 3)) for s, _, _ in runs]
    keys = ("anon", "file", "gc_heap", "gc_committed", "gpu")
    parts = {k: statistics.median(statistics.median(r[k] for r in settled(s[p], 3)) for s, _, _ in runs) for k in keys}
    print(f"  {p:12s} rss {mib(statistics.median(per)):6.1f} (runs: {' '.join(f'{mib(v):.1f}' for v in per)})  "
          + "  ".join(f"{k} {mib(v):.1f}" for k, v in parts.items())
          + f"  textures {statistics.median(statistics.median(r['gpu_textures'] for r in settled(s[p], 3)) for s, _, _ in runs):.0f}")
print(f"  peak         rss {mib(statistics.median(pk for _, _, pk in runs)):6.1f} (runs: {' '.join(f'{mib(pk):.1f}' for _, _, pk in runs)})")
print("where the RSS lies (MiB, median of the runs, a few seconds into each visit)")
for p in breakdown_points:
    kinds = sorted({k for _, b, _ in runs if p in b for k in b[p]})
    vals = {k: statistics.median(b[p].get(k, 0) for _, b, _ in runs if p in b) for k in kinds}
    print(f"  {p:12s} " + "  ".join(f"{k} {mib(v):.1f}" for k, v in vals.items()))
PY
