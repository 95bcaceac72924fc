"""The story level "StoryDemo", behind the Fox's Yard's far door: on arrival the hero walks a few slow steps and
Wuchang speaks; left of the start a venom bottle to take and the errand gate it opens; the incense stick of the
ghost market burning down; a dog to pet; a pipa that shows only once the hero was revived; a lever that sends every
ghost away; three statues, each opened by its switch; on the hill a spawner of souls whose ghosts walk down to the
soup stall, drink and pass out through the door mask, and a basin that ripples when the falling souls strike it;
right of the hill the basement lever leads to the Yellow Springs ("黄泉", a placeholder level). Its far door leads
back to the Mirror Lake. make-level-scenes.py calls `write`."""
from lib.scene_kit import world, ref, call, colour, write_scene, write_template, dump, instance, canvas, obj, rect, image, label
from scenes.parts import build_list
from scenes.parts.quest_demo import ground
from scenes.parts.dialogue_kit import DIALOGUE_UI
from scenes.parts.people_kit import SHEET as PEOPLE, look

SCENE, UNDERWORLD = "StoryDemo", "黄泉"
build_list.add(SCENE)
build_list.add(UNDERWORLD)
TILE = 0.64
SQUARE = "Sprites/Demo/WhiteSquare"
GHOSTS = ("Templates/Demo/GhostGrey", "Templates/Demo/GhostBlue", "Templates/Demo/GhostElder")
VENOM, WUCHANG = 278, "黄泉路/无常"


def controller(name, params, states, default):
    dump(f"content/animators/{name}.controller.json", {"parameters": params, "layers": [{"name": "Base", "default": default, "states": states}]})
    return f"animators/{name}"


def flicker(prop, lo, hi, length=0.6):
    return {"property": prop, "keys": [[0, hi], [length / 2, lo], [length, hi]]}


def ghost_frames(length):
    """The drawn ghost's drift (its frames 0 1 2 1) over a clip of `length`; the templates' tints colour it."""
    return [{"time": round(i * length / 4, 4), "sprite": f"{PEOPLE}#ghost_{f}"} for i, f in enumerate((0, 1, 2, 1))]


def controllers():
    return {
        "incense": controller("story_incense", {}, [
            {"name": "Incense_burnt", "clip": {"length": 1.0, "loop": True, "tracks": [{"property": "color.r", "keys": [[0, 0.45], [1, 0.45]]}]}},
            {"name": "Incense_burning", "clip": {"length": 0.6, "loop": True, "tracks": [flicker("color.g", 0.55, 0.8)]}}], "Incense_burnt"),
        "pond": controller("story_pond", {"hit": "trigger"}, [
            {"name": "still", "clip": {"length": 1.0, "loop": True}, "transitions": [{"to": "ripple", "when": ["hit"]}]},
            {"name": "ripple", "clip": {"length": 0.5, "tracks": [flicker("color.b", 0.7, 1.0, 0.5)]}, "transitions": [{"to": "still", "exitTime": 1}]}], "still"),
        "statue": controller("story_statue", {"open": "trigger"}, [
            {"name": "closed", "clip": {"length": 1.0, "loop": True}, "transitions": [{"to": "opened", "when": ["open"]}]},
            {"name": "opened", "clip": {"length": 1.0, "loop": True, "tracks": [{"property": "color.b", "keys": [[0, 0.35], [1, 0.35]]}]}}], "closed"),
        "ghost": controller("story_ghost", {}, [
            {"name": "walk", "clip": {"length": 0.8, "loop": True, "tracks": [flicker("color.a", 0.6, 0.9, 0.8)], "frames": ghost_frames(0.8)}},
            {"name": "drink", "clip": {"length": 1.0, "loop": True, "tracks": [{"property": "color.a", "keys": [[0, 0.95], [1, 0.95]]}],
                                       "frames": ghost_frames(1.0)[:1]}}], "walk"),
        "pipa": controller("story_pipa", {}, [
            {"name": "idle", "clip": {"length": 1.0, "loop": True, "tracks": [{"property": "color.a", "keys": [[0, 0], [1, 0]]}]}},
            {"name": "pipa_only", "clip": {"length": 1.0, "loop": True, "tracks": [{"property": "color.a", "keys": [[0, 1], [1, 1]]}]}}], "idle"),
    }


def box(name, c, size, comps=(), **extra):
    order = extra.pop("order", 1)
    return world(name, [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour(c), "SortingOrder": order}] + list(comps),
                 scale=(size[0] / TILE, size[1] / TILE), **extra)


