"""The temple yard of "BehaviourDemo", behind the gate left of the house: an interior far to the right with an
upper floor and a cellar. On the upper floor stand a statue that looks at the hero, a villager pacing (his zone
ignores the pointer while he walks), a wheel turning at half speed, a gong struck by name, a gate given queued
animator values, lanterns lit together and a wall whose clip brings its pieces down. Between the two halves of
the floor a stairwell: the hero walks over it, or holding the stick down and to one side (or pointing into the
stairs) goes down into the cellar, where a gate plays his "enter", a torch-bearer takes up fire and a still pool
holds him until he wakes. behaviour_demo.py places `yard` and `yard_gate`."""
import math

from lib.scene_kit import world, ref, call, colour, dump
from scenes.parts.people_kit import body as person_body, look

TILE = 0.64
SQUARE, CIRCLE = "Sprites/Demo/WhiteSquare", "Sprites/Demo/Circle"
GATE_X = -9.3            # the yard's gate outside, between the level's start and its left drop
LEFT, RIGHT = 79.5, 110.5  # the yard's walls
UPPER = 3.0              # the upper floor's top; the cellar's floor is at 0, with room for the hero under it
WELL_FROM = 91.5         # where the stairwell begins, under the floor that runs on over it
STAIR_FOOT = WELL_FROM + UPPER / math.tan(math.radians(20))  # the stairs run down at 20 degrees
WELL_TO = STAIR_FOOT + 0.3  # the upper floor goes on where the hero walks upright under it
BUTTON_ITEM = 360        # an empty hand presses it (item_interactive.csv)
HERO = 1.0               # the hero's pivot above the floor he stands on
SIGN_Y = UPPER + 2.5


def pic(name, pos, size, c, order=0, sprite=SQUARE, rotation=0, active=True, comps=()):
    sr = {"type": "SpriteRenderer", "Sprite": sprite, "Color": colour(c)}
    if order:
        sr["SortingOrder"] = order
    extra = {"rotation": (0, 0, rotation)} if rotation else {}
    return world(name, [sr, *comps], position=pos, scale=(size[0] / TILE, size[1] / TILE), active=active, **extra)


def controller(name, data):
    dump(f"content/animators/{name}.controller.json", data)
    return "animators/" + name


def state(name, length, tracks=(), loop=False, events=(), to=None, behaviours=(), when=None):
    s = {"name": name, "clip": {"name": name, "length": length, "loop": loop}}
    if tracks:
        s["clip"]["tracks"] = [{"path": p, "property": prop, "keys": keys} for p, prop, keys in tracks]
    if events:
        s["clip"]["events"] = [{"time": t, "method": m} for t, m in events]
    if to:
        s["transitions"] = [{"to": to, "exitTime": 1} if when is None else {"to": to, "when": when}]
    if behaviours:
        s["behaviours"] = [{"type": b} for b in behaviours]
    return s


