"""The seal gate ("SealGate"), reached by a door from "StoneShrine": two carved seals on stands, each traced in one
line through its seven stones; further on stands the rotator gate (rotator_gate.py). The outer seal takes either of its two strokes and stays broken; the inner one,
shown once the outer breaks, takes either of its own and can be traced again. make-level-scenes.py writes the
level through `write_seal_level`; the stones, the seals and the lines are drawn here too."""
import math

from lib.art_kit import Canvas, PALETTES, shade
from lib.scene_kit import obj, world, rect, full, image, label, button, ref, call, dump, out, write_scene
from scenes.parts import build_list

build_list.add("SealGate")

SCENE = "SealGate"
SQUARE = "Sprites/Demo/WhiteSquare"
TILE = 0.64
ART = PALETTES["shrine"]
NODES = 7
RADIUS = 250  # the stones stand on a circle round the seal, node 1 at the top, the rest clockwise
NODE_SIZE = 92
CENTRE_Y = -20
# Each stand: its stage, its x, and the accepted strokes of its seal (the panel's own answer lists).
STANDS = [(1, -7.0), (2, -4.6)]
ANSWERS = {"answer1": [1, 2, 3, 4], "answer2": [5, 6, 2, 1], "answer3": [3, 4, 5, 7]}


def panel_name(stage):
    return f"SealPanel{stage}"


def node_position(k):
    """Stone k (1..7) on the circle, in the panel's canvas units."""
    a = math.radians(90 - (k - 1) * 360 / NODES)
    return round(RADIUS * math.cos(a)), round(CENTRE_Y + RADIUS * math.sin(a))


def png(folder, name, size, draw):
    """A square picture drawn by `draw` on the art kit's canvas, written under content/Sprites/`folder`."""
    c = Canvas(size, size)
    draw(c)
    rel = f"Sprites/{folder}/{name}"
    c.save(out(f"content/{rel}.png"))
    return rel


def _png(name, size, draw):
    return png("SealGate", name, size, draw)


def sprites():
    """The stone, its hover ring, the marks of a linked, the current and a lit stone, and the two seal faces."""
    stone, ink, light, cloth = ART["stone"], ART["ink"], ART["light"], ART["cloth"]
    h = NODE_SIZE // 2

    def stone_face(c):
        c.ellipse(h, h, h - 4, h - 4, shade(stone, 0.75))
        c.ellipse(h - 3, h - 4, h - 10, h - 10, stone, light=lambda x, y: 1.1 - 0.25 * (x + y) / NODE_SIZE)
        c.ellipse(h, h, 10, 10, shade(stone, 0.55))

    def ring(colour, inner):
        def draw(c):
            c.fill(lambda x, y: inner ** 2 <= (x - h) ** 2 + (y - h) ** 2 <= (h - 1) ** 2, (0, 0, NODE_SIZE, NODE_SIZE), colour)
        return draw

    def seal_face(glow):
        def draw(c):
            r = 160
            c.ellipse(r, r, r - 2, r - 2, shade(cloth, 0.6))
            c.ellipse(r, r, r - 14, r - 14, shade(ink, 1.6) if not glow else shade(cloth, 0.9))
            c.fill(lambda x, y: 96 ** 2 <= (x - r) ** 2 + (y - r) ** 2 <= 104 ** 2, (0, 0, 2 * r, 2 * r), light if glow else shade(stone, 0.8))
            for k in range(8):  # the eight carved strokes of the seal's face
                a = math.radians(k * 45)
                inner = (r + 40 * math.cos(a), r + 40 * math.sin(a))
                outer = (r + 88 * math.cos(a), r + 88 * math.sin(a))
                c.capsule(inner, outer, 6, light if glow else shade(stone, 0.9))
            c.ellipse(r, r, 26, 26, light if glow else shade(stone, 0.7))
        return draw

    return {
        "stone": _png("Stone", NODE_SIZE, stone_face),
        "ring": _png("StoneRing", NODE_SIZE, ring(light, h - 8)),
        "mark": _png("StoneMark", NODE_SIZE, lambda c: c.ellipse(h, h, 18, 18, "#7FD8C0")),
        "core": _png("StoneCore", NODE_SIZE, ring("#FFF2C0", h - 14)),
        "lit": _png("StoneLit", NODE_SIZE, lambda c: (ring(cloth, h - 12)(c), c.ellipse(h, h, 20, 20, light))),
        "seal": _png("Seal", 320, seal_face(False)),
        "glow": _png("SealAwake", 320, seal_face(True)),
    }


