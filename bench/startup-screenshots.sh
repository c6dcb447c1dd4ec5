#!/usr/bin/env bash
# Takes the start-up and main menu pictures of docs/screenshots in the real window under a private
# Xvfb (540 × 960, quantised): splash, logo, main menu, "Copied", the not-on-store notice, and the
# settings and exit popups over the main menu.
#   bench/startup-screenshots.sh [OUT_DIR]   (default docs/screenshots)
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-docs/screenshots}")
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core pngquant
bash tools/make-assets.sh
dotnet build -c Release bench/StartupBench -v q -nologo >/dev/null
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for moment in splash logo mainmenu copied notice settings exit; do
  case $moment in
    splash | logo | notice) name="startup-$moment" ;;
    mainmenu) name=mainmenu ;;
    *) name="mainmenu-$moment" ;;
  esac
  xvfb-run -a -s "-screen 0 1080x1920x24" dotnet bench/StartupBench/bin/Release/net10.0/StartupBench.dll \
    --shot "$moment" --screenshot "$work/$name.png" >/dev/null 2>&1 || echo "$name: not taken" >&2
  if [ -f "$work/$name.png" ]; then
    pngquant --quality 65-90 --speed 1 --strip --force --output "$out/$name.png" "$work/$name.png"
    echo "$name.png $(stat -c %s "$out/$name.png") bytes"
  fi
done
