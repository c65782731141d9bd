#!/usr/bin/env bash
# The game on storage that cannot take a save: a read-only data folder (a read-only bind mount),
# a full disk (a small tmpfs filled up), a folder where the save file belongs, and a data folder
# that is a file. Checks that the player is told and that the last good save is byte-identical.
# usage (as root, with an X display): DISPLAY=:N tools/faults/disk-faults.sh [SHOTS_DIR]
set -uo pipefail
cd "$(dirname "$0")/../.." || exit 1
game=${GAME:-src/Orvanta.Game/bin/Debug/net10.0/Orvanta.Game}
sim=${SIM:-src/Orvanta.Sim/bin/Debug/net10.0/Orvanta.Sim.dll}
shots=${1:-$(mktemp -d)}
work=$(mktemp -d)
mounts=()
cleanup() { for m in "${mounts[@]}"; do umount "$m" 2>/dev/null; done; rm -rf "$work"; }
trap cleanup EXIT
fail=0
printf 'wait-for Game/MainUI/UpMenu/Name 60\nkey Space\nwait-seconds 8\nkey D1\nwait-seconds 4\nscreenshot %s\nquit\n' "SHOT" > "$work/play.tpl"

life() { dotnet "$sim" live --data-dir "$1" --days 5 --seed 11 >/dev/null 2>&1; }

play() { # name dir expected-words [file that must stay byte-identical]
  local name=$1 dir=$2 words=$3 out="$work/$1.out" kept=${4:-$2/save/default.data}
  sed "s|SHOT|$shots/$name.png|" "$work/play.tpl" > "$work/$name.txt"
  local before; before=$(sha256sum "$kept" 2>/dev/null | cut -d' ' -f1)
  timeout 120 "$game" --data-dir "$dir" --script "$work/$name.txt" --lang en >"$out" 2>&1
  local rc=$? after; after=$(sha256sum "$kept" 2>/dev/null | cut -d' ' -f1)
  local notice; notice=$(grep 'save notice:' "$out" | grep -m1 "$words" | sed 's/.*save notice: //')
  if [ -n "$notice" ] && [ -n "$before" ] && [ "$before" = "$after" ] && [ $rc -eq 0 ]; then
    echo "ok   $name: told \"$notice\"; save unchanged ($before)"
  else
    echo "FAIL $name: exit $rc, notice \"$notice\", save $before -> $after"; fail=1
  fi
}

# Read-only folder.
ro="$work/ro"; life "$ro"
if mount --bind "$ro" "$ro" 2>/dev/null && mount -o remount,ro,bind "$ro" 2>/dev/null; then
  mounts+=("$ro"); play readonly "$ro" "read-only"; umount "$ro"; mounts=()
else
  echo "skip readonly: a read-only bind mount needs root"
fi

# Full disk: the life on a small tmpfs, the rest of it filled.
full="$work/full"; mkdir -p "$full"
if mount -t tmpfs -o size=1m tmpfs "$full" 2>/dev/null; then
  mounts+=("$full"); life "$full"
  dd if=/dev/zero of="$full/filler" bs=4k 2>/dev/null
  play fulldisk "$full" "disk is full"; umount "$full"; mounts=()
else
  echo "skip fulldisk: mounting a tmpfs needs root"
fi

# A folder where the save file belongs (the last good save is its backup).
dirsave="$work/dirsave"; life "$dirsave"
rm "$dirsave/save/default.data"; mkdir "$dirsave/save/default.data"
play folder-in-place "$dirsave" "folder stands where the file" "$dirsave/save/default.data.bak"

# A data folder that is a file: one line and exit code 2.
touch "$work/afile"
out=$(timeout 60 "$game" --data-dir "$work/afile" --after-frames 5 --screenshot "$work/x.png" 2>&1); rc=$?
if [ $rc -eq 2 ] && echo "$out" | grep -q "cannot be used"; then
  echo "ok   data-folder-is-a-file: exit 2, \"$(echo "$out" | grep 'cannot be used' | head -1)\""
else
  echo "FAIL data-folder-is-a-file: exit $rc: $out"; fail=1
fi
echo "screenshots: $shots"
exit $fail
