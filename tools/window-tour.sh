#!/usr/bin/env bash
# Look at the game without a desktop: runs it under Xvfb on a throwaway data folder, clicks and presses
# keys the way a player would (the first run, the home screen, then three practice balls), and keeps a screenshot after
# each step in artifacts/screenshots/.
#   tools/window-tour.sh [--no-build] [--configuration Debug|Release]
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

configuration=Debug
build=1
while [ $# -gt 0 ]; do
  case "$1" in
    --no-build) build=0 ;;
    --configuration) configuration=$2; shift ;;
    *) echo "usage: $0 [--no-build] [--configuration Debug|Release]" >&2; exit 64 ;;
  esac
  shift
done

for tool in Xvfb xdotool import dotnet; do
  command -v "$tool" >/dev/null || { echo "$tool is needed (apt-get install xvfb xdotool imagemagick)" >&2; exit 1; }
done

if [ "$build" = 1 ]; then dotnet build src/Boundora.Desktop -c "$configuration" -nologo -v quiet; fi
game="$root/src/Boundora.Desktop/bin/$configuration/net10.0/Boundora.Desktop.dll"
[ -f "$game" ] || { echo "not built: $game" >&2; exit 1; }

shots="$root/artifacts/screenshots"
mkdir -p "$shots"
. "$root/tools/tour-session.sh"
start_tour_game

step=0
shot() {
  step=$((step + 1))
  sleep "${2:-1}"
  local file
  file=$(printf '%s/tour-%02d-%s.png' "$shots" "$step" "$1")
  import -window root "$file"
  echo "  $file"
}
shot start 2
# The first run on a fresh folder: the team offered (OK), then a random name (OK); the home screen's play buttons
# come back four seconds after it shows.
canvas_click 360 1051; shot first-run-team-ok 1
canvas_click 360 640; shot first-run-random-name 0.5
canvas_click 360 835; shot first-run-how-to-play 1
canvas_click 690 262; shot first-run-daily-reward 1
canvas_click 162 400; shot first-run-daily-reward-collect 1.5
canvas_click 360 867; sleep 0.5; key Escape; shot first-run-done 4.8
click $((WIDTH / 2)) $((HEIGHT / 2)); shot click-centre
click $((WIDTH / 2)) $((HEIGHT * 96 / 100)); shot click-bottom
key space; shot space
key Escape; shot escape
key Escape; shot escape-again

# Practice.
canvas_click 360 1110; shot practice-wheel 2
for ball in 1 2 3; do
  canvas_click 360 862
  shot "ball-$ball-run-up" 1.5
  shot "ball-$ball-stroke" 1.8
  shot "ball-$ball-flight" 1.2
  shot "ball-$ball-after" 1.5
  shot "ball-$ball-next" 2.5
done
key Escape; shot practice-home

kill -0 "$game_pid" 2>/dev/null || { echo "the game has stopped:" >&2; cat "$log" >&2; exit 1; }
echo "game log:"; grep -v '^ALSA' "$log" | sed 's/^/  /'
