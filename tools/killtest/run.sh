#!/usr/bin/env bash
# Kill test for the save file: SIGKILL the saver at random moments, reload, count broken saves.
#   tools/killtest/run.sh [RUNS]       RUNS kills of the save-stress program (default 300)
# Environment: GAME_RUNS (default 20) kills of the real game under Xvfb on a busy board, each aimed at a
# moment of a save (the file-system events of the save on entering the board, or of the save SIGTERM asks
# for) and judged by the game's own progress loader; CHEST_RUNS (default 20) kills (SIGKILL, one in four SIGTERM)
# at random moments of a headless player who buys chest packs and bundles, Confirms them in the store's dialog and
# taps each chest open to its summary (now and then closing it early by its corner X), then one run that finishes what is owed, judged purchase by purchase and
# chest by chest; KEEP=1 keeps the work folder.
# Exits non-zero when any save was broken or lost, the count of starts went back, or a paid purchase or chest was
# lost or paid twice.
set -euo pipefail

RUNS=${1:-300}
GAME_RUNS=${GAME_RUNS:-20}
CHEST_RUNS=${CHEST_RUNS:-20}
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
WORK=$(mktemp -d "${TMPDIR:-/tmp}/zizudaz-killtest.XXXXXX")
XVFB_PID=""

cleanup() {
    if [[ -n "$XVFB_PID" ]]; then kill "$XVFB_PID" 2>/dev/null || true; fi
    if [[ "${KEEP:-0}" != 1 ]]; then rm -rf "$WORK"; else echo "work folder kept: $WORK"; fi
}
trap cleanup EXIT

# A random pause of MIN..MAX milliseconds.
pause_ms() { sleep "$(awk -v r="$RANDOM" -v lo="$1" -v hi="$2" 'BEGIN { printf "%.3f", (lo + r % (hi - lo + 1)) / 1000 }')"; }

echo "== building (Release)"
dotnet build "$ROOT/tools/killtest/SaveStress/SaveStress.csproj" -c Release -o "$WORK/stress" -v quiet -nologo >"$WORK/build-stress.log" 2>&1 \
    || { cat "$WORK/build-stress.log"; exit 1; }
STRESS="$WORK/stress/SaveStress"
GAME_BUILT=0
if dotnet build "$ROOT/src/Zizudaz.Desktop/Zizudaz.Desktop.csproj" -c Release -o "$WORK/game" -v quiet -nologo >"$WORK/build-game.log" 2>&1 \
    && dotnet build "$ROOT/tools/Showcase/Showcase.csproj" -c Release -o "$WORK/showcase" -v quiet -nologo >>"$WORK/build-game.log" 2>&1; then
    GAME_BUILT=1
else
    echo "   the game did not build; its kill runs are skipped ($WORK/build-game.log)"
fi

echo "== $RUNS kills of the save-stress writer"
ok=0; saves=0; broken=0; nosave_fresh=0; nosave_reused=0; mid_save=0; from_backup=0; fresh_dirs=0
dir=""; last=0
for ((i = 1; i <= RUNS; i++)); do
    # One run in five starts from an empty folder, so first saves get killed too.
    if [[ -z "$dir" || $((RANDOM % 5)) -eq 0 ]]; then
        fresh_dirs=$((fresh_dirs + 1)); dir="$WORK/stress-data/$fresh_dirs"; last=0; fresh=1
    else
        fresh=0
    fi
    "$STRESS" write "$dir" >/dev/null 2>>"$WORK/stress-writer.log" &
    pid=$!
    pause_ms 60 900
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    compgen -G "$dir/stress.sav.*.tmp" >/dev/null && mid_save=$((mid_save + 1))

    set +e
    result=$("$STRESS" verify "$dir" "$last" 2>>"$WORK/stress-verify.log")
    code=$?
    set -e
    case $code in
        0)
            ok=$((ok + 1)); now=$(awk '{ print $2 }' <<<"$result"); saves=$((saves + now - last)); last=$now
            [[ "$result" == *Backup ]] && from_backup=$((from_backup + 1)) ;;
        3)
            if [[ $fresh == 1 && $last == 0 ]]; then nosave_fresh=$((nosave_fresh + 1))
            else nosave_reused=$((nosave_reused + 1)); echo "   run $i: no save in a folder that had one"; fi ;;
        *)
            broken=$((broken + 1)); echo "   run $i: $result" ;;
    esac
done
echo "   kills: $RUNS   good reloads: $ok (from backup: $from_backup)   broken: $broken"
echo "   no save: $nosave_fresh (killed before a first save, expected)   lost save: $nosave_reused"
echo "   kills that left a half-written temporary file (landed mid-save): $mid_save"
echo "   saves committed across all kills: $saves"

