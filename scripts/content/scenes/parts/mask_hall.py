"""The mask hall ("MaskHall"), reached by a door from "SymbolHall": the scribe's desk, whose panel holds a figure of
five dots and eight strokes (a house with its roof) to be drawn in one line without going over a stroke twice, and
past the greeter the mask-painter's table (opera_mask.py).
make-level-scenes.py writes the level through `write_mask_level`; the paper, the figure and the dots are drawn here
with the art kit, in the shrine's palette."""
from lib.scene_kit import *  # noqa: F403
from lib.art_kit import Canvas, PALETTES, rgba, shade
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph
from scenes.parts.opera_mask import mask_corner

build_list.add("MaskHall")

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
INK = PALETTES["shrine"]
LINE_PANEL = "OneLinePanel"
LINE_BOARD = LINE_PANEL + "/Board"
LINE_CONTROLLER = "OneLinePuzzleController"
# The dots in panel units: the house's floor (0, 1), its eaves (2 right, 3 left) and the roof's ridge (4), high
# enough over the eaves that the d-pad steps up to it from either.
DOTS = [(-170, -230), (170, -230), (170, 70), (-170, 70), (0, 250)]
# The strokes, smaller dot first: the walls, the floor, the eaves' beam, both diagonals and the roof. Only the
# floor's two dots meet an odd number of strokes, so the one line starts on one of them and ends on the other.
STROKES = [(0, 1), (1, 2), (2, 3), (0, 3), (0, 2), (1, 3), (3, 4), (2, 4)]
FIGURE = (520, 560)  # the figure's picture, panel units; its centre is the panel's
DOT_PX = 64


def figure_picture():
    """The strokes of the figure in faint ink on the paper, for the player to follow."""
    w, h = FIGURE
    c = Canvas(w, h)
    ink = rgba(INK["ink"], 70)
    at = lambda d: (DOTS[d][0] + w / 2, h / 2 - DOTS[d][1])
    for a, b in STROKES:
        c.capsule(at(a), at(b), 5, ink)
    c.save(out("content/Sprites/OneLine/Figure.png"))
    return "Sprites/OneLine/Figure"


def paper_picture():
    """The sheet the figure is drawn on: warm paper with a darker wooden border."""
    w, h = 640, 660
    c = Canvas(w, h)
    c.rect(0, 0, w, h, shade(INK["wood"], 0.8), radius=18)
    c.gradient(14, 14, w - 14, h - 14, "#EFE4C8", "#D9C9A2")
    c.save(out("content/Sprites/OneLine/Paper.png"))
    return "Sprites/OneLine/Paper"


def dot_pictures():
    """A dot's four looks: ink at rest, a gold ring where the stroke may go, blue on the stroke, and blue with a
    light ring where the stroke stands; and the ring that marks the pad's dot."""
    n, m = DOT_PX, DOT_PX / 2
    paths = {}

    def save(name, draw, size=n):
        c = Canvas(size, size)
        draw(c, size / 2)
        c.save(out(f"content/Sprites/OneLine/{name}.png"))
        paths[name] = f"Sprites/OneLine/{name}"
    save("DotIdle", lambda c, r: c.ellipse(r, r, 16, 16, INK["ink"]))
    save("DotHighlight", lambda c, r: (c.ellipse(r, r, 28, 28, INK["light"]), c.ellipse(r, r, 16, 16, INK["ink"])))
    save("DotLit", lambda c, r: c.ellipse(r, r, 18, 18, "#2F5FC8"))
    save("DotCurrent", lambda c, r: (c.ellipse(r, r, 28, 28, "#DCE8FF"), c.ellipse(r, r, 20, 20, "#2F5FC8")))
    # The dot's own picture takes the pointer: a solid disc, hidden under its looks.
    save("DotHit", lambda c, r: c.ellipse(r, r, m - 2, m - 2, (255, 255, 255, 255)))
    save("SelectRing", lambda c, r: c.fill(lambda x, y: 36 * 36 <= (x - r) ** 2 + (y - r) ** 2 <= 44 * 44, (0, 0, 96, 96), INK["cloth"]), 96)
    return paths


def dot_controller():
    """The dot's looks as states that show one child each."""
    looks = ["Idle", "Highlight", "Lit", "Current"]

    def state(name, shown):
        tracks = [{"path": look, "property": "active", "keys": [[0, 1 if look == shown else 0], [0.1, 1 if look == shown else 0]]}
                  for look in looks]
        return {"name": name, "clip": {"length": 0.1, "loop": True, "tracks": tracks}}
    dump("content/animators/one_line_dot.controller.json", {"layers": [{"name": "Base", "default": "idle", "states": [
        state("idle", "Idle"), state("highlight", "Highlight"), state("lit", "Lit"), state("current", "Current")]}]})
    return "animators/one_line_dot"


# The dot's own tint stays white: its looks are its children's.
PLAIN_TINTS = {"NormalColor": "#FFFFFF", "HighlightedColor": "#FFFFFF", "PressedColor": "#FFFFFF", "SelectedColor": "#FFFFFF"}


