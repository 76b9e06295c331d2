#!/usr/bin/env python3
"""Writes content/puzzle/levels.json: the puzzle's level database.

Candidates are drawn with a fixed seed and kept when a breadth-first search (the same rules as the game's
LevelSolver) finds their shortest solution in the depth band of their place in the list, so the levels grow harder.
Run it from the repository root; the output is committed, so the game never runs this.
"""
import json, random
from collections import deque

CAR_KINDS = [("car", 0, (1, 2)), ("van", 1, (1, 3)), ("bus", 2, (1, 4))]
OBSTACLE_KINDS = [("cone", 0, (1, 1)), ("barrier", 1, (2, 1)), ("granny", 2, (1, 2)),
                  ("chick", 3, (1, 1)), ("policeman", 4, (1, 2)), ("discoman", 5, (1, 1))]
ANGLES = [0, 90, 180, 270]
LIMITED = {10: 90, 15: 100, 20: 60, 25: 90, 31: 120, 37: 120, 42: 80, 49: 120, 53: 140}
INTRODUCES = {6: "chick", 12: "policeman", 22: "discoman", 8: "granny"}
COUNT = 60


def cells(size, cell, angle, height):
    sx, sy = size
    cx, cy = cell
    a = angle % 360
    if a == 0: return [(c, r) for r in range(cy, cy + sy) for c in range(cx, cx + sx)]
    if a == 90: return [(c, r) for r in range(cy, cy + sx) for c in range(cx - sy + 1, cx + 1)]
    if a == 180: return [(c, r) for r in range(cy - sy + 1, cy + 1) for c in range(cx - sx + 1, cx + 1)]
    return [(c, r) for r in range(cy - sx + 1, cy + 1) for c in range(cx, cx + sy)]


def step(angle):
    return (1, 0) if angle % 180 else (0, -1)


def greedy(level):
    """Every car needs a swipe, so when some order lets each car leave at its first swipe, that order is shortest."""
    w, h = level["size"]
    blocked = set()
    losing = set()
    for o in level["obstacles"]:
        for c in cells(OBSTACLE_KINDS[o["kind"]][2], o["cell"], o["angle"], h):
            (losing if OBSTACLE_KINDS[o["kind"]][0] == "granny" else blocked).add(c)
    left = list(range(len(level["movables"])))
    while left:
        taken = {}
        for i in left:
            m = level["movables"][i]
            for c in cells(CAR_KINDS[m["kind"]][2], m["cell"], m["angle"], h): taken[c] = i
        for i in left:
            m = level["movables"][i]
            dx, dy = step(m["angle"])
            base = cells(CAR_KINDS[m["kind"]][2], m["cell"], m["angle"], h)
            clear_way = False
            for d in (1, -1):
                k = 1
                while True:
                    cs = [(x + dx * d * k, y + dy * d * k) for x, y in base]
                    inside = [c for c in cs if 0 <= c[0] < w and 0 <= c[1] < h]
                    if any(c in blocked or c in losing or taken.get(c, i) != i for c in inside): break
                    if not inside: clear_way = True; break
                    k += 1
                if clear_way: break
            if clear_way:
                left.remove(i)
                break
        else:
            return None
    return len(level["movables"])


def solve(level, limit=120000):
    quick = greedy(level)
    if quick is not None: return quick
    if len(level["movables"]) > 9: return None
    w, h = level["size"]
    fixed = {}
    for o in level["obstacles"]:
        name = OBSTACLE_KINDS[o["kind"]][0]
        for c in cells(OBSTACLE_KINDS[o["kind"]][2], o["cell"], o["angle"], h):
            fixed[c] = "lose" if name == "granny" else "block"
    cars = level["movables"]
    base = [cells(CAR_KINDS[m["kind"]][2], m["cell"], m["angle"], h) for m in cars]
    steps = [step(m["angle"]) for m in cars]

    def at(i, off):
        dx, dy = steps[i]
        return [(x + dx * off, y + dy * off) for x, y in base[i]]

    def inside(c):
        return 0 <= c[0] < w and 0 <= c[1] < h

    start = tuple([0] * len(cars))
    seen = {start: 0}
    queue = deque([start])
    while queue:
        state = queue.popleft()
        if all(s is None for s in state): return seen[state]
        grid = {}
        for i, s in enumerate(state):
            if s is not None:
                for c in at(i, s): grid[c] = i
        for i, s in enumerate(state):
            if s is None: continue
            for d in (1, -1):
                nxt = None
                dist = 1
                while True:
                    cs = at(i, s + d * dist)
                    out = 0
                    stop = False
                    for c in cs:
                        if not inside(c):
                            out += 1
                            continue
                        f = fixed.get(c)
                        if f == "lose": stop = "lose"; break
                        if f == "block" or grid.get(c, i) != i: stop = True; break
                    if stop == "lose": break
                    if stop:
                        if dist > 1: nxt = s + d * (dist - 1)
                        break
                    if out == len(cs): nxt = "gone"; break
                    dist += 1
                if nxt is None: continue
                new = list(state)
                new[i] = None if nxt == "gone" else nxt
                new = tuple(new)
                if new in seen: continue
                seen[new] = seen[state] + 1
                if len(seen) > limit: return None
                queue.append(new)
    return None


def place(rng, level, kind_size, angle, taken):
    w, h = level["size"]
    for _ in range(60):
        cell = (rng.randrange(w), rng.randrange(h))
        cs = cells(kind_size, cell, angle, h)
        if all(0 <= x < w and 0 <= y < h and (x, y) not in taken for x, y in cs):
            taken.update(cs)
            return list(cell)
    return None


