#!/usr/bin/env bash
# Screenshots of the layout at every window size we look at, in both languages, driven through the
# built game: creation (a fresh data folder); on a life played headless by `Sim live` to its middle
# the main screen, an explanation, the menu and then an event; on the same life played to its end the
# epitaph and past lives. Fails when it made fewer shots than it asked for. The two lives are kept in
# OUT/lives and used again by the next run into OUT (remove that folder to play them anew).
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
lives="$out/lives"
if [ ! -d "$lives/ended" ]; then
  rm -rf "$lives"; mkdir -p "$lives"
  dotnet "$sim" live --data-dir "$lives/life" --days 12000 --seed 7 >/dev/null 2>&1 || { echo "FAIL: Sim live"; exit 1; }
  echo '{"UnBeginnTutorial":1}' > "$lives/life/settings.json"
  cp -r "$lives/life" "$lives/next"
  dotnet "$sim" live --data-dir "$lives/next" --days 40000 >/dev/null 2>&1
  grep -q "playable False" <(dotnet "$sim" live --data-dir "$lives/next" --report) || { echo "FAIL: the life did not end"; exit 1; }
  mv "$lives/next" "$lives/ended"
fi

W=Game/Windows/CharacterManage/CharacterWins/CharacterWin
P=Game/MainUI/Player/SV_ShowP/SV/Content
R=SV_P/SV/Content
shots_per_run=7

run() { # size lang
  local size=$1 lang=$2 dir="$out/$1-$2" d="$work/$1-$2"
  rm -rf "$dir" "$d"; mkdir -p "$dir" "$d/new"
  echo '{"UnBeginnTutorial":1}' > "$d/new/settings.json"
  cp -r "$lives/life" "$d/life"
  cp -r "$lives/ended" "$d/ended"
  cat > "$d/create.txt" <<S
wait-for $W/Btn_开始游戏 20
wait-frames 45
screenshot $dir/creation.png
quit
S
  # The farmer in the first slot: the life runs on without money, and the events come.
  cat > "$d/life.txt" <<S
wait-for Game/MainUI/UpMenu/Name 60
click Game/MainUI/Bottom/Btn_Action1
wait-for Game/Windows/ActionTypes
wait-frames 20
click Game/Windows/ActionTypes/$R/Row2/Change
wait-for Game/Windows/ActionList
wait-frames 20
click Game/Windows/ActionList/$R/Row1/Change
wait-for Game/Windows/ActionVariants
wait-frames 20
click Game/Windows/ActionVariants/$R/Row1/Change
wait-for $W/Btn_选择行动
wait-frames 45
click $W/Btn_选择行动
wait-frames 40
click $P/先天/Header
click $P/世俗/Header
wait-frames 30
screenshot $dir/main.png
dump-tree $dir/main.tree
click $P/先天/t/Lines/L_寿命/Name
wait-frames 30
screenshot $dir/explanation.png
click Game/Windows/ExplainWin/弹窗/Move/BG
wait-frames 20
click Game/MainUI/Bottom/Btn_Menu
wait-for Game/Windows/GameMenu
wait-frames 40
screenshot $dir/menu.png
key Escape
wait-frames 20
key Space
wait-for $W/AutoSel 90
wait-frames 45
screenshot $dir/event.png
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
