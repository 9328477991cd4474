#!/usr/bin/env bash
# Plays every level with every truck through the bot and writes what each run ended with, one
# block per run, to OUT. Two builds' files must be identical when a change claims to keep the
# simulation as it was:  tools/bot-results.sh /tmp/before.txt ... tools/bot-results.sh /tmp/after.txt
set -euo pipefail
out=${1:?usage: tools/bot-results.sh OUT}
root=$(cd "$(dirname "$0")/.." && pwd)
dll="$root/src/Roadhaul/bin/Release/net10.0/roadhaul.dll"
[[ -f $dll ]] || { echo "build first: dotnet build Roadhaul.sln -c Release" >&2; exit 1; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export work dll
# The game says how many levels and trucks it ships.
catalogue=$(dotnet "$dll" catalogue)
levels=$(sed -n 's/^levels: //p' <<<"$catalogue")
trucks=$(sed -n 's/^trucks: //p' <<<"$catalogue")
for level in $(seq 0 $((levels - 1))); do for truck in $(seq 0 $((trucks - 1))); do echo "$level $truck"; done; done |
  xargs -P "${JOBS:-6}" -n 2 sh -c '
    dir="$work/data-$0-$1"; mkdir -p "$dir"
    dotnet "$dll" bot --verbose --level "$0" --vehicle "$1" --data-dir "$dir" > "$work/run-$0-$1.txt" 2>&1 || echo "exit $?" >> "$work/run-$0-$1.txt"
  '
: > "$out"
for level in $(seq 0 $((levels - 1))); do for truck in $(seq 0 $((trucks - 1))); do
  grep -E '^(level|vehicle|outcome|time used|chances left|damage|coins paid):|^  t=|^ +(TotalCoins|LevelStars)' \
    "$work/run-$level-$truck.txt" >> "$out" || true
  echo >> "$out"
done; done
echo "wrote $(grep -c '^level:' "$out") runs to $out"
