#!/usr/bin/env bash
# Robustness figures for the saved game and the command line, on the real binary:
#   1. kills the tournament mode at every save of whole tournaments (strace injects SIGKILL at the
#      n-th rename), resumes each on the same folder and checks the result;
#   2. starts it on hostile preference files (must finish, never hang or crash);
#   3. runs bad command lines (must print one line and exit 2).
# Prints each table's counts. Needs strace (installed here when missing).
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/ensure-packages.sh strace
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
game=(dotnet src/cli/bin/Release/net10.0/RunChase.dll)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
renames="rename,renameat,renameat2"

echo "== kill at every save, then resume"
tried=0; consistent=0; lost=0
for scenario in "KKR:0:WWLWWWLWWWWLWW" "KKR:0:WWWWWWWWWWWWWWLWW" "SRH:7:LLLLLLLWWWWWWWWL" "AUS:9:lose" "NZ:15:coin"; do
  IFS=: read -r team id results <<<"$scenario"
  args=(--tournament "$team" --results "$results" --seed 42)
  strace -f -qq -e trace=$renames -o "$work/trace" "${game[@]}" "${args[@]}" --data-dir "$work/whole" >/dev/null
  saves=$(grep -c 'rename' "$work/trace")
  rm -rf "$work/whole"
  for ((n = 1; n <= saves; n++)); do
    dir="$work/kill-$team-$n"
    # In a shell of its own, whose "Killed" report goes nowhere.
    bash -c "$(printf '%q ' strace -f -qq -o /dev/null -e trace=$renames -e inject=$renames:signal=KILL:when=$n \
      "${game[@]}" "${args[@]}" --data-dir "$dir") >$(printf '%q' "$work/first")" 2>/dev/null || true
    cp "$dir/prefs.json" "$work/saved" 2>/dev/null || echo '{}' >"$work/saved"
    "${game[@]}" "${args[@]}" --data-dir "$dir" >"$work/second" 2>/dev/null || true
    verdict=$(python3 bench/robustness/check_tournament.py "$work/first" "$work/saved" "$work/second" "$dir/prefs.json" "$id" "$n")
    tried=$((tried + 1))
    [[ $verdict == consistent* ]] && consistent=$((consistent + 1)) || echo "  $team kill $n: $verdict"
    [[ $verdict == *lost ]] && lost=$((lost + 1))
    rm -rf "$dir"
  done
  echo "  $team $results: $saves saves"
done
echo "kills tried: $tried, resumed to a consistent finished tournament: $consistent, lost anything: $lost"

echo "== hostile preference files"
hostile=0; survived=0
try_file() { # NAME, then a command that makes $work/h/prefs.json
  local name=$1; shift
  rm -rf "$work/h"; mkdir -p "$work/h"
  "$@"
  hostile=$((hostile + 1))
  if timeout 60 "${game[@]}" --tournament KKR --results coin --seed 1 --data-dir "$work/h" >"$work/out" 2>"$work/err" \
      && tail -1 "$work/out" | grep -q '"champion"'; then
    survived=$((survived + 1))
  else
    echo "  $name: exit $?, $(tail -1 "$work/err")"
  fi
}
p="$work/h/prefs.json"
try_file "not JSON" sh -c "echo '{ not json' >$p"
try_file "empty" touch "$p"
try_file "array" sh -c "echo '[1,2,3]' >$p"
try_file "binary" sh -c "head -c 4096 /dev/urandom >$p"
try_file "deep nesting" python3 -c "open('$p','w').write('{\"a\":'+'['*100000+']'*100000+'}')"
try_file "FIFO" mkfifo "$p"
try_file "folder" mkdir "$p"
try_file "device" ln -s /dev/zero "$p"
try_file "17 MB" truncate -s 17M "$p"
try_file "wrong kinds" sh -c "echo '{\"updatedIndex0\":{\"string\":\"x\"},\"PW_Count_1\":{\"int\":\"5\"},\"data_4\":{\"float\":\"NaN\"}}' >$p"
try_file "index out of range" sh -c "echo '{\"updatedIndex0\":{\"int\":-7},\"LastLeagueMatchIndex0\":{\"int\":900}}' >$p"
try_file "foreign team ids" sh -c "echo '{\"updatedIndex0\":{\"int\":55},\"Q1Teams00\":{\"int\":16},\"Q1Teams10\":{\"int\":99}}' >$p"
try_file "too many matches" sh -c "echo '{\"KKRMatchPlayed0\":{\"int\":40},\"KKRMatchWon0\":{\"int\":40}}' >$p"
try_file "wins and losses disagree" sh -c "echo '{\"MIMatchPlayed0\":{\"int\":3},\"MIMatchWon0\":{\"int\":1}}' >$p"
try_file "finished, no champion" sh -c "echo '{\"plTournamentWon0\":{\"int\":1},\"updatedIndex0\":{\"int\":59}}' >$p"
try_file "infinite run rate" sh -c "echo '{\"CSKAvgRR0\":{\"float\":\"Infinity\"},\"RRAvgRR0\":{\"float\":\"NaN\"}}' >$p"
try_file "league over, no pairings" sh -c "echo '{\"updatedIndex0\":{\"int\":55},\"LastLeagueMatchIndex0\":{\"int\":53}}' >$p"
echo "hostile files: $hostile, finished a tournament without a hang or crash: $survived"

echo "== bad command lines"
bad=0; refused=0
: >"$work/file"
while IFS= read -r line; do
  [ -z "$line" ] && continue
  eval "args=($line)"
  bad=$((bad + 1))
  set +e
  timeout 60 "${game[@]}" "${args[@]}" >"$work/out" 2>"$work/err"
  code=$?
  set -e
  if [ "$code" -eq 2 ] && [ ! -s "$work/out" ] && [ "$(wc -l <"$work/err")" -eq 1 ] && ! grep -q Exception "$work/err"; then
    refused=$((refused + 1))
  else
    echo "  $line: exit $code, $(wc -l <"$work/err") lines: $(head -1 "$work/err")"
  fi
done <<LINES
--bogus
--quick KKR
--quick KKR XYZ
--quick KKR KKR
--bot robot
--frames abc
--frames 0
--taps garbage
--screenshot
--screenshot $work/missing/shot.png
--screenshot /proc/shot.png
--data-dir
--data-dir ''
--data-dir $work/file
--data-dir $work/file/under
--data-dir /proc/runchase
--data-dir --frames 5
--window 12
--flow sideways --bot perfect
--ad-config
--simulate --seed
--simulate --seed x
--simulate --matches 0
--simulate --team XYZ
--simulate --team MI --opp mi
--simulate extra
--tournament
--tournament NEPAL --results win
--tournament KKR --results WLX
--tournament KKR --results win --seed 1.5
--tournament KKR --results win --simulate
--tournament KKR --results win --data-dir $work/file
LINES
echo "bad command lines: $bad, refused with one line and exit 2: $refused"
