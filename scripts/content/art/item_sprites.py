#!/usr/bin/env python3
"""Writes the item pictures of the item tables: a transparent 'blank', and for each item id its drawing small
(item/ui/<id>, the bag) and large (item/detail/<id>, the notebook and the item's detail). Each thing is drawn
with the art kit on a 32-unit grid scaled to the picture, outlined in ink so it reads on any slot.
The item loader finds pictures by id, so they stay one small file each. Standard library only."""
import csv, math, os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.art_kit import PALETTES, Canvas, mix, rgba, shade  # noqa: E402
from lib.paths import REPO, out  # noqa: E402
from lib.png import write_png as png  # noqa: E402

SOURCE = os.path.join(REPO, "content")
ROOT = out("content")
V = PALETTES["village"]
INK, WOOD, PAPER, GOLD, BRONZE = V["ink"], V["wood"], "#E8DCC0", "#D8A838", "#A8743A"
RED, GREEN, WATER = "#B8403A", "#5E8A40", "#4A8AC8"


class Pen:
    """Draws on a canvas in grid units (32 across, whatever the picture's size)."""

    def __init__(self, c, size):
        self.c, self.s = c, size / 32

    def rect(self, x0, y0, x1, y1, col, r=0):
        s = self.s
        self.c.rect(x0 * s, y0 * s, x1 * s, y1 * s, rgba(col), radius=r * s)

    def oval(self, x, y, rx, ry, col):
        s = self.s
        self.c.ellipse(x * s, y * s, rx * s, ry * s, rgba(col))

    def poly(self, pts, col):
        self.c.polygon([(x * self.s, y * self.s) for x, y in pts], rgba(col))

    def line(self, a, b, w, col):
        s = self.s
        self.c.capsule((a[0] * s, a[1] * s), (b[0] * s, b[1] * s), w / 2 * s, rgba(col))

    def lines(self, pts, w, col):
        for a, b in zip(pts, pts[1:]):
            self.line(a, b, w, col)


# ---- the things, each drawn by a function of the pen ----

def key(p, scale=1.0, col=BRONZE):
    k = scale
    p.oval(10, 16, 6 * k, 6 * k, col)
    p.oval(10, 16, 3 * k, 3 * k, shade(col, 0.55))
    p.rect(15, 15 - k, 28, 17 + k, col)
    p.rect(22, 17, 24, 21 * k + 1, col)
    p.rect(26, 17, 28, 22 * k, col)
    p.rect(10, 11, 14, 12, shade(col, 1.3))


def matches(p):
    p.rect(6, 14, 26, 27, "#C86A3A", 1)
    p.rect(6, 18, 26, 22, "#E8C860")
    for x in (11, 16, 21):
        p.line((x, 14), (x + 1, 5), 2, "#E0C090")
        p.oval(x + 1, 5, 1.8, 2.2, RED)


def rope(p):
    for i, r in enumerate((13, 10.5, 8, 5.5, 3)):
        p.oval(16, 17, r, r * 0.8, shade("#B08A50", 1.0 if i % 2 == 0 else 0.75))
    p.lines([(26, 20), (29, 26), (27, 30)], 3, "#B08A50")


def mirror(p):
    p.line((16, 22), (16, 30), 4, shade(BRONZE, 0.8))
    p.oval(16, 13, 11, 11, BRONZE)
    p.oval(16, 13, 8, 8, "#C8D0C8")
    p.poly([(11, 9), (15, 7), (12, 14)], "#F0F4F0")


def herb(p, stem=GREEN, leaf="#7EA850", tie="#C8A060"):
    for dx, a in ((-5, -0.5), (0, 0), (5, 0.5)):
        top = (16 + dx + a * 6, 4)
        p.line((16, 28), top, 2, stem)
        for t in (0.3, 0.55, 0.8):
            x, y = 16 + (top[0] - 16) * t, 28 + (top[1] - 28) * t
            p.oval(x - 2.5, y, 2.5, 1.4, leaf)
            p.oval(x + 2.5, y - 1, 2.5, 1.4, leaf)
    p.rect(12, 21, 20, 24, tie)


