"""The wheel room ("WheelRoom"): a spinning wheel in the room opens the spinning-thread panel; reached from the
shrine's door and leaving back to it. make-level-scenes.py calls write_thread_level."""
from lib.scene_kit import *  # noqa: F403
from lib.png import write_png
from scenes.parts import build_list
import math

build_list.add("WheelRoom")

TILE = 0.64
PANEL = "ThreadPanel"
WHEEL = PANEL + "/Wheel"
BAR = PANEL + "/ThreadBar"
CIRCLE, SQUARE = "Sprites/Demo/Circle", "Sprites/Demo/WhiteSquare"
BAR_HEIGHT = 500
# The pointer heading up meets the "push down" zone near the top; sent down, it meets the "push up" zone near the
# bottom, so the prompts take turns. The bar stands on the left and the wheel on the right: a finger on the left half
# answers a prompt, so the finger turning the wheel must stay on the right half.
ZONES = {"DownZone": (170, "Down"), "UpZone": (-170, "Up")}


def prompt_animator():
    """A key prompt: still when idle ("empty"), pulsing while it asks ("idle")."""
    dump("content/animators/thread_prompt.controller.json", {"layers": [{"name": "Base", "default": "empty", "states": [
        {"name": "empty", "clip": {"length": 0.2, "tracks": [{"property": "scale.x", "keys": [[0, 1], [0.2, 1]]},
                                                            {"property": "scale.y", "keys": [[0, 1], [0.2, 1]]}]}},
        {"name": "idle", "clip": {"length": 0.5, "loop": True, "tracks": [{"property": "scale.x", "keys": [[0, 1], [0.25, 1.3], [0.5, 1]]},
                                                                         {"property": "scale.y", "keys": [[0, 1], [0.25, 1.3], [0.5, 1]]}]}}]}]})
    return "animators/thread_prompt"


def key_prompt(name, arrow, y, controller):
    return obj(name, [rect((-210, y), (90, 90)), image("#FFFFFF", raycast=False, Sprite=SQUARE), {"type": "Animator", "Controller": controller}],
               [label("Arrow", arrow, (0, 0), (90, 90), 56, "#202028")])


def wheel():
    """The wheel: its rim, the spokes that turn with the cue, the cue carrying its amber zone, and the spinner pointer."""
    cue = obj("Cue", [rect((0, 0), (360, 360)), {"type": "SpeedCue", "zoneAngle": 90, "zoneHalfAngle": 35}],
              [obj("Zone", [rect((0, 150), (130, 70)), image("#FFC83C80", raycast=False)])])
    spokes = obj("Spokes", [rect((0, 0), (300, 300)), image("#8A6A4A", raycast=False, Sprite="Sprites/Demo/Cross")])
    spinner = obj("Spinner", [rect((0, 150), (64, 64)), image("#F4F1DE", Sprite=CIRCLE), {"type": "SpinnerPointer"}])
    return obj("Wheel", [rect((330, -10), (380, 380)), image("#4A3A2C", raycast=False, Sprite=CIRCLE)], [spokes, cue, spinner])


def thread_bar():
    zones = [obj(n, [rect((0, y), (70, 120)), image("#6AA6D860" if d == "Up" else "#E0705060", raycast=False),
                     {"type": "KeyCollider", "direction": d}]) for n, (y, d) in ZONES.items()]
    pointer = obj("Progress", [rect((0, 0), (90, 18)), image("#F4F1DE", raycast=False)])
    return obj("ThreadBar", [rect((-330, -40), (60, BAR_HEIGHT)), image("#2A2A38", raycast=False), {"type": "ThreadProgressBar"}],
               zones + [pointer])


METER = PANEL + "/SpeedMeter"


def meter(fraction):
    """The speed meter beside the wheel: full while the wheel turns, empty once it stops."""
    return call(METER, "SpinnerProgressBar", "UpdateSpeedMeter", fraction)


def speed_meter():
    return obj("SpeedMeter", [rect((560, -10), (24, 300)), image("#2A2A38", raycast=False),
                              {"type": "SpinnerProgressBar", "speedCue": ref(WHEEL + "/Cue", "SpeedCue"), "spinnerProgressPointer": ref(METER + "/Needle")}],
               [obj("Needle", [rect((0, 0), (40, 12)), image("#FFC83C", raycast=False)])])


