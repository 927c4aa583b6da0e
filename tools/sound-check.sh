#!/usr/bin/env bash
# Records a short first lesson of a fresh install from a private sound server with a null sink and checks
# that it sounds where it should: the music once the objective closes, the engine note after a quick
# Enter, the horn while H is held and not after, and the indicator's tick exactly every 0.8 s. Gaps of
# digital silence are counted and printed.
# The figures are printed either way; out/sound-check.wav keeps the recording.
#   tools/sound-check.sh
# Needs pulseaudio and pulseaudio-utils, xdotool, python3, and Xvfb when no DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."
for t in pulseaudio parecord pactl xdotool python3; do
  command -v $t >/dev/null || { echo "sound-check: $t is not installed (apt-get install -y pulseaudio pulseaudio-utils xdotool python3)" >&2; exit 2; }
done
dll=src/Lanewise.Desktop/bin/Release/net10.0/lanewise.dll
[ -f "$dll" ] || dotnet build src/Lanewise.Desktop -c Release -v quiet -nologo
mkdir -p out
wav=out/sound-check.wav

. tools/display.sh
work=$(mktemp -d); chmod 700 "$work"
game=""; rec=""
finish() {
  if [ -n "$game" ]; then kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; fi
  if [ -n "$rec" ]; then kill -INT "$rec" 2>/dev/null || true; wait "$rec" 2>/dev/null || true; fi
  XDG_RUNTIME_DIR=$work pulseaudio --kill >/dev/null 2>&1 || true
  stop_display; rm -rf "$work"
}
trap finish EXIT
start_display sound-check

export XDG_RUNTIME_DIR=$work PULSE_RUNTIME_PATH=$work/pulse
pulseaudio -D --exit-idle-time=-1 -n --load="module-null-sink sink_name=nul" --load="module-native-protocol-unix" >/dev/null 2>&1 \
  || { echo "sound-check: the sound server did not start" >&2; exit 2; }
for _ in $(seq 1 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl set-default-sink nul >/dev/null

now() { date +%s.%N; }
log=$work/data/lanewise.log
fail() { echo "sound-check: $*" >&2; [ -f "$log" ] && grep -v DEBUG "$log" | tail -15 | sed 's/^/  log: /' >&2; exit 1; }
parecord -d nul.monitor --file-format=wav "$wav" & rec=$!
t0=$(now)
launch "$work/data" --scene 3 --level 0 --quit-after 90
sleep 2
grep -q "^ALSA lib" "$work/data.out" && fail "ALSA printed errors to the terminal"

wait_log "the engine prompt is shown" 90 || fail "the engine prompt never showed"
t_prompt=$(now)
sleep 3
xdotool keydown --window "$win" Return sleep 0.012 keyup --window "$win" Return
wait_log "the engine is started" 5 || fail "Enter did not start the engine"
t_engine=$(now)
sleep 3
t_horn=$(now)
xdotool keydown --window "$win" h sleep 2 keyup --window "$win" h
sleep 1
t_indicator=$(now)
xdotool keydown --window "$win" q sleep 0.012 keyup --window "$win" q
sleep 4.5
t_end=$(now)
kill -TERM "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; game=""
sleep 0.3
kill -INT "$rec" 2>/dev/null || true; wait "$rec" 2>/dev/null || true; rec=""
grep -o "Sound: .*" "$log" | head -1 | sed 's/^/sound-check: /'

python3 - "$wav" "$t0" "$t_prompt" "$t_engine" "$t_horn" "$t_indicator" "$t_end" <<'PY'
import math, struct, sys, wave
path, t0, prompt, engine, horn, indicator, end = sys.argv[1], *map(float, sys.argv[2:])
w = wave.open(path); rate, ch = w.getframerate(), w.getnchannels()
raw = w.readframes(w.getnframes())
s = struct.unpack("<%dh" % (len(raw) // 2), raw)
mono = [s[i] / 32768 for i in range(0, len(s) - ch + 1, ch)]
# The recorder starts a moment after the clock was read; the lesson's quiet objective ends exactly when
# the engine prompt shows, so the end of the longest silence pins the recording to the clock.
run = best_run = best_end = 0
for i, v in enumerate(mono):
    if v == 0:
        run += 1
    else:
        if run >= 2 * rate and best_end == 0 and i > run:
            best_run, best_end = run, i  # the first long quiet after the game made a sound
        run = 0
if best_run < 2 * rate:
    print("sound-check: the objective's quiet stretch is missing from the recording", file=sys.stderr); sys.exit(1)
offset = best_end / rate - (prompt - t0)

at = lambda t: min(len(mono), max(0, int((t - t0 + offset) * rate)))
def rms_db(a, b):
    x = mono[at(a):at(b)]
    r = math.sqrt(sum(v * v for v in x) / max(1, len(x)))
    return 20 * math.log10(r) if r > 0 else -200.0
music = rms_db(prompt + 0.5, prompt + 2.5)
idle = rms_db(engine + 1.5, engine + 2.8)
honk = rms_db(horn + 0.4, horn + 1.8)
after = rms_db(horn + 2.3, horn + 2.9)
# Runs of exact digital silence between the music's return and the end: a loop restarted late leaves
# one at every wrap (15.6 ms at 60 frames a second).
gaps = []; run = 0
for v in mono[at(prompt + 0.5):at(end)]:
    if v == 0:
        run += 1
    else:
        if run >= 0.002 * rate: gaps.append(run / rate * 1000)
        run = 0
gap_ms = max(gaps, default=0.0)
# The indicator's period: the tick is the only sound with much energy above 1 kHz, so the second
# difference of the signal keeps it; its envelope repeats every period.
x = mono[at(indicator + 0.3):at(indicator + 4.3)]
d = [x[i] - 2 * x[i - 1] + x[i - 2] for i in range(2, len(x))]
hop = 44
env = [sum(abs(v) for v in d[i:i + hop]) for i in range(0, len(d) - hop, hop)]
mean = sum(env) / len(env); env = [e - mean for e in env]
lags = range(int(0.7 * rate / hop), int(0.9 * rate / hop))
best = max(lags, key=lambda L: sum(env[i] * env[i + L] for i in range(len(env) - L)))
# Refine to the sample with the full-rate envelope around the best lag.
fine = [abs(v) for v in d]
def score(L): return sum(fine[i] * fine[i + L] for i in range(0, len(fine) - L, 3))
period = max(range(best * hop - hop, best * hop + hop), key=score) / rate
print(f"sound-check: music {music:.1f} dBFS, engine idling {idle:.1f} dBFS, horn held {honk:.1f} dBFS, after the horn {after:.1f} dBFS")
print(f"sound-check: gaps of digital silence (>= 2 ms) {len(gaps)}, longest {gap_ms:.1f} ms; indicator period {period * 1000:.1f} ms")
bad = []
if music < -50: bad.append("no music once the objective closed")
if idle < music + 0.3: bad.append("no engine note after the engine started")
if honk < idle + 3: bad.append("the horn is not heard while H is held")
if after > honk - 3: bad.append("the horn keeps sounding after H is released")
# Gaps are reported, not judged: on a busy machine the sound server drops whole periods of about 6 ms
# (and now and then two or three) in any build, which a recording cannot tell from a loop restarted a
# frame late. The indicator's period above is the loop check; 4 ms of slack allows for a loaded machine
# and still catches a loop restarted a frame late (805 ms and more).
if abs(period - 0.8) > 0.004: bad.append(f"indicator period {period * 1000:.1f} ms, not 800")
if bad:
    print("sound-check: " + "; ".join(bad), file=sys.stderr); sys.exit(1)
print("sound-check: ok")
PY
