"""The motion demo of "15-记忆关卡-劝说阿绣", left of the start (x -9.7 to -7.2): the echo lever replays a
recorded stretch on a copy of the hero (the prepared path, or the last one saved), records a new one and saves
it, and the copy hesitates where the hero crossed the mark; the walk-back lever lays a trail and then walks the
hero back along it. Levers, mark and signs are scene data: trigger zones, scene events and state graphs.
scenes/level_scenes.py adds these to the level."""
from lib.scene_kit import world, ref, call, colour, dump, write_template

GRAPHS = "StateGraphs/MemoryLevel/"
ECHO = "Templates/Motion/Echo"
PATH = "Motion/EchoPath"
TILE = 0.64  # the white square sprite is 64 pixels at 100 pixels per unit
HERO_Y = 1.0  # the hero's pivot when he stands on the ground
STEP = 0.02   # one physics step in seconds
WALK = 4.0    # the hero's walk speed in units a second


def _cm(target, component, method, argument=None):
    a = {"type": "CallMethod", "target": target, "component": component, "method": method}
    if argument is not None:
        a["argument"] = argument
    return a


def _shows(first, count, shown):
    """Activates sign `shown` among the `count` signs referenced from index `first`, the others off."""
    return [{"type": "ActivateGameObject", "target": first + i, "activate": i == shown} for i in range(count)]


def prepared_path():
    """The copy's path while no recording is saved: right from the echo lever, a stop (the hesitation), and back."""
    samples = []
    def walk(x0, x1):
        steps = round(abs(x1 - x0) / (WALK * STEP))
        facing = 1 if x1 > x0 else -1
        for i in range(steps):
            samples.append((x0 + (x1 - x0) * i / steps, facing, 1.0, False))
    def stand(x, facing, steps, hesitate_at=None):
        for i in range(steps):
            samples.append((x, facing, 0.0, i == hesitate_at))
    walk(-9.35, -5.4)
    stand(-5.4, 1, 60, hesitate_at=0)
    walk(-5.4, -8.1)
    stand(-8.1, -1, 10)
    dump(f"content/{PATH}.asset.json", {
        "hasPlayerMotion": True,
        "moveHist": [[round(x, 4), HERO_Y, 0] for x, _, _, _ in samples],
        "directionHist": [d for _, d, _, _ in samples],
        "speedHist": [s for _, _, s, _ in samples],
        "hesitateHist": [h for _, _, _, h in samples]})


def echo_template():
    """The replaying copy: the hero's picture, pale, with a mark over its head shown in its hesitation windows."""
    # A diamond, not a caption: the copy's facing mirrors its children.
    mark = world("Hesitate", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour("#FFC83C"), "SortingOrder": 11}],
                 active=False, position=(0, 1.35), rotation=(0, 0, 45), scale=(0.22 / TILE, 0.22 / TILE))
    # Tagged so that a freeze of memory time also stops its animation.
    write_template(f"content/{ECHO}.template.json", world("Echo", [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Hero/HeroSheet#idle_0", "Color": "#9FC4FFA0", "SortingOrder": 9},
        {"type": "Animator", "Controller": "animators/character"},
        {"type": "MotionRecorder", "onPlayer": False, "saveData": PATH, "HesitateZone": ref("Echo/Hesitate")}], [mark], tag="MemoryAnimator"))


