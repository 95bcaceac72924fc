#!/usr/bin/env python3
"""Writes our own labelled placeholder button glyphs (one per pad button per device family) under
GUI/Glyphs/, and the button-hint table GUI/ButtonHints that the prompts read. Rows are named by the Nintendo
layout position: A east, B south, X north, Y west. Standard library only."""
import json, os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import REPO, out  # noqa: E402
from lib.pixel_font import lit, text_width  # noqa: E402
from lib.png import write_png as png  # noqa: E402

SOURCE = os.path.join(REPO, "content")
ROOT = out("content")


# A 3x5 pixel font, rows top to bottom.
FONT = {
    "A": "010101111101101", "B": "110101110101110", "C": "011100100100011", "D": "110101101101110", "E": "111100110100111",
    "F": "111100110100100", "K": "101101110101101", "G": "011100101101011", "H": "101101111101101", "I": "111010010010111", "L": "100100100100111",
    "M": "101111111101101", "N": "110101101101101", "O": "010101101101010", "P": "110101110100100", "R": "110101110101101",
    "S": "011100010001110", "T": "111010010010010", "U": "101101101101111", "V": "101101101101010", "W": "101101111111101",
    "X": "101101010101101", "Y": "101101010010010", "Z": "111001010100111", "1": "010110010010111", "2": "110001010100111",
    "8": "111101111101111", "+": "000010111010000", "-": "000000111000000", "^": "010111010010010", "v": "010010010111010",
    "<": "000010111010000", ">": "000010111010000", " ": "000000000000000",
}
FONT["<"] = "001011111011001"
FONT[">"] = "100110111110100"

SIZE = 48
FAMILIES = {  # background colour and shape of each family's glyphs
    "SW": ((200, 40, 40), "round"), "XB": ((30, 120, 40), "round"), "PS": ((40, 60, 150), "round"), "KB": ((70, 70, 80), "key")}

def glyph(path, family, text, mark=None):
    bg, shape = FAMILIES[family]
    scale = 3 if len(text) <= 3 else 2
    tw = text_width(text, scale)
    ox, oy = (SIZE - tw) // 2, (SIZE - 5 * scale) // 2
    c = (SIZE - 1) / 2
    def inside(x, y):
        if shape == "key": return 2 <= x < SIZE - 2 and 4 <= y < SIZE - 4
        return (x - c) ** 2 + (y - c) ** 2 <= (SIZE / 2 - 2) ** 2
    def on_mark(x, y):
        d = max(abs(x - c), abs(y - c))
        if mark == "circle": return 9 <= ((x - c) ** 2 + (y - c) ** 2) ** 0.5 <= 13
        if mark == "cross": return d <= 12 and (abs((x - c) - (y - c)) <= 2 or abs((x - c) + (y - c)) <= 2)
        if mark == "square": return 10 <= d <= 13
        if mark == "triangle":
            top, bottom = c - 12, c + 10
            if not top <= y <= bottom: return False
            half = (y - top) * 0.6
            return abs(abs(x - c) - half) <= 1.6 or (bottom - 2.5 <= y and abs(x - c) <= half)
        return False
    def pixel(x, y):
        if not inside(x, y): return (0, 0, 0, 0)
        if mark:
            return (255, 255, 255, 255) if on_mark(x, y) else bg + (255,)
        if lit(FONT, text, ox, oy, scale, x, y): return (255, 255, 255, 255)
        return bg + (255,)
    png(path, SIZE, SIZE, pixel)

# Row: Nintendo-position button -> the label (or PlayStation mark) per family; None means no glyph (transparent).
ROWS = [
    ("A", {"SW": "A", "XB": "B", "PS": "@circle", "KB": "ENTER"}),
    ("B", {"SW": "B", "XB": "A", "PS": "@cross", "KB": "RMB"}),
    ("X", {"SW": "X", "XB": "Y", "PS": "@triangle", "KB": "R"}),
    ("Y", {"SW": "Y", "XB": "X", "PS": "@square", "KB": "Y"}),
    ("L", {"SW": "L", "XB": "LB", "PS": "L1", "KB": "SPACE"}),
    ("R", {"SW": "R", "XB": "RB", "PS": "R1", "KB": "F"}),
    ("ZL", {"SW": "ZL", "XB": "LT", "PS": "L2", "KB": "TAB"}),
    ("ZR", {"SW": "ZR", "XB": "RT", "PS": "R2", "KB": None}),
    ("Minus", {"SW": "-", "XB": "VIEW", "PS": "SHARE", "KB": None}),
    ("Plus", {"SW": "+", "XB": "MENU", "PS": "OPT", "KB": "ESC"}),
    ("Up", {"SW": "^", "XB": "^", "PS": "^", "KB": "^"}),
    ("Down", {"SW": "v", "XB": "v", "PS": "v", "KB": "v"}),
    ("Left", {"SW": "<", "XB": "<", "PS": "<", "KB": "<"}),
    ("Right", {"SW": ">", "XB": ">", "PS": ">", "KB": ">"}),
    # Pairs and sticks for the notebook's footer: the keyboard's arrows, A and D, and the number pad's 8 and 2.
    ("UpDown", {"SW": "^v", "XB": "^v", "PS": "^v", "KB": "^v"}),
    ("LeftRight", {"SW": "<>", "XB": "<>", "PS": "<>", "KB": "<>"}),
    ("LStickH", {"SW": "LS", "XB": "LS", "PS": "LS", "KB": "A D"}),
    ("RStickV", {"SW": "RS", "XB": "RS", "PS": "RS", "KB": "8 2"}),
]

def write_glyphs():
    table = []
    for button, labels in ROWS:
        row = {"button": button}
        for family, label in labels.items():
            if label is None: continue
            name = f"GUI/Glyphs/{family}_{button}"
            if label.startswith("@"): glyph(os.path.join(ROOT, name + ".png"), family, "", mark=label[1:])
            else: glyph(os.path.join(ROOT, name + ".png"), family, label)
            row[family + "Sprite"] = name
        table.append(row)
    path = os.path.join(ROOT, "GUI", "ButtonHints.asset.json")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump({"ButtonHintDataList": table}, f, ensure_ascii=False, indent=1)
        f.write("\n")

write_glyphs()
glyph(os.path.join(ROOT, "GUI", "Glyphs", "Pointer.png"), "KB", "WALK")
glyph(os.path.join(ROOT, "GUI", "Glyphs", "Touch.png"), "PS", "TAP")
