#!/usr/bin/env bash
# Screenshots of the layout at every window size we look at, in both languages, driven through the
# built game: creation (a fresh data folder); on a life played headless by `Sim live` to its middle
# the main screen, an event, an explanation and the menu; on the same life played to its end the
# epitaph and past lives. Fails when it made fewer shots than it asked for.
# usage (with an X display): DISPLAY=:N tools/layout/shots.sh OUT_DIR [SIZE...]
set -uo pipefail
cd "$(dirname "$0")/../.." || exit 1
out=${1:?usage: shots.sh OUT_DIR [SIZE...]}
shift
sizes=("$@")
[ ${#sizes[@]} -eq 0 ] && sizes=(1920x1080 2560x1440 1366x768 1280x720 540x960 405x720)
langs=(en zh)
game=${GAME:-src/Orvanta.Game/bin/Debug/net10.0/Orvanta.Game}
sim=${SIM:-src/Orvanta.Sim/bin/Debug/net10.0/Orvanta.Sim.dll}
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One life, played once and copied for every run, so every size shows the same days.
dotnet "$sim" live --data-dir "$work/life" --days 12000 --seed 7 >/dev/null 2>&1 || { echo "FAIL: Sim live"; exit 1; }
echo '{"UnBeginnTutorial":1}' > "$work/life/settings.json"
cp -r "$work/life" "$work/ended"
dotnet "$sim" live --data-dir "$work/ended" --days 40000 >/dev/null 2>&1
grep -q "playable False" <(dotnet "$sim" live --data-dir "$work/ended" --report) || { echo "FAIL: the life did not end"; exit 1; }

W=Game/Windows/CharacterManage/CharacterWins/CharacterWin
P=Game/MainUI/Player/SV_ShowP/SV/Content
shots_per_run=7

run() { # size lang
  local size=$1 lang=$2 dir="$out/$1-$2" d="$work/$1-$2"
  rm -rf "$dir" "$d"; mkdir -p "$dir" "$d/new"
  echo '{"UnBeginnTutorial":1}' > "$d/new/settings.json"
  cp -r "$work/life" "$d/life"
  cp -r "$work/ended" "$d/ended"
  cat > "$d/create.txt" <<S
wait-for $W/Btn_开始游戏 20
wait-frames 45
screenshot $dir/creation.png
quit
S
  cat > "$d/life.txt" <<S
wait-for Game/MainUI/UpMenu/Name 60
click $P/先天/Header
click $P/世俗/Header
wait-frames 30
key Space
wait-for $W/AutoSel 90
wait-frames 45
screenshot $dir/event.png
key D1
wait-frames 45
key Escape
wait-seconds 2.5
click Game/MainUI/Bottom/Btn_Start
wait-frames 30
screenshot $dir/main.png
dump-tree $dir/main.tree
click $P/先天/t/Lines/L_寿命/Name
wait-frames 30
screenshot $dir/explanation.png
key Escape
wait-frames 20
click Game/MainUI/Bottom/Btn_Menu
wait-for Game/Windows/GameMenu
wait-frames 40
screenshot $dir/menu.png
quit
S
  cat > "$d/ended.txt" <<S
wait-for Game/MainUI/UpMenu/Name 60
key Space
wait-for Game/Windows/Epitaph 20
wait-frames 60
screenshot $dir/epitaph.png
key Escape
wait-frames 40
key L
wait-frames 40
screenshot $dir/past-lives.png
quit
S
  timeout 300 "$game" --window "$size" --data-dir "$d/new" --lang "$lang" --scene orvanta --script "$d/create.txt" >"$dir/creation.log" 2>&1 &
  local a=$!
  timeout 300 "$game" --window "$size" --data-dir "$d/ended" --lang "$lang" --scene orvanta --script "$d/ended.txt" >"$dir/ended.log" 2>&1 &
  local c=$!
  timeout 300 "$game" --window "$size" --data-dir "$d/life" --lang "$lang" --scene orvanta --speed 30 --script "$d/life.txt" >"$dir/life.log" 2>&1
  local rb=$?
  wait $a
  local ra=$?
  wait $c
  local rc=$?
  local n; n=$(find "$dir" -name '*.png' | wc -l)
  echo "$size $lang: creation exit $ra, life exit $rb, ended exit $rc, $n shots"
}

for size in "${sizes[@]}"; do
  for lang in "${langs[@]}"; do run "$size" "$lang" & done
  wait
done

asked=$(( ${#sizes[@]} * ${#langs[@]} * shots_per_run ))
made=0
for size in "${sizes[@]}"; do
  for lang in "${langs[@]}"; do made=$(( made + $(find "$out/$size-$lang" -name '*.png' | wc -l) )); done
done
echo "shots: $made of $asked in $out"
[ "$made" -ge "$asked" ]