def coin(p):
    p.oval(16, 16, 12, 12, GOLD)
    p.oval(16, 16, 9.5, 9.5, shade(GOLD, 0.85))
    p.rect(13, 13, 19, 19, INK)
    for x, y in ((16, 9), (16, 23), (9, 16), (23, 16)):
        p.rect(x - 1, y - 1, x + 1, y + 1, shade(GOLD, 1.2))


def thread(p, col=RED):
    pts = [(4 + i, 16 + 7 * math.sin(i / 3.5)) for i in range(0, 25, 2)]
    p.lines(pts, 2.2, col)
    p.oval(27, 14, 3, 3, shade(col, 0.8))


def charm(p):
    p.poly([(4, 26), (28, 26), (16, 6)], "#E8C848")
    p.poly([(9, 23), (23, 23), (16, 11)], "#F0D870")
    p.lines([(16, 13), (16, 22)], 1.6, RED)
    p.lines([(12, 19), (20, 19)], 1.6, RED)


def comb(p):
    p.rect(4, 8, 28, 15, "#A8703A", 3)
    for i, x in enumerate(range(5, 28, 3)):
        if i in (3, 6):
            continue  # two teeth are gone
        p.rect(x, 14, x + 1.6, 26, "#A8703A")


def flower(p, petal, heart="#F0D050", petals=5, length=6, width=3.2, stem=GREEN, thin=False):
    p.line((16, 30), (16, 14), 2, stem)
    p.oval(12, 23, 3.5, 1.6, stem)
    for i in range(petals):
        a = 2 * math.pi * i / petals - math.pi / 2
        x, y = 16 + math.cos(a) * length * 0.6, 12 + math.sin(a) * length * 0.6
        if thin:  # curled thin petals and long threads, as on the spider lily
            p.line((16, 12), (16 + math.cos(a) * length, 12 + math.sin(a) * length), 1.8, petal)
            p.line((16, 12), (16 + math.cos(a + 0.3) * (length + 4), 12 + math.sin(a + 0.3) * (length + 4) - 2), 0.8, petal)
        else:
            p.oval(x, y, width, width, petal)
    p.oval(16, 12, 2.2, 2.2, heart)


def flask(p, liquid=WATER, level=0.7):
    p.rect(13, 3, 19, 6, "#A07A50", 1)
    p.rect(14, 6, 18, 11, "#C8D8D8")
    p.oval(16, 20, 9, 9, "#C8D8D8")
    top = 29 - 18 * level
    p.c.fill(lambda x, y: y / p.s >= top and ((x / p.s - 16) / 7.5) ** 2 + ((y / p.s - 20) / 7.5) ** 2 <= 1,
             (0, 0, p.c.w, p.c.h), rgba(liquid))
    p.oval(12, 16, 1.5, 3, "#F4FAFA")


def fire_starter(p):
    p.line((10, 28), (18, 12), 6, "#8A6A40")
    p.line((10, 28), (18, 12), 3, "#A8844E")
    p.oval(20, 8, 4, 5, "#F08830")
    p.oval(20, 9, 2, 3, "#FFE070")


def axe(p):
    p.line((8, 29), (22, 5), 3, "#8A5A30")
    p.poly([(16, 6), (27, 3), (29, 13), (20, 14)], "#9AA0A8")
    p.poly([(27, 3), (29, 13), (30, 8)], "#D0D4DA")


def bowl(p, fill=None, steam=False):
    p.c.fill(lambda x, y: y / p.s >= 14 and ((x / p.s - 16) / 13) ** 2 + ((y / p.s - 14) / 12) ** 2 <= 1,
             (0, 0, p.c.w, p.c.h), rgba("#EEF0F0"))
    p.rect(4, 17, 28, 19, "#3A62A8")
    p.oval(16, 14, 13, 3, fill or "#D8DCDC")
    if steam:
        for x in (11, 16, 21):
            p.lines([(x, 10), (x - 2, 6), (x + 1, 2)], 1.6, (230, 230, 240, 170))
    else:
        p.lines([(22, 14), (21, 19), (23, 22)], 1, INK)  # the crack


