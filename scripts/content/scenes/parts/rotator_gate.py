"""The rotator gate of "SealGate": a stone gate of three horizontal hubs in a column and two vertical hubs linking
their left ends, with six coloured pieces on them and eight key slots on the pieces' ways. A turn button per hub turns
it half round; the pieces between two hubs belong to whichever turns next. The gate opens when every slot has last
seen the colour the gate wants there (or, where it wants none, no piece at all). The code is worked out here from a
short run of turns, so the gate always has a way open."""
import math

from lib.art_kit import PALETTES
from lib.scene_kit import obj, world, rect, full, image, label, button, ref, call, dump
from scenes.parts.seal_gate import png, stand, TILE

ART = PALETTES["cave"]
PANEL = "RotatorPanel"
GATE = PANEL + "/Gate"
ROWS = [250, -30, -310]  # the horizontal hubs' heights, top first
LEFT_X = -40  # the left spots of every row, where the vertical hubs meet the horizontal ones
SPREAD = 70  # a horizontal hub's pieces stand this far either side of its centre
# A vertical hub's bottom piece goes round its right side, past the slots of the rows it links: with these sizes it
# keeps 41 units from their middles, clear of the 32 at which a piece and a slot touch.
PIECE, SLOT = 22, 10  # radii, canvas units
COLOURS = ["#C8483A", "#5AB48C", "#E8B040"]  # the pieces' types 0, 1 and 2
# The pieces' types at the start, row by row: (left, right).
START = [(0, 1), (2, 0), (1, 2)]
# A turn is half round, anticlockwise. Hubs: H0..H2 the rows, V0 links rows 0 and 1, V1 rows 1 and 2.
ANGLE = 180
SOLUTION = ["V0", "H0", "V1", "H1"]


def hub_centre(hub):
    if hub[0] == "H":
        return LEFT_X + SPREAD, ROWS[int(hub[1])]
    k = int(hub[1])
    return LEFT_X, (ROWS[k] + ROWS[k + 1]) / 2


def vertical_radius(k):
    return (ROWS[k] - ROWS[k + 1]) / 2


def slots():
    """The eight key slots: over and under each row's hub, then left of each vertical hub."""
    out_ = []
    for row in range(3):
        x, y = hub_centre(f"H{row}")
        out_ += [(x, y + SPREAD), (x, y - SPREAD)]
    for k in range(2):
        x, y = hub_centre(f"V{k}")
        out_.append((x - vertical_radius(k), y))
    return out_


def code():
    """The slots' last types after the solution's turns (-1 where no piece passes), in slot order."""
    spots = {(row, side): START[row][side] for row in range(3) for side in range(2)}
    seen = [-1] * 8
    for hub in SOLUTION:
        k = int(hub[1])
        if hub[0] == "H":  # anticlockwise: the right piece goes over the top, the left one under
            seen[2 * k], seen[2 * k + 1] = spots[(k, 1)], spots[(k, 0)]
            spots[(k, 0)], spots[(k, 1)] = spots[(k, 1)], spots[(k, 0)]
        else:  # the top piece goes round the left side; the bottom one round the right, past no slot
            seen[6 + k] = spots[(k, 0)]
            spots[(k, 0)], spots[(k + 1, 0)] = spots[(k + 1, 0)], spots[(k, 0)]
    return seen


def _png(name, size, draw):
    return png("RotatorGate", name, size, draw)


def sprites():
    h = 32

    def ring(colour, inner, outer):
        return lambda c: c.fill(lambda x, y: inner ** 2 <= (x - h) ** 2 + (y - h) ** 2 <= outer ** 2, (0, 0, 2 * h, 2 * h), colour)

    def piece(colour):
        return lambda c: (c.ellipse(h, h, 30, 30, ART["ink"]), c.ellipse(h, h, 27, 27, colour, light=lambda x, y: 1.15 - 0.3 * (x + y) / (4 * h)))
    return {
        "pieces": [_png(f"Piece{i}", 2 * h, piece(c)) for i, c in enumerate(COLOURS)],
        "hub": _png("Hub", 2 * h, lambda c: (c.ellipse(h, h, 30, 30, ART["stone"]), c.ellipse(h, h, 12, 12, ART["ink"]))),
        "track": _png("Track", 2 * h, ring(ART["near"], 29, 31)),
        "slot": _png("Slot", 2 * h, ring("#D8D8E0", 22, 30)),
        "want": [_png(f"Want{i}", 2 * h, ring(c, 24, 31)) for i, c in enumerate(COLOURS)],
    }


def gate_animator(height):
    """The gate stands `height` (its y scale) and sinks into the ground when told to open."""
    dump("content/animators/rotator_gate.controller.json", {
        "parameters": {"open": "bool"},
        "layers": [{"name": "Base", "default": "Shut", "states": [
            {"name": "Shut", "clip": {"length": 0.1, "loop": True, "tracks": [{"property": "scale.y", "keys": [[0, height]]}]}},
            {"name": "Opening", "clip": {"length": 0.9, "tracks": [{"property": "scale.y", "keys": [[0, height], [0.9, 0.05]]}]}}],
            "transitions": [], "anyState": [{"to": "Opening", "when": ["open"]}]}]})
    return "animators/rotator_gate"


def picture(name, pos, size, sprite, active=True):
    return obj(name, [rect(pos, (size, size)), image("#FFFFFF", raycast=False, Sprite=sprite)], active=active)


