"""The water hall ("WaterHall"), reached by a door from "CountingHall": the well-keeper's bench, whose panel holds
three bottles (8 full, 5 and 3 empty) to be poured into each other until the big one holds 4, and on the hill the
well's padlock, three endless picture reels over five pictures that open it. make-level-scenes.py writes the level through
`write_water_level`; the bottles, the bench, the reel pictures and the lock are drawn here too."""
import math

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


LOCK = "LockPanel"
REELS = LOCK + "/Reels"
CELL = 150
# The reel pictures, in the order of their file names: moon, sun, mountain, wave, flower. The well opens on
# mountain, moon, flower (1-based: 3, 1, 5), as the rhyme on the panel says.
PICTURES = ["Moon", "Sun", "Mountain", "Wave", "Flower"]
ANSWER = [3, 1, 5]


def reel_pictures():
    """The five pictures the reels turn through, one file each in one folder (the lock loads the folder)."""
    ink, ground = PALETTE["ink"], "#E8DCC0"
    for i, name in enumerate(PICTURES):
        c = Canvas(CELL, CELL)
        c.rect(4, 4, CELL - 4, CELL - 4, ground, radius=12)
        m = CELL / 2
        if name == "Moon":
            c.fill(lambda x, y: (x - m) ** 2 + (y - m) ** 2 <= 46 ** 2 and (x - m - 22) ** 2 + (y - m + 10) ** 2 > 40 ** 2, (0, 0, CELL, CELL), "#C8A040")
        elif name == "Sun":
            for k in range(8):
                a = k * math.pi / 4
                c.capsule((m + 34 * math.cos(a), m + 34 * math.sin(a)), (m + 56 * math.cos(a), m + 56 * math.sin(a)), 5, "#D86A2A")
            c.ellipse(m, m, 28, 28, "#E8902A")
        elif name == "Mountain":
            c.polygon([(16, 122), (62, 40), (86, 78), (100, 58), (134, 122)], "#4E6B4E")
            c.polygon([(62, 40), (50, 62), (74, 62)], "#F4F1DE")
        elif name == "Wave":
            for row in (50, 80, 110):
                c.fill(lambda x, y, row=row: abs(y - (row + 10 * math.sin(x / 12))) <= 5, (12, row - 20, CELL - 12, row + 20), PALETTE["water"])
        else:
            for k in range(5):
                a = k * 2 * math.pi / 5 - math.pi / 2
                c.ellipse(m + 26 * math.cos(a), m + 26 * math.sin(a), 18, 18, "#C84A6A")
            c.ellipse(m, m, 14, 14, "#F0C848")
        c.outline(ink, 2)
        c.save(out(f"content/Sprites/WellLock/Pictures/{i}{name}.png"))
    return "Sprites/WellLock/Pictures"


def padlock_pictures():
    """The well's padlock, shut and open (its shackle lifted out of the body on the right)."""
    paths = []
    for opened in (False, True):
        c = Canvas(160, 200)
        lift = 28 if opened else 0
        top = 78 - lift
        c.fill(lambda x, y: 34 ** 2 <= (x - 80) ** 2 + (y - top) ** 2 <= 48 ** 2 and y <= top, (0, 0, 160, 120), PALETTE["stone"])
        c.rect(32, top, 46, 104, PALETTE["stone"])
        c.rect(114, top, 128, top + 14 if opened else 104, PALETTE["stone"])
        c.rect(16, 96, 144, 192, "#B8902A" if opened else "#8A7040", radius=14)
        c.ellipse(80, 136, 12, 12, PALETTE["ink"])
        c.rect(75, 140, 85, 168, PALETTE["ink"])
        c.outline(PALETTE["ink"], 2)
        rel = "Sprites/WellLock/Open" if opened else "Sprites/WellLock/Shut"
        c.save(out(f"content/{rel}.png"))
        paths.append(rel)
    return paths


def reel(i, x):
    """A reel: a framed window (a selectable that takes the drag) over three cells made from a hidden template."""
    me = f"{REELS}/Reel{i}"
    return obj(f"Reel{i}", [rect((x, 0), (CELL + 30, int(CELL * 1.7))), image(PALETTE["wood"]),
                            {"type": "Selectable", "Interactable": True, "Navigation": "Horizontal", "Colors": BUTTON_TINTS,
                             "TargetGraphic": ref(me, "Image")},
                            {"type": "ImageSlideLoop", "puzzleController": ref(LOCK, "LockController"), "direction": "Vertical",
                             "prototypeImage": ref(me + "/Window/Cells/Cell", "Image"), "Spacing": [0, 12]}], [
        obj("Window", [rect((0, 0), (CELL, int(CELL * 1.5))), image("#14202880", raycast=False), {"type": "RectMask"}], [
            obj("Cells", [rect((0, 0), (CELL, CELL))], [obj("Cell", [rect((0, 0), (CELL, CELL)), image("#FFFFFF", raycast=False)], active=False)])]),
        obj("Pointer", [rect((0, 0), (CELL + 24, CELL + 8)), image("#FFD27A30", raycast=False)]),
    ])


