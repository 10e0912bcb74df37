#!/usr/bin/env bash
# Whole-process CPU of the game on the busy board, focused, behind another window and minimised, 20 s each:
#   tools/cpu/background.sh [OUT_DIR] [GAME_BINARY]      (FULL_RATE=1: with the setting that keeps the full rate)
# Runs a virtual display with a small window manager (openbox, so minimising works), writes the busy data folder with
# tools/Showcase, closes the start-up pop-ups, then reads utime+stime from /proc/PID/stat around each 20 s. A
# screenshot of the screen is kept for each phase, and the game's own log says when it lost and got the focus.
# Needs: xvfb, openbox, xdotool, x11-utils (xmessage), imagemagick (import).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out=$(realpath -m "${1:-/tmp/zizudaz-cpu}")
game=${2:-src/Zizudaz.Desktop/bin/Release/net10.0/Zizudaz}
seconds=${SECONDS_PER_PHASE:-20}
mkdir -p "$out"
rm -rf "$out/data"
dotnet run --project tools/Showcase -c Release -v quiet -- "$out/data" >/dev/null
if [[ "${FULL_RATE:-}" == 1 ]]; then echo '{ "window": { "fullRateInBackground": true } }' >"$out/data/settings.json"; fi

display=":$((RANDOM % 400 + 100))"
pids=()
trap 'for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done' EXIT
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 & pids+=($!)
export DISPLAY=$display
sleep 1
openbox --sm-disable >/dev/null 2>&1 & pids+=($!)
sleep 1
"$game" --data-dir "$out/data" --debug-log >"$out/game.log" 2>&1 & game_pid=$!; pids+=($game_pid)

window=""
for _ in $(seq 60); do window=$(xdotool search --name '^Zizudaz$' 2>/dev/null | head -1 || true); [[ -n "$window" ]] && break; sleep 0.5; done
[[ -n "$window" ]] || { echo "the game's window never appeared"; tail "$out/game.log"; exit 1; }
sleep 14
tap_escape() { xdotool keydown Escape; sleep 0.15; xdotool keyup Escape; sleep 1.2; }
xdotool windowactivate --sync "$window" 2>/dev/null || xdotool windowfocus "$window"
# The start-up advertisement counts down before it can close; then the offers and the welcome-back panel.
sleep 6
for _ in 1 2 3 4; do tap_escape; done

ticks() { awk '{ print $14 + $15 }' "/proc/$game_pid/stat"; }
hz=$(getconf CLK_TCK)
measure() {
    local name=$1 before after
    sleep 2
    before=$(ticks)
    sleep "$seconds"
    after=$(ticks)
    import -window root "$out/$name.png"
    awk -v n="$name" -v t=$((after - before)) -v hz="$hz" -v s="$seconds" 'BEGIN { printf "%-10s %.3f core\n", n, t / hz / s }' | tee -a "$out/cpu.txt"
}
: >"$out/cpu.txt"
measure focused
xmessage -geometry 300x80+960+20 "another window" & pids+=($!)
sleep 1
xdotool windowactivate --sync "$(xdotool search --name '^xmessage$' | head -1)"
measure unfocused
xdotool windowminimize --sync "$window" 2>/dev/null || xdotool windowminimize "$window"
measure minimised
grep -E 'focus|minimi' "$out/game.log" || true
echo "screenshots and figures in $out"
