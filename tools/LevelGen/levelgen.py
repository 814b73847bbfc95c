#!/usr/bin/env python3
"""Writes the level set: assets/levels/Level_N.json, its solution Level_N.solution.json, and the level list of the
main scene. Levels are described below in play order; run: python3 tools/LevelGen/levelgen.py

Coordinates are world x (right) and z (up the screen); the lot spans x -4.5..4.5 and z -7..7 inside its walls.
A car or bulldozer faces N (+z), E (+x), S or W; its start marker lies 2.5 ahead. A stroke lists the points a
finger drags through after pressing the vehicle's marker; a car's last point is its bay.
"""
import json
import math
import pathlib
import re

ROOT = pathlib.Path(__file__).resolve().parents[2] / "assets"
LEVELS = ROOT / "levels"

DIRS = {"N": (0, 1, 0), "E": (1, 0, 90), "S": (0, -1, 180), "W": (-1, 0, 270)}
COLORS = ["Red", "Blue", "Green", "Yellow"]


def r(v):
    v = round(v, 3)
    return int(v) if v == int(v) else v


class Level:
    def __init__(self, idea, ground="full"):
        self.idea = idea
        self.nodes = []
        self.vehicles = {}
        self.solution = []
        self.wrong = None
        self.counts = {}
        self._ground_index = 0
        if ground == "full":
            self.ground(0, 0, 9, 14)
        self.border()

    def _name(self, base):
        self.counts[base] = self.counts.get(base, 0) + 1
        return f"{base}{self.counts[base]}"

    def ground(self, x, z, w, d):
        # Overlapping pieces sit a hair apart in height so their tops never fight.
        y = -0.004 * self._ground_index
        self._ground_index += 1
        self.nodes.append({"template": "Parts/Ground", "name": self._name("Ground"),
                           "position": [r(x), r(y), r(z)], "scale": [r(w), 1, r(d)]})
        return self

    def wall(self, x, z, w, d, h=0.8):
        self.nodes.append({"template": "Parts/Wall", "name": self._name("Wall"),
                           "position": [r(x), r(h / 2), r(z)], "scale": [r(w), r(h), r(d)]})
        return self

    def hwall(self, x0, x1, z):
        """A wall along x from x0 to x1 at z, half a unit thick."""
        return self.wall((x0 + x1) / 2, z, abs(x1 - x0), 0.5)

    def vwall(self, x, z0, z1):
        return self.wall(x, (z0 + z1) / 2, 0.5, abs(z1 - z0))

    def border(self):
        self.wall(-4.75, 0, 0.5, 15).wall(4.75, 0, 0.5, 15).wall(0, 7.25, 9, 0.5).wall(0, -7.25, 9, 0.5)

    def _vehicle(self, template, name, x, z, d):
        dx, dz, rot = DIRS[d]
        node = {"template": template, "name": name, "position": [r(x), 0, r(z)]}
        if rot:
            node["rotation"] = [0, rot, 0]
        self.nodes.append(node)
        self.vehicles[name] = (x + 2.5 * dx, z + 2.5 * dz)
        return name

    def car(self, color, x, z, d="N"):
        return self._vehicle(f"Parts/Car_{color}", self._name("Car" + color), x, z, d)

    def dozer(self, x, z, d="N"):
        return self._vehicle("Parts/Bulldozer", self._name("Bulldozer"), x, z, d)

    def bay(self, color, x, z, d="N"):
        node = {"template": f"Parts/Bay_{color}", "name": self._name("Bay" + color), "position": [r(x), 0, r(z)]}
        if DIRS[d][2]:
            node["rotation"] = [0, DIRS[d][2], 0]
        self.nodes.append(node)
        return self

    def block(self, x, z, size=1.2, d=None, pushed=False):
        """A block; pushed marks one a bulldozer moves, which the planar check leaves out."""
        d = d or size
        self.pushed = getattr(self, "pushed", set())
        if pushed:
            self.pushed.add(f"Block{self.counts.get('Block', 0) + 1}")
        self.nodes.append({"template": "Parts/Block", "name": self._name("Block"), "position": [r(x), 0, r(z)],
                           "scale": [r(size), 1, r(d)]})
        return self

    def pole(self, x, z, group):
        self.nodes.append({"template": "Parts/Pole", "name": self._name("Pole"), "position": [r(x), 0, r(z)],
                           "overrides": {"Pole": {"_group": group}}})
        return self

    def poles(self, group, *points):
        for x, z in points:
            self.pole(x, z, group)
        return self

    def coin(self, x, z):
        self.nodes.append({"template": "Parts/Coin", "name": self._name("Coin"), "position": [r(x), 0, r(z)]})
        return self

    def coins(self, *points):
        for x, z in points:
            self.coin(x, z)
        return self

    def route(self, vehicle, *points):
        self.solution.append(self._stroke(vehicle, points))
        return self

    def wrong_route(self, vehicle, *points):
        self.wrong = self.wrong or []
        self.wrong.append(self._stroke(vehicle, points))
        return self

    def _stroke(self, vehicle, points):
        marker = self.vehicles[vehicle]
        return {"vehicle": vehicle, "points": [[r(marker[0]), r(marker[1])]] + [[r(x), r(z)] for x, z in points]}

    def template(self, name):
        return {
            "name": name,
            "components": [{"type": "Level", "fields": {"_routeLineRoot": {"ref": "Routes"},
                                                        "_startLineRoot": {"ref": "StartLines"}}}],
            "children": [{"name": "Routes"}, {"name": "StartLines"}] + self.nodes,
        }


