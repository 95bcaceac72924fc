"""The workshop hall ("WorkshopHall"), reached by a door from "ShrineDemo": the weigher's table, whose panel holds
a hand-held steelyard for learning which of five weights is the heaviest. make-level-scenes.py writes the level
through `write_workshop_level`; the weights, handles and tray are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.png import write_png
from scenes.parts import build_list

build_list.add("WorkshopHall")

TILE = 0.64
SQUARE, CIRCLE = "Sprites/Demo/WhiteSquare", "Sprites/Demo/Circle"
PANEL = "SteelyardPanel"
CONTROLLER = "ScalePuzzleController"
PIVOT_S, PIVOT_L = PANEL + "/StandardPivot", PANEL + "/LargerPivot"
BEAM = PIVOT_S + "/Beam"
ORIGIN = (-160, 20)  # where the handle in use hangs, panel units
LARGER_AT = -120  # the larger handle's point on the beam, left of the standard one (beam x 0)
TRAY_AT = -330
# The table's weights in order: (value, body colour). The heaviest is neither the biggest-looking nor the last.
WEIGHTS = [(6, (168, 120, 60)), (11, (120, 124, 132)), (3, (96, 160, 112)), (19, (184, 96, 64)), (14, (200, 200, 210))]


def weight_picture(body, hanging):
    """A 32 x 32 bell weight in its own metal; hanging, it has the hook it hangs by."""
    n = 32

    def pixel(x, y):
        shade = tuple(max(0, c - 40) for c in body) + (255,)
        if hanging and 14 <= x <= 17 and 0 <= y <= 6:
            return (60, 56, 52, 255)
        if 11 <= x <= 20 and 5 <= y <= 9:
            return shade if (x in (11, 20) or y in (5, 9)) else (0, 0, 0, 0)  # the ring
        half = 6 + (y - 10) * 0.5
        if 10 <= y <= 29 and abs(x - 15.5) <= half:
            edge = abs(x - 15.5) > half - 1.5 or y >= 28
            return shade if edge else tuple(body) + (255,)
        return (0, 0, 0, 0)
    return pixel


def handle_picture():
    """A handle: a cord loop over the beam, drawn standing up from its foot."""
    w, h = 24, 40

    def pixel(x, y):
        dx, dy = x - 11.5, y - 11.5
        ring = 64 <= dx * dx + dy * dy <= 121
        cord = 10 <= x <= 13 and y >= 18
        return (220, 196, 140, 255) if ring or cord else (0, 0, 0, 0)
    write_png(out("content/Sprites/Workshop/Handle.png"), w, h, pixel)
    return "Sprites/Workshop/Handle"


def weight_sprites():
    entries = []
    for i, (value, body) in enumerate(WEIGHTS):
        normal, hang = f"Sprites/Workshop/Weight{i}", f"Sprites/Workshop/Weight{i}Hanging"
        write_png(out(f"content/{normal}.png"), 32, 32, weight_picture(body, False))
        write_png(out(f"content/{hang}.png"), 32, 32, weight_picture(body, True))
        entries.append({"NormalImage": normal, "HangingImage": hang, "WeightValue": value})
    dump("content/Puzzles/Steelyard.asset.json", {"weightList_Cache": entries})
    return "Puzzles/Steelyard"


def mark_animator():
    """A mark's glow: still while idle, pulsing where the counterpoise hangs."""
    still = {"length": 0.2, "tracks": [{"property": "scale.x", "keys": [[0, 1], [0.2, 1]]}, {"property": "scale.y", "keys": [[0, 1], [0.2, 1]]}]}
    pulse = {"length": 0.8, "loop": True, "tracks": [{"property": "scale.x", "keys": [[0, 1.2], [0.4, 1.6], [0.8, 1.2]]},
                                                    {"property": "scale.y", "keys": [[0, 1.2], [0.4, 1.6], [0.8, 1.2]]}]}
    dump("content/animators/steelyard_mark.controller.json", {"layers": [{"name": "Base", "default": "idle", "states": [
        {"name": "idle", "clip": still}, {"name": "idle1", "clip": still}, {"name": "highlight", "clip": pulse}]}]})
    return "animators/steelyard_mark"