def ghost_templates(anim):
    for path, c in zip(GHOSTS, ("#C8D0D8", "#9CC0E8", "#E8E0C0")):
        name = path.rsplit("/", 1)[1]
        write_template(f"content/{path}.template.json", world(name, [
            {"type": "Rigidbody2D", "BodyType": "Kinematic"}, {"type": "BoxCollider2D", "Size": [0.5, 1.0]},
            {"type": "BrenholtController", "PlatformMask": ["Platforms"], "DefaultParameters": {"Gravity": -30}},
            {"type": "AISimpleWalk", "Speed": 1.2}, {"type": "GhostOnRoad", "resumeTime": 2}],
            [world("Body", [{"type": "SpriteRenderer", "Sprite": PEOPLE + "#ghost_0", "Color": colour(c + "D0"), "SortingOrder": 4},
                            {"type": "Animator", "Controller": anim}])], tag="ghost"))


def demo_objects(trigger, demo_trigger, sign):
    at = lambda x: 1.0 + ground(x)  # noqa: E731 - a station's centre above the ground
    anim = controllers()
    ghost_templates(anim["ghost"])
    wuchang_graph = "StateGraphs/Demo/WuchangTalk"
    dump(f"content/{wuchang_graph}.json", {"start": "Waiting", "states": [
        {"name": "Waiting", "transitions": {"talked": "Free"}}, {"name": "Free", "actions": [{"type": "PlayerCanMove", "canMove": True}]}]})
    wuchang = world("Wuchang", look("wuchang", order=2) + [
        {"type": "ConversationTrigger", "enabled": False, "Conversation": WUCHANG, "Actor": ref("Wuchang")},
        {"type": "ConversationEvents", "SendStateGraphEvent": True, "StateGraphInstance": ref("Wuchang"), "StateGraphEvent": "talked"},
        {"type": "StateGraph", "GraphPath": wuchang_graph}], position=(-6.3, 0.75))
    gate = box("ErrandGate", "#6A3A3A", (0.3, 2.4), [{"type": "BoxCollider2D"}], layer="Platforms", position=(-4.6, 1.2), order=2)
    statues = []
    for i, x in enumerate((4.6, 5.7, 6.8)):
        statues += [
            box(f"Buddha{i}", "#C8A860", (0.5, 0.9), [{"type": "Animator", "Controller": anim["statue"]}], position=(x, ground(x) + 2.7)),
            box(f"Symbol{i}", "#E0D0A0", (0.2, 0.2), [{"type": "Animator", "Controller": anim["statue"]}], position=(x, ground(x) + 3.4)),
            box(f"Reward{i}", "#FFE080", (0.18, 0.18), [], position=(x, ground(x) + 2.1), active=False, rotation=(0, 0, 45)),
            demo_trigger(f"StatueSwitch{i}", x, at(x), [call("Statues", "UnlockBuddha", "Unlock", i)], (0.8, 0.7, 0.4, 0.45), width=0.7)]
    souls = world("Souls", [{"type": "ParticleSystem", "SortingOrder": 6, "RateOverTime": 3, "MaxParticles": 30, "StartLifetime": [2.5, 3],
                             "StartSpeed": [0.3, 0.6], "StartSize": [0.1, 0.16], "StartColor": "#CFE8FFD0", "Direction": 270, "Spread": 20,
                             "GravityModifier": 0.05, "ShapeRadius": 0.4, "Collision": True, "Bounce": 0.2, "LifetimeLoss": 1}],
                  position=(10.4, 5.0))
    return [
        instance(DIALOGUE_UI), wuchang,
        # Once the level has handed over to play, the arrival beat takes the hero (the level's start gives movement first).
        world("ArrivalTimer", [{"type": "RunEventsWithDelay", "delay": 2.0, "events": [call("Arrival", "GameObject", "SetActive", True)]}]),
        world("Arrival", [{"type": "CutScene0", "wuchangDialogue": ref("Wuchang")}], active=False),
        world("StoryHints", [{"type": "CheckVenom", "checkVenom": True, "hint": "StoryGateHint",
                              "allow": [call("ErrandGate", "GameObject", "SetActive", False)]}]),
        # Left of the start the bottle; the button on the screen takes it too.
        demo_trigger("BottleStone", -9.6, 1.0, [call("BottleCanvas/Bottle", "WordSense", "Pick")], (0.5, 0.8, 0.5, 0.5), width=0.8),
        sign("BottleSign", "StoryBottleSign", (-9.6, 2.6), 0.24),
        canvas("BottleCanvas", [obj("Bottle", [rect((150, 300), (240, 56), amin=(0, 0), amax=(0, 0)), image("#E8E8F0"),
                                               {"type": "Button", "Interactable": True, "OnClick": [call("BottleCanvas/Bottle", "WordSense", "Pick")]},
                                               {"type": "WordSense", "itemID": VENOM, "WordButton": ref("BottleCanvas/Bottle", "Button")}],
                                         [label("Label", "", (0, 0), (240, 56), 24, "#202028", key="StoryBottleButton")])], sorting=5),
        demo_trigger("GateLever", -5.2, 1.0, [call("StoryHints", "CheckVenom", "Check")], (0.7, 0.4, 0.4, 0.5), width=0.7),
        gate, sign("GateSign", "StoryGateSign", (-5.0, 3.3), 0.24),
        demo_trigger("IncenseLever", 0.0, 1.0, [call("IncenseHolder/Incense", "GhostMarketIncense", "MoveDownwards", args=[10, 0.8])],
                     (0.8, 0.5, 0.3, 0.5), width=0.7),
        world("IncenseHolder", [], [box("Incense", "#B07A50", (0.06, 1.0), [{"type": "Animator", "Controller": anim["incense"]},
                                                                          {"type": "GhostMarketIncense", "endBurnEvent": [call("StoryHintsText", "HintManager", "SetHintByField", "StoryIncenseHint")]}])],
              position=(0.6, 0.5)),
        sign("IncenseSign", "StoryIncenseSign", (0.2, 2.6), 0.24),
        demo_trigger("DogLever", 1.6, 1.0, [call("Dog", "PettingDog", "Petting")], (0.7, 0.6, 0.4, 0.5), width=0.7),
        box("Dog", "#8A6A48", (0.6, 0.35), [{"type": "PettingDog", "Left": False}], position=(2.2, 0.18)),
        sign("DogSign", "StoryDogSign", (1.9, 3.3), 0.24),
        box("Pipa", "#D89A5A", (0.3, 0.6), [{"type": "Animator", "Controller": anim["pipa"]}, {"type": "PipaSwitcher"}], position=(2.6, 2.4)),
        world("Statues", [{"type": "UnlockBuddha", "buddha": [ref(f"Buddha{i}") for i in range(3)], "Symbols": [ref(f"Symbol{i}") for i in range(3)],
                           "rewards": [ref(f"Reward{i}") for i in range(3)], "Canvas": ref("BottleCanvas"),
                           "UnlockEvents": [call("BottleCanvas", "GameObject", "SetActive", True)]}]),
        *statues, sign("StatueSign", "StoryStatueSign", (5.7, ground(5.7) + 4.1), 0.24),
        world("StoryHintsText", [{"type": "HintManager", "duration": 4}]),
        world("SoulSpawner", [{"type": "SoulSpawner", "interval": 3, "oneTimeTemplates": [GHOSTS[2]], "ghostTemplates": list(GHOSTS[:2])}],
              position=(8.6, 2.2)),
        souls,
        box("Basin", "#4A6A8A", (1.2, 0.25), [{"type": "BoxCollider2D"}, {"type": "Animator", "Controller": anim["pond"]},
                                             {"type": "SoulHit", "pondAnimator": ref("Basin", "Animator")}], position=(10.4, 1.62)),
        world("鬼魂喝汤", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.4, 2]}], position=(13.2, ground(13.2) + 1.0)),
        box("SoupStall", "#9A5A3A", (0.9, 0.7), [], position=(13.2, ground(13.2) + 0.35), order=0),
        world("门Mask", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.4, 2]}], position=(15.3, 1.0)),
        box("GhostGate", "#2A2A3A", (0.5, 2.0), [], position=(15.3, 1.0), order=5),
        sign("RoadSign", "StoryRoadSign", (12.6, 3.8), 0.24),
        demo_trigger("ClearLever", 3.0, at(3.0), [call("Exorcist", "killghost", "kill")], (0.6, 0.6, 0.9, 0.45), width=0.7),
        world("Exorcist", [{"type": "killghost"}]), sign("ClearSign", "StoryClearSign", (3.0, 2.9), 0.24),
        demo_trigger("BasementLever", 16.3, 1.0, [call("Basement", "FourYearsCutScene", "BasementEvent")], (0.4, 0.4, 0.5, 0.5), width=0.8),
        world("Basement", [{"type": "FourYearsCutScene"}]), sign("BasementSign", "StoryBasementSign", (16.3, 2.6), 0.24),
    ]


def write(level, trigger, demo_trigger, sign, back_to):
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(
        SCENE, "dozir_home_ckpt", back_to, ("#241E2E", "#4E4658", "#6A5A6E"), demo_objects(trigger, demo_trigger, sign)))
    write_scene(f"content/Scenes/{UNDERWORLD}.scene.json", level(
        UNDERWORLD, "dozir_home_ckpt", back_to, ("#1A1410", "#4A3A22", "#6A5030"), [sign("SpringsSign", "StorySpringsSign", (-5.0, 3.0), 0.3)]))
