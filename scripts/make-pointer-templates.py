#!/usr/bin/env python3
"""Writes the input manager's pointer templates: the pointer zone detector with its prompt symbol, the touch
symbol that marks a tapped zone, and the tap marker that plays where a finger lifts."""
import os, sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from scenekit import world, ref, write_template  # noqa: E402


def symbol(name):
    """A prompt symbol over a zone: the picture of the zone's cursor kind, drawn over the world."""
    kinds = ["Item", "Interact", "Dialogue", "DoorUp", "DoorDown", "DoorLeft", "DoorRight"]
    return world(name, [{"type": "SpriteRenderer", "SortingOrder": 500},
                        {"type": "PromptSymbol", "buttonImage": ref(name, "SpriteRenderer"), "transparent": "blank",
                         "promptList": {"_Keys_": kinds, "_Values_": ["GUI/Glyphs/Touch"] * len(kinds)}}])


write_template("content/Templates/TouchSymbol.template.json", symbol("TouchSymbol"))
write_template("content/Templates/PointerDetector.template.json", world("PointerDetector", [
    {"type": "MouseItemDetector", "SelectSymbolPrefab": "Templates/TouchSymbol", "MouseCursor": ref("PointerDetector/Cursor"),
     "detector": ref("PointerDetector/Cursor", "CircleCollider2D")}], [
    world("Cursor", [{"type": "CircleCollider2D", "IsTrigger": True, "Radius": 0.25}])]))
write_template("content/Templates/FingerTap.template.json", world("FingerTap", [
    {"type": "Animator", "Controller": "animators/finger_tap"}], [
    world("Ring", [{"type": "SpriteRenderer", "Sprite": "GUI/Glyphs/Touch", "Color": "#FFFFFFC0", "SortingOrder": 600}], active=False)]))
