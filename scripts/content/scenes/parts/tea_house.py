"""The tea house ("TeaHouse"), reached by a door on the wheel room's hill: a lacquer box whose lid holds two panels
of butterfly wings (light both like the butterfly, or both like the moth, and the lid opens), a table with a game
of stones half played (one stone wins it), and the street's notice board. make-level-scenes.py writes the level
through `write_tea_house`; the wings, the box, the stones and the board are drawn here too."""
import math

from lib.scene_kit import *  # noqa: F403
from lib.art_kit import Canvas, PALETTES, shade
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph

build_list.add("TeaHouse")

SCENE = "TeaHouse"
TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
LOOK = PALETTES["village"]
BOX = "ButterflyPanel"
BOX_CONTROLLER = "ButterflyBoxPuzzleController"
CONFIG = "Puzzles/ButterflyBox"
WING = 150
WING_SPACING = 84
PANEL_X = {"Left": -300, "Right": 300}
# Wings by place: 0 upper left, 1 upper right, 2 lower left, 3 lower right. "1" lit.
PATTERNS = {
    "main": {"Left": "1001", "Right": "0110"},  # the butterfly painted inside the lid
    "alt": {"Left": "1100", "Right": "0011"},   # the moth on its underside
}
START = {"Left": "0000", "Right": "0000"}


def panel(name, comps, children):
    """A panel over the room, closed at the start: its canvas, scaled from 1600 x 900, and the focus group it takes."""
    return obj(name, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                      {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                      {"type": "CanvasGroup", "Interactable": False}, *comps], children, active=False)


def out_png(rel, canvas):
    canvas.save(out(f"content/{rel}.png"))
    return rel


def wing_canvas(place, lit):
    """One wing of the butterfly, its root at the body (the corner nearest the panel's middle): a rounded fore or hind
    wing, veined; lit it is jade and gold, dark it is the box's carved lacquer. The corners stay clear, so presses
    there fall through."""
    n = WING
    c = Canvas(n, n)
    right, lower = place % 2 == 1, place >= 2
    root = (0 if right else n - 1, 0 if lower else n - 1)  # picture rows run down: a lower wing hangs from its top
    # The fore wings reach wide, the hind wings hang rounder.
    cx = n * (0.52 if right else 0.48)
    cy = n * (0.45 if lower else 0.55)
    rx, ry = (n * 0.44, n * 0.36) if not lower else (n * 0.36, n * 0.42)
    body = "#2E9E8A" if lit else "#3A1A1A"
    edge = "#F2C84B" if lit else "#5A2A26"
    # The wing narrows to its root at the body.
    inner = (root[0] + (cx - root[0]) * 0.25, root[1] + (cy - root[1]) * 0.25)
    c.capsule(inner, (cx, cy), ry * 0.55, edge)
    c.ellipse(cx, cy, rx, ry, edge)
    c.capsule(inner, (cx, cy), ry * 0.55 - 8, body)
    c.ellipse(cx, cy, rx - 8, ry - 8, body, light=(lambda x, y: 1.0 + 0.35 * (1 - math.hypot(x - cx, y - cy) / rx)) if lit else None)
    for k in range(4):  # veins fanning from the root
        a = math.atan2(cy - root[1], cx - root[0]) + (k - 1.5) * 0.32
        tip = (root[0] + math.cos(a) * n * 0.9, root[1] + math.sin(a) * n * 0.9)
        steps = 60
        for s in range(steps):
            t = s / steps
            x, y = root[0] + (tip[0] - root[0]) * t, root[1] + (tip[1] - root[1]) * t
            if ((x - cx) / (rx - 10)) ** 2 + ((y - cy) / (ry - 10)) ** 2 <= 1:
                c.rect(x - 1, y - 1, x + 1, y + 1, edge)
    c.ellipse(cx + (12 if right else -12), cy + (10 if lower else -10), 10, 10, "#FFF4D0" if lit else "#4A2222")  # the eye spot
    return c