def jug(p):
    p.oval(16, 20, 10, 9, "#8A5A3A")
    p.rect(12, 5, 20, 13, "#8A5A3A")
    p.rect(11, 4, 21, 6, shade("#8A5A3A", 1.2))
    p.lines([(24, 13), (28, 17), (25, 24)], 2.4, "#6A4A2A")
    p.rect(8, 20, 24, 23, "#C8A060")


def wick(p):
    p.lines([(6, 26), (12, 20), (8, 14), (16, 10), (22, 16), (26, 6)], 2.4, "#F0ECE0")
    p.oval(26, 5, 1.6, 1.6, INK)


def lamp_shade(p):
    p.poly([(10, 4), (22, 4), (27, 28), (5, 28)], "#F0E4C8")
    for y in (10, 16, 22):
        p.rect(7 + (y - 4) * -0.1, y, 25 + (y - 4) * 0.1, y + 1, "#C8B088")
    p.rect(9, 3, 23, 5, WOOD)
    p.rect(4, 27, 28, 29, WOOD)


def chips(p):
    for pts, col in (([(4, 20), (14, 16), (16, 20), (6, 24)], "#C8985A"), ([(15, 10), (26, 8), (27, 12), (16, 14)], "#B0804A"),
                     ([(12, 24), (24, 20), (27, 25), (14, 28)], "#D8A868")):
        p.poly(pts, col)


def glue(p):
    p.oval(16, 20, 11, 7, "#C89040")
    p.oval(14, 16, 6, 4, "#E0B058")
    p.oval(12, 15, 2, 1.2, "#F8E0A0")


def nails(p):
    for x, tilt in ((9, -2), (16, 0), (23, 2)):
        p.line((x, 7), (x + tilt, 26), 2.2, "#C87840")
        p.rect(x - 3, 5, x + 3, 8, "#D88A50", 1)


def box(p, col=WOOD, lid=True):
    p.rect(5, 12, 27, 27, col, 1)
    p.rect(5, 12, 27, 15, shade(col, 1.25))
    for x in (9, 23):
        p.rect(x - 1, 15, x + 1, 27, shade(col, 0.75))
    p.rect(14, 17, 18, 21, GOLD if lid else BRONZE)


def oil_lamp(p, flame="#F8A838", glow=None):
    if glow:
        p.oval(16, 11, 10, 10, glow)
    p.oval(16, 23, 10, 5, "#8A5A3A")
    p.rect(14, 26, 18, 30, "#6A4A2A")
    p.rect(10, 29, 22, 31, "#6A4A2A")
    p.oval(16, 14, 3, 5, flame)
    p.oval(16, 16, 1.5, 2.5, "#FFF0A0")


def wisp(p, body="#6AC8F0", core="#E0F8FF"):
    p.poly([(8, 22), (12, 10), (16, 3), (20, 10), (24, 22)], body)
    p.oval(16, 22, 8, 7, body)
    p.oval(16, 22, 4, 4, core)


def memory(p):
    for i, (x, y, r) in enumerate([(16, 18, 9), (12, 12, 5), (21, 10, 4), (16, 5, 3)]):
        p.oval(x, y, r, r, mix("#6A5A9A", "#E8D8FF", i / 3))
    p.oval(16, 18, 4, 4, "#FFFFFF")


def intention(p):
    p.oval(11, 13, 6, 6, RED)
    p.oval(21, 13, 6, 6, RED)
    p.poly([(5.5, 15), (26.5, 15), (16, 28)], RED)
    p.oval(10, 11, 2, 2, "#F0A0A0")


def person(p, hair=INK, robe="#C84A6A", face="#ECC8A0"):
    p.poly([(6, 31), (10, 20), (22, 20), (26, 31)], robe)
    p.oval(16, 13, 7, 8, face)
    p.poly([(9, 12), (12, 5), (20, 5), (23, 12), (20, 9), (12, 9)], hair)
    p.oval(16, 4, 4, 3, hair)
    for x in (13, 19):
        p.rect(x - 0.8, 13, x + 0.8, 15, INK)
    p.rect(15, 17, 17, 18, "#B05050")


