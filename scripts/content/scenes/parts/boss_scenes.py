"""The Yaohai cave "DLC-BossDemo": the boss, its roof perches and every anchor the director names, the charging
station with two element cores, a golden lock at each side, the root-spike, tracker, landing and roar templates, the
fight's tuning and its level script; a door behind the element arena's gate leads there. scenes/level_scenes.py
calls these."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts import build_list

TILE = 0.64
CAVE = "DLC-BossDemo"
build_list.add(CAVE)
TUNING = "Battle/Yaohai"
MID = -3.0
LEFT_LOCK, RIGHT_LOCK = -8.0, 2.0
CORES = [("CoreL", "ZoneL", -6.4), ("CoreR", "ZoneR", 0.4)]  # clear of the mid-point pairs and barriers (to ±2.45)
BODY = 2.2  # the boss picture's scale; its clips breathe around it
STAND = 1.0  # a standing hero's centre above the ground
SPEED = {"Speed": {"type": "float", "default": 1}}


def state(name, length, tracks, events=(), clip=None, to=None, loop=False):
    s = {"name": name, "speedParameter": "Speed",
         "clip": dict({"length": length, "loop": loop, "tracks": tracks}, **({"name": clip} if clip else {}),
                      **({"events": list(events)} if events else {}))}
    if to:
        s["transitions"] = [{"to": to, "exitTime": 1}]
    return s


def grow(path, keys):
    return [{"path": path, "property": "scale.y", "keys": keys}]


def animators():
    """The spikes' clips call the root spike's events; the boss's states are the steps' animations."""
    rise = [[0, 0.08], [0.5, 0.08], [0.6, 1], [1.2, 1], [1.4, 0.08]]
    dump("content/animators/root_spike_ground.controller.json", {"parameters": SPEED, "layers": [{"name": "Base", "default": "ground", "states": [
        state("ground", 1.5, grow("Root", rise), [{"time": 0, "method": "PlayGroundSpikeWarningSound"},
                                                  {"time": 0.55, "method": "EnableCollider"}, {"time": 0.55, "method": "PlayGroundSpikeSound"},
                                                  {"time": 1.2, "method": "DisableCollider"}, {"time": 1.5, "method": "Des"}])]}]})
    # A top-down spike shows a faint root for its warning, stabs down in a tenth of a clip second and holds.
    dump("content/animators/root_spike_topdown.controller.json", {"parameters": SPEED, "layers": [{"name": "Base", "default": "warning", "states": [
        state("warning", 1.0, grow("Root", [[0, 0.05], [0.5, 0.12], [1, 0.05]]) + [{"path": "Root", "property": "color.a", "keys": [[0, 0.3], [1, 0.7]]}],
              [{"time": 1.0, "method": "WarningEnd"}], clip="TopDownWarning"),
        state("sting", 0.1, grow("Root", [[0, 0.05], [0.1, 1]]) + [{"path": "Root", "property": "color.a", "keys": [[0, 1], [0.1, 1]]}], clip="TopDownSting")]}]})
    dump("content/animators/root_spike_barrier.controller.json", {"parameters": SPEED, "layers": [{"name": "Base", "default": "hidden", "states": [
        state("hidden", 0.1, grow("Root", [[0, 0], [0.1, 0]])),
        state("groundSpikeBarrier", 0.6, grow("Root", [[0, 0], [0.6, 1]]), [{"time": 0.3, "method": "EnableCollider"}]),
        state("groundSpikeBarrierRelease", 0.6, grow("Root", [[0, 1], [0.6, 0]]), [{"time": 0, "method": "DisableCollider"}, {"time": 0.6, "method": "Des"}])]}]})
    pose = lambda name, length, keys, **k: state(name, length, grow("Body", [[t, v * BODY] for t, v in keys]), **k)
    dump("content/animators/yaohai.controller.json", {"parameters": SPEED, "layers": [{"name": "Base", "default": "idle", "states": [
        pose("idle", 1.2, [[0, 1], [0.6, 1.05], [1.2, 1]], loop=True),
        pose("vanish", 0.4, [[0, 1], [0.4, 0.2]], to="idle"),
        pose("crouch", 0.5, [[0, 1], [0.5, 0.75]], to="idle"),
        pose("slam", 0.4, [[0, 0.75], [0.1, 1.2], [0.4, 1]], to="idle"),
        pose("roar", 0.8, [[0, 1], [0.2, 1.25], [0.8, 1]], to="idle"),
        pose("hit_lock", 0.6, [[0, 0.7], [0.6, 1]], to="idle"),
        pose("give_up", 1.0, [[0, 1], [1, 0.6]])]}]})
    dump("content/animators/boss_charger.controller.json", {"layers": [{"name": "Base", "default": "charger", "states": [
        {"name": "charger", "clip": {"length": 1, "loop": True, "tracks": [{"property": "color.a", "keys": [[0, 0.4], [1, 0.4]]}]}},
        {"name": "charging", "clip": {"length": 0.6, "loop": True, "tracks": [{"property": "color.a", "keys": [[0, 0.5], [0.3, 1], [0.6, 0.5]]}]}}]}]})
    dump("content/animators/boss_tracker.controller.json", {"layers": [{"name": "Base", "default": "mark", "states": [
        {"name": "mark", "clip": {"length": 1, "tracks": [{"property": "scale.x", "keys": [[0, 1.6], [1, 0.9]]}, {"property": "scale.y", "keys": [[0, 1.6], [1, 0.9]]}]}}]}]})
    dump("content/animators/boss_fade.controller.json", {"layers": [{"name": "Base", "default": "fade", "states": [
        {"name": "fade", "clip": {"length": 0.8, "tracks": [{"property": "color.a", "keys": [[0, 1], [0.8, 0]]}]}}]}]})


def spike(name, controller, kind, size, offset, pic, hanging=False):
    """A root spike: its picture on "Root/Pic" (the clips grow "Root" from its base), its kill box on itself, off
    until it stings. A ground spike's origin is a standing hero's centre, one unit above the ground; a hanging one's
    is the cave's roof."""
    h = 0.64 * pic[1]
    picture = world("Pic", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/RootSpike", "SortingOrder": 6}],
                    position=(0, -h / 2 if hanging else h / 2), scale=(pic[0], -pic[1] if hanging else pic[1]))
    root = world("Root", children=[picture], position=(0, 0 if hanging else -1))
    return world(name, [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": list(size), "Offset": list(offset), "enabled": False},
        {"type": "Animator", "Controller": "animators/" + controller},
        {"type": "RootSpike", "_type": kind, "animator": ref(name, "Animator"), "spikeCollider": ref(name, "BoxCollider2D"), "config": TUNING}],
        [root])


