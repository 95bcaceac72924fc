"""The weaving room ("LoomHall"), reached by a door on the hill of "WorkshopHall": the weaver's loom, whose panel
copies an old sample bolt line by line in red, yellow and blue thread, and the incense altar of `incense_altar.py`.
make-level-scenes.py writes the level
through `write_loom_level`; the loom, its cloth lines, beater bar, shuttle and the sample are drawn here too."""
from lib.scene_kit import *  # noqa: F403
from lib.art_kit import PALETTES, Canvas, rgba, shade, write_sheet
from scenes.parts import build_list
from scenes.parts.board_hall import stand_graph
from scenes.parts.incense_altar import incense_room

build_list.add("LoomHall")

SCENE = "LoomHall"
TILE = 0.64
PANEL = "LoomPanel"
LOOM = PANEL + "/Loom"
SHELL = "AdvancePuzzleBase"
MACHINE = "LoomMachine"
WOOD = PALETTES["village"]["wood"]
INK = PALETTES["village"]["ink"]
# The thread colours, by the names the loom's colour buttons pass.
THREADS = {"red": "#B8483A", "yellow": "#D8B040", "blue": "#3E62A8"}
# The sample bolt, line by line from the bottom: two lines a weave, five weaves of each colour.
WEAVES = ["red", "red", "yellow", "blue", "blue", "blue", "yellow", "yellow", "blue", "red", "red", "blue", "yellow", "yellow", "red"]
LINE_W, LINE_H = 480, 15  # a woven line in the loom's own units
CLOTH_BOTTOM = -450       # where the first line lies; the bar beats there after the loom is cleared
BAR_REST = 336


def woven_line(colour, k):
    """A line of cloth: the weft over and under the warp, its knots shifted line by line so the cloth reads woven."""
    c = Canvas(LINE_W, LINE_H)
    base = rgba(colour)
    c.rect(0, 0, LINE_W, LINE_H, shade(base, 0.82))
    for x in range((k * 5) % 12 - 12, LINE_W, 12):
        c.rect(x, 2, x + 8, LINE_H - 2, base, radius=3)
        c.rect(x + 1, 3, x + 7, 6, shade(base, 1.18))
    return c


def thread_sheet():
    """The thirty line pictures on one sheet: "red0" .. "blue9"."""
    frames = {f"{name}{k}": woven_line(colour, k) for name, colour in THREADS.items() for k in range(10)}
    write_sheet(out("content/Sprites/Loom/Threads.png"), frames, columns=10)
    return {name: [f"Sprites/Loom/Threads#{name}{k}" for k in range(10)] for name in THREADS}


def picture(name, w, h, draw):
    c = Canvas(w, h)
    draw(c)
    c.save(out(f"content/Sprites/Loom/{name}.png"))
    return f"Sprites/Loom/{name}"


def loom_frame(c):
    """The loom from the front: two posts, a top and a bottom beam and the warp threads between them."""
    wood, dark = rgba(WOOD), shade(WOOD, 0.7)
    for x0 in (0, 560):
        c.rect(x0, 0, x0 + 40, 880, wood, radius=6)
        c.rect(x0 + 8, 0, x0 + 14, 880, shade(WOOD, 1.2))
    c.rect(0, 20, 600, 60, dark, radius=8)
    c.rect(0, 820, 600, 860, dark, radius=8)
    for x in range(70, 540, 16):
        c.rect(x, 60, x + 2, 820, (226, 218, 196, 200))


def bar_picture(c):
    c.rect(0, 0, 540, 24, shade(WOOD, 1.1), radius=8)
    for x in range(12, 530, 10):
        c.rect(x, 16, x + 3, 24, shade(WOOD, 0.6))


def shuttle_picture(c):
    """A boat-shaped shuttle with its bobbin of thread."""
    c.polygon([(0, 18), (30, 4), (110, 4), (140, 18), (110, 32), (30, 32)], shade(WOOD, 1.3))
    c.rect(45, 11, 95, 25, (240, 232, 214, 255), radius=5)
    c.outline(INK, 1)


def skein_picture(c):
    """A white skein the chosen colour tints."""
    c.ellipse(40, 60, 34, 52, (255, 255, 255, 255))
    for y in range(18, 104, 9):
        c.rect(12, y, 68, y + 2, (200, 200, 200, 255))
    c.rect(30, 0, 50, 12, (180, 180, 180, 255))


def sample_picture(c):
    """The old bolt to copy, its first line at the bottom."""
    c.rect(0, 0, 200, 380, shade(WOOD, 0.5), radius=6)
    for i, name in enumerate(WEAVES):
        y = 370 - (i + 1) * 24
        c.rect(10, y, 190, y + 24, shade(THREADS[name], 0.85))
        for x in range(10 + (i * 5) % 10, 190, 10):
            c.rect(x, y + 2, x + 6, y + 22, rgba(THREADS[name]), radius=2)