def wants_ring(index):
    return 12 <= index <= 34 and index % 2 == 0


def gadget(rng, level, taken):
    """Four cars that block each other in a ring: one of them must first slide aside by a cell, so no car can leave
    at its first swipe and the level needs at least one swipe more than it has cars."""
    w, h = level["size"]
    ox, oy = rng.randrange(0, w - 5), rng.randrange(1, h - 3)
    cones = [(ox, oy), (ox + 4, oy - 1), (ox + 1, oy + 3), (ox + 5, oy + 2)]
    cars = [(ox + 2, oy, 90), (ox + 4, oy, 0), (ox + 1, oy + 1, 0), (ox + 4, oy + 2, 90)]
    for x, y in cones:
        level["obstacles"].append({"kind": 0, "cell": [x, y], "angle": 0})
        taken.add((x, y))
    for x, y, a in cars:
        level["movables"].append({"kind": 0, "cell": [x, y], "angle": a})
        taken.update(cells((1, 2), (x, y), a, h))


def candidate(rng, index, allow_ring=True, min_cars=0):
    growth = index / (COUNT - 1)
    w = rng.choice([5, 6]) if index < 8 else rng.choice([6, 7]) if index < 30 else rng.choice([7, 8])
    h = w + rng.choice([2, 3]) + (1 if index > 20 else 0) + (1 if index > 40 else 0)
    level = {"size": [w, h], "obstacles": [], "movables": []}
    taken = set()
    ring = allow_ring and wants_ring(index) and w >= 6 and h >= 5
    if ring: gadget(rng, level, taken)
    wanted = []
    if index in INTRODUCES: wanted.append(INTRODUCES[index])
    if index >= 3:
        wanted += ["cone"] * rng.randint(0, 1 + int(growth * 3))
    if index >= 14 and rng.random() < 0.4: wanted.append("barrier")
    if index > 8 and rng.random() < 0.3: wanted.append("granny")
    for name in wanted:
        k = [n for n, _, _ in OBSTACLE_KINDS].index(name)
        angle = rng.choice(ANGLES)
        cell = place(rng, level, OBSTACLE_KINDS[k][2], angle, taken)
        if cell is not None: level["obstacles"].append({"kind": k, "cell": cell, "angle": angle})
    cars = max(3 + int(growth * 11) + rng.randint(0, 1), min_cars)
    for _ in range(cars - len(level["movables"])):
        k = rng.choices([0, 1, 2], weights=[6, 3, 1 if index > 15 else 0])[0]
        angle = rng.choice(ANGLES)
        cell = place(rng, level, CAR_KINDS[k][2], angle, taken)
        if cell is not None: level["movables"].append({"kind": k, "cell": cell, "angle": angle})
    return level


def first_level():
    # Two cars of two kinds, each with a clear lane: the first puzzle only teaches the swipe.
    return {"size": [5, 7], "obstacles": [],
            "movables": [{"kind": 0, "cell": [1, 2], "angle": 0}, {"kind": 1, "cell": [4, 4], "angle": 90}]}


def main():
    rng = random.Random(20261230)
    levels = [first_level()]
    depths = [solve(levels[0])]
    for index in range(1, COUNT):
        extra_target = min(3, index // 12)
        best = None
        for attempt in range(300):
            allow_ring = attempt < 150
            if attempt == 150 and best is not None: break
            lvl = candidate(rng, index, allow_ring, depths[-1] if not (wants_ring(index) and allow_ring) else 0)
            if len(lvl["movables"]) < 2: continue
            depth = solve(lvl)
            if depth is None or depth < depths[-1]: continue
            names = [OBSTACLE_KINDS[o["kind"]][0] for o in lvl["obstacles"]]
            if wants_ring(index) and allow_ring and depth <= len(lvl["movables"]): continue
            if index in INTRODUCES and INTRODUCES[index] not in names: continue
            if index in LIMITED and depth >= LIMITED[index]: continue
            extra = depth - len(lvl["movables"])
            score = abs(extra - extra_target)
            if best is None or score < best[0] or (score == best[0] and depth > best[1]):
                best = (score, depth, lvl)
            if score == 0 and depth >= depths[-1] - 2: break
        levels.append(best[2])
        depths.append(best[1])
        print(index, best[1], len(best[2]["movables"]), flush=True)
    data = {
        "movableKinds": [{"name": n, "shopIndex": s, "size": list(z)} for n, s, z in CAR_KINDS],
        "obstacleKinds": [{"name": n, "shopIndex": s, "size": list(z)} for n, s, z in OBSTACLE_KINDS],
        "collisionData": [{"ease": "QuadOut", "duration": 0.08, "offset": 8},
                          {"ease": "SineInOut", "duration": 0.1, "offset": -4},
                          {"ease": "QuadIn", "duration": 0.08, "offset": 0}],
        "levels": levels,
    }
    with open("content/puzzle/levels.json", "w") as out:
        out.write("{\n")
        for key in ["movableKinds", "obstacleKinds", "collisionData"]:
            out.write(f'  "{key}": [\n    ' + ",\n    ".join(json.dumps(x) for x in data[key]) + "\n  ],\n")
        out.write('  "levels": [\n    ' + ",\n    ".join(json.dumps(x) for x in levels) + "\n  ]\n}\n")
    print("depths", depths)
    print("cars", [len(l["movables"]) for l in levels])


main()
