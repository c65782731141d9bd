# shellcheck shell=bash disable=SC2034 # work, port and pid are read by the scripts that source this file
# Shared by the scripts here (sourced): build the server, make a scratch folder, pick a loopback
# port, and start_server LOG ARGS... starts the built executable there and waits until it answers.
cd "$(dirname "${BASH_SOURCE[0]}")/../.." || exit 1
dotnet build -c Release -m:4 src/Orvanta.Server >/dev/null
exe=src/Orvanta.Server/bin/Release/net10.0/Orvanta.Server
work=$(mktemp -d)
port=$((20000 + RANDOM % 20000))
pid=

start_server() {
  local log=$1; shift
  "$exe" --urls "http://127.0.0.1:$port" "$@" >>"$log" 2>&1 &
  pid=$!
  for _ in $(seq 200); do curl -fs "http://127.0.0.1:$port/health" >/dev/null && return; sleep 0.05; done
  echo "the server did not start:" >&2
  cat "$log" >&2
  return 1
}
