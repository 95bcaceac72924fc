#!/usr/bin/env python3
"""Draws the sprites of the player test scene: a walking bug, a block, a ramp and the "A" prompt. Plain shapes with block-letter labels, written as RGBA PNGs with the standard library only."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import out  # noqa: E402
from lib.png import write_png  # noqa: E402

ROOT = out(os.path.join("content", "Sprites"))

# 5 x 7 block letters, one string per row.
FONT = {
    "A": ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
    "B": ["11110", "10001", "10001", "11110", "10001", "10001", "11110"],
    "G": ["01110", "10001", "10000", "10111", "10001", "10001", "01111"],
    "U": ["10001", "10001", "10001", "10001", "10001", "10001", "01110"],
}


def canvas(w, h):
    return [[(0, 0, 0, 0)] * w for _ in range(h)]


def fill(px, test, colour):
    for y, row in enumerate(px):
        for x in range(len(row)):
            if test(x, y):
                row[x] = colour


def label(px, text, cx, cy, scale, colour):
    width = len(text) * 6 * scale - scale
    x0, y0 = cx - width // 2, cy - 7 * scale // 2
    for i, ch in enumerate(text):
        for gy, bits in enumerate(FONT[ch]):
            for gx, bit in enumerate(bits):
                if bit == "1":
                    for dy in range(scale):
                        for dx in range(scale):
                            px[y0 + gy * scale + dy][x0 + (i * 6 + gx) * scale + dx] = colour


def save(px, name):
    write_png(os.path.join(ROOT, name), len(px[0]), len(px), lambda x, y: px[y][x])


def rounded(w, h, r):
    def inside(x, y):
        cx = min(max(x, r), w - 1 - r)
        cy = min(max(y, r), h - 1 - r)
        return (x - cx) ** 2 + (y - cy) ** 2 <= r * r
    return inside


def bug():
    px = canvas(100, 100)
    fill(px, lambda x, y: (x - 46) ** 2 + (y - 50) ** 2 <= 46 * 46, (239, 71, 111, 255))
    fill(px, lambda x, y: 84 <= x < 100 and 40 <= y < 56, (255, 210, 63, 255))
    label(px, "BUG", 46, 50, 3, (255, 255, 255, 255))
    save(px, "Hero/Bug.png")


def block():
    px = canvas(100, 100)
    fill(px, lambda x, y: True, (255, 255, 255, 255))
    save(px, "Hero/Block.png")


def ramp():
    # Rises to the right: the lower-right half of the square.
    px = canvas(100, 100)
    fill(px, lambda x, y: y >= 99 - x, (255, 255, 255, 255))
    save(px, "Hero/Ramp.png")


def prompt():
    px = canvas(50, 50)
    fill(px, lambda x, y: (x - 24.5) ** 2 + (y - 24.5) ** 2 <= 24 * 24, (40, 40, 48, 255))
    fill(px, lambda x, y: 20 * 20 <= (x - 24.5) ** 2 + (y - 24.5) ** 2 <= 24 * 24, (255, 255, 255, 255))
    label(px, "A", 25, 25, 4, (255, 255, 255, 255))
    save(px, "GUI/ButtonA.png")


if __name__ == "__main__":
    bug()
    block()
    ramp()
    prompt()
