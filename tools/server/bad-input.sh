#!/usr/bin/env bash
# What the server answers to input it cannot trust, and that its log keeps no body and no key.
# Each case names the status it must get; the script fails when any answer differs, when a case
# could not be asked (curl failed), or when fewer cases were checked than listed.
# Loopback only. Usage: tools/server/bad-input.sh
set -uo pipefail
# shellcheck source=tools/server/common.sh
source "$(dirname "$0")/common.sh"
trap 'kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT
start_server "$work/server.log" --db "$work/bad.db" --rate-report 3 || exit 1

root="http://127.0.0.1:$port"
base="$root//Game_Orvanta"
key=0123456789abcdef0123456789abcdef
marker=BODY-MARKER-7f3a
asked=0; checked=0; wrong=0
expect() { # WANT TEXT CURL-ARGS...
  local want=$1 text=$2; shift 2
  asked=$((asked + 1))
  local got
  # An oversize body may be cut off under the answer: the status still counts, a failed request does not.
  got=$(curl -s -o "$work/body" -w '%{http_code}' "$@" 2>/dev/null)
  [ -n "$got" ] && [ "$got" != 000 ] && checked=$((checked + 1))
  local mark=ok
  [ "$got" = "$want" ] || { mark=WRONG; wrong=$((wrong + 1)); }
  printf '%-5s %-48s want %s got %s  body "%s"\n' "$mark" "$text" "$want" "$got" "$(head -c 60 "$work/body" 2>/dev/null | tr '\n' ' ')"
}
save() { expect "$1" "$2" -X POST -H "X-Orvanta-Key: $key" --data-binary "$3" "$base?fun=UploadSD&uid=dev1"; }
head -c 300000 /dev/zero | tr '\0' x | sed 's/^/{"pad":"/; s/$/"}/' >"$work/big-save.json"
head -c 600000 /dev/zero | tr '\0' x | sed 's/^/{"sd":"/; s/$/"}/' >"$work/big-report.json"
printf '{"m":"\xff\xfe"}' >"$work/not-utf8.json"
printf '{"m":"\xed\xa0\x80"}' >"$work/surrogate.json"

save 200 "good save" "{\"day\":1,\"m\":\"$marker\"}"
expect 413 "oversize save (300 KB)" -X POST -H "X-Orvanta-Key: $key" --data-binary "@$work/big-save.json" "$base?fun=UploadSD&uid=dev1"
expect 413 "oversize report (600 KB)" -X POST --data-binary "@$work/big-report.json" "$root/Game_Orvanta?fun=UpLoadError&uid=dev9"
save 400 "save that is not JSON" "not json $marker"
save 400 "save that is a JSON array" "[\"$marker\"]"
expect 400 "save that is not valid UTF-8" -X POST -H "X-Orvanta-Key: $key" --data-binary "@$work/not-utf8.json" "$base?fun=UploadSD&uid=dev1"
expect 400 "save holding a lone surrogate" -X POST -H "X-Orvanta-Key: $key" --data-binary "@$work/surrogate.json" "$base?fun=UploadSD&uid=dev1"
expect 200 "the previous save still downloads" -H "X-Orvanta-Key: $key" "$base?fun=DownloadSD&uid=dev1"
grep -q "$marker" "$work/body" || { echo "WRONG the download is not the good save"; wrong=$((wrong + 1)); }
expect 400 "unknown fun" "$base?fun=DropSaves&uid=dev1"
expect 400 "uid with a path in it" "$base?fun=DownloadSD&uid=../../etc"
expect 403 "upload without a key" -X POST --data-binary "{\"m\":\"$marker\"}" "$base?fun=UploadSD&uid=dev1"
expect 403 "upload with a wrong key" -X POST -H "X-Orvanta-Key: ${key//0/9}" --data-binary "{\"m\":\"$marker\"}" "$base?fun=UploadSD&uid=dev1"
expect 403 "download with a wrong key" -H "X-Orvanta-Key: ${key//0/9}" "$base?fun=DownloadSD&uid=dev1"
# Ten save requests a minute for a device, refused ones included: the eleventh is refused.
for i in 1 2 3; do save 429 "save request $((10 + i)) in a minute" "{}"; done
expect 429 "download past the limit" -H "X-Orvanta-Key: $key" "$base?fun=DownloadSD&uid=dev1"
# Reports (3 a minute for this run) share one limit under every spelling the router serves.
n=0
for path in /Game_Orvanta /game_orvanta /GAME_ORVANTA/; do
  n=$((n + 1))
  expect 200 "report $n as $path" -X POST --data-binary '{}' "$root$path?fun=UpLoadError&uid=dev2"
done
for path in /Game_Orvanta /game_orvanta //GAME_ORVANTA /Game_orvanta/; do
  expect 429 "report past the limit as $path" -X POST --data-binary '{}' "$root$path?fun=UpLoadError&uid=dev2"
done
kill -TERM "$pid"; wait "$pid" 2>/dev/null
bodies=$(grep -c "$marker" "$work/server.log"); keys=$(grep -ci "$key\|${key//0/9}" "$work/server.log")
echo "server log: $(wc -l <"$work/server.log") lines; lines holding a body: $bodies; lines holding the key: $keys"
echo "cases: $asked, checked: $checked, wrong: $wrong"
[ "$wrong" -eq 0 ] && [ "$checked" -eq "$asked" ] && [ "$bodies" -eq 0 ] && [ "$keys" -eq 0 ]
