#!/usr/bin/env bash
# Match scene benchmark: headless bytes per fixed step in flight, then the real window: paced to the
# display (frames a second and the cores it uses), then uncapped at 1080 x 1920 (what a frame costs).
# Extra arguments go to both window runs. Without a display the window parts run under a private Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
bash tools/make-assets.sh
dotnet build -c Release bench/MatchBench -v q -nologo >/dev/null
run=(dotnet bench/MatchBench/bin/Release/net10.0/MatchBench.dll)
"${run[@]}"
window() {
  if [ -z "${DISPLAY:-}" ]; then
    xvfb-run -a -s "-screen 0 1080x1920x24" "${run[@]}" --window "$@" 2>/dev/null
  else
    "${run[@]}" --window "$@" 2>/dev/null
  fi
}
window "$@"
window --uncapped --frames 3600 --width 1080 --height 1920 "$@"
