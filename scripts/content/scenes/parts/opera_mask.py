"""The mask-painter's table of the mask hall and its panel: a plain opera mask of three patterns (the forehead's
flame, the brows and the cheeks), four pools of base colour, a brush that mixes what it is dipped in, and the
master's sketch of the finished mask. mask_hall.py places the table; the mask, the pools and the sketch are drawn
here with the art kit."""
from lib.scene_kit import *  # noqa: F403
from lib.art_kit import Canvas, rgba
from scenes.parts.board_hall import stand_graph

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
PANEL = "MaskPanel"
CONTROLLER = "OperaMasqueController"
BOARD = PANEL + "/Board"
FACE_AT = (-170, 10)  # the mask's centre, panel units
# The base colours by the names the pools use, and their paint.
BASES = {"White": "#F4F1E8", "Red": "#C8302A", "Cyan": "#2FA8C8", "Yellow": "#E8C030"}
# The mixing table: each combination the master wrote down and the colour it makes; three colours make mud.
TONES = [(["White"], "#F4F1E8"), (["Red"], "#C8302A"), (["Cyan"], "#2FA8C8"), (["Yellow"], "#E8C030"),
         (["Red", "Yellow"], "#E07820"), (["Red", "White"], "#E890A0"), (["Cyan", "Yellow"], "#5AA040"),
         (["Cyan", "White"], "#A8D8E8"), (["Yellow", "White"], "#F0E0A0"), (["Red", "Cyan"], "#6A3A8A")]
RUINED = "#4A3A30"
# The patterns: (name, required set, its pieces as (offset from the mask's centre, shape)).
PATTERNS = [
    ("Forehead", ["Red", "Yellow"], [((0, 150), "flame")]),
    ("Brows", ["Cyan", "Yellow"], [((-80, 62), "brow_l"), ((80, 62), "brow_r")]),
    ("Cheeks", ["Red", "White"], [((-112, -62), "cheek"), ((112, -62), "cheek")]),
]
SHAPE_SIZE = {"flame": (130, 150), "brow_l": (110, 44), "brow_r": (110, 44), "cheek": (96, 76)}
POOLS_Y, POOLS_X = -50, [220, 320, 420, 520]
INDICATORS_Y, INDICATORS_X = -160, [290, 370, 450]
SKETCH_AT, SKETCH_SCALE = (370, 170), 0.5


def draw_shape(c, kind, ox, oy, scale, colour):
    """A piece of the mask, its box's top left at (ox, oy) in `c`, drawn at `scale`."""
    w, h = (v * scale for v in SHAPE_SIZE[kind])
    if kind == "flame":
        pts = [(0.5, 0), (0.68, 0.3), (0.95, 0.45), (0.85, 0.8), (0.5, 1), (0.15, 0.8), (0.05, 0.45), (0.32, 0.3)]
        c.polygon([(ox + x * w, oy + y * h) for x, y in pts], colour)
    elif kind in ("brow_l", "brow_r"):
        low, high = (oy + h * 0.7, oy + h * 0.3) if kind == "brow_l" else (oy + h * 0.3, oy + h * 0.7)
        c.capsule((ox + h * 0.4, low), (ox + w - h * 0.4, high), h * 0.3, colour)
    else:
        c.ellipse(ox + w / 2, oy + h / 2, w / 2 - 1, h / 2 - 1, colour)


def piece_picture(kind):
    """A piece in plain white, tinted by the paint it takes."""
    w, h = SHAPE_SIZE[kind]
    c = Canvas(w, h)
    draw_shape(c, kind, 0, 0, 1, (255, 255, 255, 255))
    c.save(out(f"content/Sprites/OperaMask/{kind}.png"))
    return f"Sprites/OperaMask/{kind}"


FACE = (400, 500)


def draw_face(c, cx, cy, scale, paints=None):
    """The mask's face, its eyes and mouth, centred at (cx, cy); with `paints` ({pattern: colour}) the patterns too."""
    fw, fh = FACE[0] * scale, FACE[1] * scale
    c.ellipse(cx, cy, fw / 2, fh / 2, (236, 228, 214, 255))
    for dx in (-80, 80):
        c.ellipse(cx + dx * scale, cy - 10 * scale, 36 * scale, 16 * scale, rgba("#18161C"))
    c.capsule((cx - 50 * scale, cy + 150 * scale), (cx + 50 * scale, cy + 150 * scale), 10 * scale, rgba("#8A2A2A"))
    for name, _, pieces in PATTERNS:
        if not paints:
            break
        for (dx, dy), kind in pieces:
            w, h = SHAPE_SIZE[kind]
            draw_shape(c, kind, cx + (dx - w / 2) * scale, cy - (dy + h / 2) * scale, scale, rgba(paints[name]))


