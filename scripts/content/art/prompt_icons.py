#!/usr/bin/env python3
"""Writes the zone prompts: the prompt symbol's icons, the pad-button pictures, the pointer cursors for zones,
the prompt symbol and pointer detector templates, the HUD prompt-button templates and the pad-button asset that
lists them. Standard library only.

Run from anywhere: python3 scripts/content/art/prompt_icons.py [OUTPUT_ROOT]; the files are committed."""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import *  # noqa: E402,F403
from lib.pixel_font import lit, text_width  # noqa: E402
from lib.png import write_png  # noqa: E402

# A 3x5 pixel font for the glyphs on the icons.
GLYPHS = {
    "A": "010101111101101", "B": "110101110101110", "X": "101101010101101", "Y": "101101010010010",
    "Z": "111001010100111", "R": "110101110101101", "L": "100100100100111", "S": "011100010001110",
    "?": "111001010000010", "!": "010010010000010", "^": "010101000000000", "v": "000000101101010",
    "<": "001010100010001", ">": "100010001010100", "*": "101010111010101", "+": "000010111010000",
    ".": "000000000000101", "O": "111101101101111", "H": "101101111101101", "T": "111010010010010",
    "M": "101111111101101", "P": "110101110100100",
}

# The icon kinds of a prompt symbol, in their order, with a glyph and a tint.
PROMPTS = [("Item", "?", (90, 160, 230)), ("Interact", "H", (240, 190, 60)), ("DoorUp", "^", (120, 200, 140)),
           ("DoorDown", "v", (120, 200, 140)), ("Dialogue", ".", (230, 130, 160)), ("SingleIdea", "*", (170, 140, 230)),
           ("MindItem", "+", (170, 140, 230)), ("DoorLeft", "<", (120, 200, 140)), ("DoorRight", ">", (120, 200, 140))]

# Pad buttons with a prompt widget (enum name, caption: the picture's glyph); the door chooser has a picture too.
PAD = [("A", "A"), ("B", "B"), ("X", "X"), ("Y", "Y"), ("ZR", "ZR"), ("ZL", "ZL"), ("RStickRotate", "RS")]

# The pointer cursors a zone may ask for, by its cursor kind.
CURSORS = [("cursor_obj", "?"), ("cursor_door_up", "^"), ("cursor_door_down", "v"), ("cursor_pick", "H"),
           ("cursor_talk", "."), ("cursor_mind", "*"), ("cursor_left", "<"), ("cursor_right", ">")]


def png(rel, w, h, pixel):
    write_png(out(rel), w, h, pixel)


