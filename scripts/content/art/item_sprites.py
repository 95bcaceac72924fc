#!/usr/bin/env python3
"""Writes the item pictures of our placeholder item table: a transparent 'blank', and for each item id a
small labelled tile (item/ui/<id>) and a larger one (item/detail/<id>). Standard library only."""
import csv, os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import REPO, out  # noqa: E402
from lib.pixel_font import lit, text_width  # noqa: E402
from lib.png import write_png as png  # noqa: E402

SOURCE = os.path.join(REPO, "content")
ROOT = out("content")


# A 3x5 pixel font for the digits of an item id.
DIGITS = ["111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
          "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111"]
DIGIT_FONT = {str(i): bits for i, bits in enumerate(DIGITS)}

def tile(path, size, item_id, hue):
    text = str(item_id)
    scale = max(1, size // 16)
    tw = text_width(text, scale)
    ox, oy = (size - tw) // 2, (size - 5 * scale) // 2
    def pixel(x, y):
        if x < 2 or y < 2 or x >= size - 2 or y >= size - 2: return (40, 40, 48, 255)
        if lit(DIGIT_FONT, text, ox, oy, scale, x, y): return (255, 255, 255, 255)
        return hue + (255,)
    png(path, size, size, pixel)

png(os.path.join(ROOT, "blank.png"), 4, 4, lambda x, y: (0, 0, 0, 0))
for table, folder in (("item", "item"), ("item_dlc", "item")):
    with open(os.path.join(SOURCE, "CsvFiles", table + ".csv"), encoding="utf-8-sig") as f:
        for row in csv.DictReader(f):
            i = int(row["item_id"])
            if row["comment"] == "portrait":
                continue  # drawn by the builder of the scene they belong to
            hue = ((i * 67) % 200 + 30, (i * 131) % 200 + 30, (i * 29) % 200 + 30)
            sub = "" if table == "item" else "_dlc"
            tile(os.path.join(ROOT, f"{folder}/ui{sub}/{i}.png"), 32, i, hue)
            tile(os.path.join(ROOT, f"{folder}/detail{sub}/{i}.png"), 64, i, hue)


def notebook_language_pictures():
    """The base game's clues 1001, 1002, 1004 and 1006 carry a picture per language ("_en" and "_jp"; 1004 none in English)."""
    for i in (1001, 1002, 1004, 1006):
        for suffix, hue in (("_en", (60, 90, 170)), ("_jp", (170, 60, 90))):
            if i == 1004 and suffix == "_en":
                continue
            tile(os.path.join(ROOT, f"item/detail/{i}{suffix}.png"), 64, i, hue)


notebook_language_pictures()