def thread_panel():
    animator = prompt_animator()
    bar = obj("Completion", [rect((330, -250), (380, 28)), image("#9BE07A", raycast=False, Sprite=SQUARE, Type="Filled", FillMethod="Horizontal")])
    border = obj("CompletionBorder", [rect((330, -250), (400, 44)), image("#F4F1DE40", raycast=False, Sprite=SQUARE)])
    spool = obj("Spool", [rect((-520, -40), (120, 120)), image("#E8D27A", raycast=False, Sprite=CIRCLE)])
    controller = {
        "type": "SpinningThreadPuzzleController", "FocusCanvasGroup": ref(PANEL, "CanvasGroup"), "puzzleID": "SpinningThread",
        "CloseBtn": ref(PANEL + "/Leave", "Button"),
        "speedCue": ref(WHEEL + "/Cue", "SpeedCue"), "spinWithWheelObject": ref(WHEEL + "/Spokes"), "clockwise": True,
        "threadSpinningWheelSpeed": 8, "spinnerPointer": ref(WHEEL + "/Spinner", "SpinnerPointer"), "angularVelocity": 1,
        "spinMinAngle": 10, "spinMaxAngle": 360,
        "threadProgressBar": ref(BAR, "ThreadProgressBar"), "progressPointer": ref(BAR + "/Progress"), "threadSpinner": ref(PANEL + "/Spool"),
        "progressPointerSpeed": 80, "threadSprites": [CIRCLE, SQUARE, CIRCLE, SQUARE, CIRCLE],
        "downKeyCollider": ref(BAR + "/DownZone", "KeyCollider"), "upKeyCollider": ref(BAR + "/UpZone", "KeyCollider"),
        "downKeyPromote": ref(PANEL + "/DownPrompt"), "upKeyPromote": ref(PANEL + "/UpPrompt"),
        "downKeySprites": [SQUARE, CIRCLE], "upKeySprites": [SQUARE, CIRCLE],
        "downKeyAnimator": ref(PANEL + "/DownPrompt", "Animator"), "upKeyAnimator": ref(PANEL + "/UpPrompt", "Animator"),
        "completionBar": ref(PANEL + "/Completion", "Image"), "completionBorder": ref(PANEL + "/CompletionBorder", "Image"),
        "completionBarFillingSpeed": 20, "completionBarSpeed": 0.1,
        "completionBarSprites": [SQUARE, CIRCLE, SQUARE, CIRCLE], "completionBorderSprites": [SQUARE, SQUARE, SQUARE, SQUARE],
        "puzzleStartPromote": ref(PANEL + "/Start"),
        "solveEvent": [call("ThreadEvents", "DialogueEventUI", "SetHintWithKey", "ThreadSolvedHint"), meter(0.0)],
        "startEvent": [meter(1.0)], "failEvents": [meter(0.0)],
    }
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       {"type": "CanvasGroup", "Interactable": False}, controller], [
        obj("Dim", [full(), image("#000000B0")]),
        label("Title", "", (0, 330), (1200, 60), 44, key="ThreadTitle"),
        label("Rule", "", (0, 270), (1400, 50), 24, "#D8D8E0", key="ThreadRule"),
        wheel(), thread_bar(), spool, speed_meter(),
        key_prompt("DownPrompt", "▼", 130, animator), key_prompt("UpPrompt", "▲", -210, animator),
        label("Start", "", (330, 215), (600, 40), 26, "#FFC83C", key="ThreadStart"),
        border, bar,
        button("Reset", "ThreadReset", (560, -380), [call(PANEL, "SpinningThreadPuzzleController", "Reset")]),
        button("Leave", "ThreadClose", (-560, 380), []),
    ], active=False)


