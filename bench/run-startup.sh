#!/usr/bin/env bash
# Start-up times in the real window under a private Xvfb: from launch to the first frame, until
# the menus take a tap, and until the main menu (home back button at once) takes one; once with no configuration address (the splash waits out its failure) and
# once with a local server answering. Medians over RUNS launches (default 5).
#   bench/run-startup.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
bash tools/make-assets.sh
dotnet build -c Release bench/StartupBench -v q -nologo >/dev/null
for config in none ok; do
  for _ in $(seq "$runs"); do
    xvfb-run -a -s "-screen 0 1080x1920x24" dotnet bench/StartupBench/bin/Release/net10.0/StartupBench.dll --time --config "$config" 2>/dev/null
  done | python3 -c '
import json, statistics, sys
rows = [json.loads(l) for l in sys.stdin if l.startswith("{")]
first = [r["first_frame_s"] for r in rows]
menus = [r["menus_usable_s"] for r in rows]
main = [r["main_menu_usable_s"] for r in rows]
print(json.dumps({"config": rows[0]["config"], "runs": len(rows),
  "first_frame_median_s": round(statistics.median(first), 3),
  "menus_usable_median_s": round(statistics.median(menus), 3),
  "menus_usable_min_s": round(min(menus), 3), "menus_usable_max_s": round(max(menus), 3),
  "main_menu_usable_median_s": round(statistics.median(main), 3)}))'
done
