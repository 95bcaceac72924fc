#!/usr/bin/env python3
"""Draws the spider fight's and the hazard stretch's sprites (content/Sprites/Spider) as small RGBA PNGs, standard
library only: the spider at the well and its ground thorn with the shadow that warns of it, the little chasers,
the ghoul that the repel wears down, the talisman, the gong, the talisman plates, the lever, the jade trap, the
well, the pipa's ring and a plain bar."""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import out  # noqa: E402
from lib.png import write_png  # noqa: E402

OUT = out(os.path.join("content", "Sprites", "Spider"))
CLEAR = (0, 0, 0, 0)


def legs(x, y, cx, cy, span, lift, n, width):
    """Whether (x, y) lies on one of n bent legs a side, from the body at (cx, cy) out to `span` and down."""
    for side in (-1, 1):
        for i in range(n):
            a = (i - (n - 1) / 2) * 0.5
            kx, ky = cx + side * span * 0.55, cy - lift + a * lift * 1.2   # the knee, raised
            fx, fy = cx + side * span * (0.8 + 0.1 * abs(i - (n - 1) / 2)), cy + lift * 1.6   # the foot
            for (ax, ay), (bx, by) in (((cx, cy + a * 6), (kx, ky)), ((kx, ky), (fx, fy))):
                dx, dy = bx - ax, by - ay
                t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
                if math.hypot(x - ax - t * dx, y - ay - t * dy) <= width:
                    return True
    return False


def spider(x, y):
    # The boss faces right (its x scale +1), as the walker turns it.
    return spider_left(127 - x, y)


def spider_left(x, y):
    # The boss drawn facing left: a dark abdomen, a head with red eyes, eight bent legs.
    if math.hypot((x - 74) / 34, (y - 50) / 26) <= 1:
        stripe = abs(y - 44 - (x - 74) * 0.2) < 3
        return (120, 40, 50, 255) if stripe else (40, 30, 44, 255)
    if math.hypot((x - 38) / 18, (y - 54) / 15) <= 1:
        if math.hypot(x - 28, y - 50) < 3.5 or math.hypot(x - 36, y - 47) < 3:
            return (240, 60, 50, 255)
        return (58, 44, 60, 255)
    if (22 <= x <= 26 or 30 <= x <= 34) and 62 <= y <= 74:
        return (200, 190, 170, 255)  # the fangs
    if legs(x, y, 60, 56, 58, 14, 4, 2.6):
        return (30, 24, 34, 255)
    return CLEAR


def thorn(x, y):
    # A ground thorn of dark wood, broad at the root, pale at the tip.
    half = 14 * (y / 63) ** 1.3
    if abs(x - 15.5) > half:
        return CLEAR
    return (220, 200, 170, 255) if y < 14 else (96, 64, 44, 255) if abs(x - 15.5) > half - 3 else (130, 90, 60, 255)


def shadow(x, y):
    # The warning under a thorn to come: a dark ring with a red edge.
    r = math.hypot((x - 23.5) / 24, (y - 5.5) / 6)
    if r > 1:
        return CLEAR
    return (200, 40, 40, 200) if r > 0.75 else (20, 10, 10, 150)


def chaser(x, y):
    # A little spider, facing left: a round body, two eyes and six legs.
    if math.hypot((x - 36) / 16, (y - 22) / 11) <= 1:
        return (70, 60, 50, 255)
    if math.hypot((x - 18) / 9, (y - 24) / 8) <= 1:
        return (255, 220, 90, 255) if math.hypot(x - 14, y - 22) < 2.5 else (90, 76, 60, 255)
    if legs(x, y, 30, 24, 30, 8, 3, 1.6):
        return (50, 42, 36, 255)
    return CLEAR


def ghoul(x, y):
    # A hunched grey ghoul facing right: head, shoulders, long arms and a robe.
    if math.hypot(x - 30, y - 16) < 10:
        return (250, 240, 120, 255) if math.hypot(x - 34, y - 14) < 2.5 else (150, 160, 150, 255)
    if 12 <= x <= 38 and 24 <= y <= 74 and abs(x - 25) <= 10 + (y - 24) * 0.12:
        return (70, 80, 90, 255)
    if 36 <= x <= 46 and 28 <= y <= 58:
        return (150, 160, 150, 255)
    return CLEAR