LEVEL_LIST = []


def level(fn):
    LEVEL_LIST.append(fn)
    return fn


# ---------------------------------------------------------------- 1-5: one car, then two
@level
def first_drive():
    L = Level("one car, straight to its bay")
    c = L.car("Red", 0, -5)
    L.bay("Red", 0, 4.5)
    return L.route(c, (0, 4.5))


@level
def round_the_corner():
    L = Level("one car, a bay across the lot")
    c = L.car("Blue", -2.5, -5)
    L.bay("Blue", 2.5, 4.5)
    return L.route(c, (-2.5, 1), (2.5, 1), (2.5, 4.5))


@level
def through_the_gap():
    L = Level("a wall across the lot; the gap holds a coin")
    L.hwall(-4.5, 1.5, 0)
    c = L.car("Green", -2.5, -5)
    L.bay("Green", -2.5, 4.5)
    L.coin(3, 0)
    return L.route(c, (-2.5, -2), (3, -2), (3, 2), (-2.5, 2), (-2.5, 4.5))


@level
def two_lanes():
    L = Level("two cars side by side")
    a = L.car("Red", -2, -5)
    b = L.car("Blue", 2, -5)
    L.bay("Red", -2, 4.5).bay("Blue", 2, 4.5)
    L.route(a, (-2, 4.5)).route(b, (2, 4.5))
    return L.wrong_route(a, (0, 0), (-2, 4.5)).wrong_route(b, (0, 0), (2, 4.5))


@level
def swap_sides():
    L = Level("two cars swap sides: one waits its turn with a longer line")
    a = L.car("Red", -2.5, -5)
    b = L.car("Blue", 2.5, -5)
    L.bay("Red", 2.5, 4.5).bay("Blue", -2.5, 4.5)
    L.route(a, (-2.5, 2.5), (2.5, 2.5), (2.5, 4.5))
    L.route(b, (2.5, -1), (-2.5, -1), (-2.5, 4.5))
    return L.wrong_route(a, (0, 1), (2.5, 4.5)).wrong_route(b, (0, 1), (-2.5, 4.5))


# ---------------------------------------------------------------- 6-10: coins, ground shapes, walls
@level
def coin_trail():
    L = Level("coins off the straight line")
    c = L.car("Yellow", 0, -5)
    L.bay("Yellow", 0, 4.5)
    L.coins((-2.5, -1), (-2.5, 1.5), (2.5, 2.5))
    return L.route(c, (0, -2), (-2.5, -1), (-2.5, 1.5), (2.5, 2.5), (0, 4.5))


@level
def ring_road():
    L = Level("a ring of ground round a hole", ground="ring")
    L.ground(-3.25, 0, 2.5, 14).ground(3.25, 0, 2.5, 14).ground(0, -5.25, 9, 3.5).ground(0, 5.25, 9, 3.5)
    c = L.car("Red", -3.25, -5.2)
    L.bay("Red", 3.25, 1, "S")
    L.coin(-3.25, 1)
    return L.route(c, (-3.25, 1), (-3.25, 5), (3.25, 5), (3.25, 1))


@level
def dogleg():
    L = Level("an L of ground: the route must stay on it", ground="L")
    L.ground(-2.75, -1, 3.5, 12).ground(0.75, 4.75, 7.5, 4.5)
    c = L.car("Blue", -2.75, -5.5)
    L.bay("Blue", 2.75, 4.75, "E")
    L.coin(0, 5.6)
    return L.route(c, (-2.75, 4.2), (-1, 5.6), (0.5, 5.6), (1.3, 4.75), (2.75, 4.75))


@level
def walled_lanes():
    L = Level("two cars, walls split the lot into lanes")
    L.vwall(0, -7, -1.5).vwall(0, 2.5, 7)
    a = L.car("Green", -2.5, -4)
    b = L.car("Yellow", 2.5, -5.5)
    L.bay("Green", 2.5, 5).bay("Yellow", -2.5, 5)
    L.route(a, (-2.5, 1.5), (2.5, 1.5), (2.5, 5))
    L.route(b, (1.5, -0.4), (-1.5, -0.2), (-3.2, 1.5), (-2.5, 5))
    return L.wrong_route(a, (0, 0.5), (2.5, 5)).wrong_route(b, (0, 0.5), (-2.5, 5))


@level
def three_cars():
    L = Level("three cars, two routes cross")
    a = L.car("Red", -3, -5.5)
    b = L.car("Blue", 0, -4)
    c = L.car("Green", 3, -5.5)
    L.bay("Red", 3, 4.5).bay("Blue", 0, 4.5).bay("Green", -3, 4.5)
    L.route(b, (0, 4.5))
    L.route(a, (-3, 2.2), (3, 2.2), (3, 4.5))
    L.route(c, (3, 0.5), (-3, 0.5), (-3, 4.5))
    return L.wrong_route(a, (0, 0), (3, 4.5)).wrong_route(b, (0, 4.5)).wrong_route(c, (0, 0), (-3, 4.5))


# ---------------------------------------------------------------- 11-20: blocks, poles, bulldozers
@level
def block_in_the_way():
    L = Level("a block on the straight line: a car that hits it crashes")
    c = L.car("Red", 0, -5)
    L.bay("Red", 0, 4.5)
    L.block(0, 0.5, 1.4)
    L.coin(-2.2, 0.5)
    return L.route(c, (-2.2, -1), (-2.2, 2), (0, 3), (0, 4.5))