def templates():
    """Every template the tuning names."""
    write_template("content/Templates/Boss/GroundSpike.template.json", spike("GroundSpike", "root_spike_ground", "Ground", (0.5, 1.5), (0, -0.25), (1.2, 2.6)))
    write_template("content/Templates/Boss/Barrier.template.json", spike("Barrier", "root_spike_barrier", "Ground", (0.5, 2.1), (0, 0.05), (1.4, 3.4)))
    for side, sx in (("FaceLeftBarrier", -1), ("FaceRightBarrier", 1)):
        t = spike(side, "root_spike_ground", "Ground", (0.5, 1.5), (0, -0.25), (1.2, 2.6))
        t["scale"] = [sx, 1, 1]
        write_template(f"content/Templates/Boss/{side}.template.json", t)
    # Hanging from the cave's roof down to the floor; two widths.
    for n, w in (("TopDownSpikeA", 1.0), ("TopDownSpikeB", 1.3)):
        t = spike(n, "root_spike_topdown", "TopDown", (0.45, 5.6), (0, -2.8), (w, 8.8), hanging=True)
        # A thud as the hero meets the cover; the grown cover stands silent.
        t["components"].append({"type": "EventOnTrigger", "targetTag": "Player", "events": [call(n, "RootSpike", "PlayGroundSpikeSound")]})
        write_template(f"content/Templates/Boss/{n}.template.json", t)
    write_template("content/Templates/Boss/Tracker.template.json", world("Tracker", [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Tracker", "SortingOrder": 9}, {"type": "Animator", "Controller": "animators/boss_tracker"}]))
    write_template("content/Templates/Boss/GroundBreak.template.json", world("GroundBreak", [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Flash", "Color": "#C8A880", "SortingOrder": 5},
        {"type": "Animator", "Controller": "animators/boss_fade"}], scale=(2.4, 0.8)))
    write_template("content/Templates/Boss/SoundWave.template.json", world("SoundWave", [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Battle/SoundWave", "SortingOrder": 8},
        {"type": "Animator", "Controller": "animators/boss_fade"},
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [16, 3]},
        {"type": "OrvenaiWindForce", "force": 0.5},
        {"type": "RunEventsWithDelay", "delay": 0.8, "events": [call("SoundWave", "GameObject", "SetActive", False)]}]))


def step(anim, action, timing=1, delay=0, wait=False, sound=None):
    s = {"animationName": anim, "delay": delay, "waitAnimationFinish": wait, "timming": timing, "animationEvent": action}
    if sound:
        s.update(PlaySoundEvent=True, SoundEventName=sound)
    return s


def tuning():
    """The fight's tuning: short lists that use every boss action once or more."""
    first = [step("vanish", "TeleportToRoof", 2, 0.4, True), step("crouch", "WarningHitGround", 1, 1.2),
             step("", "JumpOffRoof", 1, 0.35), step("slam", "HitGround", 1, 0.6, sound="Root_boom_down"),
             step("", "FacePlayer", 1, 0.3)]
    rest = [step("", "FloatToChargeStation", 1, 0.8), step("roar", "StartRoar", 2, 0.2, True, sound="Tree_root_attack"),
            step("", "ChargingOpen", 1, 14), step("", "ChargingEnd", 1, 0.3),
            step("", "WarningMidPoint", 1, 1), step("", "FallToMidPoint", 1, 0.4), step("", "FallEffect", 1, 0),
            step("slam", "HitAtMidPoint", 1, 1.2), step("", "FacePlayer", 1, 0.5)]
    first_end = [step("", "FallStraight", 1, 0.4), step("", "PlayerFaceBoss", 1, 0.2),
                 step("", "JumpToMidPoint", 1, 0.4), step("", "BarrierAtMidPoint", 1, 1.0), step("", "FacePlayer", 1, 0.2),
                 step("", "None", 3, 0.1)]
    left = [step("vanish", "TeleportLeft", 2, 0.3, True), step("roar", "SpikeRightCoverScreen", 1, 4),
            step("crouch", "CutsceneHitGround", 2, 2.0, True), step("", "FaceLeftBarriers", 1, 4)]
    right = [step("vanish", "TeleportRight", 2, 0.3, True), step("roar", "SpikeLeftCoverScreen", 1, 4),
             step("crouch", "CutsceneHitGround", 2, 2.0, True), step("", "FaceRightBarriers", 1, 4)]
    end = [step("give_up", "FacePlayer", 1, 1.0)]
    dump(f"content/{TUNING}.asset.json", {
        "warningToJumpOffTime": 1.0, "groundSpikeInterval": 0.25, "groundSpikeStartSpace": 0.6, "groundSpikeSpace": 0.8,
        "spikeCount": 3, "firstWaveRepeatCount": 2, "bossHitPoint": 3, "pushPlayerForce": 3,
        "betweenTopDownSpikeSapce": 0.6, "topDownSpikeInterval": 0.05, "topDownSpikeCoverScreenCount": 9,
        "topDownSpikeWarningTime": 1.5, "topDownSpikeStingTime": 3, "topDownSpikeWaitTime": 2.5, "topDownSpikeGoBackTime": 0.5,
        "cutsceneBetweenTopDownSpikeSapce": 0.3, "cutsceneSpikeCoverScreenCount": 19, "cutsceneSpikeInterval": 0.08,
        "repeatableFirstWaveAttacks": first, "FirstWaveRest": rest, "FirstWaveEnd": first_end,
        "secondWaveLeftAttacks": left, "secondWaveRightAttacks": right, "secondWaveEnd": end,
        "trackerPrefab": "Templates/Boss/Tracker", "groundBreakPrefab": "Templates/Boss/GroundBreak",
        "spikePrefab": "Templates/Boss/GroundSpike", "spikeBarrierPrefab": "Templates/Boss/Barrier",
        "faceLeftBarrierPrefab": "Templates/Boss/FaceLeftBarrier", "faceRightBarrierPrefab": "Templates/Boss/FaceRightBarrier",
        "soundWavePrefab": "Templates/Boss/SoundWave", "topDownSpikePrefabs": ["Templates/Boss/TopDownSpikeA", "Templates/Boss/TopDownSpikeB"]})


def golden_lock(name, x, hit):
    """A lock-strike zone: its lock shows while the hero can strike; clicking or tapping it uses the skill."""
    sign = world("Lock", [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Lock", "SortingOrder": 7},
        {"type": "BoxCollider2D", "IsTrigger": True},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call("GUI", "GUIManager", "ClickLockSkill")]}],
        position=(0, 2.9), scale=(1.2, 1.2), active=False)
    flash = world("Strike", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Flash", "Color": "#FFE08A", "SortingOrder": 8},
                             {"type": "Animator", "Controller": "animators/boss_fade"}], position=(0, 1.2), scale=(2, 2), active=False)
    return world(name, [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [2.0, 2.4], "Offset": [0, 1.2]},
        {"type": "LockAttack", "areaCollider": ref(name, "BoxCollider2D"), "effector": ref(name + "/Strike"),
         "promotes": [ref(name + "/Lock")], "hitEvent": [call("Yaohai", "YaohaiController", hit)]}],
        [sign, flash], position=(x, 0), active=False)