def _shows(*children):
    """A state holding which of the marks below show."""
    return lambda name: {"name": name, "clip": {"length": 0.1, "loop": True, "tracks": [
        {"path": path, "property": "active", "keys": [[0, 1 if path in children else 0]]} for path in ("Ring", "Mark", "Core", "Lit")]}}


def animators():
    """The stones' looks by their triggers, and the seal's waking and fading."""
    looks = [("Idle", "reset", _shows()), ("Touch", "touch", _shows("Ring")), ("Current", "current", _shows("Mark", "Core")),
             ("Selected", "selected", _shows("Mark")), ("Activate", "activate", _shows("Lit"))]
    dump("content/animators/seal_node.controller.json", {
        "parameters": {t: "trigger" for _, t, _ in looks},
        "layers": [{"name": "Base", "default": "Idle", "states": [state(n) for n, _, state in looks],
                    "anyState": [{"to": n, "when": [t]} for n, t, _ in looks]}]})

    def face(name, shown):
        return {"name": name, "clip": {"length": 0.1, "loop": True, "tracks": [
            {"path": p, "property": "active", "keys": [[0, 1 if p in shown else 0]]} for p in ("Face", "Awake")]}}
    dump("content/animators/seal_face.controller.json", {
        "parameters": {"stage": "int", "next": "trigger", "fade3": "trigger"},
        "layers": [{"name": "Base", "default": "Asleep", "states": [face("Asleep", ["Face"]), face("Awake", ["Awake"]), face("Faded", [])],
                    "anyState": [{"to": "Awake", "when": ["next", "stage == 3"]}, {"to": "Faded", "when": ["fade3"]}]}]})
    return "animators/seal_node", "animators/seal_face"


def node(stage, k, pics, look):
    panel = panel_name(stage)
    mark = lambda name, sprite: obj(name, [rect((0, 0), (NODE_SIZE, NODE_SIZE)), image("#FFFFFF", raycast=False, Sprite=sprite)], active=False)
    return obj(f"Node{k}", [rect(node_position(k), (NODE_SIZE, NODE_SIZE)),
                            image("#FFFFFF", Sprite=pics["stone"], AlphaHitTestMinimumThreshold=0.8),
                            {"type": "draw_node", "DrawLine": ref(panel), "nodeIndex": k},
                            {"type": "Animator", "Controller": look}],
               [mark("Ring", pics["ring"]), mark("Mark", pics["mark"]), mark("Core", pics["core"]), mark("Lit", pics["lit"])])


def line_template(name, width, colour):
    return obj(name, [rect(), {"type": "LineRenderer", "UseWorldSpace": False, "PositionCount": 0, "StartWidth": width, "EndWidth": width,
                               "StartColor": colour, "EndColor": colour, "SortingLayerName": "UI", "SortingOrder": 1}], active=False)


def seal_panel(stage, pics, look, face, on_solve):
    panel = panel_name(stage)
    controller = dict({
        "type": "DrawLine", "FocusCanvasGroup": ref(panel + "/Nodes", "CanvasGroup"), "puzzleID": f"SealLine{stage}",
        "CloseBtn": ref(panel + "/Leave", "Button"), "assignUICamera": False,
        "focusCanvasPreviousSelected": ref(panel + "/Nodes/Node1"),
        "lineTemplate": ref(panel + "/Templates/Line"), "aimLineTemplate": ref(panel + "/Templates/AimLine"),
        "lineCanvas": ref(panel + "/Lines"), "seal": ref(panel + "/Seal"), "SealAnimator": ref(panel + "/Seal", "Animator"),
        "stage": stage, f"Stage{stage}Events": on_solve,
    }, **ANSWERS)
    seal = obj("Seal", [rect((0, CENTRE_Y), (320, 320)), {"type": "Animator", "Controller": face}], [
        obj("Face", [rect((0, 0), (320, 320)), image("#FFFFFF", raycast=False, Sprite=pics["seal"])]),
        obj("Awake", [rect((0, 0), (320, 320)), image("#FFFFFF", raycast=False, Sprite=pics["glow"])], active=False)])
    return obj(panel, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5, "PlaneDistance": 1},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       controller], [
        obj("Dim", [full(), image("#000000B0")]),
        obj("Plate", [rect((0, 0), (1100, 840)), image(ART["ink"], raycast=False)]),
        label("Title", "", (0, 370), (1000, 60), 44, key=f"SealLineTitle{stage}"),
        label("Rule", "", (0, 315), (1000, 44), 24, "#D8D8E0", key="SealLineRule"),
        seal,
        obj("Nodes", [rect(), {"type": "CanvasGroup", "Interactable": True}], [node(stage, k, pics, look) for k in range(1, NODES + 1)]),
        obj("Lines", [rect()]),
        obj("Templates", [rect()], [line_template("Line", 0.12, "#E8B040"), line_template("AimLine", 0.05, "#FFF2C0A0")], active=False),
        *prompts(panel),
        button("Leave", "SealLineClose", (-440, 380), []),
    ], active=False)


