#!/usr/bin/env python3
"""Kills the real game window in the seconds around a life's end: the clock runs a life into its
last day, the life ends, and the menu's reset is pressed (confirmation, the advertisement, the
restart into creation); the kill lands at a random moment of that. After each kill the game is
started once more (as a player would), then the past-lives archive must hold the life exactly
once when it ended (0 lost, 0 doubled), not at all when it had not, and a save left behind must load.

usage: DISPLAY=:N tools/faults/kill-life-end.py [N] [PARALLEL]   (needs built Orvanta.Game and Orvanta.Sim)
"""
import json, os, random, shutil, sqlite3, subprocess, sys, tempfile, threading, time, uuid
from concurrent.futures import ThreadPoolExecutor

from builds import ROOT, SIM, GAME
N = int(sys.argv[1]) if len(sys.argv) > 1 else 60
PAR = int(sys.argv[2]) if len(sys.argv) > 2 else 4
UP = "Game/MainUI/UpMenu/Name"
# Start the clock, let the last day end the life, then reset from the menu: M, the first row,
# Enter on the confirmation, Esc on the advertisement's break, and wait in creation.
PLAY = f"""wait-for {UP} 60
key Space
wait-seconds 9
key M
wait-seconds 1
key D1
wait-seconds 1
key Enter
wait-seconds 3
key Escape
wait-seconds 6
quit
"""
# The next start, until the game scene has been built (where a record a kill cut off is completed).
AGAIN = f"wait-for {UP} 90\nwait-frames 60\nquit\n"
# With no save (the reset went through) a start opens on the first game's text, tapped away first.
# The first tap shows the whole text, the next one goes on.
AGAIN_NEW = f"wait-for ContinueWin 90\nwait-frames 30\nclick ContinueWin\nwait-frames 30\nclick ContinueWin\nwait-for {UP} 60\nwait-frames 60\nquit\n"


def near_end(data, seed):
    """A life of its own, one day before its lifespan runs out."""
    subprocess.run(["dotnet", SIM, "live", "--data-dir", data, "--days", "3", "--seed", str(seed)], capture_output=True, timeout=120)
    path = os.path.join(data, "save", "default.data")
    sd = json.load(open(path, encoding="utf-8"))
    sd["m_oTimeD"] = {"uYear": sd["m_oTimeD"]["uYear"], "uMonth": 12, "uDay": 29}
    sd["m_oPlayer"]["dic_num"]["寿命"]["m_dNum"] = 1
    # The id the archive keys the life by; a save the day loop made may not carry one yet.
    life = sd.get("life_d") or {}
    sd["life_d"] = life
    if not life.get("id"):
        life["id"] = uuid.uuid4().hex
    json.dump(sd, open(path, "w", encoding="utf-8"), ensure_ascii=False, indent=2)
    for side in (".bak",):
        if os.path.exists(path + side):
            os.remove(path + side)
    return life["id"]


def records(data, life):
    db = os.path.join(data, "save", "lives.db")
    if not os.path.exists(db):
        return 0
    c = sqlite3.connect(db, timeout=10)
    try:
        return c.execute("SELECT COUNT(*) FROM lives WHERE id = ?", (life,)).fetchone()[0]
    finally:
        c.close()


def save_state(data):
    """(life id, ended) of the save there, None when there is none, "unloadable" when it does not load."""
    path = os.path.join(data, "save", "default.data")
    if not os.path.exists(path):
        return None
    p = subprocess.run(["dotnet", SIM, "live", "--data-dir", data, "--report"], capture_output=True, text=True, timeout=120)
    if "notice" in p.stdout or not any(l.startswith("life ") for l in p.stdout.splitlines()):
        return "unloadable"
    sd = json.load(open(path, encoding="utf-8"))
    return sd.get("life_d", {}).get("id"), bool(sd.get("isCZ_AddScore"))


def game(data, script, env_extra=None, kill_after=None):
    s = os.path.join(data, "script.txt")
    open(s, "w").write(script)
    p = subprocess.Popen([GAME, "--verbose", "--real-time", "--data-dir", data, "--script", s, "--house-ads", "delay=0.5"],
                         stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, errors="replace")
    lines = []
    started = threading.Event()

    def read():
        for line in p.stdout:
            lines.append(line)
            if "Saved Game!" in line:
                started.set()

    t = threading.Thread(target=read, daemon=True)
    t.start()
    if kill_after is None:
        p.wait(timeout=120)
        t.join(5)
        return p.returncode, "".join(lines)
    if not started.wait(60):
        p.kill()
        p.wait()
        return "nostart", "".join(lines[-5:])
    time.sleep(kill_after)
    p.kill()
    p.wait()
    return "killed", ""


def one(i):
    # A start that never reached its first day (a busy machine, a life whose clock cannot run) is tried once
    # more with another life: no kill was checked.
    r = one_try(i, i)
    return one_try(i, i + 100000) if r[1] == "NOSTART" else r


def one_try(i, seed):
    rnd = random.Random(seed)
    work = tempfile.mkdtemp(prefix="orvanta-lifeend-")
    try:
        data = os.path.join(work, "d")
        life = near_end(data, seed)
        # From the first day's save: the end comes about 3 to 6 s later, the reset from 11 s, creation from 16 s.
        at = rnd.uniform(0.5, 19.0)
        state, out = game(data, PLAY, kill_after=at)
        if state == "nostart":
            return i, "NOSTART", out.replace("\n", " ")[:200]
        code, out = game(data, AGAIN if os.path.exists(os.path.join(data, "save", "default.data")) else AGAIN_NEW)
        if code != 0:
            return i, "RESTART-FAILED", out[-300:].replace("\n", " ")
        saved = save_state(data)
        n = records(data, life)
        if saved == "unloadable":
            return i, "UNLOADABLE", f"kill at {at:.1f}s"
        ended = saved is None or saved[0] != life or saved[1]
        if ended and n != 1:
            return i, "LOST" if n == 0 else "DOUBLED", f"kill at {at:.1f}s: {n} records, save {saved}"
        if not ended and n != 0:
            return i, "EARLY", f"kill at {at:.1f}s: a running life has {n} records"
        return i, "ok", f"{at:.1f} {'ended' if ended else 'running'} {'reset' if saved is None or saved[0] != life else 'kept'}"
    finally:
        shutil.rmtree(work, ignore_errors=True)


def main():
    with ThreadPoolExecutor(PAR) as pool:
        results = list(pool.map(one, range(N)))
    ok = [r for r in results if r[1] == "ok"]
    bad = [r for r in results if r[1] != "ok"]
    for r in bad[:10]:
        print(*r)
    ended = sum(1 for r in ok if " ended " in r[2])
    reset = sum(1 for r in ok if r[2].endswith("reset"))
    print(f"kills: {N}, checked: {len(ok)}, after the end: {ended} (of them after the reset's restart: {reset}), "
          f"before it: {len(ok) - ended}, lost, doubled, early or unloadable: {len(bad)}")
    return 0 if not bad and len(ok) == N else 1


if __name__ == "__main__":
    sys.exit(main())