@level
def block_slalom():
    L = Level("rows of blocks make a slalom")
    for x in (-3.6, -2.4, -1.2, 0, 1.2):
        L.block(x, -2, 1.15)
    for x in (-1.2, 0, 1.2, 2.4, 3.6):
        L.block(x, 2.5, 1.15)
    c = L.car("Blue", -3.3, -4, "E")
    L.bay("Blue", -3.1, 5)
    L.coins((1.5, -4), (0, 0.25))
    return L.route(c, (3.15, -4), (3.15, 0.25), (-3.1, 0.25), (-3.1, 5))


@level
def pole_gate():
    L = Level("poles in the gap rise once a car has passed")
    L.hwall(-4.5, -1.2, 0).hwall(1.2, 4.5, 0)
    L.poles(1, (-0.6, 0), (0.6, 0))
    c = L.car("Green", -2.5, -5)
    L.bay("Green", 2.5, 4.5)
    L.coins((0, -2), (0, 2))
    return L.route(c, (-2.5, -3.2), (0, -2), (0, 2), (2.5, 3), (2.5, 4.5))


@level
def gate_for_one():
    L = Level("one pole gate, two cars: the second takes the long way")
    L.hwall(-4.5, -1.2, 0).hwall(1.2, 2.2, 0)
    L.poles(1, (-0.6, 0), (0.6, 0))
    a = L.car("Red", -2.5, -5.5)
    b = L.car("Blue", 1, -5.5)
    L.bay("Red", -2.5, 4.5).bay("Blue", 1, 4.5)
    L.route(a, (0, -1.3), (0, 1.3), (-2.5, 3), (-2.5, 4.5))
    L.route(b, (3.35, -1.5), (3.35, 1.5), (1, 3), (1, 4.5))
    return L.wrong_route(a, (0, -1.3), (0, 1.3), (-2.5, 3), (-2.5, 4.5)).wrong_route(b, (0, -1.3), (0, 1.3), (1, 3), (1, 4.5))


@level
def two_gates():
    L = Level("two pole gates, each closes behind its car; the routes cross above")
    L.hwall(-4.5, -3.7, 0).hwall(-1.3, 1.3, 0).hwall(3.7, 4.5, 0)
    L.poles(1, (-3.1, 0), (-1.9, 0)).poles(2, (1.9, 0), (3.1, 0))
    a = L.car("Red", -2.5, -5.5)
    b = L.car("Blue", 2.5, -5.5)
    L.bay("Red", 2.5, 5, "E").bay("Blue", -2.5, 4.2)
    L.route(a, (-2.5, 5), (2.5, 5))
    L.route(b, (2.5, 2), (-2.5, 2), (-2.5, 4.2))
    return L.wrong_route(a, (-2.5, 1.5), (0, 2.5), (1, 5), (2.5, 5)).wrong_route(b, (2.5, 1.5), (0, 2.5), (-2.5, 4.2))


@level
def bulldozer_first():
    L = Level("a block fills the gap; the bulldozer shoves it clear")
    L.hwall(-4.5, -1.2, 0).hwall(1.2, 4.5, 0)
    L.block(0, 0, 1.4, pushed=True)
    d = L.dozer(0, -4.5)
    c = L.car("Yellow", -2.5, -5.9)
    L.bay("Yellow", -2.5, 4.5)
    L.coin(-3.4, -1.8)
    L.route(d, (0, 2), (3, 3.5))
    L.route(c, (-3.4, -1.8), (-3.4, -4.8), (-1.2, -4.8), (0, -1.5), (0, 1.5), (-2.5, 3), (-2.5, 4.5))
    return L.wrong_route(c, (-3.3, -2), (0, -1.5), (0, 1.5), (-2.5, 3), (-2.5, 4.5))


@level
def block_barrier():
    L = Level("a row of blocks across the lot; the bulldozer opens it")
    for x in (-3.75, -2.25, -0.75, 0.75, 2.25, 3.75):
        L.block(x, 0, 1.45, pushed=(x == -0.75))
    d = L.dozer(-0.75, -5)
    c = L.car("Red", 2.5, -5.9)
    L.bay("Red", 2.5, 4.5)
    L.coin(3.4, -1.8)
    L.route(d, (-0.75, 2), (-3.2, 3.8))
    L.route(c, (3.4, -1.8), (3.4, -5), (1, -5), (-0.75, -2.2), (-0.75, 2), (2.5, 3), (2.5, 4.5))
    return L.wrong_route(c, (3.3, -2), (-0.75, -2), (-0.75, 2), (2.5, 3), (2.5, 4.5))


@level
def islands():
    L = Level("two islands of ground joined by a narrow bridge", ground="islands")
    L.ground(0, -4.25, 9, 5.5).ground(0, 4.25, 9, 5.5).ground(2.5, 0, 2.6, 3.2)
    L.vwall(0, -7, -4.5)
    a = L.car("Blue", -2.5, -5.5)
    b = L.car("Green", 2.5, -5.5)
    L.bay("Blue", -2.5, 4.5).bay("Green", 2.5, 4.5)
    L.coin(-3.2, 3)
    L.route(b, (2.5, 4.5))
    L.route(a, (-2.5, -2.2), (1.2, -2.2), (2.5, -1), (2.5, 1.8), (-3.2, 3), (-2.5, 4.5))
    return L.wrong_route(a, (-2.5, -2.2), (2.5, -1.2), (2.5, 1.8), (-2.5, 4.5)).wrong_route(b, (2.5, 4.5))


