#!/usr/bin/env bash
# Floods the server with error reports from one address for SECONDS (default 60), every request
# under another spelling of the game's address and from one of many devices, and samples the
# database's size on disk each second. Fails when the database file goes past the configured
# bound (plus one report, which stands until the next prune), when the file and SQLite's
# write-ahead log together go past that and the log's 4 MB checkpoint, when more reports were
# accepted than the address's limit allows, or when a request got another answer than 200 or 429.
# Loopback only. Usage: tools/server/report-flood.sh [SECONDS] [BOUND_MB]
set -uo pipefail
seconds=${1:-60}; bound_mb=${2:-8}
# shellcheck source=tools/server/common.sh
source "$(dirname "$0")/common.sh"
trap 'kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT
start_server "$work/server.log" --db "$work/flood.db" --reports-max-mb "$bound_mb" || exit 1

head -c 400000 /dev/zero | tr '\0' x | sed 's/^/{"error_info":"/; s/$/","list_r":[]}/' >"$work/report.json"
spellings=(/Game_Orvanta //Game_Orvanta /game_orvanta /GAME_ORVANTA /Game_Orvanta/ /gAmE_oRvAnTa)
end=$(( $(date +%s) + seconds ))
flood() { # WORKER
  local i=0
  while [ "$(date +%s)" -lt "$end" ]; do
    i=$((i + 1))
    curl -s -o /dev/null -w '%{http_code}\n' -X POST --data-binary "@$work/report.json" \
      "http://127.0.0.1:$port${spellings[$(( (i + $1) % ${#spellings[@]} ))]}?fun=UpLoadError&uid=dev$(( (i * 7 + $1) % 50 ))"
  done >"$work/codes.$1"
}
floods=()
for w in 1 2 3 4 5 6 7 8; do flood "$w" & floods+=($!); done
peak=0; peak_file=0
sample() {
  local size file
  size=$(du -cb "$work"/flood.db* 2>/dev/null | tail -1 | cut -f1); file=$(stat -c %s "$work/flood.db")
  [ "$size" -gt "$peak" ] && peak=$size
  [ "$file" -gt "$peak_file" ] && peak_file=$file
}
while [ "$(date +%s)" -lt "$end" ]; do sample; sleep 1; done
wait "${floods[@]}" 2>/dev/null
sample
kill -TERM "$pid"; wait "$pid" 2>/dev/null; pid=
sent=$(cat "$work"/codes.* | wc -l); ok=$(grep -c '^200$' "$work"/codes.*| awk -F: '{n += $2} END {print n}')
limited=$(cat "$work"/codes.* | grep -c '^429$'); other=$(cat "$work"/codes.* | grep -vc '^200$\|^429$')
usage=$(ORVANTA_SERVER_REPORTS_MAX_MB=$bound_mb "$exe" reports --db "$work/flood.db" --last 1 | head -1)
# A fixed one-minute window per address: at most two windows' worth in a run of a minute or less.
windows=$(( (seconds + 59) / 60 + 1 )); allowed=$(( windows * 30 * 6 ))
file_limit=$(( bound_mb * 1024 * 1024 + 1024 * 1024 ))
limit=$(( file_limit + 5 * 1024 * 1024 ))
echo "requests: $sent, accepted: $ok, refused by the limit (429): $limited, other answers: $other"
echo "accepted allowed for one address in ${seconds}s: at most $allowed"
echo "peak database file: $peak_file bytes (bound ${bound_mb} MB = $((bound_mb * 1024 * 1024)), allowed with one report $file_limit)"
echo "peak disk use with the write-ahead log: $peak bytes (allowed $limit)"
echo "operator's reports line: $usage"
[ "$sent" -gt 0 ] && [ "$other" -eq 0 ] && [ "$ok" -le "$allowed" ] && [ "$peak_file" -le "$file_limit" ] && [ "$peak" -le "$limit" ]
