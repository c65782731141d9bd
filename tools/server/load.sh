#!/usr/bin/env bash
# Load figures on loopback with wrk: the version check against a bare JSON endpoint of the same
# server, then save uploads at 50 connections on SQLite (and on PostgreSQL when a connection
# string is given). Usage: tools/server/load.sh [SECONDS] [POSTGRES_CONNECTION_STRING]
set -euo pipefail
seconds=${1:-10}
pg=${2:-${ORVANTA_LOAD_PG:-}}
command -v wrk >/dev/null || { echo "wrk is missing (apt-get install wrk)" >&2; exit 1; }
# shellcheck source=tools/server/common.sh
source "$(dirname "$0")/common.sh"
trap '[ -n "$pid" ] && kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT

# The limits are raised so that wrk (one address) measures the server, not its rate limiter.
serve() { start_server "$work/server.log" --db "$1" --answer-version 17 --rate-check 1000000000 --rate-save 100000000; }
stop_server() { kill "$pid"; wait "$pid" || true; pid=; }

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

serve "$work/load.db"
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
  serve "$pg"
  wrk -d 2s -t 4 -c 50 -s tools/server/upload.lua "http://127.0.0.1:$port" >/dev/null
  run upload-postgres-c50 -t 4 -c 50 -s tools/server/upload.lua "http://127.0.0.1:$port"
  stop_server
fi