@level
def coin_loop():
    L = Level("coins round a block in the middle; a wide loop takes them all")
    L.block(0, 0, 2)
    c = L.car("Yellow", 0, -5.5)
    L.bay("Yellow", 0, 4.8)
    L.coins((-2.6, -1.5), (-2.6, 1.5), (2.6, 1.5), (2.6, -1.5))
    return L.route(c, (-2.6, -1.5), (-2.6, 1.5), (0, 2.4), (2.6, 1.5), (2.6, -1.5), (3.3, 0), (2.6, 2.6), (0, 3.2), (0, 4.8))


@level
def dozer_and_gate():
    L = Level("the bulldozer pushes a block out of the open gap; the car behind uses the pole gate")
    L.hwall(-4.5, -2.9, 0).hwall(-0.5, 1.2, 0)
    L.poles(1, (-2.3, 0), (-1.1, 0))
    L.block(2.85, 0, 1.4, pushed=True)
    d = L.dozer(2.85, -3.5)
    a = L.car("Red", -1.7, -5.5)
    b = L.car("Blue", 0.6, -5.5)
    L.bay("Red", -2.5, 4.8).bay("Blue", 0.5, 4.8)
    L.route(d, (2.85, 4.2))
    L.route(a, (-1.7, 1.5), (-2.5, 3), (-2.5, 4.8))
    L.route(b, (1.6, -4.8), (3.3, -4.8), (2.85, -2.5), (2.85, 0.9), (0.5, 2.6), (0.5, 4.8))
    return L.wrong_route(d, (2.85, 4.2)).wrong_route(a, (-1.7, 1.5), (-2.5, 3), (-2.5, 4.8)) \
        .wrong_route(b, (0.6, -2.2), (-1.7, -1.2), (-1.7, 1.5), (0.5, 3.2), (0.5, 4.8))


# ---------------------------------------------------------------- 21: four cars
@level
def four_cars():
    L = Level("four cars: two pairs swap lanes, the early car of each pair goes first")
    a = L.car("Red", -3.3, -4.5)
    b = L.car("Blue", -1.1, -5.5)
    c = L.car("Green", 1.1, -5.5)
    d = L.car("Yellow", 3.3, -4.5)
    L.bay("Blue", -3.3, 4.8).bay("Red", -1.1, 4.8).bay("Yellow", 1.1, 4.8).bay("Green", 3.3, 4.8)
    L.route(a, (-3.3, 2.2), (-1.1, 2.6), (-1.1, 4.8))
    L.route(b, (-1.1, -1.5), (-3.3, -1.1), (-3.3, 4.8))
    L.route(d, (3.3, 2.2), (1.1, 2.6), (1.1, 4.8))
    L.route(c, (1.1, -1.5), (3.3, -1.1), (3.3, 4.8))
    return L.wrong_route(a, (-2.2, 0), (-1.1, 4.8)).wrong_route(b, (-2.2, 0), (-3.3, 4.8)) \
        .wrong_route(d, (3.3, 4.8)).wrong_route(c, (1.1, 4.8))


# ---------------------------------------------------------------- 22-27: timing, lanes, bridges, a maze, a bulldozer
@level
def cross_in_time():
    L = Level("two routes cross: the car that picks up the coin reaches the crossing late and passes behind")
    a = L.car("Red", 0, -6)
    b = L.car("Blue", -3, -6)
    L.bay("Red", 0, 5).bay("Blue", 3.2, 2, "E")
    L.coin(-3, 3.5)
    L.route(a, (0, 5))
    L.route(b, (-3, 3.5), (-1.5, 2), (3.2, 2))
    return L.wrong_route(a, (0, 5)).wrong_route(b, (3.2, 2))


@level
def winding_maze():
    L = Level("walls wind the lot into one long lane; coins wait in its bends")
    L.hwall(-4.5, 2, -3.5).hwall(-2, 4.5, 0).hwall(-4.5, 2, 3.5)
    c = L.car("Green", -3.2, -5.3, "E")
    L.bay("Green", -3, 5.3, "W")
    L.coins((3.3, -4.2), (-3.3, -0.2), (3.3, 3.4), (0, 5.3))
    return L.route(c, (2.2, -5.3), (3.3, -4.6), (3.3, -3), (2.4, -1.9), (-2.4, -1.7), (-3.3, -0.9), (-3.3, 0.6),
                   (-2.4, 1.6), (2.4, 1.6), (3.3, 2.5), (3.3, 4.3), (2.4, 5.3), (-3, 5.3))


@level
def two_bridges():
    L = Level("two islands, two bridges, routes that cross on the far island: one car makes a loop first",
              ground="islands")
    L.ground(0, -4.5, 9, 5).ground(0, 4.5, 9, 5).ground(-3, 0, 1.8, 4.4).ground(3, 0, 1.8, 4.4)
    a = L.car("Red", -3, -6)
    b = L.car("Blue", 3, -6)
    L.bay("Red", 3, 5).bay("Blue", -3, 5)
    L.coin(0, -2.8)
    L.route(a, (-3, 3.3), (3, 5))
    L.route(b, (0, -2.8), (3, -2.2), (3, 2.6), (-3, 5))
    return L.wrong_route(a, (-3, 3.3), (3, 5)).wrong_route(b, (3, 3.3), (-3, 5))


