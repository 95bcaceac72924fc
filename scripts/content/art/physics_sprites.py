#!/usr/bin/env python3
"""Draws the physics demo's sprites (content/Sprites/Physics) as small RGBA PNGs, with the standard library only."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import out  # noqa: E402
from lib.png import write_png  # noqa: E402

OUT = out(os.path.join("content", "Sprites", "Physics"))



FILL = (0x3A, 0x86, 0xFF, 255)
EDGE = (0x1B, 0x3F, 0x7A, 255)


def box(x, y):
    # A blue crate: dark rim and one diagonal brace, so its turning shows.
    if x < 5 or y < 5 or x > 58 or y > 58:
        return EDGE
    if abs(x - y) <= 2:
        return EDGE
    return FILL


def sign(x, y):
    # A yellow board with a dark rim and an exclamation mark.
    board, rim, mark = (0xFF, 0xD2, 0x3F, 255), (0x5A, 0x3E, 0x10, 255), (0x30, 0x20, 0x08, 255)
    if x < 4 or y < 4 or x > 59 or y > 59:
        return rim
    if 28 <= x <= 35 and (12 <= y <= 40 or 46 <= y <= 52):
        return mark
    return board


os.makedirs(OUT, exist_ok=True)
write_png(os.path.join(OUT, "Box.png"), 64, 64, box)
write_png(os.path.join(OUT, "Sign.png"), 64, 64, sign)
