#!/usr/bin/env python3
"""Draws the element-crush battle's sprites (content/Sprites/Battle) as small RGBA PNGs, with the standard library
only: three orbs that differ in colour and in shape (a wind hoop, a fire drop, a thunder diamond), the core, its
background ring, the fail flash and the drag hint's hand; and the boss fight's: Yaohai, a root spike, the
tracker's mark, the golden lock and the roar's wave."""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import out  # noqa: E402
from lib.png import write_png  # noqa: E402

OUT = out(os.path.join("content", "Sprites", "Battle"))
N = 64
C = (N - 1) / 2
CLEAR = (0, 0, 0, 0)



def polar(x, y):
    dx, dy = x - C, C - y
    return math.hypot(dx, dy), math.atan2(dy, dx)


def wind(x, y):
    # A pale green hoop broken by a gap, like a gust curling round.
    r, a = polar(x, y)
    if 17 <= r <= 27 and not (-0.5 < a < 0.4):
        return (217, 255, 173, 255) if r < 24 else (120, 170, 90, 255)
    if r < 7:
        return (217, 255, 173, 255)
    return CLEAR


def fire(x, y):
    # An orange drop: round below, drawn to a point at the top.
    dx, dy = x - C, y - 40
    if dy >= 0 and math.hypot(dx, dy) <= 20:
        return (255, 151, 98, 255) if math.hypot(dx, dy + 4) > 9 else (255, 220, 140, 255)
    if -34 <= dy < 0 and abs(dx) <= 20 * (1 + dy / 34):
        return (255, 151, 98, 255)
    return CLEAR


def thunder(x, y):
    # A pale blue diamond with a dark zigzag through it.
    dx, dy = abs(x - C), abs(y - C)
    if dx + dy > 29:
        return CLEAR
    bolt = abs((x - C) - 8 * math.sin((y - C) / 6)) < 3
    return (40, 80, 120, 255) if bolt else (191, 251, 255, 255)


def core(x, y):
    # White, tinted by the core's element: a disc with a darker rim and a bright eye.
    r, _ = polar(x, y)
    if r > 30:
        return CLEAR
    if r > 26:
        return (170, 170, 170, 255)
    return (255, 255, 255, 255) if r < 12 or r > 18 else (215, 215, 215, 255)


def ring(x, y):
    # The background ring: a thin hoop with sixteen ticks.
    r, a = polar(x, y)
    tick = 27 <= r <= 31 and (a * 8 / math.pi) % 1 < 0.3
    if 29 <= r <= 31 or tick:
        return (255, 255, 255, 200)
    return CLEAR


def flash(x, y):
    # A soft white spark, brightest in the middle.
    r, _ = polar(x, y)
    return (255, 255, 255, max(0, int(255 * (1 - r / 31)))) if r <= 31 else CLEAR


def hand(x, y):
    # The drag hint: a white fingertip circle with a dark rim and a pressed dot.
    r, _ = polar(x, y)
    if r > 24:
        return CLEAR
    if r > 20:
        return (40, 40, 50, 255)
    return (60, 60, 70, 255) if r < 6 else (250, 250, 250, 230)


def yaohai(x, y):
    # The boss: a hunched ghost child in dark violet, a pale face with two red eyes, ragged hem.
    dx, dy = x - C, y - C
    head = math.hypot(dx, dy + 14) <= 14
    body = -6 <= dy <= 28 and abs(dx) <= 10 + (dy + 6) * 0.45 and not (dy > 22 and (x // 5) % 2 == 0)
    if head:
        if abs(abs(dx) - 6) <= 2 and abs(dy + 15) <= 2:
            return (230, 40, 50, 255)
        return (225, 215, 235, 255) if math.hypot(dx, dy + 12) <= 9 else (70, 40, 95, 255)
    if body:
        return (70, 40, 95, 255) if abs(dx) < 8 + (dy + 6) * 0.35 else (45, 25, 65, 255)
    return CLEAR


def root_spike(x, y):
    # A thorny root rising from the ground: a brown wedge, darker on one side, with two thorns.
    dx, dy = x - C, N - 1 - y
    half = 12 * (1 - dy / N)
    if abs(dx) <= half:
        return (120, 80, 50, 255) if dx < half * 0.3 else (80, 50, 30, 255)
    for ty, side in ((20, -1), (36, 1)):
        if 0 <= (dx * side) - half <= 6 and abs(dy - ty - ((dx * side) - half)) <= 1.5:
            return (150, 105, 65, 255)
    return CLEAR


def tracker(x, y):
    # The boss's mark on the hero: a red ring with a cross.
    r, a = polar(x, y)
    if 22 <= r <= 27 or (r < 20 and (abs(x - C) < 2 or abs(y - C) < 2)):
        return (235, 60, 60, 230)
    return CLEAR


def golden_lock(x, y):
    # The golden lock: a shackle arch over a body with a keyhole.
    dx, dy = x - C, y - C
    if -26 <= dy <= -4 and 14 <= math.hypot(dx, dy + 4) <= 20 and dy <= -4:
        return (200, 160, 60, 255)
    if -2 <= dy <= 26 and abs(dx) <= 22:
        if math.hypot(dx, dy - 8) <= 4 or (abs(dx) <= 1.5 and 8 <= dy <= 18):
            return (60, 40, 10, 255)
        return (240, 200, 80, 255) if dy < 18 else (200, 160, 60, 255)
    return CLEAR


def sound_wave(x, y):
    # The roar: three pale arcs opening to the right.
    r, a = polar(x - 20, y)
    if abs(a) < 0.9 and any(abs(r - k) <= 2 for k in (14, 26, 38)):
        return (230, 220, 255, 200)
    return CLEAR


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, pixel in [("OrbWind", wind), ("OrbFire", fire), ("OrbThunder", thunder), ("Core", core), ("Ring", ring),
                        ("Flash", flash), ("Hand", hand), ("Yaohai", yaohai), ("RootSpike", root_spike), ("Tracker", tracker),
                        ("Lock", golden_lock), ("SoundWave", sound_wave)]:
        write_png(os.path.join(OUT, name + ".png"), N, N, pixel)


main()