def loom_art():
    return (picture("LoomFrame", 600, 880, loom_frame), picture("Bar", 540, 24, bar_picture),
            picture("Shuttle", 140, 36, shuttle_picture), picture("Skein", 80, 120, skein_picture),
            picture("Sample", 200, 380, sample_picture))


def shuttle_animator():
    """The shuttle's body crossing the warp: leftwards in one state, back rightwards in the other, half a second each."""
    def cross(a, b):
        return {"length": 0.5, "tracks": [{"path": "Body", "property": "position.x", "keys": [[0, a], [0.5, b]]}]}
    rest = {"length": 0.1, "tracks": [{"path": "Body", "property": "position.x", "keys": [[0, 230], [0.1, 230]]}]}
    dump("content/animators/loom_shuttle.controller.json", {"layers": [{"name": "Base", "default": "rest", "states": [
        {"name": "rest", "clip": rest}, {"name": "梭子左移", "clip": cross(230, -230)}, {"name": "梭子右移", "clip": cross(-230, 230)}]}]})
    return "animators/loom_shuttle"


def loom(frame, bar, shuttle):
    """The loom in its own units, scaled into the panel: the frame, the cloth growing up from its bottom, the bar above."""
    cloth = obj("Cloth", [rect((0, CLOTH_BOTTOM - LINE_H / 2 + 225), (LINE_W, 450)),
                          {"type": "VerticalLayoutGroup", "Spacing": 0, "ChildAlignment": "Bottom", "ChildControlWidth": False,
                           "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}])
    template = obj("LineTemplate", [rect((0, 0), (LINE_W, LINE_H)), image("#FFFFFF", raycast=False)], active=False)
    track = obj("ShuttleTrack", [rect((0, CLOTH_BOTTOM + 20), (10, 10))], [
        obj("Shuttle", [rect((0, 0), (10, 10)), {"type": "Animator", "Controller": shuttle_animator()}], [
            obj("Body", [rect((230, 0), (140, 36)), image("#FFFFFF", raycast=False, Sprite=shuttle)])])])
    return obj("Loom", [rect((-330, -10), (10, 10))], [
        obj("Frame", [rect((0, -60), (600, 880)), image("#FFFFFF", raycast=False, Sprite=frame)]),
        cloth, template, track,
        obj("Bar", [rect((0, BAR_REST), (540, 24)), image("#FFFFFF", raycast=False, Sprite=bar)]),
    ], scale=(0.58, 0.58))


def thread_button(name, key, colour, y):
    """A thread's button: its swatch, its name and the lines of it left."""
    return obj(name, [rect((480, y), (360, 64)), image("#E8E8F0"),
                      {"type": "UIEventButton", "Interactable": True, "Colors": BUTTON_TINTS, "hoverSoundType": "AllDirection",
                       "OnClick": [call(LOOM, MACHINE, "SetStringColor", colour)]}], [
        obj("Swatch", [rect((-140, 0), (48, 40)), image(THREADS[colour], raycast=False)]),
        label("Label", "", (0, 0), (200, 64), 28, "#202028", key=key),
        label("Left", "10", (140, 0), (60, 64), 28, "#202028"),
    ])


def machine(sprites):
    return {"type": MACHINE, "cloth_red": sprites["red"], "cloth_yellow": sprites["yellow"], "cloth_blue": sprites["blue"],
            "cloth_object": ref(LOOM + "/Cloth"), "bar_bottom_y_value": CLOTH_BOTTOM, "BarTop": ref(LOOM + "/Bar"),
            "LineTemplate": ref(LOOM + "/LineTemplate"), "Suozi": ref(LOOM + "/ShuttleTrack/Shuttle"), "line": ref(PANEL + "/Skein"),
            "Red": THREADS["red"], "Yellow": THREADS["yellow"], "Blue": THREADS["blue"],
            "RedLabel": ref(PANEL + "/RedThread/Left", "RichTextLabel"), "YellowLabel": ref(PANEL + "/YellowThread/Left", "RichTextLabel"),
            "BlueLabel": ref(PANEL + "/BlueThread/Left", "RichTextLabel"), "WeaveBtn": ref(PANEL + "/Weave"),
            "SolvedEvent": [call(PANEL, SHELL, "Solve")],
            "FailEvent": [call(PANEL + "/Mismatch", "GameObject", "SetActive", True)]}


def loom_panel():
    frame, bar, shuttle, skein, sample = loom_art()
    loom_obj = loom(frame, bar, shuttle)
    loom_obj["components"].append(machine(thread_sheet()))
    # Closing clears the loom for the next visit and brings back a weave button a closing mid-weave left hidden.
    shell = {"type": SHELL, "FocusCanvasGroup": ref(PANEL, "CanvasGroup"), "puzzleID": "Loom", "CloseBtn": ref(PANEL + "/Leave", "Button"),
             "solveEvent": [call(PANEL + "/Solved", "GameObject", "SetActive", True)],
             "disableEvent": [call(LOOM, MACHINE, "Reset"), call(PANEL + "/Weave", "GameObject", "SetActive", True),
                              call(PANEL + "/Mismatch", "GameObject", "SetActive", False)]}
    pad = obj("PadFocus", [rect(), {"type": "CandidateUISelectWithPuzzleBase", "FocusPuzzleBase": ref(PANEL, SHELL), "enableNavigation": True,
                                    "SelecteOnEnable": [ref(PANEL + "/RedThread"), ref(PANEL + "/Weave")]}])
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       {"type": "CanvasGroup", "Interactable": False}, shell], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1500, 820)), image("#1C1814", raycast=False)]),
        label("Title", "", (0, 372), (1000, 56), 40, key="LoomTitle"),
        label("Rule", "", (0, 315), (1100, 36), 22, "#D8D8E0", key="LoomRule"),
        loom_obj,
        label("SampleName", "", (60, 200), (300, 36), 24, "#D8D8E0", key="LoomSample"),
        obj("Sample", [rect((60, -10), (200, 380)), image("#FFFFFF", raycast=False, Sprite=sample)]),
        obj("Skein", [rect((480, 240), (80, 120)), image(THREADS["red"], raycast=False, Sprite=skein)]),
        thread_button("RedThread", "LoomRed", "red", 130),
        thread_button("YellowThread", "LoomYellow", "yellow", 50),
        thread_button("BlueThread", "LoomBlue", "blue", -30),
        button("Weave", "LoomWeave", (480, -130), [call(LOOM, MACHINE, "Weave")]),
        button("Reset", "LoomReset", (480, -210), [call(LOOM, MACHINE, "Reset"), call(PANEL + "/Mismatch", "GameObject", "SetActive", False)]),
        label("Solved", "", (60, 250), (700, 44), 32, "#9BE07A", key="LoomSolved", active=False),
        label("Mismatch", "", (60, 250), (700, 44), 28, "#F0A070", key="LoomMismatch", active=False),
        button("Leave", "LoomClose", (-560, 372), []),
        pad,
    ], active=False)


