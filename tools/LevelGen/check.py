#!/usr/bin/env python3
"""A rough planar check of the level set before the engine proves it: vehicles as boxes driving their
solutions at 10 units a second from the last stroke's release, against walls, blocks and each other; every
dragged point on some ground piece. Prints what looks wrong; the engine test is the judge."""
import math
import sys
import levelgen as G

SPEED, DT = 10.0, 0.01
SIZES = {"Car": (1.0, 1.9), "Bulldozer": (1.2, 1.9)}


def rect_corners(cx, cz, w, d, hx, hz):
    # hx, hz: unit heading; w across, d along.
    px, pz = hz, -hx
    out = []
    for a, b in ((1, 1), (1, -1), (-1, -1), (-1, 1)):
        out.append((cx + hx * d / 2 * a + px * w / 2 * b, cz + hz * d / 2 * a + pz * w / 2 * b))
    return out


def overlap(p, q, margin=0.0):
    for poly in (p, q):
        for i in range(4):
            x0, z0 = poly[i]
            x1, z1 = poly[(i + 1) % 4]
            ax, az = z1 - z0, -(x1 - x0)
            n = math.hypot(ax, az)
            ax, az = ax / n, az / n
            pa = [x * ax + z * az for x, z in p]
            qa = [x * ax + z * az for x, z in q]
            if max(pa) + margin < min(qa) or max(qa) + margin < min(pa):
                return False
    return True


def path_of(L, name, stroke):
    # A press on any marker glides every vehicle back to its route's first point: a car's marker, a bulldozer's
    # own position. So every car starts the final drive from its marker.
    node = next(n for n in L.nodes if n["name"] == name)
    x, _, z = node["position"]
    head = [(x, z)] if name.startswith("Bulldozer") else []
    return head + [tuple(p) for p in stroke["points"]]


def sample(path):
    """Positions and headings every DT along the path."""
    out = []
    seg = 0
    pos = path[0]
    heading = None
    while seg < len(path) - 1:
        a, b = path[seg], path[seg + 1]
        d = math.dist(a, b)
        if d < 1e-6:
            seg += 1
            continue
        hx, hz = (b[0] - a[0]) / d, (b[1] - a[1]) / d
        t = 0.0
        while t < d:
            out.append((a[0] + hx * t, a[1] + hz * t, hx, hz))
            t += SPEED * DT
        seg += 1
    out.append((path[-1][0], path[-1][1], out[-1][2], out[-1][3]) if out else (path[0][0], path[0][1], 0, 1))
    return out


def statics(L):
    rects = []
    for n in L.nodes:
        t = n.get("template", "")
        if t in ("Parts/Wall", "Parts/Block"):
            x, _, z = n["position"]
            sx, _, sz = n["scale"]
            rects.append((n["name"], rect_corners(x, z, sx, sz, 0, 1)))
    return rects


def grounds(L):
    return [(n["position"][0], n["position"][2], n["scale"][0], n["scale"][2]) for n in L.nodes if n.get("template") == "Parts/Ground"]


def run(L, strokes, skip_blocks=False):
    problems = []
    walls = [w for w in statics(L) if w[0] not in getattr(L, "pushed", set())]
    tracks = {}
    for s in strokes:
        tracks[s["vehicle"]] = sample(path_of(L, s["vehicle"], s))
        for (x0, z0), (x1, z1) in zip(s["points"], s["points"][1:]):
            for k in range(21):
                x, z = x0 + (x1 - x0) * k / 20, z0 + (z1 - z0) * k / 20
                if not any(abs(x - gx) <= gw / 2 - 0.05 and abs(z - gz) <= gd / 2 - 0.05 for gx, gz, gw, gd in grounds(L)):
                    problems.append(f"{s['vehicle']} drags off the ground at ({x:.2f}, {z:.2f})")
                    break
    for name in L.vehicles:
        if name not in tracks:
            node = next(n for n in L.nodes if n["name"] == name)
            rot = node.get("rotation", [0, 0, 0])[1]
            hx, hz = math.sin(math.radians(rot)), math.cos(math.radians(rot))
            x, z = L.vehicles[name] if name.startswith("Car") else (node["position"][0], node["position"][2])
            tracks[name] = [(x, z, hx, hz)]
    names = list(tracks)
    steps = max(len(t) for t in tracks.values())
    crashed = set()
    for i in range(steps):
        boxes = {}
        for n in names:
            if n in crashed:
                continue
            x, z, hx, hz = tracks[n][min(i, len(tracks[n]) - 1)]
            w, d = SIZES["Bulldozer" if n.startswith("Bulldozer") else "Car"]
            boxes[n] = rect_corners(x, z, w, d, hx, hz)
        for n, box in boxes.items():
            for wn, wr in walls:
                if n.startswith("Bulldozer") and wn.startswith("Block"):
                    continue
                if overlap(box, wr, 0.05):
                    problems.append(f"{n} hits {wn} at t={i * DT:.2f}")
                    crashed.add(n)
                    break
        for a in range(len(names)):
            for b in range(a + 1, len(names)):
                na, nb = names[a], names[b]
                if na in boxes and nb in boxes and overlap(boxes[na], boxes[nb], 0.15):
                    problems.append(f"{na} meets {nb} at t={i * DT:.2f}")
                    crashed.update((na, nb))
    return problems


if __name__ == "__main__":
    bad = 0
    for i, fn in enumerate(G.LEVEL_LIST, start=1):
        L = fn()
        p = run(L, L.solution)
        if p:
            bad += 1
            print(f"Level_{i} {fn.__name__}: " + "; ".join(dict.fromkeys(p)))
        if L.wrong:
            w = run(L, L.wrong)
            if not w:
                print(f"Level_{i} {fn.__name__}: the wrong solution looks clean")
        elif sum(1 for v in L.vehicles if v.startswith("Car")) > 1:
            print(f"Level_{i} {fn.__name__}: no wrong solution")
    print(f"{len(G.LEVEL_LIST)} levels, {bad} with problems")