def piece(name, pos, kind, pics):
    return obj(name, [rect(pos, (2 * PIECE, 2 * PIECE)), image("#FFFFFF", raycast=False, Sprite=pics["pieces"][kind]),
                      {"type": "CircleCollider2D", "Radius": PIECE, "IsTrigger": True},
                      {"type": "Rigidbody2D", "BodyType": "Kinematic"}, {"type": "PatchRotator", "Type": kind}])


def hub(name, pics):
    """A hub: its disc and track (drawn under the pieces it holds), its pieces at the start, and its neighbours."""
    x, y = hub_centre(name)
    me = f"{GATE}/{name}"
    fields = {"type": "RotateCenter", "isLeftRight": name[0] == "H", "PuzzleCore": ref(PANEL)}
    children = []
    if name[0] == "H":
        row = int(name[1])
        for side, dx in ((0, -SPREAD), (1, SPREAD)):
            n = f"Piece{row}{'LR'[side]}"
            children.append(piece(n, (dx, 0), START[row][side], pics))
            fields["leftChild" if side == 0 else "rightChild"] = ref(f"{me}/{n}")
        size = 2 * SPREAD + 2 * PIECE
    else:
        k = int(name[1])
        fields.update(topRightCenter=ref(f"{GATE}/H{k}"), botRightCenter=ref(f"{GATE}/H{k + 1}"))
        size = 2 * vertical_radius(k) + 2 * PIECE
    track = obj("Track", [rect((0, 0), (size - 2 * PIECE + 4, size - 2 * PIECE + 4)), image("#FFFFFF", raycast=False, Sprite=pics["track"])])
    return obj(name, [rect((x, y), (2 * PIECE, 2 * PIECE)), fields], [track, picture("Disc", (0, 0), 40, pics["hub"])] + children)


def turn_button(name, key, pos, hub_name):
    return button(name, key, pos, [call(f"{GATE}/{hub_name}", "RotateCenter", "RotateByDegree", ANGLE)])


def rotator_panel():
    pics = sprites()
    wanted = code()
    slot_objs = []
    for i, (x, y) in enumerate(slots()):
        w = wanted[i]
        mark = [picture("Want", (0, 0), 2 * SLOT + 14, pics["want"][w])] if w >= 0 else []
        slot_objs.append(obj(f"Slot{i}", [rect((x, y), (2 * SLOT + 8, 2 * SLOT + 8)), image("#FFFFFF", raycast=False, Sprite=pics["slot"]),
                                          {"type": "CircleCollider2D", "Radius": SLOT, "IsTrigger": True}, {"type": "KeyPatches"}], mark))
    hubs = ["V0", "V1", "H0", "H1", "H2"]
    buttons = [turn_button(f"TurnRow{r}", "RotatorTurnRow", (480, ROWS[r]), f"H{r}") for r in range(3)]
    buttons += [turn_button(f"TurnLink{k}", "RotatorTurnLink", (-480, hub_centre(f"V{k}")[1]), f"V{k}") for k in range(2)]
    controller = {
        "type": "RotatorPuzzle", "FocusCanvasGroup": ref(PANEL + "/Buttons", "CanvasGroup"), "puzzleID": "RotatorGate",
        "CloseBtn": ref(PANEL + "/Leave", "Button"), "assignUICamera": False,
        "focusCanvasPreviousSelected": ref(PANEL + "/Buttons/TurnRow0"),
        "buttons": [ref(f"{PANEL}/Buttons/{b['name']}", "UIEventButton") for b in buttons],
        "keyPatches": [ref(f"{GATE}/Slot{i}") for i in range(8)], "CorrectPwd": wanted, "Door": ref("RotatorGate"),
        "solveEvent": [call("RotatorOpenSign", "GameObject", "SetActive", True)],
    }
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5, "PlaneDistance": 1},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 880)), image(ART["ink"], raycast=False)]),
        label("Title", "", (0, 395), (1000, 56), 40, key="RotatorTitle"),
        label("Rule", "", (0, 350), (1300, 40), 22, "#D8D8E0", key="RotatorRule"),
        obj("Gate", [rect()], [hub(h, pics) for h in hubs] + slot_objs),
        obj("Buttons", [rect(), {"type": "CanvasGroup", "Interactable": True}], buttons),
        button("Leave", "RotatorClose", (-560, 395), []),
    ], active=False)


def rotator_gate(sign, x):
    """The gate on the way, its stand (confirm, a click or a tap opens the panel), its sign and what its opening shows."""
    wheel = world("Wheel", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/Circle", "Color": ART["cloth"]}], scale=(0.9 / TILE, 0.9 / TILE), position=(0, 0.6))
    gate = world("RotatorGate", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": ART["stone"]},
                                 {"type": "Animator", "Controller": gate_animator(round(2.4 / TILE, 4))}],
                 position=(x + 1.2, 1.2), scale=(1.0 / TILE, 2.4 / TILE))
    opened = sign("RotatorOpenSign", "RotatorOpenSign", (x + 1.2, 3.4), 0.22)
    opened["active"] = False
    return [stand("RotatorStand", PANEL, x, [wheel]), gate, sign("RotatorSign", "RotatorSign", (x + 0.8, 4.1), 0.22), opened, rotator_panel()]