def outline_canvas(place):
    """The carved rim around a wing: pale, so the pad's selection tint reads on it."""
    inner = wing_canvas(place, False)
    ring = Canvas(WING, WING)
    ring.blit(inner, 0, 0)
    ring.outline("#E8DCC0", 5)
    # Keep only the rim: clear what the wing itself covers.
    for y in range(WING):
        for x in range(WING):
            if inner.alpha(x, y) > 0:
                i = (y * WING + x) * 4
                ring.px[i:i + 4] = bytes(4)
    return ring


def wing_sprites():
    lit = [out_png(f"Sprites/TeaHouse/WingLit{p}", wing_canvas(p, True)) for p in range(4)]
    dark = [out_png(f"Sprites/TeaHouse/Wing{p}", wing_canvas(p, False)) for p in range(4)]
    rims = [out_png(f"Sprites/TeaHouse/WingRim{p}", outline_canvas(p)) for p in range(4)]
    return lit, dark, rims


def box_canvas(opened):
    """The lacquer box on its table: red and black, a gold butterfly on the lid; opened, the lid stands up behind."""
    w, h = 120, 96
    c = Canvas(w, h)
    red, black, gold = "#8E2A22", "#1E1416", "#E8B84A"
    if opened:
        c.rect(14, 4, 106, 40, shade(red, 0.8), radius=4)
        c.rect(20, 10, 100, 34, black, radius=3)
    c.rect(8, 44, 112, 92, red, radius=5)
    c.rect(8, 44, 112, 52, black)
    c.rect(14, 58, 106, 86, shade(red, 1.15), radius=3)
    for dx in (-1, 1):  # the little gold butterfly
        c.ellipse(60 + dx * 10, 68, 9, 6, gold)
        c.ellipse(60 + dx * 8, 78, 7, 5, gold)
    c.rect(59, 64, 61, 82, black)
    return c


def box_sprites():
    return out_png("Sprites/TeaHouse/Box", box_canvas(False)), out_png("Sprites/TeaHouse/BoxOpen", box_canvas(True))


def config():
    dump(f"content/{CONFIG}.asset.json", {"PressedColor": {"r": 1, "g": 1, "b": 1, "a": 1},
                                          "ButtonColor": {"r": 1, "g": 1, "b": 1, "a": 0}, "alphaThreshold": 0.2})
    return CONFIG


def wing_path(side, p):
    return f"{BOX}/{side}Panel/{side}Wing{p}"


def wing(side, p, lit, rims):
    """A wing button: the carved wing underneath, the lit wing (the button's own picture, its alpha tested) and the
    rim the selection tints. A click, a tap or the pad's submit presses it."""
    x = (-1 if p % 2 == 0 else 1) * WING_SPACING
    y = (1 if p < 2 else -1) * WING_SPACING
    me = wing_path(side, p)
    return obj(f"{side}Wing{p}", [rect((x, y), (WING, WING)), image("#FFFFFF", Sprite=lit[p]),
                                  {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "TargetGraphic": ref(me + "/Rim", "Image"),
                                   "OnClick": [call(me, "ButterflyBoxPuzzleButton", "PressButton")]},
                                  {"type": "ButterflyBoxPuzzleButton", "buttonType": side, "controller": ref(BOX, BOX_CONTROLLER),
                                   "buttonImage": ref(me, "Image")}], [
        obj("Rim", [rect((0, 0), (WING, WING)), image("#FFFFFF", raycast=False, Sprite=rims[p])]),
    ])


