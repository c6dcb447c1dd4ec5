#!/usr/bin/env bash
# Match scene benchmark: headless bytes per fixed step in flight, then the real window's frame times.
# Without a display the window part runs under a private Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
bash tools/make-assets.sh
dotnet build -c Release bench/MatchBench -v q -nologo >/dev/null
run=(dotnet bench/MatchBench/bin/Release/net10.0/MatchBench.dll)
"${run[@]}"
if [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1080x1920x24" "${run[@]}" --window "$@"
else
  "${run[@]}" --window "$@"
fi
