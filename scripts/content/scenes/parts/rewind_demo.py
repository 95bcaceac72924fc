"""The rewind shrine of "RewindShrine", reached by a door from "ShrineHall": a path of four posts to an altar. Walking
onto the path starts the recording of the hero's walk; stepping up to the altar takes his control away and walks him
back along it while the altar's graph opens the posts one by one (the nearest first); passing each while it is open
activates it, and with all four the ground shakes, the altar opens and a hole leads back to the crossing.
make-level-scenes.py writes the level through `write_rewind_level`; the altar's graph is written here too."""

from lib.scene_kit import world, ref, call, colour, vec, dump, write_scene
from scenes.parts import build_list
from scenes.parts.pillar_demo import WHITE, CIRCLE, sprite, colour_state, controller

build_list.add("RewindShrine")

ALTAR = "RewindAltar"
ALTAR_X = -3.6
PATH_START = -7.3  # clear of the hero where he starts (-8), so the recording begins on his first steps
# The posts by number, where they stand: the walk back passes them right to left, in the order they open (0, 3, 1, 2).
POST_X = {0: -4.6, 3: -5.4, 1: -6.2, 2: -7.0}
GRAPH = "StateGraphs/Shrine/Rewind"
FIRST = 1.0  # seconds from the walk back's start to the nearest post's opening
STEP = 2.0  # seconds between the posts' openings on the way back: a pause of as long at each post on the way in


def animators():
    return {
        "post": controller("rewind_post", [
            pillar_state("closed", (0.45, 0.45, 0.55, 1)), pillar_state("opened", (0.6, 0.85, 1, 1)),
            pillar_state("active", (1, 0.82, 0.35, 1))],
            ["open", "activate", "reset"], [("open", "opened"), ("activate", "active"), ("reset", "closed")]),
        "wall": controller("rewind_wall", [
            colour_state("dark", (0.5, 0.5, 0.6, 0.4), True), colour_state("lit", (1, 0.82, 0.35, 1), True)],
            ["activate", "reset"], [("activate", "lit"), ("reset", "dark")]),
        "gate": controller("rewind_gate", [
            colour_state("closed", (0.42, 0.38, 0.5, 1), True), colour_state("opened", (0.42, 0.38, 0.5, 0), False, 1.0)],
            ["activate"], [("activate", "opened")]),
        "detector": controller("rewind_detector", [
            colour_state("shown", (0.6, 0.85, 1, 0.25), True), colour_state("hidden", (0.6, 0.85, 1, 0.1), True)],
            ["hide"], [("hide", "hidden")]),
        "glow": controller("rewind_glow", [colour_state("glow", (0.42, 0.4, 0.52, 1), True)]),
        "ring": controller("rewind_ring", [{"name": "spin", "clip": {"length": 4, "loop": True, "tracks": [
            {"property": "rotation.z", "keys": [[0, 0], [4, -360]]}]}}]),
    }


def _cm(target, component, method, argument=None):
    a = {"type": "CallMethod", "target": target, "component": component, "method": method}
    if argument is not None:
        a["argument"] = argument
    return a


def graph():
    """The altar's graph. References: 0 the altar, 1 the path's recorder, 2 the altar's step-up detector, 3 the path's start."""
    shrine = "ShrineRewindPuzzle"
    states = [
        {"name": "Idle", "transitions": {"rewinding": "Rewind"}},
        # The path's start is out of the way while the hero walks back past it, so it cannot start a new recording.
        {"name": "Rewind", "actions": [_cm(1, "PlayerMotionRecorder", "SetRecoding", "false"), _cm(0, shrine, "StartCounting"),
                                       {"type": "ActivateGameObject", "target": 3, "activate": False},
                                       {"type": "Wait", "time": FIRST}], "transitions": {"FINISHED": "Open1", "activate": "Done"}},
    ]
    for k in range(1, 5):
        states.append({"name": f"Open{k}", "actions": [_cm(0, shrine, "OpenPost"), {"type": "Wait", "time": STEP}],
                       "transitions": {"FINISHED": f"Open{k + 1}" if k < 4 else "Failed", "activate": "Done"}})
    # A pass that missed a post: the walk back stops where the hero is, and the altar is ready for another try.
    states.append({"name": "Failed", "actions": [_cm(1, "PlayerMotionRecorder", "SetEnabled", "false"), _cm(0, shrine, "Reset"),
                                                 {"type": "ActivateGameObject", "target": 3, "activate": True}],
                   "transitions": {"FINISHED": "Idle", "activate": "Done"}})
    states.append({"name": "Done", "actions": [{"type": "ActivateGameObject", "target": 2, "activate": False},
                                               {"type": "ActivateGameObject", "target": 3, "activate": False}]})
    dump(f"content/{GRAPH}.json", {"start": "Idle", "states": states})


ROOT_Y = 0.32  # the altar's own picture is the 0.64 square, standing on the ground


def pillar_state(name, rgba):
    """A post's state: the colour of its pillar (a child, so the post's own object stays unscaled)."""
    state = colour_state(name, rgba, True)
    for t in state["clip"]["tracks"]:
        t["path"] = "Pillar"
    return state


def post(n, anims):
    path = f"{ALTAR}/Post{n}"
    return world(f"Post{n}", [
        {"type": "Animator", "Controller": anims["post"]},
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.4, 2.0), "Offset": vec(0, 1.0), "enabled": False},
        {"type": "ShrinePost", "symbol": ref(path + "/Symbol"), "ground_symbol": ref(path + "/Ground"), "wall_symbol": ref(path + "/Wall"),
         "trigger_zone": ref(path, "BoxCollider2D")}],
        [sprite("Pillar", WHITE, (0.2, 1.4), "#FFFFFF", 2, position=(0, 0.7)),
         sprite("Symbol", CIRCLE, (0.22, 0.22), "#FFFFFF00", 3, position=(0, 1.1)),
         sprite("Ground", WHITE, (0.36, 0.06), "#6A6478", 1, position=(0, 0.03)),
         sprite("Wall", CIRCLE, (0.26, 0.26), "#FFFFFF", 3, position=(0, 2.7), extra=[{"type": "Animator", "Controller": anims["wall"]}])],
        position=(POST_X[n] - ALTAR_X, -ROOT_Y))


