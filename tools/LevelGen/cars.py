#!/usr/bin/env python3
"""Writes the car models (assets/cars/Car_*.json) and the bulldozer part (assets/Parts/Bulldozer.json).

Every car model faces +Z with its pivot on the ground and fits the car part's collider (1.0 x 0.8 x 1.9).
Its root carries CarSkinMaterial: the renderer of "Body" and one body material per colour (red, blue,
green, yellow); the other pieces keep their own colours. Run from anywhere: python3 tools/LevelGen/cars.py
"""
import json
import pathlib

ROOT = pathlib.Path(__file__).resolve().parents[2] / "assets"

BODY = ["#e0463c", "#3a7bd5", "#3fb950", "#f2c230"]
GLASS = "#26303c"
TYRE = "#17191d"
HEAD = "#fff2b8"
TAIL = "#c8322b"
TRIM = "#3a3f47"
LIGHT_GREY = "#d5dae1"
WHITE = "#f4f6f8"


def node(name, mesh, color, position=None):
    n = {"name": name}
    if position:
        n["position"] = position
    n["components"] = [{"type": "MeshRenderer", "fields": {"Mesh": mesh, "SharedMaterial": {"Color": color}}}]
    return n


def join(*parts):
    return "; ".join(parts)


def box(x, y, z, at):
    return f"Box {x} {y} {z} at {at[0]} {at[1]} {at[2]}"


def wheels(x, z_front, z_back, r=0.16, w=0.12):
    return join(*[f"CylinderX {r} {w} at {sx * x} {r} {z}" for sx in (-1, 1) for z in (z_front, z_back)])


def lamps(x, y, z, w=0.16, h=0.06):
    return join(*[box(w, h, 0.03, (sx * x, y, z)) for sx in (-1, 1)])


def model(name, skin_id, body, parts):
    return {
        "name": name,
        "components": [{
            "type": "CarSkinMaterial",
            "fields": {
                "_id": skin_id,
                "_renderer": {"ref": "Body", "component": "MeshRenderer"},
                "_materials": [{"Color": c} for c in BODY],
            },
        }],
        "children": [node("Body", body, BODY[0])] + parts,
    }


def sedan():
    body = join(box(0.9, 0.34, 1.84, (0, 0.33, 0)), box(0.74, 0.05, 0.7, (0, 0.805, -0.12)))
    glass = join(box(0.78, 0.28, 0.8, (0, 0.64, -0.12)),
                 "Wedge 0.78 0.28 0.32 at 0 0.64 0.44", "WedgeBack 0.78 0.28 0.26 at 0 0.64 -0.65")
    return model("Car_Sedan", 1, body, [
        node("Glass", glass, GLASS),
        node("Wheels", wheels(0.43, 0.58, -0.58), TYRE),
        node("HeadLights", lamps(0.3, 0.42, 0.925), HEAD),
        node("TailLights", lamps(0.3, 0.42, -0.925), TAIL),
    ])


def hatch():
    # Short, with the cabin running to a flat tail.
    body = join(box(0.88, 0.36, 1.56, (0, 0.34, 0)), box(0.74, 0.05, 0.78, (0, 0.825, -0.36)))
    glass = join(box(0.8, 0.3, 0.84, (0, 0.67, -0.34)), "Wedge 0.8 0.3 0.32 at 0 0.67 0.24")
    return model("Car_Hatch", 2, body, [
        node("Glass", glass, GLASS),
        node("Wheels", wheels(0.42, 0.5, -0.5, r=0.17), TYRE),
        node("HeadLights", lamps(0.28, 0.44, 0.785, w=0.18, h=0.08), HEAD),
        node("TailLights", lamps(0.32, 0.6, -0.785, w=0.1, h=0.16), TAIL),
    ])


