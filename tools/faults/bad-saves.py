#!/usr/bin/env python3
"""Starts the day loop on damaged and valid-but-wrong saves and counts crashes, hangs, locked
lives and saves replaced without a word to the player.

usage: tools/faults/bad-saves.py [N] [PARALLEL]   (needs a built Orvanta.Sim)
"""
import json, os, random, shutil, subprocess, sys, tempfile
from concurrent.futures import ThreadPoolExecutor

from builds import ROOT, SIM
N = int(sys.argv[1]) if len(sys.argv) > 1 else 420
PAR = int(sys.argv[2]) if len(sys.argv) > 2 else 6


def sim(*args, timeout=30):
    try:
        p = subprocess.run(["dotnet", SIM, *args], capture_output=True, text=True, timeout=timeout)
        return p.returncode, p.stdout + p.stderr
    except subprocess.TimeoutExpired:
        return None, "timeout"


def walk(o, path=()):
    """Every (path, value) of a JSON tree."""
    yield path, o
    if isinstance(o, dict):
        for k, v in o.items():
            yield from walk(v, path + (k,))
    elif isinstance(o, list):
        for i, v in enumerate(o):
            yield from walk(v, path + (i,))


def put(o, path, value):
    for p in path[:-1]:
        o = o[p]
    o[path[-1]] = value


def variants(good: bytes, rnd: random.Random):
    text = good.decode("utf-8")
    tree = json.loads(text)
    paths = [p for p, _ in walk(tree) if p]
    kinds = []
    for i in range(N):
        kind = ["truncate", "bitflip", "wrongtype", "unknown", "range", "huge", "special"][i % 7]
        kinds.append(kind)
        if kind == "truncate":
            yield kind, ("bytes", good[: rnd.randrange(0, len(good))])
        elif kind == "bitflip":
            b = bytearray(good)
            for _ in range(rnd.randint(1, 4)):
                j = rnd.randrange(len(b))
                b[j] ^= 1 << rnd.randrange(8)
            yield kind, ("bytes", bytes(b))
        elif kind == "wrongtype":
            t = json.loads(text)
            p = rnd.choice(paths)
            put(t, p, rnd.choice(["text", 3.5, [], {}, True, None, -1, 1e300]))
            yield kind, ("bytes", json.dumps(t, ensure_ascii=False).encode())
        elif kind == "unknown":
            t = json.loads(text)
            pl = t["m_oPlayer"]
            choice = rnd.randrange(6)
            if choice == 0:
                pl.setdefault("list_gz_a", []).append("无此行动")
            elif choice == 1:
                pl.setdefault("dic_buff", {})["无此状态"] = {"key": "无此状态", "m_uLv": 1, "m_dStartT": 1}
            elif choice == 2:
                pl["list_progress"] = [{"n": "无此行动", "nowProgress": 50}, None]
            elif choice == 3:
                pl.setdefault("m_oJobD", {}).setdefault("dic_job", {})["无此职业"] = {"name": "无此职业", "exp": 10}
            elif choice == 4:
                t.setdefault("rand_e_save", {})["无此事件"] = {"name": "无此事件", "type": "事件", "isSuc": True}
            else:
                t.setdefault("dic_event", {})["无此事件"] = {"name": "无此事件", "start_t": 1, "times": 1}
            yield kind, ("bytes", json.dumps(t, ensure_ascii=False).encode())
        elif kind == "range":
            t = json.loads(text)
            choice = rnd.randrange(5)
            if choice == 0:
                t["m_oPlayer"]["dic_num"]["境界"] = {"key": "境界", "m_dNum": rnd.choice([-1, 99, 2.5, 1e9])}
            elif choice == 1:
                t["m_oTimeD"]["uYear"] = rnd.choice([2147483647, 5000000, 0, -3])
            elif choice == 2:
                t["time_speed"] = rnd.choice([-5, 100000])
            elif choice == 3:
                t["m_oPlayer"]["list_progress"] = [{"n": (t["m_oPlayer"].get("list_progress") or [None])[0] and t["m_oPlayer"]["list_progress"][0]["n"] or "无", "nowProgress": 1000}] * 3
            else:
                k = rnd.choice(list(t["m_oPlayer"]["dic_num"]))
                t["m_oPlayer"]["dic_num"][k]["m_dNum"] = rnd.choice([1e308, -1e308, 2147483648.0])
            yield kind, ("bytes", json.dumps(t, ensure_ascii=False).encode())
        elif kind == "huge":
            yield kind, ("huge", rnd.choice([9, 20]) * 1024 * 1024)
        else:
            yield kind, ("special", rnd.choice(["fifo", "dir", "devzero", "devnull"]))


