#!/usr/bin/env python3
"""Checks a server's SQLite file after a fault: integrity, every stored save byte-identical to one
that was sent whole, every upload answered "Suc" stored. Usage: check-db.py DB SENT_DIR ANSWER_DIR
(SENT_DIR/UID.json is the body sent for UID; ANSWER_DIR/UID the answer body, when one came)."""
import os, sqlite3, sys

db, sent_dir, answer_dir = sys.argv[1:4]
con = sqlite3.connect(db)
integrity = con.execute("PRAGMA integrity_check").fetchone()[0]
stored = {}
for uid, body in con.execute("SELECT uid, body FROM saves"):
    stored.setdefault(uid, []).append(body.encode("utf-8"))
con.close()

faults = []
for uid, bodies in stored.items():
    path = os.path.join(sent_dir, uid + ".json")
    sent = open(path, "rb").read() if os.path.exists(path) else None
    faults += [f"{uid}: stored save is not the one sent" for b in bodies if b != sent]
acknowledged = 0
for uid in os.listdir(answer_dir):
    if open(os.path.join(answer_dir, uid), "rb").read() == b"Suc":
        acknowledged += 1
        if uid not in stored:
            faults.append(f"{uid}: answered Suc but not stored")
print(f"integrity_check={integrity} stored={sum(map(len, stored.values()))} acknowledged={acknowledged} faults={len(faults)}")
for f in faults[:10]:
    print("  " + f)
sys.exit(0 if integrity == "ok" and not faults else 1)