def row(spacing):
    return {"type": "HorizontalLayoutGroup", "Spacing": spacing, "ChildAlignment": "Center",
            "ChildControlWidth": False, "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}


def weight_prototype():
    """The template of a weight on the table: its place, and the part with the button and the picture that travels."""
    p = PANEL + "/Table/WeightPrototype"
    picture = obj("Picture", [rect((0, 0), (96, 96)), image("#FFFFFF", AlphaHitTestMinimumThreshold=0.5)])
    centre = obj("Centre", [rect((0, 0), (100, 100)), {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                                                         "TargetGraphic": ref(p + "/Centre/Picture", "Image")}], [picture])
    return obj("WeightPrototype", [rect((0, 0), (110, 120)), image("#2A2A38", raycast=False, Sprite=CIRCLE),
                                   {"type": "Weight", "ImageCenterPoint": ref(p + "/Centre"), "Image": ref(p + "/Centre/Picture", "Image"),
                                    "Button": ref(p + "/Centre", "Button")}], [centre], active=False)


def mark_prototype(anim):
    glow = obj("Glow", [rect((0, 0), (26, 26)), image("#FFC83C", raycast=False, Sprite=CIRCLE), {"type": "Animator", "Controller": anim}])
    return obj("MarkPrototype", [rect((0, 0), (60, 60)), image("#E8E8F040", Sprite=CIRCLE),
                                 {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS}, {"type": "IDComponent"}], [glow], active=False)


def beam(anim):
    """The beam as it hangs from the standard handle: its bar, the two handle points, the tray at its left end, the
    marks on its right part and the counterpoise's hanger."""
    marks = obj("Marks", [rect((320, 0), (520, 60)), row(44)], [mark_prototype(anim)])
    tray = obj("Tray", [rect((TRAY_AT, -120), (320, 16)), image("#B89A6A", raycast=False)], [
        obj("CordL", [rect((-150, 60), (4, 120)), image("#8A7A5A", raycast=False)]),
        obj("CordR", [rect((150, 60), (4, 120)), image("#8A7A5A", raycast=False)]),
        obj("Load", [rect((0, 58), (320, 100)), row(-6)])])
    counter = obj("Counterpoise", [rect((112, 0), (10, 10))], [
        obj("Cord", [rect((0, -45), (4, 90)), image("#8A7A5A", raycast=False)]),
        obj("Weight", [rect((0, -110), (70, 70)), image("#4A4A5A", raycast=False, Sprite=CIRCLE)])])
    return obj("Beam", [rect((0, 0), (10, 10)), {"type": "ScalePuzzleAnimation", "Stick": ref(BEAM), "rightWeightConnectJointTransform": ref(BEAM + "/Counterpoise"),
                                                "TimeRightWeightMove": 0.4, "DegreeStickRotatePerSecond": 40, "TimeChangeWeightPosition": 0.6}], [
        obj("Bar", [rect((110, 0), (900, 14)), image("#C8A878", raycast=False)]),
        obj("StandardPoint", [rect((0, 7), (4, 4))]), obj("LargerPoint", [rect((LARGER_AT, 7), (4, 4))]),
        tray, marks, counter])


def handle(name, key, picture, shown):
    """A handle control: pressing it hangs the beam from it; its picture stands up while in use and hangs down when not."""
    # The handle takes presses on its whole area: a handle turned down shows its picture upside down.
    return obj(name, [rect((0, 0), (60, 90)), image("#00000000"), {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                                               "TargetGraphic": ref(f"{PANEL}/{name}/Picture", "Image")},
                      {"type": "StickTi", "ImageRotationCenter": ref(f"{PANEL}/{name}/Picture"), "Button": ref(f"{PANEL}/{name}", "Button")}],
               [obj("Picture", [rect((0, 0), (36, 60), pivot=(0.5, 0)), image("#FFFFFF", Sprite=picture)], rotation=(0 if shown else 180, 0, 0)),
                label("Name", "", (0, 62), (200, 30), 20, "#D8D8E0", key=key)])


def steelyard_panel():
    asset, anim, hand = weight_sprites(), mark_animator(), handle_picture()
    table = obj("Table", [rect((0, -250), (900, 120)), row(40)], [weight_prototype()])  # under the tray's lowest swing, over the hint bar
    controller = {
        "type": CONTROLLER, "FocusCanvasGroup": ref(PANEL, "CanvasGroup"), "puzzleID": "Steelyard", "CloseBtn": ref(PANEL + "/Leave", "Button"),
        "puzzleAsset": asset, "weightPooling": ref(PANEL + "/WeightPool", "Pooling"), "positionPooling": ref(PANEL + "/MarkPool", "Pooling"),
        "animationController": ref(BEAM, "ScalePuzzleAnimation"), "tuopanTrans": ref(BEAM + "/Tray/Load"),
        "datiStickPosition": ref(BEAM + "/LargerPoint"), "xiaotiStickPosition": ref(BEAM + "/StandardPoint"),
        "dati": ref(PANEL + "/LargerHandle", "StickTi"), "xiaoti": ref(PANEL + "/StandardHandle", "StickTi"),
        "datiRotationCenter": ref(PIVOT_L), "xiaotiRotationCenter": ref(PIVOT_S),
        "datiOriginPosition": ref(PANEL + "/HangingPoint"), "xiaotiOriginPosition": ref(PANEL + "/HangingPoint"),
        "StickMaxRotationDegree": 20, "MaxWeightDifference": 15,
        "WeightDifferenceCurve": [[0, 0, 1.6, 1.6], [1, 1, 0.4, 0.4]],
    }
    pools = [obj("WeightPool", [rect(), {"type": "Pooling", "prototype": ref(PANEL + "/Table/WeightPrototype"), "parent": ref(PANEL + "/Table")}]),
             obj("MarkPool", [rect(), {"type": "Pooling", "prototype": ref(BEAM + "/Marks/MarkPrototype"), "parent": ref(BEAM + "/Marks")}])]
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       {"type": "CanvasGroup", "Interactable": False}, controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 372), (1000, 56), 40, key="SteelyardTitle"),
        label("Rule", "", (0, 327), (1300, 36), 24, "#D8D8E0", key="SteelyardRule"),
        label("Marks", "", (0, 292), (1300, 34), 22, "#B8B8C8", key="SteelyardMarks"),
        obj("HangingPoint", [rect(ORIGIN, (4, 4))]),
        obj("LargerPivot", [rect(ORIGIN, (4, 4))]),
        obj("StandardPivot", [rect(ORIGIN, (4, 4))], [beam(anim)]),
        handle("LargerHandle", "SteelyardLarger", hand, False), handle("StandardHandle", "SteelyardStandard", hand, True),
        table, *pools,
        button("Leave", "SteelyardClose", (-560, 372), []),
    ], active=False)


