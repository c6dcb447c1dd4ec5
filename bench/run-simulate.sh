#!/usr/bin/env bash
# Simulation benchmark: --simulate speed (balls per second and times real time, whole and steady),
# peak RSS and bytes allocated a match, memory after 1,000 simulated balls against after 100,
# --jobs 8 against one process on 400 and 2,000 matches (interleaved runs, medians), and the match
# scene's frame time in the real window.
# Usage: bench/run-simulate.sh [RUNS] (default 3 runs of 80 matches each, medians printed; every
# match as for a player who won all of his last ten, the hardest challenges, so matches run long).
# Without a display the window part runs under a private Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
bash tools/make-assets.sh
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
dotnet build -c Release bench/MatchFrameTime -v q -nologo >/dev/null

# A number from the totals line: field NAME of JSON text on stdin.
field() { grep -o "\"$1\":[0-9.]*" | head -1 | cut -d: -f2; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

sim=(dotnet src/cli/bin/Release/net10.0/RunChase.dll --simulate --bot human --history 10)
rates=() ratios=() steady=() growth=() rss=() alloc=()
for ((i = 1; i <= runs; i++)); do
  totals=$(/usr/bin/time -f "rss %M" -o "$work/time" "${sim[@]}" --matches 80 --seed "$i" | tail -1)
  balls=$(field balls <<<"$totals")
  rate=$(field balls_per_second <<<"$totals")
  ratio=$(field realtime_ratio <<<"$totals")
  st=$(field steady_realtime_ratio <<<"$totals")
  al=$(field allocated_bytes_per_match <<<"$totals")
  m100=$(field memory_after_100_balls <<<"$totals")
  m1000=$(field memory_after_1000_balls <<<"$totals")
  peak=$(awk '/^rss/ { print $2 }' "$work/time")
  rates+=("$rate") ratios+=("$ratio") steady+=("$st") rss+=("$peak") alloc+=("${al:-0}")
  line="run $i: $balls balls, $rate balls/s, ${ratio}x real time (steady ${st}x), peak RSS $((peak / 1024)) MiB, $((${al:-0} / 1024)) KiB allocated a match"
  if [ -n "$m100" ] && [ -n "$m1000" ]; then
    g=$(awk -v a="$m100" -v b="$m1000" 'BEGIN { printf "%.2f", (b - a) * 100 / a }')
    growth+=("$g")
    echo "$line; managed memory $((m100 / 1024)) KiB after 100 balls, $((m1000 / 1024)) KiB after 1000 (${g} %)"
  else
    echo "$line (fewer than 1000 balls: no memory figure)"
  fi
done
echo "simulate speed: median $(printf '%s\n' "${rates[@]}" | median) balls/s, median $(printf '%s\n' "${ratios[@]}" | median)x real time, steady $(printf '%s\n' "${steady[@]}" | median)x (goal: 15000x steady)"
echo "simulate memory: median peak RSS $(($(printf '%s\n' "${rss[@]}" | median | cut -d. -f1) / 1024)) MiB (goal: under 150), median $(($(printf '%s\n' "${alloc[@]}" | median | cut -d. -f1) / 1024)) KiB allocated a match (goal: under 1024)"
if [ ${#growth[@]} -gt 0 ]; then
  echo "memory growth from 100 to 1000 balls: median $(printf '%s\n' "${growth[@]}" | median) % (goal: none)"
fi

# --jobs 8 against one process on the same matches (the same lines either way), RUNS times, the
# two interleaved so a change in the machine's load falls on both; medians. 400 matches, where each
# worker's start-up weighs most, and 2,000, the size of a skill-curve or playability run.
# JOB_MATCHES="N ..." picks other sizes.
jobs_run() { # MATCHES JOBS: wall seconds
  local start end
  start=$(date +%s.%N)
  "${sim[@]}" --matches "$1" --seed 1 --jobs "$2" >"$work/jobs-$2.txt"
  end=$(date +%s.%N)
  awk -v a="$start" -v b="$end" 'BEGIN { printf "%.2f", b - a }'
}
for matches in ${JOB_MATCHES:-400 2000}; do
  ones=() eights=() same="the same lines"
  for ((i = 1; i <= runs; i++)); do
    t1=$(jobs_run "$matches" 1)
    t8=$(jobs_run "$matches" 8)
    ones+=("$t1") eights+=("$t8")
    cmp -s <(grep -v totals "$work/jobs-1.txt") <(grep -v totals "$work/jobs-8.txt") || same="DIFFERENT lines"
    echo "$matches matches, run $i: one process ${t1} s, --jobs 8 ${t8} s (load $(cut -d' ' -f1 /proc/loadavg))"
  done
  m1=$(printf '%s\n' "${ones[@]}" | median)
  m8=$(printf '%s\n' "${eights[@]}" | median)
  echo "$matches matches: median one process ${m1} s, --jobs 8 ${m8} s: $(awk -v a="$m1" -v b="$m8" 'BEGIN { printf "%.1f", a / b }')x the speed (goal: at least 5x), $same"
done

frames=(dotnet bench/MatchFrameTime/bin/Release/net10.0/MatchFrameTime.dll --frames 6000)
if [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1080x1920x24" "${frames[@]}" 2>/dev/null
else
  "${frames[@]}" 2>/dev/null
fi
