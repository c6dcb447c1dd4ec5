#!/usr/bin/env bash
# Records the match's sound over the first ball that reaches the boundary, through OpenAL Soft's
# wave writer, in the real window under a private Xvfb, and prints sox figures of that ball. A
# second take with the commentary switched off shows how far the commentary stands out.
#   bench/record-sound.sh [OUT.wav]   (default /tmp/runchase-ball.wav; keep recordings out of the tree)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-/tmp/runchase-ball.wav}
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core sox
bash tools/make-assets.sh
dotnet build -c Release bench/MatchBench -v q -nologo >/dev/null

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# record DIR COMMENTARY(1|0): DIR/ball.wav from the face-the-bowler tap of the boundary ball to the
# end, DIR/events (seconds into it), DIR/hit and DIR/boundary (the same clock).
record() {
  local dir=$1
  mkdir -p "$dir/data"
  printf '{ "commentry_state": { "int": %s } }\n' "$2" >"$dir/data/prefs.json"
  printf '[general]\ndrivers = wave\n[wave]\nfile = %s\n' "$dir/all.wav" >"$dir/alsoft.conf"
  # The driver plays balls until one is a four or a six, lets the cheer and commentary run five
  # seconds, then stops; --marks prints each event and each sound played at its game time.
  ALSOFT_CONF="$dir/alsoft.conf" ALSOFT_DRIVERS=wave xvfb-run -a -s "-screen 0 1080x1920x24" \
    dotnet bench/MatchBench/bin/Release/net10.0/MatchBench.dll --shot boundary --after 5 --marks \
    --screenshot "$dir/end.png" --data-dir "$dir/data" 2>/dev/null | grep '^mark ' >"$dir/marks" || true
  [ -s "$dir/all.wav" ] || { echo "no recording: OpenAL Soft's wave writer wrote nothing" >&2; exit 1; }
  grep -q ' boundary$' "$dir/marks" || { echo "no boundary came" >&2; exit 1; }
  # Game time 0 comes a little before the file's first sample: the crowd bed is the first sound,
  # so its start in the game and in the file line the two clocks up.
  local crowd total rest offset boundary face
  crowd=$(awk '$3 == "sound" && $4 ~ /crowd_cheer_bg/ { print $2; exit }' "$dir/marks")
  total=$(sox "$dir/all.wav" -n stats 2>&1 | awk '/Length s/ { print $NF }')
  rest=$(sox "$dir/all.wav" -n silence 1 0.005 0.2% stats 2>&1 | awk '/Length s/ { print $NF }')
  offset=$(awk -v c="${crowd:-0}" -v t="$total" -v r="$rest" 'BEGIN { printf "%.3f", c - (t - r) }')
  boundary=$(awk '$3 == "boundary" { print $2; exit }' "$dir/marks")
  face=$(awk -v b="$boundary" '$3 == "face" && $2 < b { f = $2 } END { print f }' "$dir/marks")
  sox -q "$dir/all.wav" "$dir/ball.wav" trim "$(awk -v f="$face" -v o="$offset" 'BEGIN { s = f - o; printf "%.3f", s < 0 ? 0 : s }')"
  awk -v f="$face" '$2 >= f { printf "%.3f %s\n", $2 - f, substr($0, index($0, $3)) }' "$dir/marks" >"$dir/events"
  awk '$2 == "hit" { print $1; exit }' "$dir/events" >"$dir/hit"
  awk '$2 == "boundary" { print $1; exit }' "$dir/events" >"$dir/boundary"
}

level() { # FILE FROM LEN [EFFECT...]: "peak RMS" in dB
  sox "$1" -n trim "$2" "$3" "${@:4}" stats 2>&1 | awk '/Pk lev dB/ { p = $4 } /RMS lev dB/ { r = $4 } END { print p, r }'
}
window() { # NAME FROM LEN
  local full speech
  read -r -a full <<<"$(level "$take/ball.wav" "$2" "$3")"
  read -r -a speech <<<"$(level "$take/ball.wav" "$2" "$3" sinc 300-3400)"
  printf "  %-32s %6.2f s +%4.2f s  peak %7s dB  RMS %7s dB  speech-band RMS %7s dB\n" "$1" "$2" "$3" "${full[0]}" "${full[1]}" "${speech[1]}"
}
at() { awk -v a="$1" -v d="$2" 'BEGIN { t = a + d; printf "%.3f", t < 0 ? 0 : t }'; }

record "$work/on" 1
record "$work/off" 0
take=$work/on
cp "$take/ball.wav" "$out"
cp "$take/end.png" "${out%.wav}.png"
hit=$(cat "$take/hit")
boundary=$(cat "$take/boundary")

echo "recording: $out, the ball from the face-the-bowler tap ($(basename "${out%.wav}.png") is its last frame)"
echo "events (seconds into the recording):"
sed 's/^/  /' "$take/events"
echo "sox stat:"
sox "$out" -n stat 2>&1 | grep -E 'Length|Maximum amplitude|Minimum amplitude|RMS +amplitude' | sed 's/^/  /'
echo "sox stats:"
sox "$out" -n stats 2>&1 | grep -E 'Pk lev dB|RMS lev dB|RMS Pk dB|RMS Tr dB|Pk count|Flat factor' | sed 's/^/  /'
echo "windows:"
window "crowd bed before the delivery" 0.3 1.5
[ -n "$hit" ] && window "bat on ball" "$(at "$hit" -0.05)" 0.25
window "boundary: cheer + commentary" "$boundary" 2.0
window "after the boundary's 2 s" "$(at "$boundary" 2.5)" 2.0
take=$work/off
window "same boundary, commentary off" "$(cat "$take/boundary")" 2.0
take=$work/on
read -r -a with <<<"$(level "$work/on/ball.wav" "$boundary" 2.0 sinc 300-3400)"
read -r -a without <<<"$(level "$work/off/ball.wav" "$(cat "$work/off/boundary")" 2.0 sinc 300-3400)"
awk -v a="${with[1]}" -v b="${without[1]}" 'BEGIN { printf "  the commentary lifts the boundary'"'"'s speech band by %.1f dB\n", a - b }'
echo "timeline (0.5 s windows): start  peak dB  RMS dB  speech-band RMS dB"
len=$(sox "$out" -n stats 2>&1 | awk '/Length s/ { print $NF }')
for t in $(awk -v l="$len" 'BEGIN { for (t = 0; t + 0.5 <= l; t += 0.5) printf "%.1f ", t }'); do
  read -r -a full <<<"$(level "$out" "$t" 0.5)"
  read -r -a speech <<<"$(level "$out" "$t" 0.5 sinc 300-3400)"
  printf "  %5s  %7s  %7s  %7s\n" "$t" "${full[0]}" "${full[1]}" "${speech[1]}"
done
