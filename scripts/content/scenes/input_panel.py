#!/usr/bin/env python3
"""Writes the controls panel of the input test level (GUI/InputControls): prompts per pad button that fade
while the panel has no focus, buttons that confirm on release and sound on hover, pad buttons that press them
with a visible press, a settings row that turns into a slider, a scroll list that glides to the selection,
and a stick pointer over two overlapping buttons. Playable by keys, mouse, touch and pad."""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import obj, rect, image, canvas, ref, call, write_template, BUTTON_TINTS  # noqa: E402

ROOT = "InputControls"
PANEL = ROOT + "/Panel"
HINTS = "GUI/ButtonHints"


def text(name, words, pos, size, font=22, c="#F4F1DE"):
    return obj(name, [rect(pos, size), {"type": "RichTextLabel", "Text": words, "FontSize": font, "Alignment": "Center",
                                        "Color": c, "RaycastTarget": False}])


def widget(name, kind, pos, size, words, **fields):
    """A button-like widget of `kind` with a caption; selected it turns amber."""
    comp = {"type": kind, "Interactable": True, "Colors": BUTTON_TINTS}
    comp.update(fields)
    return obj(name, [rect(pos, size), image("#E8E8F0"), comp], [text("Label", words, (0, 0), size, 20, "#202028")])


def prompts():
    icons = [obj("Prompt_" + b, [rect((0, 0), (36, 36)), image("#FFFFFF", raycast=False, Sprite="blank"),
                                 {"type": "LayoutElement", "PreferredWidth": 36, "PreferredHeight": 36},
                                 {"type": "ButtonHintListener", "button": b, "SpriteDB": HINTS, "键鼠": "响应键鼠"}])
             for b in ["A", "B", "X", "Y", "L", "R", "ZL", "ZR", "Plus", "Up"]]
    return obj("Prompts", [rect((0, 150), (480, 40)), {"type": "CanvasGroup"},
                           {"type": "HorizontalLayoutGroup", "Spacing": 4, "ChildControlWidth": False, "ChildControlHeight": False,
                            "ChildForceExpandWidth": False, "ChildForceExpandHeight": False},
                           {"type": "TransparentOnDisableGroup", "canvasGroup": ref(PANEL + "/Prompts", "CanvasGroup"), "canvasGroupInteractable": True}],
               icons)


def scroll_list():
    items = [widget(f"Item{i}", "Button", (0, 0), (220, 34), f"Row {i + 1}") for i in range(8)]
    for it in items:
        it["components"].append({"type": "LayoutElement", "PreferredWidth": 220, "PreferredHeight": 34})
        it["components"].append({"type": "AutoFocusScrollViewNotifier"})
    content = obj("Content", [rect((0, 0), (230, 8 * 38), (0.5, 1), (0.5, 1), (0.5, 1)),
                              {"type": "VerticalLayoutGroup", "Spacing": 4, "ChildControlWidth": False, "ChildControlHeight": False,
                               "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}], items)
    here = PANEL + "/List"
    return obj("List", [rect((-120, -70), (240, 120)), image("#2A3548"), {"type": "RectMask"},
                        {"type": "ScrollRect", "Content": ref(here + "/Content", "RectTransform"), "Horizontal": False, "MovementType": "Clamped"},
                        {"type": "AutoFocusScrollView", "scrollView": ref(here, "ScrollRect"), "viewCenterReference": ref(here, "RectTransform"),
                         "contentContainter": ref(here + "/Content", "RectTransform")}], [content])


def slider_row():
    here = PANEL + "/Volume"
    slider = obj("Slider", [rect((110, 0), (200, 24)), image("#5B6B4E"),
                            {"type": "Slider", "Value": 0.5, "FillRect": ref(here + "/Slider/Fill", "RectTransform")}],
                 [obj("Fill", [rect((0, 0), (0, 0), (0, 0), (0.5, 1), (0, 0.5)), image("#FFC83C", raycast=False)])])
    button = widget("Button", "Button", (-110, 0), (200, 40), "Volume",
                    OnClick=[call(here, "ButtonToSlider", "OnClick")])
    return obj("Volume", [rect((0, 30), (480, 40)),
                          {"type": "ButtonToSlider", "slider": ref(here + "/Slider", "Slider"), "button": ref(here + "/Button", "Button")}],
               [button, slider])


def pointer_corner():
    """Two overlapping buttons under a stick pointer (shown for pads): submit presses both."""
    here = PANEL + "/Pointer"
    return obj("Pointer", [rect((130, -70), (220, 120))], [
        widget("OverlapA", "Button", (-20, 10), (150, 56), "Over A"),
        widget("OverlapB", "Button", (20, -10), (150, 56), "Over B"),
        obj("DownLeft", [rect((-110, -60), (0, 0))]),
        obj("UpRight", [rect((110, 60), (0, 0))]),
        obj("Stick", [rect((0, 0), (18, 18)), image("#FF5050", raycast=False),
                      {"type": "SwitchStickPointer", "DownLeftBound": ref(here + "/DownLeft"), "UpRightBound": ref(here + "/UpRight"),
                       "StickSpeed": 6, "DPadSpeed": 3}]),
    ])


def panel():
    release = widget("Release", "SwitchUIEventButton", (-120, 95), (220, 44), "Confirm on release", hoverSoundType="AllDirection")
    hover = widget("Hover", "UIEventButton", (120, 95), (220, 44), "Hover left/right", hoverSoundType="Horizontal")
    pads = [obj("X presses Release", [{"type": "SwitchButtonEvent", "Button": "X", "Sumbitable": ref(PANEL + "/Release", "SwitchUIEventButton")}]),
            obj("Y presses Hover", [{"type": "SwitchButtonEvent", "Button": "Y", "Sumbitable": ref(PANEL + "/Hover", "UIEventButton")}])]
    return obj("Panel", [rect((-20, -110), (520, 440), (1, 1), (1, 1), (1, 1)), image("#1A2230E0"), {"type": "CanvasGroup"},
                         {"type": "CandidateUISelectOnEnable", "FocusCanvasGroup": ref(PANEL, "CanvasGroup"), "enableNavigation": True,
                          "SelecteOnEnable": [ref(PANEL + "/Release"), ref(PANEL + "/Hover")]}],
               [text("Title", "Controls (X and Y press the buttons above)", (0, 195), (500, 30), 20), prompts(), release, hover,
                slider_row(), scroll_list(), pointer_corner(), *pads])


write_template("content/GUI/InputControls.template.json", canvas(ROOT, [panel()], sorting=10))
