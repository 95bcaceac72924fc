"""The cellar ("CellarHall"), reached by a door from "PillarCourt": the money cabinet, whose panel holds four cover
plates over three drawers on a 4 × 4 grid; the plates slide a cell at a time until no drawer is covered, and the
ingots behind them are taken. make-level-scenes.py writes the level through `write_cellar_level`; the cabinet,
plates, hand and ingot pictures are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.art_kit import Canvas, PALETTES, shade
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph
from scenes.parts.cutscene_demo import glyph_label

build_list.add("CellarHall")

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
PANEL = "DrawerPanel"
BOARD = PANEL + "/Focus/Board"
CONTROLLER = "DrawerKlotskiPuzzleController"
PAL = PALETTES["village"]
CELL = 110          # canvas units a grid cell
UNIT = 100          # a unit's collider: a little less than a cell, so a drawer's probe never reaches the next cell
COLUMNS = ROWS = 4
ORIGIN = (-420, -290)  # the grid's lower-left corner on the panel
DRAWERS = [(0, 2), (1, 1), (2, 2)]
# Each plate: its units (right and up from its first unit, which its position stands on) and that unit's start cell.
PLATES = [
    ("Bar", [(0, 0), (1, 0), (2, 0)], (1, 3)),
    ("Post", [(0, 0), (0, 1)], (3, 0)),
    ("Corner", [(0, 0), (1, 0), (0, 1)], (0, 1)),
    ("Tile", [(0, 0), (1, 0)], (2, 2)),
]


def out_png(rel, canvas):
    canvas.save(out(f"content/{rel}.png"))
    return rel


def plate_sprite(name, units):
    """A bronze cover plate: one riveted square a unit, joined where units touch; clear elsewhere."""
    cols, rows = max(x for x, _ in units) + 1, max(y for _, y in units) + 1
    c = Canvas(cols * CELL, rows * CELL)
    body, rim = "#8A6A3A", "#4E3A22"
    for x, y in units:
        top = (rows - 1 - y) * CELL
        c.rect(x * CELL + 4, top + 4, (x + 1) * CELL - 4, top + CELL - 4, rim, radius=10)
        c.rect(x * CELL + 9, top + 9, (x + 1) * CELL - 9, top + CELL - 9, body, radius=8,
               light=lambda px, py, t=top: 1.15 - 0.3 * (py - t) / CELL)
        for rx, ry in ((22, 22), (CELL - 22, 22), (22, CELL - 22), (CELL - 22, CELL - 22)):
            c.ellipse(x * CELL + rx, top + ry, 5, 5, "#D8B870")
    for x, y in units:  # the seams between touching units are filled, so the plate reads as one piece
        top = (rows - 1 - y) * CELL
        if (x + 1, y) in units:
            c.rect((x + 1) * CELL - 12, top + 14, (x + 1) * CELL + 12, top + CELL - 14, body)
        if (x, y + 1) in units:
            c.rect(x * CELL + 14, top - 12, (x + 1) * CELL - 14, top + 12, body)
    return out_png(f"Sprites/Cellar/Plate{name}", c), (cols, rows)


def pictures():
    wood = PAL["wood"]
    cab = Canvas(COLUMNS * CELL + 2 * CELL, ROWS * CELL + 2 * CELL)
    cab.rect(0, 0, cab.w, cab.h, shade(wood, 0.6), radius=18)
    cab.rect(CELL - 6, CELL - 6, cab.w - CELL + 6, cab.h - CELL + 6, shade(wood, 0.35), radius=6)
    for i in range(0, cab.w, 24):  # the grain of the frame
        cab.rect(i, 6, i + 2, CELL - 16, shade(wood, 0.5))
        cab.rect(i, cab.h - CELL + 16, i + 2, cab.h - 6, shade(wood, 0.5))
    drawer = Canvas(CELL, CELL)
    drawer.rect(6, 6, CELL - 6, CELL - 6, shade(wood, 1.2), radius=6)
    drawer.rect(14, 14, CELL - 14, CELL - 14, wood, radius=4)
    drawer.ellipse(CELL / 2, CELL / 2, 12, 8, PAL["light"])
    hand = {}
    for name, closed in (("Pick", False), ("Grab", True)):
        h = Canvas(64, 64)
        h.rect(18, 28, 50, 58, "#F2D0A8", radius=10)
        if closed:
            h.rect(18, 18, 50, 34, "#F2D0A8", radius=8)
        else:
            h.capsule((26, 30), (26, 6), 6, "#F2D0A8")
        h.outline("#3A2418", 2)
        hand[name] = out_png(f"Sprites/Cellar/Hand{name}", h)
    ingots = Canvas(220, 120)
    for i, (x, y) in enumerate(((20, 60), (110, 60), (65, 20))):
        ingots.polygon([(x, y + 50), (x + 90, y + 50), (x + 76, y + 8), (x + 14, y + 8)], "#E8C050")
        ingots.ellipse(x + 45, y + 10, 30, 10, "#FFE08A")
    ingots.outline("#6A4A10", 2)
    return {"cabinet": out_png("Sprites/Cellar/Cabinet", cab), "drawer": out_png("Sprites/Cellar/Drawer", drawer),
            "ingots": out_png("Sprites/Cellar/Ingots", ingots), **hand}


def cell_centre(x, y):
    return ((x + 0.5) * CELL, (y + 0.5) * CELL)


def plate(name, units, start):
    sprite, (cols, rows) = plate_sprite(name, units)
    me = f"{BOARD}/{name}"
    at = (0.5 / cols, 0.5 / rows)  # the children stand about the plate's first unit, where its pivot is
    cells = [obj(f"Unit{i}", [rect((x * CELL, y * CELL), (UNIT, UNIT), at, at), {"type": "BoxCollider2D", "IsTrigger": True, "Size": [UNIT, UNIT]},
                              {"type": "Cell", "parentBlock": ref(me, "KlotskiCoverBlock")}])
             for i, (x, y) in enumerate(units)]
    comps = [rect(cell_centre(*start), (cols * CELL, rows * CELL), pivot=at),
             image("#FFFFFFD8", raycast=False, Sprite=sprite),  # the drawers show through, faintly
             {"type": "Button", "Interactable": True,
              "Colors": {"HighlightedColor": "#FFFFFF", "SelectedColor": "#FFE8A0", "PressedColor": "#FFC83C", "DisabledColor": "#C8C8C8"}},
             {"type": "KlotskiCoverBlock", "blocks": [ref(f"{me}/Unit{i}") for i in range(len(units))], "HandPosition": ref(me + "/HandAt")}]
    return obj(name, comps, cells + [obj("HandAt", [rect((30, -30), (0, 0), at, at)])])


def border():
    """The cells round the grid: units of no plate, so the plates stay on the board."""
    ring = [(x, y) for x in range(-1, COLUMNS + 1) for y in (-1, ROWS)] + [(x, y) for x in (-1, COLUMNS) for y in range(ROWS)]
    return [obj(f"Edge{x + 1}_{y + 1}", [rect(cell_centre(x, y), (UNIT, UNIT)), {"type": "BoxCollider2D", "IsTrigger": True, "Size": [UNIT, UNIT]},
                                         {"type": "Cell"}]) for x, y in ring]


def drawer_panel():
    pics = pictures()
    centre = (ORIGIN[0] + COLUMNS * CELL / 2, ORIGIN[1] + ROWS * CELL / 2)
    drawers = [obj(f"Drawer{i}", [rect(cell_centre(x, y), (CELL, CELL)), image("#FFFFFF", raycast=False, Sprite=pics["drawer"]), {"type": "Drawer"}])
               for i, (x, y) in enumerate(DRAWERS)]
    board = obj("Board", [rect(ORIGIN, (0, 0)), {"type": "Grid", "CellSize": [CELL, CELL]}],
                drawers + border() + [plate(*p) for p in PLATES])
    controller = {
        "type": CONTROLLER, "FocusCanvasGroup": ref(PANEL + "/Focus", "CanvasGroup"), "puzzleID": "DrawerCabinet",
        "CloseBtn": ref(PANEL + "/Leave", "Button"), "assignUICamera": False, "grid": ref(BOARD, "Grid"),
        "coverBlocks": [ref(f"{BOARD}/{p[0]}", "KlotskiCoverBlock") for p in PLATES],
        "drawers": [ref(f"{BOARD}/Drawer{i}") for i in range(len(DRAWERS))],
        "FirstSelected": ref(f"{BOARD}/{PLATES[0][0]}"), "Ingots": ref(PANEL + "/Ingots", "Button"),
        "ResetButton": ref(PANEL + "/Reset"), "Hand": ref(PANEL + "/Hand", "Image"), "Pick": pics["Pick"], "Grab": pics["Grab"],
        "KeyboardPrompt": ref(PANEL + "/PromptKeys"), "PadPrompt": ref(PANEL + "/PromptPad"), "TouchPrompt": ref(PANEL + "/PromptTouch"),
        "solveEvent": [call(PANEL, CONTROLLER, "SelectIngots"), call(PANEL + "/Freed", "GameObject", "SetActive", True)],
    }
    ingots = obj("Ingots", [rect((420, 20), (220, 120)), image("#FFFFFF", raycast=False, Sprite=pics["ingots"]),
                            {"type": "Button", "Interactable": False, "Colors": {"PressedColor": "#FFFFFF", "SelectedColor": "#FFFFFF", "DisabledColor": "#00000000"},
                             "OnClick": [call(PANEL + "/Taken", "GameObject", "SetActive", True),
                                         call("IngotsTakenSign", "GameObject", "SetActive", True)]}])
    # The plates sit in the focus group; the buttons keep their own, so a pointer reaches them too.
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5, "PlaneDistance": 1},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0", raycast=False)]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 355), (1000, 60), 44, key="DrawerTitle"),
        label("Rule", "", (0, 300), (1300, 50), 24, "#D8D8E0", key="DrawerRule"),
        obj("Cabinet", [rect(centre, ((COLUMNS + 2) * CELL, (ROWS + 2) * CELL)), image("#FFFFFF", raycast=False, Sprite=pics["cabinet"])]),
        obj("Focus", [rect(), {"type": "CanvasGroup", "Interactable": True}], [board]),
        obj("Hand", [rect((0, 0), (64, 64)), image("#FFFFFF", raycast=False, Sprite=pics["Pick"])], active=False),
        ingots,
        label("PromptKeys", "", (420, -150), (640, 110), 24, "#E8D8B0", key="DrawerPromptKeys", active=False),
        dict(glyph_label("PromptPad", "DrawerPromptPad", (420, -150), (640, 110), 24, "#E8D8B0"), active=False),
        label("PromptTouch", "", (420, -150), (640, 110), 24, "#E8D8B0", key="DrawerPromptTouch", active=False),
        button("Reset", "DrawerReset", (420, -270), [call(PANEL, CONTROLLER, "Reset")], active=False),
        label("Freed", "", (420, 140), (560, 50), 30, "#9BE07A", key="DrawerFreed", active=False),
        label("Taken", "", (420, -60), (560, 50), 26, "#E8C050", key="DrawerIngotsTaken", active=False),
        button("Leave", "DrawerClose", (-560, 380), []),
    ], active=False)


def cabinet(x):
    """The money cabinet against the cellar wall; confirm while standing at it, or a click or tap, opens the panel."""
    wood = PAL["wood"]
    body = world("Body", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": shade_hex(wood, 0.7)}], scale=(1.4 / TILE, 1.5 / TILE), position=(0, 0.45))
    fronts = [world(f"Front{i}", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": wood, "SortingOrder": 1}],
                    scale=(1.1 / TILE, 0.36 / TILE), position=(0, 0.0 + i * 0.45)) for i in range(3)]
    return world("MoneyCabinet", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("MoneyCabinet", "CellarHall"), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("MoneyCabinet", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("MoneyCabinet", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [body, *fronts], position=(x, 0.7))


def shade_hex(c, f):
    r, g, b, _ = shade(c, f)
    return f"#{r:02X}{g:02X}{b:02X}"


def cellar_door(door, sign):
    """The court's door to the cellar, on the hill's top, entered by standing in it for a second."""
    return [door("CellarDoor", "PillarCourt-CellarHall", "CellarHall", 10.2, stay=1), sign("CellarDoorSign", "DoorTo_CellarHall", (10.2, 4.9))]


def write_cellar_level(level, door, sign, extra=()):
    """Writes the cellar; its main door leads back to the court."""
    taken = sign("IngotsTakenSign", "DrawerIngotsTaken", (-5.5, 3.3), size=0.24)
    taken["active"] = False
    write_scene("content/Scenes/CellarHall.scene.json", level(
        "CellarHall", "dozir_home_ckpt", "PillarCourt", ("#1C1A1E", "#3E3630", "#5A4A3A"),
        [cabinet(-5.5), sign("MoneyCabinetSign", "DrawerCabinetSign", (-5.5, 2.8)), drawer_panel(), taken, *extra]))