def controllers():
    """The yard's own animators; written once when the yard is built."""
    look = lambda x: [("Head", "position.x", [[0, x]])]
    c = {
        "statue": controller("yard_statue", {"layers": [{"name": "Base", "default": "mid", "states": [
            state("left", 0.4, look(-0.1)), state("mid", 0.4, look(0)), state("right", 0.4, look(0.1))]}]}),
        # The villager stands, then paces out and back; his walking state ties his walk to his zone.
        "villager": controller("yard_villager", {"layers": [{"name": "Base", "default": "idle", "states": [
            state("idle", 2.5, to="walk"),
            state("walk", 4.0, [("", "position.x", [[0, 0], [2, 1.4], [4, 0]]), ("", "position.y", [[0, 0], [0.25, 0.05], [0.5, 0]])],
                  to="idle", behaviours=["npc_walk", "DisableWhenExit"])]}]}),
        "wheel": controller("yard_wheel", {"layers": [{"name": "Base", "default": "still", "states": [
            state("still", 1.0), state("spin", 4.0, [("", "rotation.z", [[0, 0], [4, -360]])], loop=True)]}]}),
        "gong": controller("yard_gong", {"layers": [{"name": "Base", "default": "rest", "states": [
            state("rest", 1.0), state("ring", 0.8, [("Disc", "rotation.z", [[0, 0], [0.1, 10], [0.3, -8], [0.5, 5], [0.8, 0]])], to="rest")]}]}),
        "gate": controller("yard_gate", {"parameters": {"lit": "bool", "open": "trigger"}, "layers": [{"name": "Base", "default": "dark", "states": [
            state("dark", 0.5, [("Lamp", "color.a", [[0, 0.15]])], to="closed", when=["lit"]),
            state("closed", 0.5, [("Lamp", "color.a", [[0, 1]])], to="opening", when=["open"]),
            state("opening", 1.0, [("Lamp", "color.a", [[0, 1]]), ("Bars", "position.y", [[0, 0], [1, 1.5]])], to="open"),
            state("open", 0.5, [("Lamp", "color.a", [[0, 1]]), ("Bars", "position.y", [[0, 1.5]])])]}]}),
        "lantern": controller("yard_lantern", {"layers": [{"name": "Base", "default": "dark", "states": [
            state("dark", 0.5, [("", "color.a", [[0, 0.25]])]),
            state("glow", 1.2, [("", "color.a", [[0, 0.7], [0.6, 1], [1.2, 0.7]])], loop=True)]}]}),
        # The wall shakes, its pieces are gone at 0.6 s and the dust it raises clears itself at the end of its puff.
        "wall": controller("yard_wall", {"layers": [{"name": "Base", "default": "stand", "states": [
            state("stand", 1.0),
            state("crumble", 1.2, [("", "rotation.z", [[0, 0], [0.15, 3], [0.3, -3], [0.45, 2], [0.6, 0]]), ("Dust", "active", [[0, 0], [0.55, 1]]),
                                      ("Chips", "active", [[0, 0], [0.55, 1]])],
                  events=[(0.6, "Destory")], to="fallen"),
            state("fallen", 1.0)]}]}),
        "dust": controller("yard_dust", {"layers": [{"name": "Base", "default": "puff", "states": [
            state("puff", 1.5, [("", "scale.x", [[0, 1.0 / TILE], [1.5, 2.2 / TILE]]), ("", "color.a", [[0, 0.8], [1.5, 0]])], events=[(1.45, "Destory")])]}]}),
        # The chips fall and are put away (hidden, not destroyed) at the end of their fall.
        "chips": controller("yard_chips", {"layers": [{"name": "Base", "default": "fall", "states": [
            state("fall", 0.8, [("", "position.y", [[0, 0.4], [0.8, -0.1]])], events=[(0.75, "DisableThis")])]}]}),
        "bearer": controller("yard_bearer", {"layers": [{"name": "Base", "default": "idle", "states": [
            state("idle", 1.0, [("Flame", "active", [[0, 0]])], loop=True)]}]}),
    }
    dump("content/animators/yard_bearer_fire.controller.json", {
        "base": c["bearer"], "clips": [{"name": "fire", "length": 0.6, "loop": True, "tracks": [
            {"path": "Flame", "property": "active", "keys": [[0, 1]]},
            {"path": "Flame", "property": "scale.y", "keys": [[0, 0.28 / TILE], [0.3, 0.36 / TILE], [0.6, 0.28 / TILE]]}]}],
        "overrides": {"idle": "fire"}})
    c["bearer_fire"] = "animators/yard_bearer_fire"
    return c


def release_graph():
    """The still pool's graph: the first use holds the hero in the spellbound look, the next wakes him."""
    dump("content/StateGraphs/Demo/YardStillPool.json", {"start": "Awake", "states": [
        {"name": "Awake", "transitions": {"use": "Held"}},
        {"name": "Held", "actions": [{"type": "PlayerAnim", "animation": "spellbound"}], "transitions": {"use": "Waking"}},
        {"name": "Waking", "actions": [{"type": "PlayerCanMove", "canMove": True}], "transitions": {"FINISHED": "Awake"}}]})
    return "StateGraphs/Demo/YardStillPool"


