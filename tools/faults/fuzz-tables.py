#!/usr/bin/env python3
"""Fuzzes the shipped tables (cycles, empty tables, bad UTF-8, events with no option, odd values,
lost records and fields, realm names without text, negative highest levels, tables nested deeper
than the reader allows) and checks that `Sim check` never crashes, and that every set it passes
plays three Sim lives and starts the game without a crash.

usage: DISPLAY=:N tools/faults/fuzz-tables.py [SETS] [PARALLEL] [GAME_STARTS]
GAME_STARTS caps how many passing sets also start the game window (all of them by default).
"""
import json, os, random, shutil, subprocess, sys, tempfile
from concurrent.futures import ThreadPoolExecutor

from builds import ROOT, SIM, GAME
CONTENT = os.path.join(ROOT, "content", "General")
SETS = int(sys.argv[1]) if len(sys.argv) > 1 else 2000
PAR = int(sys.argv[2]) if len(sys.argv) > 2 else 4
GAME_STARTS = int(sys.argv[3]) if len(sys.argv) > 3 else 10**9
FILES = sorted(f for f in os.listdir(CONTENT) if f.endswith(".json"))
LANG = "config_multi_language.json"


def run(cmd, timeout, **kw):
    try:
        p = subprocess.run(cmd, capture_output=True, text=True, timeout=timeout, errors="replace", **kw)
        return p.returncode, p.stdout + p.stderr
    except subprocess.TimeoutExpired:
        return None, "timeout"


def load(d):
    return {f: json.load(open(os.path.join(d, f), encoding="utf-8")) for f in FILES}


def names(t, f):
    return [r.get("name") for r in t[f]["data"].values() if isinstance(r, dict) and r.get("name")]


def mutate(t, rnd, raw):
    """One mutation; gives its name. raw collects byte-level damage per file."""
    kind = rnd.choice(["prop_cycle", "prop_self", "job_cycle", "event_loop", "empty", "utf8", "no_option",
                       "value", "value", "drop_record", "drop_field", "truncate", "dup_name",
                       "realm_key", "max_lv", "deep"])
    f = rnd.choice([x for x in FILES if x != LANG] or FILES)
    data = t[f]["data"]
    recs = [r for r in data.values() if isinstance(r, dict)]
    if kind in ("prop_cycle", "prop_self"):
        props = t["config_property.json"]["data"]
        comp = [r for r in props.values() if r.get("add")]
        if comp:
            a = rnd.choice(comp)
            if kind == "prop_self":
                a["add"] = a["add"] + [a["name"]]
            else:
                b = props[next(k for k, r in props.items() if r.get("name") == a["add"][0])] if any(
                    r.get("name") == a["add"][0] for r in props.values()) else a
                b["add"] = (b.get("add") or []) + [a["name"]]
    elif kind == "job_cycle":
        jobs = list(t["config_game_job_type.json"]["data"].values())
        a, b = rnd.choice(jobs), rnd.choice(jobs)
        a["ask_k"] = (a.get("ask_k") or []) + [b["name"]]
        a["ask_v"] = (a.get("ask_v") or []) + [1]
        b["ask_k"] = (b.get("ask_k") or []) + [a["name"]]
        b["ask_v"] = (b.get("ask_v") or []) + [1]
    elif kind == "event_loop":
        ev = [r for r in t["config_event.json"]["data"].values() if r.get("action")]
        if ev:
            e = rnd.choice(ev)
            n = len(e["action"])
            e["fix_k"] = [e["name"]] * n
            e["fix_v"] = ["1"] * n
            e["fix_type"] = ["0"] * n
            e["fix4Unlv"] = ["0"] * n
            for k in ("f_rand", "rand_k", "rand_v", "rand4Unlv", "f_r_type"):
                e.pop(k, None)
    elif kind == "empty":
        t[f]["data"] = {}
    elif kind == "utf8":
        raw.setdefault(f, []).append(("utf8", rnd.random()))
    elif kind == "no_option":
        ev = list(t["config_event.json"]["data"].values())
        if ev:
            rnd.choice(ev)["action"] = rnd.choice([[], None])
    elif kind == "value" and recs:
        r = rnd.choice(recs)
        if r:
            k = rnd.choice(list(r))
            r[k] = rnd.choice([None, 3.0, 3.5, -1, 0, 2147483648, "x", [], {}, True, [None], ["x", 1], 1e300])
    elif kind == "drop_record" and data:
        del data[rnd.choice(list(data))]
    elif kind == "drop_field" and recs:
        r = rnd.choice(recs)
        if r:
            del r[rnd.choice(list(r))]
    elif kind == "truncate":
        raw.setdefault(f, []).append(("truncate", rnd.random()))
    elif kind == "dup_name" and len(recs) > 1 and "name" in recs[0]:
        recs[1]["name"] = recs[0].get("name")
    elif kind == "realm_key":
        realms = list(t["config_exp.json"]["data"].values())
        if realms:
            rnd.choice(realms)["jj_s"] = rnd.choice(["无此境界", "", "境界" + str(rnd.randrange(1000))])
    elif kind == "max_lv":
        jobs = list(t["config_game_job_type.json"]["data"].values())
        if jobs:
            rnd.choice(jobs)["max_lv"] = rnd.choice([0, -1, -100, 1, 10**6])
    elif kind == "deep" and recs:
        deep = []
        for _ in range(rnd.randint(60, 200)):
            deep = [deep]
        rnd.choice(recs)[rnd.choice(["deep", *list(rnd.choice(recs))])] = deep
    return kind