def lid_panel(side, lit, dark, rims):
    """One panel of the lid: a lacquer plate, the carved wings under the buttons, the body between them and its lock."""
    carved = [obj(f"Carved{p}", [rect(((-1 if p % 2 == 0 else 1) * WING_SPACING, (1 if p < 2 else -1) * WING_SPACING), (WING, WING)),
                                 image("#FFFFFF", raycast=False, Sprite=dark[p])]) for p in range(4)]
    body = obj("Body", [rect((0, 0), (16, 190)), image("#1E1416", raycast=False)])
    lock = obj("Lock", [rect((0, -200), (220, 34)), {"type": "RichTextLabel", "Text": "", "FontSize": 22, "Alignment": "Center",
                                                   "Color": colour("#B8A890"), "RaycastTarget": False}, localised("ButterflyLocked")])
    opened = label("Open", "", (0, -200), (220, 34), 22, "#9BE07A", key="ButterflyUnlocked", active=False)
    return obj(f"{side}Panel", [rect((PANEL_X[side], 10), (400, 440))], [
        obj("Plate", [rect((0, 0), (400, 400)), image("#5A1A18", raycast=False)]),
        *carved, *(wing(side, p, lit, rims) for p in range(4)), body, lock, opened])


def key_picture(name, key, x, pattern, lit, dark):
    """A small picture of one pattern, both panels side by side, with its caption."""
    minis = []
    for side, dx in (("Left", -62), ("Right", 62)):
        for p in range(4):
            on = pattern[side][p] == "1"
            px = dx + (-1 if p % 2 == 0 else 1) * 22
            py = (1 if p < 2 else -1) * 22
            minis.append(obj(f"{side}{p}", [rect((px, py), (40, 40)), image("#FFFFFF", raycast=False, Sprite=(lit if on else dark)[p])]))
    return obj(name, [rect((x, -300), (260, 120))], [
        obj("Ground", [rect((0, 0), (260, 100)), image("#2A1E1E", raycast=False)]), *minis,
        label("Caption", "", (0, -66), (300, 30), 20, "#D8C8A8", key=key)])


def pairs(side_patterns):
    keys, values = [], []
    for side in ("Left", "Right"):
        for p in range(4):
            keys.append(ref(wing_path(side, p)))
            values.append(side_patterns[side][p] == "1")
    return {"_Keys_": keys, "_Values_": values}


def side_pairs(side, pattern):
    return {"_Keys_": [ref(wing_path(side, p)) for p in range(4)], "_Values_": [pattern[p] == "1" for p in range(4)]}


def butterfly_panel():
    lit, dark, rims = wing_sprites()
    controller = {
        "type": BOX_CONTROLLER, "FocusCanvasGroup": ref(BOX, "CanvasGroup"), "puzzleID": "ButterflyBox",
        "CloseBtn": ref(BOX + "/Leave", "Button"), "focusCanvasPreviousSelected": ref(wing_path("Left", 0)),
        "config": config(),
        "leftBtns": [ref(wing_path("Left", p), "ButterflyBoxPuzzleButton") for p in range(4)],
        "rightBtns": [ref(wing_path("Right", p), "ButterflyBoxPuzzleButton") for p in range(4)],
        "startStatus": pairs(START),
        "leftLockAnswer": side_pairs("Left", PATTERNS["main"]["Left"]), "altLeftLockAnswer": side_pairs("Left", PATTERNS["alt"]["Left"]),
        "rightLockAnswer": side_pairs("Right", PATTERNS["main"]["Right"]), "altRightLockAnswer": side_pairs("Right", PATTERNS["alt"]["Right"]),
        "leftUnlockEvent": [call(BOX + "/LeftPanel/Lock", "GameObject", "SetActive", False), call(BOX + "/LeftPanel/Open", "GameObject", "SetActive", True)],
        "rightUnlockEvent": [call(BOX + "/RightPanel/Lock", "GameObject", "SetActive", False), call(BOX + "/RightPanel/Open", "GameObject", "SetActive", True)],
        "solveEvent": [call(BOX + "/Opened", "GameObject", "SetActive", True), call("LacquerBox/Closed", "GameObject", "SetActive", False),
                       call("LacquerBox/Opened", "GameObject", "SetActive", True)],
    }
    return panel(BOX, [controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Lid", [rect((0, -10), (1420, 820)), image("#2A1414", raycast=False)]),
        label("Title", "", (0, 355), (1000, 60), 44, "#F2C84B", key="ButterflyTitle"),
        label("Rule", "", (0, 300), (1300, 50), 24, "#D8D8E0", key="ButterflyRule"),
        lid_panel("Left", lit, dark, rims), lid_panel("Right", lit, dark, rims),
        key_picture("Butterfly", "ButterflyKeyMain", -170, PATTERNS["main"], lit, dark),
        key_picture("Moth", "ButterflyKeyAlt", 170, PATTERNS["alt"], lit, dark),
        label("Opened", "", (0, 250), (800, 44), 30, "#9BE07A", key="ButterflyOpened", active=False),
        button("Leave", "ButterflyClose", (-560, 380), []),
    ])


