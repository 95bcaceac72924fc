"""The spider at the well ("SpiderDemo") and the hazard stretch behind it ("HazardDemo"), reached from the action
demo's left door. The well's fight runs left of the hill: the spider climbs out of the well behind the hero, walks,
raises ground thorns under him and charges toward +x; near the charge time slows and the pipa drives it back.
Three repels, or the jade trap that the lever drops into its lane, bind it and open the way on. The stretch has two
chasers, a walking spider, the venom bottles of the little spiders' stage and a ghoul that the gong weakens and a
water talisman kills. scenes/level_scenes.py calls write_spider_levels and places spider_door."""
from lib.scene_kit import call, canvas, colour, dump, image, obj, rect, ref, label, world, write_template, vec
from scenes.parts import build_list
from scenes.parts.investigation_level import pickup, thing

SPIDER, HAZARD = "SpiderDemo", "HazardDemo"
build_list.add(SPIDER)
build_list.add(HAZARD)

TILE = 0.64
ART = "Sprites/Spider/"
GRAPHS = "StateGraphs/SpiderDemo/"
HINTS = "GUI/ButtonHints"
WELL_X, SPIDER_X = -9.6, -9.6
LANE_END = 14.0      # a charge that misses stops here, short of the door
FIGHT_X = -5.2       # walking in here starts the fight
TRAP_X, LEVER_X = -3.4, -0.6
ROUNDS = 3
GONG, FIRE_PLATE, WATER_PLATE = 371, 372, 373  # their rows of the interaction table


def _sprite(sprite, c="#FFFFFF", order=3):
    return {"type": "SpriteRenderer", "Sprite": ART + sprite, "Color": colour(c), "SortingOrder": order}


def _box(size, offset=None, trigger=True):
    b = {"type": "BoxCollider2D", "IsTrigger": trigger, "Size": vec(*size)}
    if offset:
        b["Offset"] = vec(*offset)
    return b


def _on(tag, calls, exits=()):
    e = {"type": "EventOnTrigger", "targetTag": tag, "events": list(calls)}
    if exits:
        e["ExitEvents"] = list(exits)
    return e


def _keys(*pairs):
    return [[t, v] for t, v in pairs]


def _track(prop, *pairs, path="Picture"):
    t = {"property": prop, "keys": _keys(*pairs)}
    if path:
        t["path"] = path
    return t


def _state(name, length, tracks, loop=False, events=(), after=None):
    s = {"name": name, "clip": {"length": length, "loop": loop, "tracks": list(tracks)}}
    if events:
        s["clip"]["events"] = list(events)
    if after:
        s["transitions"] = [{"to": after, "exitTime": 1}]
    return s


def _controller(name, default, states):
    dump(f"content/animators/{name}.controller.json", {"layers": [{"name": "Base", "default": default, "states": states}]})
    return "animators/" + name


# ---- art in motion ----

