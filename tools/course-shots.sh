#!/usr/bin/env bash
# Writes the screenshot set: every course by day, at night and in rain from behind the start and
# from the truck's chase, cab and top cameras, and the HUD mid-drive at three window sizes:
#   tools/course-shots.sh [OUT_DIR] [VIEW]
# OUT_DIR defaults to ./shots. With VIEW (the preview view: 0 overview, 1 behind the start, 2 at the
# goal, 3 horizon, 4 chase, 5 cab, 6 top) only level-N.png by day from that view is written.
# Needs a display or xvfb-run (used when DISPLAY is not set).
set -euo pipefail
out="${1:-shots}"
only="${2:-}"
root="$(cd "$(dirname "$0")/.." && pwd)"
mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet build "$root/src/Roadhaul" -c Release -v q -nologo >/dev/null
bin="$root/src/Roadhaul/bin/Release/net10.0/roadhaul"
[ -x "$bin" ] || bin="dotnet $root/src/Roadhaul/bin/Release/net10.0/roadhaul.dll"
run() { if [ -n "${DISPLAY:-}" ]; then $bin "$@"; else xvfb-run -a -s "-screen 0 1920x1080x24" $bin "$@"; fi; }
pref() { $bin prefs --data-dir "$data" set "$1" int "$2" >/dev/null; }
levels=$($bin catalogue | sed -n 's/^levels: //p')
shot() { run screenshot --data-dir "$data" --scene "$1" --width "$2" --height "$3" --seconds 1.5 --out "$4" | grep -v '^\[Warning\] Sound'; }

if [ -n "$only" ]; then
  pref PreviewView "$only"
  for level in $(seq 0 $((levels - 1))); do
    pref PreviewLevel "$level"
    shot CoursePreview 1280 720 "$out/level-$((level + 1)).png"
  done
  exit 0
fi

# weather name, PreviewNight, PreviewRain
weathers=("day 0 0" "night 1 0" "rain 0 1")
# view name, PreviewView
views=("start 1" "chase 4" "cab 5" "top 6")
for level in $(seq 0 $((levels - 1))); do
  pref PreviewLevel "$level"
  for w in "${weathers[@]}"; do
    read -r wname night rain <<<"$w"
    pref PreviewNight "$night"
    pref PreviewRain "$rain"
    for v in "${views[@]}"; do
      read -r vname view <<<"$v"
      pref PreviewView "$view"
      shot CoursePreview 1280 720 "$out/level-$((level + 1))-$wname-$vname.png"
    done
  done
done
pref PreviewScreen 5
for size in "800 600" "1920 1080" "2560 1080"; do
  read -r w h <<<"$size"
  shot HudPreview "$w" "$h" "$out/hud-${w}x${h}.png"
done