def lacquer_box(x):
    """The box on a low table: confirm while standing at it, or a click or tap on it, opens the lid's panel."""
    closed, opened = box_sprites()
    table = world("Table", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": LOOK["wood"]}], scale=(1.5 / TILE, 0.12 / TILE), position=(0, -0.1))
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#5A3C22"}],
                 scale=(1.3 / TILE, 0.5 / TILE), position=(0, -0.45))
    shut = world("Closed", [{"type": "SpriteRenderer", "Sprite": closed, "SortingOrder": 1}], position=(0, 0.42))
    open_ = world("Opened", [{"type": "SpriteRenderer", "Sprite": opened, "SortingOrder": 1}], position=(0, 0.42), active=False)
    return world("LacquerBox", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("LacquerBox", SCENE), "References": [ref(BOX)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("LacquerBox", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("LacquerBox", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(BOX, "GameObject", "SetActive", True)]},
    ], [table, legs, shut, open_], position=(x, 0.7))


# ---- the game of stones ----

STONES = "StonePanel"
CELL = 48
LINES = 9
# Intersections (column, row from the bottom). Two white stones in atari: black takes them at their last liberty.
WHITE = [(4, 4), (5, 4)]
BLACK = [(3, 4), (6, 4), (4, 5), (5, 5), (4, 3), (2, 6), (6, 2)]
RIGHT = (5, 3)
WRONG = [(6, 3), (5, 6), (3, 3)]
WHITE_REPLY = RIGHT  # after a wrong move white connects there and is safe


def at(point):
    return ((point[0] - (LINES - 1) / 2) * CELL, (point[1] - (LINES - 1) / 2) * CELL)


def stone_canvas(colour, size=44):
    c = Canvas(size, size)
    r = size / 2 - 1
    c.ellipse(size / 2, size / 2, r, r, shade(colour, 0.7))
    c.ellipse(size / 2 - 1, size / 2 - 1, r - 2, r - 2, colour, light=lambda x, y: 1.0 + 0.25 * max(0.0, 1 - math.hypot(x - size * 0.35, y - size * 0.35) / r))
    return c


def ring_canvas(size=44):
    """An empty point a stone may go on: a pale ring, clear in the middle but for a dot; the selection tints it amber."""
    c = Canvas(size, size)
    m = size / 2
    c.fill(lambda x, y: m - 6 <= math.hypot(x - m, y - m) <= m - 2, (0, 0, size, size), "#F4F1DEC0")
    c.ellipse(m, m, 4, 4, "#F4F1DE")
    return c


def dot_canvas(size=16):
    c = Canvas(size, size)
    c.ellipse(size / 2, size / 2, size / 2 - 1, size / 2 - 1, "#D03A2A")
    return c


def board_canvas():
    """The wooden board: nine lines each way, star points, and the stones already on it (white's two are apart)."""
    n = CELL * (LINES - 1) + 2 * 36
    c = Canvas(n, n)
    c.rect(0, 0, n, n, "#C89A5A", radius=6, light=lambda x, y: 1.0 + 0.06 * math.sin(y * 0.21 + math.sin(x * 0.05) * 3))
    for k in range(LINES):
        p = 36 + k * CELL
        c.rect(36, p - 1, n - 36, p + 1, "#3A2A1A")
        c.rect(p - 1, 36, p + 1, n - 36, "#3A2A1A")
    for sx, sy in ((2, 2), (6, 2), (2, 6), (6, 6), (4, 4)):
        c.ellipse(36 + sx * CELL, n - 36 - sy * CELL, 4, 4, "#3A2A1A")
    black = stone_canvas("#26242A")
    for x, y in BLACK:
        c.blit(black, 36 + x * CELL - 22, n - 36 - y * CELL - 22)
    return c, n