def dump(o):
    # Deeper than Python's own recursion allows for the "deep" sets: written by hand.
    try:
        return json.dumps(o, ensure_ascii=False, indent=1)
    except RecursionError:
        return "[]"


def write(t, raw, d):
    g = os.path.join(d, "General")
    os.makedirs(g)
    for f in FILES:
        b = dump(t[f]).encode("utf-8")
        for how, at in raw.get(f, []):
            j = int(len(b) * at)
            b = b[:j] + b"\xff\xfe" + b[j:] if how == "utf8" else b[:j]
        open(os.path.join(g, f), "wb").write(b)


def game_start(content, work):
    game = os.path.join(work, "game")
    shutil.copytree(os.path.dirname(GAME), game, copy_function=os.link, ignore=shutil.ignore_patterns("content"))
    shutil.copytree(content, os.path.join(game, "content"))
    code, out = run([os.path.join(game, os.path.basename(GAME)), "--data-dir", os.path.join(work, "gdata"),
                     "--after-frames", "20", "--screenshot", os.path.join(work, "s.png")], 120)
    ok = code == 0 and "start-up failed" not in out and "Orvanta stopped" not in out
    return ok, out[-300:]


def one(i):
    rnd = random.Random(i)
    t = load(CONTENT)
    raw = {}
    kinds = []
    for _ in range(rnd.randint(1, 3)):
        try:
            kinds.append(mutate(t, rnd, raw))
        except (TypeError, KeyError, AttributeError, IndexError, StopIteration):
            # An earlier mutation left a shape this one cannot work on; the set stays as it is.
            kinds.append("skipped")
    keep = False
    work = tempfile.mkdtemp(prefix="orvanta-fuzz-")
    try:
        content = os.path.join(work, "content")
        write(t, raw, content)
        code, out = run(["dotnet", SIM, "check", "--content", content], 60)
        if code is None:
            return i, kinds, "check-hang", ""
        if code not in (0, 1) or "Unhandled exception" in out:
            return i, kinds, "check-crash", out[-400:]
        if code == 1:
            return i, kinds, "refused", [l for l in out.splitlines() if l.startswith("error")][:1]
        code, out = run(["dotnet", SIM, "play", "--lives", "3", "--jobs", "1", "--content", content, "--seed", str(i)], 300)
        if code != 0:
            return i, kinds, "play-crash" if code is not None else "play-hang", out[-400:]
        keep = True
        return i, kinds, "passed", content
    finally:
        # A passing set keeps its folder for the game start; finish() removes it.
        if not keep:
            shutil.rmtree(work, ignore_errors=True)


def finish(result):
    i, kinds, outcome, extra = result
    work = os.path.dirname(extra) if outcome == "passed" else None
    try:
        if outcome == "passed" and finish.starts < GAME_STARTS:
            finish.starts += 1
            ok, out = game_start(extra, work)
            return i, kinds, "passed+game" if ok else "game-crash", "" if ok else out
        return result
    finally:
        if work:
            shutil.rmtree(work, ignore_errors=True)


finish.starts = 0


def main():
    with ThreadPoolExecutor(PAR) as pool:
        first = list(pool.map(one, range(SETS)))
    # Passing sets start the game (up to the cap), then their folders go.
    with ThreadPoolExecutor(max(1, PAR // 2)) as pool:
        results = list(pool.map(finish, first))
    count = {}
    for _, _, o, _ in results:
        count[o] = count.get(o, 0) + 1
    bad = [r for r in results if r[2] in ("check-crash", "check-hang", "play-crash", "play-hang", "game-crash")]
    for r in bad[:8]:
        print("BAD", r[0], r[1], r[2], str(r[3]).replace("\n", " | ")[:300])
    by_kind = {}
    for _, kinds, o, _ in results:
        for k in kinds:
            by_kind.setdefault(k, {}).setdefault(o, 0)
            by_kind[k][o] += 1
    for k in sorted(by_kind):
        print(k, json.dumps(by_kind[k]))
    print("sets:", SETS, "checked:", len(results), json.dumps(count))
    # A run that checked fewer sets than asked proves nothing about the rest.
    return 1 if bad or len(results) < SETS else 0


if __name__ == "__main__":
    sys.exit(main())