def spider_animator():
    """The boss's states as the fight names them; each moves its picture only, so the body keeps the charge."""
    still = [_track("position.x", (0, 0), (1, 0)), _track("position.y", (0, 0.1), (1, 0.1)), _track("rotation.z", (0, 0), (1, 0)),
             _track("color.g", (0, 1), (1, 1)), _track("color.b", (0, 1), (1, 1))]
    return _controller("spider_boss", "idle", [
        _state("idle", 1.6, still[:1] + [_track("position.y", (0, 0.1), (0.8, 0.16), (1.6, 0.1))] + still[2:], loop=True),
        _state("walking", 0.5, [_track("position.y", (0, 0.1), (0.25, 0.2), (0.5, 0.1)), _track("rotation.z", (0, -3), (0.25, 3), (0.5, -3))], loop=True),
        _state("skill01", 0.6, [_track("scale.y", (0, 1.8), (0.2, 1.45), (0.4, 2.15), (0.6, 1.8))], after="idle"),
        _state("skill02_prepare", 0.4, [_track("position.x", (0, 0), (0.2, -0.2), (0.4, 0)), _track("scale.y", (0, 1.8), (0.2, 1.5), (0.4, 1.8))], loop=True),
        _state("skill02", 0.3, [_track("rotation.z", (0, -8), (0.15, -4), (0.3, -8))], loop=True),
        _state("shocked", 0.5, [_track("rotation.z", (0, 0), (0.1, 14), (0.25, -10), (0.5, 0)),
                                _track("color.g", (0, 0.5), (0.5, 1)), _track("color.b", (0, 0.5), (0.5, 1))], after="idle"),
        _state("recover", 0.2, still, after="idle"),
        _state("trapped", 1.0, [_track("color.r", (0, 0.6), (0.5, 0.4), (1, 0.6)), _track("color.b", (0, 0.7), (1, 0.7)),
                                _track("rotation.z", (0, -2), (0.5, 2), (1, -2))], loop=True),
        _state("skill03", 0.8, [_track("position.x", (0, 0), (0.3, 1.2), (0.8, 0)), _track("scale.y", (0, 1.8), (0.3, 2.2), (0.8, 1.8))], after="idle"),
        _state("井前抓七云", 1.2, [_track("position.x", (0, 0), (0.5, 2.4), (0.8, 2.4), (1.2, 0)), _track("position.y", (0, 0.1), (0.5, 0.8), (1.2, 0.1))],
               after="idle"),
        _state("井前杀七云", 1.0, [_track("position.y", (0, 0.1), (0.4, 1.8), (0.55, -0.1), (1.0, 0.1)),
                                  _track("rotation.z", (0, 0), (0.4, 20), (0.55, -10), (1.0, 0))], after="idle"),
    ])


def thorn_animator():
    """The ground thorn: its shadow warns for 0.8 s, then the thorn stands for half a second and sinks."""
    return _controller("spider_thorn", "rise", [_state("rise", 1.4, [
        _track("active", (0, 0), (0.8, 1), (1.3, 1), (1.35, 0), path="Thorn"),
        _track("scale.y", (0, 0.2), (0.8, 0.2), (0.9, 1), (1.25, 1), (1.35, 0.2), path="Thorn"),
        _track("color.a", (0, 0.3), (0.4, 1), (0.8, 0.6), (1.4, 0), path="Shadow")])])


def chaser_animator():
    """The chaser: idle and running, its threat (the length its chase waits), the attack that lunges and bites, the death that ends it."""
    return _controller("chaser", "idle", [
        _state("idle", 1.0, [_track("position.y", (0, 0.2), (0.5, 0.23), (1, 0.2))], loop=True),
        _state("threat", 1.0, [_track("scale.y", (0, 1), (0.2, 1.4), (0.5, 1.1), (0.8, 1.4), (1.0, 1)),
                               _track("color.g", (0, 1), (0.5, 0.5), (1, 1))], after="idle"),
        _state("attack", 0.6, [_track("rotation.z", (0, 0), (0.2, 15), (0.6, 0)), _track("active", (0, 0), (0.15, 1), (0.45, 0), path="Bite")],
               events=[{"time": 0.1, "method": "Attackmove"}, {"time": 0.3, "method": "kill"}], after="idle"),
        _state("die", 0.7, [_track("rotation.z", (0, 0), (0.7, 180)), _track("color.a", (0, 1), (0.7, 0))],
               events=[{"time": 0.69, "method": "spiderDestroy"}]),
    ])


def crawler_animator():
    """The walking spider: idle, walk, its harmless attack and its death (whose length it waits before it goes)."""
    return _controller("crawler", "idle", [
        _state("idle", 1.0, [_track("position.y", (0, 0.2), (0.5, 0.23), (1, 0.2))], loop=True),
        _state("walk", 0.4, [_track("rotation.z", (0, -4), (0.2, 4), (0.4, -4))], loop=True),
        _state("attack", 0.5, [_track("position.x", (0, 0), (0.2, 0.3), (0.5, 0))], after="idle"),
        _state("die", 0.6, [_track("scale.y", (0, 1), (0.6, 0.1)), _track("color.a", (0, 1), (0.6, 0))]),
    ])