def stone_sprites():
    board, n = board_canvas()
    return {"board": out_png("Sprites/TeaHouse/StoneBoard", board), "size": n,
            "black": out_png("Sprites/TeaHouse/BlackStone", stone_canvas("#26242A")),
            "white": out_png("Sprites/TeaHouse/WhiteStone", stone_canvas("#ECE6D8")),
            "ring": out_png("Sprites/TeaHouse/StonePoint", ring_canvas()), "dot": out_png("Sprites/TeaHouse/LastMove", dot_canvas())}


def candidate(name, point, calls, pics):
    """An empty point: a click, a tap or the pad's submit places black's stone there (its first child)."""
    return obj(name, [rect(at(point), (48, 48)), image("#FFFFFF", Sprite=pics["ring"]),
                      {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": calls}], [
        obj("Stone", [rect((0, 0), (44, 44)), image("#FFFFFF", raycast=False, Sprite=pics["black"])], active=False)])


def stone_panel():
    pics = stone_sprites()
    board = STONES + "/Board"
    right = [call(f"{board}/Right/Stone", "GameObject", "SetActive", True),
             *(call(f"{board}/White{i}", "GameObject", "SetActive", False) for i in range(len(WHITE))),
             call("StoneWrong", "GameObject", "SetActive", False), call(STONES, "XiaQiPuzzle", "CorrectMove")]

    def wrong(i):
        return [call(f"{board}/Wrong{i}/Stone", "GameObject", "SetActive", True), call(f"{board}/Reply", "GameObject", "SetActive", True),
                call("StoneCorrect", "GameObject", "SetActive", False), call(STONES, "XiaQiPuzzle", "WrongMove")]
    whites = [obj(f"White{i}", [rect(at(p), (44, 44)), image("#FFFFFF", raycast=False, Sprite=pics["white"])]) for i, p in enumerate(WHITE)]
    # White's answer to a wrong move, with its last-move dot (its first child).
    reply = obj("Reply", [rect(at(WHITE_REPLY), (44, 44)), image("#FFFFFF", raycast=False, Sprite=pics["white"])],
                [obj("Dot", [rect((0, 0), (16, 16)), image("#FFFFFF", raycast=False, Sprite=pics["dot"])])], active=False)
    # The two white stones black takes, laid in black's lid beside the board.
    caught = [obj(f"Caught{i}", [rect((330, -120 + 40 * i), (44, 44)), image("#FFFFFF", raycast=False, Sprite=pics["white"])], active=False)
              for i in range(2)]
    lid = obj("Lid", [rect((330, -100), (90, 140)), image("#4A3222", raycast=False)])
    puzzle = {"type": "XiaQiPuzzle", "ChiGui": ref("GhostPlayer"), "BaiQiZi": [ref(f"{board}/Reply")],
              "HeiQiZi": [ref(f"{board}/Right"), ref(f"{STONES}/Caught0"), ref(f"{STONES}/Caught1")],
              "WrongQiZi": [ref(f"{board}/Wrong{i}") for i in range(len(WRONG))],
              "CorrectDialogue": ref("StoneCorrect"), "WrongDialogue": ref("StoneWrong")}
    right = right[:1] + [call(f"{STONES}/Caught{i}", "GameObject", "SetActive", True) for i in range(2)] + right[1:]
    # The board sets its own stones each time it opens; the white pair a right move took is laid back here.
    shell = {"type": "AdvancePuzzleBase", "FocusCanvasGroup": ref(STONES, "CanvasGroup"), "puzzleID": "StoneGame",
             "CloseBtn": ref(STONES + "/Leave", "Button"), "focusCanvasPreviousSelected": ref(f"{board}/Right"),
             "openEvent": [call(f"{board}/White{i}", "GameObject", "SetActive", True) for i in range(len(WHITE))]}
    points = [candidate("Right", RIGHT, right, pics)] + [candidate(f"Wrong{i}", p, wrong(i), pics) for i, p in enumerate(WRONG)]
    return panel(STONES, [shell, puzzle], [
        obj("Dim", [full(), image("#000000B0")]),
        label("Title", "", (0, 355), (1000, 60), 44, "#F2C84B", key="StoneTitle"),
        label("Rule", "", (0, 300), (1300, 50), 24, "#D8D8E0", key="StoneRule"),
        obj("Board", [rect((0, -20), (pics["size"], pics["size"])), image("#FFFFFF", raycast=False, Sprite=pics["board"])],
            [*whites, reply, *points]),
        lid, *caught,
        button("Leave", "StoneClose", (-560, 380), []),
        # On a pad the first shown point is selected, and the shell keeps the selection where the player left it.
        obj("PadFocus", [rect(), {"type": "CandidateUISelectWithPuzzleBase", "FocusPuzzleBase": ref(STONES, "PuzzleBase"),
                                  "enableNavigation": True, "SelecteOnEnable": [ref(f"{board}/Right"), ref(STONES + "/Leave")]}]),
    ])


def stone_table(x):
    """The low table with the board on it; confirm while standing at it, or a click or tap, sits the hero down to play."""
    top = world("Top", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": LOOK["wood"]}], scale=(1.4 / TILE, 0.12 / TILE), position=(0, -0.1))
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#5A3C22"}], scale=(1.2 / TILE, 0.5 / TILE), position=(0, -0.45))
    board = world("Board", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#C89A5A", "SortingOrder": 1}], scale=(0.9 / TILE, 0.1 / TILE), position=(0, 0.0))
    return world("StoneTable", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("StoneTable", SCENE), "References": [ref(STONES)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("StoneTable", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("StoneTable", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(STONES, "GameObject", "SetActive", True)]},
    ], [top, legs, board], position=(x, 0.7))


def ghost_canvas():
    """The ghost who plays white: a pale hooded shape fading out at its hem, two dark eyes."""
    w, h = 90, 130
    c = Canvas(w, h)
    c.ellipse(45, 40, 30, 32, "#D8E4EE")
    for y in range(40, h):
        fade = max(0, 1 - (y - 40) / (h - 40))
        half = 30 + (y - 40) * 0.12
        c.rect(45 - half, y, 45 + half, y + 1, (216, 228, 238, int(230 * fade)))
    c.ellipse(35, 40, 5, 7, "#1E1A2A")
    c.ellipse(55, 40, 5, 7, "#1E1A2A")
    return c


def ghost_player(x):
    """Across the table sits white's player, a ghost. After a wrong move he can be touched: walking into him or a
    click on him gets his gloat."""
    gloat = [call("TeaEvents", "DialogueEventUI", "SetHintWithKey", "StoneGhostGloats")]
    return world("GhostPlayer", [
        {"type": "SpriteRenderer", "Sprite": out_png("Sprites/TeaHouse/Ghost", ghost_canvas()), "SortingOrder": 1},
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.8, 1.3], "enabled": False},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": gloat},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": gloat},
    ], position=(x, 1.0))


