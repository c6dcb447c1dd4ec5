#!/usr/bin/env bash
# Takes the menu pictures of docs/screenshots (every screen and popup of the menu scene) in the
# real window (540 × 960) under a private Xvfb, and quantises them.
#   bench/menu-screenshots.sh [OUT_DIR] [SHOT...]   (default docs/screenshots, every shot)
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-docs/screenshots}")
shift || true
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core pngquant
bash tools/make-assets.sh
dotnet build -c Release bench/MenuShots -v q -nologo >/dev/null
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
bench=bench/MenuShots/bin/Release/net10.0/MenuShots.dll
shots=("$@")
if [ ${#shots[@]} -eq 0 ]; then
  mapfile -t shots < <(dotnet "$bench" 2>&1 | sed -n 's/^usage: --shot \([^ ]*\) .*/\1/p' | tr '|' '\n')
fi

shot() { # NAME
  local name=$1
  xvfb-run -a -s "-screen 0 1080x1920x24" dotnet "$bench" --shot "$name" \
    --screenshot "$work/$name.png" --data-dir "$work/data-$name" >/dev/null 2>&1 || echo "$name: no picture" >&2
  if [ -f "$work/$name.png" ]; then
    pngquant --quality 65-90 --speed 1 --strip --force --output "$out/$name.png" "$work/$name.png"
    echo "$name.png $(stat -c %s "$out/$name.png") bytes"
  fi
}

for ((i = 0; i < ${#shots[@]}; i += 4)); do
  for name in "${shots[@]:i:4}"; do
    shot "$name" &
  done
  wait
done
