"""The water hall ("WaterHall"), reached by a door from "CountingHall": the well-keeper's bench, whose panel holds
three bottles (8 full, 5 and 3 empty) to be poured into each other until the big one holds 4. make-level-scenes.py
writes the level through `write_water_level`; the bottles and the bench are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.art_kit import PALETTES, Canvas, shade
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph

build_list.add("WaterHall")

TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
PALETTE = PALETTES["water"]
POUR = "PourPanel"
CONTENT = POUR + "/Pour"
SHELF = CONTENT + "/Shelf"
# The bottles in order: (name, capacity, start content, picture height). The first must end holding TARGET.
BOTTLES = [("Big", 8, 8, 300), ("Middle", 5, 0, 220), ("Small", 3, 0, 160)]
TARGET, AMOUNT = 0, 4
BOTTLE_W = 120


def bottle_shape(c, w, h, inset, colour):
    """A bottle's outline shrunk by `inset`: a rounded body, sloping shoulders and a neck."""
    neck_w, neck_h, shoulder = 40, h // 6, h // 8
    left, right = 6 + inset, w - 6 - inset
    c.rect(left, neck_h + shoulder + inset, right, h - 4 - inset, colour, radius=14)
    c.polygon([(left, neck_h + shoulder + 14 + inset), ((w - neck_w) / 2 + inset, neck_h + inset),
               ((w + neck_w) / 2 - inset, neck_h + inset), (right, neck_h + shoulder + 14 + inset)], colour)
    c.rect((w - neck_w) / 2 + inset, 4 + inset, (w + neck_w) / 2 - inset, neck_h + 2, colour)


def bottle_pictures(name, h):
    """A glass bottle of height `h` and the water that fills its inside (drawn filled from the bottom)."""
    w = BOTTLE_W
    glass, water, inner = Canvas(w, h), Canvas(w, h), Canvas(w, h)
    bottle_shape(glass, w, h, 0, PALETTE["glass"])
    bottle_shape(water, w, h, 6, PALETTE["water"])
    bottle_shape(inner, w, h, 6, (0, 0, 0, 255))
    # The glass is a rim: its inside is cleared to a faint sheen, so the water drawn under it shows.
    sheen = bytes(shade(PALETTE["glass"], 1.2)[:3] + (36,))
    for i in range(0, len(inner.px), 4):
        if inner.px[i + 3]:
            glass.px[i:i + 4] = sheen
    glass.rect(4, h - 10, w - 4, h - 4, shade(PALETTE["glass"], 0.7), radius=3)
    glass.outline(PALETTE["ink"], 2)
    paths = []
    for kind, c in (("Glass", glass), ("Water", water)):
        rel = f"Sprites/Water/{name}{kind}"
        c.save(out(f"content/{rel}.png"))
        paths.append(rel)
    return paths


def glow_picture():
    """The amber ring shown round a bottle chosen to pour from."""
    c = Canvas(64, 64)
    c.fill(lambda x, y: 22 * 22 <= (x - 32) ** 2 + (y - 32) ** 2 <= 31 * 31, (0, 0, 64, 64), PALETTE["light"])
    rel = "Sprites/Water/Glow"
    c.save(out(f"content/{rel}.png"))
    return rel


def bottle_template(name, h, glow, first):
    """A bottle as the bench makes it: a button over the whole glass, the part that moves and tilts when it pours
    (its picture fading in and out), the point above which others pour into it, its foot and its two labels."""
    glass, water = bottle_pictures(name, h)
    me = f"{SHELF}/{name}Bottle"
    comps = [rect((0, 0), (BOTTLE_W + 20, h + 20)), image("#FFFFFF00"),
             {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "TargetGraphic": ref(me + "/Rotate/Picture/Glass", "Image")},
             {"type": "Bottle", "SelectedEffect": ref(me + "/Rotate/Picture/Selected"), "ImageMaskCanvasGourp": ref(me + "/Rotate/Picture", "CanvasGroup"),
              "BottleClickBottle": ref(me, "Button"), "bottleWater": ref(me + "/Rotate/Picture/Water", "Image"),
              "PouredPositionObj": ref(me + "/PourPoint"), "RorateCenter": ref(me + "/Rotate", "RectTransform"),
              "BottlePosition": ref(me + "/Foot", "RectTransform"), "VictoryValue": ref(me + "/Target", "RichTextLabel"),
              "percentText": ref(me + "/Amount", "RichTextLabel")}]
    if first:  # a pad starts on the first bottle the bench makes
        comps.append({"type": "CandidateUISelectOnEnable", "FocusCanvasGroup": ref(POUR, "CanvasGroup"), "enableNavigation": True,
                      "SelecteOnEnable": [ref(me)]})
    picture = obj("Picture", [rect((0, 0), (BOTTLE_W, h)), {"type": "CanvasGroup", "Interactable": False, "BlocksRaycasts": False}], [
        obj("Selected", [rect((0, 0), (BOTTLE_W + 36, h + 36)), image("#FFFFFF", raycast=False, Sprite=glow)], active=False),
        obj("Water", [rect((0, 0), (BOTTLE_W, h)), image("#FFFFFF", raycast=False, Sprite=water, Type="Filled", FillMethod="Vertical", FillAmount=0)]),
        obj("Glass", [rect((0, 0), (BOTTLE_W, h)), image("#FFFFFF", raycast=False, Sprite=glass)]),
    ])
    # Tilted by -125 degrees about its middle, a bottle's mouth swings to the right and below its middle: the point
    # others pour from stands up and to the left of this bottle's mouth.
    return obj(f"{name}Bottle", comps, [
        obj("Rotate", [rect((0, 0), (BOTTLE_W, h))], [picture]),
        obj("PourPoint", [rect((-95, h / 2 + 90), (4, 4))]),
        obj("Foot", [rect((0, -h / 2), (4, 4))]),
        label("Amount", "", (0, -h / 2 - 52), (220, 40), 30, "#E8F0F8"),
        label("Target", "", (0, h / 2 + 34), (300, 40), 26, PALETTE["light"], active=False),
    ], active=False)