@level
def u_lanes():
    L = Level("a U of ground, two cars driving it opposite ways: each keeps to its own side", ground="U")
    L.ground(-2.75, 1.5, 3.5, 11).ground(2.75, 1.5, 3.5, 11).ground(0, -5, 9, 4)
    a = L.car("Red", -2.75, 5.5, "S")
    b = L.car("Blue", 2.75, 1.5, "S")
    L.bay("Red", 2.75, 5).bay("Blue", -2.75, 0.3)
    L.coins((-3.45, -1.5), (1.9, -2.6))
    L.route(a, (-3.45, 1.2), (-3.45, -4.9), (-2.5, -6), (2.4, -6), (3.45, -4.9), (3.45, 2.4), (2.75, 5))
    L.route(b, (1.9, -2.6), (1.9, -3.5), (1.3, -4.2), (-1.3, -4.2), (-1.9, -3.5), (-1.9, -1.6), (-2.75, 0.3))
    return L.wrong_route(a, (-2.75, -5), (2.75, -5), (2.75, 5)).wrong_route(b, (2.75, -5), (-2.75, -5), (-2.75, 0.3))


@level
def dozer_two_gaps():
    L = Level("two walls, each gap shut by a block: the bulldozer opens both and the car follows")
    L.hwall(-4.5, 2, -2).hwall(-4.5, -1.2, 2.5).hwall(1.2, 4.5, 2.5)
    L.block(3.25, -2, 1.4, pushed=True).block(0, 2.5, 1.4, pushed=True)
    d = L.dozer(3.25, -5.9)
    c = L.car("Yellow", -3.4, -6)
    L.bay("Yellow", 3, 5)
    L.coin(-0.5, -4.3)
    L.route(d, (3.25, -0.5), (2.4, 0), (0.4, 0.3), (0, 1.3), (0, 3.6), (-3, 4.6))
    car_line = [(-2.5, -4.2), (-0.5, -4.3), (2.4, -4.4), (3.25, -3), (3.25, -1.2), (2.2, -0.3), (0.6, 0), (0, 1),
                (0, 3.6), (3, 5)]
    L.route(c, *car_line)
    return L.wrong_route(c, *car_line)


@level
def side_by_side_gates():
    L = Level("two gates, both poles of one group: they rise once both cars are through, so the cars pass together")
    L.hwall(-4.5, -3.7, 0).hwall(-1.3, 1.3, 0).hwall(3.7, 4.5, 0)
    L.poles(1, (-3.1, 0), (-1.9, 0), (1.9, 0), (3.1, 0))
    a = L.car("Red", -2.5, -5.5)
    b = L.car("Blue", 0.3, -6, "E")
    L.bay("Red", -2.5, 4.5).bay("Blue", 2.5, 4.5)
    L.coin(-0.6, -2)
    L.route(a, (-0.6, -2), (-2.5, -1.2), (-2.5, 4.5))
    L.route(b, (2.5, -4.8), (2.5, 4.5))
    return L.wrong_route(a, (-2.5, 4.5)).wrong_route(b, (2.5, -4.8), (2.5, 4.5))


# ---------------------------------------------------------------- 28-33: three cars in turn, order, bridges, linked poles, a maze
@level
def ladder():
    L = Level("three cars, two of them cross the lot: one turns low, the other high, and the middle car parks short")
    a = L.car("Red", -3, -5.5)
    b = L.car("Blue", 0, -6)
    c = L.car("Green", 3, -5.5)
    L.bay("Red", 3, 5.3).bay("Blue", 0, 1).bay("Green", -3, 5.3)
    L.route(b, (0, 1))
    L.route(a, (-3, 2.6), (3, 2.6), (3, 5.3))
    L.route(c, (3, 4.2), (-3, 4.2), (-3, 5.3))
    return L.wrong_route(b, (0, 1)).wrong_route(a, (3, 5.3)).wrong_route(c, (-3, 5.3))


@level
def deep_bay_first():
    L = Level("two bays in one dead end: the car for the far bay must pass first, so the near one loops round")
    L.vwall(1.5, 0, 7)
    a = L.car("Red", 3, -5.5)
    b = L.car("Blue", -3, -5.5)
    L.bay("Red", 3.1, 1.8).bay("Blue", 3.1, 5.3)
    L.coins((0.6, -3.8), (2.4, -5.4))
    L.route(b, (-3, -1.2), (2.2, -1.2), (3.1, -0.2), (3.1, 5.3))
    L.route(a, (2.2, -2.4), (0.9, -2.9), (0.6, -3.8), (0.8, -4.8), (1.6, -5.5), (2.4, -5.4), (3.1, -4.6), (3.2, -3.6),
            (3.2, -2.4), (3.1, -0.8), (3.1, 1.8))
    return L.wrong_route(b, (-3, -1.2), (2.2, -1.2), (3.1, -0.2), (3.1, 5.3)).wrong_route(a, (3.1, 1.8))


@level
def island_tour():
    L = Level("an L of ground, a bridge, a long island, a second bridge and a ring: one car tours them for the coins",
              ground="islands")
    L.ground(-1.75, -5.75, 5.5, 2.5).ground(-3.25, -4, 2.5, 6)
    L.ground(1.5, -5.75, 1.6, 1.8).ground(3.25, -3.5, 2.5, 7)
    L.ground(3.25, 1, 1.8, 2.6)
    L.ground(0, 2.75, 9, 1.5).ground(0, 6.25, 9, 1.5).ground(-3, 4.5, 3, 2.6).ground(3, 4.5, 3, 2.6)
    c = L.car("Yellow", -3.25, -2.3, "S")
    L.bay("Yellow", -3, 4.5)
    L.coins((0, -5.75), (3.25, -2.5), (3.1, 4.3), (0, 6.15))
    return L.route(c, (-2.4, -5.8), (0, -5.75), (1.5, -5.75), (2.6, -5.2), (3.25, -3.6), (3.25, 0.6), (3.2, 2.8),
                   (3.1, 4.3), (2.4, 5.8), (0, 6.15), (-2.4, 5.8), (-3, 4.5))


