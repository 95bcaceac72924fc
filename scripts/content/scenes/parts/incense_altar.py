"""The weaving room's incense altar and the torn note: three people's tokens lie about the room, four pieces of a
torn note (found by walking over them) tell what happened, and the altar's panel asks for the
action and the two people of the quarrel; naming them grants the memory of it. `loom_hall.py` puts these in the
room; the tokens' and the memory's item pictures are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.art_kit import PALETTES, Canvas, rgba, shade
from scenes.parts.board_hall import stand_graph
from scenes.parts.investigation_level import pickup

SCENE = "LoomHall"
PANEL = "IncensePanel"
CONTROLLER = "IncenseReasoning"
PICKER = PANEL + "/Action"
NOTE = "TornNote"
WOOD = PALETTES["village"]["wood"]
INK = PALETTES["village"]["ink"]
# The people's tokens (item ids of the item table, drawn here): who they are, the scarf or hat colour, where they lie.
WEAVER, DYER, WOODCUTTER, MEMORY = 420, 421, 422, 423
TOKENS = [("WeaverToken", WEAVER, "#B8483A", 0.6, 0.0), ("DyerToken", DYER, "#3E62A8", 2.6, 0.0),
          ("WoodcutterToken", WOODCUTTER, "#6E8E4A", 8.5, 1.5)]
# The note's pieces about the room (x, the ground's height there).
PIECES = [(3.4, 0.0), (6.0, 0.73), (11.2, 1.5), (14.5, 0.45)]
ALTAR_X, HILL_TOP = 9.8, 1.5


def portrait(size, scarf, face=(232, 196, 160, 255)):
    """A token: a round face under a scarf or hat of the person's colour, on a wooden disc."""
    c = Canvas(size, size)
    s = size / 32
    c.ellipse(16 * s, 16 * s, 15 * s, 15 * s, shade(WOOD, 1.1))
    c.ellipse(16 * s, 18 * s, 8 * s, 9 * s, face)
    c.polygon([(6 * s, 14 * s), (16 * s, 4 * s), (26 * s, 14 * s), (22 * s, 12 * s), (10 * s, 12 * s)], rgba(scarf))
    for ex in (13, 19):
        c.rect(ex * s - s, 17 * s, ex * s + s, 19 * s, rgba(INK))
    c.rect(14 * s, 23 * s, 18 * s, 24 * s, (150, 70, 60, 255))
    c.outline(INK, max(1, round(s)))
    return c


def memory_picture(size):
    """The memory: a wisp of incense smoke curling over a stick."""
    c = Canvas(size, size)
    s = size / 32
    c.rect(15 * s, 16 * s, 17 * s, 30 * s, (150, 60, 40, 255))
    c.ellipse(16 * s, 15 * s, 2 * s, 2 * s, (255, 160, 60, 255))
    for i, (x, y, r) in enumerate([(16, 11, 3), (19, 8, 3.5), (15, 5, 3), (12, 3, 2.5)]):
        c.ellipse(x * s, y * s, r * s, r * s, (220, 214, 240, 220 - i * 30))
    return c


def item_pictures():
    """The item table's pictures of the tokens and the memory, small (the bag) and large (its detail)."""
    for _, item_id, scarf, _, _ in TOKENS:
        portrait(32, scarf).save(out(f"content/item/ui/{item_id}.png"))
        portrait(64, scarf).save(out(f"content/item/detail/{item_id}.png"))
    memory_picture(32).save(out(f"content/item/ui/{MEMORY}.png"))
    memory_picture(64).save(out(f"content/item/detail/{MEMORY}.png"))


def note_piece_picture():
    c = Canvas(40, 40)
    c.polygon([(4, 6), (30, 2), (36, 20), (28, 36), (8, 32)], (236, 226, 200, 255))
    for y in (12, 18, 24):
        c.rect(10, y, 28, y + 2, (90, 80, 70, 255))
    c.outline(INK, 1)
    c.save(out("content/Sprites/Loom/NotePiece.png"))
    return "Sprites/Loom/NotePiece"


def altar_picture():
    c = Canvas(120, 120)
    c.rect(20, 60, 100, 120, shade(WOOD, 0.8), radius=6)
    c.rect(10, 52, 110, 64, rgba(WOOD), radius=4)
    c.ellipse(60, 46, 22, 10, (150, 130, 90, 255))
    for x in (50, 60, 70):
        c.rect(x - 1, 14, x + 1, 44, (150, 60, 40, 255))
        c.ellipse(x, 13, 2, 2, (255, 160, 60, 255))
    c.outline(INK, 1)
    c.save(out("content/Sprites/Loom/Altar.png"))
    return "Sprites/Loom/Altar"


