#!/usr/bin/env bash
# Kills the real game window (the built executable) in the middle of play, N times, and checks
# after each kill that the next start continues the same life with at most one game day lost.
# usage: DISPLAY=:N tools/faults/kill-game.sh [N] [PARALLEL]   (needs built Orvanta.Game and Orvanta.Sim)
set -uo pipefail
cd "$(dirname "$0")/../.." || exit 1
n=${1:-300}; par=${2:-4}
game=${GAME:-src/Orvanta.Game/bin/Debug/net10.0/Orvanta.Game}
sim=${SIM:-src/Orvanta.Sim/bin/Debug/net10.0/Orvanta.Sim.dll}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Start the clock, then answer an event window (option 1, then 2) every second.
{ printf 'wait-for Game/MainUI/UpMenu/Name 60\nkey Space\n'; for _ in $(seq 300); do printf 'wait-seconds 1\nkey D1\nwait-seconds 1\nkey D2\n'; done; } > "$work/play.txt"

try_one() {
  local i=$1 dir="$work/d$(( $1 % par ))" out rep
  exec 9>"$dir.lock"; flock 9
  # A life to continue: made by the day loop the first time, or when the last one ended.
  if [ ! -f "$dir/save/default.data" ]; then dotnet "$sim" live --data-dir "$dir" --days 3 --seed "$i" >/dev/null 2>&1; fi
  rep=$(dotnet "$sim" live --data-dir "$dir" --report 2>&1 | grep -m1 '^life ')
  local name day0
  name=$(echo "$rep" | sed 's/^life \(.*\) day .*/\1/'); day0=$(echo "$rep" | sed 's/.* day \([0-9]*\) .*/\1/')
  out=$(mktemp -p "$work")
  # Paced as in play: the kill lands at a moment of real play, not of a fast-forwarded one.
  # --verbose: the day-start saves ("Saved Game!") waited for below are info lines, shown only then.
  "$game" --verbose --data-dir "$dir" --script "$work/play.txt" --real-time >"$out" 2>&1 &
  local pid=$! t=0
  # Wait for the first day-start save of this run, then kill at a random moment of the next days.
  while ! grep -q 'Saved Game!' "$out" && [ $t -lt 600 ]; do sleep 0.1; t=$((t + 1)); done
  sleep "$(( RANDOM % 4 )).$(( RANDOM % 10 ))"
  kill -9 "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  local saves after rname rday
  saves=$(grep -c 'Saved Game!' "$out")
  after=$(dotnet "$sim" live --data-dir "$dir" --report 2>&1)
  rname=$(echo "$after" | grep -m1 '^life ' | sed 's/^life \(.*\) day .*/\1/')
  rday=$(echo "$after" | grep -m1 '^life ' | sed 's/.* day \([0-9]*\) .*/\1/')
  if [ "$saves" -eq 0 ]; then
    echo "nostart $i: $(grep -m3 -i 'error\|stopped' "$out" | tr '\n' ' ')"
    # A life that does not move within the wait (an event nobody can answer) is replaced.
    rm -rf "$dir"
  elif [ -z "$rday" ] || echo "$after" | grep -q '^notice'; then
    echo "UNLOADABLE $i: $after"
  elif [ "$rname" != "$name" ]; then
    echo "OTHERLIFE $i: $name -> $rname"
  else
    # The run started days day0 .. day0+saves-1; the newest of them may still have been on its way to disk.
    echo "ok $i loss $(( day0 + saves - 1 - rday ))"
  fi
  echo "$after" | grep -q 'playable False' && rm -rf "$dir"
  rm -f "$out"
}
# A start that never reached its first day (a machine too busy) killed nothing that ran: tried once more.
one() {
  local r
  r=$(try_one "$1")
  case $r in nostart*) r=$(try_one "$1") ;; esac
  echo "$r"
}
export -f one try_one; export work par sim game
seq 1 "$n" | xargs -P "$par" -I{} bash -c 'one {}' > "$work/results"
ok=$(grep -c '^ok' "$work/results"); nostart=$(grep -c '^nostart' "$work/results")
bad=$(grep -vc '^ok\|^nostart' "$work/results")
maxloss=$(grep '^ok' "$work/results" | awk '{ if ($4 > m) m = $4 } END { print m + 0 }')
grep -v '^ok' "$work/results" | head
echo "kills: $n, checked: $ok, not started in time: $nostart, unloadable or other life: $bad, max loss (days): $maxloss"
# A kill that found no running life checked nothing: the run fails unless every kill was checked.
[ "$bad" -eq 0 ] && [ "$maxloss" -le 1 ] && [ "$ok" -eq "$n" ]
