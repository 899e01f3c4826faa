#!/usr/bin/env bash
# Measures the window's budgets on this machine under Xvfb, with the Release build:
#   - start to first drawn frame (the game's own "first frame drawn after" line, timed from Main, and the
#     wall time from launching the process to its exit after one frame, which adds the runtime's start-up);
#   - frame cost in steady play at 540 x 960: work per frame, interval, frames per second and managed bytes
#     allocated per frame, capped at 60 fps and uncapped.
#   tools/measure-window.sh [--no-build] [--runs N] [--frames N]
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

build=1
runs=5
frames=900
while [ $# -gt 0 ]; do
  case "$1" in
    --no-build) build=0 ;;
    --runs) runs=$2; shift ;;
    --frames) frames=$2; shift ;;
    *) echo "usage: $0 [--no-build] [--runs N] [--frames N]" >&2; exit 64 ;;
  esac
  shift
done
command -v Xvfb >/dev/null || { echo "Xvfb is needed (apt-get install xvfb)" >&2; exit 1; }

if [ "$build" = 1 ]; then dotnet build src/Boundora.Desktop -c Release -nologo -v quiet; fi
game="$root/src/Boundora.Desktop/bin/Release/net10.0/Boundora.Desktop.dll"
[ -f "$game" ] || { echo "not built: $game" >&2; exit 1; }

work=$(mktemp -d)
xvfb_pid=""
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

# Xvfb writes the display number it chose to the given descriptor once it accepts connections.
. "$root/tools/start-xvfb.sh"
start_xvfb

game_run() { dotnet "$game" --data-dir "$work/data" "$@" 2>&1 | grep -v '^ALSA' || true; }

# The first run creates the data files; the measured ones start like a returning player's.
game_run --exit-after-frames 1 >/dev/null
echo "start to first frame ($runs runs):"
for i in $(seq "$runs"); do
  started=$(date +%s%N)
  line=$(game_run --exit-after-frames 1 | grep -o 'first frame drawn after [0-9]* ms')
  ended=$(date +%s%N)
  echo "  $line; launch to exit $(( (ended - started) / 1000000 )) ms"
done

echo "steady play over $frames frames:"
echo "  capped:   $(game_run --exit-after-frames "$frames" | grep -o 'frame stats.*')"
echo "  uncapped: $(game_run --exit-after-frames "$frames" --uncapped | grep -o 'frame stats.*')"
echo "batting in practice over $frames frames (wheel, run-up, strokes, fielders, cameras):"
echo "  capped:   $(game_run --exit-after-frames "$frames" --practice | grep -o 'frame stats.*')"
echo "  uncapped: $(game_run --exit-after-frames "$frames" --practice --uncapped | grep -o 'frame stats.*')"
echo "a T20 on auto-play over $frames frames (six live panels, the wheel and the scene):"
echo "  capped:   $(game_run --exit-after-frames "$frames" --match T20 | grep -o 'frame stats.*')"
echo "  uncapped: $(game_run --exit-after-frames "$frames" --match T20 --uncapped | grep -o 'frame stats.*')"
