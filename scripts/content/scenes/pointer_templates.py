#!/usr/bin/env python3
"""Writes the input manager's tap marker, which plays where a finger lifts. (The pointer zone detector and the
prompt symbol that marks a tapped zone are the investigation's templates.)"""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import world, write_template  # noqa: E402

write_template("content/Templates/FingerTap.template.json", world("FingerTap", [
    {"type": "Animator", "Controller": "animators/finger_tap"}], [
    world("Ring", [{"type": "SpriteRenderer", "Sprite": "GUI/Glyphs/Touch", "Color": "#FFFFFFC0", "SortingOrder": 600}], active=False)]))
