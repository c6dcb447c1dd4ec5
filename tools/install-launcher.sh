#!/usr/bin/env bash
# Installs a desktop launcher for the game: run-chase.desktop in ~/.local/share/applications (or
# $XDG_DATA_HOME/applications) and its icon under icons/hicolor, both pointing at this checkout's
# run.sh. --uninstall takes them away again.
#   tools/install-launcher.sh [--uninstall]
set -euo pipefail
repo=$(cd "$(dirname "$0")/.." && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
desktop="$data/applications/run-chase.desktop"
icon="$data/icons/hicolor/256x256/apps/run-chase.png"

refresh() {
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$desktop" "$icon"
  refresh
  echo "Removed the Run Chase launcher."
  exit 0
fi

# The icon comes from the generated pictures; make them first when they are missing.
[ -f "$repo/assets/UI/AppIcon.png" ] || bash "$repo/tools/make-assets.sh"
mkdir -p "$(dirname "$desktop")" "$(dirname "$icon")"
cp "$repo/assets/UI/AppIcon.png" "$icon"

# Exec is quoted as desktop entries ask: the path in double quotes, with \ " ` $ escaped.
exec_path=$(printf '%s' "$repo/run.sh" | sed -e 's/[\\"`$]/\\&/g')
cat >"$desktop" <<ENTRY
[Desktop Entry]
Type=Application
Version=1.0
Name=Run Chase
GenericName=Cricket game
Comment=Chase down a target, ball by ball
Exec="$exec_path"
Path=$repo
Icon=$icon
Terminal=false
Categories=Game;SportsGame;
Keywords=cricket;chase;batting;
ENTRY
chmod +x "$desktop"
refresh
echo "Installed $desktop"