def paper(p, rows="v", seal=True, col=PAPER):
    p.rect(5, 3, 27, 29, col, 1)
    if rows == "v":  # columns written top to bottom, right to left
        for x in (22, 18, 14, 10):
            p.rect(x, 6, x + 1.4, 24 - (x % 4) * 2, INK)
    else:
        for y in (8, 12, 16, 20):
            p.rect(8, y, 24 - (y % 8), y + 1.2, INK)
    if seal:
        p.rect(19, 22, 24, 27, RED)


def footprints(p, col="#6A4A2A"):
    for i, (x, y) in enumerate([(8, 27), (14, 22), (10, 16), (17, 11), (13, 5)]):
        p.oval(x, y, 2.2, 3.2, col)
        p.oval(x - 0.8 + (i % 2) * 1.6, y - 4.2, 1, 1, col)


def hairpin(p):
    """Snapped in two: the pin's two halves apart, the flower head on the upper one."""
    p.line((3, 29), (13, 19), 3.2, GOLD)
    p.line((17, 15), (25, 7), 3.2, GOLD)
    for dx, dy in ((0, -4), (4, 0), (0, 4), (-4, 0)):
        p.oval(25 + dx, 7 + dy, 3, 3, RED)
    p.oval(25, 7, 2.2, 2.2, "#F8D0A0")


def lantern(p, lit=False):
    p.line((16, 1), (16, 6), 1.4, INK)
    body = "#E04A3A" if lit else "#8A3A34"
    p.oval(16, 17, 11, 10, body)
    for x in (11, 16, 21):
        p.rect(x - 0.5, 8, x + 0.5, 26, shade(body, 0.75))
    p.rect(11, 5, 21, 8, GOLD)
    p.rect(11, 26, 21, 29, GOLD)
    p.line((16, 29), (16, 31), 1.4, RED)


def village_map(p):
    p.rect(3, 5, 29, 27, PAPER, 1)
    p.lines([(5, 24), (11, 18), (18, 20), (26, 9)], 1.4, RED)
    for x, y in ((9, 11), (20, 15), (14, 23)):
        p.poly([(x - 3, y), (x, y - 3), (x + 3, y)], WOOD)
        p.rect(x - 2, y, x + 2, y + 2.5, WOOD)
    p.oval(25, 8, 2, 2, RED)


def kerchief(p):
    p.poly([(16, 3), (29, 16), (16, 29), (3, 16)], "#F0E8F0")
    for i in range(5):
        a = 2 * math.pi * i / 5 - math.pi / 2
        p.oval(16 + math.cos(a) * 4, 16 + math.sin(a) * 4, 2.6, 2.6, "#E890A8")
    p.oval(16, 16, 2, 2, "#F0D050")


def key_imprint(p):
    p.oval(16, 17, 13, 11, "#C84A3A")
    p.oval(16, 17, 11, 9, "#D85A48")
    key_shape = Canvas(p.c.w, p.c.h)
    key(Pen(key_shape, p.c.w), 0.7, "#8A2A24")
    p.c.blit(key_shape, 0, 0)


def figure(p):
    p.oval(16, 7, 4, 4, "#F4F0E8")
    p.poly([(9, 13), (23, 13), (26, 20), (21, 20), (20, 30), (12, 30), (11, 20), (6, 20)], "#F4F0E8")
    p.rect(13.5, 6, 14.5, 8, INK)
    p.rect(17.5, 6, 18.5, 8, INK)
    p.rect(15, 16, 17, 18, RED)


def scroll(p, col=PAPER, mark=RED):
    p.rect(7, 5, 25, 27, col)
    p.rect(5, 3, 27, 6, WOOD, 1)
    p.rect(5, 26, 27, 29, WOOD, 1)
    p.rect(13, 9, 19, 15, mark)
    for y in (18, 21):
        p.rect(10, y, 22, y + 1.2, INK)


def sachet(p):
    p.oval(16, 20, 10, 10, "#C84A6A")
    p.poly([(10, 12), (22, 12), (19, 6), (13, 6)], "#C84A6A")
    p.rect(11, 11, 21, 13, GOLD)
    p.lines([(16, 30), (15, 31)], 1.4, GOLD)
    p.oval(16, 21, 3, 3, "#F0C0D0")


