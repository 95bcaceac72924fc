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
# The talismans show the eight trigrams by their order numbers (1 to 8, text "Trigram<n>"); the stele asks for 乾, 坎, 离, 坤.
ANSWER = [1, 6, 3, 8]
KEYS = [(-8.6, 0.45), (6.0, 1.2), (10.0, 1.95)]
ALTAR = "AltarPanel"
LAMPS = ALTAR + "/Lamps"
LAMP_ANSWER = [True, False, True, True]
CERTS = [(0.2, 0.6), (12.6, 1.7)]
STONES = "StoneWellPanel"
STONE_BOARD = STONES + "/Shaft"
MARKS = [-1.0, -0.5, 0.0, 0.5, 1.0]
BEAM = (2.4, 4.3)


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
    lamp = Canvas(80, 110)
    lamp.rect(30, 70, 50, 106, hexc(PAL["wood"]))
    lamp.ellipse(40, 44, 30, 30, "#3A3040")
    lamp.ellipse(40, 44, 22, 22, "#5A4A50")
    flame = Canvas(80, 110)
    flame.ellipse(40, 44, 22, 22, "#FFC865")
    flame.ellipse(40, 40, 10, 14, "#FFF0C0")
    cert = Canvas(120, 80)
    cert.rect(2, 2, 118, 78, "#C8302A", radius=6)
    cert.rect(10, 10, 110, 70, "#E84A3A", radius=4)
    cert.ellipse(60, 40, 16, 16, "#F4D060")
    stone = Canvas(140, 70)
    stone.ellipse(70, 35, 66, 32, PAL["stone"], light=lambda x, y: 1.2 - 0.5 * y / 70)
    stone.outline(PAL["ink"], 2)
    jade = Canvas(90, 90)
    jade.ellipse(45, 45, 40, 40, "#5AB88A")
    jade.ellipse(45, 45, 14, 14, (0, 0, 0, 0))
    jade.outline("#1E4A34", 2)
    saved = {}
    for name, c in (("Talisman", paper), ("TalismanSeal", seal), ("Key", key), ("Lamp", lamp), ("Flame", flame), ("Certificate", cert),
                    ("Stone", stone), ("Pendant", jade)):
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
    glow = lambda on: {"path": "Flame", "property": "active", "keys": [[0, on]]}
    lamp = controller("altar_lamp", [
        {"name": "dark", "clip": {"length": 0.2, "tracks": [glow(0)]}},
        {"name": "lit", "clip": {"length": 0.2, "tracks": [glow(1)]}}],
        triggers=("On", "Off"), any_state=(("On", "lit"), ("Off", "dark")))
    return fu, lamp


def talisman(i, pics, fu):
    order = i + 1
    name = f"Fu{order}"
    x = (i % 4 - 1.5) * 150
    y = 60 if i < 4 else -150
    return obj(name, [rect((x, y), (90, 150)), image("#FFFFFF", Sprite=pics["Talisman"]),
                      {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                       "OnClick": [call(f"{BOARD}/{name}", "BaguaFu", "ClickSymbol", order), call(BOARD, "WellPuzzle", "CheckResult")]},
                      {"type": "BaguaFu"}, {"type": "Animator", "Controller": fu}],
               [label("Mark", "", (0, 0), (80, 80), 48, "#3A2418", key=f"Trigram{order}"),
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
        obj("Plate", [rect((0, 0), (1500, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 355), (1000, 60), 44, key="WellTitle"),
        label("Rule", "", (0, 300), (1300, 50), 24, "#E8D8B0", key="WellRule"),
        board,
        label("Tip", "", (0, -330), (1000, 50), 22, "#A8A8B8", key="WellTip"),
        button("Leave", "WellClose", (-560, 380), []),
    ], active=False)


def sealed_well(x):
    """The well with its stone lid; confirm while standing at it, or a click or tap, opens the talisman board."""
    ring = world("Ring", [{"type": "SpriteRenderer", "Sprite": PROPS + "well_ring"}], position=(0, -0.3))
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


def lamp(i, pics, anim):
    name = f"Lamp{i}"
    me = f"{LAMPS}/{name}"
    return obj(name, [rect(((i - 1.5) * 160, 40), (80, 110)), image("#FFFFFF", Sprite=pics["Lamp"]),
                      {"type": "Toggle", "Interactable": True, "Colors": BUTTON_TINTS,
                       "OnValueChanged": [call(me, "ToggleBtn", "ToggleSymbol", 0), call(ALTAR, "TogglePuzzle", "Check")]},
                      {"type": "ToggleBtn"}, {"type": "Animator", "Controller": anim}],
               [obj("Flame", [rect((0, 0), (80, 110)), image("#FFFFFF", raycast=False, Sprite=pics["Flame"])], active=False)])


def altar_panel(pics, anim):
    """The altar's panel: four lamps to light as the pattern says, and the frames of the two certificates."""
    lamps = obj("Lamps", [rect(), {"type": "CanvasGroup", "Interactable": True},
                          {"type": "SetUISelectOnEnable", "FocusCanvasGroup": ref(LAMPS, "CanvasGroup"), "SelecteOnEnable": ref(LAMPS + "/Lamp0")}],
                [lamp(i, pics, anim) for i in range(4)])
    certs = [obj(f"Cert{i}", [rect((i * 180 - 90, -170), (120, 80)), image("#FFFFFF", raycast=False, Sprite=pics["Certificate"])], active=False)
             for i in range(2)]
    shell = {"type": "AdvancePuzzleBase", "FocusCanvasGroup": ref(LAMPS, "CanvasGroup"), "puzzleID": "AltarLamps",
             "CloseBtn": ref(ALTAR + "/Leave", "Button"), "assignUICamera": False}
    puzzle = {"type": "TogglePuzzle", "toggles": [ref(f"{LAMPS}/Lamp{i}", "Toggle") for i in range(4)], "anwser": LAMP_ANSWER,
              "Reward": [call(ALTAR + "/Lit", "GameObject", "SetActive", True), call("LampsLitSign", "GameObject", "SetActive", True)]}
    marriage = {"type": "MarriagePuzzle", "MarrigeCert1": ref(ALTAR + "/Cert0"), "MarrigeCert2": ref(ALTAR + "/Cert1"),
                "SolvedEvents": [call(ALTAR + "/Wed", "GameObject", "SetActive", True), call("CertsFoundSign", "GameObject", "SetActive", True)]}
    return obj(ALTAR, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       shell, puzzle, marriage], [
        obj("Dim", [full(), image("#000000B0", raycast=False)]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 355), (1000, 60), 44, key="LampAltarTitle"),
        label("Rule", "", (0, 300), (1300, 50), 24, "#E8D8B0", key="LampAltarRule"),
        lamps,
        label("Lit", "", (0, -60), (800, 50), 30, "#9BE07A", key="LampAltarLit", active=False),
        label("CertRule", "", (0, -110), (900, 40), 22, "#A8A8B8", key="LampAltarCerts"),
        *certs,
        label("Wed", "", (0, -250), (800, 50), 28, "#E8C050", key="LampAltarWed", active=False),
        button("Leave", "WellClose", (-560, 380), []),
    ], active=False)


