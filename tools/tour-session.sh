# Sourced by the tour scripts: a throwaway work folder, Xvfb, the game on a fresh data folder (no ads, so the
# screens follow each other as they did before them; the ball trace on, for the waits) with a null sound
# device, its window, and a player's clicks and keys. Needs $root and $game; sets work, log, game_pid, window and the
# window's X, Y, WIDTH and HEIGHT, and removes everything on exit.
start_tour_game() {
  work=$(mktemp -d)
  log="$work/game.log"
  xvfb_pid=""
  game_pid=""
  trap stop_tour_game EXIT

  . "$root/tools/start-xvfb.sh"
  start_xvfb
  echo "display $DISPLAY"

  # A null sound device, so the real audio path runs without sound hardware.
  mkdir -p "$work/home"
  echo 'pcm.!default { type null }' > "$work/home/.asoundrc"
  HOME="$work/home" dotnet "$game" --data-dir "$work/data" --Logging:BallTrace=true --Ads:Provider=none >"$log" 2>&1 &
  game_pid=$!

  # The game opens and closes a hidden window first; a search walking the windows as it goes fails, and is made again.
  window=""
  for _ in 1 2 3 4 5; do
    window=$(timeout 30 xdotool search --sync --name "Boundora" 2>/dev/null | head -n 1) && [ -n "$window" ] && break
    sleep 0.1
  done
  [ -n "$window" ] || { echo "no window:" >&2; cat "$log" >&2; exit 1; }
  eval "$(xdotool getwindowgeometry --shell "$window")"
  echo "window $window at $X,$Y size ${WIDTH}x${HEIGHT}"
}

stop_tour_game() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$work"
}

# A press and a release as long apart as a person's, so they land in different frames even on a busy machine
# (a press and a release inside one frame are lost); the pointer rests as long after the release, since a move seen in
# the release's frame would move the release off the widget.
click() { xdotool mousemove --window "$window" "$1" "$2" sleep 0.05 mousedown 1 sleep 0.15 mouseup 1 sleep 0.15; }
key() { xdotool keydown "$1" sleep 0.15 keyup "$1"; }
# Canvas points (720 x 1280, y down) to the window.
canvas_click() { click $(($1 * WIDTH / 720)) $(($2 * HEIGHT / 1280)); }
