#!/usr/bin/env bash
# Checks the operator's packaging without building an image: the systemd unit with systemd's own
# verifier, and the Dockerfile's shape (two stages, a non-root user, a health check, the archive
# tools/package.sh makes). Lists what the image would hold when the server archive has been built.
# Exits non-zero naming the first fault.
set -euo pipefail
cd "$(dirname "$0")/../.."
unit=packaging/server/orvanta-server.service
dockerfile=packaging/server/Dockerfile
fail() { echo "packaging-check: $*" >&2; exit 1; }

if command -v systemd-analyze >/dev/null; then
  # The unit names the installed program; the verifier wants it to exist, so a copy points at true.
  tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
  sed 's|/opt/orvanta-server/Orvanta.Server|/bin/true|' "$unit" > "$tmp/orvanta-server.service"
  systemd-analyze verify "$tmp/orvanta-server.service" || fail "$unit does not verify"
  echo "packaging-check: $unit verifies"
else
  echo "packaging-check: skipped the unit's verification (no systemd-analyze here)"
fi
for key in 'User=orvanta' 'StateDirectoryMode=0700' 'UMask=0077' 'KillSignal=SIGTERM' 'ExecStart=/opt/orvanta-server/Orvanta.Server serve'; do
  grep -q "^$key" "$unit" || fail "$unit lacks $key"
done

[ "$(grep -c '^FROM ' "$dockerfile")" -ge 2 ] || fail "$dockerfile is not multi-stage"
user=$(sed -n 's/^USER //p' "$dockerfile" | tail -1)
[ -n "$user" ] && [ "$user" != root ] && [ "$user" != 0 ] || fail "$dockerfile runs as root"
grep -q '^HEALTHCHECK .*health' "$dockerfile" || grep -q 'Orvanta.Server", "health"' "$dockerfile" || fail "$dockerfile has no health check"
grep -q 'dist/orvanta-server-${VERSION}-linux-x64.tar.gz' "$dockerfile" || fail "$dockerfile does not copy the server archive tools/package.sh makes"
grep -q '^ENTRYPOINT \["/opt/orvanta-server/Orvanta.Server"\]' "$dockerfile" || fail "$dockerfile does not start the server"
echo "packaging-check: $dockerfile is multi-stage, runs as $user, checks /health/ready"

version=$(sed -n 's:.*<OrvantaVersion>\(.*\)</OrvantaVersion>.*:\1:p' Directory.Build.props)
archive="dist/orvanta-server-$version-linux-x64.tar.gz"
if [ -f "$archive" ]; then
  echo "packaging-check: the image's /opt/orvanta-server ($archive):"
  tar -tzvf "$archive" | awk '{ sub(/^[^\/]*\//, "", $6); if ($6 != "") printf "  %10s %s\n", $3, $6 }' | sort -k2
else
  echo "packaging-check: $archive not built (ORVANTA_PACKAGE=server tools/package.sh linux-x64) - image contents not listed"
fi