def cores():
    """The charging station's two cores with their starter zones; the solve ends the first wave."""
    out = []
    for core, zone, x in CORES:
        out.append(world(core, [
            {"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Core", "SortingOrder": 4},
            {"type": "Light2D", "LightType": "Point", "Intensity": 0, "OuterRadius": 2.2},
            {"type": "CircleCollider2D", "Radius": 0.28},
            {"type": "Animator", "Controller": "animators/element_core"},
            {"type": "ElementTarget", "targetAnimator": ref(core, "Animator")}], position=(x, 3.6), active=False))
        sign = world("Talisman", [
            {"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#E8C25A", "SortingOrder": 5},
            {"type": "BoxCollider2D", "IsTrigger": True},
            {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call("GUI", "GUIManager", "ClickFuSkill")]}],
            [world("Key", [{"type": "TextLabel", "Text": "符", "FontSize": 0.3, "Color": "#3A2010", "SortingOrder": 6}], scale=(1.6, 1.6))],
            position=(0, 2.6), scale=(0.5 / TILE, 0.5 / TILE), active=False)
        out.append(world(zone, [
            {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4], "Offset": [0, 1.2]},
            {"type": "ElementAttackStarter", "crushController": ref("Cores", "ElementCrushController"), "core": ref(core, "ElementTarget"),
             "promotes": [ref(zone + "/Talisman")]}], [sign], position=(x, 0), active=False))
    out.append(world("Cores", [{"type": "ElementCrushController", "puzzleType": "World", "config": "Battle/ElementCrush",
                                "coreList": {"_Keys_": [ref(z, "ElementAttackStarter") for _, z, _ in CORES],
                                             "_Values_": [ref(c, "ElementTarget") for c, _, _ in CORES]},
                                "solveEvent": [call("Yaohai", "YaohaiController", "EndFirstWave")]}]))
    return out


