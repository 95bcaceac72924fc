"""The yard level "UtilityDemo", behind a door on the rise of the Mirror Lake's hill: crates that tumble when shown
and go back where they stood, a lantern companion called to the hero's side, the fox's stone (a hint by key and the
vanishing skill), a mist that hides the hero and gives it back with a puff of dust, a stone that pales the hero
under the pointer, a shrine that marks the game finished (a golden lantern and a swift stone show from the next
visit on), a sling throwing stones at a wall that stops them, a bell whose answer a state graph reads from a global
bool, and a round bell button that takes clicks only on its face. The drop on the left kills. Its far door leads
on to the story level. make-level-scenes.py calls `write`."""
import math
from lib.scene_kit import world, ref, call, colour, out, write_scene, write_template, dump, canvas, obj, rect, image
from lib.png import write_png
from scenes.parts import build_list
from scenes.parts.quest_demo import ground

SCENE = "UtilityDemo"
build_list.add(SCENE)
TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
ROUND = "Sprites/Demo/RoundBell"
STONE, LANTERN = "Templates/Demo/SlingStone", "Templates/Demo/LanternCompanion"
PLACEMENTS = "Demo/CratePlacements"
CRATES = ("CrateA", "CrateB")


def box(name, c, size, comps=(), **extra):
    return world(name, [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour(c), "SortingOrder": extra.pop("order", 0)}] + list(comps),
                 scale=(size[0] / TILE, size[1] / TILE), **extra)


def round_bell():
    """A round bell face, transparent outside its rim, so its button takes clicks only on the face."""
    def pixel(x, y):
        d = math.hypot(x - 31.5, y - 31.5)
        if d > 30:
            return (0, 0, 0, 0)
        shade = 200 if d > 24 else 232
        return (shade, round(shade * 0.78), 90, 255)
    write_png(out(f"content/{ROUND}.png"), 64, 64, pixel)


def templates():
    write_template(f"content/{STONE}.template.json", world("SlingStone", [
        {"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#8A8F98"), "SortingOrder": 3},
        {"type": "Rigidbody2D", "BodyType": "Dynamic", "GravityScale": 0},
        {"type": "BoxCollider2D"},
        {"type": "stonedestroy", "Power": 4, "Angle": 20}], scale=(0.2 / TILE, 0.12 / TILE)))
    write_template(f"content/{LANTERN}.template.json", world("LanternCompanion", [
        {"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#FFD27A"), "SortingOrder": 9},
        {"type": "Light2D", "LightType": "Point", "Color": "#FFD27A", "Intensity": 0.6, "InnerRadius": 0.3, "OuterRadius": 2.5}],
        rotation=(0, 0, 45), scale=(0.3 / TILE, 0.3 / TILE)))
    dump(f"content/{PLACEMENTS}.asset.json", {"ps": [], "rs": [], "ss": []})


def graph(name, states):
    dump(f"content/StateGraphs/Demo/{name}.json", {"start": states[0]["name"], "states": states})
    return f"StateGraphs/Demo/{name}"


def bell_graph():
    """Rings set the global bool; an ask shows the answer the bell gives."""
    answers = {"ring": "Ring", "true": "Yes", "false": "No"}
    return graph("YardBell", [
        {"name": "Idle", "transitions": answers},
        {"name": "Ring", "actions": [{"type": "SetVariable", "variable": "yardBellRung", "value": "true", "global": True}], "transitions": answers},
        {"name": "Yes", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True},
                                    {"type": "ActivateGameObject", "target": 1, "activate": False}], "transitions": answers},
        {"name": "No", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": False},
                                   {"type": "ActivateGameObject", "target": 1, "activate": True}], "transitions": answers}])


