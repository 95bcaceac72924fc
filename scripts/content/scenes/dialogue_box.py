#!/usr/bin/env python3
"""Writes the speech-bubble template "GUI/DialogueBox", beside the "GUI/ButtonA" prompt: a world-space canvas
(1 unit = 100 canvas units) with a dark panel, an arrow under it pointing down at the speaker, the line, and the
confirm-button icon at the panel's lower right. Bubble zones and script bubbles make one per opening.

Run from anywhere: python3 scripts/content/scenes/dialogue_box.py [OUTPUT_ROOT]; the JSON file is committed."""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import *  # noqa: E402,F403

ROOT = "DialogueBox"
PANEL = "#1C1C28"  # opaque: what stands behind a bubble never shows through its line


def dialogue_box():
    arrow = obj("Arrow", [rect((0, -52), (22, 22)), image(PANEL, raycast=False, Sprite="Sprites/Demo/WhiteSquare")], rotation=45)
    panel = obj("Panel", [rect(size=(300, 90)), image(PANEL, raycast=False, Sprite="Sprites/Demo/WhiteSquare")])
    text = label("Text", "", (0, 0), (270, 80), 22)
    button = obj("ButtonA", [rect((140, -40), (36, 36)), image("#FFFFFF", raycast=False, Sprite="Sprites/GUI/ButtonA")])
    bubble = {"type": "DialogueBox", "boxCanvas": ref(ROOT, "CanvasGroup"), "TextPanelArrowDown": ref(ROOT + "/Arrow", "Image"),
              "DialogueText": ref(ROOT + "/Text", "RichTextLabel"), "ButtonA": ref(ROOT + "/ButtonA")}
    # The bubble belongs to the world: in front of its sprites, behind the panels and screens (the "UI" layer) a
    # player opens over it.
    return obj(ROOT, [rect(size=(300, 90)), {"type": "Canvas", "RenderMode": "WorldSpace", "SortingLayerName": "Foreground", "SortingOrder": 100},
                      {"type": "CanvasGroup", "Alpha": 0, "Interactable": False, "BlocksRaycasts": False}, bubble],
               [arrow, panel, text, button], scale=(0.01, 0.01, 1))


write_template("content/GUI/DialogueBox.template.json", dialogue_box())


def exclamation():
    """The mark a line puts over the hero's head ("感叹号" at the resources root): a yellow tile with a "!"."""
    mark = {"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour("#FFD23C"), "SortingOrder": 30}
    text = world("Text", [{"type": "TextLabel", "Text": "!", "FontSize": 0.5, "Color": colour("#202028"), "SortingLayerName": "UI", "SortingOrder": 31}])
    # Tagged as an item prompt, so the line handler that clears prompts clears the marks too.
    return world("感叹号", [mark], [text], tag="item_ui_prompt", scale=(0.4, 0.4, 1))


write_template("content/感叹号.template.json", exclamation())