def stone_game(x, sign):
    correct = sign("StoneCorrect", "StoneCorrectReply", (x, 3.3), size=0.22)
    wrong = sign("StoneWrong", "StoneWrongReply", (x, 3.3), size=0.22)
    correct["active"] = wrong["active"] = False
    return [stone_table(x), ghost_player(x + 1.0), sign("StoneTableSign", "StoneTableSign", (x, 2.8)), correct, wrong, stone_panel()]


# ---- the notice board ----

NOTICES = ["NoticeLost", "NoticeTea", "NoticeCurfew"]


def notice_panel(name, keys, title="NoticeTitle"):
    """The board's notices on paper; Leave, selected on a pad, closes it."""
    papers = [obj(f"Paper{i}", [rect((-380 + 380 * i, -10), (340, 420)), image("#EEE2C4", raycast=False)],
                  [label("Text", "", (0, 0), (300, 380), 26, "#2A2018", key=k)]) for i, k in enumerate(keys)]
    return panel(name, [{"type": "Bulletin", "FocusCanvasGroup": ref(name, "CanvasGroup"), "puzzleID": "NoticeBoard",
                        "CloseBtn": ref(name + "/Leave", "Button"), "focusCanvasPreviousSelected": ref(name + "/Leave")}], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Board", [rect((0, -10), (1260, 560)), image("#5A3C22", raycast=False)]),
        label("Title", "", (0, 330), (1000, 60), 44, "#F2C84B", key=title),
        *papers,
        button("Leave", "NoticeClose", (-560, 380), []),
    ])