def loom_stand(x):
    """The loom in the room; confirm while standing at it, or a click or tap on it, opens the panel."""
    c = Canvas(170, 200)
    loom_frame_small(c)
    c.save(out("content/Sprites/Loom/LoomStand.png"))
    return world("LoomStand", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.8, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph("LoomStand", SCENE), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("LoomStand", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("LoomStand", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [world("Picture", [{"type": "SpriteRenderer", "Sprite": "Sprites/Loom/LoomStand"}], position=(0, 0.3))], position=(x, 0.7))


def loom_frame_small(c):
    """The loom seen from the side of the room: a bench, the frame, a bolt of red and blue on the breast beam."""
    wood, dark = rgba(WOOD), shade(WOOD, 0.7)
    c.rect(10, 20, 24, 200, wood, radius=3)
    c.rect(146, 20, 160, 200, wood, radius=3)
    c.rect(0, 14, 170, 30, dark, radius=4)
    for x in range(34, 140, 8):
        c.rect(x, 30, x + 1, 120, (226, 218, 196, 220))
    for i, name in enumerate(["red", "yellow", "blue", "blue", "red"]):
        c.rect(30, 120 + i * 8, 140, 128 + i * 8, rgba(THREADS[name]))
    c.rect(0, 160, 170, 174, dark, radius=4)
    c.outline(INK, 1)


def loom_door(door, sign):
    """The workshop hall's door to the weaving room, on the hill's top, entered by standing in it for a second."""
    return [door("LoomDoor", "WorkshopHall-LoomHall", SCENE, 10.0, stay=1), sign("LoomDoorSign", "DoorTo_" + SCENE, (10.0, 4.9))]


def write_loom_level(level, door, sign):
    """Writes the weaving room; its main door leads back to the workshop hall."""
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(
        SCENE, "dozir_home_ckpt", "WorkshopHall", ("#2A2420", "#4E4236", "#6E5A46"),
        [loom_stand(-5.5), sign("LoomStandSign", "LoomStandSign", (-5.5, 2.8)), loom_panel()] + incense_room(sign)))
