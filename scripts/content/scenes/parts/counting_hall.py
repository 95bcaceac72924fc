"""The counting room ("CountingHall"), reached by a door from "BoardHall": the ledger desk, whose panel holds an
abacus of three rods and the dyer's account book, five days' takings to add up and set on the rods (226).
make-level-scenes.py writes the level through `write_counting_level`; the beads, arrows and book frames are drawn
here too."""
from lib.scene_kit import *  # noqa: F403
from lib.png import write_png
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph

build_list.add("CountingHall")

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
PANEL = "AbacusPanel"
ABACUS = PANEL + "/Abacus"
BOOK = PANEL + "/Book"
ANSWER = 226
RODS = [("Hundreds", -560, 100), ("Tens", -350, 10), ("Ones", -140, 1)]
UPPER_Y = [220, 160]
LOWER_Y = [60, 0, -60, -120, -180]
PAGES = 5
FRAMES = 8


def bead_sprite():
    """A wooden bead seen edge on: a flat lozenge with a lighter band across its middle."""
    w, h = 84, 50

    def pixel(x, y):
        dx, dy = abs(x - (w - 1) / 2) / (w / 2), abs(y - (h - 1) / 2) / (h / 2)
        if dx + dy > 1:
            return (0, 0, 0, 0)
        return (176, 112, 60, 255) if dy < 0.18 else (120, 70, 36, 255)
    write_png(out("content/Sprites/Abacus/Bead.png"), w, h, pixel)
    return "Sprites/Abacus/Bead"


def arrow_sprite(name, up):
    """A small gold triangle pointing the way a bead would move."""
    n = 24

    def pixel(x, y):
        row = y if up else n - 1 - y
        return (255, 200, 60, 255) if abs(x - (n - 1) / 2) <= row / 2 else (0, 0, 0, 0)
    write_png(out(f"content/Sprites/Abacus/{name}.png"), n, n, pixel)
    return f"Sprites/Abacus/{name}"


def book_sprites():
    """Eight frames of an open book: frame 0 at rest, 1 to 7 a leaf lifting from the right and falling to the left
    (frame 7, where a forward turn stops, has it lying almost flat)."""
    w, h = 140, 100
    paths = []
    for f in range(FRAMES):
        leaf = f / (FRAMES - 1)  # 0: flat on the right, 1: flat on the left

        def pixel(x, y, leaf=leaf, f=f):
            if not (6 <= y < h - 6 and 4 <= x < w - 4):
                return (0, 0, 0, 0)
            if abs(x - w / 2) < 1.5:
                return (90, 60, 40, 255)
            if f:
                tip = w / 2 + (w / 2 - 8) * (1 - 2 * leaf)
                lo, hi = sorted((w / 2, tip))
                if lo <= x <= hi and y > 14:
                    return (250, 244, 226, 255)
            return (224, 212, 180, 255)
        rel = f"Sprites/Abacus/Book{f}"
        write_png(out(f"content/{rel}.png"), w, h, pixel)
        paths.append(rel)
    return paths