def place(save, how):
    os.makedirs(os.path.dirname(save), exist_ok=True)
    kind, arg = how
    if kind == "bytes":
        open(save, "wb").write(arg)
    elif kind == "huge":
        with open(save, "wb") as f:
            f.write(b"{" + b" " * (arg - 2) + b"}")
    elif arg == "fifo":
        os.mkfifo(save)
    elif arg == "dir":
        os.makedirs(save)
    elif arg == "devzero":
        os.symlink("/dev/zero", save)
    else:
        os.symlink("/dev/null", save)


def run_one(args):
    i, kind, how, base = args
    d = tempfile.mkdtemp(prefix="orvanta-badsave-")
    try:
        shutil.copytree(base, d, dirs_exist_ok=True)
        save = os.path.join(d, "save", "default.data")
        os.remove(save)
        place(save, how)
        code, out = sim("live", "--data-dir", d, "--days", "3", "--seed", str(i))
        if code is None:
            return kind, "hang", out
        if code != 0 or "Unhandled exception" in out:
            return kind, "crash", out[-400:]
        lines = out.splitlines()
        life = next((l for l in lines if l.startswith("life ")), "")
        played = any(l.startswith("day ") for l in lines) or "life ended" in out
        if not played:
            return kind, "locked", out[-400:]
        replaced = "from-file False" in life or os.path.lexists(save + ".corrupt") or any(
            f.startswith("default.data.corrupt") for f in os.listdir(os.path.join(d, "save")))
        told = any(l.startswith("notice ") for l in lines)
        repaired = any(l.startswith("repaired ") for l in lines)
        if replaced and not told:
            return kind, "replaced-untold", out[-400:]
        return kind, ("told" if told else "repaired" if repaired else "loaded"), ""
    finally:
        shutil.rmtree(d, ignore_errors=True)


def main():
    rnd = random.Random(20261225)
    base = tempfile.mkdtemp(prefix="orvanta-badsave-base-")
    try:
        # A real life with a save and its backup.
        code, out = sim("live", "--data-dir", base, "--days", "40", "--seed", "7", timeout=120)
        assert code == 0, out
        good = open(os.path.join(base, "save", "default.data"), "rb").read()
        jobs = [(i, k, h, base) for i, (k, h) in enumerate(variants(good, rnd))]
        with ThreadPoolExecutor(PAR) as pool:
            results = list(pool.map(run_one, jobs))
    finally:
        shutil.rmtree(base, ignore_errors=True)
    table = {}
    for kind, outcome, _ in results:
        table.setdefault(kind, {}).setdefault(outcome, 0)
        table[kind][outcome] += 1
    for kind in sorted(table):
        print(kind, json.dumps(table[kind], ensure_ascii=False))
    bad = [(k, o, t) for k, o, t in results if o in ("crash", "hang", "locked", "replaced-untold")]
    for k, o, t in bad[:5]:
        print("BAD", k, o, t.replace("\n", " | ")[:300])
    count = lambda o: sum(1 for _, x, _ in results if x == o)
    print(f"saves: {len(results)}, crashes: {count('crash')}, hangs: {count('hang')}, locked: {count('locked')}, "
          f"replaced untold: {count('replaced-untold')}, told: {count('told')}, repaired: {count('repaired')}, loaded as is: {count('loaded')}")
    # Fewer saves checked than asked proves nothing about the rest.
    return 1 if bad or len(results) < N else 0


if __name__ == "__main__":
    sys.exit(main())
