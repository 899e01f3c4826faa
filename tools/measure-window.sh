#!/usr/bin/env bash
# Measures the window's budgets on this machine under Xvfb, with the Release build:
#   - start to first drawn frame (the game's own "first frame drawn after" line, timed from Main, and the
#     wall time from launching the process to its exit after one frame, which adds the runtime's start-up);
#   - frame cost in steady play, one row per screen (home, practice, a T20 on auto-play) and window size
#     (540 x 960 and 1080 x 1920): work per frame p50/p99 and managed bytes allocated per frame at the 60 fps
#     cap, and frames per second capped and uncapped. Bytes are told over every frame after the warm-up and over
#     steady play, after the frame the game's stats name, by when the first balls have made what is made once; the
#     capped runs last --play-frames so that steady play has a stretch of its own.
#   tools/measure-window.sh [--no-build] [--runs N] [--frames N] [--play-frames N] [--Section:Key=value ...]
# Setting arguments go to every measured run (for instance --Render:Quality=High).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

build=1
runs=5
frames=900
play_frames=3600
settings=()
while [ $# -gt 0 ]; do
  case "$1" in
    --no-build) build=0 ;;
    --runs) runs=$2; shift ;;
    --frames) frames=$2; shift ;;
    --play-frames) play_frames=$2; shift ;;
    --*:*) settings+=("$1") ;;
    *) echo "usage: $0 [--no-build] [--runs N] [--frames N] [--play-frames N] [--Section:Key=value ...]" >&2; exit 64 ;;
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

# Xvfb writes the display number it chose to the given descriptor once it accepts connections; the screen holds
# the largest window measured.
xvfb_screen=1080x1920x24
. "$root/tools/start-xvfb.sh"
start_xvfb

game_run() { dotnet "$game" --data-dir "$work/data" "${settings[@]}" "$@" 2>&1 | grep -v '^ALSA' || true; }

# The window opens where window.json last left it; the game rewrites it on close, so it is set before every run.
place_window() { printf '{"X":0,"Y":0,"Width":%d,"Height":%d}' "$1" "$2" > "$work/data/window.json"; }

# The first run creates the data files; the measured ones start as a returning player's, with no first-run card
# left over the screens they measure.
game_run --exit-after-frames 1 >/dev/null
python3 "$root/tools/returning-player.py" "$work/data"
place_window 540 960
echo "start to first frame at 540 x 960 ($runs runs):"
for i in $(seq "$runs"); do
  started=$(date +%s%N)
  line=$(game_run --exit-after-frames 1 | grep -o 'first frame drawn after [0-9]* ms')
  ended=$(date +%s%N)
  echo "  $line; launch to exit $(( (ended - started) / 1000000 )) ms"
done

# One run's "frame stats" line, cut to the figures the table shows.
stats() { local n=$1; shift; game_run --exit-after-frames "$n" "$@" | grep -o 'frame stats.*' || echo "no frame stats"; }
figure() { sed -n "s/.*$1.*/\\1/p" <<<"$2"; }

echo
echo "steady play: $play_frames frames at the 60 fps cap (work, fps, bytes per frame), $frames uncapped (fps):"
printf '%-10s %-11s %10s %10s %10s %13s %11s %13s\n' screen size "work p50" "work p99" "fps capped" "fps uncapped" "bytes/frame" "steady bytes"
for size in 540x960 1080x1920; do
  for screen in home practice T20; do
    case "$screen" in
      home) args=() ;;
      practice) args=(--practice) ;;
      T20) args=(--match T20) ;;
    esac
    place_window "${size%x*}" "${size#*x}"
    capped=$(stats "$play_frames" "${args[@]}")
    place_window "${size%x*}" "${size#*x}"
    uncapped=$(stats "$frames" "${args[@]}" --uncapped)
    printf '%-10s %-11s %7s ms %7s ms %10s %13s %11s %13s\n' "$screen" "${size/x/ x }" \
      "$(figure 'work p50 \([0-9.]*\) ms' "$capped")" "$(figure 'work p50 [0-9.]* ms, p99 \([0-9.]*\) ms' "$capped")" \
      "$(figure '(\([0-9.]*\) fps)' "$capped")" "$(figure '(\([0-9.]*\) fps)' "$uncapped")" \
      "$(figure 'allocation \([0-9.]*\) bytes' "$capped")" "$(figure 'after frame [0-9]* \([0-9.]*\) bytes' "$capped")"
  done
done
