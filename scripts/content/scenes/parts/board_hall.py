"""The board hall ("BoardHall"), reached by a door from "ShrineDemo": the dice stall, whose panel takes one chip a
bet against a host the player sets honest or crooked, with its chips kept in the save record. make-level-scenes.py
writes the level through `write_board_level`; the dice faces and the chip are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.png import write_png
from scenes.parts import build_list
from scenes.parts.flip_cards import flip_wall
from scenes.parts.symbol_hall import symbol_door

build_list.add("BoardHall")

TILE = 0.64
SQUARE, CIRCLE = "Sprites/Demo/WhiteSquare", "Sprites/Demo/Circle"
DICE = "DicePanel"
TABLE = DICE + "/Table"
CONTROLLER = "GuessHighLowGameController"
LOCALISE = (DICE, "GuessHighLowLocalise")
CHIPS = 5
DICE_COUNT = 4
DIE_X = [-225, -75, 75, 225]
DIE_PX = 96
# Where each face's pips stand on a 3 x 3 lattice (column, row).
PIPS = {1: [(1, 1)], 2: [(0, 0), (2, 2)], 3: [(0, 0), (1, 1), (2, 2)], 4: [(0, 0), (2, 0), (0, 2), (2, 2)],
        5: [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)], 6: [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)]}


def die_face(value, pip_colour, body):
    """A rounded ivory die with its pips; the dice at odd places have red pips, so neighbours read apart."""
    n, r, pip = DIE_PX, 14, 9
    centres = [(22 + 26 * c, 22 + 26 * row) for c, row in PIPS[value]]

    def pixel(x, y):
        cx, cy = min(max(x, r), n - 1 - r), min(max(y, r), n - 1 - r)
        if (x - cx) ** 2 + (y - cy) ** 2 > r * r:
            return (0, 0, 0, 0)
        for px, py in centres:
            if (x - px) ** 2 + (y - py) ** 2 <= pip * pip:
                return pip_colour
        edge = (x - cx) ** 2 + (y - cy) ** 2 > (r - 3) ** 2 and (x < r or y < r or x > n - 1 - r or y > n - 1 - r)
        return (190, 180, 160, 255) if edge else body
    return pixel


def dice_sprites():
    """Twelve faces: 1 to 6 with dark pips for the dice at even places, then 1 to 6 with red pips for the odd ones."""
    paths = []
    for set_name, pips in (("Even", (40, 36, 44, 255)), ("Odd", (190, 40, 40, 255))):
        for v in range(1, 7):
            rel = f"Sprites/Board/Die{set_name}{v}"
            write_png(out(f"content/{rel}.png"), DIE_PX, DIE_PX, die_face(v, pips, (244, 238, 222, 255)))
            paths.append(rel)
    return paths


def chip_sprite():
    """A round betting chip: a red ring with white notches round an amber middle; clear outside, so a press
    off the disc misses it."""
    n = 72

    def pixel(x, y):
        dx, dy = x - 35.5, y - 35.5
        d2 = dx * dx + dy * dy
        if d2 > 35 * 35:
            return (0, 0, 0, 0)
        if d2 > 26 * 26:
            notch = (abs(dx) < 5 or abs(dy) < 5)
            return (244, 238, 222, 255) if notch else (176, 48, 40, 255)
        return (232, 190, 80, 255) if d2 > 4 * 4 else (176, 48, 40, 255)
    write_png(out("content/Sprites/Board/Chip.png"), n, n, pixel)
    return "Sprites/Board/Chip"


def fading(name, key, pos, size, font, c, active=True):
    """A caption that fades in and out with its own canvas group."""
    return obj(name, [rect(pos, size), {"type": "CanvasGroup", "Alpha": 0, "Interactable": False, "BlocksRaycasts": False},
                      {"type": "GuessHighLowLocaliseObject", "firstFadeTime": 1.5, "fadeTime": 0.5}],
               [label("Text", "", (0, 0), size, font, c, key=key)], active=active)


def bet_target(name, key, x, small):
    """A bet target: a press or a drop on it bets its side; a pad selects it and submits through its button."""
    return obj(name, [rect((x, -170), (300, 110)), image("#3A2A22", Sprite=SQUARE),
                      {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                       "OnClick": [call(DICE, CONTROLLER, "PlayerBet", small)]},
                      {"type": "PlaceBet", "puzzleController": ref(DICE, CONTROLLER), "betSmall": small}],
               [label("Label", "", (0, 0), (300, 110), 48, "#F4F1DE", key=key)])


def table(chip, faces):
    chips = [obj(f"Chip{i + 1}", [rect((-200 + 100 * i, 170), (72, 72)), image("#FFFFFF", Sprite=chip),
                                  {"type": "ChouMa", "identifier": i + 1}]) for i in range(CHIPS)]
    # The purse: a dark place for each chip, so an empty purse reads as one.
    places = [obj(f"Place{i + 1}", [rect((-200 + 100 * i, 170), (76, 76)), image("#2A2A38", raycast=False, Sprite=CIRCLE)]) for i in range(CHIPS)]
    cup = obj("Cup", [rect((0, 20), (660, 140)), image("#241A16", raycast=False, Sprite=SQUARE)])
    dice = [obj(f"Die{i}", [rect((DIE_X[i], 20), (DIE_PX, DIE_PX)), image("#FFFFFF00", raycast=False, Sprite=faces[0])])
            for i in range(DICE_COUNT)]
    return obj("Table", [rect(), {"type": "CanvasGroup", "Interactable": False}], [
        *places, *chips, cup, *dice,
        bet_target("BetBig", "DiceBig", -250, False), bet_target("BetSmall", "DiceSmall", 250, True),
        fading("BetBigRange", "DiceBigRange", (-250, -255), (360, 40), 24, "#D8D8E0"),
        fading("BetSmallRange", "DiceSmallRange", (250, -255), (360, 40), 24, "#D8D8E0"),
        fading("BetSideBig", "DiceBetBig", (0, 100), (600, 40), 26, "#FFC83C", active=False),
        fading("BetSideSmall", "DiceBetSmall", (0, 100), (600, 40), 26, "#FFC83C", active=False),
        fading("WinShow", "DiceWin", (0, -325), (900, 50), 34, "#9BE07A", active=False),
        fading("LoseShow", "DiceLose", (0, -325), (900, 50), 34, "#E07050", active=False),
    ])


def host_lever(name, key, x, y, honest):
    """One of the two levers beside the table: it sets the host's honesty and shows which way it stands."""
    return button(name, key, (x, y), [call(DICE, CONTROLLER, "PlayerWillWin", honest),
                                      call(DICE + "/HostFair", "GameObject", "SetActive", honest),
                                      call(DICE + "/HostCheats", "GameObject", "SetActive", not honest)])


