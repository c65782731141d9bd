#!/usr/bin/env bash
# The disk under the database fills up: uploads must fail with 5xx, the saves already stored must
# still download, and the file must stay intact. Needs root (it mounts a 2 MB tmpfs). Loopback only.
# Usage: tools/server/full-disk-test.sh
set -euo pipefail
# shellcheck source=tools/server/common.sh
source "$(dirname "$0")/common.sh"
mkdir -p "$work/disk" "$work/sent" "$work/answers"
mount -t tmpfs -o size=2m tmpfs "$work/disk"
trap '[ -n "$pid" ] && kill "$pid" 2>/dev/null; wait; umount "$work/disk"; rm -rf "$work"' EXIT
start_server "$work/server.log" --db "$work/disk/full.db" --rate-save 100000000

key=0123456789abcdef0123456789abcdef
codes=()
for i in $(seq 60); do
  printf '{"upload":%d,"pad":"%s"}' "$i" "$(head -c 60000 /dev/zero | tr '\0' x)" >"$work/sent/u$i.json"
  codes+=("$(curl -s -o "$work/answers/u$i" -w '%{http_code}' -X POST -H "X-Orvanta-Key: $key" \
    -H 'Content-Type: application/json' --data-binary "@$work/sent/u$i.json" \
    "http://127.0.0.1:$port//Game_Orvanta?fun=UploadSD&uid=u$i")")
done
first=$(curl -s -H "X-Orvanta-Key: $key" "http://127.0.0.1:$port//Game_Orvanta?fun=DownloadSD&uid=u1" | cmp -s - "$work/sent/u1.json" && echo same || echo DIFFERENT)
kill -TERM "$pid"; set +e; wait "$pid"; code=$?; set -e; pid=
summary=$(printf '%s\n' "${codes[@]}" | sort | uniq -c | awk '{printf "%s×%s ", $1, $2}')
echo "60 uploads of 60 KB onto a 2 MB disk: answers ${summary}; first save downloads $first; server exit $code"
grep -m1 'failed in the store' "$work/server.log" | sed 's/^.*server error: /server log: /' || true
python3 tools/server/check-db.py "$work/disk/full.db" "$work/sent" "$work/answers"
