#!/usr/bin/env bash
# Integrated loudness (EBU R128, ffmpeg's ebur128 meter) of what the game plays, recorded through
# OpenAL Soft's wave writer in the real window under a private Xvfb: the menu music, the match's
# crowd bed on the intro, and a match played until a ball reaches the boundary (its cheer and
# commentary with it). The menus and the match should sit within 2 LU of each other.
#   bench/loudness.sh [SECONDS]   (length of the menu and bed takes, default 12)
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-12}
bash tools/ensure-packages.sh xvfb xauth libgl1 libegl1 libgl1-mesa-dri fontconfig fonts-dejavu-core ffmpeg
bash tools/make-assets.sh
dotnet build -c Release src/cli/RunChase.csproj -v q -nologo >/dev/null
dotnet build -c Release bench/MatchBench -v q -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
frames=$((seconds * 60))

# take NAME COMMAND...: runs the command with the wave writer on, into $work/NAME.wav.
take() {
  local name=$1
  shift
  mkdir -p "$work/$name-data"
  printf '[general]\ndrivers = wave\n[wave]\nfile = %s\n' "$work/$name.wav" >"$work/$name.conf"
  ALSOFT_CONF="$work/$name.conf" ALSOFT_DRIVERS=wave xvfb-run -a -s "-screen 0 1080x1920x24" "$@" \
    --data-dir "$work/$name-data" >/dev/null 2>&1 || true
  [ -s "$work/$name.wav" ] || { echo "$name: nothing recorded" >&2; exit 1; }
}

# lufs FILE [FROM [LENGTH]]: integrated loudness, and the loudest 3 s (short-term maximum).
lufs() {
  local range=()
  [ -n "${2:-}" ] && range+=(-ss "$2")
  [ -n "${3:-}" ] && range+=(-t "$3")
  ffmpeg -nostats -hide_banner "${range[@]}" -i "$1" -af ebur128 -f null - 2>&1 |
    awk '/^\[Parsed_ebur128/ && / S: / { for (i = 1; i <= NF; i++) if ($i == "S:") { s = $(i + 1); if (max == "" || s + 0 > max + 0) max = s } }
         /^ *I: / { i = $2 } END { printf "%6s LUFS integrated, %6s LUFS loudest 3 s", i, max }'
}

game=(dotnet src/cli/bin/Release/net10.0/RunChase.dll)
take menu "${game[@]}" --screenshot "$work/menu.png" --frames "$frames"
take bed "${game[@]}" --quick KKR MI --screenshot "$work/bed.png" --frames "$frames"
take ball dotnet bench/MatchBench/bin/Release/net10.0/MatchBench.dll --shot boundary --after 5 --marks --screenshot "$work/ball.png"

length() { ffprobe -v error -show_entries format=duration -of csv=p=0 "$1"; }
ball_len=$(length "$work/ball.wav")
from=$(awk -v l="$ball_len" 'BEGIN { f = l - 8; printf "%.2f", f < 0 ? 0 : f }')
menu=$(lufs "$work/menu.wav" 1)
bed=$(lufs "$work/bed.wav" 1)
echo "menu music                         $menu"
echo "match crowd bed (intro)            $bed"
whole=$(lufs "$work/ball.wav")
echo "a match until a boundary (whole)   $whole"
echo "the boundary ball, last 8 s        $(lufs "$work/ball.wav" "$from")"
apart() { # NAME A B
  awk -v n="$1" -v a="$2" -v b="$3" 'BEGIN { d = a - b; if (d < 0) d = -d; printf "menus against %s: %.1f LU apart (%s)\n", n, d, d <= 2 ? "within 2 LU" : "MORE THAN 2 LU" }'
}
m=$(echo "$menu" | awk '{ print $1 }')
apart "the match bed" "$m" "$(echo "$bed" | awk '{ print $1 }')"
apart "the whole match" "$m" "$(echo "$whole" | awk '{ print $1 }')"