def talisman(x, y):
    # A paper talisman: pale, with a dark rim and a written line down it (tinted by its element in the scene).
    if x < 1 or x > 22 or y < 1 or y > 38:
        return CLEAR
    if x < 3 or x > 20 or y < 3 or y > 36:
        return (120, 110, 100, 255)
    if abs(x - 11.5) < 2 and 6 < y < 33 and (y // 5) % 2 == 0:
        return (60, 50, 50, 255)
    return (250, 245, 230, 255)


def gong(x, y):
    # A bronze gong hanging in a wooden frame.
    r = math.hypot(x - 31.5, y - 34)
    if r <= 22:
        return (200, 150, 60, 255) if r > 18 or r < 5 else (230, 185, 90, 255)
    if (4 <= x <= 8 or 55 <= x <= 59) and y >= 4 or 4 <= y <= 8 and 4 <= x <= 59:
        return (110, 70, 40, 255)
    if abs(x - 31.5) < 1 and 8 < y < 12:
        return (60, 50, 40, 255)
    return CLEAR


def plate(x, y):
    # A stone plate set in the ground, its middle a pale disc the talisman rises from.
    if y < 4:
        return CLEAR
    if math.hypot((x - 31.5) / 14, (y - 10) / 4) <= 1:
        return (250, 250, 250, 255)
    return (110, 110, 120, 255)


def lever(x, y):
    # A lever on a block: a grey base and a wooden handle with a red knob, leaning right.
    if y >= 36 and 4 <= x <= 27:
        return (100, 100, 110, 255)
    hx = 15.5 + (36 - y) * 0.3
    if 6 <= y < 36 and abs(x - hx) < 2:
        return (140, 100, 60, 255)
    if math.hypot(x - (15.5 + 30 * 0.3), y - 5) < 4.5:
        return (210, 60, 50, 255)
    return CLEAR


def jade(x, y):
    # The jade pendant that traps the spider: a green ring with a red cord.
    r = math.hypot(x - 15.5, y - 17.5)
    if 7 <= r <= 13:
        return (90, 190, 140, 255) if r > 9 else (150, 230, 190, 255)
    if abs(x - 15.5) < 1.5 and y < 6:
        return (200, 40, 40, 255)
    return CLEAR


def well(x, y):
    # A round stone well seen from the side: a dark mouth and courses of stone.
    if y < 14:
        return (20, 20, 24, 255) if 10 <= x <= 85 and y >= 8 else CLEAR
    if 4 <= x <= 91:
        mortar = (y - 14) % 12 == 0 or (x + (8 if ((y - 14) // 12) % 2 else 0)) % 22 == 0
        return (70, 70, 76, 255) if mortar else (128, 124, 118, 255)
    return CLEAR


def ring(x, y):
    # The pipa's repelling ring: a bright hoop fading outwards, with a faint fill.
    r = math.hypot(x - 31.5, y - 31.5)
    if r > 31:
        return CLEAR
    if r > 26:
        return (200, 230, 255, int(255 * (31 - r) / 5))
    return (200, 230, 255, 50)


def bar(x, y):
    return (255, 255, 255, 255)


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, w, h, pixel in [("Spider", 128, 96, spider), ("Thorn", 32, 64, thorn), ("Shadow", 48, 12, shadow),
                              ("Chaser", 64, 40, chaser), ("Ghoul", 48, 80, ghoul), ("Talisman", 24, 40, talisman),
                              ("Gong", 64, 64, gong), ("Plate", 64, 16, plate), ("Lever", 32, 40, lever), ("Jade", 32, 32, jade),
                              ("Well", 96, 64, well), ("Ring", 64, 64, ring), ("Bar", 4, 4, bar)]:
        write_png(os.path.join(OUT, name + ".png"), w, h, pixel)


main()
