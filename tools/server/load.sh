#!/usr/bin/env bash
# Load figures on loopback with wrk: the version check against a bare JSON endpoint of the same
# server, then save uploads at 50 connections on SQLite (and on PostgreSQL when a connection
# string is given). Usage: tools/server/load.sh [SECONDS] [POSTGRES_CONNECTION_STRING]
set -euo pipefail
cd "$(dirname "$0")/../.."
seconds=${1:-10}
pg=${2:-${ORVANTA_LOAD_PG:-}}
command -v wrk >/dev/null || { echo "wrk is missing (apt-get install wrk)" >&2; exit 1; }

dotnet build -c Release -m:4 src/Orvanta.Server >/dev/null
exe=src/Orvanta.Server/bin/Release/net10.0/Orvanta.Server
work=$(mktemp -d)
port=$((20000 + RANDOM % 20000))
server_pid=
trap '[ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null; rm -rf "$work"' EXIT

start_server() { # DB
  # The limits are raised so that wrk (one address) measures the server, not its rate limiter.
  "$exe" --urls "http://127.0.0.1:$port" --db "$1" --version 17 \
    --rate-check 1000000000 --rate-save 100000000 >"$work/server.log" 2>&1 &
  server_pid=$!
  for _ in $(seq 100); do curl -fs "http://127.0.0.1:$port/health" >/dev/null && return; sleep 0.1; done
  echo "server did not start" >&2; cat "$work/server.log" >&2; exit 1
}
stop_server() { kill "$server_pid"; wait "$server_pid" || true; server_pid=; }

run() { # NAME WRK-ARGS...
  local name=$1; shift
  local out; out=$(wrk --latency -d "${seconds}s" "$@")
  local rps p99 errors
  rps=$(awk '/^Requests\/sec:/ {print $2}' <<<"$out")
  p99=$(awk '$1 == "99%" {print $2}' <<<"$out")
  errors=$(awk '/Non-2xx or 3xx responses:/ {n += $5} /Socket errors:/ {gsub(",", ""); n += $4 + $6 + $8 + $10} END {print n + 0}' <<<"$out")
  printf '%-28s %10s req/s   p99 %8s   errors %s\n' "$name" "$rps" "$p99" "$errors"
  echo "$rps" >"$work/$name.rps"
}

start_server "$work/load.db"
check="http://127.0.0.1:$port//Game_Orvanta?now_v=17&fun=CheckVersion&device=android&uid=0123456789abcdef0123456789abcdef&language=cn&channel=taptap"
wrk -d 3s -t 4 -c 50 "$check" >/dev/null   # warm-up: let the JIT settle
wrk -d 3s -t 4 -c 50 "http://127.0.0.1:$port/health" >/dev/null
# Alternating rounds, since the machine's speed drifts; the ratio is of the medians.
for round in 1 2 3; do
  run "health-$round" -t 4 -c 50 "http://127.0.0.1:$port/health"
  run "check-version-$round" -t 4 -c 50 "$check"
done
median() { cat "$work/$1"-?.rps | sort -g | sed -n 2p; }
awk -v a="$(median check-version)" -v b="$(median health)" \
  'BEGIN {printf "median check-version %.0f req/s / median health %.0f req/s = %.2f\n", a, b, a / b}'
[ -n "${ORVANTA_LOAD_NO_UPLOADS:-}" ] || run upload-sqlite-c50 -t 4 -c 50 -s tools/server/upload.lua "http://127.0.0.1:$port"
stop_server

if [ -n "$pg" ]; then
  start_server "$pg"
  wrk -d 2s -t 4 -c 50 -s tools/server/upload.lua "http://127.0.0.1:$port" >/dev/null
  run upload-postgres-c50 -t 4 -c 50 -s tools/server/upload.lua "http://127.0.0.1:$port"
  stop_server
fi
