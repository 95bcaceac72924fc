"""The well yard ("WellYard"), reached by a door from "CellarHall": the sealed well, whose panel holds eight
trigram talismans to lock on it in the order the stele gives (a wrong order calls down the thunder), and three
basement keys lying about the yard that open the basement hatch once all are found. make-level-scenes.py writes the
level through `write_well_level`; the well, talismans, keys and hatch are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.art_kit import Canvas, PALETTES, shade
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph
from scenes.parts.pillar_demo import controller

build_list.add("WellYard")

TILE = 0.64
SQUARE, CIRCLE = "Sprites/Demo/WhiteSquare", "Sprites/Demo/Circle"
PAL = PALETTES["shrine"]
TALISMANS = "TalismanPanel"
BOARD = TALISMANS + "/Talismans"  # the board is the panel's focus group; its unsealing closes the panel
# The eight trigrams by their order numbers (1 to 8); the stele asks for 乾, 坎, 离, 坤.
TRIGRAMS = ["乾", "兑", "离", "震", "巽", "坎", "艮", "坤"]
ANSWER = [1, 6, 3, 8]
KEYS = [(-8.6, 0.45), (2.6, 0.45), (10.0, 1.95)]


def hexc(c, f=1.0):
    r, g, b, _ = shade(c, f)
    return f"#{r:02X}{g:02X}{b:02X}"


def pictures():
    paper = Canvas(90, 150)
    paper.rect(4, 4, 86, 146, "#E8D49A", radius=6)
    paper.rect(10, 10, 80, 140, "#F4E4B0", radius=4)
    paper.rect(14, 18, 76, 24, "#B83A2E")
    paper.rect(14, 126, 76, 132, "#B83A2E")
    seal = Canvas(90, 150)
    seal.ellipse(45, 75, 34, 34, (200, 40, 30, 150))
    seal.ellipse(45, 75, 26, 26, (0, 0, 0, 0))
    key = Canvas(64, 32)
    key.ellipse(12, 16, 10, 10, "#E0B040")
    key.ellipse(12, 16, 4, 4, (0, 0, 0, 0))
    key.rect(20, 13, 60, 19, "#E0B040")
    key.rect(48, 19, 53, 27, "#E0B040")
    key.rect(56, 19, 60, 25, "#E0B040")
    key.outline("#5A3A10", 2)
    saved = {}
    for name, c in (("Talisman", paper), ("TalismanSeal", seal), ("Key", key)):
        c.save(out(f"content/Sprites/WellYard/{name}.png"))
        saved[name] = f"Sprites/WellYard/{name}"
    return saved


def animators():
    """A talisman's seal mark shows while it is locked; the well's lid slides off when unsealed."""
    mark = lambda on: {"path": "Seal", "property": "active", "keys": [[0, on]]}
    fu = controller("well_talisman", [
        {"name": "free", "clip": {"length": 0.2, "tracks": [mark(0)]}},
        {"name": "locked", "clip": {"length": 0.2, "tracks": [mark(1)]}}],
        triggers=("Lock", "Unlock"), any_state=(("Lock", "locked"), ("Unlock", "free")))
    dump("content/animators/well_lid.controller.json", {"parameters": {"unseal": "bool"}, "layers": [{"name": "Base", "default": "sealed", "states": [
        {"name": "sealed", "clip": {"length": 0.5, "tracks": [{"path": "Lid", "property": "position.x", "keys": [[0, 0]]}]},
         "transitions": [{"to": "opening", "when": ["unseal"]}]},
        {"name": "opening", "clip": {"length": 1.0, "tracks": [{"path": "Lid", "property": "position.x", "keys": [[0, 0], [1, 1.3]]}]},
         "transitions": [{"to": "open", "exitTime": 1}]},
        {"name": "open", "clip": {"length": 0.5, "tracks": [{"path": "Lid", "property": "position.x", "keys": [[0, 1.3]]}]}}]}]})
    return fu, "animators/well_lid"


def talisman(i, pics, fu):
    order = i + 1
    name = f"Fu{order}"
    x = (i % 4 - 1.5) * 150
    y = 60 if i < 4 else -150
    return obj(name, [rect((x, y), (90, 150)), image("#FFFFFF", Sprite=pics["Talisman"]),
                      {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                       "OnClick": [call(f"{BOARD}/{name}", "BaguaFu", "ClickSymbol", order), call(BOARD, "WellPuzzle", "CheckResult")]},
                      {"type": "BaguaFu"}, {"type": "Animator", "Controller": fu}],
               [label("Mark", TRIGRAMS[i], (0, 0), (80, 80), 48, "#3A2418"),
                obj("Seal", [rect((0, 0), (90, 150)), image("#FFFFFF", raycast=False, Sprite=pics["TalismanSeal"])], active=False)])


def talisman_panel(pics, fu):
    board = obj("Talismans", [rect(), {"type": "CanvasGroup", "Interactable": True}, {"type": "WellPuzzle", "true_pwd": ANSWER, "well": ref("SealedWell"), "thunder": ref("Thunder"),
                                       "Btns": [ref(f"{BOARD}/Fu{i + 1}") for i in range(8)]},
                              {"type": "SetUISelectOnEnable", "FocusCanvasGroup": ref(BOARD, "CanvasGroup"),
                               "SelecteOnEnable": ref(f"{BOARD}/Fu1")}],
                [talisman(i, pics, fu) for i in range(8)])
    shell = {"type": "AdvancePuzzleBase", "FocusCanvasGroup": ref(BOARD, "CanvasGroup"), "puzzleID": "TalismanWell",
             "CloseBtn": ref(TALISMANS + "/Leave", "Button"), "assignUICamera": False}
    return obj(TALISMANS, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                           {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                           shell], [
        obj("Dim", [full(), image("#000000B0", raycast=False)]),
        obj("Plate", [rect((0, 0), (1100, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 355), (1000, 60), 44, key="WellTitle"),
        label("Rule", "", (0, 295), (1000, 60), 26, "#E8D8B0", key="WellRule"),
        board,
        label("Tip", "", (0, -330), (1000, 50), 22, "#A8A8B8", key="WellTip"),
        button("Leave", "WellClose", (-360, 380), []),
    ], active=False)


def sealed_well(x):
    """The well with its stone lid; confirm while standing at it, or a click or tap, opens the talisman board."""
    ring = world("Ring", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PAL["stone"]}], scale=(1.6 / TILE, 0.8 / TILE), position=(0, -0.3))
    lid = world("Lid", [], [world("Slab", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": hexc(PAL["stone"], 0.7), "SortingOrder": 1}],
                                  scale=(1.8 / TILE, 0.2 / TILE))], position=(0, 0.2))
    return world("SealedWell", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "Animator", "Controller": "animators/well_lid"},
        {"type": "StateGraph", "GraphPath": stand_graph("SealedWell", "WellYard"), "References": [ref(TALISMANS)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("SealedWell", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("SealedWell", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(TALISMANS, "GameObject", "SetActive", True)]},
    ], [ring, lid], position=(x, 0.7))


def thunder(x):
    """The bolt a wrong order calls down: the board closes and the hero is struck (the death screen follows)."""
    bolt = world("Bolt", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#E8F0FFD0", "SortingOrder": 8}], scale=(0.25 / TILE, 6 / TILE), position=(0, 3))
    return world("Thunder", [{"type": "EventsOnEnable", "events": [call(TALISMANS, "GameObject", "SetActive", False),
                                                                    call("WellLines", "DialogueEventUI", "KillPlayer")]}],
                 [bolt], position=(x, 0), active=False)


def keys(pics):
    """Three keys about the yard: walking into one, or a click or tap on it, picks it up and tries the hatch."""
    found = []
    for i, (x, y) in enumerate(KEYS):
        name = f"BasementKey{i}"
        picks = [call("Basement", "basementPuzzle", "ActivateKey", i), call(name, "GameObject", "SetActive", False),
                 call("Basement", "basementPuzzle", "CheckStatus")]
        found.append(world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.7, 0.9]},
                                  {"type": "EventOnTrigger", "targetTag": "Player", "events": picks},
                                  {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": picks}],
                           [world("Picture", [{"type": "SpriteRenderer", "Sprite": pics["Key"], "SortingOrder": 3}])], position=(x, y)))
    return found


def basement(x):
    """The hatch: shut until the three keys are found, then open with its sign."""
    shut = world("HatchShut", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": hexc(PAL["wood"]), "SortingOrder": 1}], scale=(1.2 / TILE, 0.3 / TILE), position=(x, 0.15))
    opened = world("HatchOpen", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#0E0C10", "SortingOrder": 1}], scale=(1.2 / TILE, 0.3 / TILE), position=(x, 0.15), active=False)
    keeper = world("Basement", [{"type": "basementPuzzle", "unlockEvents": [
        call("HatchShut", "GameObject", "SetActive", False), call("HatchOpen", "GameObject", "SetActive", True),
        call("BasementOpenSign", "GameObject", "SetActive", True), call("BasementSign", "GameObject", "SetActive", False)]}])
    return [keeper, shut, opened]


def well_door(door, sign):
    """The cellar's door to the well yard, on the hill's top, entered by standing in it for a second."""
    return [door("WellYardDoor", "CellarHall-WellYard", "WellYard", 10.2, stay=1), sign("WellYardDoorSign", "DoorTo_WellYard", (10.2, 4.9))]


def write_well_level(level, door, sign, extra=()):
    """Writes the well yard; its main door leads back to the cellar."""
    pics = pictures()
    fu, _ = animators()
    opened = sign("BasementOpenSign", "BasementOpen", (-0.5, 1.4), size=0.22)
    opened["active"] = False
    write_scene("content/Scenes/WellYard.scene.json", level(
        "WellYard", "dozir_home_ckpt", "CellarHall", ("#242838", "#4A4858", "#5E5A6A"),
        [sealed_well(-6.5), sign("SealedWellSign", "WellSign", (-6.5, 2.9)), sign("WellStele", "WellStele", (-6.5, 3.5), size=0.24),
         talisman_panel(pics, fu), thunder(-6.5), world("WellLines", [{"type": "DialogueEventUI"}]),
         *keys(pics), *basement(-0.5), sign("BasementSign", "BasementSign", (-0.5, 1.0), size=0.22), opened, *extra]))