def seal(p, light):
    p.rect(9, 4, 23, 14, WOOD, 2)
    p.rect(5, 14, 27, 28, "#A89A80" if light else "#4A4A52", 1)
    p.oval(16, 21, 5, 5, "#F0ECE0" if light else "#1A1A22")
    p.oval(16, 21, 2, 2, "#1A1A22" if light else "#F0ECE0")


def bell(p):
    p.line((16, 2), (16, 7), 2, BRONZE)
    p.poly([(10, 8), (22, 8), (27, 26), (5, 26)], GOLD)
    p.rect(4, 25, 28, 28, shade(GOLD, 0.8), 1)
    p.oval(16, 29, 2.5, 2.5, BRONZE)
    p.rect(11, 10, 13, 22, shade(GOLD, 1.2))


def powder(p):
    p.poly([(4, 28), (28, 28), (20, 16), (12, 16)], "#7A3A9A")
    p.oval(16, 17, 5, 3, "#9A5ABA")
    p.rect(3, 27, 29, 30, "#E8E0D0", 1)


def talisman(p, ink=RED):
    p.rect(10, 2, 22, 30, "#E8C848")
    p.rect(11, 3, 21, 29, "#F0D870")
    p.lines([(16, 6), (16, 26)], 1.6, ink)
    p.lines([(12, 10), (20, 10)], 1.6, ink)
    p.lines([(12, 16), (20, 20)], 1.6, ink)
    p.oval(16, 24, 2.4, 2.4, ink)


def venom(p, level):
    flask(p, "#5AB83A", level)


def padlock(p):
    p.lines([(10, 14), (10, 8), (16, 4), (22, 8), (22, 14)], 3, GOLD)
    p.oval(16, 20, 11, 9, GOLD)
    p.oval(16, 20, 8, 6, shade(GOLD, 1.15))
    p.rect(15, 18, 17, 24, INK)


def sack(p):
    p.oval(16, 20, 11, 10, "#C8B080")
    p.poly([(11, 12), (21, 12), (24, 4), (8, 4)], "#C8B080")
    p.rect(10, 11, 22, 13, "#8A6A40")
    for x, y in ((13, 20), (18, 22), (16, 17)):
        p.oval(x, y, 1.2, 0.8, "#F4F0E4")


def tree(p):
    p.rect(14, 18, 18, 30, "#6A4A30")
    p.oval(16, 12, 12, 10, "#4E7A40")
    p.oval(11, 10, 5, 4, "#6E9A50")


def ledger(p):
    p.rect(5, 4, 27, 29, "#8A3A34", 1)
    p.rect(7, 5, 26, 28, PAPER)
    p.rect(7, 5, 9, 28, "#6A2A24")
    p.rect(15, 8, 23, 13, RED)
    for y in (17, 21, 25):
        p.rect(12, y, 24, y + 1.2, INK)


# Red spider lily, dongming grass, camellia, orchid, tuberose, impatiens, snow lotus, zhuyu, xun grass, ghost pipe, morning glory, rose.
PLANTS = {
    1100: lambda p: flower(p, "#D8303A", "#F06060", 6, 8, thin=True),
    1101: lambda p: herb(p, "#3E6A5A", "#7AC8A8", "#3E6A5A"),
    1102: lambda p: flower(p, "#C8304A", "#F0D050", 5, 6, 3.6),
    1103: lambda p: flower(p, "#B070C8", "#F8F0A0", 3, 7, 3.4),
    1104: lambda p: flower(p, "#F4F0E0", "#E8D8A0", 6, 6, 2.4),
    1105: lambda p: flower(p, "#E8508A", "#F8E0E8", 5, 5, 2.8),
    1106: lambda p: flower(p, "#F0F4FF", "#C8E0F0", 8, 8, 2.6),
    1108: lambda p: herb(p, "#4E7A40", "#A8C858", "#D8A838"),
    1109: lambda p: herb(p, "#5E7A30", "#C8C060", "#8A5A30"),
    1110: lambda p: flower(p, "#E8ECF0", "#B8C8D8", 1, 5, 4),
    1111: lambda p: flower(p, "#5A6AD8", "#F8F8F8", 1, 0, 7),
    1112: lambda p: flower(p, "#D82A4A", "#A82038", 7, 4, 3.6),
}