def lock_panel():
    folder, (shut, opened) = reel_pictures(), padlock_pictures()
    controller = {"type": "LockController", "FocusCanvasGroup": ref(LOCK, "CanvasGroup"), "puzzleID": "WellLock", "CloseBtn": ref(LOCK + "/Leave", "Button"),
                  "texturePath": folder, "lockSprites": [shut, opened], "buttonPosition": [ref(LOCK + "/UnlockShut"), ref(LOCK + "/UnlockOpen")],
                  "imageLoopList": [ref(f"{REELS}/Reel{i}", "ImageSlideLoop") for i in range(3)], "lockImage": ref(LOCK + "/Padlock", "Image"),
                  "unlockButton": ref(LOCK + "/Unlock", "Button"), "passwordAnswer": ANSWER, "DelayTime": 1, "slideTravelTime": 0.2,
                  "solveEvent": [call(LOCK + "/Opened", "GameObject", "SetActive", True)],
                  "OnDelayVictory": [call("WellOpenSign", "GameObject", "SetActive", True), call(LOCK, "LockController", "PuzzleExit")]}
    unlock = button("Unlock", "WellLockUnlock", (470, -230), [call(LOCK, "LockController", "CheckWin")])
    return obj(LOCK, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                      {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                      {"type": "CanvasGroup", "Interactable": False}, controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 820)), image(PALETTE["plate"], raycast=False)]),
        label("Title", "", (0, 372), (1000, 56), 40, key="WellLockTitle"),
        label("Rule", "", (0, 268), (1100, 60), 24, "#D8D8E0", key="WellLockRule"),
        obj("Reels", [rect((-200, -20), (900, 300))], [reel(i, (i - 1) * 230) for i in range(3)]),
        obj("Padlock", [rect((470, 20), (160, 200)), image("#FFFFFF", raycast=False, Sprite=shut)]),
        obj("UnlockShut", [rect((470, -230), (4, 4))]), obj("UnlockOpen", [rect((470, -330), (4, 4))]),
        unlock,
        label("Opened", "", (-200, -300), (700, 50), 34, "#9BE07A", key="WellLockOpened", active=False),
        button("Leave", "WellLockClose", (-560, 372), []),
    ], active=False)


def well_lock(x, y):
    """The well on the hill, its lid held by the padlock; confirm while standing at it, or a click or tap, opens the panel."""
    rim = world("Rim", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PALETTE["stone"]}], scale=(1.4 / TILE, 0.7 / TILE), position=(0, -0.35))
    lid = world("Lid", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": PALETTE["wood"]}], scale=(1.5 / TILE, 0.12 / TILE), position=(0, 0.06))
    lock = world("Lock", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#8A7040"}], scale=(0.22 / TILE, 0.26 / TILE), position=(0, -0.1))
    return world("WellLock", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("WellLock", "WaterHall"), "References": [ref(LOCK)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("WellLock", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("WellLock", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(LOCK, "GameObject", "SetActive", True)]},
    ], [rim, lid, lock], position=(x, y))


def water_door(door, sign):
    """The counting room's door to the water hall, at the foot of the hill's far side, entered by standing in it for a second."""
    return [door("WaterDoor", "CountingHall-WaterHall", "WaterHall", 13.6, stay=1), sign("WaterDoorSign", "DoorTo_WaterHall", (13.6, 3.9))]


def write_water_level(level, door, sign):
    """Writes the water hall; its main door leads back to the counting room."""
    opened = sign("WellOpenSign", "WellLockOpened", (9.9, 3.6), size=0.24)
    opened["active"] = False
    write_scene("content/Scenes/WaterHall.scene.json", level(
        "WaterHall", "dozir_home_ckpt", "CountingHall", (PALETTE["sky"][0], PALETTE["ground"], PALETTE["stone"]),
        [bench(-5.5), sign("PourBenchSign", "PourBenchSign", (-5.5, 2.8)), pour_panel(),
         well_lock(9.9, 2.2), sign("WellLockSign", "WellLockSign", (9.9, 4.1)), lock_panel(), opened]))
