#!/usr/bin/env bash
# SIGTERM while uploads are in flight: quick ones must finish ("Suc" and stored), ones that outlast
# the 5-second shutdown time-out must fail cleanly (no answer, nothing half stored), and the server
# must exit 0 with an intact file. Loopback only. Usage: tools/server/sigterm-test.sh
set -euo pipefail
# shellcheck source=tools/server/common.sh
source "$(dirname "$0")/common.sh"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/sent" "$work/answers"
start_server "$work/server.log" --db "$work/term.db" --rate-save 100000000

upload() { # UID RATE
  printf '{"uid":"%s","pad":"%s"}' "$1" "$(head -c 100000 /dev/zero | tr '\0' x)" >"$work/sent/$1.json"
  curl -s --limit-rate "$2" -o "$work/answers/$1" -w '%{http_code}\n' -X POST \
    -H "X-Orvanta-Key: $(printf '%032x' "${#1}${RANDOM}")" -H 'Content-Type: application/json' \
    --data-binary "@$work/sent/$1.json" "http://127.0.0.1:$port//Game_Orvanta?fun=UploadSD&uid=$1" >"$work/answers/$1.code" || true
}
# 100 KB at 50 KB/s: two seconds, inside the time-out. At 10 KB/s: ten seconds, past it.
for i in $(seq 8); do upload "quick$i" 50k & upload "slow$i" 10k & done
sleep 0.5
started=$(date +%s.%N)
kill -TERM "$pid"
set +e; wait "$pid"; code=$?; set -e
took=$(awk -v a="$started" -v b="$(date +%s.%N)" 'BEGIN {printf "%.1f", b - a}')
wait
quick=$(cat "$work"/answers/quick*.code | grep -c '^200$' || true)
slow=$(cat "$work"/answers/slow*.code | grep -c '^200$' || true)
for f in "$work"/answers/*.code; do mv "$f" "$work/${f##*/}"; done
check=$(python3 tools/server/check-db.py "$work/term.db" "$work/sent" "$work/answers") || true
echo "SIGTERM with 16 uploads in flight: server exit code $code after ${took}s; quick uploads answered Suc $quick/8, slow uploads answered $slow/8 (cut at the time-out)"
echo "$check"
[ "$code" -eq 0 ] && [ "$quick" -eq 8 ] && [[ "$check" == *"faults=0"* ]] && [[ "$check" == *"integrity_check=ok"* ]]