def pour_panel():
    glow = glow_picture()
    templates = [bottle_template(n, h, glow, i == 0) for i, (n, _, _, h) in enumerate(BOTTLES)]
    settor = {"type": "BottlesSettor", "puzzleManager": ref(CONTENT, "PourWaterPuzzleController"), "bottleParent": ref(SHELF + "/Row"),
              "MaxBottleAmount": len(BOTTLES), "VictoryTarget": TARGET, "VictoryAmount": AMOUNT,
              "bottleDatas": [{"CurrentAmount": start, "MaxAmount": cap, "BottlePrefab": ref(f"{SHELF}/{n}Bottle")} for n, cap, start, _ in BOTTLES]}
    row = {"type": "HorizontalLayoutGroup", "Spacing": 150, "ChildAlignment": "Bottom", "ChildControlWidth": False, "ChildControlHeight": False,
           "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}
    content = obj("Pour", [rect(), {"type": "CanvasGroup", "Alpha": 0},
                           {"type": "PourWaterPuzzleController", "PuzzleAnimationRef": ref(CONTENT, "PourWaterAnimation"),
                            "bottlesSettor": ref(SHELF, "BottlesSettor"), "OnVictory": [call(POUR, "AdvancePuzzleBase", "Solve")]},
                           {"type": "PourWaterAnimation", "puzzleManager": ref(CONTENT, "PourWaterPuzzleController"), "guardObj": ref(CONTENT + "/Guard"),
                            "canvasGroup": ref(CONTENT, "CanvasGroup"), "victoryTextGui": ref(CONTENT + "/Solved", "RichTextLabel")}], [
        obj("Bench", [rect((0, -262), (1000, 24)), image(PALETTE["wood"], raycast=False)]),
        obj("Shelf", [rect(), settor], [obj("Row", [rect((0, -100), (1000, 300)), row]), *templates]),
        label("Solved", "", (0, -320), (900, 50), 34, "#9BE07A00", key="PourSolved"),
        obj("Guard", [rect((0, 0), (1600, 900)), image("#00000000")], active=False),
    ])
    return obj(POUR, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                      {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                      {"type": "CanvasGroup", "Interactable": False},
                      {"type": "AdvancePuzzleBase", "FocusCanvasGroup": ref(POUR, "CanvasGroup"), "puzzleID": "PourWater",
                       "CloseBtn": ref(POUR + "/Leave", "Button")}], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 820)), image(PALETTE["plate"], raycast=False)]),
        label("Title", "", (0, 372), (1000, 56), 40, key="PourTitle"),
        label("Rule", "", (0, 268), (1100, 60), 22, "#D8D8E0", key="PourRule"),
        content,
        # Over the guard, so the bench can be reset and left while a pour runs and after the win.
        button("Refill", "PourRestart", (560, -340), [call(SHELF, "BottlesSettor", "ResetData")]),
        button("Leave", "PourClose", (-560, 372), []),
    ], active=False)


def bench(x):
    """The well-keeper's bench with its three bottles; confirm while standing at it, or a click or tap, opens the panel."""
    top = world("Top", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PALETTE["wood"]}], scale=(1.6 / TILE, 0.16 / TILE), position=(0, -0.05))
    legs = world("Legs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#4A3828"}], scale=(1.4 / TILE, 0.55 / TILE), position=(0, -0.4))
    jars = [world(f"Jar{i}", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PALETTE["water"]}], scale=(0.22 / TILE, hh / TILE), position=(dx, hh / 2))
            for i, (dx, hh) in enumerate([(-0.45, 0.6), (0.05, 0.45), (0.5, 0.32)])]
    return world("PourBench", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("PourBench", "WaterHall"), "References": [ref(POUR)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("PourBench", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("PourBench", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(POUR, "GameObject", "SetActive", True)]},
    ], [top, legs, *jars], position=(x, 0.7))


def water_door(door, sign):
    """The counting room's door to the water hall, at the foot of the hill's far side, entered by standing in it for a second."""
    return [door("WaterDoor", "CountingHall-WaterHall", "WaterHall", 13.6, stay=1), sign("WaterDoorSign", "DoorTo_WaterHall", (13.6, 3.9))]


def write_water_level(level, door, sign):
    """Writes the water hall; its main door leads back to the counting room."""
    write_scene("content/Scenes/WaterHall.scene.json", level(
        "WaterHall", "dozir_home_ckpt", "CountingHall", (PALETTE["sky"][0], PALETTE["ground"], PALETTE["stone"]),
        [bench(-5.5), sign("PourBenchSign", "PourBenchSign", (-5.5, 2.8)), pour_panel()]))
