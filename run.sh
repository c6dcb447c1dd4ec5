#!/usr/bin/env bash
# Runs the game. Extra arguments go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
bash tools/ensure-packages.sh libgl1 libegl1 libgl1-mesa-dri fontconfig
fc-list 2>/dev/null | grep -qi "DejaVuSans" || bash tools/ensure-packages.sh fonts-dejavu-core
if [ -d tools/AssetGen ]; then
  bash tools/make-assets.sh
fi
# The build is skipped when no source has changed since the last one (it costs seconds even
# when there is nothing to do); a new, changed or removed file under src/ builds again.
out=src/cli/bin/Release/net10.0
if [ ! -f "$out/.built" ] || [ ! -f "$out/RunChase.dll" ] \
  || [ -n "$(find src Directory.Build.props \( -name bin -o -name obj \) -prune -o -newer "$out/.built" -print -quit)" ]; then
  dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
  touch "$out/.built"
fi
exec dotnet "$out/RunChase.dll" "$@"
