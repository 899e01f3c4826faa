#!/usr/bin/env bash
# Plays the game as a new player would, under Xvfb on a throwaway data folder, and keeps a screenshot of every
# screen on the way in artifacts/screenshots/tour-match-*.png: the first run (a team and a typed name), the home
# screen, a T20 on auto-play from the panels coming in to the completion screen, the popups back home, the
# statistics, the challenge list, the quit dialog, a Test's quit dialog and the pause on focus loss.
#   tools/match-tour.sh [--no-build] [--configuration Debug|Release] [--name NAME] [--format T10|T20|ODI] [--matches N]
# The match is a T20 unless another timed format is asked for (a T10 takes half as long); with --matches 2 the second
# match brings the rating request home.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

configuration=Debug
build=1
name="Tourist"
format=T20
matches=1
while [ $# -gt 0 ]; do
  case "$1" in
    --no-build) build=0 ;;
    --configuration) configuration=$2; shift ;;
    --name) name=$2; shift ;;
    --format) format=$2; shift ;;
    --matches) matches=$2; shift ;;
    *) echo "usage: $0 [--no-build] [--configuration Debug|Release] [--name NAME] [--format T10|T20|ODI] [--matches N]" >&2; exit 64 ;;
  esac
  shift
done

# The format's play button on the home screen, in canvas points, and its clock in seconds.
case "$format" in
  T10) play_button="186 650"; clock=60; offer=no ;;
  T20) play_button="534 650"; clock=120; offer=yes ;;
  ODI) play_button="186 792"; clock=300; offer=yes ;;
  *) echo "the format is T10, T20 or ODI" >&2; exit 64 ;;
esac

for tool in Xvfb xdotool xwininfo import dotnet; do
  command -v "$tool" >/dev/null || { echo "$tool is needed (apt-get install xvfb xdotool x11-utils imagemagick)" >&2; exit 1; }
done

if [ "$build" = 1 ]; then dotnet build src/Boundora.Desktop -c "$configuration" -nologo -v quiet; fi
game="$root/src/Boundora.Desktop/bin/$configuration/net10.0/Boundora.Desktop.dll"
[ -f "$game" ] || { echo "not built: $game" >&2; exit 1; }

shots="$root/artifacts/screenshots"
mkdir -p "$shots"
rm -f "$shots"/tour-match-*.png
. "$root/tools/tour-session.sh"
start_tour_game
root_window=$(xwininfo -root | awk '/Window id:/ { print $4 }')

fail() {
  echo "$1" >&2
  echo "game log:" >&2
  grep -v '^ALSA' "$log" | tail -n 40 | sed 's/^/  /' >&2
  exit 1
}

step=0
shot() {
  step=$((step + 1))
  sleep "${2:-0}"
  kill -0 "$game_pid" 2>/dev/null || fail "the game has stopped before '$1'"
  local file
  file=$(printf '%s/tour-match-%02d-%s.png' "$shots" "$step" "$1")
  import -window "$window" "$file"
  echo "  $file"
}

count() { grep -c -F -- "$1" "$log" || true; }

# Waits until the log holds at least N lines with the text.
wait_lines() {
  local text=$1 wanted=$2 seconds=${3:-30}
  local deadline=$((SECONDS + seconds))
  while [ "$(count "$text")" -lt "$wanted" ]; do
    [ $SECONDS -lt $deadline ] || fail "waited ${seconds}s for '$text' (x$wanted)"
    kill -0 "$game_pid" 2>/dev/null || fail "the game has stopped while waiting for '$text'"
    sleep 0.1
  done
}
# Does what follows the text and the timeout, then waits for one more line with the text than there was before.
after() {
  local text=$1 seconds=$2 before
  shift 2
  before=$(count "$text")
  "$@"
  wait_lines "$text" $((before + 1)) "$seconds"
}

# Where the buttons are, in canvas points. Popups built on the shared card have their button row 73 points above the
# card's bottom edge.
popup_button_y() { echo $((640 + $1 / 2 - 73)); }
pair_right=497
pair_left=223