def graphs():
    # References: 0 the manager, 1 the hero's recorder, 2..4 the state signs.
    dump(f"content/{GRAPHS}EchoLever.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"use": "Replay"}},
        {"name": "Replay", "actions": [_cm(0, "MotionManager", "StartProcess"), *_shows(2, 3, 0)], "transitions": {"use": "Record"}},
        {"name": "Record", "actions": [_cm(1, "MotionRecorder", "Reset"), _cm(0, "MotionManager", "RecordPlayerData"), *_shows(2, 3, 1)],
         "transitions": {"use": "Saved"}},
        {"name": "Saved", "actions": [_cm(0, "MotionManager", "StopRecording"), _cm(0, "MotionManager", "SaveNPCMotionData"),
                                      *_shows(2, 3, 2)], "transitions": {"use": "Replay"}}]})
    dump(f"content/{GRAPHS}EchoMark.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"enter": "Mark"}},
        {"name": "Mark", "actions": [_cm(0, "MotionRecorder", "AssignHesitationFrame", "0")], "transitions": {"enter": "Mark"}}]})
    # References: 0 the walk-back recorder, 1 the conversation handlers (they take and give back control), 2..3 the signs.
    trail = [_cm(1, "DialogueEventUI", "EnablePlayer"), _cm(0, "PlayerMotionRecorder", "Reset"),
             _cm(0, "PlayerMotionRecorder", "SetEnabled", "true"), _cm(0, "PlayerMotionRecorder", "SetRecoding", "true"), *_shows(2, 2, 0)]
    dump(f"content/{GRAPHS}WalkBackLever.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"use": "Trail"}},
        {"name": "Trail", "actions": trail, "transitions": {"use": "Back"}},
        {"name": "Back", "actions": [_cm(1, "DialogueEventUI", "DisablePlayer"), _cm(0, "PlayerMotionRecorder", "SetRecoding", "false"),
                                     *_shows(2, 2, 1)], "transitions": {"use": "Trail"}}]})


def motion_demo(demo_trigger, trigger, sign):
    """The scene objects; `demo_trigger`, `trigger` and `sign` are the level generator's builders."""
    prepared_path()
    echo_template()
    graphs()
    # Staggered heights: the old man's caption right of them runs over the walk-back lever at 2.6.
    def state_sign(name, key, x, y):
        s = sign(name, key, (x, y), 0.2, "#FFC83C")
        s["active"] = False
        return s
    echo = demo_trigger("EchoLever", -9.35, 1.0, [call("EchoLever", "StateGraph", "SendEvent", "use")], (0.6, 0.8, 1.0, 0.45), width=0.5)
    echo["components"].append({"type": "StateGraph", "GraphPath": GRAPHS + "EchoLever", "References": [
        ref("MotionManager"), ref("HeroRecorder"), ref("EchoReplaying"), ref("EchoRecording"), ref("EchoSaved")]})
    back = demo_trigger("WalkBackLever", -8.1, 1.0, [call("WalkBackLever", "StateGraph", "SendEvent", "use")], (0.8, 0.6, 1.0, 0.45), width=0.5)
    back["components"].append({"type": "StateGraph", "GraphPath": GRAPHS + "WalkBackLever", "References": [
        ref("WalkBack"), ref("DialogueEventUI"), ref("WalkBackTrail"), ref("WalkBackWalking")]})
    mark = trigger("EchoMark", (-8.75, 1.2), (0.12, 2.4), [{"type": "StateGraph", "GraphPath": GRAPHS + "EchoMark", "References": [ref("HeroRecorder")]},
                                                           {"type": "PlayerTriggerEvent", "EventName": "enter"}], (1.0, 0.8, 0.3, 0.7))
    return [
        world("MotionManager", [{"type": "MotionManager", "NPCPrefab": ECHO, "saveData": PATH, "_mode": "play",
                                 "PlayerMotionRecorder": ref("HeroRecorder", "MotionRecorder")}]),
        world("HeroRecorder", [{"type": "MotionRecorder", "isRecoding": True}]),
        world("WalkBack", [{"type": "PlayerMotionRecorder", "enabled": False, "isRecoding": True}]),
        world("DialogueEventUI", [{"type": "DialogueEventUI"}]),
        echo, back, mark,
        sign("EchoSign", "EchoLeverSign", (-9.35, 3.4), 0.24),
        state_sign("EchoReplaying", "EchoReplaying", -9.35, 3.85), state_sign("EchoRecording", "EchoRecording", -9.35, 3.85),
        state_sign("EchoSaved", "EchoSaved", -9.35, 3.85),
        sign("EchoMarkSign", "EchoMarkSign", (-8.75, 3.0), 0.18),
        sign("WalkBackSign", "WalkBackSign", (-8.1, 3.4), 0.24),
        state_sign("WalkBackTrail", "WalkBackTrail", -8.1, 4.3), state_sign("WalkBackWalking", "WalkBackWalking", -8.1, 4.3),
    ]