def badge(rel, text, tint, size=32, ring=(255, 255, 255)):
    """A round badge in `tint` with a white ring and `text` in the 3x5 font."""
    scale = max(1, size // (4 * len(text) + 4))
    tw, th = text_width(text, scale), 5 * scale
    ox, oy = (size - tw) // 2, (size - th) // 2
    r = size / 2 - 0.5

    def pixel(x, y):
        d = ((x - r) ** 2 + (y - r) ** 2) ** 0.5
        if d > r:
            return (0, 0, 0, 0)
        if d > r - 2:
            return ring + (255,)
        if lit(GLYPHS, text, ox, oy, scale, x, y):
            return (255, 255, 255, 255)
        return tint + (255,)
    png(rel, size, size, pixel)


def prompt_button(button, caption):
    """A HUD prompt widget: the pad button's picture and its usage label, laid out by the bar."""
    return obj("Button" + button, [rect((0, 0), (200, 48)), {"type": "LayoutElement", "PreferredWidth": 200, "PreferredHeight": 48},
                                   {"type": "BottledButton", "Button": button, "ButtonText": ref("Button" + button + "/Label")}], [
        device_icon(button),
        obj("Label", [rect((24, 0), (150, 48)), {"type": "RichTextLabel", "Text": "", "FontSize": 24, "Alignment": "Left",
                                                  "Color": colour("#F4F1DE"), "RaycastTarget": False}]),
    ])


def device_icon(button):
    """The widget's button picture, turned to the device in use by the button-hint table (the key or mouse button
    that does the same with keyboard and mouse; nothing for a finger, which taps the thing itself)."""
    return obj("Icon", [rect((-76, 0), (40, 40)), image("#FFFFFF", raycast=False, Sprite="blank"),
                        {"type": "ButtonHintListener", "button": button, "SpriteDB": "GUI/ButtonHints", "键鼠": "响应键鼠"}])


def door_chooser():
    """The up-or-down chooser of two doors at one place: the stick's picture and "up / down"."""
    return obj("UpOrDown", [rect((0, 0), (200, 48)), {"type": "LayoutElement", "PreferredWidth": 200, "PreferredHeight": 48}], [
        device_icon("UpDown"),
        obj("Label", [rect((24, 0), (150, 48)), {"type": "RichTextLabel", "Text": "", "FontSize": 24, "Alignment": "Left",
                                                  "Color": colour("#F4F1DE"), "RaycastTarget": False}, localised("UpOrDown")]),
    ])


def symbol():
    """The blinking world symbol over the chosen zone: its icons by kind, the pad buttons' pictures and the hidden state."""
    return world("PromptSymbol", [
        {"type": "SpriteRenderer", "Sprite": "blank", "SortingOrder": 30},
        {"type": "PromptSymbol", "buttonDict": "GUI/ButtonDict", "buttonImage": ref("PromptSymbol", "SpriteRenderer"),
         "transparent": "blank",
         "promptList": {"_Keys_": [k for k, _, _ in PROMPTS], "_Values_": ["Sprites/Prompts/" + k for k, _, _ in PROMPTS]}},
    ], scale=(1.4, 1.4))


def pointer_detector():
    """The pointer's zone detector: a small trigger circle on a cursor object that follows the mouse in the world."""
    # Out of the pointer's own hit test: the click goes to the collider under the cursor, not to the cursor.
    cursor = world("Cursor", [{"type": "CircleCollider2D", "IsTrigger": True, "Radius": 0.35},
                              {"type": "Rigidbody2D", "BodyType": "Kinematic"}], layer="Ignore Raycast")
    return world("MouseItemDetector", [{"type": "MouseItemDetector", "SelectSymbolPrefab": "Templates/PromptSymbol",
                                         "MouseCursor": ref("MouseItemDetector/Cursor"),
                                         "detector": ref("MouseItemDetector/Cursor", "CircleCollider2D")}], [cursor])


def mind_icons():
    """What the zones that the mind and idea commands make show over a character (found by the names 思考ICON and
    犹豫ICON): a lilac thought cloud for ideas, an orange bubble with a question mark for a mind's hesitation, each
    standing clear above the zone's prompt; and the plain figure the demo's characters are drawn with, sized so
    that nothing under it is stretched."""
    lilac, orange, white = (196, 164, 255), (255, 150, 80), (255, 255, 255)

    def disc(x, y, cx, cy, r):
        return ((x - cx) ** 2 + (y - cy) ** 2) ** 0.5 - r

    def shape(inside, fill, mark):
        def pixel(x, y):
            d = inside(x + 0.5, y + 0.5)
            if d > 0:
                return (0, 0, 0, 0)
            if d > -2:
                return white + (255,)
            return (52, 40, 72, 255) if mark(x, y) else fill + (255,)
        return pixel

    cloud = lambda x, y: min(disc(x, y, 28, 20, 17), disc(x, y, 11, 38, 5), disc(x, y, 4, 45, 3))
    dots = lambda x, y: 16 <= y < 22 and any(abs(x - c) < 3 for c in (20, 28, 36))
    png("content/Sprites/Minds/ThinkingIcon.png", 48, 48, shape(cloud, lilac, dots))
    tail = lambda x, y: max(abs(x - 24) - (46 - y) * 0.6, 30 - y, y - 46)
    bubble = lambda x, y: min(disc(x, y, 24, 20, 18), tail(x, y))
    ask = lambda x, y: 0 <= (x - 18) // 4 < 3 and 0 <= (y - 10) // 4 < 5 and GLYPHS["?"][((y - 10) // 4) * 3 + (x - 18) // 4] == "1"
    png("content/Sprites/Minds/HesitationIcon.png", 48, 48, shape(bubble, orange, ask))
    png("content/Sprites/Demo/Figure.png", 60, 120, lambda x, y: (255, 255, 255, 255))
    for template, name, sprite in (("IdeateIcon", "思考ICON", "ThinkingIcon"), ("HesitateIcon", "犹豫ICON", "HesitationIcon")):
        icon = world(name, [{"type": "SpriteRenderer", "Sprite": "Sprites/Minds/" + sprite, "SortingOrder": 20}], position=(0, 0.45, 0))
        write_template(f"content/Templates/Minds/{template}.template.json", world(template, [], [icon]))


for kind, glyph, tint in PROMPTS:
    badge(f"content/Sprites/Prompts/{kind}.png", glyph, tint)
for button, caption in PAD + [("LS", "LS")]:
    badge(f"content/Sprites/Prompts/Pad_{button}.png", caption, (60, 60, 72))
for name, glyph in CURSORS:
    badge(f"content/Sprites/Prompts/{name}.png", glyph, (40, 40, 52), size=32, ring=(255, 200, 60))

for button, caption in PAD:
    write_template(f"content/Templates/Prompts/Button{button}.template.json", prompt_button(button, caption))
write_template("content/Templates/Prompts/UpOrDown.template.json", door_chooser())
write_template("content/Templates/PromptSymbol.template.json", symbol())
write_template("content/Templates/MouseItemDetector.template.json", pointer_detector())
dump("content/GUI/ButtonDict.asset.json", {
    "ButtonList": {"_Keys_": [b for b, _ in PAD], "_Values_": [f"Templates/Prompts/Button{b}" for b, _ in PAD]},
    "ButtonSpriteList": {"_Keys_": [b for b, _ in PAD], "_Values_": [f"Sprites/Prompts/Pad_{b}" for b, _ in PAD]},
})
mind_icons()
