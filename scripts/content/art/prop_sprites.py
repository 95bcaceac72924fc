#!/usr/bin/env python3
"""Draws the props every level shares on one sheet (content/Sprites/Props/Props.png + .sheet.json): the door
one walks through, the gate one stands in to go on a side visit, the carved stone that marks a place to use, the sealed door, the
altar, the wells, the lamp table, the lever and the crate.
Each is drawn at the size of the zone it stands for (100 pixels per unit), its foot on the picture's bottom edge."""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.art_kit import PALETTES, Canvas, mix, rgba, shade, write_sheet  # noqa: E402
from lib.paths import out  # noqa: E402

SHEET = "Sprites/Props/Props"
V = PALETTES["village"]
INK, WOOD, STONE, LIGHT = V["ink"], V["wood"], V["stone"], V["light"]
ROOF = "#3E4650"


def roof(c, x0, x1, y):
    """A small tiled roof over a doorway: eaves wider than the frame, tiles in rows, a ridge on top."""
    c.polygon([(x0 - 6, y + 22), (x1 + 6, y + 22), (x1 - 6, y + 4), (x0 + 6, y + 4)], rgba(ROOF))
    for tx in range(x0 - 2, x1 + 4, 8):
        c.rect(tx, y + 10, tx + 2, y + 22, shade(ROOF, 0.75))
    c.rect(x0 + 2, y, x1 - 2, y + 6, shade(ROOF, 1.3), radius=2)
    c.rect(x0 - 6, y + 20, x1 + 6, y + 24, shade(ROOF, 0.6))


def door():
    """A wooden double door under a little roof, brass rings on both leaves and a stone step."""
    c = Canvas(120, 240)
    wood = rgba(WOOD)
    c.rect(10, 36, 110, 232, shade(wood, 0.7))                      # the frame
    for x0, x1 in ((18, 59), (61, 102)):                            # the leaves, lit from the left
        c.rect(x0, 46, x1, 230, wood, light=lambda x, y, x0=x0: 1.1 - 0.25 * (x - x0) / 41)
        for y0 in (56, 142):
            c.rect(x0 + 5, y0, x1 - 5, y0 + 74, shade(wood, 0.85))
            c.rect(x0 + 8, y0 + 3, x1 - 8, y0 + 71, shade(wood, 1.05))
    c.rect(59, 46, 61, 230, shade(wood, 0.45))                      # where the leaves meet
    for x in (52, 68):
        c.ellipse(x, 138, 5, 5, rgba("#D8A838"))
        c.ellipse(x, 138, 2.5, 2.5, shade(wood, 0.7))
    roof(c, 8, 112, 14)
    c.rect(4, 230, 116, 240, rgba(STONE))                          # the step
    c.rect(4, 230, 116, 232, shade(STONE, 1.2))
    c.outline(INK, 2)
    return c


def gate():
    """A moon gate in a plastered wall: the round way through glows, for the doors one stands in to go."""
    c = Canvas(120, 240)
    wall = rgba("#E4DCC8")
    c.rect(4, 40, 116, 240, wall, light=lambda x, y: 1.0 - 0.15 * y / 240)
    for y in range(60, 240, 24):                                    # the stone courses at the foot
        if y > 190:
            c.rect(4, y, 116, y + 2, shade(wall, 0.8))
    glow = lambda x, y: ((x - 60) / 46) ** 2 + ((y - 150) / 76) ** 2
    c.ellipse(60, 150, 50, 80, shade(STONE, 0.9))                  # the stone ring
    c.fill(lambda x, y: glow(x, y) <= 1, (0, 60, 120, 240), rgba(LIGHT),
           light=lambda x, y: 0.55 + 0.5 * max(0.0, 1 - glow(x + 0.5, y + 0.5)))
    for k, (r, a) in enumerate(((30, 110), (18, 150), (8, 200))):
        c.ellipse(60, 160, r * 0.8, r, mix(LIGHT, "#FFFFFF", 0.4 + 0.2 * k)[:3] + (a,))
    roof(c, 0, 120, 18)
    c.outline(INK, 2)
    return c


def stone():
    """A carved stone: light grey, so the tint of what it marks colours it, bars cut on its face."""
    c = Canvas(100, 120)
    grey = rgba("#E8E8E4")
    c.rect(18, 10, 82, 112, grey, radius=14, light=lambda x, y: 1.0 - 0.2 * (x - 18) / 64)
    c.rect(8, 104, 92, 120, shade(grey, 0.8), radius=4)           # its foot
    cut = shade(grey, 0.55)
    for k, y in enumerate((36, 54, 72)):                           # three cut bars, the middle one broken
        if k == 1:
            c.capsule((34, y), (44, y), 3.5, cut)
            c.capsule((56, y), (66, y), 3.5, cut)
        else:
            c.capsule((34, y), (66, y), 3.5, cut)
    c.outline(INK, 2)
    return c


def sealed():
    """A door barred and sealed: iron bands across the leaves and a paper talisman over the join."""
    c = door()
    iron = rgba("#3A3A42")
    for y in (80, 176):
        c.rect(14, y, 106, y + 10, iron)
        for x in (22, 60, 98):
            c.ellipse(x, y + 5, 3, 3, shade(iron, 1.8))
    c.rect(50, 96, 70, 168, rgba("#E8C848"))
    c.rect(52, 98, 68, 166, rgba("#F0D870"))
    red = rgba("#B8403A")
    c.capsule((60, 104), (60, 156), 2, red)
    c.capsule((54, 118), (66, 118), 2, red)
    c.ellipse(60, 146, 4, 4, red)
    return c


