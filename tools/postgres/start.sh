#!/usr/bin/env bash
# Starts a throwaway PostgreSQL server on loopback for the leaderboard's tests and prints its connection
# string on stdout (everything else goes to stderr). Installs Debian's postgresql package when no server
# binaries are present. The server lives in $ZIZUDAZ_PG_DIR (default: a fresh folder under /tmp) and is
# stopped with tools/postgres/stop.sh DIR; the folder's name is printed to stderr.
#   export ZIZUDAZ_TEST_POSTGRES=$(tools/postgres/start.sh)
set -euo pipefail

bin_dir() { ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1; }

if [[ -z "$(bin_dir)" ]]; then
    echo "== installing postgresql" >&2
    sudo=""
    if [[ $(id -u) -ne 0 ]] && command -v sudo >/dev/null; then sudo="sudo -E"; fi
    export DEBIAN_FRONTEND=noninteractive
    $sudo apt-get update -qq >&2
    $sudo apt-get install -y -qq --no-install-recommends postgresql >&2
fi
bin=$(bin_dir)
[[ -n "$bin" ]] || { echo "no PostgreSQL server binaries after the install" >&2; exit 1; }

dir=${ZIZUDAZ_PG_DIR:-$(mktemp -d /tmp/zizudaz-pg.XXXXXX)}
mkdir -p "$dir"
port=${ZIZUDAZ_PG_PORT:-$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')}

# PostgreSQL refuses to run as root; root runs it as the package's own user.
run=()
if [[ $(id -u) -eq 0 ]]; then
    id postgres >/dev/null 2>&1 || useradd --system --home-dir "$dir" postgres
    chown postgres "$dir"
    run=(runuser -u postgres --)
fi

"${run[@]}" "$bin/initdb" -D "$dir/data" -U postgres -A trust --no-sync -E UTF8 >"$dir/initdb.log" 2>&1 \
    || { cat "$dir/initdb.log" >&2; exit 1; }
# Throwaway: loopback only, no durability, the socket inside the folder.
"${run[@]}" "$bin/pg_ctl" -D "$dir/data" -l "$dir/server.log" -w -t 60 \
    -o "-c listen_addresses=127.0.0.1 -p $port -k $dir -c fsync=off -c synchronous_commit=off -c full_page_writes=off -c max_connections=200" \
    start >&2 || { cat "$dir/server.log" >&2; exit 1; }

echo "PostgreSQL on 127.0.0.1:$port, folder $dir" >&2
echo "Host=127.0.0.1;Port=$port;Username=postgres;Database=postgres;Pooling=true"
