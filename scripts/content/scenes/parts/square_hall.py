"""The square hall ("SquareHall"), reached by a door from "StringShrine": the diviner's table, whose panel lays
nine jade counters (one to nine dots, white for odd, black for even) on a three by three board until every row,
column and diagonal adds up to fifteen; and the embroidery frame (embroidery.py). make-level-scenes.py writes the level through `write_square_level`; the
counters, the board's frames and the marks are drawn here too."""
import math

from lib.art_kit import Canvas, PALETTES, rgba, shade
from lib.scene_kit import *  # noqa: F403
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph
from scenes.parts.device_prompts import device_prompts
from scenes.parts.embroidery import embroidery

build_list.add("SquareHall")

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
PANEL = "SquarePanel"
BOARD = PANEL + "/Board"
CONTROLLER = "LuoShuPuzzleController"
PALETTE = PALETTES["shrine"]
SPACING = 140          # canvas units between cell centres
CELL = 124             # a cell's frame and collider
TOKEN = 96             # a counter's picture; its collider is a circle well inside a cell
GRID_X, TRAY_X = -260, 300
GRID_Y = 50            # the board and the tray stand high, clear of the hint bar over the panel's foot
TARGET = 15
# Dots on a 3 x 3 lattice (column, row) for each count, as the old diagrams lay them.
DOTS = {1: [(1, 1)], 2: [(0, 0), (2, 2)], 3: [(0, 0), (1, 1), (2, 2)], 4: [(0, 0), (2, 0), (0, 2), (2, 2)],
        5: [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)], 6: [(0, 0), (0, 1), (0, 2), (2, 0), (2, 1), (2, 2)],
        7: [(0, 0), (0, 1), (0, 2), (1, 1), (2, 0), (2, 1), (2, 2)],
        8: [(0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2)],
        9: [(c, r) for r in range(3) for c in range(3)]}
# The counters lie in the tray in this order, three a row; the list order is the pad's first focus too.
TRAY = [1, 2, 3, 4, 5, 6, 7, 8, 9]
# A counter keeps its own colours in every state (a laid one takes no focus, but is not greyed): its rings mark it.
PLAIN = {"NormalColor": "#FFFFFF", "HighlightedColor": "#FFFFFF", "PressedColor": "#F0F0F0", "SelectedColor": "#FFFFFF", "DisabledColor": "#FFFFFF"}


def counter(n):
    """A jade counter with its dots: white for the odd numbers, black for the even ones."""
    c = Canvas(TOKEN, TOKEN)
    jade = rgba("#6F9C80")
    c.ellipse(TOKEN / 2, TOKEN / 2, TOKEN / 2 - 2, TOKEN / 2 - 2, shade(jade, 0.6))
    c.ellipse(TOKEN / 2, TOKEN / 2, TOKEN / 2 - 6, TOKEN / 2 - 6, jade, light=lambda x, y: 1.15 - 0.3 * (x + y) / TOKEN)
    dot = rgba("#F6F0DC") if n % 2 else rgba(PALETTE["ink"])
    for col, row in DOTS[n]:
        c.ellipse(24 + 24 * col, 24 + 24 * row, 8, 8, dot)
    c.outline(rgba(PALETTE["ink"]), 2)
    return c


def ring(colour, width):
    """A ring round a counter: the marks of the pad's highlight and of the waiting counter."""
    c = Canvas(TOKEN + 16, TOKEN + 16)
    r = (TOKEN + 16) / 2
    for y in range(c.h):
        for x in range(c.w):
            d = math.hypot(x + 0.5 - r, y + 0.5 - r)
            if r - width <= d <= r - 1:
                c.put(x, y, colour)
    return c


def frame(colour, width, inset=0):
    """A square frame the size of a cell."""
    c = Canvas(CELL, CELL)
    for y in range(c.h):
        for x in range(c.w):
            if inset <= min(x, y, CELL - 1 - x, CELL - 1 - y) < inset + width:
                c.put(x, y, colour)
    return c


def cell_ground():
    """The board's cell: dark lacquer with a thin gold edge."""
    c = Canvas(CELL, CELL)
    c.rect(0, 0, CELL, CELL, rgba("#2A1E22"), radius=6)
    c.rect(6, 6, CELL - 6, CELL - 6, rgba("#3A2A2C"), radius=4)
    for y in range(c.h):
        for x in range(c.w):
            if min(x, y, CELL - 1 - x, CELL - 1 - y) < 3:
                c.put(x, y, rgba("#8A6A3A"))
    return c


