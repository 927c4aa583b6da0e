# Sourced by the window tests: starts a private Xvfb when no display is set and stops it on exit, and
# starts the game and waits for its log lines, gives it a player's clicks and key taps, and cleans up on exit.
# Needs Xvfb (apt-get install -y xvfb) when no DISPLAY is set.
xvfb_pid=""
stop_display() { if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi; }
start_display() {
  if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then return 0; fi
  command -v Xvfb >/dev/null || { echo "$1: no DISPLAY and Xvfb is not installed (apt-get install -y xvfb)" >&2; exit 2; }
  for d in $(seq 40 90); do
    if [ -e "/tmp/.X11-unix/X$d" ] || [ -e "/tmp/.X$d-lock" ]; then continue; fi
    Xvfb ":$d" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$d" ] && break; sleep 0.1; done
    if kill -0 "$xvfb_pid" 2>/dev/null; then export DISPLAY=":$d"; return 0; fi
    xvfb_pid=""
  done
  echo "$1: could not start Xvfb" >&2; exit 2
}

# Waits up to $2 seconds for a line matching $1 in the game's log ($log, of the process $game).
wait_log() {
  for _ in $(seq 1 $(($2 * 10))); do
    grep -q -- "$1" "$log" 2>/dev/null && return 0
    kill -0 "$game" 2>/dev/null || return 1
    sleep 0.1
  done
  return 1
}

# Starts the game ($dll) in the data folder $1 with the other options; sets $game, $log and $win.
launch() {
  local data=$1; shift
  log=$data/lanewise.log
  dotnet "$dll" --data-dir "$data" "$@" >"$data.out" 2>&1 &
  game=$!
  win=""
  for _ in $(seq 1 300); do
    win=$(xdotool search --name '^Lanewise$' 2>/dev/null | head -1 || true)
    [ -n "$win" ] && break
    sleep 0.1
  done
  [ -n "$win" ] || fail "no window appeared"
}

# Input to the game's window ($win) as a player gives it: a click at x y with 12 ms between press and release,
# the way a touchpad tap arrives, and a 12 ms key tap.
quick_click() { xdotool mousemove --window "$win" "$1" "$2" sleep 0.2 mousedown 1 sleep 0.012 mouseup 1; }
quick_key() { xdotool keydown --window "$win" "$1" sleep 0.012 keyup --window "$win" "$1"; }

# On exit: stops the game ($game) and the display, and removes the work folder ($work).
finish() { if [ -n "${game:-}" ]; then kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; fi; stop_display; rm -rf "${work:?}"; }