@level
def bridge_queue():
    L = Level("one bridge with a block on it: the bulldozer clears it, then two cars cross one after the other",
              ground="islands")
    L.ground(0, -4.5, 9, 5).ground(0, 4.5, 9, 5).ground(0, 0, 2.4, 4.4)
    L.block(0, 0.6, 1.2, pushed=True)
    d = L.dozer(0, -4.2)
    a = L.car("Red", -3, -6)
    b = L.car("Blue", 3, -6)
    L.bay("Red", 3.2, 4, "E").bay("Blue", 3.2, 6, "E")
    L.coins((1.6, -3.7), (-1.8, -5.2))
    L.route(d, (0, 2.8), (-1.4, 4), (-3.4, 4.4))
    L.route(b, (2.6, -2.5), (1.8, -2.7), (1.6, -3.7), (0.8, -4.2), (0.1, -3.4), (0, -2.4), (0, 2.4), (1.4, 5.4),
            (3.2, 6))
    L.route(a, (-2.6, -2.5), (-1.8, -2.7), (-1.6, -3.9), (-1.8, -5.2), (-0.6, -5.6), (0.4, -4.6), (0.1, -3.4),
            (0, -2.4), (0, 2.4), (1.6, 3.8), (3.2, 4))
    return L.wrong_route(d, (0, 2.8), (-1.4, 4), (-3.4, 4.4)) \
        .wrong_route(b, (2.4, -3), (0.4, -3), (0, -2.2), (0, 2.4), (1.4, 5.4), (3.2, 6)) \
        .wrong_route(a, (-2.4, -3), (-0.4, -3), (0, -2.2), (0, 2.4), (1.6, 3.8), (3.2, 4))


@level
def linked_lanes():
    L = Level("a lane each, a gate each, one group: the far gate's car must be inside it before the near gate's car leaves")
    L.vwall(0, -0.5, 7)
    L.hwall(-4.5, -3.7, -0.5).hwall(-1.3, 0, -0.5).poles(1, (-3.1, -0.5), (-1.9, -0.5))
    L.hwall(0, 1.3, 4).hwall(3.7, 4.5, 4).poles(1, (1.9, 4), (3.1, 4))
    a = L.car("Red", -2.5, -5.5)
    b = L.car("Blue", 2.5, -5.5)
    L.bay("Red", -2.5, 4.5).bay("Blue", 2.5, 5.7, "E")
    L.coin(-0.6, -3.2)
    L.route(b, (2.5, 5.7))
    L.route(a, (-1.8, -2.2), (-0.6, -3.2), (-1.6, -4.3), (-2.6, -3.4), (-2.5, -1.6), (-2.5, 4.5))
    return L.wrong_route(b, (2.5, 5.7)).wrong_route(a, (-2.5, 4.5))


@level
def dozer_maze():
    L = Level("a maze with a block in its last gap: the bulldozer leads, the car picks up coins behind it")
    L.hwall(-4.5, 1.5, -2).hwall(-1.5, 4.5, 2)
    L.block(-2.6, 2, 1.3, pushed=True)
    d = L.dozer(3, -5.8)
    c = L.car("Green", -3.2, -6.1)
    L.bay("Green", -0.6, 5.4)
    L.coins((0, -4.4), (3.6, -0.4), (-1.8, 3.9))
    L.route(d, (3, -1), (-1.8, -1), (-2.6, -0.2), (-2.6, 3.2), (-1.4, 4.2), (2.4, 4.3), (3.3, 5.3))
    line = [(-2.4, -3.6), (0, -4.4), (2.4, -4), (3, -3), (3, -1.6), (3.6, -0.4), (1.6, -0.2), (-1.8, 0), (-2.6, 1.3),
            (-2.6, 3), (-1.8, 3.9), (-0.6, 5.4)]
    L.route(c, *line)
    return L.wrong_route(c, *line)


# ---------------------------------------------------------------- 34-40: the hard end: everything at once
@level
def four_in_turn():
    L = Level("four cars: the middle pair swaps and parks short, the outer pair swaps above them; the second middle "
              "car loops for its coins")
    a = L.car("Red", -3.5, -5.5)
    b = L.car("Blue", -1, -6)
    c = L.car("Green", 1, -6)
    d = L.car("Yellow", 3.5, -5.5)
    L.bay("Red", 3.4, 5.5).bay("Blue", 1, 1.4).bay("Green", -1, 1.4).bay("Yellow", -3.4, 5.5)
    L.coins((2, -3.9), (0.3, -4.6))
    L.route(b, (-1, -2.4), (1, -0.4), (1, 1.4))
    L.route(c, (1.7, -2.7), (2, -3.9), (1.4, -5), (0.3, -4.6), (0.1, -3.2), (-1, -0.2), (-1, 1.4))
    L.route(a, (-3.5, 2.2), (-2.8, 2.9), (2.8, 2.9), (3.4, 3.6), (3.4, 5.5))
    L.route(d, (3.5, 3.6), (2.8, 4.3), (-2.6, 4.3), (-3.4, 5.1), (-3.4, 5.5))
    return L.wrong_route(b, (1, 1.4)).wrong_route(c, (-1, 1.4)).wrong_route(a, (3.4, 5.5)) \
        .wrong_route(d, (-3.4, 5.5))


