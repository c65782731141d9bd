#!/usr/bin/env python3
"""Starts the real game window on a data folder with one of its files damaged: the save, its
backup, the settings store, the past-lives archive, the device key, the ad settings or an export
(truncated, garbage, the wrong JSON type, empty, oversized, invalid UTF-8, a FIFO, a folder).
Counts crashes, hangs and locked lives, and every file the start set aside or replaced that the
screen does not tell: the main screen's notice must name where the file went (a folder in the
place of the save, the archive or the key is left there, and must be named).

usage: DISPLAY=:N tools/faults/bad-files.py [N] [PARALLEL]   (needs built Orvanta.Game and Orvanta.Sim)
"""
import glob, json, os, random, shutil, sqlite3, subprocess, sys, tempfile
from concurrent.futures import ThreadPoolExecutor

from builds import ROOT, SIM, GAME
N = int(sys.argv[1]) if len(sys.argv) > 1 else 420
PAR = int(sys.argv[2]) if len(sys.argv) > 2 else 4
NOTICE = "Game/MainUI/MidText/SaveNotice/Panel/Text"
FILES = {
    "save": "save/default.data", "backup": "save/default.data.bak", "settings": "settings.json",
    "lives": "save/lives.db", "key": "device_key", "ads": "ads.json", "export": "exports/life-20261201-000000.txt",
}
DAMAGE = ["truncate", "garbage", "wrongtype", "empty", "huge", "utf8", "fifo", "folder"]
# The main screen, or creation when no life could be kept; either way the notice's text is in the tree.
SCRIPT = """wait-frames 30
wait-for Game 60
wait-seconds 2
dump-tree {tree}
quit
"""


def good_folder():
    d = tempfile.mkdtemp(prefix="orvanta-badfiles-good-")
    subprocess.run(["dotnet", SIM, "live", "--data-dir", d, "--days", "5", "--seed", "3"], capture_output=True, timeout=120)
    subprocess.run(["dotnet", SIM, "live", "--data-dir", d, "--days", "2"], capture_output=True, timeout=120)  # a .bak beside the save
    with open(os.path.join(d, "device_key"), "w") as f:
        f.write("0123456789abcdef" * 4)
    os.chmod(os.path.join(d, "device_key"), 0o600)
    with open(os.path.join(d, "ads.json"), "w") as f:
        f.write('{ "house": { "load_delay": 0.5 } }')
    os.makedirs(os.path.join(d, "exports"), exist_ok=True)
    with open(os.path.join(d, FILES["export"]), "w") as f:
        f.write("not an export line")
    c = sqlite3.connect(os.path.join(d, FILES["lives"]))
    c.executescript("CREATE TABLE schema_version (version INTEGER PRIMARY KEY, applied TEXT NOT NULL);")
    c.close()
    # The archive made by the game itself: a start that opens it.
    os.remove(os.path.join(d, FILES["lives"]))
    return d


