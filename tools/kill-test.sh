#!/usr/bin/env bash
# Kill test: runs the instructor through driving lessons headless and kills the game (SIGKILL) at random
# moments, then checks after every kill that preferences.json and house-ads.json are whole JSON, that the
# unlocked lesson ("drivingID") never went down, and that no temporary file is left once the next run
# starts. Every fourth round starts from an empty folder and is killed within its first half second, to
# catch a first start cut short. Then PURCHASES rounds buy cars, paints and rims in the garage from a
# fresh folder holding 100,000 coins (the bench program's "purchases buy"), kill that at a random moment,
# and check that both files are whole JSON, that no purchase is left half done once the menu opened again,
# and that the coins plus the price of everything owned are still 100,000: a purchase landed in both
# files or in neither. Not part of CI: it takes minutes. Prints its figures at the end.
#   tools/kill-test.sh [ROUNDS] [SEED] [PURCHASES]
set -uo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-60}
seed=${2:-$RANDOM}
purchases=${3:-$rounds}
RANDOM=$seed

dotnet build src/Lanewise.Desktop -c Release -v quiet -nologo >/dev/null || exit 1
dotnet build bench/Lanewise.Bench -c Release -v quiet -nologo >/dev/null || exit 1
game=src/Lanewise.Desktop/bin/Release/net10.0/lanewise
bench=bench/Lanewise.Bench/bin/Release/net10.0/Lanewise.Bench
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Prints "OK drivingID totalCoins" for a whole preferences file, "MISSING" for none, else "BAD reason".
check_prefs() {
  python3 - "$1" <<'PY'
import json, os, sys
p = sys.argv[1]
if not os.path.exists(p):
    print("MISSING"); sys.exit()
try:
    d = json.load(open(p, "rb"))
    v = {e["key"]: e for e in d["values"]}
    print("OK", v.get("drivingID", {}).get("int", 0), v.get("totalCoins", {}).get("int", 0))
except Exception as e:
    print("BAD", repr(e)[:80])
PY
}

check_json() { # "OK", "MISSING" or "BAD"
  [ -e "$1" ] || { echo MISSING; return; }
  python3 -c 'import json,sys; json.load(open(sys.argv[1],"rb"))' "$1" 2>/dev/null && echo OK || echo BAD
}

kills=0 bad_prefs=0 bad_ads=0 lowered=0 leftovers=0 completed=0 first_starts=0 ads_missing=0
folder=$work/main
best=0 coins=0
for ((r = 1; r <= rounds; r++)); do
  if ((r % 4 == 0)); then
    dir=$work/first-$r
    delay=$(awk -v x=$RANDOM 'BEGIN { printf "%.2f", 0.05 + (x % 45) / 100 }')
    level=0
    first_starts=$((first_starts + 1))
  else
    dir=$folder
    delay=$(awk -v x=$RANDOM 'BEGIN { printf "%.2f", 0.5 + (x % 1450) / 100 }')
    level=$((best < 23 ? best : 23))
  fi

  "$game" --headless --autopilot --scene 3 --level "$level" --data-dir "$dir" >/dev/null 2>&1 &
  pid=$!
  sleep "$delay"
  if kill -9 "$pid" 2>/dev/null; then kills=$((kills + 1)); fi
  wait "$pid" 2>/dev/null

  read -r state driving total <<<"$(check_prefs "$dir/preferences.json")"
  ads=$(check_json "$dir/house-ads.json")
  [ "$state" = BAD ] && { bad_prefs=$((bad_prefs + 1)); echo "round $r: preferences.json damaged after ${delay}s: $driving $total"; }
  [ "$ads" = BAD ] && { bad_ads=$((bad_ads + 1)); echo "round $r: house-ads.json damaged after ${delay}s"; }
  [ "$ads" = MISSING ] && ads_missing=$((ads_missing + 1))
  if [ "$dir" = "$folder" ] && [ "$state" = OK ]; then
    if ((driving < best)); then lowered=$((lowered + 1)); echo "round $r: drivingID went down from $best to $driving"; fi
    ((driving > best)) && completed=$((completed + driving - best)) && best=$driving
    coins=$total
  fi
done

# Purchases: each round from a fresh folder, killed while the garage buys one item a frame.
worth=100000 bought=0 bad_save=0 wrong_worth=0 pending=0
for ((r = 1; r <= purchases; r++)); do
  dir=$work/shop-$r
  mkdir -p "$dir"
  printf '{"version":1,"values":[{"key":"totalCoins","int":%d}]}' "$worth" >"$dir/preferences.json"
  delay=$(awk -v x=$RANDOM 'BEGIN { printf "%.2f", 0.3 + (x % 170) / 100 }')
  "$bench" purchases buy "$dir" "$RANDOM" >/dev/null 2>&1 &
  pid=$!
  sleep "$delay"
  if kill -9 "$pid" 2>/dev/null; then kills=$((kills + 1)); fi
  wait "$pid" 2>/dev/null

  read -r state _ _ <<<"$(check_prefs "$dir/preferences.json")"
  save=$(check_json "$dir/SaveFile.json")
  [ "$state" = BAD ] && { bad_prefs=$((bad_prefs + 1)); echo "purchase round $r: preferences.json damaged after ${delay}s"; }
  [ "$save" = BAD ] && { bad_save=$((bad_save + 1)); echo "purchase round $r: SaveFile.json damaged after ${delay}s"; }
  now=$("$bench" purchases value "$dir" 2>/dev/null | awk '/^worth/ { print $2 }')
  [ "$now" = "$worth" ] || { wrong_worth=$((wrong_worth + 1)); echo "purchase round $r: worth $now after a kill at ${delay}s, not $worth"; }
  grep -q garagePurchase "$dir/preferences.json" && { pending=$((pending + 1)); echo "purchase round $r: a purchase is still pending"; }
  bought=$((bought + $(python3 -c 'import json,sys
d=json.load(open(sys.argv[1]))
print(sum(c["carUnlock"] + sum(c["paintUnlocked"]) - 1 + sum(c["rimsUnlocked"]) for c in d["carData"]) - 1)' "$dir/SaveFile.json" 2>/dev/null || echo 0)))
done

# The next start clears what the kills left behind.
"$game" --headless --frames 2 --data-dir "$folder" >/dev/null 2>&1
leftovers=$(find "$work" -name '.*.tmp' -path "$folder/*" | wc -l)

echo "kill-test: seed $seed, $rounds rounds, $kills kills ($first_starts during a first start)"
echo "kill-test: preferences.json damaged after a kill: $bad_prefs; house-ads.json damaged: $bad_ads (absent, killed before it was written: $ads_missing)"
echo "kill-test: drivingID lowered: $lowered; lessons completed between kills: $completed (drivingID $best, totalCoins $coins)"
echo "kill-test: temporary files left after the next start: $leftovers"
echo "kill-test: purchases: $purchases rounds, $bought items bought before the kills; SaveFile.json damaged: $bad_save; worth changed: $wrong_worth; left pending: $pending"
((bad_prefs == 0 && bad_ads == 0 && lowered == 0 && leftovers == 0 && bad_save == 0 && wrong_worth == 0 && pending == 0))