def altar(x):
    # The drawn table stands where the plain top and legs did, its legs down to the ground.
    table = world("Table", [{"type": "SpriteRenderer", "Sprite": PROPS + "lamp_table"}], position=(0, -0.3))
    return world("LampAltar", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("LampAltar", "WellYard"), "References": [ref(ALTAR)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("LampAltar", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("LampAltar", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(ALTAR, "GameObject", "SetActive", True)]},
    ], [table], position=(x, 0.7))


def certificates(pics):
    """The two certificates about the yard: walking into one, or a click or tap on it, puts it in the altar's frame."""
    found = []
    for i, (x, y) in enumerate(CERTS):
        name = f"Certificate{i}"
        picks = [call(f"{ALTAR}/Cert{i}", "GameObject", "SetActive", True), call(name, "GameObject", "SetActive", False),
                 call(ALTAR, "MarriagePuzzle", "CheckSolved")]
        found.append(world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.8, 0.9]},
                                  {"type": "EventOnTrigger", "targetTag": "Player", "events": picks},
                                  {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": picks}],
                           [world("Picture", [{"type": "SpriteRenderer", "Sprite": pics["Certificate"], "SortingOrder": 3}], scale=(0.5, 0.5))],
                           position=(x, y)))
    return found


def steelyard():
    """A beam over the path with five marks; standing under a mark, or a click or tap on it, hangs the weight there."""
    bx, by = BEAM
    marks = []
    for i, mx in enumerate(MARKS):
        hang = [call("Steelyard", "WeightPuzzle", "MoveWeight", i)]
        marks.append(world(f"Mark{i}", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.4, 0.4]},
                                         {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": hang}],
                           [world("Notch", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#E8C050", "SortingOrder": 3}], scale=(0.06 / TILE, 0.3 / TILE))],
                           position=(mx, 0)))
        marks.append(world(f"Under{i}", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.3, 1.2]},
                                          {"type": "EventOnTrigger", "targetTag": "Player", "events": hang}], position=(bx + mx, 0.6)))
    beam = world("Beam", [{"type": "Rigidbody2D", "BodyType": "Static"}],
                 [world("Bar", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": hexc(PAL["wood"], 1.2), "SortingOrder": 2}], scale=(2.4 / TILE, 0.1 / TILE)),
                  *[m for m in marks if m["name"].startswith("Mark")]], position=BEAM)
    weight = world("Weight", [{"type": "Rigidbody2D", "GravityScale": 1},
                              {"type": "HingeJoint2D", "ConnectedBody": ref("Beam", "Rigidbody2D"), "Anchor": [0, 0.5], "ConnectedAnchor": [MARKS[2], -0.2]}],
                   [world("Block", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PAL["stone"], "SortingOrder": 2}], scale=(0.3 / TILE, 0.3 / TILE), position=(0, 0.35))],
                   position=(bx + MARKS[2], by - 0.7))
    keeper = world("Steelyard", [{"type": "WeightPuzzle", "weightMeasure": ref("Weight"), "units": [ref(f"Beam/Mark{i}") for i in range(len(MARKS))]}])
    return [beam, weight, keeper, *[m for m in marks if m["name"].startswith("Under")]]