def ghoul_animator():
    """The ghoul: walking (its "Speed"), the attack, the flinch under the repel, the weakened threat and its death."""
    return _controller("ghoul", "idle", [
        _state("idle", 1.2, [_track("scale.y", (0, 1), (0.6, 1.03), (1.2, 1))], loop=True),
        _state("attack", 1.0, [_track("position.x", (0, 0), (0.6, -0.05), (0.8, 0.35), (1.0, 0)), _track("color.g", (0, 1), (0.8, 0.4), (1, 1))],
               after="idle"),
        _state("attacked", 0.2, [_track("color.r", (0, 1), (0.1, 0.6), (0.2, 1))], after="idle"),
        _state("threat", 0.6, [_track("scale.y", (0, 1), (0.3, 0.85), (0.6, 0.9)), _track("color.b", (0, 1), (0.6, 1.3))]),
        _state("die", 1.0, [_track("rotation.z", (0, 0), (1.0, 90)), _track("color.a", (0, 1), (1.0, 0.2))]),
    ])


def pipa_ring_animator():
    return _controller("pipa_ring", "ring", [_state("ring", 0.5, [_track("scale.x", (0, 0.4), (0.5, 1.1), path=""),
                                                                  _track("scale.y", (0, 0.4), (0.5, 1.1), path=""),
                                                                  _track("color.a", (0, 1), (0.5, 0), path="")])])


# ---- templates ----

def templates():
    """The pipa's burst (a short-lived "repel" field on a "pipa_skill" object), the ground thorn and the two talismans.
    Each expires as a still projectile does: after its time to live."""
    ring = pipa_ring_animator()
    # The burst appears 0.8 above the hero's middle; its field reaches down to the ground at his feet.
    burst = world("PipaBurst", [{"type": "projectile", "speed": 0, "TimeToLive": 0.5}], [
        world("Ring", [_sprite("Ring", order=8), {"type": "Animator", "Controller": ring}], scale=(3, 3)),
        world("Repel", [{"type": "Rigidbody2D", "BodyType": "Kinematic"}, _box((3.0, 2.6))], tag="repel", position=(0, -0.9))],
                  tag="pipa_skill")
    write_template("content/Templates/Battle/PipaBurst.template.json", burst)
    thorn = world("SpiderThorn", [{"type": "Animator", "Controller": thorn_animator()}, {"type": "projectile", "speed": 0, "TimeToLive": 1.4}], [
        world("Shadow", [_sprite("Shadow", order=2)], position=(0, -0.45)),
        world("Thorn", [_sprite("Thorn", order=4), _box((0.3, 0.6)), {"type": "Spike"}], active=False, position=(0, -0.15))])
    write_template("content/Templates/Battle/SpiderThorn.template.json", thorn)
    for mode, tint in (("fire", "#FF8A5C"), ("water", "#7CC4FF")):
        fu = world("Talisman" + mode.capitalize(), [_sprite("Talisman", tint, order=7), {"type": "Rigidbody2D", "BodyType": "Kinematic"},
                                                    _box((0.24, 0.4)), {"type": "projectile", "FuMode": mode, "speed": 6, "TimeToLive": 2}],
                   tag="Fu")
        write_template(f"content/Templates/Battle/Talisman{mode.capitalize()}.template.json", fu)


# ---- the fight at the well ----

def _call(method, arg=None, component="Spider"):
    a = {"type": "CallMethod", "target": 0, "component": component, "method": method}
    if arg is not None:
        a["argument"] = str(arg)
    return a


def _wait(s):
    return {"type": "Wait", "time": s}


