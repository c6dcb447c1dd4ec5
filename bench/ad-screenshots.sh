#!/usr/bin/env bash
# Takes the ad and popup pictures of docs/screenshots in the real window under a private Xvfb:
# the ad check screen (--test-ads) pressed by scripted taps, and a match whose network banner
# fails so that the in-house strip stands in (a served configuration without a banner unit).
#   bench/ad-screenshots.sh [OUT_DIR]   (default docs/screenshots)
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(realpath -m "${1:-docs/screenshots}")
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core pngquant
bash tools/make-assets.sh
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
mkdir -p "$out"
work=$(mktemp -d)
trap 'kill "${server:-}" 2>/dev/null || true; rm -rf "$work"' EXIT

shot() { # NAME FRAMES GAME-ARGS...
  local name=$1 frames=$2
  shift 2
  xvfb-run -a -s "-screen 0 1080x1920x24" dotnet src/cli/bin/Release/net10.0/RunChase.dll "$@" \
    --frames "$frames" --screenshot "$work/$name.png" --data-dir "$work/data-$name" >/dev/null 2>&1 || echo "$name: no picture" >&2
  if [ -f "$work/$name.png" ]; then
    pngquant --quality 65-90 --speed 1 --strip --force --output "$out/$name.png" "$work/$name.png"
    echo "$name.png $(stat -c %s "$out/$name.png") bytes"
  fi
}

# Buttons of the ad check screen (canvas pixels, y up).
shot ad-interstitial 200 --test-ads --taps "2:290,1420" &
shot ad-rewarded 150 --test-ads --taps "2:290,1020" &
shot ad-inhouse-interstitial 160 --test-ads --taps "2:290,1220" &
wait
shot ad-store-notice 160 --test-ads --taps "2:790,1220" &
shot popup-exit 160 --test-ads --taps "2:790,1020" &
shot popup-settings 160 --test-ads --taps "2:790,820" &
wait

# A served configuration with no banner unit, and the in-house pictures over http.
mkdir -p "$work/site"
cp assets/Ads/InHouse/banner.png assets/Ads/InHouse/interstitial.png "$work/site/"
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
sed -e 's/"am_banner":"[^"]*"/"am_banner":""/' \
    -e "s#asset:Ads/InHouse/#http://127.0.0.1:$port/#g" assets/Ads/AdConfig.json > "$work/site/ads.json"
python3 -m http.server "$port" --bind 127.0.0.1 --directory "$work/site" >/dev/null 2>&1 &
server=$!
sleep 1
# A player who has had the coach's first-match lessons, so the field is seen plainly.
mkdir -p "$work/data-ad-inhouse-banner-match"
echo '{"coach_done": {"int": 1}}' > "$work/data-ad-inhouse-banner-match/prefs.json"
shot ad-inhouse-banner-match 420 --quick KKR MI --ad-config "http://127.0.0.1:$port/ads.json" --taps "5:540,900"