def cave():
    """The boss, its director and the arena's anchors."""
    anchor = lambda n, x, y: world(n, position=(x, y))
    body = world("Body", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Yaohai", "SortingOrder": 7}], position=(0, -0.3), scale=(BODY, BODY))
    boss = world("YaohaiBody", [{"type": "Animator", "Controller": "animators/yaohai"}], [body], position=(RIGHT_LOCK + 1.2, STAND))
    fall = world("FallDust", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Flash", "Color": "#C8A880", "SortingOrder": 5},
                              {"type": "Animator", "Controller": "animators/boss_fade"}], position=(MID, 0.2), scale=(4, 1), active=False)
    charger = world("Charger", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Ring", "Color": "#9AD0FF", "SortingOrder": 2},
                                {"type": "Animator", "Controller": "animators/boss_charger"}], position=(MID, 0.3), scale=(3, 0.8))
    anchors = [anchor("Roof1", -7.5, 4.2), anchor("Roof2", MID, 4.6), anchor("Roof3", 1.5, 4.2),
               anchor("LeftYaohai", LEFT_LOCK - 1.2, STAND), anchor("RightYaohai", RIGHT_LOCK + 1.2, STAND),
               anchor("LeftScreen", -9.6, 6.0), anchor("RightScreen", 3.6, 6.0), anchor("ChargeTop", MID, 2.4),
               anchor("LeftBarrierPos", LEFT_LOCK + 1.6, STAND), anchor("RightBarrierPos", RIGHT_LOCK - 1.6, STAND),
               anchor("Shout", MID, STAND), anchor("CoverStart", -2.2, 6.0), anchor("MidPoint", MID, STAND)]
    director = world("Yaohai", [{"type": "YaohaiController", "boss": ref("YaohaiBody"), "bossAnimator": ref("YaohaiBody", "Animator"),
                                 "effectAnimator": ref("FallDust", "Animator"), "chargerAnimator": ref("Charger", "Animator"), "config": TUNING,
                                 "roofPositions": [ref(f"Roof{i}") for i in (1, 2, 3)],
                                 "leftYaohaiPos": ref("LeftYaohai"), "rightYaohaiPos": ref("RightYaohai"),
                                 "leftScreenBoundaryPos": ref("LeftScreen"), "rightScreenBoundaryPos": ref("RightScreen"),
                                 "midPointCharger": ref("ChargeTop"), "leftBarrierPos": ref("LeftBarrierPos"),
                                 "rightBarrierPos": ref("RightBarrierPos"), "shoutPos": ref("Shout"),
                                 "cutsceneSpikeStartPos": ref("CoverStart"), "midPoint": ref("MidPoint"),
                                 "leftLock": ref("LockL", "LockAttack"), "rightLock": ref("LockR", "LockAttack"),
                                 "elementCrushController": ref("Cores", "ElementCrushController"),
                                 "firstWaveEndEvent": [call("LevelScripts", "ScriptEvent", "Execute")],
                                 "secondWaveEvent": [call("WonScript", "ScriptEvent", "Execute")]}])
    return [boss, fall, charger, director, *anchors]


