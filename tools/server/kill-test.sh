#!/usr/bin/env bash
# kill -9 of the server in the middle of uploads, ROUNDS times on one SQLite file; after each kill
# the file must pass PRAGMA integrity_check and hold only saves that were sent whole, and every
# upload answered "Suc" must be there. Loopback only. Usage: tools/server/kill-test.sh [ROUNDS] [UPLOADS]
set -euo pipefail
rounds=${1:-100}
per=${2:-16}
# shellcheck source=tools/server/common.sh
source "$(dirname "$0")/common.sh"
trap '[ -n "$pid" ] && kill -9 "$pid" 2>/dev/null; rm -rf "$work"' EXIT
mkdir -p "$work/sent" "$work/answers"
ok=0 cut=0
for round in $(seq "$rounds"); do
  start_server "$work/server.log" --db "$work/kill.db" --rate-save 100000000
  for i in $(seq "$per"); do
    uid="r${round}u${i}"
    # Saves of 0 to 128 KB, so some are still arriving when the kill comes.
    printf '{"round":%d,"upload":%d,"pad":"%s"}' "$round" "$i" "$(head -c $((RANDOM * 4)) /dev/zero | tr '\0' x)" >"$work/sent/$uid.json"
    # Each upload starts a little later and sends at 1 MB/s, so the kill finds some arriving, some storing, some done.
    (sleep "$(awk -v r="$RANDOM" 'BEGIN {print (r % 100) / 1000}')"; curl -s --limit-rate 1M -o "$work/answers/$uid" -X POST -H "X-Orvanta-Key: $(printf '%032x' "$((round * 1000 + i))")" \
      -H 'Content-Type: application/json' --data-binary "@$work/sent/$uid.json" \
      "http://127.0.0.1:$port//Game_Orvanta?fun=UploadSD&uid=$uid") &
  done
  sleep "$(awk -v r="$RANDOM" 'BEGIN {print 0.02 + (r % 120) / 1000}')"
  kill -9 "$pid"
  wait "$pid" 2>/dev/null || true
  pid=
  wait
  for i in $(seq "$per"); do [ -s "$work/answers/r${round}u${i}" ] || cut=$((cut + 1)); done
  if python3 tools/server/check-db.py "$work/kill.db" "$work/sent" "$work/answers" >"$work/check.txt"; then ok=$((ok + 1)); else echo "round $round:"; cat "$work/check.txt"; fi
done
echo "$rounds rounds of $per uploads, kill -9 mid-flight: $ok rounds passed; $cut uploads cut off unanswered"
echo "after the last round: $(cat "$work/check.txt")"
[ "$ok" -eq "$rounds" ]