def with_component(o, comp):
    o["components"].append(comp)
    return o


def solid(name, x0, x1, top, thick, c, order=0):
    """A floor piece from x0 to x1 whose top is at `top`, solid on the platforms layer."""
    sr = {"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour(c)}
    if order:
        sr["SortingOrder"] = order
    return world(name, [sr, {"type": "BoxCollider2D"}], layer="Platforms", position=((x0 + x1) / 2, top - thick / 2),
                 scale=((x1 - x0) / TILE, thick / TILE))


def stairs():
    """The stairs from the well's top down to the cellar floor, drawn with steps, and the staircase's three areas."""
    a = math.atan2(-UPPER, STAIR_FOOT - WELL_FROM)
    length = math.hypot(STAIR_FOOT - WELL_FROM, UPPER)
    centre = ((WELL_FROM + STAIR_FOOT) / 2 + 0.2 * math.sin(a), UPPER / 2 - 0.2 * math.cos(a))
    ramp = world("Stairs", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#5A4A3E"), "SortingOrder": -1},
                            {"type": "BoxCollider2D"}], layer="Platforms", position=centre, rotation=(0, 0, math.degrees(a)),
                 scale=(length / TILE, 0.4 / TILE))
    steps = [pic(f"Step{i}", (WELL_FROM + 0.35 + i * 0.7, UPPER - (0.35 + i * 0.7) * UPPER / (STAIR_FOOT - WELL_FROM) + 0.06),
                 (0.7, 0.12), "#7A6A58", 1) for i in range(int((STAIR_FOOT - WELL_FROM) / 0.7))]

    def area(name, centre, size):
        point = {"type": "ComponentMouseEvent", "OnMouseDownEvent": [call("YardInterior/Stairway", "StairWayNavigation", "MouseInStairArea", name)]}
        return world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [size[0], size[1]]},
                            {"type": "StairArea", "stairWayNavigation": ref("YardInterior/Stairway")}]
                     + ([point] if name != "PlatformArea" else []), position=centre)
    areas = [area("PlatformArea", (WELL_FROM - 1.2, UPPER + 1.0), (2.4, 2.0)),
             area("OverTheStairArea", ((WELL_FROM + WELL_TO) / 2, UPPER + 1.0), (WELL_TO - WELL_FROM, 2.0)),
             area("StairArea", (STAIR_FOOT - 2.3, 1.3), (4.6, 2.2))]
    # The staircase stands where the hero's pivot is when he is on the upper floor, for the half-step check.
    way = world("Stairway", [{"type": "StairWayNavigation", "stairArea": ref("YardInterior/StairArea"),
                              "platformArea": ref("YardInterior/PlatformArea"), "overTheStairArea": ref("YardInterior/OverTheStairArea"),
                              "stairCollider": ref("YardInterior/Stairs"), "platformBaseCollider": ref("YardInterior/UpperFloorLeft"),
                              "overTheStairCollider": ref("YardInterior/WellFloor"), "overTheStairForeground": ref("YardInterior/WellFloor")}],
                position=(WELL_FROM, UPPER + HERO))
    return [ramp, *steps, *areas, way]


