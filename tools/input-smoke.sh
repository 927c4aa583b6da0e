#!/usr/bin/env bash
# Real-input smoke test of the window, driven with xdotool as a player would:
#  1. the menu: a 12 ms click on the open lesson, then a 12 ms click on "CLICK TO CONTINUE" of the
#     loading overlay, each found by name from the game's --log-buttons lines; the lesson's first scene
#     must load;
#  2. lesson 1 opened directly: a quick Enter at the engine prompt, B for the seat belt, W held for
#     3 s; the engine must start and the car must move; two quick F12 taps save two screenshots in the
#     data folder and none in the working folder.
# Both are checked from the game's log. Run after a Release build (tools/smoke.sh makes one).
#   tools/input-smoke.sh
# Needs xdotool, and Xvfb when no DISPLAY is set. SMOKE_LESSON_BUTTON names the menu's button that opens
# the first lesson (default Lesson_0).
set -euo pipefail
cd "$(dirname "$0")/.."
command -v xdotool >/dev/null || { echo "input-smoke: xdotool is not installed (apt-get install -y xdotool)" >&2; exit 2; }
dll=src/Lanewise.Desktop/bin/Release/net10.0/lanewise.dll
[ -f "$dll" ] || dotnet build src/Lanewise.Desktop -c Release -v quiet -nologo

. tools/display.sh
work=$(mktemp -d)
game=""
trap finish EXIT
start_display input-smoke

fail() { echo "input-smoke: $*" >&2; [ -f "$log" ] && sed 's/^/  log: /' "$log" | grep -v DEBUG | tail -20 >&2; exit 1; }

# Clicks the button named $1 once the game has logged where it is.
click_button() {
  wait_log "Button '$1' at" "$2" || fail "no button '$1' on screen"
  local at
  at=$(grep -o "Button '$1' at [0-9]*,[0-9]*" "$log" | tail -1 | sed 's/.* at //')
  quick_click "${at%,*}" "${at#*,}"
}

stop_game() {
  kill -0 "$game" 2>/dev/null && wait "$game" 2>/dev/null || true
  game=""
}

# ---- 1. clicks on the menu and the loading overlay ----
# A returning player: the first start's consent and privacy questions are answered already.
mkdir -p "$work/menu"
cat >"$work/menu/preferences.json" <<'JSON'
{ "version": 1, "values": [
  { "key": "SetGDPRonce", "int": 1 },
  { "key": "PRIVACY", "text": "Yes" },
  { "key": "houseconsent.answer", "text": "personalised" } ] }
JSON
launch "$work/menu" --scene 1 --quit-after 40 --log-buttons
wait_log "Scene 1 .* loaded" 60 || fail "the menu did not load"
sleep 2
grep -q "every key and mouse press and release is seen" "$log" || fail "the input layer did not install its event handlers"
# PLAY, DRIVING SCHOOL, the lesson, the garage's DRIVE, then CLICK TO CONTINUE.
click_button PlayButton 10
click_button DrivingMode 10
click_button "${SMOKE_LESSON_BUTTON:-Lesson_0}" 10
click_button playBtn 10
click_button TapToContinue 30
wait_log "Scene [23] .* loaded" 30 || fail "12 ms clicks through the menu and on CLICK TO CONTINUE did not open the lesson"
echo "input-smoke: quick clicks opened the lesson ($(grep -o "Scene [23] '[^']*' loaded" "$log" | head -1))"
kill "$game" 2>/dev/null || true
stop_game

# ---- 2. keys in the lesson ----
touch "$work/started"
launch "$work/lesson" --scene 3 --level 0 --quit-after 60
wait_log "the engine prompt is shown" 90 || fail "the engine prompt never showed"
sleep 0.5
quick_key Return
wait_log "the engine is started" 5 || fail "a quick Enter at the engine prompt did not start the engine"
sleep 0.5
quick_key b
xdotool keydown --window "$win" w sleep 3 keyup --window "$win" w
quick_key F12
sleep 0.3
quick_key F12
sleep 1
kill -TERM "$game" 2>/dev/null || true
wait_log "Player car:" 20 || true
stop_game
line=$(grep -o "Player car: [0-9.]* m[^.]*" "$log" || true)
[ -n "$line" ] || fail "the game did not report the car"
metres=${line#Player car: }; metres=${metres%% m*}
awk -v m="$metres" 'BEGIN { exit !(m > 3) }' || fail "the car did not move with W held ($line)"
echo "input-smoke: $line"
shots=$(find "$work/lesson/screenshots" -name '*.png' 2>/dev/null | wc -l)
[ "$shots" -eq 2 ] || fail "two quick F12 taps saved $shots screenshots in the data folder"
stray=$(find . -maxdepth 1 -name 'screenshot*.png' -newer "$work/started" | wc -l)
[ "$stray" -eq 0 ] || fail "F12 also wrote $stray screenshot file(s) into the working folder"
echo "input-smoke: two F12 taps, two screenshots in the data folder"
echo "input-smoke: ok"