@level
def serpentine_two_ways():
    L = Level("one winding lane driven both ways: the cars meet in its long stretches and must keep to their own "
              "sides there; the coins mark the sides")
    L.hwall(-4.5, 2, -3.8).hwall(-2, 4.5, 0).hwall(-4.5, 2, 3.8)
    a = L.car("Red", 3.25, -6)
    b = L.car("Blue", -3.3, 5.5, "E")
    L.bay("Red", 3.25, 5.6).bay("Blue", -3, -6.1, "W")
    L.coins((0, 2.8), (0, 1), (0, -1.05), (0, -2.55))
    blue = [(2.4, 5.5), (3.25, 4.6), (3.25, 3.6), (2.4, 2.8), (-2.2, 2.8), (-3.25, 1.8), (-3.25, -0.6), (-2.2, -2.4),
            (2.4, -2.6), (3.25, -3.4), (3.25, -4.6), (2.2, -5.6), (1, -6), (-3, -6.1)]
    red = [(1.9, -1.4), (-2.2, -1.05), (-3.25, -0.2), (-3.25, 0.4), (-2.2, 1), (2.4, 1), (3.25, 1.8), (3.25, 4),
           (3.25, 5.6)]
    L.route(a, *red)
    L.route(b, *blue)
    return L.wrong_route(a, (2.4, -1.9), (-2.4, -1.9), (-3.25, -0.9), (-3.25, 0.9), (-2.4, 1.9), (2.4, 1.9),
                         (3.25, 2.8), (3.25, 5.6)) \
        .wrong_route(b, (2.4, 5.5), (3.25, 4.6), (3.25, 2.8), (2.4, 1.9), (-2.4, 1.9), (-3.25, 0.9), (-3.25, -0.9),
                     (-2.4, -1.9), (2.4, -1.9), (3.25, -3.4), (3.25, -4.6), (2.2, -5.6), (1, -6), (-3, -6.1))


@level
def three_gates():
    L = Level("three gates that each let one car through; above them the outer cars swap sides at two heights, and the "
              "middle car, parking in the left lane, waits with a coin loop until the left car is past")
    L.hwall(-4.5, -4.2, -1).hwall(-1.8, -1.2, -1).hwall(1.2, 1.8, -1).hwall(4.2, 4.5, -1)
    L.poles(1, (-3.6, -1), (-2.4, -1)).poles(2, (-0.6, -1), (0.6, -1)).poles(3, (2.4, -1), (3.6, -1))
    a = L.car("Red", -3, -5.5)
    b = L.car("Blue", 0, -6)
    c = L.car("Green", 3, -5.5)
    L.bay("Red", 3, 5.6).bay("Blue", -3, 1.8).bay("Green", -3, 5.6)
    L.coins((1.2, -3.2), (-1.2, -3.6), (1.5, 4.5))
    L.route(a, (-3, 3.1), (3, 3.1), (3, 5.6))
    L.route(c, (3, 4.5), (-3, 4.5), (-3, 5.6))
    L.route(b, (1.2, -3.2), (0.6, -4.4), (-1.2, -3.6), (0, -2.2), (0, 0.2), (-2.2, 1.2), (-3, 1.8))
    return L.wrong_route(a, (-3, 3.1), (3, 3.1), (3, 5.6)).wrong_route(c, (3, 4.5), (-3, 4.5), (-3, 5.6)) \
        .wrong_route(b, (0, 0.2), (-2.2, 1.2), (-3, 1.8))


@level
def dead_end_and_crossing():
    L = Level("a dead end with two bays, filled far bay first, while a third car crosses the lot behind the first")
    L.vwall(-1.5, 0, 7)
    a = L.car("Red", -3, -5.5)
    b = L.car("Blue", 3, -5.5)
    c = L.car("Green", 0, -6)
    L.bay("Red", -3.1, 1.8).bay("Blue", -3.1, 5.3).bay("Green", 3, 5)
    L.coins((-0.6, -3.8), (-2.4, -5.4), (3.4, -2.2))
    L.route(b, (3, -1.5), (-2.2, -1.2), (-3.1, -0.2), (-3.1, 5.3))
    L.route(c, (1, -2.8), (2.2, -3.6), (2.6, -4.8), (3.4, -4), (3.4, -2.2), (3.2, 1), (3, 5))
    L.route(a, (-2.2, -2.4), (-0.9, -2.9), (-0.6, -3.8), (-0.8, -4.8), (-1.6, -5.5), (-2.4, -5.4), (-3.1, -4.6),
            (-3.2, -3.6), (-3.2, -2.4), (-3.1, -0.8), (-3.1, 1.8))
    return L.wrong_route(b, (3, -1.5), (-2.2, -1.2), (-3.1, -0.2), (-3.1, 5.3)).wrong_route(c, (3, 5)) \
        .wrong_route(a, (-3.1, 1.8))