def sprites():
    paths = {}

    def save(name, canvas):
        rel = f"Sprites/Square/{name}"
        canvas.save(out(f"content/{rel}.png"))
        return rel
    paths["counters"] = {n: save(f"Counter{n}", counter(n)) for n in range(1, 10)}
    paths["cell"] = save("Cell", cell_ground())
    paths["None"] = save("None", Canvas(4, 4))
    paths["Selected"] = save("CounterWaiting", ring(rgba("#E05A40"), 6))
    paths["Unselected"] = paths["None"]
    paths["Highlight"] = save("CounterLit", ring(rgba(PALETTE["light"]), 4))
    paths["PlaceSelected"] = save("CellWaiting", frame(rgba("#E05A40"), 5, inset=8))
    paths["PlaceHighlight"] = save("CellLit", frame(rgba(PALETTE["light"]), 5))
    return paths


def cell_pos(i):
    return GRID_X + (i % 3 - 1) * SPACING, (1 - i // 3) * SPACING + GRID_Y


def cell(i, pics):
    me = f"{BOARD}/Cell{i}"
    return obj(f"Cell{i}", [rect(cell_pos(i), (CELL, CELL)), image("#FFFFFF", raycast=False, Sprite=pics["cell"]),
                            {"type": "BoxCollider2D", "Size": [CELL, CELL]},
                            {"type": "LuoShuPlacement", "puzzleController": ref(PANEL, CONTROLLER),
                             "SelectImage": ref(me + "/Waiting", "Image"), "highlightImage": ref(me + "/Lit", "Image")}], [
        obj("Waiting", [rect((0, 0), (CELL, CELL)), image("#FFFFFF", raycast=False, Sprite=pics["None"])]),
        obj("Lit", [rect((0, 0), (CELL, CELL)), image("#FFFFFF", raycast=False, Sprite=pics["None"])]),
    ])


def line(name, pos, size, rotation=0):
    """A line's collider over its three cells: thin, so a counter on a cell beside it stays clear of it."""
    extra = {"rotation": rotation} if rotation else {}
    return obj(name, [rect(pos, size), {"type": "BoxCollider2D", "Size": list(size)}, {"type": "CountNumber"}], **extra)


def lines():
    span = 2 * SPACING + 40
    out_ = []
    for r in range(3):
        out_.append(line(f"Row{r}", (GRID_X, (1 - r) * SPACING + GRID_Y), (span, 16)))
    for c in range(3):
        out_.append(line(f"Column{c}", (GRID_X + (c - 1) * SPACING, GRID_Y), (16, span)))
    diagonal = (2 * SPACING) * math.sqrt(2) + 40
    out_.append(line("Falling", (GRID_X, GRID_Y), (diagonal, 16), rotation=-45))
    out_.append(line("Rising", (GRID_X, GRID_Y), (diagonal, 16), rotation=45))
    return out_


def tray_pos(k):
    return TRAY_X + (k % 3 - 1) * 120, (1 - k // 3) * 120 + GRID_Y


def token(k, pics):
    n = TRAY[k]
    me = f"{BOARD}/Counter{n}"
    return obj(f"Counter{n}", [rect(tray_pos(k), (TOKEN, TOKEN)), image("#FFFFFF", Sprite=pics["counters"][n]),
                               {"type": "CircleCollider2D", "Radius": 40},
                               {"type": "Ingredient", "quantity": n, "Colors": PLAIN, "clickSFXName": "LuoShu_token",
                                "selectImage": ref(me + "/Waiting", "Image"), "highlightImage": ref(me + "/Lit", "Image")}], [
        obj("Waiting", [rect((0, 0), (TOKEN + 16, TOKEN + 16)), image("#FFFFFF", raycast=False, Sprite=pics["None"])]),
        obj("Lit", [rect((0, 0), (TOKEN + 16, TOKEN + 16)), image("#FFFFFF", raycast=False, Sprite=pics["None"])]),
    ])


def square_panel():
    pics = sprites()
    controller = {
        "type": CONTROLLER, "FocusCanvasGroup": ref(BOARD, "CanvasGroup"), "puzzleID": "MagicSquare",
        "CloseBtn": ref(PANEL + "/Leave", "Button"), "assignUICamera": False,
        "catchRadius": 25, "gameGridSize": [3, 3], "correctNumber": TARGET,
        "ingredientList": [ref(f"{BOARD}/Counter{n}", "Ingredient") for n in TRAY],
        "countNumberList": [ref(f"{BOARD}/Lines/{n}", "CountNumber") for n in
                            ["Row0", "Row1", "Row2", "Column0", "Column1", "Column2", "Falling", "Rising"]],
        "placements": [ref(f"{BOARD}/Cell{i}", "LuoShuPlacement") for i in range(9)],
        "Selected": pics["Selected"], "Unselected": pics["Unselected"], "Highlight": pics["Highlight"],
        "PlaceSelected": pics["PlaceSelected"], "PlaceHighlight": pics["PlaceHighlight"], "None": pics["None"],
        "FirstSelected": ref(f"{BOARD}/Counter{TRAY[0]}", "Ingredient"), "Zixuesan": ref(BOARD + "/Check"),
        "focusCanvasPreviousSelected": ref(f"{BOARD}/Counter{TRAY[0]}"),
        # All nine laid, a pad's focus goes on to the check.
        "readyEvent": [call(PANEL + "/Ready", "GameObject", "SetActive", True), call(PANEL, CONTROLLER, "SelecteZixuesan")],
        "notReadyEvent": [call(PANEL + "/Ready", "GameObject", "SetActive", False)],
        "solveEvent": [call(PANEL + "/Ready", "GameObject", "SetActive", False),
                       call(PANEL + "/Solved", "GameObject", "SetActive", True),
                       call("SquareSolvedSign", "GameObject", "SetActive", True),
                       call("SquareTableSign", "GameObject", "SetActive", False),
                       call("SquareEvents", "StateGraph", "SendEvent", "solved")],
    }
    board = obj("Board", [rect(), {"type": "CanvasGroup", "Interactable": True}], [
        obj("Tray", [rect((TRAY_X, GRID_Y), (400, 400)), image("#241A16", raycast=False)]),
        *[cell(i, pics) for i in range(9)],
        obj("Lines", [rect()], lines()),
        *[token(k, pics) for k in range(9)],
        button("Check", "SquareCheck", (GRID_X, -235), [call(PANEL, CONTROLLER, "CheckWin")]),
        button("Clear", "SquareReset", (TRAY_X, -235), [call(PANEL, CONTROLLER, "Reset"), call(PANEL, CONTROLLER, "SetFirstSelected")]),
    ])
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5, "PlaneDistance": 1},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 860)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 380), (1000, 60), 44, key="SquareTitle"),
        label("Rule", "", (0, 325), (1300, 50), 24, "#D8D8E0", key="SquareRule"),
        board,
        label("Ready", "", (0, -176), (800, 40), 24, "#FFC83C", key="SquareReady", active=False),
        label("Solved", "", (0, -176), (800, 40), 30, "#9BE07A", key="SquareSolved", active=False),
        *device_prompts("SquareHowPad", "SquareHowMouse", "SquareHowTouch"),
        button("Leave", "SquareClose", (-560, 380), []),
    ], active=False)


