#!/usr/bin/env bash
# Kills the headless day loop (Sim live) at random moments, N times, and checks after each kill
# that the next start loads the same life with at most one game day lost.
# usage: tools/faults/kill-loop.sh [N] [PARALLEL]   (needs a built Orvanta.Sim)
set -uo pipefail
cd "$(dirname "$0")/../.." || exit 1
n=${1:-1000}; par=${2:-4}
sim=${SIM:-src/Orvanta.Sim/bin/Debug/net10.0/Orvanta.Sim.dll}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

one() {
  local i=$1 dir="$work/d$(( $1 % par ))" out
  out=$(mktemp -p "$work")
  # One run at a time per folder: each folder's life goes on across its kills.
  exec 9>"$dir.lock"; flock 9
  dotnet "$sim" live --data-dir "$dir" --seed "$i" >"$out" 2>&1 &
  local pid=$!
  # Once the life is loaded, up to ~1.5 s of play, at a random moment.
  local t=0
  while ! grep -q '^life ' "$out" && [ $t -lt 300 ]; do sleep 0.1; t=$((t + 1)); done
  sleep "0.$(( RANDOM % 9 + 1 ))$(( RANDOM % 10 ))"; sleep "$(( RANDOM % 2 ))"
  kill -9 "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  local first last name
  first=$(grep -m1 '^life ' "$out"); name=$(echo "$first" | sed 's/^life \(.*\) day .*/\1/')
  last=$(grep '^day ' "$out" | tail -1 | cut -d' ' -f2); [ -z "$last" ] && last=$(echo "$first" | sed 's/.* day \([0-9]*\) .*/\1/')
  local rep
  rep=$(dotnet "$sim" live --data-dir "$dir" --report 2>&1)
  local rname rday
  rname=$(echo "$rep" | grep -m1 '^life ' | sed 's/^life \(.*\) day .*/\1/')
  rday=$(echo "$rep" | grep -m1 '^life ' | sed 's/.* day \([0-9]*\) .*/\1/')
  if [ -z "$first" ]; then
    # Killed before the life was loaded: nothing was checked.
    echo "nostart $i"
  elif grep -q '^life ended' "$out"; then
    # An ended life still loads (checked above it is the same one); a fresh one is made next round.
    if [ "$rname" = "$name" ]; then echo "ended $i"; else echo "OTHERLIFE $i: $name -> $rname"; fi
    rm -rf "$dir"
  elif [ -z "$rday" ] || echo "$rep" | grep -q '^notice'; then
    echo "UNLOADABLE $i: $rep"
  elif [ "$rname" != "$name" ]; then
    echo "OTHERLIFE $i: $name -> $rname"
  else
    echo "ok $i loss $(( last - rday ))"
  fi
  rm -f "$out"
}
export -f one; export work par sim
seq 1 "$n" | xargs -P "$par" -I{} bash -c 'one {}' > "$work/results"
ok=$(grep -c '^ok' "$work/results"); ended=$(grep -c '^ended' "$work/results"); nostart=$(grep -c '^nostart' "$work/results")
bad=$(grep -vc '^ok\|^ended\|^nostart' "$work/results")
maxloss=$(grep '^ok' "$work/results" | awk '{ if ($4 > m) m = $4 } END { print m + 0 }')
grep -v '^ok\|^ended' "$work/results" | head
echo "kills: $n, checked: $((ok + ended)) (the life ended in $ended), not started: $nostart, unloadable or other life: $bad, max loss (days): $maxloss"
# A kill that checked nothing fails the run: every kill must have been checked.
[ "$bad" -eq 0 ] && [ "$maxloss" -le 1 ] && [ $((ok + ended)) -eq "$n" ]
