#!/usr/bin/env bash
# Skill curve: the win rate of quick challenges for the human-like computer batsman at several
# timing errors (σ in ms), MATCHES matches each, run side by side.
# Usage: bench/skill-curve.sh [MATCHES] [SEED] [SIGMA...]   (default 200 matches, seed 1, σ 20 40 60 90 120)
# Every match starts as for a player who won HISTORY of the last ten (default 10: the hardest
# challenges, where a good player's record takes him; 0 is a new player's).
set -euo pipefail
cd "$(dirname "$0")/.."
matches=${1:-200}
seed=${2:-1}
shift $(( $# > 2 ? 2 : $# ))
sigmas=("$@")
history=${HISTORY:-10}
[ ${#sigmas[@]} -gt 0 ] || sigmas=(20 40 60 90 120)
bash tools/make-assets.sh
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

for s in "${sigmas[@]}"; do
  dotnet src/cli/bin/Release/net10.0/RunChase.dll --simulate --bot "human:$s" --matches "$matches" --seed "$seed" --history "$history" \
    | tail -1 > "$work/$s.json" &
done
wait

field() { grep -o "\"$1\":[0-9.]*" "$2" | head -1 | cut -d: -f2; }
echo "history: $history wins of the last ten"
printf "%-8s %8s %8s %9s %9s %8s\n" "σ (ms)" matches won "win rate" "perfect" caught
for s in "${sigmas[@]}"; do
  f="$work/$s.json"
  m=$(field matches "$f"); w=$(field won "$f"); p=$(field PERFECT "$f"); c=$(field contacts "$f"); k=$(field caught "$f")
  awk -v s="$s" -v m="$m" -v w="$w" -v p="$p" -v c="$c" -v k="$k" \
    'BEGIN { printf "%-8s %8d %8d %8.1f%% %8.1f%% %8d\n", s, m, w, 100 * w / m, c ? 100 * p / c : 0, k }'
done