def dice_panel():
    chip, faces = chip_sprite(), dice_sprites()
    controller = {
        "type": CONTROLLER, "FocusCanvasGroup": ref(TABLE, "CanvasGroup"), "puzzleID": "DiceGamble",
        "CloseBtn": ref(DICE + "/Leave", "Button"),
        "buttons": [ref(f"{TABLE}/BetBig"), ref(f"{TABLE}/BetSmall")],
        "dices": DICE_COUNT, "diceImages": [ref(f"{TABLE}/Die{i}", "Image") for i in range(DICE_COUNT)],
        "diceNumSprites": faces, "ChouMas": [ref(f"{TABLE}/Chip{i + 1}", "ChouMa") for i in range(CHIPS)],
        "hostCheated": True,
        "openEvent": [call(*LOCALISE, "FirstShowBigSmall")],
        "highEvent": [call(*LOCALISE, "CloseBigSmall"), call(*LOCALISE, "OpenBig"), call("DiceEvents", "StateGraph", "SendEvent", "bet")],
        "lowEvent": [call(*LOCALISE, "CloseBigSmall"), call(*LOCALISE, "OpenSmall"), call("DiceEvents", "StateGraph", "SendEvent", "bet")],
        "solveEvent": [call(*LOCALISE, "WinShow")],
        "failEvent": [call(*LOCALISE, "LoseShow")],
    }
    localise = {"type": "GuessHighLowLocalise", "betBig": ref(f"{TABLE}/BetBigRange", "GuessHighLowLocaliseObject"),
                "betSmall": ref(f"{TABLE}/BetSmallRange", "GuessHighLowLocaliseObject"),
                "openBig": ref(f"{TABLE}/BetSideBig", "GuessHighLowLocaliseObject"),
                "openSmall": ref(f"{TABLE}/BetSideSmall", "GuessHighLowLocaliseObject"),
                "winShow": ref(f"{TABLE}/WinShow", "GuessHighLowLocaliseObject"),
                "loseShow": ref(f"{TABLE}/LoseShow", "GuessHighLowLocaliseObject")}
    return obj(DICE, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                      {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                      controller, localise], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 350), (1000, 60), 44, key="DiceTitle"),
        label("Rule", "", (0, 290), (1200, 50), 24, "#D8D8E0", key="DiceRule"),
        table(chip, faces),
        label("HostFair", "", (560, 200), (360, 40), 24, "#9BE07A", key="DiceHostFair", active=False),
        label("HostCheats", "", (560, 200), (360, 40), 24, "#E07050", key="DiceHostCheats"),
        host_lever("Honest", "DiceHonest", 560, 120, True),
        host_lever("Crooked", "DiceCrooked", 560, 40, False),
        button("Leave", "DiceClose", (-560, 380), []),
    ], active=False)