def altar():
    """A stone altar: a table on a plinth, an incense burner with three sticks smoking on top."""
    c = Canvas(120, 100)
    grey = rgba(STONE)
    c.rect(20, 70, 100, 100, shade(grey, 0.8))                    # the plinth
    c.rect(26, 44, 94, 72, grey, light=lambda x, y: 1.1 - 0.25 * (x - 26) / 68)
    c.rect(14, 36, 106, 46, shade(grey, 1.15), radius=3)          # the table top
    c.rect(40, 52, 80, 64, shade(grey, 0.7))                      # a carved panel
    c.ellipse(60, 58, 5, 4, rgba("#C8A040"))
    bronze = rgba("#A8743A")
    c.ellipse(60, 30, 16, 8, bronze)                              # the burner
    c.rect(46, 22, 74, 30, bronze)
    c.rect(44, 20, 76, 24, shade(bronze, 1.3), radius=2)
    for x in (54, 60, 66):
        c.rect(x - 1, 4, x + 1, 22, rgba("#9A4A30"))
        c.ellipse(x, 4, 1.8, 1.8, rgba("#FFB060"))
    c.outline(INK, 2)
    return c


def well():
    """A village well: a stone ring, two posts holding a beam under a little roof, a rope and its bucket."""
    c = Canvas(140, 180)
    wood, grey = rgba(WOOD), rgba(STONE)
    for x in (16, 118):
        c.rect(x, 30, x + 7, 130, shade(wood, 0.9))
    c.rect(12, 44, 128, 52, wood)                                   # the beam and its winch
    c.ellipse(70, 48, 9, 9, shade(wood, 0.75))
    roof(c, 10, 130, 10)
    c.capsule((70, 52), (70, 100), 1.2, rgba("#C8A870"))
    c.rect(62, 96, 78, 112, shade(wood, 1.1), radius=2)           # the bucket
    c.rect(60, 96, 80, 99, rgba("#5A5A60"))
    c.rect(10, 110, 130, 180, grey, light=lambda x, y: 1.1 - 0.3 * (x - 10) / 120)
    for row, y in enumerate(range(110, 180, 14)):                   # the ring's stones, courses offset
        c.rect(10, y, 130, y + 2, shade(grey, 0.7))
        for x in range(10 + (row % 2) * 14, 130, 28):
            c.rect(x, y, x + 2, y + 14, shade(grey, 0.7))
    c.rect(6, 106, 134, 114, shade(grey, 1.2), radius=3)          # its rim
    c.outline(INK, 2)
    return c


def well_ring():
    """The stone ring of a well whose lid is drawn apart (it slides when the well is unsealed)."""
    c = Canvas(160, 80)
    grey = rgba(STONE)
    c.rect(4, 8, 156, 80, grey, light=lambda x, y: 1.1 - 0.3 * (x - 4) / 152)
    for row, y in enumerate(range(8, 80, 16)):
        c.rect(4, y, 156, y + 2, shade(grey, 0.7))
        for x in range(4 + (row % 2) * 16, 156, 32):
            c.rect(x, y, x + 2, y + 16, shade(grey, 0.7))
    c.rect(0, 2, 160, 10, shade(grey, 1.2), radius=3)
    c.outline(INK, 2)
    return c


def lamp_table():
    """An offering table: a red cloth over a wooden top, two oil lamps burning on it."""
    c = Canvas(140, 80)
    wood = rgba(WOOD)
    for x in (16, 116):
        c.rect(x, 40, x + 8, 80, shade(wood, 0.75))
    c.rect(10, 28, 130, 40, wood, radius=2)
    c.polygon([(30, 28), (110, 28), (104, 62), (36, 62)], rgba(V["cloth"]))
    c.rect(36, 58, 104, 62, rgba("#D8A838"))
    for x in (34, 106):
        c.ellipse(x, 24, 10, 5, shade(rgba("#A8743A"), 1.0))
        c.ellipse(x, 14, 3.5, 6, rgba(LIGHT))
        c.ellipse(x, 16, 1.6, 3, rgba("#FFF4C0"))
    c.outline(INK, 2)
    return c


def lever():
    """A lever on a stone foot: a wooden handle leaning in its slot, a brass knob at its end."""
    c = Canvas(100, 120)
    grey = rgba(STONE)
    c.capsule((50, 96), (72, 22), 5, rgba(WOOD))
    c.ellipse(72, 22, 9, 9, rgba("#D8A838"))
    c.rect(20, 88, 80, 120, grey, radius=6, light=lambda x, y: 1.1 - 0.3 * (x - 20) / 60)
    c.rect(42, 92, 58, 98, shade(grey, 0.5))
    c.outline(INK, 2)
    return c


def crate():
    """A small wooden crate: planks, a darker frame and a cross brace."""
    c = Canvas(50, 50)
    wood = rgba("#B08850")
    c.rect(2, 2, 48, 48, shade(wood, 0.75))
    c.rect(7, 7, 43, 43, wood)
    for y in (18, 30):
        c.rect(7, y, 43, y + 1, shade(wood, 0.8))
    c.capsule((9, 41), (41, 9), 3, shade(wood, 0.85))
    c.outline(INK, 1)
    return c


if __name__ == "__main__":
    folder = out(os.path.join("content", "Sprites", "Props"))
    os.makedirs(folder, exist_ok=True)
    write_sheet(os.path.join(folder, "Props.png"), {"door": door(), "gate": gate(), "stone": stone(),
                                                         "sealed": sealed(), "altar": altar(), "crate": crate(), "well": well(),
                                                         "well_ring": well_ring(), "lamp_table": lamp_table(), "lever": lever()}, columns=8)
