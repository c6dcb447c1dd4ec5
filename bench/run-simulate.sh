#!/usr/bin/env bash
# Simulation benchmark: --simulate speed (balls per second and times real time), memory after
# 1,000 simulated balls against after 100, and the match scene's frame time in the real window.
# Usage: bench/run-simulate.sh [RUNS] (default 3 runs of 80 matches each, medians printed).
# Without a display the window part runs under a private Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
bash tools/make-assets.sh
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
dotnet build -c Release bench/MatchFrameTime -v q -nologo >/dev/null

# A number from the totals line: field NAME of JSON text on stdin.
field() { grep -o "\"$1\":[0-9.]*" | head -1 | cut -d: -f2; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

rates=() ratios=() growth=()
for ((i = 1; i <= runs; i++)); do
  totals=$(dotnet src/cli/bin/Release/net10.0/RunChase.dll --simulate --bot human --matches 80 --seed "$i" | tail -1)
  balls=$(field balls <<<"$totals")
  rate=$(field balls_per_second <<<"$totals")
  ratio=$(field realtime_ratio <<<"$totals")
  m100=$(field memory_after_100_balls <<<"$totals")
  m1000=$(field memory_after_1000_balls <<<"$totals")
  rates+=("$rate") ratios+=("$ratio")
  if [ -n "$m100" ] && [ -n "$m1000" ]; then
    g=$(awk -v a="$m100" -v b="$m1000" 'BEGIN { printf "%.2f", (b - a) * 100 / a }')
    growth+=("$g")
    echo "run $i: $balls balls, $rate balls/s, ${ratio}x real time; managed memory $((m100 / 1024)) KiB after 100 balls, $((m1000 / 1024)) KiB after 1000 (${g} %)"
  else
    echo "run $i: $balls balls, $rate balls/s, ${ratio}x real time (fewer than 1000 balls: no memory figure)"
  fi
done
echo "simulate speed: median $(printf '%s\n' "${rates[@]}" | median) balls/s, median $(printf '%s\n' "${ratios[@]}" | median)x real time (goal: at least 200x)"
if [ ${#growth[@]} -gt 0 ]; then
  echo "memory growth from 100 to 1000 balls: median $(printf '%s\n' "${growth[@]}" | median) % (goal: none)"
fi

frames=(dotnet bench/MatchFrameTime/bin/Release/net10.0/MatchFrameTime.dll --frames 6000)
if [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1080x1920x24" "${frames[@]}" 2>/dev/null
else
  "${frames[@]}" 2>/dev/null
fi