def square_events():
    """The solved board stays a moment in view, then the panel closes (its own close is shut once it is solved)."""
    dump("content/StateGraphs/SquareHall/SquareSolved.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"solved": "Linger"}},
        {"name": "Linger", "actions": [{"type": "Wait", "time": 1.5}], "transitions": {"FINISHED": "Close"}},
        {"name": "Close", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": False}]}]})
    return world("SquareEvents", [{"type": "StateGraph", "GraphPath": "StateGraphs/SquareHall/SquareSolved", "References": [ref(PANEL)]}])


def square_table(x):
    """The diviner's table with its board on a cloth; confirm while standing at it, or a click or tap, opens the panel."""
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#55241F"}], scale=(1.4 / TILE, 0.7 / TILE), position=(0, -0.3))
    top = world("Top", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PALETTE["wood"]}], scale=(1.8 / TILE, 0.15 / TILE), position=(0, 0.1))
    cloth = world("Cloth", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PALETTE["cloth"]}], scale=(0.9 / TILE, 0.06 / TILE), position=(0, 0.2))
    board = world("Board", [{"type": "SpriteRenderer", "Sprite": "Sprites/Square/Cell", "Color": "#FFFFFF"}], scale=(0.55, 0.55), position=(0, 0.6))
    return world("SquareTable", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("SquareTable", "SquareHall"), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("SquareTable", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("SquareTable", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [legs, top, cloth, board], position=(x, 0.7))


def square_hall(sign):
    # Both stands left of the talk zone, so neither is reached through its greeting.
    solved = sign("SquareSolvedSign", "SquareSolvedSign", (-6.6, 2.8), size=0.26, c="#9BE07A")
    solved["active"] = False
    return [square_table(-6.6), sign("SquareTableSign", "SquareTableSign", (-6.6, 2.8)), solved, square_panel(), square_events(),
            *embroidery(sign, -4.5)]


def square_door(door, sign):
    """The string shrine's door to the square hall, at the foot of the far slope, entered by standing in it a second."""
    return [door("SquareDoor", "StringShrine-SquareHall", "SquareHall", 15.6, stay=1),
            sign("SquareDoorSign", "DoorTo_SquareHall", (15.5, 4.1))]


def write_square_level(level, door, sign):
    """Writes the square hall; its main door leads back to the string shrine."""
    write_scene("content/Scenes/SquareHall.scene.json", level(
        "SquareHall", "dozir_home_ckpt", "StringShrine", ("#1C1E2C", "#4A4050", "#6A5A5E"), square_hall(sign)))