def stand_graph():
    """Standing at the table, a released confirm opens the steelyard; walking away stops listening."""
    dump("content/StateGraphs/WorkshopHall/Weigher.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "open"}], "transitions": {"open": "Open", "away": "Away"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}], "transitions": {"FINISHED": "Near"}}]})
    return "StateGraphs/WorkshopHall/Weigher"


def weigher_table(x):
    """The weigher's table with the steelyard hanging over it; confirm while standing at it, or a click or tap, opens the panel."""
    top = world("Top", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#6A5038"}], scale=(1.6 / TILE, 0.16 / TILE), position=(0, -0.05))
    legs = [world(f"Leg{i}", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#4A3828"}], scale=(0.12 / TILE, 0.55 / TILE), position=(dx, -0.4))
            for i, dx in enumerate((-0.65, 0.65))]
    bar = world("Steelyard", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#C8A878"}], scale=(1.3 / TILE, 0.05 / TILE), position=(0, 0.9), rotation=(0, 0, -8))
    return world("WeigherTable", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph(), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("WeigherTable", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("WeigherTable", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [top, *legs, bar], position=(x, 0.7))


def workshop_hall(sign):
    return [weigher_table(-5.5), sign("WeigherSign", "SteelyardSign", (-5.5, 2.6)), steelyard_panel()]


def workshop_door(door, sign):
    """The shrine's door to the workshop hall, on the hill's way down, entered by standing in it for a second."""
    return [door("WorkshopDoor", "ShrineDemo-WorkshopHall", "WorkshopHall", 13.6, stay=1), sign("WorkshopDoorSign", "DoorTo_WorkshopHall", (13.6, 3.9))]


def write_workshop_level(level, door, sign, doors=()):
    """Writes the workshop hall with `doors` on to further halls; its main door leads back to the shrine."""
    write_scene("content/Scenes/WorkshopHall.scene.json", level(
        "WorkshopHall", "dozir_home_ckpt", "ShrineDemo", ("#202630", "#4A4A44", "#6A6858"), workshop_hall(sign) + list(doors)))