def fight_graph():
    """Idle until the hero walks in; the opening at the well (the grab, the throw, a staged charge the pipa ends);
    then rounds of walk, thorns, walk, thorns and the charge. A repel's recovery counts a round; a charge that runs
    to the lane's end starts it again; the trap ends the fight at once, as the third repel does."""
    states = [
        {"name": "Idle", "transitions": {"start": "Opening"}},
        {"name": "Opening", "actions": [{"type": "ChangeGameState", "state": "InFreezePlayer"}, _call("CatchDoZir"), _wait(1.3),
                                        _call("DiuDoZir"), _wait(1.1), _call("PrepareToFakeCharge"), _call("EnterSloMo")],
         "transitions": {"FINISHED": "Staged", "closed": "Fight"}},
        {"name": "Staged", "transitions": {"closed": "Fight"}},
        {"name": "Fight", "actions": [{"type": "ChangeGameState", "state": "InGamePlay"},
                                      {"type": "ActivateGameObject", "target": 1, "activate": True},
                                      {"type": "ShowHintWithTextTable", "hint": "SpiderDemo_Dodge", "duration": 4},
                                      _wait(1.5)],  # the pipa's own hold on the hero is over before the first thorn
         "transitions": {"FINISHED": "Round 1"}},
    ]
    for n in range(1, ROUNDS + 1):
        after = f"Round {n + 1}" if n < ROUNDS else "Won"
        states += [
            {"name": f"Round {n}", "actions": [_call("FacePlayer", component="AISimpleWalk"), _call("Walk"), _wait(1.0)],
             "transitions": dict(FINISHED=f"Round {n} thorns")},
            {"name": f"Round {n} thorns", "actions": [_call("GroundSpike"), _call("AfterGroundSpikeWalk"), _wait(2.0)],
             "transitions": dict(FINISHED=f"Round {n} thorns again")},
            {"name": f"Round {n} thorns again", "actions": [_call("FacePlayer", component="AISimpleWalk"), _call("GroundSpike"),
                                                            _call("AfterGroundSpikeCharge"), _wait(2.3)],
             "transitions": dict(FINISHED=f"Round {n} prepare")},
            # The trap counts only while the charge is readied or runs: a walk over it springs nothing.
            {"name": f"Round {n} prepare", "actions": [_call("StartShake"), _wait(2.0)],
             "transitions": dict(FINISHED=f"Round {n} charge", recovered=after, missed=f"Round {n}", trapped="Won")},
            {"name": f"Round {n} charge", "actions": [_call("StopShake")],
             "transitions": dict(recovered=after, missed=f"Round {n}", trapped="Won")},
        ]
    states.append({"name": "Won", "actions": [_call("FreezePhase"), _call("SetEndState"), _call("StopShake"),
                                               {"type": "ActivateGameObject", "target": 2, "activate": True},
                                               {"type": "ActivateGameObject", "target": 1, "activate": False},
                                               {"type": "ShowHintWithTextTable", "hint": "SpiderDemo_Won", "duration": 5}]})
    dump(f"content/{GRAPHS}Fight.json", {"start": "Idle", "states": states})
    return GRAPHS + "Fight"