def demo_objects(trigger, demo_trigger, sign):
    at = lambda x: 1.0 + ground(x)  # noqa: E731 - a station's centre above the ground
    crates = [box(n, "#A0783C", (0.5, 0.5), [{"type": "Rigidbody2D", "BodyType": "Dynamic"}, {"type": "BoxCollider2D"},
                                            {"type": "bouncing_objects", "x_force": fx, "y_force": 28}],
                  position=(x, 0.3), active=False, order=2)
              for n, x, fx in ((CRATES[0], -9.3, 6), (CRATES[1], -8.8, 9))]
    placements = world("CratePlacements", [{"type": "PlaySaverObjects", "playSaver": PLACEMENTS, "sceneObjects": [ref(n) for n in CRATES]}])
    hide = graph("YardMist", [{"name": "Clear", "transitions": {"hide": "Hidden"}},
                              {"name": "Hidden", "actions": [{"type": "EnablePlayerSprite", "enable": False}], "transitions": {"hide": "Hidden"}}])
    unveil = world("Unveil", [{"type": "EnablePlayerSpriteOnStart"}, {"type": "Dust", "target": "Templates/LandingDust", "y_offset": -0.9}], active=False)
    mist = trigger("Mist", (1.9, 1.2), (1.4, 2.4), [
        {"type": "StateGraph", "GraphPath": hide},
        {"type": "SceneEventCollider", "onlyTriggerOnce": True, "onExitResetIsTriggered": True,
         "stayEvent": [call("Mist", "StateGraph", "SendEvent", "hide")],
         "exitEvent": [call("Unveil", "GameObject", "SetActive", False), call("Unveil", "GameObject", "SetActive", True)]}], (0.85, 0.9, 0.95, 0.45))
    pale = box("PaleStone", "#C8D0E0", (0.6, 0.5), [{"type": "BoxCollider2D", "IsTrigger": True}, {"type": "PlayerSelector"}],
               position=(3.5, 0.25), order=1)
    shrine_graph = graph("YardShrine", [{"name": "Waiting", "transitions": {"use": "Finished"}},
                                        {"name": "Finished", "actions": [{"type": "SaveSanShengShi"}]}])
    shrine = demo_trigger("Shrine", 5.3, at(5.3), [call("Shrine", "StateGraph", "SendEvent", "use"),
                                                   call("YardHints", "HintManager", "SetHintByField", "YardShrineHint")], (0.95, 0.85, 0.5, 0.5))
    shrine["components"].append({"type": "StateGraph", "GraphPath": shrine_graph})
    finished = [box("GoldenLantern", "#FFC83C", (0.3, 0.9), [{"type": "FinControl"}], position=(6.4, ground(6.4) + 0.45), order=1),
                box("SwiftStone", "#7FD0C8", (0.45, 0.3), [{"type": "FastEnableControl"}], position=(7.1, ground(7.1) + 0.15), order=1)]
    sling = world("Sling", [{"type": "PreabSpawner", "timegap": 3, "templateObj": STONE, "spawnLoc": ref("Sling/Pouch")}],
                  [world("Pouch", position=(0, 0.9))], position=(8.9, 1.5))
    wall = box("StoneWall", "#5A5048", (0.25, 1.4), [{"type": "BoxCollider2D"}], layer="StoneStop", position=(11.2, 2.2), order=1)
    bell = world("Bell", [{"type": "StateGraph", "GraphPath": bell_graph(), "References": [ref("BellYes"), ref("BellNo")]}])
    return crates + [
        placements, world("SkillManager", [{"type": "SkillManager", "PipaPrefab": None}]), world("YardHints", [{"type": "HintManager", "duration": 4}, {"type": "SkillEnabler"}, {"type": "StateGraphGlobalVariables"}]),
        world("Companions", [{"type": "Summon", "Template": LANTERN, "inPlayerDir": True}]),
        # The pit: the drop left of the start.
        world("Pit", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [2.8, 1.0]}, {"type": "TouchPlayerKill"}], position=(-11.6, -1.6)),
        demo_trigger("PushLever", -9.6, 1.0, [call(CRATES[0], "GameObject", "SetActive", False), call(CRATES[1], "GameObject", "SetActive", False),
                                             call("CratePlacements", "PlaySaverObjects", "Save"),
                                             call(CRATES[0], "GameObject", "SetActive", True), call(CRATES[1], "GameObject", "SetActive", True)],
                     (0.7, 0.5, 0.3, 0.5), width=0.8),
        sign("PushSign", "YardPushSign", (-9.6, 2.6), 0.24),
        demo_trigger("TidyLever", -6.9, 1.0, [call("CratePlacements", "PlaySaverObjects", "Load")], (0.5, 0.6, 0.4, 0.5), width=0.8),
        sign("TidySign", "YardTidySign", (-6.9, 3.3), 0.24),
        demo_trigger("CallLever", -5.4, 1.0, [call("Companions", "Summon", "DestroyObject"),
                                             call("Companions", "Summon", "SummonObject", args=[0.8, 1.4, False])], (0.9, 0.8, 0.4, 0.5), width=0.8),
        sign("CallSign", "YardCallSign", (-5.4, 2.6), 0.24),
        demo_trigger("FoxStone", 0.2, 1.0, [call("YardHints", "SkillEnabler", "EnableInvis"),
                                           call("YardHints", "HintManager", "SetHintByField", "YardFoxHint")], (0.9, 0.6, 0.3, 0.5), width=0.8),
        sign("FoxSign", "YardFoxSign", (0.2, 2.6), 0.24),
        mist, unveil, sign("MistSign", "YardMistSign", (1.9, 3.3), 0.24),
        pale, sign("PaleSign", "YardPaleSign", (3.5, 1.4), 0.2),
        shrine, sign("ShrineSign", "YardShrineSign", (5.3, at(5.3) + 1.6), 0.24), *finished,
        sling, wall, sign("SlingSign", "YardSlingSign", (9.2, 4.4), 0.24),
        demo_trigger("ThrowLever", 8.9, at(8.9), [call("Sling", "PreabSpawner", "spawn")], (0.6, 0.6, 0.65, 0.5), width=0.8),
        bell,
        demo_trigger("RingLever", 12.8, at(12.8), [call("Bell", "StateGraph", "SendEvent", "ring")], (0.8, 0.7, 0.3, 0.5), width=0.8),
        sign("RingSign", "YardRingSign", (12.8, at(12.8) + 1.6), 0.24),
        demo_trigger("AskLever", 14.4, at(14.4), [call("YardHints", "StateGraphGlobalVariables", "CheckBoolGlobal", args=[ref("Bell"), "yardBellRung"])],
                     (0.5, 0.7, 0.8, 0.5), width=0.8),
        sign("AskSign", "YardAskSign", (14.4, at(14.4) + 2.3), 0.24),
        world("BellYes", [], [sign("Text", "YardBellYes", (0, 0), 0.24, "#FFE08A")], active=False, position=(14.4, at(14.4) + 1.6)),
        world("BellNo", [], [sign("Text", "YardBellNo", (0, 0), 0.24, "#A8C0E0")], active=False, position=(14.4, at(14.4) + 1.6)),
        # A fountain of green motes by the far door; every 2 s each mote bursts into red sparks.
        world("SparkFountain", [{"type": "ExampleParticleSystemClass"}], position=(16.4, 0.3)),
        canvas("BellCanvas", [obj("RoundBell", [rect((-90, 150), (96, 96), amin=(1, 0), amax=(1, 0)), image("#FFFFFF", Sprite=ROUND),
                                               {"type": "Button", "Interactable": True, "OnClick": [call("YardHints", "HintManager", "SetHintByField", "YardRoundBellHint")]},
                                               {"type": "RaycasterAlphaSetter", "a": 0.5}])], sorting=5),
    ]


def door_in(door, sign):
    """The way in from the Mirror Lake: on the rise of its hill; stand in it a second."""
    return [door("YardDoor", "EffectsDemo-" + SCENE, SCENE, 6.2, stay=1), sign("YardDoorSign", "DoorTo_" + SCENE, (6.2, 3.2))]


def write(level, trigger, demo_trigger, sign, next_scene):
    round_bell()
    templates()
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(
        SCENE, "dozir_home_ckpt", next_scene, ("#2A2F3A", "#5A5E4E", "#7E7458"), demo_objects(trigger, demo_trigger, sign)))
