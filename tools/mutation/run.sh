#!/usr/bin/env bash
# Mutation testing of one area of the game with Stryker.NET: which plausible faults pass every test.
#   tools/mutation/run.sh AREA [stryker options...]
# AREA: numbers-saving, board, rewards, progression, desktop-storage, ranking (the leaderboard service).
# Environment: CONCURRENCY (default 4; the machine is shared), OUT (default a fresh folder under /tmp).
# Prints the score and the surviving mutants at the end; the HTML and JSON reports stay in OUT.
# Needs the tool once: dotnet tool install -g dotnet-stryker. Not part of CI.
set -euo pipefail

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
AREA=${1:-}
shift || true
CONCURRENCY=${CONCURRENCY:-4}
export PATH="$PATH:$HOME/.dotnet/tools"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The static-state test checks the whole assembly's statics after every other test: under a mutant it
# fails for reasons of its own, so it is left out everywhere.
filter="FullyQualifiedName!~StaticStateTests"
case "$AREA" in
    numbers-saving)  project=Zizudaz.Game;        tests=Zizudaz.Game.Tests;        mutate=("**/Core/Numbers/**/*.cs" "**/Core/Saving/**/*.cs") ;;
    board)           project=Zizudaz.Game;        tests=Zizudaz.Game.Tests;        mutate=("**/Board/**/*.cs" "!**/*PanelBuilder.cs") ;;
    rewards)         project=Zizudaz.Game;        tests=Zizudaz.Game.Tests;        mutate=("**/Rewards/**/*.cs" "!**/*PanelBuilder.cs") ;;
    progression)     project=Zizudaz.Game;        tests=Zizudaz.Game.Tests;        mutate=("**/Progression/**/*.cs" "!**/*PanelBuilder.cs") ;;
    # The program runs tests start the game as a child process: slow, and they test the program, not the store.
    desktop-storage) project=Zizudaz.Desktop;     tests=Zizudaz.Desktop.Tests;     mutate=("**/Storage/**/*.cs")
                     filter="$filter&FullyQualifiedName!~ProgramRunTests" ;;
    ranking)         project=Zizudaz.Leaderboard; tests=Zizudaz.Leaderboard.Tests; mutate=("**/*.cs" "!**/Program.cs") ;;
    *) echo "usage: $0 numbers-saving|board|rewards|progression|desktop-storage|ranking [stryker options...]" >&2; exit 2 ;;
esac

OUT=${OUT:-$(mktemp -d "${TMPDIR:-/tmp}/zizudaz-mutation-$AREA.XXXXXX")}
mkdir -p "$OUT"
cleanup=()
trap 'for c in "${cleanup[@]}"; do eval "$c"; done' EXIT

if ! command -v dotnet-stryker >/dev/null; then
    echo "Stryker is missing: dotnet tool install -g dotnet-stryker" >&2
    exit 1
fi

# The ranking's shared-database tests need a PostgreSQL; without one they are skipped and kill nothing.
if [[ "$AREA" == ranking && -z "${ZIZUDAZ_TEST_POSTGRES:-}" ]]; then
    pg_dir=$(mktemp -d /tmp/zizudaz-pg.XXXXXX)
    ZIZUDAZ_TEST_POSTGRES=$(ZIZUDAZ_PG_DIR="$pg_dir" "$ROOT/tools/postgres/start.sh")
    export ZIZUDAZ_TEST_POSTGRES
    cleanup+=("'$ROOT/tools/postgres/stop.sh' '$pg_dir'")
fi

args=(--project "$project.csproj" --configuration Release --concurrency "$CONCURRENCY"
      --test-case-filter "$filter" --reporter Progress --reporter Html --reporter Json
      --output "$OUT" --skip-version-check)
# Repeated --mutate options do not add up: the patterns go in a config file.
config="$OUT/stryker-config.json"
python3 - "$config" "${mutate[@]}" <<'PY'
import json, sys
json.dump({"stryker-config": {"mutate": sys.argv[2:]}}, open(sys.argv[1], "w"), indent=2)
PY
args+=(--config-file "$config")

echo "== Stryker on $AREA ($project, tests of $tests, $CONCURRENCY at a time), reports in $OUT"
(cd "$ROOT/tests/$tests" && dotnet stryker "${args[@]}" "$@")

report="$OUT/reports/mutation-report.json"
[[ -f "$report" ]] || { echo "no report at $report" >&2; exit 1; }
python3 - "$report" "$ROOT" <<'PY'
import json, sys
report, root = json.load(open(sys.argv[1])), sys.argv[2]
counts, survivors = {}, []
for path, f in sorted(report["files"].items()):
    src = f["source"].splitlines()
    for m in f["mutants"]:
        counts[m["status"]] = counts.get(m["status"], 0) + 1
        if m["status"] in ("Survived", "NoCoverage"):
            line = m["location"]["start"]["line"]
            survivors.append(f'{m["status"]:10} {path.replace(root + "/", "")}:{line}  {m["mutatorName"]}: {m.get("replacement", "")[:80]}')
killed = counts.get("Killed", 0) + counts.get("Timeout", 0)
valid = killed + counts.get("Survived", 0) + counts.get("NoCoverage", 0)
print("\n".join(survivors))
print("counts:", ", ".join(f"{k} {v}" for k, v in sorted(counts.items())))
print(f"score: {100 * killed / valid:.2f}% ({killed} of {valid} killed or timed out)" if valid else "score: no mutants")
PY
