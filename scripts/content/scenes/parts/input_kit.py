"""Builders for the pointer and prompt parts of the interface: the strip of button prompts that turn with the
device in use, and the pointer HUD group shown only for mouse and touch. the interface's HUD (interface.py) calls `input_hud`."""
from lib.scene_kit import obj, rect, image

# The prompt strip's buttons, in the order they stand, bottom left.
PROMPT_BUTTONS = ["A", "B", "X", "Y", "L", "R", "ZL", "ZR", "Minus", "Plus", "Up", "Left"]
HINTS = "GUI/ButtonHints"


def prompt(button):
    """One prompt icon: its image shows `button`'s glyph for the device in use; touch takes it out of the strip."""
    # Blank until a device is known: the type "none" changes no prompt. A keycap drawn takes the pointer off the
    # world; its clear corners and a blank one do not.
    return obj("Prompt_" + button, [rect((0, 0), (40, 40)), image("#FFFFFF", Sprite="blank", AlphaHitTestMinimumThreshold=0.1),
                                    {"type": "LayoutElement", "PreferredWidth": 40, "PreferredHeight": 40},
                                    {"type": "ButtonHintListener", "button": button, "SpriteDB": HINTS, "键鼠": "响应键鼠"}])


def input_hud():
    """The button prompts and the pointer HUD group, children of the HUD."""
    strip = obj("ButtonPrompts", [rect((16, 16), (len(PROMPT_BUTTONS) * 44, 40), (0, 0), (0, 0), (0, 0)),
                                  {"type": "HorizontalLayoutGroup", "Spacing": 4, "ChildControlWidth": False, "ChildControlHeight": False,
                                   "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}],
                [prompt(b) for b in PROMPT_BUTTONS])
    pointer = obj("PointerHud", [rect((-16, 16), (96, 48), (1, 0), (1, 0), (1, 0)), {"type": "MouseUIControl"}],
                  [obj("PointerIcon", [rect((0, 0), (48, 48)), image("#FFFFFF", raycast=False, Sprite="GUI/Glyphs/Pointer"),
                                      {"type": "MouseInputTypeListener"}])])  # the mouse's arrow: gone for a finger
    return [strip, pointer]


def tap_stone(x, to_x, tile):
    """A stone at `x` on the ground: tapping or clicking it (or confirm beside it) uses its teleport zone, which
    moves the hero to `to_x`. `tile` is the size of the white square sprite in world units."""
    from lib.scene_kit import world, ref
    pic = world("Picture", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#9AA5B1"}],
                scale=(0.5 / tile, 0.5 / tile))
    zone = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.6, 0.6]},
                          {"type": "ItemZone", "_zone_type": "teleport", "TelePortTargetPos": ref("TapStoneTarget"), "teleportDelay": 0.3}])
    return [world("TapStone", [{"type": "Item"}], [zone, pic], position=(x, 0.25)),
            world("TapStoneTarget", position=(to_x, 0.2))]