def notice_board(name, panel, x, y=0.7, scene=SCENE, width=1.6):
    """The board on its posts; confirm while standing at it (within `width`), or a click or tap, reads it."""
    face = world("Face", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#6A4A2C"}], scale=(1.3 / TILE, 0.9 / TILE), position=(0, 0.8))
    paper = world("Paper", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#EEE2C4", "SortingOrder": 1}], scale=(0.35 / TILE, 0.5 / TILE), position=(-0.3, 0.8))
    paper2 = world("Paper2", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#E4D4B0", "SortingOrder": 1}], scale=(0.4 / TILE, 0.35 / TILE), position=(0.3, 0.9))
    posts = [world(f"Post{i}", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#4A3222", "SortingOrder": -1}],
                   scale=(0.08 / TILE, 1.4 / TILE), position=(dx, 0.0)) for i, dx in enumerate((-0.5, 0.5))]
    return world(name, [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [width, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph(name, scene), "References": [ref(panel)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call(name, "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call(name, "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(panel, "GameObject", "SetActive", True)]},
    ], [face, paper, paper2, *posts], position=(x, y))


MEMORY_NOTICES = ["MemoryNoticeRain", "MemoryNoticeDyer", "MemoryNoticeFerry"]


def memory_notice_board(sign):
    """The village's notice board as it stood in Axiu's memory, on the hill between the nest and the relics (its
    zone narrow, so a confirm at either is not taken for it): reading it stops the memory's clock, and it stays
    stopped after, until the player lets it run again."""
    return [notice_board("MemoryNoticeBoard", "MemoryNoticePanel", 10.2, 2.2, scene="AxiuMemory", width=0.8),
            sign("MemoryNoticeBoardSign", "NoticeBoardSign", (10.2, 4.9)),
            notice_panel("MemoryNoticePanel", MEMORY_NOTICES, title="MemoryNoticeTitle")]


def tea_house(sign):
    return [lacquer_box(-5.5), sign("LacquerBoxSign", "ButterflyBoxSign", (-5.5, 2.8)), butterfly_panel(),
            *stone_game(2.8, sign),
            notice_board("NoticeBoard", "NoticePanel", 9.9, 2.2), sign("NoticeBoardSign", "NoticeBoardSign", (9.9, 4.9)),
            notice_panel("NoticePanel", NOTICES),
            world("TeaEvents", [{"type": "DialogueEventUI"}])]


def tea_house_door(door, sign):
    """The wheel room's door to the tea house, on the hill's top, entered by standing in it for a second."""
    return [door("TeaHouseDoor", "WheelRoom-TeaHouse", SCENE, 9.9, stay=1), sign("TeaHouseDoorSign", "DoorTo_TeaHouse", (9.9, 4.9))]


def write_tea_house(level, door, sign):
    """Writes the tea house; its main door leads back to the wheel room."""
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(
        SCENE, "dozir_home_ckpt", "WheelRoom", ("#2A2028", "#5A4438", "#7A5E48"), tea_house(sign)))