wait_lines "first frame drawn after" 1 60
wait_lines "Screen opened: CountrySelectScreen" 1 30
# The first-run cards are drawn at nine tenths about the canvas's centre on a 9:16 view.
shot first-run-team 1
canvas_click 488 320                                    # Australia
shot first-run-team-picked 0.5
canvas_click 360 1051                                   # OK
wait_lines "Screen opened: EnterNamePanel" 1
shot first-run-name 0.5
canvas_click 464 498                                    # the name field
sleep 0.3
xdotool type --delay 120 "$name"
shot first-run-name-typed 0.5
canvas_click 360 835                                    # OK

# The first run then shows how to play once, and the first day's reward.
wait_lines "Screen opened: HowToPlayScreen" 1
shot first-run-how-to-play 0.5
after "How to play closed." 10 canvas_click 690 262       # the card's cross
wait_lines "Screen opened: DailyRewardScreen" 1
shot first-run-daily-reward 0.8
after "Daily reward of day 1 paid." 10 canvas_click 162 400   # day 1
shot first-run-daily-reward-collect 1.5
after "Screen closed: DailyRewardCollectScreen" 10 canvas_click 360 867   # OK on the collected reward
after "Screen closed: DailyRewardScreen" 10 key Escape                  # the week's card

# The play buttons come back a moment after the home screen shows, or at once when a video becomes ready.
wait_lines "Play buttons shown." 1
shot home 4

# One match from the home screen to the home screen after it; screenshots are named with the given prefix.
play_match() {
  local prefix=$1 strokes credits hits countdowns landings completes eliminations opened handled deadline screen
  strokes=$(count "AnimationIndex : ")
  credits=$(count "Ball credited: ")
  hits=$(count "Ball in play.")
  countdowns=$(count "Countdown started.")
  landings=$(count "The coins have landed.")
  completes=$(count "Screen opened: IoModeCompleteScreen")
  eliminations=$(count "Screen opened: IOModeEleminitedScreen")
  if [ "$offer" = yes ]; then
    # A T20 or an ODI shows its pre-match card first; Continue goes on to the match.
    after "Screen opened: PlayOptionScreen" 10 canvas_click $play_button
    shot "$prefix-options" 0.3
    after "Screen opened: IOModeScreen" 10 canvas_click 360 "$(popup_button_y 620)"   # Continue
  else
    after "Screen opened: IOModeScreen" 10 canvas_click $play_button
  fi
  shot "$prefix-start" 0.3
  # The six panels come in, then the first wheel; its countdown comes once the wheel takes input.
  wait_lines "Countdown started." $((countdowns + 1))
  shot "$prefix-panels-in" 0.25
  canvas_click 100 165                                  # auto-play
  shot "$prefix-autoplay-on" 0.5
  wait_lines "AnimationIndex : " $((strokes + 2)) 30
  # Some outs never leave the bat, so this may be a later ball.
  wait_lines "Ball in play." $((hits + 1)) 90
  shot "$prefix-ball-in-flight" 0.25
  wait_lines "Ball credited: " $((credits + 4)) 60
  shot "$prefix-after-credit" 0.6
  sleep $((clock / 4))
  shot "$prefix-ranking-mid" 0
  sleep $((clock / 4))
  shot "$prefix-ranking-late" 0

  deadline=$((SECONDS + clock * 2 + 60))
  while [ "$(count "Screen opened: IoModeCompleteScreen")" -eq "$completes" ] \
      && [ "$(count "Screen opened: IOModeEleminitedScreen")" -eq "$eliminations" ]; do
    [ $SECONDS -lt $deadline ] || fail "the match did not end"
    kill -0 "$game_pid" 2>/dev/null || fail "the game has stopped during the match"
    sleep 0.5
  done
  shot "$prefix-end" 0.5
  buttons=$(count "Play buttons shown.")
  if [ "$(count "Screen opened: IoModeCompleteScreen")" -gt "$completes" ]; then
    wait_lines "The coins have landed." $((landings + 1))
    shot "$prefix-end-settled" 0.25
    opened=$(count "Screen opened: ")
    canvas_click 360 1157                               # OK on the results
  else
    # The last ball holds input for a second after its credit.
    shot "$prefix-end-settled" 1
    opened=$(count "Screen opened: ")
    canvas_click 360 "$(popup_button_y 500)"            # OK on the all-out popup
  fi

  # Back home, the checks open one popup at a time; each is closed the way a player would. The chain is over once
  # nothing new has opened for eight seconds.
  handled=$opened
  deadline=$((SECONDS + 12))
  while [ $SECONDS -lt $deadline ]; do
    kill -0 "$game_pid" 2>/dev/null || fail "the game has stopped on the way home"
    if [ "$(count "Screen opened: ")" -le "$handled" ]; then sleep 0.2; continue; fi
    handled=$((handled + 1))
    screen=$(grep -o 'Screen opened: [A-Za-z]*' "$log" | sed -n "${handled}p" | cut -d' ' -f3)
    case "$screen" in
      MainBG) continue ;;
      PowerUnlockScreen | MedalUpScreen) shot "$prefix-popup-$screen" 0.8; canvas_click 360 "$(popup_button_y 600)" ;;
      ShopItemUnlockScreen) shot "$prefix-popup-$screen" 0.8; canvas_click "$pair_left" "$(popup_button_y 640)" ;;   # OK, not Buy
      RateUsScreen) shot "$prefix-popup-$screen" 0.8; canvas_click "$pair_right" "$(popup_button_y 500)" ;;
      *) shot "$prefix-popup-$screen" 0.8; key Escape ;;
    esac
    deadline=$((SECONDS + 8))
  done
  wait_lines "Play buttons shown." $((buttons + 1))
  shot "$prefix-home-after" 0.25
}