def dice_events():
    """A bet stands a moment on the table before the cup is lifted and the dice settle it."""
    dump("content/StateGraphs/BoardHall/DiceReveal.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"bet": "Shaking"}},
        {"name": "Shaking", "actions": [{"type": "Wait", "time": 1.0}], "transitions": {"FINISHED": "Reveal"}},
        {"name": "Reveal", "actions": [{"type": "CallMethod", "target": 0, "component": CONTROLLER, "method": "CheckWin"}],
         "transitions": {"FINISHED": "Idle"}}]})
    return world("DiceEvents", [{"type": "StateGraph", "GraphPath": "StateGraphs/BoardHall/DiceReveal", "References": [ref(DICE)]}])


def stand_graph(path, folder="BoardHall"):
    """Standing at a stand, a released confirm opens its panel; walking away stops listening."""
    dump(f"content/StateGraphs/{folder}/{path}.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "open"}], "transitions": {"open": "Open", "away": "Away"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}], "transitions": {"FINISHED": "Near"}}]})
    return f"StateGraphs/{folder}/{path}"


def dice_stall(x):
    """The stall: a table with a cup and a red awning; confirm while standing at it, or a click or tap, opens the panel."""
    board = world("Board", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#6A4A32"}], scale=(1.6 / TILE, 0.7 / TILE), position=(0, -0.35))
    awning = world("Awning", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#A03028"}], scale=(1.9 / TILE, 0.25 / TILE), position=(0, 1.25))
    cup = world("Cup", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#2A1E18"}], scale=(0.45 / TILE, 0.45 / TILE), position=(0.3, 0.2))
    return world("DiceStall", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("DiceStall"), "References": [ref(DICE)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("DiceStall", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("DiceStall", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(DICE, "GameObject", "SetActive", True)]},
    ], [board, awning, cup], position=(x, 0.7))


def bell_graph():
    """Standing at the bell, a released confirm rings it: the host gives every chip back for a new round."""
    dump("content/StateGraphs/BoardHall/DiceBell.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "ring"}], "transitions": {"ring": "Ring", "away": "Away"}},
        {"name": "Ring", "actions": [{"type": "CallMethod", "target": 0, "component": CONTROLLER, "method": "Reset"},
                                     {"type": "CallMethod", "target": 1, "component": "DialogueEventUI", "method": "SetHintWithKey", "argument": "DiceBellHint"}],
         "transitions": {"FINISHED": "Near"}}]})
    return "StateGraphs/BoardHall/DiceBell"


def dice_bell(x):
    """The stall's bell, the gamble's reset: rung by confirm while standing at it, or by a click or tap."""
    post = world("Post", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#5A4A3A"}], scale=(0.1 / TILE, 1.1 / TILE), position=(0, -0.15))
    bell = world("Bell", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#E8C050"}], scale=(0.42 / TILE, 0.42 / TILE), position=(0, 0.5))
    ring = [call(DICE, CONTROLLER, "Reset"), call("DiceBell", "DialogueEventUI", "SetHintWithKey", "DiceBellHint")]
    return world("DiceBell", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.8, 2.4]},
        {"type": "StateGraph", "GraphPath": bell_graph(), "References": [ref(DICE), ref("DiceBell")]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("DiceBell", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("DiceBell", "StateGraph", "SendEvent", "away")]},
        {"type": "DialogueEventUI"},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": ring},
    ], [post, bell], position=(x, 0.7))


def board_hall(door, sign):
    return [dice_stall(-5.5), sign("DiceStallSign", "DiceStallSign", (-5.5, 2.8)), dice_panel(), dice_events(),
            dice_bell(-3.8), sign("DiceBellSign", "DiceBellSign", (-3.8, 1.65), size=0.24), *flip_wall(sign)] + symbol_door(door, sign)


def board_door(door, sign):
    """The shrine's door to the board hall, at the foot of the hill, entered by standing in it for a second."""
    return [door("BoardDoor", "ShrineDemo-BoardHall", "BoardHall", 6.0, stay=1), sign("BoardDoorSign", "DoorTo_BoardHall", (6.0, 3.6))]


def write_board_level(level, door, sign, extra=()):
    """Writes the board hall with `extra` (doors on to further rooms); its main door leads back to the shrine."""
    write_scene("content/Scenes/BoardHall.scene.json", level(
        "BoardHall", "dozir_home_ckpt", "ShrineDemo", ("#22202E", "#4E4438", "#6E6050"), board_hall(door, sign) + list(extra)))