def arena(sign):
    """What the cave adds to the level kit."""
    animators()
    templates()
    tuning()
    scripts = world("LevelScripts", [{"type": "OrvenaiLevelScript", "_ScriptKeys": ["BossArena"],
                                      "_ScriptValues": ["LevelScripts/BossArena"], "_ScriptValuesStarts": [True]},
                                     {"type": "ScriptEvent", "scriptName": "BossArena", "groupName": "FirstEnd"}])
    won = world("WonScript", [{"type": "ScriptEvent", "scriptName": "BossArena", "groupName": "Won"}])
    cover = world("Cover", [{"type": "ScriptSceneEvent", "sceneEvent": [call("Level/Main Camera", "CameraFollow2D", "ConstantShake", 0),
                                                                         call("Yaohai", "YaohaiController", "CutsceneSpikeCoverScreen")]}])
    uncover = world("Uncover", [{"type": "ScriptSceneEvent", "sceneEvent": [call("Yaohai", "YaohaiController", "RelaeseCutsceneSpikeRegister")]}])
    gate = world("CaveGate", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#5A3A2A"}, {"type": "BoxCollider2D"},
                              {"type": "ScriptSceneEvent", "sceneEvent": [call("CaveGate", "GameObject", "SetActive", False)]}],
                 layer="Platforms", position=(3.8, 1.5), scale=(0.4 / TILE, 3 / TILE))
    s = sign("CaveSign", "BossArenaSign", (-4.5, 2.2), 0.2)
    s["components"][0]["MaxWidth"] = 3.2
    return [world("SkillManager", [{"type": "SkillManager"}]),
            world("SkillGift", [{"type": "EventOnTrigger", "targetTag": "Player", "events": [
                call("SkillManager", "SkillManager", "EnableFuSkill"), call("SkillManager", "SkillManager", "EnableLockSkill")]},
                {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1, 3]}], position=(-8, 1.5)),
            scripts, won, cover, uncover, gate, *cave(), *cores(),
            golden_lock("LockL", LEFT_LOCK, "PlayerHitLockAtLeft"), golden_lock("LockR", RIGHT_LOCK, "PlayerHitLockAtRight"), s]


def boss_door(door, sign):
    """The element arena's door to the cave, past its gate, entered by standing in it for a second."""
    return [door("CaveDoor", "DLC-元素之战-Cave", CAVE, 6.2, stay=1), sign("CaveDoorSign", "DoorTo_" + CAVE, (6.2, 3.9))]


# The level kit's greeting stands where the cave fights; the cave has none.
GREETING = {"TalkZone", "TalkSign", "Greeter"}


def write_boss_level(level, sign):
    objects = level(CAVE, "dlc_m1", "DLC-元素之战", ("#15121E", "#3A2E3A", "#4A3A44"), arena(sign))
    write_scene(f"content/Scenes/{CAVE}.scene.json", [o for o in objects if o.get("name") not in GREETING])
