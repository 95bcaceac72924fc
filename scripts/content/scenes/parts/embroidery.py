"""The embroidery frame of the square hall: a 5 x 5 lotus to stitch as a nonogram. The panel makes the numbers
beside the grid from the pattern itself; a check marks the rows and columns of wrong stitches. The cloth, the
stitch and the cross are drawn here; the scene writes both of the panel's matrices (cells and grid places)."""
from lib.art_kit import Canvas, PALETTES, rgba
from lib.scene_kit import *  # noqa: F403
from scenes.parts.board_hall import stand_graph
from scenes.parts.device_prompts import device_prompts

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
PANEL = "EmbroideryPanel"
BOARD = PANEL + "/Board"
GRID = BOARD + "/Grid"
CONTROLLER = "EmbroiderPuzzleController"
PALETTE = PALETTES["shrine"]
COLUMNS = ROWS = 5
CELL = 72                  # canvas units a cell
GRID_AT = (-120, -215)     # the grid's lower-left corner on the panel
PX = 64
# The lotus, rows from the top: a bud, three petals, the flower, its cup, the leaves on the water.
LOTUS = ["..#..",
         "#.#.#",
         "#####",
         ".###.",
         "#####"]


def solution():
    """The pattern's cells as (x, y), row 0 at the bottom."""
    return {(x, ROWS - 1 - r) for r, line in enumerate(LOTUS) for x, ch in enumerate(line) if ch == "#"}


