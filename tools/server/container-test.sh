#!/usr/bin/env bash
# Builds the server's container image from the Linux server archive, starts it, and checks what an
# operator relies on: it runs as a non-root user, /health/live and /health/ready answer, the health
# check turns healthy, the data folder is the user's only, logs are JSON lines, SIGTERM stops it
# with exit 0. Needs a running Docker. BASE names the Debian 12 image to build on (default
# debian:bookworm-slim); where no registry is reachable, import one made with debootstrap:
#   debootstrap --variant=minbase bookworm /tmp/base && tar -C /tmp/base -c . | docker import - orvanta-base:bookworm
# Usage: [BASE=image] tools/server/container-test.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
docker info >/dev/null 2>&1 || { echo "container-test: no running Docker here" >&2; exit 2; }
version=$(sed -n 's:.*<OrvantaVersion>\(.*\)</OrvantaVersion>.*:\1:p' Directory.Build.props)
[ -f "dist/orvanta-server-$version-linux-x64.tar.gz" ] || ORVANTA_PACKAGE=server tools/package.sh linux-x64
base=${BASE:-debian:bookworm-slim}
image=orvanta-server-test:$version
name=orvanta-server-test-$$
fail() { echo "container-test: $*" >&2; docker logs "$name" 2>&1 | tail -20 >&2 || true; docker rm -f "$name" >/dev/null 2>&1 || true; exit 1; }

docker build -q -f packaging/server/Dockerfile --build-arg BASE="$base" --build-arg VERSION="$version" -t "$image" . >/dev/null
echo "container-test: built $image on $base ($(docker image inspect -f '{{.Size}}' "$image") bytes)"
port=$((20000 + RANDOM % 20000))
docker run -d --name "$name" -p "127.0.0.1:$port:5080" "$image" >/dev/null
trap 'docker rm -f "$name" >/dev/null 2>&1 || true' EXIT

for _ in $(seq 100); do curl -fs "http://127.0.0.1:$port/health/live" >/dev/null && break; sleep 0.2; done
live=$(curl -s "http://127.0.0.1:$port/health/live") || fail "no answer on /health/live"
ready=$(curl -s "http://127.0.0.1:$port/health/ready")
echo "container-test: /health/live $live, /health/ready $ready"
[ "$ready" = '{"status":"ok"}' ] || fail "not ready"
check=$(curl -s "http://127.0.0.1:$port//Game_Orvanta?now_v=$version&fun=CheckVersion&uid=c1")
echo "container-test: version check $check"
case "$check" in "{\"version\":$version,"*) ;; *) fail "the version answer is not the build's own ($version)";; esac

user=$(docker exec "$name" id -un)
[ "$user" != root ] || fail "the server runs as root"
modes=$(docker exec "$name" stat -c '%a %U %n' /data /data/server.db)
echo "container-test: runs as $user; $(echo "$modes" | tr '\n' ';')"
echo "$modes" | grep -q '^700 .* /data$' || fail "/data is not the user's only"
echo "$modes" | grep -q '^600 .* /data/server.db$' || fail "server.db is not the user's only"

for _ in $(seq 60); do
  status=$(docker inspect -f '{{.State.Health.Status}}' "$name")
  [ "$status" = healthy ] && break; sleep 1
done
echo "container-test: health check $status"
[ "$status" = healthy ] || fail "the health check did not turn healthy"
docker logs "$name" 2>&1 | head -1 | python3 -c 'import json,sys; l=json.loads(sys.stdin.readline()); print("container-test: log line", l["LogLevel"], l["Category"], l["Message"][:60])' \
  || fail "the log is not JSON lines"

docker stop -t 20 "$name" >/dev/null
code=$(docker inspect -f '{{.State.ExitCode}}' "$name")
echo "container-test: stopped with exit $code"
[ "$code" = 0 ] || fail "SIGTERM did not stop it with exit 0"
echo "container-test: passed"
