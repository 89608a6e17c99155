# Sourced by .ci/run: starts a private PostgreSQL cluster for the leaderboard's tests and exports its connection
# string as BURROW_TEST_POSTGRES; the cluster stops and its folder goes when the sourcing shell exits. The server
# listens on loopback only, on a free port, and trusts local connections: it lives for this run and holds only test
# databases. PostgreSQL will not run as root, so a root shell runs it as the postgres account the package makes.

postgres_bin() {
    for dir in /usr/lib/postgresql/*/bin; do
        if [ -x "$dir/pg_ctl" ]; then
            echo "$dir"
            return 0
        fi
    done
    command -v pg_ctl >/dev/null 2>&1 && dirname "$(command -v pg_ctl)"
}

start_postgres() {
    local bin
    bin="$(postgres_bin || true)"
    if [ -z "$bin" ]; then
        if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
            echo "== installing postgresql"
            apt-get update -qq
            DEBIAN_FRONTEND=noninteractive apt-get install -y -qq postgresql >/dev/null
            bin="$(postgres_bin)"
        else
            echo "PostgreSQL is missing; install the postgresql package (or run this as root to have it installed)" >&2
            return 1
        fi
    fi

    local as=()
    pg_dir="$(mktemp -d)"
    if [ "$(id -u)" = "0" ]; then
        as=(runuser -u postgres --)
        chown postgres "$pg_dir"
    fi

    local port
    port="$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()')"
    "${as[@]}" "$bin/initdb" -D "$pg_dir/data" -U burrow --auth=trust -E UTF8 --locale=C.UTF-8 >"$pg_dir/initdb.log" 2>&1 \
        || { cat "$pg_dir/initdb.log" >&2; return 1; }
    "${as[@]}" "$bin/pg_ctl" -D "$pg_dir/data" -l "$pg_dir/server.log" -w -t 60 \
        -o "-c listen_addresses=127.0.0.1 -p $port -k $pg_dir -c fsync=off" start >/dev/null \
        || { cat "$pg_dir/server.log" >&2; return 1; }
    pg_stop="${as[*]} $bin/pg_ctl -D $pg_dir/data -m fast stop"
    export BURROW_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=burrow;Database=postgres"
    echo "PostgreSQL $("$bin/postgres" --version | awk '{print $3}') on 127.0.0.1:$port for the leaderboard's tests"
}

stop_postgres() {
    if [ -n "${pg_stop:-}" ]; then
        $pg_stop >/dev/null 2>&1 || true
    fi
    if [ -n "${pg_dir:-}" ]; then
        rm -rf "$pg_dir"
    fi
}