def cloth():
    """Undyed linen: a faint weave."""
    c = Canvas(PX, PX)
    for y in range(PX):
        for x in range(PX):
            weave = 236 if (x // 4 + y // 4) % 2 else 226
            c.put(x, y, (weave, weave - 8, weave - 26, 255))
    for y in range(PX):
        for x in range(PX):
            if min(x, y, PX - 1 - x, PX - 1 - y) < 2:
                c.put(x, y, (170, 150, 120, 255))
    return c


def stitch():
    """Satin stitch in white silk (the cell's colour tints it): slanted threads packed close."""
    c = Canvas(PX, PX)
    for y in range(PX):
        for x in range(PX):
            edge = min(x, y, PX - 1 - x, PX - 1 - y)
            if edge < 4:
                continue
            shine = 255 if (x + y) % 6 < 4 else 215
            c.put(x, y, (shine, shine, shine, 255))
    return c


def cross():
    """The player's own mark for "no stitch here": a grey X over the linen."""
    c = cloth()
    for i in range(12, PX - 12):
        for w in range(-2, 3):
            c.put(i + w, i, (90, 86, 96, 255))
            c.put(PX - 1 - i + w, i, (90, 86, 96, 255))
    return c


def marker():
    """A small red knot beside a row or under a column with a wrong stitch."""
    c = Canvas(24, 24)
    c.ellipse(12, 12, 10, 10, rgba("#D04038"))
    c.outline(rgba(PALETTE["ink"]), 2)
    return c


def sprites():
    paths = {}
    for name, canvas in (("Cloth", cloth()), ("Stitch", stitch()), ("Cross", cross()), ("Knot", marker())):
        rel = f"Sprites/Embroidery/{name}"
        canvas.save(out(f"content/{rel}.png"))
        paths[name] = rel
    return paths


def cell_name(x, y):
    return f"Cell{x}{y}"


def cell(x, y, pics):
    return obj(cell_name(x, y), [rect(((x + 0.5) * CELL, (y + 0.5) * CELL), (CELL - 4, CELL - 4)), image("#E8DCC4", Sprite=pics["Cloth"]),
                                 # A small collider at the middle: the drag's half-cell probe finds the cell under the pointer.
                                 {"type": "BoxCollider2D", "Size": [16, 16]},
                                 {"type": "GameBoardCell", "puzzleController": ref(PANEL, CONTROLLER)}])


def markers(pics):
    rows = [obj(f"RowKnot{y}", [rect((GRID_AT[0] + COLUMNS * CELL + 24, GRID_AT[1] + (y + 0.5) * CELL), (24, 24)),
                                image("#FFFFFF", raycast=False, Sprite=pics["Knot"])]) for y in range(ROWS)]
    columns = [obj(f"ColumnKnot{x}", [rect((GRID_AT[0] + (x + 0.5) * CELL, GRID_AT[1] - 24), (24, 24)),
                                      image("#FFFFFF", raycast=False, Sprite=pics["Knot"])]) for x in range(COLUMNS)]
    return rows, columns


def embroidery_panel():
    pics = sprites()
    cells = [ref(f"{GRID}/{cell_name(x, y)}", "GameBoardCell") for y in range(ROWS) for x in range(COLUMNS)]
    rows, columns = markers(pics)
    controller = {
        "type": CONTROLLER, "FocusCanvasGroup": ref(BOARD, "CanvasGroup"), "puzzleID": "Embroidery",
        "CloseBtn": ref(PANEL + "/Leave", "Button"), "assignUICamera": False,
        "grid": ref(GRID, "Grid"), "gameGridSize": [COLUMNS, ROWS],
        "defaultSprite": pics["Cloth"], "defaultColor": "#E8DCC4", "paintedSprite": pics["Stitch"], "paintedColor": "#C03A50",
        "crossSprite": pics["Cross"], "crossColor": "#FFFFFF",
        "fontSize": 34, "fontColor": "#D8D8E0", "fontEffectColor": "#FFC83C", "outlineWidth": 4,
        "gameCellMatrix": {"x": COLUMNS, "y": ROWS, "cells": cells},
        "gameGridMatrix": {"x": COLUMNS, "y": ROWS, "cells": [[x, y, 0] for y in range(ROWS) for x in range(COLUMNS)]},
        "correctCellList": [ref(f"{GRID}/{cell_name(x, y)}", "GameBoardCell") for (x, y) in sorted(solution(), key=lambda c: (c[1], c[0]))],
        "horizontalErrorMakerList": [ref(f"{BOARD}/RowKnot{y}", "Image") for y in range(ROWS)],
        "verticalErrorMakerList": [ref(f"{BOARD}/ColumnKnot{x}", "Image") for x in range(COLUMNS)],
        "solveEvent": [call(PANEL + "/Done", "GameObject", "SetActive", True),
                       call("EmbroiderySolvedSign", "GameObject", "SetActive", True),
                       call("EmbroiderySign", "GameObject", "SetActive", False)],
    }
    grid = obj("Grid", [rect(GRID_AT, (0, 0)), {"type": "Grid", "CellSize": [CELL, CELL]}],
               [cell(x, y, pics) for y in range(ROWS) for x in range(COLUMNS)])
    board = obj("Board", [rect(), {"type": "CanvasGroup", "Interactable": True}], [
        obj("Hoop", [rect((GRID_AT[0] + COLUMNS * CELL / 2, GRID_AT[1] + ROWS * CELL / 2), (COLUMNS * CELL + 24, ROWS * CELL + 24)),
                     image(PALETTE["wood"], raycast=False)]),
        grid, *rows, *columns,
        button("Check", "EmbroideryCheck", (540, 60), [call(PANEL, CONTROLLER, "CheckWin")]),
        button("Unpick", "EmbroideryReset", (540, -30), [call(PANEL, CONTROLLER, "Reset")]),
    ])
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5, "PlaneDistance": 1},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 860)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 380), (1000, 60), 44, key="EmbroideryTitle"),
        label("Rule", "", (0, 328), (1300, 50), 24, "#D8D8E0", key="EmbroideryRule"),
        board,
        label("Done", "", (0, -290), (800, 40), 30, "#9BE07A", key="EmbroideryDone", active=False),
        *device_prompts("EmbroideryHowPad", "EmbroideryHowMouse", "EmbroideryHowTouch"),
        button("Leave", "EmbroideryClose", (-560, 380), []),
    ], active=False)


def embroidery_frame_stand(x):
    """The frame on its stand, a lotus half-stitched on it; confirm while standing at it, or a click or tap, opens the panel."""
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#55241F"}], scale=(0.12 / TILE, 1.0 / TILE), position=(0, -0.2))
    hoop = world("Hoop", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PALETTE["wood"]}], scale=(1.1 / TILE, 1.1 / TILE), position=(0, 0.8))
    linen = world("Linen", [{"type": "SpriteRenderer", "Sprite": "Sprites/Embroidery/Cloth", "Color": "#FFFFFF", "SortingOrder": 1}], scale=(0.95 / TILE, 0.95 / TILE), position=(0, 0.8))
    return world("EmbroideryFrame", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.4, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("EmbroideryFrame", "SquareHall"), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("EmbroideryFrame", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("EmbroideryFrame", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [legs, hoop, linen], position=(x, 0.7))


def embroidery(sign, x):
    """The frame, its sign, the sign its solve shows, and its panel."""
    solved = sign("EmbroiderySolvedSign", "EmbroiderySolvedSign", (x, 3.3), size=0.26, c="#9BE07A")
    solved["active"] = False
    return [embroidery_frame_stand(x), sign("EmbroiderySign", "EmbroiderySign", (x, 3.3)), solved, embroidery_panel()]
