#!/usr/bin/env python3
"""Writes the in-game interface's own pictures: the skill and tool buttons (pipa, fire, axe, lantern, the
chapter's talisman and lock), the bag, notebook and hint-talk buttons.
Each is a round badge with a simple sign drawn from shapes. Standard library only."""
import math, os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import REPO, out  # noqa: E402
from lib.png import write_png as png  # noqa: E402

SOURCE = os.path.join(REPO, "content")
ROOT = out("content")
SIZE = 64




# Shapes in unit coordinates: u, v in [-1, 1], v up.
def disc(cx, cy, r): return lambda u, v: (u - cx) ** 2 + (v - cy) ** 2 <= r * r
def box(x0, y0, x1, y1): return lambda u, v: x0 <= u <= x1 and y0 <= v <= y1
def ring(cx, cy, r, w): return lambda u, v: abs(math.hypot(u - cx, v - cy) - r) <= w
def tri(a, b, c):
    def inside(u, v):
        d = lambda p, q: (u - q[0]) * (p[1] - q[1]) - (p[0] - q[0]) * (v - q[1])
        s = (d(a, b) < 0, d(b, c) < 0, d(c, a) < 0)
        return all(s) or not any(s)
    return inside
def any_of(*shapes): return lambda u, v: any(s(u, v) for s in shapes)


SIGNS = {  # name: (badge colour, sign shapes)
    "pipa": ((150, 90, 60), any_of(disc(0, -0.25, 0.4), box(-0.07, -0.2, 0.07, 0.7), box(-0.2, 0.6, 0.2, 0.72))),
    "fire": ((170, 60, 40), any_of(disc(0, -0.25, 0.38), tri((-0.38, -0.25), (0.38, -0.25), (0, 0.7)))),
    "axe": ((90, 100, 110), any_of(box(-0.06, -0.7, 0.06, 0.6), tri((0.06, 0.6), (0.06, 0.05), (0.6, 0.45)))),
    "lantern": ((180, 140, 50), any_of(box(-0.3, -0.45, 0.3, 0.35), box(-0.1, 0.35, 0.1, 0.6), ring(0, 0.62, 0.12, 0.05))),
    "talisman": ((190, 60, 60), any_of(box(-0.3, -0.7, 0.3, 0.7))),
    "lock": ((70, 90, 140), any_of(box(-0.4, -0.6, 0.4, 0.1), ring(0, 0.15, 0.28, 0.08))),
    "bag": ((120, 85, 55), any_of(disc(0, -0.2, 0.5), box(-0.2, 0.2, 0.2, 0.5))),
    "notebook": ((60, 110, 90), any_of(box(-0.45, -0.6, 0.45, 0.6))),
    "hint": ((70, 70, 150), any_of(ring(0, 0.2, 0.32, 0.1), box(-0.08, -0.3, 0.08, 0.05), disc(0, -0.6, 0.1))),
}
def badge(colour, sign):
    def pixel(x, y):
        u, v = (x + 0.5) / SIZE * 2 - 1, 1 - (y + 0.5) / SIZE * 2
        r = math.hypot(u, v)
        if r > 0.98: return (0, 0, 0, 0)
        if r > 0.88: return (240, 232, 210, 255)
        if sign(u * 1.25, v * 1.25): return (250, 246, 235, 255)
        return colour + (255,)
    return pixel


for name, (colour, sign) in SIGNS.items():
    png(os.path.join(ROOT, f"Sprites/GUI/Hud/{name}.png"), SIZE, SIZE, badge(colour, sign))


# Plates for menu buttons that change their picture (the window-mode row, the alerts' answers): a rounded bar with
# a lighter rim, in the plate's colour.
PLATES = {"option_on": (224, 176, 80), "option_off": (88, 88, 104),
          "answer_normal": (232, 232, 240), "answer_hover": (255, 236, 190), "answer_press": (200, 160, 90)}
PLATE_W, PLATE_H = 120, 40


def plate(colour):
    rim = tuple(min(255, c + 40) for c in colour)
    def pixel(x, y):
        # distance outside the rounded rectangle (corner radius 10)
        dx = max(10 - x - 0.5, 0, x + 0.5 - (PLATE_W - 10))
        dy = max(10 - y - 0.5, 0, y + 0.5 - (PLATE_H - 10))
        d = math.hypot(dx, dy)
        if d > 10: return (0, 0, 0, 0)
        if d > 8 or x < 2 or y < 2 or x >= PLATE_W - 2 or y >= PLATE_H - 2: return rim + (255,)
        return colour + (255,)
    return pixel


for name, colour in PLATES.items():
    png(os.path.join(ROOT, f"Sprites/GUI/Plates/{name}.png"), PLATE_W, PLATE_H, plate(colour))
