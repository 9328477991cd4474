#!/usr/bin/env bash
# Builds the player's archives under artifacts/:
#   tools/release.sh VERSION [RID...]
# for linux-x64, win-x64, osx-x64 and osx-arm64 unless RIDs are named. Each archive is
# self-contained (the .NET runtime inside, nothing of the SDK needed to play) with ReadyToRun code:
#   roadhaul-VERSION-linux-x64.tar.gz  roadhaul-VERSION-linux-x64/ with ./roadhaul, roadhaul.desktop,
#                                      the icons and add-to-menu.sh
#   roadhaul-VERSION-win-x64.zip       Roadhaul/ with Roadhaul.exe, which carries the icon
#   roadhaul-VERSION-osx-*.zip         Roadhaul.app (Info.plist, roadhaul.icns)
#   roadhaul-VERSION-SHA256SUMS        the archives' checksums
# VERSION becomes the build's one version: 'roadhaul --version', the file names and Info.plist.
# Not trimmed: scenes, saved documents and event bindings find components and methods by name
# through reflection, which trimming would break without warning at run time.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

log() { echo "[release] $*" >&2; }
die() { echo "release: $*" >&2; exit 1; }

version=${1:-}
[ -n "$version" ] || die "usage: tools/release.sh VERSION [RID...] (VERSION like 1.2.0 or 1.2.0-beta.1)"
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]] || die "'$version' is not a version like 1.2.0 or 1.2.0-beta.1"
shift
all_rids=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${all_rids[@]}")
for rid in "${rids[@]}"; do
    [[ " ${all_rids[*]} " == *" $rid "* ]] || die "unknown system '$rid'; one of: ${all_rids[*]}"
done
for tool in dotnet tar zip sha256sum; do
    command -v "$tool" >/dev/null 2>&1 || die "'$tool' is needed to build the archives"
done
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

out="$root/artifacts"
work="$out/build"
mkdir -p "$work"

# The icon files come from the game's own painter.
log "painting the icons"
dotnet build src/Roadhaul -c Release -v quiet -nologo -clp:ErrorsOnly >&2
icons="$work/icons"
rm -rf "$icons"
dotnet src/Roadhaul/bin/Release/net10.0/roadhaul.dll icons --out "$icons" >/dev/null

publish() {
    local rid=$1; shift
    local to="$work/$rid/publish"
    rm -rf "$to"
    log "publishing $rid"
    dotnet publish src/Roadhaul -c Release -r "$rid" --self-contained true -nologo -v quiet -clp:ErrorsOnly \
        -p:PublishReadyToRun=true -p:Version="$version" \
        --artifacts-path "$work/$rid/obj" -o "$to" "$@" >&2
    echo "$to"
}

stage_folder() {
    local rid=$1 name=$2
    local stage="$work/$rid/stage"
    rm -rf "$stage"
    mkdir -p "$stage/$name"
    echo "$stage"
}

linux() {
    local rid=$1 name="roadhaul-$version-$1"
    local files stage
    files=$(publish "$rid")
    stage=$(stage_folder "$rid" "$name")
    cp -a "$files/." "$stage/$name/"
    cp tools/release/roadhaul.desktop "$stage/$name/"
    install -m 755 tools/release/add-to-menu.sh "$stage/$name/add-to-menu.sh"
    cp "$icons/roadhaul-256.png" "$stage/$name/roadhaul.png"
    for png in "$icons"/roadhaul-*.png; do
        local size=${png##*-}; size=${size%.png}
        mkdir -p "$stage/$name/icons/hicolor/${size}x${size}/apps"
        cp "$png" "$stage/$name/icons/hicolor/${size}x${size}/apps/roadhaul.png"
    done
    tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name"
    echo "$out/$name.tar.gz"
}

windows() {
    local rid=$1 files stage
    files=$(publish "$rid" -p:WindowsRelease=true -p:GameIconFile="$icons/roadhaul.ico")
    stage=$(stage_folder "$rid" Roadhaul)
    cp -a "$files/." "$stage/Roadhaul/"
    # The program host finds roadhaul.dll by the name written into it, so the file may carry the game's name.
    mv "$stage/Roadhaul/roadhaul.exe" "$stage/Roadhaul/Roadhaul.exe"
    rm -f "$out/roadhaul-$version-$rid.zip"
    (cd "$stage" && zip -qry "$out/roadhaul-$version-$rid.zip" Roadhaul)
    echo "$out/roadhaul-$version-$rid.zip"
}

mac() {
    local rid=$1 files stage app
    files=$(publish "$rid")
    stage=$(stage_folder "$rid" Roadhaul.app)
    app="$stage/Roadhaul.app/Contents"
    mkdir -p "$app/MacOS" "$app/Resources"
    cp -a "$files/." "$app/MacOS/"
    cp "$icons/roadhaul.icns" "$app/Resources/roadhaul.icns"
    # The bundle's short version is numbers only.
    sed -e "s/@SHORT_VERSION@/${version%%-*}/" -e "s/@VERSION@/$version/" tools/release/Info.plist > "$app/Info.plist"
    printf 'APPL????' > "$app/PkgInfo"
    rm -f "$out/roadhaul-$version-$rid.zip"
    (cd "$stage" && zip -qry "$out/roadhaul-$version-$rid.zip" Roadhaul.app)
    echo "$out/roadhaul-$version-$rid.zip"
}

built=()
for rid in "${rids[@]}"; do
    case "$rid" in
        linux-*) built+=("$(linux "$rid")") ;;
        win-*) built+=("$(windows "$rid")") ;;
        osx-*) built+=("$(mac "$rid")") ;;
    esac
done
# Checksums beside the archives, so a download can be checked with 'sha256sum -c'.
(cd "$out" && sha256sum "${built[@]##*/}" > "roadhaul-$version-SHA256SUMS")
printf '%s\n' "${built[@]}" "$out/roadhaul-$version-SHA256SUMS"