def yard(demo_trigger, sign):
    """The yard's gate outside, its `Room` and its interior."""
    c = controllers()
    up = UPPER + HERO
    gate = [pic("YardWall", (GATE_X, 1.1), (1.4, 2.2), "#6A6A72", -2),
            pic("YardGateRoof", (GATE_X, 2.35), (1.8, 0.2), "#4A3430", -1),
            demo_trigger("YardGate", GATE_X, 1.0, [call("Yard", "Room", "EnterRoom")], (0.2, 0.2, 0.24, 0.9), width=0.8),
            sign("YardGateSign", "BehaviourYardGate", (GATE_X, 3.2), 0.2),
            world("YardOutside", position=(GATE_X, HERO))]
    room = world("Yard", [{"type": "Room", "isPlayerStatic": False, "targetPos": ref("YardInterior/YardInside"), "originalPos": ref("YardOutside"),
                           "_room": ref("YardInterior"), "ExitDoor": ref("YardInterior/YardExit"), "cameraFollowYAfterExit": False}])
    statue = world("Statue", [{"type": "Animator", "Controller": c["statue"]}, {"type": "LookAtPlayer", "mid_range": 0.6,
                                                                               "AnimTriggers": ["left", "mid", "right"]}], [
        pic("StatueBody", (0, 0), (0.6, 1.2), "#8A8A90", 2), pic("StatueBase", (0, -0.65), (0.8, 0.16), "#6A6A72", 2),
        world("Head", [], [pic("StatueHead", (0, 0), (0.4, 0.4), "#9A9AA0", 3, CIRCLE), pic("StatueEye", (0, 0.02), (0.1, 0.1), "#3A3A44", 4, CIRCLE)],
              position=(0, 0.8))], position=(82.9, UPPER + 0.73))
    villager = world("VillagerPost", [], [world("Villager", [
        {"type": "Animator", "Controller": c["villager"]}, {"type": "NPC_Behaviour"},
        {"type": "Item", "ItemID": BUTTON_ITEM, "events": [[call("YardInterior/VillagerPost/Villager", "NPC_Behaviour", "Flip")]], "shouldDestroyKey": False}], [
        person_body(world, "villager", 0.65, order=3, name="VillagerBody"),
        world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.8, 1.4]},
                       {"type": "ItemZone", "_zone_type": "item", "_cursorType": "interact",
                        "ButtonInfos": [{"Button": "A", "ButtonUsage": "Prompt_Press"}]}])])], position=(84.2, UPPER + 0.65))
    wheel = world("Wheel", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": colour("#7A5A3A"), "SortingOrder": 1},
                            {"type": "Animator", "Controller": c["wheel"]}, {"type": "StartAnimationSetter", "animationName": "spin", "speed": 0.5}],
                  [pic("Spoke", (0, 0), (0.08, 1.0), "#C8A070", 2), pic("Spoke2", (0, 0), (1.0, 0.08), "#C8A070", 2)],
                  position=(86.6, UPPER + 1.9), scale=(1.1 / TILE, 1.1 / TILE))
    gong = world("Gong", [{"type": "Animator", "Controller": c["gong"]}], [
        pic("GongFrame", (0, 0.75), (1.0, 0.1), "#5A4A3A", 1), pic("GongPost", (-0.45, 0.1), (0.08, 1.4), "#5A4A3A", 1),
        pic("GongPost2", (0.45, 0.1), (0.08, 1.4), "#5A4A3A", 1),
        world("Disc", [], [pic("GongDisc", (0, 0), (0.7, 0.7), "#C8A040", 2, CIRCLE)], position=(0, 0.25))], position=(88.3, UPPER + 0.7))
    striker = world("GongStriker", [{"type": "PlayAnimation", "animator": ref("YardInterior/Gong")}])
    upper_left = [
        demo_trigger("YardExit", 81.2, up, [call("Yard", "Room", "ExitRoom")], (0.2, 0.2, 0.24, 0.9), width=0.8),
        sign("YardExitSign", "BehaviourFrontExit", (81.2, SIGN_Y), 0.18),
        statue, sign("StatueSign", "BehaviourStatue", (82.9, SIGN_Y + 0.5), 0.18),
        villager, sign("VillagerSign", "BehaviourVillager", (84.9, SIGN_Y), 0.18),
        wheel, gong, striker,
        demo_trigger("StrikeGong", 88.3, up, [call("YardInterior/GongStriker", "PlayAnimation", "Play", "ring")], (0.8, 0.7, 0.3, 0.2), width=0.6),
        sign("StrikeGongSign", "BehaviourGong", (88.3, SIGN_Y), 0.18),
    ]
    # The gate's lamp is lit by a value queued in the scene, the lever queues its opening and lets it take it.
    yard_gate = world("InnerGate", [{"type": "Animator", "Controller": c["gate"]},
                                    {"type": "DisabledAnimatorSetter", "BoolSetter": {"_Keys_": ["lit"], "_Values_": [True]}}], [
        pic("GatePostL", (-0.45, 0), (0.12, 1.6), "#5A4A3A", 2), pic("GatePostR", (0.45, 0), (0.12, 1.6), "#5A4A3A", 2),
        world("Bars", [], [pic(f"Bar{i}", (-0.25 + 0.25 * i, 0), (0.06, 1.4), "#9A9AA0", 1) for i in range(3)]),
        pic("Lamp", (0, 0.95), (0.2, 0.2), "#FFD25A", 3, CIRCLE)], position=(102.2, UPPER + 0.8))
    lanterns = [world(f"YardLantern{i}", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#FF9A3C"), "SortingOrder": 3},
                                          {"type": "Animator", "Controller": c["lantern"]}],
                      position=(103.4 + 0.6 * i, UPPER + 2.3), scale=(0.24 / TILE, 0.32 / TILE)) for i in range(3)]
    lantern_list = world("LanternLighter", [{"type": "PlayAnimatorList", "animationName": "glow",
                                             "animatorList": [ref(f"YardInterior/YardLantern{i}") for i in range(3)]}])
    wall = world("OldWall", [{"type": "Animator", "Controller": c["wall"]},
                             {"type": "DestoryListForAnimator", "toDestoryList": [ref(f"YardInterior/OldWall/Brick{i}") for i in range(4)]}], [
        *[pic(f"Brick{i}", (-0.3 + 0.6 * (i % 2), 0.35 + 0.6 * (i // 2)), (0.56, 0.56), "#8A6A5A", 2) for i in range(4)],
        pic("WallFoot", (0, -0.05), (1.2, 0.2), "#6A5A4A", 2),
        world("Dust", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#C8BCA8CC", "SortingOrder": 4},
                       {"type": "Animator", "Controller": c["dust"]}, {"type": "DestoryThisForAnimator"}],
              active=False, position=(0, 0.6), scale=(1.0 / TILE, 0.6 / TILE)),
        world("Chips", [{"type": "Animator", "Controller": c["chips"]}, {"type": "DisableThisForAnimator"}],
              [pic(f"Chip{i}", (-0.3 + 0.3 * i, 0), (0.12, 0.12), "#8A6A5A", 3, rotation=30 * i) for i in range(3)], active=False)],
        position=(107.3, UPPER + 0.1))
    wall_player = world("WallBreaker", [{"type": "PlayAnimation", "animator": ref("YardInterior/OldWall")}])
    upper_right = [
        yard_gate,
        demo_trigger("GateLever", 101.0, up, [call("YardInterior/InnerGate", "DisabledAnimatorSetter", "SetTrigger", "open"),
                                             call("YardInterior/InnerGate", "GameObject", "SetActive", False),
                                             call("YardInterior/InnerGate", "GameObject", "SetActive", True)], (0.8, 0.7, 0.4, 0.3), width=0.6),
        sign("GateLeverSign", "BehaviourGateLever", (101.0, SIGN_Y), 0.18),
        *lanterns, lantern_list,
        demo_trigger("LightLanterns", 104.0, up, [call("YardInterior/LanternLighter", "PlayAnimatorList", "Play")], (1.0, 0.7, 0.4, 0.3), width=0.6),
        sign("LightLanternsSign", "BehaviourLanterns", (104.0, SIGN_Y + 0.5), 0.18),
        wall, wall_player,
        demo_trigger("WallLever", 106.1, up, [call("YardInterior/WallBreaker", "PlayAnimation", "Play", "crumble")], (0.7, 0.6, 0.5, 0.3), width=0.6),
        sign("WallLeverSign", "BehaviourWall", (106.1, SIGN_Y), 0.18),
    ]
    bearer = world("TorchBearer", [{"type": "Animator", "Controller": c["bearer"]}, {"type": "PlayerAnimator", "animators": [c["bearer_fire"]]}], [
        world("BearerBody", look("watchman", order=3), position=(0, -0.05)), pic("Torch", (0.32, 0.05), (0.08, 0.6), "#5A4A3A", 4),
        pic("Flame", (0.32, 0.42), (0.2, 0.28), "#FF9A3C", 5, CIRCLE, active=False)], position=(105.2, 0.65))
    pool = world("StillPool", [{"type": "StateGraph", "GraphPath": release_graph()}])
    cellar = [
        with_component(demo_trigger("HeroGate", 102.4, HERO, [call("YardInterior/HeroGate", "PlayPlayerAnimation", "PlayAnimation")],
                                    (0.5, 0.5, 0.6, 0.3), width=0.8), {"type": "PlayPlayerAnimation"}),
        world("HeroGateArch", [], [pic("ArchL", (-0.45, 0), (0.12, 1.8), "#6A6A72", 2), pic("ArchR", (0.45, 0), (0.12, 1.8), "#6A6A72", 2),
                                   pic("ArchTop", (0, 0.95), (1.1, 0.14), "#6A6A72", 2)], position=(102.4, 0.9)),
        sign("HeroGateSign", "BehaviourHeroGate", (102.4, 2.1), 0.16),
        bearer,
        demo_trigger("LightTorch", 104.7, HERO, [call("YardInterior/TorchBearer", "PlayerAnimator", "EquipFire")], (1.0, 0.6, 0.3, 0.2), width=0.6),
        sign("LightTorchSign", "BehaviourTorch", (104.9, 2.1), 0.16),
        pic("Pool", (107.6, 0.04), (1.4, 0.08), "#4A6A9A", 2), pool,
        demo_trigger("PoolEdge", 107.6, HERO, [call("YardInterior/StillPool", "StateGraph", "SendEvent", "use")], (0.5, 0.6, 0.9, 0.2), width=0.8),
        sign("PoolSign", "BehaviourStillPool", (107.6, 2.1), 0.16),
    ]
    interior = world("YardInterior", [], [
        pic("YardBack", ((LEFT + RIGHT) / 2, 3), (RIGHT - LEFT + 24, 14), "#2E3430", -4),
        pic("CellarBack", ((LEFT + RIGHT) / 2, 1.0), (RIGHT - LEFT, 2.1), "#22262A", -3),
        solid("CellarFloor", LEFT - 0.5, RIGHT + 0.5, 0, 1, "#3A3A3E"),
        solid("UpperFloorLeft", LEFT, WELL_FROM, UPPER, 0.4, "#6A5A48"),
        solid("WellFloor", WELL_FROM, WELL_TO, UPPER, 0.3, "#7A6A52", 2),
        solid("UpperFloorRight", WELL_TO, RIGHT, UPPER, 0.4, "#6A5A48"),
        solid("YardWallL", LEFT - 1, LEFT, 8, 8, "#2A2E2C"), solid("YardWallR", RIGHT, RIGHT + 1, 8, 8, "#2A2E2C"),
        sign("StairSign", "BehaviourStairs", ((WELL_FROM + WELL_TO) / 2, SIGN_Y), 0.18),
        sign("CellarSign", "BehaviourCellar", (100.9, 2.1), 0.16),
        *stairs(), *upper_left, *upper_right, *cellar,
        world("YardInside", position=(82.0, UPPER + HERO)),
    ])
    return gate + [room, interior]
