#!/usr/bin/env bash
# Takes the match pictures of docs/screenshots with the match bench's freeze driver, in the real
# window under a private Xvfb, and quantises them (540 × 960, well under 150 KB each).
#   bench/screenshots.sh [OUT_DIR]   (default docs/screenshots)
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-docs/screenshots}")
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core pngquant
bash tools/make-assets.sh
dotnet build -c Release bench/MatchBench -v q -nologo >/dev/null
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

shot() { # NAME BENCH-ARGS...
  local name=$1
  shift
  xvfb-run -a -s "-screen 0 1080x1920x24" dotnet bench/MatchBench/bin/Release/net10.0/MatchBench.dll "$@" \
    --screenshot "$work/$name.png" --data-dir "$work/data-$name" >/dev/null 2>&1 || echo "$name: the moment did not come" >&2
  if [ -f "$work/$name.png" ]; then
    pngquant --quality 65-90 --speed 1 --strip --force --output "$out/$name.png" "$work/$name.png"
    echo "$name.png $(stat -c %s "$out/$name.png") bytes"
  fi
}

# The first ball's draws and the driver's own lofted drive make the delivery pictures; a computer
# batsman with a fixed seed plays on until the catch or the crossing comes.
shot next-ball --shot next &
shot match-runup --shot runup --runup-frame 13 &
shot match-air --shot air &
shot match-pitch --shot pitch &
wait
shot match-contact --shot contact &
shot match-follow --shot follow &
shot match-bowled --shot bowled --no-swing &
shot pause --shot pause --runup-frame 3 &
wait
shot match-catch --shot catch --bot human --seed 6 --after 1.0 &
shot match-cross --shot cross --bot human --seed 1 &
shot six --shot six --after 0.8 &
wait
