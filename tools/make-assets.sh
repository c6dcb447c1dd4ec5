#!/usr/bin/env bash
# Generates assets/ from tools/AssetGen when it is missing or older than the generator or the
# tables it shares with the game (src/catalogue).
set -euo pipefail
cd "$(dirname "$0")/.."
stamp_src=$(find tools/AssetGen src/catalogue -type f \( -name '*.cs' -o -name '*.csproj' -o -name '*.json' \) -not -path '*/bin/*' -not -path '*/obj/*' -print0 | sort -z | xargs -0 sha256sum | sha256sum | cut -d' ' -f1)
if [ -f assets/.stamp ] && [ "$(cat assets/.stamp)" = "$stamp_src" ] && [ "${1:-}" != "--force" ]; then
  exit 0
fi
bash tools/ensure-packages.sh espeak-ng libfontconfig1 fonts-dejavu-core
echo "Generating assets..."
rm -rf assets.tmp
dotnet run -c Release --project tools/AssetGen -- assets.tmp
rm -rf assets
mv assets.tmp assets
echo "$stamp_src" > assets/.stamp