def prompts(panel):
    """What to do with the device in hand: a pointer's stroke for the mouse and a finger, the stones one by one for a
    pad (its glyphs turned to the pad in use). Each holder shows or hides its line as the device changes."""
    def holder(name, mode, line):
        return obj(name, [rect((0, -370), (1000, 44)), {"type": "ButtonHintListener", "button": "None", "键鼠": mode,
                                                        "_responder": ref(f"{panel}/{name}/Line")}], [line])
    pointer = label("Line", "", (0, 0), (1000, 44), 24, "#C8C8D0", key="SealLinePointerPrompt")
    pad = obj("Line", [rect((0, 0), (1000, 44)), {"type": "RichTextLabel", "Text": "", "FontSize": 24, "Alignment": "Center",
                                                 "Color": "#C8C8D0", "RaycastTarget": False},
                       {"type": "OnMouseChangeSpriteGlyphLocalized", "FieldName": "SealLinePadPrompt"}], active=False)
    return [holder("PointerPrompt", "键鼠打开", pointer), holder("PadPrompt", "键鼠关闭", pad)]


def stand_graph(stand):
    """Standing at a stand, a released confirm opens its panel; walking away stops listening."""
    path = f"StateGraphs/SealGate/{stand}"
    dump(f"content/{path}.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "open"}], "transitions": {"open": "Open", "away": "Away"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}], "transitions": {"FINISHED": "Near"}}]})
    return path


def stand(name, panel, x, pictures, active=True):
    """A stand that opens `panel`: confirm while standing at it, or a click or tap on it."""
    return world(name, [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": stand_graph(name), "References": [ref(panel)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call(name, "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call(name, "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(panel, "GameObject", "SetActive", True)]},
    ], pictures, active=active, position=(x, 0.7))


def seal_stand(stage, x, active=True):
    """A seal on its post."""
    post = world("Post", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": ART["wood"]}], scale=(0.2 / TILE, 1.0 / TILE), position=(0, -0.2))
    disc = world("Disc", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/Circle", "Color": ART["cloth"] if stage == 1 else ART["stone"]}],
                 scale=(1.0 / TILE, 1.0 / TILE), position=(0, 0.8))
    return stand(f"SealStand{stage}", panel_name(stage), x, [post, disc], active)


def seal_gate(sign):
    pics = sprites()
    look, face = animators()
    (s1, x1), (s2, x2) = STANDS
    # The outer seal's break puts its panel away, shows the inner stand and says so; the inner one's says so too.
    outer = [call(panel_name(s1), "GameObject", "SetActive", False), call(f"SealStand{s2}", "GameObject", "SetActive", True),
             call("InnerSealSign", "GameObject", "SetActive", True), call("OuterSealSign", "GameObject", "SetActive", False)]
    inner = [call(panel_name(s2), "GameObject", "SetActive", False), call("SealOpenSign", "GameObject", "SetActive", True)]
    inner_sign = sign("InnerSealSign", "SealLineInnerSign", (x2, 2.8), 0.22)
    inner_sign["active"] = False
    opened = sign("SealOpenSign", "SealLineOpenSign", (x2, 3.4), 0.22)
    opened["active"] = False
    return [seal_stand(s1, x1), sign("OuterSealSign", "SealLineOuterSign", (x1, 2.8), 0.22), seal_stand(s2, x2, active=False), inner_sign, opened,
            seal_panel(s1, pics, look, face, outer), seal_panel(s2, pics, look, face, inner)]


def seal_door(door, sign):
    """The door from "StoneShrine" to the seal gate, between the greeting and the shrine's gate; stood in a second."""
    return [door("SealGateDoor", "StoneShrine-SealGate", SCENE, -0.4, stay=1), sign("SealGateDoorSign", "DoorTo_" + SCENE, (-0.4, 4.5), 0.24)]


def write_seal_level(level, door, sign, extra=()):
    """Writes the seal gate with `extra` further on; its main door leads back to the shrine of floating stones."""
    parts = seal_gate(sign) + list(extra)
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(SCENE, "dozir_home_ckpt", "StoneShrine", ("#241E2A", "#4A4050", "#5E5262"), parts))