def note_pieces(sign):
    """The torn note's counter and its four pieces; each piece the hero walks over (keys, stick, or a click or tap on
the ground) is found and taken. They take no clicks of their own, which would reach them through an open panel."""
    sprite = note_piece_picture()
    found = [world(NOTE, [{"type": "PuzzlePiece", "PuzzleFound": [False] * len(PIECES),
                            "EventsWhenWin": [call("NoteWhole", "GameObject", "SetActive", True)]}])]
    for i, (x, ground) in enumerate(PIECES):
        name = f"NotePiece{i}"
        take = [call(NOTE, "PuzzlePiece", "FoundPiece", i), call(name, "GameObject", "SetActive", False)]
        found.append(world(name, [
            {"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.6, 1.2]},
            {"type": "EventOnTrigger", "targetTag": "Player", "events": take},
        ], [world("Picture", [{"type": "SpriteRenderer", "Sprite": sprite, "SortingOrder": 3}])], position=(x, ground + 0.6)))
    whole = sign("NoteWhole", "IncenseNoteWhole", (4.8, 3.9), size=0.22, c="#F0E0B0")
    whole["active"] = False
    return found + [whole]


def slot(i, x):
    """A portrait slot: a click or tap puts the bag's chosen token in it."""
    path = f"{PANEL}/Portrait{i}"
    return obj(f"Portrait{i}", [rect((x, -60), (150, 150)), image("#3A3026"),
                            {"type": "IncenseButton", "incenseReasoning": ref(PANEL, CONTROLLER), "itemImage": ref(path + "/Picture", "Image")}],
               [obj("Picture", [rect((0, 0), (128, 128)), image("#FFFFFF", raycast=False, Sprite="blank")])])


def action_picker():
    """The drop-down of actions: its caption, and the list it opens under itself."""
    item = obj("Item", [rect((0, 0), (300, 40)), image("#E8E8F0"), {"type": "LayoutElement", "PreferredWidth": 300, "PreferredHeight": 40},
                        {"type": "Toggle", "Interactable": True, "Colors": BUTTON_TINTS}],
               [label("Label", "", (0, 0), (300, 40), 22, "#202028")])
    template = obj("Template", [rect((0, -26), (310, 0), pivot=(0.5, 1)), image("#2A2A36"),
                                {"type": "VerticalLayoutGroup", "Spacing": 4, "ChildAlignment": "Top", "ChildControlWidth": False,
                                 "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False},
                                {"type": "ContentSizeFitter", "VerticalFit": "PreferredSize"}, {"type": "DropdownSetOrderLayer"}],
                   [item], active=False)
    return obj("Action", [rect((0, 130), (300, 48)), image("#FFFFFF"),
                          {"type": "Dropdown", "Interactable": True, "Colors": BUTTON_TINTS, "CaptionText": ref(PICKER + "/Value", "RichTextLabel"),
                           "Template": ref(PICKER + "/Template", "RectTransform")}],
               [label("Value", "", (-12, 0), (260, 48), 26, "#202028"), label("Open", "▼", (130, 0), (20, 48), 16, "#202028"), template])


def incense_panel():
    controller = {"type": CONTROLLER, "FocusCanvasGroup": ref(PANEL, "CanvasGroup"), "puzzleID": "Incense", "AllowItemCanvas": True,
                  "CloseBtn": ref(PANEL + "/Leave", "Button"), "actionAnswer": "争吵", "actionDropdown": ref(PICKER, "Dropdown"),
                  "peopleAnswer": [WEAVER, DYER], "playerChoice": [ref(f"{PANEL}/Portrait{i}", "IncenseButton") for i in range(2)],
                  "memoryItemId": MEMORY,
                  # The tokens burn with the incense: the bag gives them up, and the memory takes their place.
                  "solveEvent": [call("IncenseSolved", "GameObject", "SetActive", True)]
                  + [call("Offering", "DialogueEventUI", "RemoveItemById", item_id) for _, item_id, _, _, _ in TOKENS]}
    pad = obj("PadFocus", [rect(), {"type": "CandidateUISelectWithPuzzleBase", "FocusPuzzleBase": ref(PANEL, CONTROLLER), "enableNavigation": True,
                                    "SelecteOnEnable": [ref(PICKER), ref(PANEL + "/Light")]}])
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       {"type": "CanvasGroup", "Interactable": False}, controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#1C1814", raycast=False)]),
        label("Title", "", (0, 372), (1000, 56), 40, key="IncenseTitle"),
        label("Rule", "", (0, 315), (1100, 36), 22, "#D8D8E0", key="IncenseRule"),
        label("Actions", "", (0, 250), (1300, 60), 20, "#B8B8C8", key="IncenseActions"),
        label("ActionName", "", (-300, 130), (260, 48), 24, "#D8D8E0", key="IncenseAction"),
        label("PeopleName", "", (0, 50), (1000, 40), 24, "#D8D8E0", key="IncensePeople"),
        slot(0, -110), slot(1, 110),
        button("Light", "IncenseLight", (0, -220), [call(PANEL, CONTROLLER, "CheckWin")]),
        button("Leave", "IncenseClose", (-560, 372), []),
        # Last, so the list the drop-down opens lies over the slots.
        action_picker(),
        pad,
    ], active=False)


def incense_altar():
    """The altar on the hill's top; confirm while standing at it, or a click or tap on it, opens the panel."""
    return world("IncenseAltar", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("IncenseAltar", SCENE), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("IncenseAltar", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("IncenseAltar", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [world("Picture", [{"type": "SpriteRenderer", "Sprite": altar_picture()}], position=(0, -0.1))], position=(ALTAR_X, HILL_TOP + 0.7))


def incense_room(sign):
    """What the room holds for the incense reasoning: the tokens, the note, the altar and its panel."""
    item_pictures()
    tokens = [pickup(name, item_id, x, ground, c=scarf) for name, item_id, scarf, x, ground in TOKENS]
    for token, (_, item_id, _, _, _) in zip(tokens, TOKENS):  # each lies about as its own token picture
        picture = token["children"][0]
        picture["components"][0].update({"Sprite": f"item/ui/{item_id}", "Color": "#FFFFFF"})
        picture["scale"] = vec(1.3, 1.3)
        picture["position"] = vec(0, 0.22)
    solved = sign("IncenseSolved", "IncenseSolved", (ALTAR_X, 4.6), size=0.24, c="#9BE07A")
    solved["active"] = False
    return [*tokens, *note_pieces(sign), incense_altar(), world("Offering", [{"type": "DialogueEventUI"}]), sign("IncenseAltarSign", "IncenseAltarSign", (ALTAR_X, 3.8)), solved, incense_panel()]