def altar(anims):
    a = ALTAR
    up = lambda y: y - ROOT_Y  # noqa: E731  (heights above the ground, in the altar's frame)
    detector = sprite("EnterDetector", WHITE, (0.4, 2.4), "#9FD8FF40", 1, position=(0, up(1.2)), extra=[
        {"type": "Animator", "Controller": anims["detector"]}, {"type": "BoxCollider2D", "IsTrigger": True},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call(a, "ShrineRewindPuzzle", "StartRewind")]}])
    gate = sprite("Gate", WHITE, (0.9, 1.6), "#FFFFFF", 3, position=(0, up(0.8)), extra=[{"type": "Animator", "Controller": anims["gate"]}])
    ring = world("TimeRing", [{"type": "Animator", "Controller": anims["ring"]}],
                 [sprite("Disc", CIRCLE, (0.7, 0.7), "#9FD8FF", 4), sprite("Mark", WHITE, (0.08, 0.3), "#1A2236", 5, position=(0, 0.2))],
                 position=(0, up(2.1)))
    motes = world("Motes", [{"type": "ParticleSystem", "Sprite": CIRCLE, "RandomSeed": 5, "RateOverTime": 6, "StartLifetime": vec(1.5, 2.5),
                             "StartSpeed": vec(0.2, 0.4), "StartSize": vec(0.05, 0.1), "StartColor": colour("#BFE6FF"), "ShapeRadius": 0.8,
                             "Direction": 90, "Spread": 50, "ColorOverLifetime": True, "SortingOrder": 6}], position=(0, up(1.0)))
    return world(a, [
        {"type": "SpriteRenderer", "Sprite": WHITE, "Color": "#FFFFFF", "SortingOrder": 1},
        {"type": "Animator", "Controller": anims["glow"]},
        {"type": "StateGraph", "GraphPath": GRAPH, "References": [ref(a), ref("PathRecorder"), ref(a + "/EnterDetector"), ref("PathStart")]},
        {"type": "ShrineRewindPuzzle", "posts": [ref(f"{a}/Post{n}") for n in range(4)], "shrine": ref(a + "/Gate", "Animator"),
         "time_ring": ref(a + "/TimeRing"), "particle": ref(a + "/Motes"), "hole": ref("Hole"), "ExitDetector": ref("PathGlow"),
         "EnterDetector": ref(a + "/EnterDetector"), "p": ref("PathRecorder", "PlayerMotionRecorder")}],
        [gate, ring, motes, detector] + [post(n, anims) for n in range(4)], tag="Shrine_v2", position=(ALTAR_X, ROOT_Y))


def write_rewind_level(level, door, sign):
    """Writes "RewindShrine": the path and its start, the altar and its graph, the hole its opening shows, and a sign."""
    write_scene("content/Scenes/RewindShrine.scene.json", level("RewindShrine", "dozir_home_ckpt", "ShrineHall", ("#141A2A", "#3E4456", "#525A6E"),
                                                                shrine_objects(door, sign)))


def shrine_objects(door, sign):
    """The shrine's pieces, in any level whose hero starts left of its path: the path and its start, the altar
    (tagged "Shrine_v2") and its graph, the hole its opening shows, and a sign."""
    anims = animators()
    graph()
    hole = door("Hole", "RewindShrine-Hole", "8-交界", ALTAR_X)
    hole["active"] = False
    hole["children"].append(sprite("Dark", CIRCLE, (1.1, 0.35), "#05060A", 2, position=(0, -1.1)))
    recorder = world("PathRecorder", [{"type": "PlayerMotionRecorder", "enabled": False, "isRecoding": True, "offset_x": 0}])
    start = world("PathStart", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.2, 2.4), "Offset": vec(0, 1.2)},
                                {"type": "EventOnTrigger", "targetTag": "Player", "events": [
                                    call("PathRecorder", "PlayerMotionRecorder", "SetEnabled", True),
                                    call("PathRecorder", "PlayerMotionRecorder", "SetRecoding", True)]}], position=(PATH_START, 0))
    glow = sprite("PathGlow", WHITE, (0.2, 2.4), "#9FD8FF30", 1, position=(PATH_START, 1.2), active=False)
    # The first time the hero steps onto the path a line tells how the walk back runs.
    whisper = world("Whisper", [{"type": "Item", "ItemID": 360, "events": [[call("ShrineLines", "DialogueEventUI", "SetHintWithKey", "RewindPathHint")]],
                                 "shouldDestroyKey": False}],
                    [world("Near", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.2, 0.2)}, {"type": "shrine_post_auto_trigger"}])],
                    position=(PATH_START + 0.1, 0.2))
    return [altar(anims), recorder, start, glow, whisper, hole, sign("RewindSign", "RewindSign", (-5.6, 3.9), 0.2),
            world("ShrineLines", [{"type": "DialogueEventUI"}])]


def rewind_door(door, sign):
    """The door from "ShrineHall" to the rewind shrine, at the hill's top past the court's; entered by standing in it a second."""
    return [door("RewindEntrance", "ShrineHall-RewindShrine", "RewindShrine", 11.0, stay=1),
            sign("RewindEntranceSign", "DoorTo_RewindShrine", (11.0, 4.8), 0.26)]