def damage(path, how, rnd):
    original = open(path, "rb").read() if os.path.isfile(path) else b'{"a": 1}'
    if os.path.isdir(path):
        shutil.rmtree(path)
    elif os.path.exists(path):
        os.remove(path)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    if how == "fifo":
        os.mkfifo(path)
    elif how == "folder":
        os.makedirs(path)
    else:
        data = {
            "truncate": original[: rnd.randrange(0, max(1, len(original)))],
            "garbage": bytes(rnd.randrange(256) for _ in range(rnd.randint(1, 5000))),
            "wrongtype": rnd.choice([b"[]", b"17", b'"text"', b"null", b"true", b'{"m_oPlayer": 3}']),
            "empty": b"",
            "huge": b"{" + b" " * (9 * 1024 * 1024) + b"}",
            "utf8": original[: len(original) // 2] + b"\xff\xfe" + original[len(original) // 2:],
        }[how]
        open(path, "wb").write(data)


def entries(d):
    return {os.path.relpath(p, d) for p in glob.glob(os.path.join(d, "**"), recursive=True)}


def one(args):
    i, good = args
    rnd = random.Random(i)
    which = list(FILES)[i % len(FILES)]
    how = DAMAGE[(i // len(FILES)) % len(DAMAGE)]
    work = tempfile.mkdtemp(prefix="orvanta-badfiles-")
    try:
        data = os.path.join(work, "d")
        shutil.copytree(good, data)
        if which == "lives":
            # A real archive first (made by a start of the game), then its damage.
            run_game(data, work, "first")
        damage(os.path.join(data, FILES[which]), how, rnd)
        before = entries(data)
        code, out, tree = run_game(data, work, "damaged")
        if code is None:
            return i, which, how, "HANG", out[-200:]
        if code != 0:
            return i, which, how, "CRASH", out[-300:].replace("\n", " ")
        aside = sorted(e for e in entries(data) - before if ".corrupt-" in e)
        shown = tree_text(tree)
        # A folder in the place of the save, the archive or the key is left where it is, and named.
        if how == "folder" and which in ("save", "lives", "key"):
            aside.append(FILES[which])
        untold = [a for a in aside if os.path.join(data, a) not in shown.replace("\n", "")]
        if untold:
            return i, which, how, "UNTOLD", ", ".join(untold) + " | screen: " + shown[:200].replace("\n", " ")
        # The life must still play: the save there (or the one made anew) loads.
        rep = subprocess.run(["dotnet", SIM, "live", "--data-dir", data, "--report"], capture_output=True, text=True, timeout=120)
        if not any(l.startswith("life ") for l in rep.stdout.splitlines()) and os.path.exists(os.path.join(data, FILES["save"])):
            return i, which, how, "LOCKED", rep.stdout[-200:]
        return i, which, how, "ok", f"{len(aside)} set aside, told"
    finally:
        shutil.rmtree(work, ignore_errors=True)


def run_game(data, work, name):
    tree = os.path.join(work, name + ".tree")
    script = os.path.join(work, name + ".txt")
    open(script, "w").write(SCRIPT.format(tree=tree))
    try:
        p = subprocess.run([GAME, "--data-dir", data, "--script", script, "--lang", "en"], capture_output=True, text=True,
                           errors="replace", timeout=90)
        return p.returncode, p.stdout + p.stderr, tree
    except subprocess.TimeoutExpired as e:
        return None, str(e.stdout or "")[-200:], tree


def tree_text(tree):
    if not os.path.exists(tree):
        return ""
    for line in open(tree, encoding="utf-8", errors="replace"):
        f = line.rstrip("\n").split("\t")
        if f[0] == NOTICE and len(f) > 4:
            return f[4]
    return ""


def main():
    good = good_folder()
    try:
        with ThreadPoolExecutor(PAR) as pool:
            results = list(pool.map(one, [(i, good) for i in range(N)]))
    finally:
        shutil.rmtree(good, ignore_errors=True)
    bad = [r for r in results if r[3] != "ok"]
    for r in bad[:12]:
        print(*r)
    told = sum(int(r[4].split()[0]) for r in results if r[3] == "ok")
    by = {}
    for r in results:
        by.setdefault(r[1], {}).setdefault(r[3], 0)
        by[r[1]][r[3]] += 1
    for k in sorted(by):
        print(k, json.dumps(by[k]))
    counts = {k: sum(1 for r in results if r[3] == k) for k in ("CRASH", "HANG", "LOCKED", "UNTOLD")}
    print(f"starts: {N}, checked: {len(results) - len(bad)}, files set aside and told on screen: {told}, "
          f"crashes: {counts['CRASH']}, hangs: {counts['HANG']}, locked lives: {counts['LOCKED']}, set aside untold: {counts['UNTOLD']}")
    # A start that could not be checked counts as a fault: the run proves nothing about it.
    return 0 if not bad and len(results) == N else 1


if __name__ == "__main__":
    sys.exit(main())
