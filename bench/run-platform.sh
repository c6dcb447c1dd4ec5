#!/usr/bin/env bash
# Engine benchmark: headless fixed-step rate and bytes per frame, then real-window frame times.
# Without a display it runs the window part under a private Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
dotnet build -c Release bench/PlatformBench -v q -nologo >/dev/null
run=(dotnet bench/PlatformBench/bin/Release/net10.0/PlatformBench.dll "$@")
if [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1080x1920x24" "${run[@]}"
else
  "${run[@]}"
fi
