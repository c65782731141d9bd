#!/usr/bin/env bash
# What the server answers to input it cannot trust, and that its log keeps no body and no key.
# Loopback only. Usage: tools/server/bad-input.sh
set -euo pipefail
# shellcheck source=tools/server/common.sh
source "$(dirname "$0")/common.sh"
trap 'kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT
start_server "$work/server.log" --db "$work/bad.db"

base="http://127.0.0.1:$port//Game_Orvanta"
key=0123456789abcdef0123456789abcdef
marker=BODY-MARKER-7f3a
show() { # TEXT CURL-ARGS...
  local text=$1; shift
  local out; out=$(curl -s -D "$work/headers" -o "$work/body" -w '%{http_code}' "$@")
  local extra; extra=$(grep -i '^retry-after:' "$work/headers" | tr -d '\r' || true)
  printf '%-44s %s  body "%s" %s\n' "$text" "$out" "$(head -c 60 "$work/body")" "$extra"
}
post() { curl -s -o /dev/null -X POST -H "X-Orvanta-Key: $key" --data-binary "$1" "$base?fun=UploadSD&uid=dev1"; }
head -c 300000 /dev/zero | tr '\0' x | sed 's/^/{"pad":"/; s/$/"}/' >"$work/big-save.json"
head -c 600000 /dev/zero | tr '\0' x | sed 's/^/{"sd":"/; s/$/"}/' >"$work/big-report.json"

show "good save" -X POST -H "X-Orvanta-Key: $key" --data-binary "{\"day\":1,\"m\":\"$marker\"}" "$base?fun=UploadSD&uid=dev1"
show "oversize save (300 KB)" -X POST -H "X-Orvanta-Key: $key" --data-binary "@$work/big-save.json" "$base?fun=UploadSD&uid=dev1"
show "oversize report (600 KB)" -X POST --data-binary "@$work/big-report.json" "http://127.0.0.1:$port/Game_Orvanta?fun=UpLoadError&uid=dev1"
show "save that is not JSON" -X POST -H "X-Orvanta-Key: $key" --data-binary "not json $marker" "$base?fun=UploadSD&uid=dev1"
show "save that is a JSON array" -X POST -H "X-Orvanta-Key: $key" --data-binary "[\"$marker\"]" "$base?fun=UploadSD&uid=dev1"
show "the previous save still downloads" -H "X-Orvanta-Key: $key" "$base?fun=DownloadSD&uid=dev1"
show "unknown fun" "$base?fun=DropSaves&uid=dev1"
show "upload without a key" -X POST --data-binary "{\"m\":\"$marker\"}" "$base?fun=UploadSD&uid=dev1"
show "upload with a wrong key" -X POST -H "X-Orvanta-Key: ${key//0/9}" --data-binary "{\"m\":\"$marker\"}" "$base?fun=UploadSD&uid=dev1"
show "download with a wrong key" -H "X-Orvanta-Key: ${key//0/9}" "$base?fun=DownloadSD&uid=dev1"
for _ in $(seq 5); do post "{\"m\":\"$marker\"}"; done
show "save request past 10 in a minute" -X POST -H "X-Orvanta-Key: $key" --data-binary "{}" "$base?fun=UploadSD&uid=dev1"
show "download past the limit" -H "X-Orvanta-Key: $key" "$base?fun=DownloadSD&uid=dev1"
kill -TERM "$pid"; wait "$pid" || true
echo "server log: $(wc -l <"$work/server.log") lines; lines holding a body: $(grep -c "$marker" "$work/server.log" || true); lines holding the key: $(grep -ci "$key\|${key//0/9}" "$work/server.log" || true)"
