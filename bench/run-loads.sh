#!/usr/bin/env bash
# Frames around scene loads in the real window under a private Xvfb: per kind of load (start-up
# scenes, main menu, into a match through the loading panel and back), the slowest frame of each
# load and the frames over 50 ms, as medians over RUNS launches (default 3) of three round trips
# each; once through the menus, once straight from the splash into the match (--quick, the
# coldest match load). Extra arguments go to the game (e.g. --uncapped, --window 1080x1920).
#   bench/run-loads.sh [RUNS] [ARGS...]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
shift || true
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
bash tools/make-assets.sh >/dev/null
dotnet build -c Release bench/SceneLoads -v q -nologo >/dev/null
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
for start in menus quick; do
  for _ in $(seq "$runs"); do
    flag=$([ "$start" = quick ] && echo --quick || true)
    xvfb-run -a -s "-screen 0 1080x1920x24" dotnet bench/SceneLoads/bin/Release/net10.0/SceneLoads.dll $flag "$@" 2>/dev/null
  done | START=$start python3 -c '
import json, os, statistics, sys
rows = [json.loads(l) for l in sys.stdin if l.startswith("{")]
kinds = {}
for r in rows:
    kinds.setdefault(r["load"], []).append(r)
print("start " + os.environ["START"] + ":")
for kind, rs in kinds.items():
    worst = [r["max_ms"] for r in rs]
    over = sum(r["over_50ms"] for r in rs)
    print(f"  {kind:20} loads {len(rs):2}  slowest frame median {statistics.median(worst):6.1f} ms (max {max(worst):6.1f})  frames over 50 ms: {over}")'
done
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
