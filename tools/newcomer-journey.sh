#!/usr/bin/env bash
# A newcomer's first minutes, played in the window with real input (xdotool), from a fresh data folder:
#  1. the first start: the one question, answered;
#  2. lesson 1 from the menu: Space skips the intro, Enter starts the engine, B the belt, W held to
#     drive, Q the indicator, A held to steer; two pauses with Esc (and Esc again to go on); then
#     home from the pause panel;
#  3. the first parking lesson from the menu: Enter, W held, then home;
#  4. the free city from the track list: Enter past its intro, W held, then the game is closed.
# Then it prints every ad the house network showed, with the wait before it, and checks the network's
# pacing as a newcomer meets it: at most two interstitials in these minutes and no wait over 1 s.
#   tools/newcomer-journey.sh
# Needs xdotool, and Xvfb when no DISPLAY is set. Run after a Release build (tools/smoke.sh makes one).
set -euo pipefail
cd "$(dirname "$0")/.."
command -v xdotool >/dev/null || { echo "newcomer-journey: xdotool is not installed (apt-get install -y xdotool)" >&2; exit 2; }
dll=src/Lanewise.Desktop/bin/Release/net10.0/lanewise.dll
[ -f "$dll" ] || dotnet build src/Lanewise.Desktop -c Release -v quiet -nologo

. tools/display.sh
work=$(mktemp -d)
game=""
trap finish EXIT
start_display newcomer-journey

fail() { echo "newcomer-journey: $*" >&2; [ -f "$log" ] && grep -v DEBUG "$log" | tail -25 | sed 's/^/  log: /' >&2; exit 1; }
say() { echo "newcomer-journey: $*"; }

hold_key() { xdotool keydown --window "$win" "$1" sleep "$2" keyup --window "$win" "$1"; }

# Lines of the log from the one the journey is at (so an earlier scene's buttons do not count).
mark=0
here() { mark=$(wc -l <"$log"); }
since() { tail -n +"$((mark + 1))" "$log"; }
wait_new() { # $1 pattern, $2 seconds: waits for a line after the mark
  for _ in $(seq 1 $(($2 * 10))); do
    since | grep -q -- "$1" && return 0
    kill -0 "$game" 2>/dev/null || return 1
    sleep 0.1
  done
  return 1
}

# Clicks the button named $1 once it has been logged after the mark.
click_button() {
  wait_new "Button '$1' at" "$2" || fail "no button '$1' on screen"
  sleep 0.3
  local at
  at=$(since | grep -o "Button '$1' at [0-9]*,[0-9]*" | tail -1 | sed 's/.* at //')
  quick_click "${at%,*}" "${at#*,}"
}

# From the menu's play panel: the mode tile $1, then the list's tile $2, the garage's DRIVE where it comes
# and the loading screen's CLICK TO CONTINUE, until scene $3 has loaded.
open_from_menu() {
  here
  click_button PlayButton 20
  click_button "$1" 10
  click_button "$2" 10
  # A lesson goes through the garage's DRIVE first; a track straight to the loading screen.
  wait_new "Button '\(playBtn\|TapToContinue\)' at" 15 || fail "neither the garage nor the loading screen after '$2'"
  if since | grep -q "Button 'playBtn' at"; then click_button playBtn 10; fi
  click_button TapToContinue 40
  wait_new "Scene $3 .* loaded" 60 || fail "scene $3 did not load from the menu ($1, $2)"
}

# From a drive: Esc, the pause panel's home button, back on the menu.
home_from_pause() {
  here
  quick_key Escape
  click_button PauseHomeButton 10
  wait_new "Scene 1 .* loaded" 40 || fail "home from the pause panel did not reach the menu"
}

data="$work/newcomer"
mkdir -p "$data"
started=$(date +%s)
launch "$data" --log-buttons --quit-after 900

# ---- 1. the first start ----
here
click_button ConsentAccept 60
wait_log "Scene 1 .* loaded" 60 || fail "the menu did not load after the first question"
say "first question answered, menu up after $(($(date +%s) - started)) s"

# ---- 2. lesson 1 by keys, with two pauses ----
open_from_menu DrivingMode Lesson_0 "[23]"
if ! grep -q "Scene 3 .* loaded" "$log"; then
  # Lesson 1 opens with the walk-through of the school: skipped, then on through the loading screen.
  here
  click_button SkipButton 30
  here
  click_button TapToContinue 60
  wait_new "Scene 3 .* loaded" 60 || fail "lesson 1's drive did not load"
fi
here
sleep 1.5
quick_key space
wait_new "the engine prompt is shown" 30 || fail "the engine prompt never showed after Space"
sleep 0.5
quick_key Return
wait_new "the engine is started" 5 || fail "Enter at the engine prompt did not start the engine"
quick_key b
hold_key w 4
quick_key Escape # first pause
sleep 2
quick_key Escape
hold_key w 2
quick_key q
hold_key a 1
quick_key Escape # second pause
sleep 2
quick_key Escape
hold_key w 2
say "lesson 1 driven by keys with two pauses"
home_from_pause

# ---- 3. a parking lesson ----
open_from_menu ParkingModeButton Parking_0 4
sleep 8
quick_key Return
quick_key b
hold_key w 3
say "parking lesson 1 driven"
home_from_pause

# ---- 4. the free city ----
open_from_menu TracksMode Track_1 5
sleep 4
quick_key Return
sleep 2
quick_key b
hold_key w 4
say "free city driven"
kill -TERM "$game" 2>/dev/null || true
wait "$game" 2>/dev/null || true
game=""
minutes=$(( ($(date +%s) - started + 59) / 60 ))

# ---- the ads a newcomer met ----
shown=$(grep -o "House ads: [A-Za-z]* shown for '[^']*' after [0-9.]* s" "$log" || true)
if [ -n "$shown" ]; then echo "$shown" | sed 's/^/newcomer-journey: /'; fi
interstitials=$(echo "$shown" | grep -c "Interstitial shown" || true)
longest=$(echo "$shown" | grep -o "after [0-9.]* s" | awk '{ if ($2 > m) m = $2 } END { printf "%.1f", m + 0 }')
skipped=$(grep -c "House ads: .*skipped" "$log" || true)
say "in $minutes min: $interstitials interstitial(s) shown, $skipped placement(s) skipped, longest wait $longest s"
[ "$interstitials" -le 2 ] || fail "$interstitials interstitials in a newcomer's first $minutes minutes (at most 2)"
awk -v w="$longest" 'BEGIN { exit !(w <= 1.0) }' || fail "an ad kept the newcomer waiting $longest s (at most 1 s)"
say "ok"