@level
def gate_or_bulldozer():
    L = Level("two bridges: one has a gate that lets one car through, the other a block; the bulldozer must take the "
              "block, and the car behind it crosses late", ground="islands")
    L.ground(0, -4.75, 9, 4.5).ground(0, 4.75, 9, 4.5).ground(-3.2, 0, 2.4, 5.4).ground(3.2, 0, 2.4, 5.4)
    L.poles(1, (-3.8, 0), (-2.6, 0))
    L.block(3.2, 0.2, 1.2, pushed=True)
    d = L.dozer(3.2, -5.6)
    a = L.car("Red", -3.2, -6)
    b = L.car("Blue", 0.6, -6)
    L.bay("Red", 1, 5.6).bay("Blue", -3.2, 4.6)
    L.coins((-0.5, -4.2), (-1.2, 3.4))
    L.route(d, (3.2, 2.8), (3.4, 4.6))
    L.route(a, (-3.2, 2.6), (-1.4, 3.9), (1, 5.6))
    L.route(b, (0.2, -2.7), (-0.6, -3.4), (-0.5, -4.2), (-0.4, -4.8), (0.8, -5.4), (2, -5.2), (2.8, -4.4), (3.2, -3),
            (3.2, 2.4), (1.5, 3.2), (-1.2, 3.4), (-3.2, 4.6))
    return L.wrong_route(d, (3.2, 2.8), (3.4, 4.6)).wrong_route(a, (-3.2, 2.6), (-1.4, 3.9), (1, 5.6)) \
        .wrong_route(b, (-1.6, -3), (-3.2, -1.6), (-3.2, 2.6), (-3.2, 4.6))


@level
def chain_of_gates():
    L = Level("three lanes, linked gates: the left car passes its first gate while the middle car is in the middle "
              "gate, and its second gate while the right car is in the right one")
    L.vwall(-1.5, -1, 7).vwall(1.5, -1, 7)
    L.poles(1, (-3.7, 0.5), (-2.5, 0.5), (-0.6, 4.5), (0.6, 4.5))
    L.poles(2, (2.5, 0.5), (3.7, 0.5), (-3.7, 4.5), (-2.5, 4.5))
    a = L.car("Red", -3.1, -5.5)
    b = L.car("Blue", 0, -6)
    c = L.car("Green", 3.1, -5.5)
    L.bay("Red", -3.1, 6, "E").bay("Blue", 0, 6, "E").bay("Green", 3.1, 6, "E")
    L.coins((-1.5, -3.3), (0.8, -4.4), (2.8, -5.4))
    L.route(b, (0, 6))
    L.route(a, (-2.1, -2.3), (-1.5, -3.3), (-2.6, -3.9), (-3.5, -2.8), (-3.1, -1.2), (-3.1, 6))
    L.route(c, (2.1, -2.3), (1.1, -3), (0.8, -4.4), (1.6, -5.4), (2.8, -5.4), (3.3, -4.3), (3.3, -2.6), (3.1, -1.2),
            (3.1, 6))
    return L.wrong_route(b, (0, 6)).wrong_route(a, (-3.1, 6)).wrong_route(c, (3.1, 6))


@level
def linked_four():
    L = Level("four cars and a wall: the outer cars' gates are one group, so they pass them together; the middle pair "
              "swaps through the opening between, the second of them looping for coins; above, the outer pair swaps at "
              "two heights")
    L.hwall(-2.3, -1.9, -0.1).hwall(1.9, 2.3, -0.1)
    L.poles(1, (-4.1, -0.1), (-2.9, -0.1), (2.9, -0.1), (4.1, -0.1))
    a = L.car("Red", -3.5, -5.5)
    b = L.car("Blue", -1, -6)
    c = L.car("Green", 1, -6)
    d = L.car("Yellow", 3.5, -5.5)
    L.bay("Red", 3.4, 5.5).bay("Blue", 1, 1.4).bay("Green", -1, 1.4).bay("Yellow", -3.4, 5.5)
    L.coins((2, -3.9), (0.3, -4.6), (0, 2.9), (0, 4.3))
    L.route(b, (-1, -2.4), (1, -0.4), (1, 1.4))
    L.route(c, (1.7, -2.7), (2, -3.9), (1.4, -5), (0.3, -4.6), (0.1, -3.2), (-1, -0.2), (-1, 1.4))
    L.route(a, (-3.5, 2.2), (-2.8, 2.9), (2.8, 2.9), (3.4, 3.6), (3.4, 5.5))
    L.route(d, (3.5, 3.6), (2.8, 4.3), (-2.6, 4.3), (-3.4, 5.1), (-3.4, 5.5))
    return L.wrong_route(b, (1, 1.4)).wrong_route(c, (-1, 1.4)).wrong_route(a, (-3.5, 2.2), (3.4, 5.5)) \
        .wrong_route(d, (3.5, 3.6), (-3.4, 5.5))


def write_all():
    LEVELS.mkdir(exist_ok=True)
    for old in LEVELS.glob("Level_*.json"):
        old.unlink()
    names = []
    table = []
    for i, fn in enumerate(LEVEL_LIST, start=1):
        L = fn()
        name = f"Level_{i}"
        names.append(name)
        (LEVELS / f"{name}.json").write_text(json.dumps(L.template(name), indent=2) + "\n")
        sol = {"idea": L.idea, "solution": L.solution}
        if L.wrong:
            sol["wrong"] = L.wrong
        (LEVELS / f"{name}.solution.json").write_text(json.dumps(sol, indent=2) + "\n")
        table.append((name, fn.__name__, L.idea))
    scene = ROOT / "Scenes" / "Main.json"
    text = scene.read_text()
    listed = ",\n".join(f'                "{n}"' for n in names)
    text, n = re.subn(r'("_levelNames": \[)[^\]]*(\])', lambda m: m.group(1) + "\n" + listed + "\n              " + m.group(2), text)
    assert n == 1
    scene.write_text(text)
    for row in table:
        print(*row, sep="\t")


if __name__ == "__main__":
    write_all()
