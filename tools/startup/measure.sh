#!/usr/bin/env bash
# Times the packaged game's start against an empty MonoGame window published the same way, in
# turns, and prints the medians: each one's first frame, their ratio, and the game's main screen
# with a save ready (from the process start to the first frame drawn with the game scene). The
# game runs with --real-time, so its frames are paced as in play.
# Usage: tools/startup/measure.sh [ROUNDS] [WxH]     (default 7 rounds at 1920x1080; needs DISPLAY)
# ORVANTA_NO_BUILD=1 reuses the builds in dist/ from the last call.
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-7}
size=${2:-1920x1080}
rid=linux-x64
[ -n "${DISPLAY:-}" ] || { echo "measure: no DISPLAY (start Xvfb and set DISPLAY)" >&2; exit 2; }
source tools/publish-flags.sh

version=$(sed -n 's:.*<OrvantaVersion>\(.*\)</OrvantaVersion>.*:\1:p' Directory.Build.props)
game=dist/stage/orvanta-$version-$rid/Orvanta
empty=dist/startup/EmptyWindow
if [ -z "${ORVANTA_NO_BUILD:-}" ]; then
  ORVANTA_PACKAGE=game tools/package.sh "$rid" >/dev/null
  dotnet publish tools/startup/EmptyWindow -r "$rid" "${publish_flags[@]}" "$(globalization "$rid")" -o dist/startup
fi
[ -x "$game" ] && [ -x "$empty" ] || { echo "measure: build missing ($game, $empty)" >&2; exit 1; }

work=$(mktemp -d "${TMPDIR:-/tmp}/orvanta-startup-XXXXXX")
trap 'rm -rf "$work"' EXIT
# A life in the middle of its years, and a data folder that has started once (the server's file made).
dotnet run -c Release --project src/Orvanta.Sim -- live --data-dir "$work/save" --seed 7 --days 7000 >/dev/null
echo '{"UnBeginnTutorial":1}' > "$work/save/settings.json"
printf 'wait-for Game/MainUI 30\nwait-frames 60\nquit\n' > "$work/main.txt"
"$game" --data-dir "$work/save" --window "$size" --real-time --script "$work/main.txt" >/dev/null 2>&1

figure() { sed -n "s/^$1: //p" | head -1; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
: > "$work/empty" ; : > "$work/first" ; : > "$work/main"
for _ in $(seq "$rounds"); do
  "$empty" --window "$size" | figure startup_to_first_frame_ms >> "$work/empty"
  rm -rf "$work/run"; cp -r "$work/save" "$work/run"
  out=$("$game" --data-dir "$work/run" --window "$size" --real-time --script "$work/main.txt" 2>/dev/null)
  echo "$out" | figure startup_to_first_frame_ms >> "$work/first"
  echo "$out" | figure startup_to_main_screen_ms >> "$work/main"
done
e=$(median < "$work/empty"); f=$(median < "$work/first"); m=$(median < "$work/main")
echo "rounds: $rounds at $size"
echo "empty_window_first_frame_ms: $e ($(paste -sd' ' "$work/empty"))"
echo "game_first_frame_ms: $f ($(paste -sd' ' "$work/first"))"
echo "first_frame_ratio: $(awk -v f="$f" -v e="$e" 'BEGIN { printf "%.2f", f / e }')"
echo "game_main_screen_with_save_ms: $m ($(paste -sd' ' "$work/main"))"
