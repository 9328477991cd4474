#!/usr/bin/env bash
# The release check CI runs: builds the four archives with tools/release.sh at the game's version,
# unpacks the Linux one into an empty folder and starts it there with no dotnet on the PATH
# (--version, then two seconds headless from the title splash, its saves in the new HOME's data
# folder), and checks that the other three hold their native libraries and start-up files.
# Each of those four checks counts once; the last line is "release: N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/.."

log() { echo "[release-check] $*" >&2; }
passed=0; failed=0
pass() { log "ok: $*"; passed=$((passed + 1)); }
fail() { log "FAILED: $*"; failed=$((failed + 1)); }
finish() { echo "release: $passed passed, $failed failed"; [ "$failed" -eq 0 ]; exit $?; }

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
if [ -z "$version" ] || ! bash tools/release.sh "$version" >&2; then
    fail "tools/release.sh ${version:-(no version in Directory.Build.props)} did not build the archives"
    failed=$((failed + 3))
    finish
fi
icon=artifacts/build/icons/roadhaul-256.png

# Linux: run from an empty folder, as a player with no SDK would.
linux_check() {
    local archive="artifacts/roadhaul-$version-linux-x64.tar.gz" place=$1
    mkdir -p "$place/game" "$place/home" "$place/bin"
    python3 tools/release/check_archive.py "$archive" linux-x64 "$version" "$icon" >&2 || return 1
    tar -xzf "$archive" -C "$place/game" || return 1
    local folder="$place/game/roadhaul-$version-linux-x64"
    # Nothing on the PATH (an empty folder) and no DOTNET_ROOT: the archive must carry its own runtime.
    local player=(env -i HOME="$place/home" PATH="$place/bin" LANG=C.UTF-8)
    local said
    said=$(cd "$folder" && "${player[@]}" ./roadhaul --version 2>&1)
    [ "$said" = "$version" ] || { log "./roadhaul --version said '$said', not '$version'"; return 1; }
    (cd "$folder" && "${player[@]}" ./roadhaul headless --scene Start --seconds 2 > "$place/headless.txt" 2>&1) \
        || { log "./roadhaul headless failed:"; tail -n 20 "$place/headless.txt" >&2; return 1; }
    grep -qx "scene: MainMenu" "$place/headless.txt" || { log "the splash did not go on to the main menu"; tail -n 20 "$place/headless.txt" >&2; return 1; }
    [ -f "$place/home/.local/share/roadhaul/player.db" ] || { log "no saved data in the new HOME's data folder"; return 1; }
}
place=$(mktemp -d)
if linux_check "$place"; then pass "linux-x64 archive starts from an empty folder without dotnet"; else fail "linux-x64 archive"; fi
rm -rf "$place"

for rid in win-x64 osx-x64 osx-arm64; do
    if python3 tools/release/check_archive.py "artifacts/roadhaul-$version-$rid.zip" "$rid" "$version" "$icon" >&2; then
        pass "$rid archive holds its native libraries and start-up files"
    else
        fail "$rid archive"
    fi
done
finish
