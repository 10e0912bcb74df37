#!/usr/bin/env bash
# Stops a server started by tools/postgres/start.sh and removes its folder: stop.sh DIR
set -euo pipefail
dir=${1:?usage: stop.sh DIR}
bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)
run=()
[[ $(id -u) -eq 0 ]] && run=(runuser -u postgres --)
"${run[@]}" "$bin/pg_ctl" -D "$dir/data" -m fast -w stop >&2 || true
rm -rf "$dir"