def slot(name, rod, y, value, upper, active, top, bottom, bead, arrows):
    """A bead slot: a click, a tap or the pad's submit moves its bead; hover or selection shows its arrow."""
    path = f"{ABACUS}/{rod}/{name}"
    comps = [rect((0, y), (84, 50)), image("#FFFFFF", Sprite=bead),
             {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": [call(path, "suanpanzi", "MoveZi")]},
             {"type": "suanpanzi", **({"topZi": ref(f"{ABACUS}/{rod}/{top}")} if top else {}),
              **({"botZi": ref(f"{ABACUS}/{rod}/{bottom}")} if bottom else {}), "isOne": not upper, "number": value,
              "suanpan_": ref(PANEL, "suanpan"), "Up": ref(path + "/Up", "Image"), "Down": ref(path + "/Down", "Image"),
              "isCount": False}]
    return obj(name, comps, [
        obj("Up", [rect((62, 0), (24, 24)), image("#FFFFFF", raycast=False, Sprite=arrows[0])], active=False),
        obj("Down", [rect((62, 0), (24, 24)), image("#FFFFFF", raycast=False, Sprite=arrows[1])], active=False),
    ], active=active)


def rod(name, x, value, bead, arrows):
    """One rod: an upper bead worth five of the rod's unit resting up, four lower beads worth one resting down."""
    u = [f"{name}U{i}" for i in range(2)]
    lo = [f"{name}L{i}" for i in range(5)]
    slots = [slot(u[i], name, UPPER_Y[i], 5 * value, True, i == 0, u[i - 1] if i else None, u[i + 1] if i + 1 < 2 else None, bead, arrows)
             for i in range(2)]
    slots += [slot(lo[i], name, LOWER_Y[i], value, False, i > 0, lo[i - 1] if i else None, lo[i + 1] if i + 1 < 5 else None, bead, arrows)
              for i in range(5)]
    stick = obj("Stick", [rect((0, 20), (8, 480)), image("#6A4A32", raycast=False)])
    return obj(name, [rect((x, 0), (120, 520))], [stick, *slots])


def abacus():
    bead, arrows = bead_sprite(), (arrow_sprite("ArrowUp", True), arrow_sprite("ArrowDown", False))
    controller = {"type": "suanpan", "FocusCanvasGroup": ref(ABACUS, "CanvasGroup"), "puzzleID": "Abacus",
                  "CloseBtn": ref(PANEL + "/Leave", "Button"), "answer": ANSWER,
                  "focusCanvasPreviousSelected": ref(f"{ABACUS}/Ones/OnesU0"),
                  "solveEvent": [call(PANEL + "/Solved", "GameObject", "SetActive", True)]}
    frame = [obj("Frame", [rect((-350, 5), (700, 530)), image("#3A2A22", raycast=False)]),
             obj("Beam", [rect((-350, 110), (700, 14)), image("#1E1410", raycast=False)])]
    return controller, obj("Abacus", [rect(), {"type": "CanvasGroup"}], [*frame, *(rod(n, x, v, bead, arrows) for n, x, v in RODS)])


def book():
    frames = book_sprites()
    pages = [frames[i % FRAMES] for i in range(PAGES * FRAMES + 1)]
    overlays = [label(f"Page{p}", "", (540, 20), (260, 300), 28, "#3A2A22", key=f"AbacusPage{p}", active=False) for p in range(PAGES + 1)]
    component = {"type": "SuanPanAccountBook", "page": ref(BOOK + "/Leaf", "Image"), "bookPages": pages, "totalPages": PAGES,
                 "next": ref(BOOK + "/Next", "Button"), "previous": ref(BOOK + "/Previous", "Button"),
                 "LocalizationList": [ref(f"{BOOK}/Page{p}") for p in range(PAGES + 1)]}
    return obj("Book", [rect(), component], [
        obj("Leaf", [rect((400, 20), (560, 400)), image("#FFFFFF", raycast=False, Sprite=frames[0])]),
        *overlays,
        button("Previous", "AbacusPrevious", (250, -260), [call(BOOK, "SuanPanAccountBook", "PreviousPage")]),
        button("Next", "AbacusNext", (550, -260), [call(BOOK, "SuanPanAccountBook", "NextPage")]),
    ])


def abacus_panel():
    controller, rods = abacus()
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 355), (1000, 60), 44, key="AbacusTitle"),
        label("Rule", "", (0, 305), (1300, 50), 24, "#D8D8E0", key="AbacusRule"),
        rods, book(),
        label("Solved", "", (-350, -330), (700, 50), 34, "#9BE07A", key="AbacusSolved", active=False),
        button("Leave", "AbacusClose", (-560, 380), []),
    ], active=False)


def ledger_desk(x):
    """The desk with the abacus and the ledger on it; confirm while standing at it, or a click or tap, opens the panel."""
    top = world("Top", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#6A4A32"}], scale=(1.6 / TILE, 0.2 / TILE), position=(0, 0))
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#4A3222"}], scale=(1.4 / TILE, 0.6 / TILE), position=(0, -0.4))
    frame = world("AbacusFrame", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#3A2A22"}], scale=(0.7 / TILE, 0.4 / TILE), position=(-0.35, 0.3))
    ledger = world("Ledger", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#E0D4B4"}], scale=(0.5 / TILE, 0.3 / TILE), position=(0.45, 0.25))
    return world("LedgerDesk", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("LedgerDesk", "CountingHall"), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("LedgerDesk", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("LedgerDesk", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [top, legs, frame, ledger], position=(x, 0.7))


def counting_door(door, sign):
    """The board hall's door to the counting room, on the hill's top (clear of the card wall, whose clicks walk the
    hero towards it), entered by standing in it for a second."""
    return [door("CountingDoor", "BoardHall-CountingHall", "CountingHall", 9.9, stay=1), sign("CountingDoorSign", "DoorTo_CountingHall", (9.9, 4.9))]


def write_counting_level(level, door, sign, doors=()):
    """Writes the counting room with `doors` on to further halls; its main door leads back to the board hall."""
    write_scene("content/Scenes/CountingHall.scene.json", level(
        "CountingHall", "dozir_home_ckpt", "BoardHall", ("#2A2220", "#4E4438", "#6E5A48"),
        [ledger_desk(-5.5), sign("LedgerDeskSign", "AbacusDeskSign", (-5.5, 2.8)), abacus_panel(), *doors]))
