#!/usr/bin/env python3
"""Draws the ground and the backdrop of each of the game's places (village, shrine, cave, memory, water) on one
sheet a place (content/Sprites/Places/<Place>.png + .sheet.json), so a level loads one texture for them.

Every frame is 100 x 100 pixels (one unit): the ground's top with its grass or stone edge, its left and right
ends, the soil below, the wedge under a slope, the sky's gradient, and the far and near backdrops, each drawn as
one strip four frames wide and cut into "far0".."far3" and "near0".."near3", so the pieces laid side by side
repeat without a seam."""
import math, os, sys
from concurrent.futures import ProcessPoolExecutor

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib
from lib.paths import out  # noqa: E402
from lib.art_kit import PALETTES, Canvas, mix, rgba, shade, write_sheet  # noqa: E402

S = 100  # a frame's side
STRIP = 4 * S  # the far and near strips: four frames, repeating
PLACES = ("village", "shrine", "cave", "memory", "water")


def sheet_key(place):
    return "Sprites/Places/" + place.capitalize()


def _noise(i, k=0):
    """A repeatable number in 0..1 for the i-th speck (no random module: the same on every run)."""
    return (math.sin(i * 12.9898 + k * 78.233) * 43758.5453) % 1.0


def _soil(c, p, seed=0):
    """Soil (or rock) with stones in it, darker towards the bottom."""
    c.rect(0, 0, S, S, p["ground"], light=lambda x, y: 1.0 - 0.25 * y / S)
    for i in range(9):
        x, y, r = 8 + _noise(i, seed) * 84, 14 + _noise(i, seed + 1) * 76, 3 + _noise(i, seed + 2) * 5
        c.ellipse(x, y, r * 1.4, r, shade(p["stone"], 0.8 + 0.3 * _noise(i, 5)))
        c.ellipse(x - r * 0.3, y - r * 0.3, r * 0.6, r * 0.4, shade(p["stone"], 1.15))


def _edge(c, p, place, top=0, width=None):
    """The walking surface: grass with tufts, paving for the shrine, a pale rock lip in the cave."""
    band = 16
    if place == "shrine":
        c.rect(0, top, S, top + band, p["stone"], light=lambda x, y: 1.1 - 0.2 * (y - top) / band)
        for x in (0, 50):
            c.rect(x, top, x + 2, top + band, shade(p["stone"], 0.6))
        c.rect(0, top + band - 2, S, top + band, shade(p["stone"], 0.55))
    elif place == "cave":
        c.rect(0, top, S, top + 10, shade(p["stone"], 1.2))
        c.rect(0, top + 10, S, top + 13, shade(p["stone"], 0.6))
    else:
        c.rect(0, top, S, top + band - 4, p["grass"], light=lambda x, y: 1.15 - 0.3 * (y - top) / band)
        for i in range(10):  # tufts hanging over the soil
            x = 5 + i * 10 + _noise(i, 3) * 4
            c.polygon([(x - 4, top + band - 4), (x + 4, top + band - 4), (x, top + band + 2 + _noise(i, 4) * 4)], p["grass"])
    c.rect(0, top, S, top + 3, shade(p["grass"] if place not in ("shrine", "cave") else p["stone"], 1.3))


def ground_top(place, p):
    c = Canvas(S, S)
    _soil(c, p)
    _edge(c, p, place)
    return c


def ground_fill(place, p):
    c = Canvas(S, S)
    _soil(c, p, seed=7)
    return c


def ground_end(place, p, left):
    """An end of a ground or platform: its outer side rounded off and shaded."""
    c = ground_top(place, p)
    cut = Canvas(S, S)
    cut.rect(0, 0, S, S, "#000000", radius=0)
    for y in range(S):
        for x in range(S):
            d = x if left else S - 1 - x
            corner = d < 14 and y < 14 and (14 - d) ** 2 + (14 - y) ** 2 > 14 * 14
            if corner:
                c.px[(y * S + x) * 4 + 3] = 0
            elif d < 4:
                c.put(x, y, shade(p["ink"], 1.0)[:3] + (120,))
    return c