def spider():
    """The boss over the well: its trigger, kinematic body, walker and controller, its charge collider (the slow-motion
    window) and the bite zone beside it, switched on when the fight starts."""
    fight = lambda e: call("Spider", "StateGraph", "SendEvent", e)
    # Narrower than the boss's own box, which meets the trap first and keeps meeting it once the freeze turns this off.
    charge = world("ChargeCollider", [_box((1.6, 1.2)), {
        "type": "ChargeCollider", "distance": 5.0, "targetSloMo": 0.3,
        "sloMoEffect": [call("SpiderCue/Veil", "GameObject", "SetActive", True)],
        "HintWhenCharge": [call("SpiderCue/Cue", "GameObject", "SetActive", True)],
        "exitEffect": [call("SpiderCue/Cue", "GameObject", "SetActive", False), call("SpiderCue/Veil", "GameObject", "SetActive", False),
                       fight("closed")]}], tag="SpiderCharge")
    # Tagged as the boss: the trap and the lane's end may meet this wide zone before the body.
    bite = world("MeleeZone", [_box((3.2, 1.4)), _on("Player", [call("Spider", "Spider", "Melee")])], active=False, tag="Spider")
    attacks = [{"offset": 0, "delay": 0.3, "isNewAttack": True}, {"offset": 0, "delay": 1.4, "isNewAttack": True},
               {"offset": 1.4, "delay": 1.4}]
    return world("Spider", [
        {"type": "Rigidbody2D", "BodyType": "Kinematic"}, _box((2.0, 1.4)),
        {"type": "BrenholtController", "PlatformMask": ["Platforms"], "DefaultParameters": {"Gravity": -30}, "ExtraSFXName": ["DoZir_BossFight_spider_hit"]},
        {"type": "AISimpleWalk", "Speed": 0},
        {"type": "Animator", "Controller": spider_animator()},
        {"type": "Spider", "walkingSpeed": 1.0, "chasingAttack": attacks, "stopPlayerAttack": [{"offset": 0, "delay": 0.2, "isNewAttack": True}],
         "shakeFlickerInterval": 4, "shakeDelay": 0.7, "shakeAmount": [0.02, 0, 0],
         "Skill01_prefab": "Templates/Battle/SpiderThorn", "chargeCollider": ref("Spider/ChargeCollider"),
         "allCollider": [ref("Spider/ChargeCollider")], "disableOnKill": [ref("Spider/MeleeZone")],
         "recoverEvent": [fight("recovered")]},
        {"type": "StateGraph", "GraphPath": fight_graph(), "References": [ref("Spider"), ref("Spider/MeleeZone"), ref("Door")]},
    ], [world("Picture", [_sprite("Spider", order=4)], position=(0, 0.1), scale=(1.8, 1.8)), charge, bite], tag="Spider", position=(SPIDER_X, 0.7))


def cue():
    """The charge's cue over the screen (the pipa now, with the device's way to play it) and the slow motion's cold veil.
    A pad shows its north button, keys the Q keycap, touch a line pointing at the HUD's pipa."""
    veil = obj("Veil", [rect((0, 0), (0, 0), (0, 0), (1, 1)), image("#5078B430", raycast=False)], active=False)
    pad = obj("PadIcon", [rect((230, 0), (56, 56)), image("#FFFFFF", raycast=False, Sprite="blank"),
                          {"type": "ButtonHintListener", "button": "X", "SpriteDB": HINTS, "键鼠": "键鼠关闭"}])
    key = obj("KeyIcon", [rect((230, 0), (56, 56)), image("#464650", raycast=False),
                          {"type": "ButtonHintListener", "button": "None", "键鼠": "键鼠打开", "OnlyMouse": True}],
              [label("Key", "Q", (0, 0), (56, 56), 32, "#F4F1DE")])
    touch = obj("TouchLine", [rect((0, -80), (460, 64)), image("#3A4A66E0"), {"type": "PipaPromptTouch"},
                              {"type": "ButtonHintListener", "button": "None", "键鼠": "键鼠打开", "OnlyTouch": True}],
                [label("Text", "", (0, 0), (460, 64), 28, "#F4F1DE", key="SpiderDemo_PipaCueTouch")])
    box = obj("Cue", [rect((0, 230), (560, 90)), image("#1E2430D0", raycast=False)],
              [label("Text", "", (-30, 0), (420, 80), 40, "#FFE7A0", key="SpiderDemo_PipaCue"), pad, key, touch], active=False)
    return canvas("SpiderCue", [veil, box], sorting=-2)


def pipa_shrine(x, width=1.0):
    """The red shrine whose trigger grants the pipa (its HUD button shows)."""
    return world("PipaShrine", [_box((width, 2.4), offset=(0, 1.2)), _on("Player", [call("SkillManager", "SkillManager", "EnablePipa", True)])],
                 [world("Picture", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#B04040", "SortingOrder": 2}],
                        position=(0, 0.45), scale=(0.5 / TILE, 0.9 / TILE))], position=(x, 0))