def taxi():
    body = join(box(0.9, 0.34, 1.84, (0, 0.33, 0)), box(0.74, 0.05, 0.76, (0, 0.805, -0.06)))
    glass = join(box(0.78, 0.28, 0.86, (0, 0.64, -0.06)),
                 "Wedge 0.78 0.28 0.3 at 0 0.64 0.52", "WedgeBack 0.78 0.28 0.24 at 0 0.64 -0.61")
    # A chequered band along each side and the lit sign on the roof.
    checks = join(*[box(0.92, 0.06, 0.12, (0, 0.38, -0.66 + 0.24 * i)) for i in range(6)])
    return model("Car_Taxi", 4, body, [
        node("Glass", glass, GLASS),
        node("Sign", join(box(0.5, 0.14, 0.2, (0, 0.9, -0.06)), box(0.54, 0.02, 0.24, (0, 0.84, -0.06))), "#fff1a6"),
        node("Checks", checks, "#15171b"),
        node("Wheels", wheels(0.43, 0.58, -0.58), TYRE),
        node("HeadLights", lamps(0.3, 0.42, 0.925), HEAD),
        node("TailLights", lamps(0.3, 0.42, -0.925), TAIL),
    ])


def sport():
    # Low and wide, cabin set back, racing stripes and a rear wing.
    body = join(box(0.96, 0.26, 1.86, (0, 0.28, 0)), "Wedge 0.96 0.08 0.5 at 0 0.45 0.55",
                box(0.66, 0.04, 0.46, (0, 0.63, -0.3)))
    glass = join(box(0.74, 0.2, 0.56, (0, 0.51, -0.3)), "Wedge 0.74 0.2 0.42 at 0 0.51 0.19",
                 "WedgeBack 0.74 0.2 0.3 at 0 0.51 -0.73")
    stripes = join(box(0.08, 0.012, 1.86, (-0.1, 0.416, 0)), box(0.08, 0.012, 1.86, (0.1, 0.416, 0)),
                   box(0.08, 0.012, 0.46, (-0.1, 0.656, -0.3)), box(0.08, 0.012, 0.46, (0.1, 0.656, -0.3)))
    wing = join(box(0.98, 0.04, 0.18, (0, 0.6, -0.84)), box(0.05, 0.16, 0.06, (-0.36, 0.5, -0.84)),
                box(0.05, 0.16, 0.06, (0.36, 0.5, -0.84)))
    return model("Car_Sport", 5, body, [
        node("Glass", glass, GLASS),
        node("Stripes", stripes, WHITE),
        node("Wing", wing, "#1c1e22"),
        node("Wheels", wheels(0.43, 0.6, -0.6, r=0.15, w=0.14), TYRE),
        node("HeadLights", lamps(0.32, 0.33, 0.935, w=0.2, h=0.05), HEAD),
        node("TailLights", lamps(0.34, 0.33, -0.935, w=0.2, h=0.05), TAIL),
    ])


def van():
    # A tall box with a short bonnet and a roof rack.
    body = join(box(0.94, 0.64, 1.5, (0, 0.48, -0.18)), box(0.94, 0.3, 0.36, (0, 0.31, 0.75)))
    glass = join("Wedge 0.86 0.3 0.2 at 0 0.61 0.67", box(0.96, 0.18, 0.56, (0, 0.62, 0.2)),
                 box(0.96, 0.18, 0.7, (0, 0.62, -0.5)))
    rack = join(box(0.04, 0.05, 1.3, (-0.38, 0.825, -0.22)), box(0.04, 0.05, 1.3, (0.38, 0.825, -0.22)),
                *[box(0.8, 0.03, 0.04, (0, 0.83, -0.8 + 0.38 * i)) for i in range(4)])
    return model("Car_Van", 6, body, [
        node("Glass", glass, GLASS),
        node("Rack", rack, TRIM),
        node("Wheels", wheels(0.44, 0.62, -0.62, r=0.17), TYRE),
        node("HeadLights", lamps(0.32, 0.38, 0.935, w=0.18, h=0.08), HEAD),
        node("TailLights", lamps(0.38, 0.5, -0.935, w=0.1, h=0.22), TAIL),
    ])