def wedge(place, p):
    """The earth under a slope rising to the right: its top edge the diagonal from the bottom left to the top right."""
    c = Canvas(S, S)
    soil = ground_fill(place, p)
    for y in range(S):
        for x in range(S):
            if x + y >= S - 1:
                i = (y * S + x) * 4
                c.px[i:i + 4] = soil.px[i:i + 4]
    grass = p["stone"] if place in ("shrine", "cave") else p["grass"]
    c.polygon([(0, S), (S, 0), (S, 12), (12, S)], grass, light=lambda x, y: 1.1)
    c.polygon([(0, S), (S, 0), (S, 3), (3, S)], shade(grass, 1.3))
    return c


SKY_LIGHT = 150  # the brightest a sky may be, so the levels' pale signs read against it


def _sky_colour(c):
    r, g, b, _ = rgba(c)
    light = 0.3 * r + 0.59 * g + 0.11 * b
    return shade(c, SKY_LIGHT / light) if light > SKY_LIGHT else rgba(c)


def sky(place, p):
    c = Canvas(S, S)
    top, bottom = p["sky"]
    c.gradient(0, 0, S, S, _sky_colour(top), _sky_colour(bottom))
    return c


def _ridge(x, waves, base, seed):
    """The height of a repeating ridge line at strip x: a sum of waves whose periods divide the strip."""
    return base + sum(a * math.sin(2 * math.pi * (n * x / STRIP + _noise(n, seed))) for n, a in waves)


def far_strip(place, p):
    c = Canvas(STRIP, S)
    far = p["far"]
    cave = place == "cave"
    back = [(1, 8), (3, 6), (7, 3)]
    front = [(2, 10), (5, 5), (9, 2)]
    if cave:  # the cave's far walls: jagged rock, the nearer wall darker
        back, front = [(2, 9), (5, 6), (13, 4), (29, 2)], [(3, 8), (7, 5), (17, 3), (31, 2)]
    for x in range(STRIP):
        hb = _ridge(x, back, 30 if cave else 38, 1)
        hf = _ridge(x, front, 56 if cave else 60, 2)
        for y in range(S):
            if y >= hf:
                c.put(x, y, shade(far, 1.0 - 0.15 * (y - hf) / S))
            elif y >= hb:
                c.put(x, y, shade(far, 1.3) if cave else mix(far, _sky_colour(p["sky"][1]), 0.45))
    if place == "memory":  # stars of light over the far shapes
        for i in range(24):
            c.ellipse(_noise(i, 6) * STRIP, 4 + _noise(i, 7) * 30, 1.5, 1.5, p["light"])
    if place == "water":  # the far shore's mirror line
        c.rect(0, 92, STRIP, 94, mix(far, p["glass"], 0.5))
    return c


def _tree(c, x, base, p, h, round_crown=True):
    trunk = p["wood"]
    c.rect(x - 3, base - h * 0.45, x + 3, base, shade(trunk, 0.9))
    if round_crown:
        for dx, dy, r in ((0, -0.62, 0.26), (-0.16, -0.5, 0.2), (0.16, -0.5, 0.2)):
            c.ellipse(x + dx * h, base + dy * h, r * h, r * h * 0.9, p["near"], light=lambda px, py, cy=base + dy * h: 1.2 - 0.4 * (py - cy + r * h) / (2 * r * h))
    else:  # a pine: three stacked triangles
        for k in range(3):
            w, top = h * (0.32 - k * 0.07), base - h * (0.45 + k * 0.18)
            c.polygon([(x - w, top + h * 0.22), (x + w, top + h * 0.22), (x, top - h * 0.12)], shade(p["near"], 1.0 + k * 0.08))