DRAWINGS = {
    1: key, 2: matches, 3: rope, 4: mirror, 5: herb, 11: coin, 12: thread, 13: charm, 14: comb,
    15: lambda p: flower(p, "#B88A7A", "#D8B878", 5, 6, 3, stem="#8A8A5A"), 17: flask, 21: fire_starter, 22: axe,
    30: bowl, 31: jug, 32: wick, 33: lamp_shade, 38: lambda p: bowl(p, "#7A5A30", steam=True), 41: chips, 42: glue,
    43: nails, 44: lambda p: box(p, "#B8844A"), 51: lambda p: key(p, 0.8, "#9AA0A8"), 188: oil_lamp,
    751: memory, 752: intention, 753: person,
    1001: paper, 1002: footprints, 1003: hairpin, 1004: lambda p: paper(p, "v", col="#F0E8D0"), 1005: lantern,
    1006: village_map, 1007: coin, 1008: kerchief, 1009: key_imprint,
    1010: lambda p: footprints(p, (106, 74, 42, 120)),
    1201: wisp, 1212: figure,
    1501: lambda p: scroll(p, mark="#3A4A6A"), 1502: lambda p: scroll(p, mark=GOLD), 1503: lambda p: scroll(p, mark="#E8703A"),
    1504: lambda p: scroll(p, mark=GREEN),
    84: sachet, 243: lambda p: seal(p, False), 233: lambda p: seal(p, True),
    238: lambda p: oil_lamp(p, "#9FD8FF", (159, 216, 255, 90)), 244: bell, 258: powder,
    266: talisman, 267: lambda p: talisman(p, INK), 268: scroll, 277: lambda p: venom(p, 0.4), 278: lambda p: venom(p, 0.9),
    **PLANTS,
}
DLC_DRAWINGS = {101: padlock, 102: talisman, 103: sack, 1001: ledger, 1005: tree,
                1501: lambda p: scroll(p, mark="#6A4A30"), 1502: lambda p: scroll(p, mark="#E8703A")}

# The clues whose picture carries writing come in the reader's language: columns for Chinese and Japanese (with a
# red seal for Japanese), lines across for English.
LANGUAGE_DRAWINGS = {
    (1001, "_en"): lambda p: paper(p, "h", seal=False), (1001, "_jp"): lambda p: paper(p, "v"),
    (1002, "_en"): footprints, (1002, "_jp"): footprints,
    (1004, "_jp"): lambda p: paper(p, "v", col="#F0E8D0"),
    (1006, "_en"): village_map, (1006, "_jp"): village_map,
}


def picture(draw, size):
    c = Canvas(size, size)
    draw(Pen(c, size))
    c.outline(INK, max(1, size // 32))
    return c


def write(path, draw):
    """The small picture in the bag's folder and the large one in the detail folder."""
    picture(draw, 32).save(os.path.join(ROOT, path.format(kind="ui")))
    picture(draw, 64).save(os.path.join(ROOT, path.format(kind="detail")))


png(os.path.join(ROOT, "blank.png"), 4, 4, lambda x, y: (0, 0, 0, 0))
for table, sub, drawings in (("item", "", DRAWINGS), ("item_dlc", "_dlc", DLC_DRAWINGS)):
    with open(os.path.join(SOURCE, "CsvFiles", table + ".csv"), encoding="utf-8-sig") as f:
        for row in csv.DictReader(f):
            i = int(row["item_id"])
            if row["comment"] == "portrait":
                continue  # drawn by the builder of the scene they belong to
            write(f"item/{{kind}}{sub}/{i}.png", drawings.get(i, box))
for (i, suffix), draw in LANGUAGE_DRAWINGS.items():
    picture(draw, 64).save(os.path.join(ROOT, f"item/detail/{i}{suffix}.png"))