game_ok=0; game_broken=0; game_nosave=0; game_done=0; game_on_event=0; game_mid_save=0
if [[ $GAME_BUILT == 1 && $GAME_RUNS -gt 0 ]]; then
    if command -v Xvfb >/dev/null; then
        echo "== $GAME_RUNS kills of the game at the moments of its saves"
        display=":$((90 + RANDOM % 100))"
        Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >"$WORK/xvfb.log" 2>&1 &
        XVFB_PID=$!
        sleep 1
        gdir="$WORK/game-data"
        "$WORK/showcase/Zizudaz.Showcase" "$gdir" >"$WORK/showcase.log" 2>&1
        moments=($("$STRESS" moments /tmp 2>/dev/null))
        # A clean run first: the game loads the busy board, saves it and quits.
        if DISPLAY=$display timeout 120 "$WORK/game/Zizudaz" --frames 400 --data-dir "$gdir" >"$WORK/game-first.log" 2>&1 \
            && first=$("$STRESS" judge "$gdir" 0 1 2>>"$WORK/game-verify.log"); then
            starts=$(awk '{ print $2 }' <<<"$first")
            for ((j = 1; j <= GAME_RUNS; j++)); do
                moment=${moments[$(((j - 1) % ${#moments[@]}))]}
                kill_line=$(DISPLAY=$display "$STRESS" game-kill "$gdir" "$WORK/game/Zizudaz" "$moment" "$RANDOM" 2>>"$WORK/game.log")
                game_done=$((game_done + 1))
                [[ "$kill_line" == *" on-event "* ]] && game_on_event=$((game_on_event + 1))
                [[ "$kill_line" == *"mid-save=1"* ]] && game_mid_save=$((game_mid_save + 1))
                set +e
                result=$("$STRESS" judge "$gdir" "$starts" 1 2>>"$WORK/game-verify.log")
                code=$?
                set -e
                case $code in
                    0) game_ok=$((game_ok + 1)); starts=$(awk '{ print $2 }' <<<"$result") ;;
                    3) game_nosave=$((game_nosave + 1)); echo "   game run $j ($kill_line): no save" ;;
                    *) game_broken=$((game_broken + 1)); echo "   game run $j ($kill_line): $result" ;;
                esac
            done
            echo "   game kills: $game_done   aimed at a save's file events and landed: $game_on_event   inside a save (temporary file left): $game_mid_save"
            echo "   reloads judged by the game's progress loader: $game_ok good   broken: $game_broken   no save: $game_nosave   starts counted: $starts"
        else
            echo "   the game's clean 400-frame run failed; its kill runs are skipped:"
            tail -5 "$WORK/game-first.log" | sed 's/^/     /'
            game_broken=1
        fi
    else
        echo "== no Xvfb: the game's kill runs are skipped"
    fi
fi

chest_done=0; chest_term=0; chest_between=0; chest_bad=0; chest_early=0; chest_after_early=0
if [[ $CHEST_RUNS -gt 0 ]]; then
    echo "== $CHEST_RUNS kills of a player buying and opening chests"
    cdir="$WORK/chest-data"
    if [[ $GAME_BUILT == 1 ]]; then
        "$WORK/showcase/Zizudaz.Showcase" "$cdir" >"$WORK/chest-showcase.log" 2>&1
    else
        dotnet run --project "$ROOT/tools/Showcase" -c Release -- "$cdir" >"$WORK/chest-showcase.log" 2>&1
    fi
    for ((j = 1; j <= CHEST_RUNS; j++)); do
        out="$WORK/chest-run-$j.log"
        # Each run has one more purchase to make, besides whatever the last one left owed.
        "$STRESS" chest-play "$cdir" "$RANDOM" "$j" >"$out" 2>>"$WORK/chest-play.log" &
        pid=$!
        pause_ms 600 2800
        if ((RANDOM % 4 == 0)); then signal=TERM; else signal=KILL; fi
        if kill -0 "$pid" 2>/dev/null; then
            kill -"$signal" "$pid" 2>/dev/null || true
            chest_done=$((chest_done + 1))
            [[ $signal == TERM ]] && chest_term=$((chest_term + 1))
        fi
        wait "$pid" 2>/dev/null || true
        # Where the kill landed: the last phase the player printed before it.
        last=$(grep '^phase ' "$out" | tail -1 || true)
        [[ "$last" == "phase confirmed" || "$last" == "phase opening" ]] && chest_between=$((chest_between + 1))
        [[ "$last" == "phase closed early" ]] && chest_after_early=$((chest_after_early + 1))
        chest_early=$((chest_early + $(grep -c '^phase closed early' "$out" || true)))
    done
    # Then a run to the end: everything paid must be delivered, every chest opened, nothing owed.
    if ! timeout 150 "$STRESS" chest-play "$cdir" "$RANDOM" "$CHEST_RUNS" >"$WORK/chest-final.log" 2>>"$WORK/chest-play.log"; then
        echo "   the last chest run did not finish: $(tail -1 "$WORK/chest-final.log")"
        chest_bad=1
    fi
    set +e
    judged=$("$STRESS" chest-judge "$cdir" 2>>"$WORK/chest-play.log")
    code=$?
    set -e
    [[ $code -ne 0 ]] && chest_bad=1
    echo "   chest kills: $chest_done (SIGTERM $chest_term)   between Confirm and the summary: $chest_between   right after a close before the summary: $chest_after_early"
    echo "   openings closed before their summary (corner X): $chest_early"
    echo "   $judged" | sed '2,$s/^/   /'
fi

echo "killtest: $RUNS stress kills, $game_done game kills, $chest_done chest kills, broken saves $((broken + game_broken)), lost saves $((nosave_reused + game_nosave)), chests or purchases lost or paid twice: $chest_bad"
[[ $broken -eq 0 && $game_broken -eq 0 && $nosave_reused -eq 0 && $game_nosave -eq 0 && $chest_bad -eq 0 ]]