def well_fight(demo_trigger, trigger, sign):
    """Left to right: the well with the spider over it, the pipa's shrine, the start of the fight, the trap's place,
    the lever, the arena's ear for the pipa and the lane's end."""
    fight = lambda e: call("Spider", "StateGraph", "SendEvent", e)
    trap = world("Trap", [_sprite("Jade", order=4), _box((0.6, 1.2), offset=(0, 0.3)), _on("Spider", [fight("trapped")])],
                 tag="yupei", active=False, position=(TRAP_X, 0.2))
    return [
        world("SkillManager", [{"type": "SkillManager", "PipaPrefab": "Templates/Battle/PipaBurst"}]),
        world("Well", [_sprite("Well", order=1)], position=(WELL_X, 0.5), scale=(1.6, 1.6)),
        spider(), cue(), pipa_shrine(-6.8), trap,
        sign("PipaSign", "SpiderDemo_PipaSign", (-6.8, 2.6), 0.24),
        sign("WellSign", "SpiderDemo_WellSign", (WELL_X + 0.4, 3.4), 0.24),
        world("FightStart", [_box((0.6, 2.4), offset=(0, 1.2)), _on("Player", [fight("start")])], position=(FIGHT_X, 0)),
        demo_trigger("Lever", LEVER_X, 1.0, [call("Trap", "GameObject", "SetActive", True), call("Lever", "GameObject", "SetActive", False)],
                     (0.6, 0.8, 0.6, 0.35)),
        world("LeverPicture", [_sprite("Lever", order=2)], position=(LEVER_X, 0.2)),
        sign("LeverSign", "SpiderDemo_LeverSign", (LEVER_X, 2.6), 0.2),
        world("PipaEar", [_box((LANE_END + 10, 3), offset=(0, 1.5)), _on("repel", [call("Spider", "Spider", "PlayerHitPipa")])],
              position=((LANE_END - 10) / 2, 0)),
        world("LaneEnd", [_box((0.4, 2.4), offset=(0, 1.2)), _on("Spider", [call("Spider", "Spider", "Pause"), fight("missed")])],
              position=(LANE_END, 0)),
    ]


# ---- the hazard stretch ----

def chaser(name, x, sight):
    """A chaser over the ground: its sight starts its threat, its attack clip lunges and bites (the bite zone plays the
    hero's death), the repel kills it and its death clip ends it."""
    return world(name, [
        {"type": "Rigidbody2D", "BodyType": "Kinematic"}, _box((0.6, 0.4), offset=(0, 0.2)),
        {"type": "BrenholtController", "PlatformMask": ["Platforms"], "DefaultParameters": {"Gravity": -30}},
        {"type": "Animator", "Controller": chaser_animator()},
        {"type": "AIMoveOnSight", "Speed": 2.4, "StopDistance": 0.3, "attackDelay": 0.3, "AttackRecoverDelay": 2,
         "lineOfSight": ref(f"{name}/Sight", "BoxCollider2D")}], [
        world("Picture", [_sprite("Chaser", order=4)], position=(0, 0.2)),
        world("Sight", [_box((sight, 2.0), offset=(0, 1.0)), _on("Player", [call(name, "AIMoveOnSight", "Threat")])]),
        world("Bite", [_box((0.6, 0.6), offset=(-0.3, 0.3)), {"type": "KillPlayerOnEnter"}], active=False)], position=(x, 0.05))


def crawler(x, y):
    """The walking spider on the hill's top: the top's zone sets it chasing and, left, sends it home; its reach plays
    its attack; the repel kills it."""
    return [
        world("Crawler", [
            {"type": "Rigidbody2D", "BodyType": "Kinematic"}, _box((0.6, 0.4), offset=(0, 0.2)),
            {"type": "BrenholtController", "PlatformMask": ["Platforms"], "DefaultParameters": {"Gravity": -30}},
            {"type": "AISimpleWalk", "Speed": 0, "GoesRightInitially": False},
            {"type": "Animator", "Controller": crawler_animator()},
            {"type": "AttackSpider", "atkAnimator": ref("Crawler", "Animator"), "speed": 1.0, "idleTime": 1.0, "lineOfSight": ref("CrawlerSight")},
            _on("repel", [call("Crawler", "AttackSpider", "Die")])], [
            world("Picture", [_sprite("Chaser", "#B8A0C8", order=4)], position=(0, 0.2), scale=(-1, 1)),
            world("Reach", [_box((0.8, 0.8), offset=(0, 0.4)), _on("Player", [call("Crawler", "AttackSpider", "AttackPlayer")])])],
            position=(x, y + 0.05)),
        world("CrawlerSight", [_box((3.2, 2.0), offset=(0, 1.0)), _on("Player", [call("Crawler", "AttackSpider", "ChasePlayer")],
                                                                       [call("Crawler", "AttackSpider", "BackToPatrol")])], position=(x, y)),
    ]