def stone_panel(pics):
    """The dry well seen from above: four stones over the pendant; submit lifts the first, a click or tap the one pointed at."""
    stones = [obj(f"Stone{i}", [rect((0, 120 - i * 70), (280, 140)), image("#FFFFFF", Sprite=pics["Stone"]), {"type": "StoneInWell"}]) for i in range(4)]
    pendant = obj("Pendant", [rect((0, 0), (90, 90)), image("#FFFFFF", Sprite=pics["Pendant"]),
                              {"type": "Button", "Interactable": False, "Colors": BUTTON_TINTS,
                               "OnClick": [call(STONES + "/Taken", "GameObject", "SetActive", True), call("PendantSign", "GameObject", "SetActive", True)]}])
    shaft = obj("Shaft", [rect(), {"type": "CanvasGroup", "Interactable": True}],
                [obj("Hole", [rect((0, 20), (420, 420)), image("#0A0A10", raycast=False)]), pendant, *reversed(stones)])
    controller = {"type": "StoneInWellController", "FocusCanvasGroup": ref(STONE_BOARD, "CanvasGroup"), "puzzleID": "StoneWell",
                  "CloseBtn": ref(STONES + "/Leave", "Button"), "assignUICamera": False,
                  "stones": [ref(f"{STONE_BOARD}/Stone{i}", "StoneInWell") for i in range(4)], "yupei": ref(STONE_BOARD + "/Pendant", "Button")}
    return obj(STONES, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                        {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                        controller], [
        obj("Dim", [full(), image("#000000B0", raycast=False)]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 355), (1000, 60), 44, key="StoneWellTitle"),
        label("Rule", "", (0, 300), (1300, 50), 24, "#E8D8B0", key="StoneWellRule"),
        shaft,
        label("Taken", "", (0, -300), (800, 50), 30, "#9BE07A", key="StoneWellTaken", active=False),
        button("Leave", "WellClose", (-560, 380), []),
    ], active=False)


def dry_well(x, y):
    # The drawn well stands on the old ring's foot (0.6 below the middle), its frame and bucket above.
    ring = world("Ring", [{"type": "SpriteRenderer", "Sprite": PROPS + "well"}], position=(0, 0.3))
    return world("DryWell", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("DryWell", "WellYard"), "References": [ref(STONES)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("DryWell", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("DryWell", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(STONES, "GameObject", "SetActive", True)]},
    ], [ring], position=(x, y))


def shown_later(sign, name, key, pos):
    s = sign(name, key, pos, size=0.22)
    s["active"] = False
    return s


def well_door(door, sign):
    """The cellar's door to the well yard, on the hill's top, entered by standing in it for a second."""
    return [door("WellYardDoor", "CellarHall-WellYard", "WellYard", 10.2, stay=1), sign("WellYardDoorSign", "DoorTo_WellYard", (10.2, 4.9))]


def write_well_level(level, door, sign, extra=()):
    """Writes the well yard; its main door leads back to the cellar."""
    pics = pictures()
    fu, lamp_anim = animators()
    write_scene("content/Scenes/WellYard.scene.json", level(
        "WellYard", "dozir_home_ckpt", "CellarHall", ("#242838", "#4A4858", "#5E5A6A"),
        [sealed_well(-6.5), sign("SealedWellSign", "WellSign", (-6.5, 2.9)), sign("WellStele", "WellStele", (-6.5, 3.5), size=0.24),
         talisman_panel(pics, fu), thunder(-6.5), world("WellLines", [{"type": "DialogueEventUI"}]),
         *keys(pics), *basement(16.4), sign("BasementSign", "BasementSign", (16.4, 1.0), size=0.22),
         shown_later(sign, "BasementOpenSign", "BasementOpen", (16.4, 1.4)),
         altar(-3.9), sign("LampAltarSign", "LampAltarSign", (-3.9, 2.8)), altar_panel(pics, lamp_anim), *certificates(pics),
         shown_later(sign, "LampsLitSign", "LampAltarLit", (-3.9, 3.3)), shown_later(sign, "CertsFoundSign", "LampAltarWed", (-3.9, 4.1)),
         *steelyard(), sign("SteelyardSign", "BeamSign", (BEAM[0], 2.6), size=0.2),
         dry_well(14.2, 0.55), sign("DryWellSign", "StoneWellSign", (14.2, 2.7)), stone_panel(pics),
         shown_later(sign, "PendantSign", "StoneWellTaken", (14.2, 3.1)), *extra]))