def _house(c, x, base, p, w=44, h=34):
    c.rect(x - w / 2, base - h, x + w / 2, base, mix(p["wood"], p["stone"], 0.4))
    c.rect(x - 6, base - 20, x + 6, base, shade(p["wood"], 0.6))  # the door
    c.rect(x + 9, base - 26, x + 17, base - 18, p["light"])  # a lit window
    c.polygon([(x - w / 2 - 8, base - h + 2), (x + w / 2 + 8, base - h + 2), (x + w / 4, base - h - 20), (x - w / 4, base - h - 20)],
              shade(p["cloth"], 0.7))


def _lantern(c, x, base, p):
    c.rect(x - 2, base - 30, x + 2, base, p["stone"])
    c.rect(x - 8, base - 42, x + 8, base - 30, shade(p["stone"], 1.1))
    c.rect(x - 4, base - 39, x + 4, base - 33, p["light"])
    c.polygon([(x - 11, base - 42), (x + 11, base - 42), (x, base - 50)], shade(p["stone"], 0.8))


def near_strip(place, p):
    c = Canvas(STRIP, S)
    base = S - 2
    if place == "village":
        for x, h in ((30, 70), (140, 60), (250, 74), (370, 64)):
            _tree(c, x, base, p, h)
        for x in (85, 310):
            _house(c, x, base, p)
    elif place == "shrine":
        for x, h in ((25, 80), (120, 66), (230, 84), (330, 70)):
            _tree(c, x, base, p, h, round_crown=False)
        for x in (72, 180, 282, 378):
            _lantern(c, x, base, p)
    elif place == "cave":
        for i in range(10):
            x, w, h = 20 + i * 40 + _noise(i, 8) * 10, 8 + _noise(i, 9) * 8, 24 + _noise(i, 10) * 40
            c.polygon([(x - w, base), (x + w, base), (x + 2, base - h)], p["near"], light=lambda px, py: 1.0 + 0.2 * (px % 7 < 3))
        for i in range(5):  # crystals giving the cave its cold light
            x = 40 + i * 80 + _noise(i, 11) * 20
            c.polygon([(x - 5, base), (x + 5, base), (x + 1, base - 18)], p["cloth"])
            c.polygon([(x - 2, base), (x + 2, base), (x, base - 14)], p["light"])
    elif place == "memory":
        for x, h in ((40, 66), (190, 58), (330, 72)):
            _tree(c, x, base, p, h)
        for i in range(8):  # floating motes of remembered light
            c.ellipse(20 + i * 50 + _noise(i, 12) * 20, 20 + _noise(i, 13) * 40, 3, 3, mix(p["light"], p["cloth"], 0.4))
    else:  # water: reeds and willows by the shore
        for x, h in ((60, 76), (260, 70)):
            _tree(c, x, base, p, h)
            for k in range(7):
                sx = x - 24 + k * 8
                c.capsule((sx, base - h * 0.55), (sx - 3, base - h * 0.2), 1.5, shade(p["near"], 1.2))
        for i in range(30):
            x = 120 + (i * 4.5) % 110 + (i // 25) * 160
            c.capsule((x, base), (x + 3 - _noise(i, 14) * 6, base - 14 - _noise(i, 15) * 18), 1.2, p["grass"])
    return c


def _cut(strip, i):
    f = Canvas(S, S)
    for y in range(S):
        f.px[y * S * 4:(y + 1) * S * 4] = strip.px[(y * STRIP + i * S) * 4:(y * STRIP + (i + 1) * S) * 4]
    return f


def draw_place(place):
    p = PALETTES[place]
    far, near = far_strip(place, p), near_strip(place, p)
    frames = {"top": ground_top(place, p), "left": ground_end(place, p, True), "right": ground_end(place, p, False),
              "fill": ground_fill(place, p), "wedge": wedge(place, p), "sky": sky(place, p)}
    frames.update({f"far{i}": _cut(far, i) for i in range(4)})
    frames.update({f"near{i}": _cut(near, i) for i in range(4)})
    path = out("content/" + sheet_key(place) + ".png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    write_sheet(path, frames, columns=8, pad=2)


if __name__ == "__main__":
    with ProcessPoolExecutor() as pool:
        list(pool.map(draw_place, PLACES))
