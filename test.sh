#!/usr/bin/env bash
# Runs every test: engine, game logic, assets and the real window (which starts its own Xvfb).
set -euo pipefail
cd "$(dirname "$0")"
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core
if [ -d tools/AssetGen ]; then
  bash tools/make-assets.sh
fi
dotnet test RunChase.slnx -c Release "$@"
