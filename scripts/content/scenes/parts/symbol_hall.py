"""The symbol hall ("SymbolHall"), reached by a door from "BoardHall": a sealed board of nine tiles, each showing one
of the four bigrams; a press turns a tile and its neighbours one step, and the seal breaks when all show 太阳.
make-level-scenes.py writes the level through `write_symbol_level`; the tile pictures are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.png import write_png
from scenes.parts import build_list

build_list.add("SymbolHall")

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
PANEL = "SymbolPanel"
BOARD = PANEL + "/Board"
CONTROLLER = "FourSymbolPuzzleController"
PX = 96
SPACING = 170
# Places on the six-step cycle (0 太阴 ... 3 太阳 ... 5 少阴), row by row from the top left: presses on the top
# left, the centre and the bottom right bring every tile to 太阳.
START = [2, 1, 3, 1, 2, 1, 3, 1, 2]
# The bigrams by their lines, top then bottom (True a whole yang line): 太阴, 少阴, 少阳, 太阳.
BIGRAMS = [(False, False), (True, False), (False, True), (True, True)]
# The picture entry (0 太阴 ... 3 太阳) at each place of the cycle: the tiles are drawn as they start.
CYCLE_PICTURE = [0, 1, 2, 3, 2, 1]


def bigram(lines, ink, ground):
    """Two bars on a square tile; a yin bar is broken in the middle."""
    def pixel(x, y):
        for row, yang in zip((28, 58), lines):
            if row <= y < row + 14 and 14 <= x < PX - 14 and (yang or not (40 <= x < PX - 40)):
                return ink
        return ground
    return pixel


def frame(c, width):
    def pixel(x, y):
        edge = min(x, y, PX - 1 - x, PX - 1 - y) < width
        return c if edge else (0, 0, 0, 0)
    return pixel


def lock(open_):
    """A small padlock: grey and shut, or gold with its shackle lifted."""
    body = (232, 190, 80, 255) if open_ else (120, 120, 130, 255)

    def pixel(x, y):
        if 8 <= x < 24 and 14 <= y < 28:
            return body
        lift = 4 if open_ else 0
        ring = (x - 16) ** 2 + (y - 12 + lift) ** 2
        if 25 <= ring <= 49 and y < 14 - lift + 2:
            return body
        return (0, 0, 0, 0)
    return pixel


def sprites():
    paths = {}

    def save(name, w, h, pixel):
        rel = f"Sprites/Symbols/{name}"
        write_png(out(f"content/{rel}.png"), w, h, pixel)
        return rel
    paths["plain"] = [save(f"Bigram{i}", PX, PX, bigram(l, (40, 36, 44, 255), (214, 200, 170, 255))) for i, l in enumerate(BIGRAMS)]
    paths["lit"] = [save(f"BigramLit{i}", PX, PX, bigram(l, (150, 40, 30, 255), (250, 236, 196, 255))) for i, l in enumerate(BIGRAMS)]
    paths["lock"] = [save("LockShut", 32, 32, lock(False)), save("LockOpen", 32, 32, lock(True))]
    paths["slot"] = [save(f"Slot{i}", PX, PX, frame(c, w)) for i, (c, w) in
                     enumerate([((90, 80, 70, 255), 4), ((200, 170, 90, 255), 6), ((255, 230, 140, 255), 9)])]
    paths["blue"] = [save(f"SlotBlue{i}", PX, PX, frame(c, w)) for i, (c, w) in
                     enumerate([((70, 110, 170, 255), 4), ((110, 160, 220, 255), 6), ((170, 210, 255, 255), 9)])]
    return paths


def tile(i, pics):
    x, y = (i % 3 - 1) * SPACING, (1 - i // 3) * SPACING - 20
    name = f"Tile{i}"
    picture = lambda n, pos, size, sprite, c="#FFFFFF", active=True: obj(
        n, [rect(pos, size), image(c, raycast=False, Sprite=sprite)], active=active)
    me = f"{BOARD}/{name}"
    return obj(name, [rect((x, y), (150, 150)), {"type": "BoxCollider2D", "Size": [150, 150]},
                      {"type": "SymbolData", "_index_": START[i], "puzzleController": ref(PANEL, CONTROLLER),
                       "symbolImage": ref(me + "/Symbol", "Image"), "slotImage": ref(me + "/Slot", "Image"),
                       "chainV": ref(me + "/ChainV", "Image"), "chainH": ref(me + "/ChainH", "Image"),
                       "chainVBG": ref(me + "/ChainVBG", "Image"), "chainHBG": ref(me + "/ChainHBG", "Image"),
                       "locker": ref(me + "/Locker", "Image")}], [
        picture("ChainVBG", (0, 0), (10, 170), SQUARE, "#3A3440"),
        picture("ChainHBG", (0, 0), (170, 10), SQUARE, "#3A3440"),
        picture("ChainV", (0, 0), (10, 170), SQUARE, "#E8C050", active=False),
        picture("ChainH", (0, 0), (170, 10), SQUARE, "#E8C050", active=False),
        picture("Symbol", (0, 0), (120, 120), pics["plain"][CYCLE_PICTURE[START[i]]]),
        picture("Slot", (0, 0), (150, 150), pics["slot"][0]),
        picture("Locker", (55, 55), (32, 32), pics["lock"][1 if START[i] == 3 else 0]),
    ])


def symbol_panel():
    pics = sprites()
    controller = {
        "type": CONTROLLER, "FocusCanvasGroup": ref(BOARD, "CanvasGroup"), "puzzleID": "FourSymbols",
        "CloseBtn": ref(PANEL + "/Leave", "Button"), "assignUICamera": False,
        "symbols": [ref(f"{BOARD}/Tile{i}", "SymbolData") for i in range(9)],
        "symbolSprites": pics["plain"], "highlightSymbolSprites": pics["lit"], "lockerSprites": pics["lock"],
        "slotSprites": pics["slot"], "buleSlotSprites": pics["blue"],
        "onVictoryDisables": [ref(PANEL + "/Seal")], "onVictoryActives": [ref(PANEL + "/Broken")],
        "solveEvent": [call("SealBrokenSign", "GameObject", "SetActive", True)],
    }
    # The board is drawn a step in front of the camera, so its tile colliders take the pointer before the world's.
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5, "PlaneDistance": 1},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0", raycast=False)]),
        obj("Plate", [rect((0, 0), (1100, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 350), (1000, 60), 44, key="SymbolTitle"),
        label("Rule", "", (0, 290), (1000, 50), 24, "#D8D8E0", key="SymbolRule"),
        obj("Board", [rect(), {"type": "CanvasGroup", "Interactable": True}], [tile(i, pics) for i in range(9)]),
        label("Seal", "", (0, -330), (800, 50), 30, "#E8C050", key="SymbolSeal"),
        label("Broken", "", (0, -330), (800, 50), 30, "#9BE07A", key="SymbolBroken", active=False),
        button("Leave", "SymbolClose", (-440, 380), []),
    ], active=False)


def stand_graph():
    """Standing at the sealed board, a released confirm opens its panel; walking away stops listening."""
    dump("content/StateGraphs/SymbolHall/SealedBoard.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "open"}], "transitions": {"open": "Open", "away": "Away"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}], "transitions": {"FINISHED": "Near"}}]})
    return "StateGraphs/SymbolHall/SealedBoard"


def sealed_board(x):
    """The board on its stand: confirm while standing at it, or a click or tap, opens the panel."""
    stand = world("Stand", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#5A4A3A"}], scale=(0.2 / TILE, 1.0 / TILE), position=(0, -0.2))
    face = world("Face", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#D6C8AA"}], scale=(1.1 / TILE, 1.1 / TILE), position=(0, 0.85))
    return world("SealedBoard", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph(), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("SealedBoard", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("SealedBoard", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [stand, face], position=(x, 0.7))


def symbol_hall(sign):
    broken = sign("SealBrokenSign", "SymbolBroken", (-5.5, 2.3), size=0.24)
    broken["active"] = False
    return [sealed_board(-5.5), sign("SealedBoardSign", "SealedBoardSign", (-5.5, 2.8)), symbol_panel(), broken]


def symbol_door(door, sign):
    """The board hall's door to the symbol hall, past the hill and before the way back, entered by standing in it
    for a second (clear of the card wall, whose clicks walk the hero towards it)."""
    return [door("SymbolDoor", "BoardHall-SymbolHall", "SymbolHall", 15.7, stay=1),
            sign("SymbolDoorSign", "DoorTo_SymbolHall", (15.5, 4.1))]


def write_symbol_level(level, door, sign, extra=()):
    """Writes the symbol hall with `extra` (the doors of halls beyond it); its main door leads back to the board hall."""
    write_scene("content/Scenes/SymbolHall.scene.json", level(
        "SymbolHall", "dozir_home_ckpt", "BoardHall", ("#1E2430", "#44403A", "#625A4E"), symbol_hall(sign) + list(extra)))