for match in $(seq "$matches"); do
  if [ "$match" = 1 ]; then play_match match; else play_match "match$match"; fi
done

after "Screen opened: PlayerStatsScreen" 10 canvas_click 574 506            # Stats
shot stats 0.8
canvas_click "$pair_left" "$(popup_button_y 1200)"      # Back
shot stats-closed 0.8

after "Screen opened: ChallengeModeScreen" 10 canvas_click 360 934          # Challenge
shot challenge-list 1
canvas_click 113 92                                     # Back
shot challenge-closed 0.8

after "Screen opened: MedalInfoScreen" 10 canvas_click 662 506              # Medals
shot medal-info 0.8
canvas_click "$pair_left" "$(popup_button_y 640)"       # OK

after "Screen opened: QuitGameScreen" 10 key Escape
shot quit-dialog 0.6
canvas_click "$pair_right" "$(popup_button_y 440)"      # No
shot quit-dialog-closed 0.6

# A Test, to see its quit dialog, and a focus loss mid-match for the pause popup. The quit dialog leaves the home
# screen shown, play buttons and all.
shot home-before-test 0.25
countdowns=$(count "Countdown started.")
after "Screen opened: IOModeScreen" 10 canvas_click 534 792                 # Test
wait_lines "Countdown started." $((countdowns + 1))
shot test-start 0.25
after "Screen opened: QuitTestMode" 10 key Escape
shot test-quit-dialog 0.6
canvas_click "$pair_right" "$(popup_button_y 520)"      # No
shot test-quit-dialog-closed 0.6
after "Screen opened: PauseGameScreen" 10 xdotool windowfocus "$root_window"
shot pause-popup 0.6
after "Window focused: the game resumes." 10 xdotool windowfocus "$window"
canvas_click 360 "$(popup_button_y 440)"                # Resume
shot pause-resumed 0.8

kill -0 "$game_pid" 2>/dev/null || fail "the game has stopped"
echo "screens opened:"; grep -o 'Screen opened: .*' "$log" | sed 's/^/  /'
if grep -q -i -E '\[(Error|Warning)\]|unexpected error' "$log"; then
  echo "warnings and errors:"; grep -i -E '\[(Error|Warning)\]|unexpected error' "$log" | sed 's/^/  /'
fi
