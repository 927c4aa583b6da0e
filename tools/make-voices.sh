#!/bin/sh
# Speaks every line of the voice table into assets/voice/<clipName>.wav.
# Table: one "clipName<TAB>sentence" per line; blank lines and lines starting with # are skipped.
# Two clip names may differ only in case (stopClip, stopclip); so that the files also differ on
# case-insensitive disks and in build copies, a later such name gets the file <clipName>_2.wav.
# Needs espeak-ng and sox. Output: 22050 Hz, mono, 16-bit PCM, silence trimmed, peak at -1 dB.
# Usage: tools/make-voices.sh [table] [output folder]
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
table=${1:-"$root/tools/voices.txt"}
out=${2:-"$root/assets/voice"}
voice=${VOICE:-en-gb}
speed=${SPEED:-150}

command -v espeak-ng >/dev/null || { echo "espeak-ng is not installed" >&2; exit 1; }
command -v sox >/dev/null || { echo "sox is not installed" >&2; exit 1; }
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

count=0
seen=" "
tab=$(printf '\t')
while IFS="$tab" read -r name text || [ -n "$name" ]; do
    case "$name" in ''|'#'*) continue ;; esac
    if [ -z "$text" ]; then
        echo "skipping '$name': no sentence" >&2
        continue
    fi
    file=$name
    lower=$(printf '%s' "$name" | tr 'A-Z' 'a-z')
    case "$seen" in *" $lower "*) file="${name}_2" ;; esac
    seen="$seen$lower "
    espeak-ng -v "$voice" -s "$speed" -w "$tmp/raw.wav" "$text"
    # Trim leading and trailing silence, keep a short breath of room at both ends.
    sox "$tmp/raw.wav" -r 22050 -c 1 -b 16 -e signed-integer "$out/$file.wav" \
        silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse \
        pad 0.05 0.1 norm -1
    count=$((count + 1))
done < "$table"
echo "wrote $count voice lines to $out"
