#!/usr/bin/env bash
# Smoke test of the real window: builds, opens scene 0 under a virtual X display, saves a screenshot
# after 3 seconds and fails when the picture is blank (one flat colour).
#   tools/smoke.sh [extra lanewise options...]
# Needs Xvfb (apt-get install -y xvfb) when no DISPLAY is set, and ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/.."
out=out/smoke.png
min_stddev=${SMOKE_MIN_STDDEV:-0.01}
mkdir -p out
rm -f "$out"

dotnet build src/Lanewise.Desktop -c Release -v quiet -nologo

. tools/display.sh
trap stop_display EXIT
start_display smoke

data=$(mktemp -d)
set +e
timeout 120 dotnet src/Lanewise.Desktop/bin/Release/net10.0/lanewise.dll \
  --data-dir "$data" --scene 0 --screenshot "$out" --after 3 "$@" 2> >(grep -v '^ALSA lib' >&2)
code=$?
set -e
rm -rf "$data"
if [ $code -ne 0 ]; then echo "smoke: lanewise exited with $code" >&2; exit 1; fi
[ -s "$out" ] || { echo "smoke: no screenshot at $out" >&2; exit 1; }

if command -v magick >/dev/null; then im=(magick); else im=(convert); fi
size=$("${im[@]}" "$out" -format '%wx%h' info:)
stddev=$("${im[@]}" "$out" -colorspace Gray -format '%[fx:standard_deviation]' info:)
echo "smoke: $out $size, standard deviation $stddev"
if awk -v s="$stddev" -v m="$min_stddev" 'BEGIN { exit !(s > m) }'; then
  echo "smoke: ok"
else
  echo "smoke: the screenshot is blank (standard deviation $stddev <= $min_stddev)" >&2
  exit 1
fi
