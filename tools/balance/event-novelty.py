#!/usr/bin/env python3
"""How a life's events keep surprising: from a play log, per life the new (first-met) events per
decade of age, the events met most often, and how many of their first 12 events two lives share.

usage: tools/balance/event-novelty.py LOG [en|zh] [CONTENT_DIR] [TOP]
  LOG from: dotnet run -c Release --project src/Orvanta.Sim -- play --lives 20 --seed 3 --lang en --log LOG
"""
import collections
import json
import re
import sys

log = sys.argv[1]
lang = sys.argv[2] if len(sys.argv) > 2 else 'en'
content = sys.argv[3] if len(sys.argv) > 3 else 'content'

texts = {}
for r in json.load(open(content + '/General/config_multi_language.json', encoding='utf-8'))['data'].values():
    texts[r.get('china', '')] = r.get('english' if lang == 'en' else 'china', '')
shown = lambda k: texts.get(k, k)
# An answered event is logged as "event：option"; its outcome lines start with the event too.
answers = {}
for e in json.load(open(content + '/General/config_event.json', encoding='utf-8'))['data'].values():
    for a in e['action']:
        answers[(shown(e['name']), shown(a))] = e['name']

lives = []
for line in open(log, encoding='utf-8'):
    line = line.rstrip('\n')
    if line.startswith('======== '):
        lives.append({'ev': [], 'year': 1, 'age': None})
        continue
    if not lives:
        continue
    life = lives[-1]
    m = re.match(r'^(?:Date (\d+)\.|(\d+)年\d+月\d+日$)', line)
    if m:
        life['year'] = int(m.group(1) or m.group(2))
        continue
    m = re.match(r'^(?:Age|年龄)：(\d+)', line)
    if m:
        life['age'], life['last_year'] = int(m.group(1)), life['year']
        continue
    if '：' in line:
        name = answers.get(tuple(line.split('：', 1)))
        if name:
            life['ev'].append((life['year'], name))

n = len(lives)
if n == 0:
    sys.exit('no lives in ' + log)
per_decade = collections.defaultdict(list)
total, most = collections.Counter(), collections.Counter()
counts = collections.defaultdict(list)
firsts = []
for life in lives:
    offset = (life['age'] - life['last_year']) if life['age'] is not None else 0
    met, new, count = [], collections.Counter(), collections.Counter()
    for year, name in life['ev']:
        count[name] += 1
        if name not in met:
            met.append(name)
            new[(year + offset) // 10] += 1
    for d in range(((life['age'] or 0) // 10) + 1):
        per_decade[d].append(new[d])
    for name, c in count.items():
        counts[name].append(c)
        total[name] += c
        most[name] = max(most[name], c)
    life['distinct'] = len(met)
    firsts.append(set(met[:12]))

print(f"lives {n}, events answered a life {sum(len(l['ev']) for l in lives) / n:.0f}, "
      f"distinct a life (median) {sorted(l['distinct'] for l in lives)[n // 2]}")
print('new events a decade of age (mean over the lives alive then):')
for d in sorted(per_decade)[:13]:
    v = per_decade[d]
    print(f'  {d * 10:3d}-{d * 10 + 9:3d}: {sum(v) / len(v):6.1f}  ({len(v)} lives)')
median = lambda name: sorted(counts[name] + [0] * (n - len(counts[name])))[n // 2]
print('met most often (a life on average, in the median life, most in one life):')
for name, c in total.most_common(int(sys.argv[4]) if len(sys.argv) > 4 else 10):
    print(f'  {name} {shown(name) if lang == "en" else ""}: {c / n:.1f}, median {median(name)}, most {most[name]}')
pairs = [len(a & b) for i, a in enumerate(firsts) for b in firsts[i + 1:]]
if pairs:
    print(f'first 12 events that two lives share: {sum(pairs) / len(pairs):.1f} of 12 ({len(pairs)} pairs)')