def face_picture():
    c = Canvas(*FACE)
    draw_face(c, FACE[0] / 2, FACE[1] / 2, 1)
    c.save(out("content/Sprites/OperaMask/Face.png"))
    return "Sprites/OperaMask/Face"


def sketch_picture():
    """The master's sketch: the finished mask, small, on a card."""
    tone = {tuple(sorted(s)): col for s, col in TONES}
    paints = {name: tone[tuple(sorted(need))] for name, need, _ in PATTERNS}
    w, h = int(FACE[0] * SKETCH_SCALE) + 40, int(FACE[1] * SKETCH_SCALE) + 40
    c = Canvas(w, h)
    c.rect(0, 0, w, h, rgba("#D9C9A2"), radius=10)
    draw_face(c, w / 2, h / 2, SKETCH_SCALE, paints)
    c.save(out("content/Sprites/OperaMask/Sketch.png"))
    return "Sprites/OperaMask/Sketch", (w, h)


def round_picture(name, n, ring=0):
    """A white disc (or, with `ring`, a ring that wide) of n pixels, tinted where it is used."""
    c = Canvas(n, n)
    r = n / 2
    c.fill(lambda x, y: (r - ring if ring else 0) ** 2 <= (x - r) ** 2 + (y - r) ** 2 <= (r - 1) ** 2, (0, 0, n, n), (255, 255, 255, 255))
    c.save(out(f"content/Sprites/OperaMask/{name}.png"))
    return f"Sprites/OperaMask/{name}"


def wash_controller():
    """The wash: a ring of water widens over the brush's colours and is gone."""
    scale = lambda axis: {"path": "Water", "property": "scale." + axis, "keys": [[0, 0.4], [0.6, 1.4]]}
    shown = lambda v: {"path": "Water", "property": "active", "keys": [[0, v], [0.6, v]]}
    dump("content/animators/mask_wash.controller.json", {"layers": [{"name": "Base", "default": "idle", "states": [
        {"name": "idle", "clip": {"name": "idle", "length": 0.1, "loop": True, "tracks": [shown(0)]}},
        {"name": "cleanAnimation", "clip": {"name": "cleanAnimation", "length": 0.6, "tracks": [shown(1), scale("x"), scale("y")]},
         "transitions": [{"to": "idle", "exitTime": 1}]}]}]})
    return "animators/mask_wash"


def pattern(name, need, pieces, pics):
    me = f"{BOARD}/Mask/{name}"
    blocks = []
    for k, ((dx, dy), kind) in enumerate(pieces):
        blocks.append(obj(f"{name}{k}", [rect((dx, dy), SHAPE_SIZE[kind]), image("#FFFFFF", Sprite=pics[kind]),
                                         {"type": "PatternArea", "masquePatternParent": ref(me, "MasquePattern")},
                                         {"type": "Selectable", "Colors": PLAIN}]))
    return obj(name, [rect(), {"type": "MasquePattern", "correctColorStack": need, "puzzleController": ref(PANEL, CONTROLLER),
                               "masqueBlock": [ref(f"{me}/{name}{k}", "Image") for k in range(len(pieces))]}], blocks)


# A piece or a pool keeps its own paint under the pad's focus: only the brush shows where the pad is.
PLAIN = {"NormalColor": "#FFFFFF", "HighlightedColor": "#FFFFFF", "PressedColor": "#FFFFFF", "SelectedColor": "#FFFFFF"}


def pool(i, base, disc):
    me = f"{BOARD}/Pools/{base}Pool"
    return obj(f"{base}Pool", [rect((POOLS_X[i], POOLS_Y), (80, 80)), image(BASES[base], Sprite=disc),
                               {"type": "Palette", "colorBase": base, "puzzleController": ref(PANEL, CONTROLLER), "pool": ref(me, "Image")},
                               {"type": "UIEventButton", "Interactable": True, "Colors": PLAIN,
                                "OnClick": [call(me, "Palette", "Tone")]}],
               [label("Name", "", (0, -56), (120, 30), 20, "#D8D8E0", key=f"MaskPaint{base}")])


