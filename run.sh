#!/usr/bin/env bash
# Runs the game. Extra arguments go to the game (see README).
set -euo pipefail
cd "$(dirname "$0")"
bash tools/ensure-packages.sh libgl1 libegl1 libgl1-mesa-dri fontconfig
fc-list 2>/dev/null | grep -qi "DejaVuSans" || bash tools/ensure-packages.sh fonts-dejavu-core
if [ -d tools/AssetGen ]; then
  bash tools/make-assets.sh
fi
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
exec dotnet src/cli/bin/Release/net10.0/RunChase.dll "$@"