def pickup():
    # Cabin forward, open bed behind with its own walls.
    body = join(box(0.92, 0.32, 1.86, (0, 0.32, 0)), box(0.78, 0.05, 0.56, (0, 0.805, 0.12)),
                box(0.08, 0.16, 0.9, (-0.42, 0.56, -0.46)), box(0.08, 0.16, 0.9, (0.42, 0.56, -0.46)),
                box(0.92, 0.16, 0.08, (0, 0.56, -0.89)))
    glass = join(box(0.82, 0.3, 0.6, (0, 0.63, 0.12)), "Wedge 0.82 0.3 0.26 at 0 0.63 0.55")
    return model("Car_Pickup", 7, body, [
        node("Glass", glass, GLASS),
        node("Bed", box(0.76, 0.02, 0.82, (0, 0.49, -0.46)), TRIM),
        node("Wheels", wheels(0.43, 0.6, -0.6, r=0.18, w=0.14), TYRE),
        node("HeadLights", lamps(0.3, 0.4, 0.935), HEAD),
        node("TailLights", lamps(0.34, 0.4, -0.935, w=0.12, h=0.1), TAIL),
    ])


def bus():
    # The longest and tallest: a band of windows all round and hatches on the roof.
    body = box(0.96, 0.7, 1.88, (0, 0.51, 0))
    glass = join(box(0.98, 0.2, 1.5, (0, 0.67, -0.12)), box(0.86, 0.3, 0.02, (0, 0.62, 0.94)),
                 box(0.86, 0.16, 0.02, (0, 0.68, -0.94)))
    hatches = join(box(0.34, 0.04, 0.3, (0, 0.88, 0.45)), box(0.34, 0.04, 0.3, (0, 0.88, -0.35)))
    return model("Car_Bus", 9, body, [
        node("Glass", glass, GLASS),
        node("Hatches", hatches, LIGHT_GREY),
        node("Wheels", wheels(0.44, 0.62, -0.62, r=0.17, w=0.12), TYRE),
        node("HeadLights", lamps(0.32, 0.3, 0.935, w=0.16, h=0.08), HEAD),
        node("TailLights", lamps(0.34, 0.3, -0.935, w=0.12, h=0.08), TAIL),
    ])


def bulldozer():
    yellow, steel = "#f0a019", "#8d949e"
    parts = [
        node("Body", join(box(0.78, 0.36, 1.2, (0, 0.42, -0.2)), box(0.6, 0.06, 0.56, (0, 1.0, -0.32))), yellow),
        node("Glass", box(0.56, 0.34, 0.52, (0, 0.8, -0.32)), GLASS),
        node("Tracks", join(box(0.2, 0.3, 1.5, (-0.45, 0.15, -0.15)), box(0.2, 0.3, 1.5, (0.45, 0.15, -0.15))), "#25272b"),
        node("Arms", join(box(0.06, 0.08, 0.5, (-0.3, 0.3, 0.6)), box(0.06, 0.08, 0.5, (0.3, 0.3, 0.6))), steel),
        node("Blade", join(box(1.2, 0.42, 0.08, (0, 0.25, 0.9)), box(1.2, 0.04, 0.14, (0, 0.48, 0.87))), steel),
        node("Stack", "Cylinder 0.05 0.3 at 0.26 0.75 -0.6", "#1c1e22"),
        node("Beacon", "Sphere 0.06 at -0.22 1.07 -0.42", "#ff7a1a"),
    ]
    return {
        "name": "Bulldozer",
        "layer": "Vehicle",
        "components": [
            {"type": "RigidBody", "fields": {"Mass": 1, "UseGravity": True, "AllowedMotion": 23}},
            {"type": "BoxCollider", "fields": {"Size": [1.2, 0.8, 1.9], "Center": [0, 0.4, 0]}},
            {"type": "Vehicle", "fields": {"_rigidbody": {"ref": "."},
                                           "Collider": {"ref": ".", "component": "BoxCollider"}}},
            {"type": "Bulldozer"},
        ],
        "children": [{"name": "Model", "children": parts}],
    }


def write(path, data):
    path.write_text(json.dumps(data, indent=2) + "\n")


if __name__ == "__main__":
    for make in (sedan, hatch, taxi, sport, van, pickup, bus):
        m = make()
        write(ROOT / "cars" / (m["name"] + ".json"), m)
    write(ROOT / "Parts" / "Bulldozer.json", bulldozer())
