#!/usr/bin/env bash
# Writes a preview of every course, seen from behind the start as the chase camera sees it:
#   tools/course-shots.sh [OUT_DIR] [VIEW]
# OUT_DIR defaults to ./shots; VIEW is the preview view (1 behind the start, 2 at the goal,
# 0 overview). Needs a display or xvfb-run (used when DISPLAY is not set).
set -euo pipefail
out="${1:-shots}"
view="${2:-1}"
root="$(cd "$(dirname "$0")/.." && pwd)"
mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
dotnet build "$root/src/Roadhaul" -c Release -v q -nologo >/dev/null
bin="$root/src/Roadhaul/bin/Release/net10.0/roadhaul"
[ -x "$bin" ] || bin="dotnet $root/src/Roadhaul/bin/Release/net10.0/roadhaul.dll"
run() { if [ -n "${DISPLAY:-}" ]; then $bin "$@"; else xvfb-run -a -s "-screen 0 1920x1080x24" $bin "$@"; fi; }
$bin prefs --data-dir "$data" set PreviewView int "$view" >/dev/null
for level in $(seq 0 11); do
  $bin prefs --data-dir "$data" set PreviewLevel int "$level" >/dev/null
  run screenshot --data-dir "$data" --scene CoursePreview --width 1280 --height 720 --out "$out/level-$((level + 1)).png"
  echo "$out/level-$((level + 1)).png"
done
