#!/usr/bin/env bash
# The release archives: self-contained builds that need no .NET on the player's machine.
#   tools/release/build.sh [--out DIR] [RID ...]     RIDs: linux-x64 win-x64 osx-arm64 osx-x64 (default: all four)
# Each is one executable (the runtime and the native libraries inside it) with the fonts, their licences and the
# leaderboard's settings beside it, and the icon drawn by the game's own art. Linux: Zizudaz-VERSION-linux-x64.tar.gz
# with a .desktop file, the icon at the sizes desktops use and install.sh; Windows: a .zip with the .ico; macOS: a
# .tar.gz holding Zizudaz.app. The version is Directory.Build.props's. Drawing the icon needs a display (xvfb-run
# is used when there is none).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
root=$PWD

out="$root/out/release"
rids=()
while (($#)); do
    case "$1" in
        --out) out=$(realpath -m "$2"); shift 2 ;;
        -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        linux-x64|win-x64|osx-arm64|osx-x64) rids+=("$1"); shift ;;
        *) echo "build.sh: unknown argument '$1'" >&2; exit 2 ;;
    esac
done
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64 osx-x64)

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -1)
[[ -n "$version" ]] || { echo "build.sh: no <Version> in Directory.Build.props" >&2; exit 1; }
stage="$out/stage"
rm -rf "$stage"
mkdir -p "$stage" "$out"

echo "== icons"
icons="$stage/icons"
draw=(dotnet run --project tools/AppIcon -c Release -v quiet -- "$icons")
if [[ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]]; then "${draw[@]}" >/dev/null; else xvfb-run -a "${draw[@]}" >/dev/null; fi

# Trimming: only the framework's own trimmable assemblies (partial mode); the game's are kept whole, since the saves'
# XML and the settings' JSON are read by reflection. Ahead-of-time code (ReadyToRun) and an uncompressed bundle: the
# first frame comes about 0.3 s sooner (trimmed framework code would otherwise be compiled at start, and a compressed
# bundle unpacked into memory), for a larger download and some 25 MB more resident, most of it file pages.
publish_flags=(
    -c Release --self-contained -v quiet -nologo
    -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:EnableCompressionInSingleFile=false
    -p:PublishReadyToRun=true
    -p:PublishTrimmed=true -p:TrimMode=partial -p:JsonSerializerIsReflectionEnabledByDefault=true
    -p:SuppressTrimAnalysisWarnings=true -p:TreatWarningsAsErrors=false -p:DebugType=none
)

readme() {
    cat <<TXT
Zizudaz $version ($1)

A cheerful portrait idle merge game. Start "$2"; nothing else needs installing$3.
Saves, settings and the event log live in the user's data folder (see "Zizudaz --help").
"Zizudaz --version" prints the version; "--export-save FILE" and "--import-save FILE" copy the save
to and from a file without opening the window. The fonts' licences are in assets/fonts.
TXT
}

for rid in "${rids[@]}"; do
    echo "== $rid"
    name="Zizudaz-$version-$rid"
    build="$stage/build-$rid"
    dotnet publish src/Zizudaz.Desktop/Zizudaz.Desktop.csproj -r "$rid" "${publish_flags[@]}" -o "$build" >/dev/null
    # Left over from the leaderboard project's own program; the game does not read it.
    rm -f "$build/Zizudaz.Leaderboard.runtimeconfig.json"
    case "$rid" in
        linux-*)
            dir="$stage/$name"
            mv "$build" "$dir"
            for size in 16 24 32 48 64 128 256 512; do
                mkdir -p "$dir/icons/hicolor/${size}x${size}/apps"
                cp "$icons/zizudaz-$size.png" "$dir/icons/hicolor/${size}x${size}/apps/zizudaz.png"
            done
            cp "$icons/zizudaz-256.png" "$dir/zizudaz.png"
            cp tools/release/zizudaz.desktop "$dir/zizudaz.desktop"
            install -m 755 tools/release/install.sh "$dir/install.sh"
            readme "Linux x64" "./Zizudaz" " (a desktop with OpenGL and the ICU library, as every desktop has; ./install.sh adds it to the menu)" >"$dir/README.txt"
            tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
            ;;
        win-*)
            dir="$stage/$name"
            mv "$build" "$dir"
            cp "$icons/zizudaz.ico" "$dir/zizudaz.ico"
            readme "Windows x64" "Zizudaz.exe" "" >"$dir/README.txt"
            (cd "$stage" && rm -f "$out/$name.zip" && python3 -m zipfile -c "$out/$name.zip" "$name")
            ;;
        osx-*)
            dir="$stage/$name"
            app="$dir/Zizudaz.app/Contents"
            mkdir -p "$app/Resources"
            mv "$build" "$app/MacOS"
            cp "$icons/zizudaz.icns" "$app/Resources/zizudaz.icns"
            sed "s/@VERSION@/$version/g" tools/release/Info.plist >"$app/Info.plist"
            readme "macOS ${rid#osx-}" "Zizudaz.app" "" >"$dir/README.txt"
            tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
            ;;
    esac
done
rm -rf "$stage"
echo "== archives in $out"
ls -l "$out" | sed 1d