def ghoul(x):
    """The ghoul at the foot of the hill: it chases within 2.6 and bites within 0.7; its bar grows as the repel wears it
    down; the gong weakens it (water's mark shows) and then a water talisman kills it, which opens the door."""
    g = "Ghoul/"
    mark = lambda n, c: world(n, [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/Circle", "Color": colour(c), "SortingOrder": 6}],
                              active=False, scale=(0.3, 0.3))
    return world("Ghoul", [
        {"type": "Rigidbody2D", "BodyType": "Kinematic"}, _box((0.5, 0.8), offset=(0, 0.4)),
        {"type": "BrenholtController", "PlatformMask": ["Platforms"], "DefaultParameters": {"Gravity": -30}},
        {"type": "Animator", "Controller": ghoul_animator()},
        {"type": "enemy", "AffectedMode": "water", "normalSpeed": 1.2, "slowedSpeed": 0.5, "detectRange": 2.6, "stopRange": 0.7,
         "weakenedDuration": 8, "isFacingRight": True, "attackAnim": "attack", "dieAnim": "die", "attackedAnim": "attacked",
         "DieEvent": [call("Door", "GameObject", "SetActive", True), call("GhoulEvents", "DialogueEventUI", "SetHintWithKey", "HazardDemo_Won")],
         "statusIndicator": ref(g + "Status"), "FireStatus": ref(g + "Status/Fire"), "WaterStatus": ref(g + "Status/Water"),
         "HealthBar": ref(g + "Frame/Bar"), "HealthFrame": ref(g + "Frame")}], [
        world("Picture", [_sprite("Ghoul", order=4)], position=(0, 0.4)),
        world("Frame", [_sprite("Bar", "#00000080", order=5)], [world("Bar", [_sprite("Bar", "#E05050", order=6)], scale=(0, 1))],
              position=(0, 1.05), scale=(20, 2.5)),
        world("Status", [], [mark("Fire", "#FF8A5C"), mark("Water", "#7CC4FF")], active=False, position=(0, 1.35))],
        active=False, position=(x, 0.05))


def hazards(demo_trigger, sign):
    """Left to right: the first venom bottle, the first chaser, the second bottle and chaser, the crawler on the hill's
    top, the gong and the two plates on the way down, the ghoul before the door."""
    def plate(n, plate_id, x, y, mode, key):
        """A talisman plate, used as a thing: its launcher fires the talisman of its mode at the ghoul."""
        launcher = {"type": "TalismanLauncher", "talisman": f"Templates/Battle/Talisman{mode}", "target": ref("Ghoul/Picture")}
        p = thing(n, plate_id, x, y, "#D8D8E0", size=(0.6, 0.1), usage="Prompt_Step", events=[[call(n, "TalismanLauncher", "Fire")]],
                  children=[world("Art", [_sprite("Plate", order=2)], position=(0, 0.08))])
        p["components"].append(launcher)
        return [p, sign(n + "Sign", key, (x, y + 2.5 + (0.5 if mode == "Water" else 0)), 0.22)]
    return [
        world("SkillManager", [{"type": "SkillManager", "PipaPrefab": "Templates/Battle/PipaBurst"}]),
        world("LittleSpiderStage", [{"type": "LittleSpiderStage"}]),
        # Played from its own start, the path grants the pipa where the hero stands up (the well granted it before).
        pipa_shrine(-8.6, width=2.4), sign("PipaSign", "SpiderDemo_PipaSign", (-8.6, 3.2), 0.24),
        world("PickUpLines", [{"type": "DialogueEventUI"}]), world("GhoulEvents", [{"type": "DialogueEventUI"}]),
        pickup("HalfVenom", 277, -7.0, c="#90B060"),
        chaser("ChaserA", -3.6, 4.0),
        pickup("FullVenom", 278, -1.6, c="#60A040"),
        chaser("ChaserB", 1.6, 4.0),
        sign("ChaserSign", "HazardDemo_ChaserSign", (-5.6, 2.6), 0.24),
        *crawler(10.0, 1.5),
        thing("Gong", GONG, 12.6, 1.14, "#C89040", size=(0.6, 0.7), usage="Prompt_Strike",
              events=[[call("Ghoul", "enemy", "Weakened")]], children=[world("Art", [_sprite("Gong", order=2)], position=(0, 0.4))]),
        sign("GongSign", "HazardDemo_GongSign", (12.6, 3.2), 0.22),
        *plate("FirePlate", FIRE_PLATE, 13.4, 0.85, "Fire", "HazardDemo_FirePlate"),
        *plate("WaterPlate", WATER_PLATE, 14.1, 0.6, "Water", "HazardDemo_WaterPlate"),
        ghoul(17.0),
        # The ghoul wakes as the hero comes over the hill: until then nothing of it hunts a hero still standing
        # where the last scene's door left him.
        world("GhoulWakes", [_box((0.6, 3.0), offset=(0, 1.5)), _on("Player", [call("Ghoul", "GameObject", "SetActive", True)])], position=(11.0, 1.5)),
    ]


def _without(objects, names):
    return [o for o in objects if o.get("name") not in names]


def _door_shut(objects):
    """The level's door stays shut (inactive) until the fight or the stretch opens it."""
    for o in objects:
        if o.get("name") == "Door":
            o["active"] = False
    return objects


DEAD_PANEL = "GUI/Canvas/InGame/DeadScreen/DeadPanel"


def _death_screen(objects, key, calls=()):
    """The death screen of the level's interface says `key`'s line and runs `calls` each time it shows."""
    gui = next(o for o in objects if o.get("template") == "GUI/GameInterface")
    overrides = gui.setdefault("overrides", {})
    overrides[DEAD_PANEL + "/Text"] = {"LocalizedLabel": {"FieldName": key}}
    if calls:
        overrides[DEAD_PANEL] = {"DeadSplash": {"openEvent": list(calls)}}
    return objects


def write_spider_levels(level, demo_trigger, trigger, sign, write_scene):
    """Writes the templates and both scenes; the greeter's talk zone of the level kit makes way for the fight, and at
    the well the hill too, so the charge has a long flat lane."""
    templates()
    crowd = {"TalkZone", "TalkSign", "Greeter"}
    write_scene(f"content/Scenes/{SPIDER}.scene.json", _death_screen(_door_shut(_without(level(
        SPIDER, "none", HAZARD, ("#1A1E2A", "#4A4450", "#6A5E60"), well_fight(demo_trigger, trigger, sign)),
        crowd | {"SlopeUp", "Plateau", "SlopeDown"})), "SpiderDemo_Caught"))
    write_scene(f"content/Scenes/{HAZARD}.scene.json", _death_screen(_door_shut(_without(level(
        HAZARD, "none", "8-交界", ("#1E2422", "#4A5044", "#6A6E58"), hazards(demo_trigger, sign)), crowd)),
        "HazardDemo_Caught", [call("LittleSpiderStage", "LittleSpiderStage", "RemoveAfterDead")]))


def spider_door(door, sign):
    """The action demo's way to the well: left of the start, before the drop, stood in for a second."""
    return [door("SpiderDoor", "ActionDemo-SpiderDemo", SPIDER, -9.4, stay=1), sign("SpiderDoorSign", "DoorTo_" + SPIDER, (-9.4, 3.2))]