def mask_panel():
    pics = {kind: piece_picture(kind) for kind in SHAPE_SIZE}
    disc, ring = round_picture("Disc", 80), round_picture("Ring", 96, ring=10)
    sketch, sketch_size = sketch_picture()
    controller = {
        "type": CONTROLLER, "FocusCanvasGroup": ref(BOARD, "CanvasGroup"), "puzzleID": "OperaMask",
        "CloseBtn": ref(PANEL + "/Leave", "Button"), "assignUICamera": False,
        "cleanAnimation": ref(PANEL + "/Wash", "Animator"), "cleanAnimationDisableObjects": [ref(PANEL + "/Brush")],
        "brushOriginalColor": "#FFFFFF", "ruinedColor": RUINED, "painter": ref(PANEL + "/Brush", "Painter"),
        "masques": [ref(f"{BOARD}/Mask/{n}", "MasquePattern") for n, _, _ in PATTERNS],
        "colorTones": [{"colorStack": s, "color": col} for s, col in TONES],
        "FirstSelect": ref(f"{BOARD}/Pools/RedPool"),
        "solveEvent": [call(PANEL + "/Solved", "GameObject", "SetActive", True), call("MaskSolvedSign", "GameObject", "SetActive", True)],
    }
    indicators = [obj(f"Indicator{i}", [rect((x, INDICATORS_Y), (48, 48)), image("#FFFFFF00", raycast=False, Sprite=disc)])
                  for i, x in enumerate(INDICATORS_X)]
    brush = obj("Brush", [rect((POOLS_X[1], POOLS_Y + 90), (72, 72)),
                          {"type": "Painter", "puzzleController": ref(PANEL, CONTROLLER),
                           "LowerLeft": ref(PANEL + "/LowerLeft"), "TopRight": ref(PANEL + "/TopRight"),
                           "indicators": [ref(f"{BOARD}/Colours/Indicator{i}", "Image") for i in range(len(INDICATORS_X))],
                           "brush": ref(PANEL + "/Brush/Tip", "Image"), "transparent": "#FFFFFF00", "grey": "#7A7A80"}], [
        obj("Rim", [rect((0, 0), (72, 72)), image("#2A2226", raycast=False, Sprite=ring)]),
        obj("Tip", [rect((0, 0), (52, 52)), image("#FFFFFF", raycast=False, Sprite=disc)]),
    ])
    wash = obj("Wash", [rect((INDICATORS_X[1], INDICATORS_Y), (200, 200)), {"type": "Animator", "Controller": wash_controller()}],
               [obj("Water", [rect((0, 0), (200, 200)), image("#6FB8E0C0", raycast=False, Sprite=ring)], active=False)])
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5, "PlaneDistance": 1},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1200, 840)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 375), (1000, 56), 40, key="MaskTitle"),
        label("Rule", "", (0, 334), (1160, 36), 21, "#D8D8E0", key="MaskRule"),
        obj("Board", [rect(), {"type": "CanvasGroup", "Interactable": True}], [
            obj("Face", [rect(FACE_AT, FACE), image("#FFFFFF", raycast=False, Sprite=face_picture())]),
            obj("Mask", [rect(FACE_AT)], [pattern(n, need, pieces, pics) for n, need, pieces in PATTERNS]),
            obj("Sketch", [rect(SKETCH_AT, sketch_size), image("#FFFFFF", raycast=False, Sprite=sketch)]),
            label("SketchName", "", (SKETCH_AT[0], SKETCH_AT[1] - sketch_size[1] / 2 - 16), (320, 28), 20, "#D8D8E0", key="MaskSketch"),
            obj("Pools", [rect()], [pool(i, b, disc) for i, b in enumerate(BASES)]),
            obj("Colours", [rect()], indicators),
            # Clear of the hint bar along the bottom of the screen, which takes the pointer there.
            button("WashButton", "MaskWash", (INDICATORS_X[1], -250), [call(PANEL, CONTROLLER, "Clean")]),
        ]),
        wash,
        label("Solved", "", (FACE_AT[0], -330), (600, 50), 30, "#9BE07A", key="MaskSolved", active=False),
        button("Leave", "MaskClose", (-440, 385), []),
        obj("LowerLeft", [rect((-580, -400))]),
        obj("TopRight", [rect((580, 400))]),
        brush,
    ], active=False)


def mask_table(x):
    """The painter's table with a blank mask and four bowls; confirm while standing at it, or a click or tap, opens the panel."""
    top = world("Top", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#6A2E2A"}], scale=(1.6 / TILE, 0.2 / TILE), position=(0, 0))
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#4A201E"}], scale=(1.4 / TILE, 0.6 / TILE), position=(0, -0.4))
    face = world("BlankMask", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#ECE4D6"}], scale=(0.36 / TILE, 0.44 / TILE), position=(-0.35, 0.33))
    bowls = [world(f"Bowl{i}", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": c}], scale=(0.16 / TILE, 0.1 / TILE),
                   position=(0.1 + 0.2 * i, 0.15)) for i, c in enumerate(BASES.values())]
    return world("MaskTable", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("MaskTable", "MaskHall"), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("MaskTable", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("MaskTable", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [top, legs, face] + bowls, position=(x, 0.7))


def mask_corner(sign, x):
    """The table, its sign, the panel and the word of the painted mask, at `x` in the hall."""
    solved = sign("MaskSolvedSign", "MaskSolved", (x, 2.3), size=0.24)
    solved["active"] = False
    # Its sign stands above the greeter's bubble, which opens just left of the table.
    return [mask_table(x), sign("MaskTableSign", "MaskTableSign", (x, 3.6)), mask_panel(), solved]
