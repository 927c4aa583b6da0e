#!/usr/bin/env bash
# Real-input check of keyboard-only play, driven with xdotool key events (no mouse at all):
# a fresh start's consent question (Enter says yes), the menu (PLAY, DRIVING SCHOOL, the first lesson,
# the garage's DRIVE), CLICK TO CONTINUE, the lesson's demonstration (its skip), the lesson itself:
# Enter at the engine prompt, B for the belt, W held to drive off; then Esc, the arrows down the pause
# panel to WATCH THE INSTRUCTOR and Enter, and the instructor drives the rest of the lesson to its finish
# line (driving all six lights by keys is a bot's job, not a smoke test's); at the result panel Enter
# presses HOME (a watched run opens no next lesson, so NEXT is not offered) and the menu must come back.
# Before each Enter the script waits for the game to log that the focus is on the button it means to
# press ("Focus on 'NAME'", from --log-buttons), so a focus that went astray fails here by name.
# Run after a Release build (tools/smoke.sh makes one).
#   tools/key-journey.sh
# Needs xdotool, and Xvfb when no DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."
command -v xdotool >/dev/null || { echo "key-journey: xdotool is not installed (apt-get install -y xdotool)" >&2; exit 2; }
dll=src/Lanewise.Desktop/bin/Release/net10.0/lanewise.dll
[ -f "$dll" ] || dotnet build src/Lanewise.Desktop -c Release -v quiet -nologo

. tools/display.sh
work=$(mktemp -d)
game=""
finish() { if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; fi; stop_display; [ -n "${KEEP_WORK:-}" ] && echo "key-journey: kept $work" || rm -rf "$work"; }
trap finish EXIT
start_display key-journey

fail() { echo "key-journey: $*" >&2; [ -f "$log" ] && sed 's/^/  log: /' "$log" | grep -v DEBUG | tail -25 >&2; exit 1; }

key() { xdotool key --window "$win" --delay 12 "$@"; sleep 0.25; }

# Waits for the focus to reach button $1, pressing $2 (a key that moves it) up to $3 times.
focus_on() {
  local name=$1 move=$2 tries=${3:-1}
  for _ in $(seq 1 "$tries"); do
    if [ "$(grep -o "Focus on '[^']*'" "$log" | tail -1)" = "Focus on '$name'" ]; then return 0; fi
    key "$move"
    sleep 0.3
  done
  [ "$(grep -o "Focus on '[^']*'" "$log" | tail -1)" = "Focus on '$name'" ] || fail "the focus never reached '$name' (last: $(grep -o "Focus on '[^']*'" "$log" | tail -1))"
}

# Waits for button $1 to be on screen, shows the focus with $2, walks it there with $2 and presses Enter.
press() {
  wait_log "Button '$1' at" "${3:-30}" || fail "no button '$1' on screen"
  sleep 0.4
  focus_on "$1" "${2:-Tab}" 16
  key Return
}

mkdir -p "$work/fresh"
launch "$work/fresh" --quit-after 400 --log-buttons
wait_log "Button 'ConsentAccept' at" 60 || fail "the consent question never showed"
press ConsentAccept Tab
wait_log "Scene 1 .* loaded" 60 || fail "Enter at the consent question did not open the menu"

press PlayButton Tab
press DrivingMode Tab
# The first mode choice may bring an interstitial: its close button takes the focus when it comes.
sleep 1.5
if grep -q "Button 'HouseAdClose' at" "$log"; then press HouseAdClose Tab 20; fi
press Lesson_0 Tab
press playBtn Tab
wait_log "Button 'TapToContinue' at" 60 || fail "the loading overlay never offered to continue"
key Return
wait_log "Scene 2 .* loaded" 30 || fail "Enter on CLICK TO CONTINUE did not open the lesson's demonstration"
echo "key-journey: consent, menu and loading overlay worked with keys"

taps=$(grep -c "Button 'TapToContinue' at" "$log")
press SkipButton Tab 30
for _ in $(seq 1 300); do [ "$(grep -c "Button 'TapToContinue' at" "$log")" -gt "$taps" ] && break; sleep 0.1; done
sleep 0.5
key Return
wait_log "Scene 3 .* loaded" 60 || fail "the demonstration's skip and Enter did not open the lesson"

wait_log "the engine prompt is shown" 90 || fail "the engine prompt never showed"
sleep 0.5
key Return
wait_log "the engine is started" 5 || fail "Enter at the engine prompt did not start the engine"
key b
xdotool keydown --window "$win" w sleep 2 keyup --window "$win" w
echo "key-journey: the engine started with Enter and the car drove off on W"

key Escape
wait_log "Button 'WatchInstructorButton' at" 10 || fail "Esc did not open the pause panel"
sleep 0.4
focus_on WatchInstructorButton Down 6
results=$(grep -c "Lesson: the result panel is shown" "$log" || true)
ads=$(grep -c "Button 'HouseAdClose' at" "$log" || true)
key Return
echo "key-journey: the instructor took over from the pause panel; waiting for the finish line"

for _ in $(seq 1 3000); do [ "$(grep -c "Lesson: the result panel is shown" "$log")" -gt "$results" ] && break; kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
[ "$(grep -c "Lesson: the result panel is shown" "$log")" -gt "$results" ] || fail "the lesson never reached its result panel"
sleep 2
# The finish may bring an interstitial over the panel: its close button has the focus while it shows.
if [ "$(grep -c "Button 'HouseAdClose' at" "$log")" -gt "$ads" ]; then
  focus_on HouseAdClose Tab 20
  key Return
  sleep 1
fi
# A watched run opens no next lesson, so the card offers REPORT over HOME and RESTART; Tab walks to HOME.
menus=$(grep -c "Scene 1 .* loaded" "$log")
focus_on HomeButton Tab 6
key Return
for _ in $(seq 1 300); do [ "$(grep -c "Scene 1 .* loaded" "$log")" -gt "$menus" ] && break; sleep 0.1; done
[ "$(grep -c "Scene 1 .* loaded" "$log")" -gt "$menus" ] || fail "Enter on the result panel's HOME did not bring the menu back"
echo "key-journey: the lesson finished and Enter on the result panel's HOME opened the menu"
echo "key-journey: ok"