def wheel_graph():
    """Standing at the wheel, a released confirm opens the panel; walking away stops listening."""
    dump("content/StateGraphs/WheelRoom/Wheel.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "open"}], "transitions": {"open": "Open", "away": "Away"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}], "transitions": {"FINISHED": "Near"}}]})
    return "StateGraphs/WheelRoom/Wheel"


def spinning_wheel(x):
    """The wheel in the room: confirm while standing at it, or a click or tap on it, opens the panel."""
    rim = world("Rim", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#8A6A4A"}], scale=(1.4 / TILE, 1.4 / TILE), position=(0, 0.3))
    stand = world("Stand", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#5A4A3A"}], scale=(0.2 / TILE, 0.7 / TILE), position=(0, -0.35))
    return world("SpinningWheel", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": wheel_graph(), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("SpinningWheel", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("SpinningWheel", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [rim, stand], position=(x, 0.7))


WEB_SLOTS = [(-0.3, 0.25), (0.3, 0.25), (0, -0.32)]  # where the webs hang on the bare wheel, from its centre


def web_pixel(n, hung):
    """A spider web: silver rings and spokes when hung; an empty slot is a faint dotted ring."""
    c = (n - 1) / 2

    def pixel(x, y):
        dx, dy = x - c, y - c
        r = math.hypot(dx, dy)
        if r > c:
            return (0, 0, 0, 0)
        if not hung:
            return (230, 230, 240, 90) if r > c - 2.5 and int(math.degrees(math.atan2(dy, dx)) // 20) % 2 == 0 else (0, 0, 0, 0)
        angle = math.atan2(dy, dx) % (math.pi / 4)
        spoke = min(angle, math.pi / 4 - angle) * r < 1.0
        ring = any(abs(r - k) < 0.8 for k in (c * 0.3, c * 0.55, c * 0.8, c - 1))
        return (236, 236, 246, 235) if spoke or ring else (0, 0, 0, 0)
    return pixel


def bare_wheel_pixel(n, webs):
    """The bare wheel: a dark rim and spokes, with a silver knot at each web already hung."""
    c = (n - 1) / 2
    knots = [(c + sx / 0.64 * c, c - sy / 0.64 * c) for sx, sy in WEB_SLOTS[:webs]]

    def pixel(x, y):
        dx, dy = x - c, y - c
        r = math.hypot(dx, dy)
        if any(math.hypot(x - kx, y - ky) < 5 for kx, ky in knots):
            return (236, 236, 246, 255)
        if c - 7 < r <= c:
            return (120, 90, 60, 255)
        angle = math.atan2(dy, dx) % (math.pi / 3)
        if r < c - 7 and (min(angle, math.pi / 3 - angle) * r < 2.0 or r < 8):
            return (92, 70, 50, 255)
        return (0, 0, 0, 0)
    return pixel


def web_sprites():
    """The bare wheel with 0 to 3 webs, then the empty web slot and the hung web."""
    wheels, webs = [], []
    for w in range(4):
        rel = f"Sprites/Wheel/BareWheel{w}"
        write_png(out(f"content/{rel}.png"), 128, 128, bare_wheel_pixel(128, w))
        wheels.append(rel)
    for name, hung in (("WebSlot", False), ("Web", True)):
        rel = f"Sprites/Wheel/{name}"
        write_png(out(f"content/{rel}.png"), 48, 48, web_pixel(48, hung))
        webs.append(rel)
    return wheels, webs


def web_graph():
    """Standing at the bare wheel, each released confirm hangs one web (a short wait, so one press is one web);
    walking away stops listening."""
    dump("content/StateGraphs/WheelRoom/BareWheel.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "hang"}], "transitions": {"hang": "Hang", "away": "Away"}},
        {"name": "Hang", "actions": [{"type": "CallMethod", "target": 0, "component": "FangChePuzzle", "method": "SetWeb"},
                                     {"type": "Wait", "time": 0.2, "finishEvent": "hung"}], "transitions": {"hung": "Near", "away": "Away"}}]})
    return "StateGraphs/WheelRoom/BareWheel"


def bare_wheel(x):
    """A second wheel, still bare: three webs hung on it (confirm at it, or a click or tap on it) open the thread
    panel and put it away; walking away from it with a web hung asks for a hint."""
    wheels, (slot, web) = web_sprites()
    slots = [world(f"Web{i}", [{"type": "SpriteRenderer", "Sprite": slot, "SortingOrder": 2}], position=pos, active=False)
             for i, pos in enumerate(WEB_SLOTS)]
    return world("BareWheel", [
        {"type": "SpriteRenderer", "Sprite": wheels[0], "SortingOrder": 1},
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.2, 2.0]},
        {"type": "FangChePuzzle", "FangcheGame": ref(PANEL), "WebCount": [ref(f"BareWheel/Web{i}") for i in range(3)],
         "fangcheSprite": wheels, "WebSprite": [slot, web],
         "hint": [call("ThreadEvents", "DialogueEventUI", "SetHintWithKey", "WebHint")]},
        {"type": "StateGraph", "GraphPath": web_graph(), "References": [ref("BareWheel")]},
        {"type": "EventOnTrigger", "targetTag": "Player",
         "events": [call("BareWheel", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("BareWheel", "StateGraph", "SendEvent", "away"), call("BareWheel", "FangChePuzzle", "SendEvent")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call("BareWheel", "FangChePuzzle", "SetWeb")]},
    ], slots, position=(x, 0.64, -0.1))  # a little nearer the camera than the hero, so a tap on it finds it


def wheel_room(sign):
    return [spinning_wheel(-5.5), sign("WheelSign", "WheelSign", (-5.5, 2.6)),
            bare_wheel(-7.3), sign("BareWheelSign", "BareWheelSign", (-7.3, 2.0), size=0.26), thread_panel(),
            world("ThreadEvents", [{"type": "DialogueEventUI"}])]


def wheel_door(door, sign):
    """The shrine's door to the wheel room, past the hill, entered by standing in it for a second."""
    return [door("WheelDoor", "ShrineDemo-WheelRoom", "WheelRoom", 16.2, stay=1), sign("WheelDoorSign", "DoorTo_WheelRoom", (16.2, 3.6))]


def write_thread_level(level, door, sign, extra=()):
    """Writes the wheel room with `extra` (the doors of the halls beyond it); its main door leads back to the shrine."""
    write_scene("content/Scenes/WheelRoom.scene.json", level(
        "WheelRoom", "dozir_home_ckpt", "ShrineDemo", ("#2A2230", "#5A4A44", "#7A6A5A"), wheel_room(sign) + list(extra)))