def dot(i, pics, animator):
    x, y = DOTS[i]
    look = lambda name, active=False: obj(name, [rect((0, 0), (DOT_PX, DOT_PX)), image("#FFFFFF", raycast=False, Sprite=pics["Dot" + name])], active=active)
    return obj(f"Dot{i}", [rect((x, y), (DOT_PX, DOT_PX)),
                           image("#FFFFFF00", Sprite=pics["DotHit"], AlphaHitTestMinimumThreshold=0.8),
                           {"type": "Dot", "index": i, "puzzleController": ref(LINE_PANEL, LINE_CONTROLLER), "Colors": PLAIN_TINTS}], [
        obj("Look", [rect((0, 0), (DOT_PX, DOT_PX)), {"type": "Animator", "Controller": animator}],
            [look("Idle", True), look("Highlight"), look("Lit"), look("Current")]),
    ])


def one_line_panel():
    pics = dot_pictures()
    animator = dot_controller()
    controller = {
        "type": LINE_CONTROLLER, "FocusCanvasGroup": ref(LINE_BOARD, "CanvasGroup"), "puzzleID": "OneLine",
        "CloseBtn": ref(LINE_PANEL + "/Leave", "Button"), "assignUICamera": False,
        "SelectICON": ref(LINE_BOARD + "/SelectRing"),
        "correctDotPairList": [{"dotPair": list(s)} for s in STROKES],
        "allowedDotList": list(range(len(DOTS))),
        "allDotList": [ref(f"{LINE_BOARD}/Dot{i}", "Dot") for i in range(len(DOTS))],
        "focusCanvasPreviousSelected": ref(f"{LINE_BOARD}/Dot0"),
        "playerLineWidth": 0.14, "playerLineColor": "#2F5FC8",
        "solveEvent": [call(LINE_PANEL + "/Solved", "GameObject", "SetActive", True),
                       call("OneLineSolvedSign", "GameObject", "SetActive", True)],
    }
    # The panel sorts under its own lines (order -8 of "UI") and the dots over them, on a canvas of their own. It
    # stands a step in front of the camera, so its dots take the pointer before the world.
    board = obj("Board", [rect(), {"type": "Canvas", "OverrideSorting": True, "SortingLayerName": "UI", "SortingOrder": 0},
                          {"type": "CanvasGroup", "Interactable": True}],
                [dot(i, pics, animator) for i in range(len(DOTS))]
                + [obj("SelectRing", [rect(DOTS[0], (96, 96)), image("#FFFFFF", raycast=False, Sprite=pics["SelectRing"])], active=False)])
    return obj(LINE_PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": -20, "PlaneDistance": 1},
                            {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                            controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1100, 840)), image("#14141C", raycast=False)]),
        obj("Paper", [rect((0, -10), (640, 660)), image("#FFFFFF", raycast=False, Sprite=paper_picture())]),
        obj("Figure", [rect((0, 0), FIGURE), image("#FFFFFF", raycast=False, Sprite=figure_picture())]),
        label("Title", "", (0, 375), (1000, 56), 40, key="OneLineTitle"),
        label("Rule", "", (0, 336), (1040, 36), 22, "#D8D8E0", key="OneLineRule"),
        board,
        label("Solved", "", (0, -375), (800, 50), 30, "#9BE07A", key="OneLineSolved", active=False),
        button("Leave", "OneLineClose", (-440, 385), []),
    ], active=False)


def scribe_desk(x):
    """A low desk with a sheet and an ink stone; confirm while standing at it, or a click or tap, opens the panel."""
    top = world("Top", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": INK["wood"]}], scale=(1.6 / TILE, 0.2 / TILE), position=(0, 0))
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour(tuple(v / 255 for v in shade(INK["wood"], 0.7)))}], scale=(1.4 / TILE, 0.6 / TILE), position=(0, -0.4))
    sheet = world("Sheet", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#EFE4C8"}], scale=(0.7 / TILE, 0.1 / TILE), position=(-0.2, 0.15))
    stone = world("InkStone", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": INK["ink"]}], scale=(0.3 / TILE, 0.14 / TILE), position=(0.5, 0.17))
    return world("ScribeDesk", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("ScribeDesk", "MaskHall"), "References": [ref(LINE_PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("ScribeDesk", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("ScribeDesk", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(LINE_PANEL, "GameObject", "SetActive", True)]},
    ], [top, legs, sheet, stone], position=(x, 0.7))


def mask_hall(sign):
    solved = sign("OneLineSolvedSign", "OneLineSolved", (-5.5, 2.3), size=0.24)
    solved["active"] = False
    return [scribe_desk(-5.5), sign("ScribeDeskSign", "ScribeDeskSign", (-5.5, 2.8)), one_line_panel(), solved] + mask_corner(sign, 2.8)


def mask_door(door, sign):
    """The symbol hall's door to the mask hall, between the greeter and the hill, entered by standing in it for a
    second (the hero walks through it on the way to the hall's main door)."""
    return [door("MaskDoor", "SymbolHall-MaskHall", "MaskHall", 1.4, stay=1),
            sign("MaskDoorSign", "DoorTo_MaskHall", (1.4, 3.2))]


def write_mask_level(level, door, sign):
    """Writes the mask hall; its main door leads back to the symbol hall."""
    write_scene("content/Scenes/MaskHall.scene.json", level(
        "MaskHall", "dozir_home_ckpt", "SymbolHall", ("#24202C", "#4A4048", "#6A5A58"), mask_hall(sign)))
