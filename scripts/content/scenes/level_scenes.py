#!/usr/bin/env python3
"""Writes the level kit template, the demo level scenes and their door graphs: two base-game levels, one
chapter scene and the level-script demo, each with the in-game interface, the level kit (camera, level manager, start-up graph, start
and debug checkpoints), ground, platforms and a slope, a talk zone and a door that leaves through the
loading scene.

Run from anywhere: python3 scripts/content/scenes/level_scenes.py [OUTPUT_ROOT]; the JSON files are committed."""
import math, os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import *  # noqa: E402,F403
from scenes.parts.dialogue_kit import DIALOGUE_UI, villager_talk  # noqa: E402
from scenes.parts.front_kit import hub_extra, ending_extra  # noqa: E402
from scenes.parts import bubble_kit  # noqa: E402
from scenes.parts.input_kit import tap_stone  # noqa: E402
from scenes.parts.investigation_level import chapter_skill_demo, investigation_demo  # noqa: E402
from scenes.parts.puzzle_scenes import puzzle_doors, write_puzzle_levels  # noqa: E402
from scenes.parts.behaviour_demo import DLC_MANAGER, behaviour_door, dlc_house, write_behaviour_demo  # noqa: E402
from scenes.parts import notebook_demo  # noqa: E402
from scenes.parts.front_demo import front_demo  # noqa: E402
from scenes.parts.cutscene_demo import cutscene_demo  # noqa: E402
from scenes.parts.battle_scenes import battle_doors, write_battle_level  # noqa: E402
from scenes.parts.boss_scenes import boss_door, write_boss_level  # noqa: E402
from scenes.parts.quest_demo import quest_demo  # noqa: E402
from scenes.parts.motion_demo import motion_demo  # noqa: E402
from scenes.parts.interface import TL  # noqa: E402
from scenes.parts import build_list  # noqa: E402
from scenes.parts.people_kit import look  # noqa: E402
from scenes.parts.thread_demo import write_thread_level  # noqa: E402
from scenes.parts import water_demo  # noqa: E402
from scenes.parts import utility_demo  # noqa: E402
from scenes.parts import story_demo  # noqa: E402
from scenes.parts import mesh_demo  # noqa: E402
from scenes.parts.pillar_demo import write_pillar_level  # noqa: E402
from scenes.parts.string_demo import string_door, write_string_level  # noqa: E402
from scenes.parts.easy_pillar_demo import court_door, write_easy_pillar_level  # noqa: E402
from scenes.parts.cellar_hall import cellar_door, write_cellar_level  # noqa: E402
from scenes.parts.well_yard import well_door, write_well_level  # noqa: E402
from scenes.parts.jigsaw_demo import stone_door, write_jigsaw_level  # noqa: E402
from scenes.parts.rewind_demo import rewind_door, write_rewind_level  # noqa: E402
from scenes.parts import dev_demo  # noqa: E402
from scenes.parts.action_demo import action_stations, memory_station  # noqa: E402
from scenes.parts import level_sound  # noqa: E402
from scenes.parts import places  # noqa: E402
from scenes.parts.board_hall import write_board_level  # noqa: E402
from scenes.parts.counting_hall import counting_door, write_counting_level  # noqa: E402
from scenes.parts.symbol_hall import write_symbol_level  # noqa: E402
from scenes.parts.mask_hall import mask_door, write_mask_level  # noqa: E402
from scenes.parts.square_hall import write_square_level  # noqa: E402
from scenes.parts.workshop_hall import write_workshop_level  # noqa: E402
from scenes.parts.water_hall import water_door, write_water_level  # noqa: E402
from scenes.parts.vine_passage import passage_door, write_passage_level  # noqa: E402
from scenes.parts.loom_hall import loom_door, write_loom_level  # noqa: E402
from scenes.parts.looping_maze import maze_door, write_maze_level  # noqa: E402
from scenes.parts.animal_stone_maze import write_stone_maze_level  # noqa: E402
from scenes.parts.lantern_hall import write_lantern_level  # noqa: E402
from scenes.parts.spider_demo import spider_door, write_spider_levels  # noqa: E402
from scenes.parts.tea_house import memory_notice_board, tea_house_door, write_tea_house  # noqa: E402
from scenes.parts.seal_gate import seal_door, write_seal_level  # noqa: E402
from scenes.parts.rotator_gate import rotator_gate  # noqa: E402

KIT = "Templates/LevelKit"
TILE = 0.64  # the white square sprite is 64 pixels at 100 pixels per unit
GROUND_LEFT = -10  # the ground's left end: between it and the level's left bound is the drop
HILL_FOOT, HILL_TOP, HILL_WIDTH = 4, 1.5, 3.5  # where the ramp up starts, the height and the width of the hill's top


def block(name, centre, size, c, rotation=0, order=0):
    """A solid box drawn as the tinted white square, its collider sized to the sprite and scaled with it."""
    extra = {"rotation": rotation} if rotation else {}
    sprite = {"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour(c)}
    if order:
        sprite["SortingOrder"] = order
    return world(name, [sprite, {"type": "BoxCollider2D"}],
                 layer="Platforms", position=centre, scale=(size[0] / TILE, size[1] / TILE), **extra)


def ramp(name, top_from, top_to, c):
    """A thin ramp whose top surface runs from `top_from` to `top_to`, so the hero walks onto it without a step."""
    (xa, ya), (xb, yb) = top_from, top_to
    angle = math.atan2(yb - ya, xb - xa)
    length = math.hypot(xb - xa, yb - ya)
    centre = ((xa + xb) / 2 + 0.2 * math.sin(angle), (ya + yb) / 2 - 0.2 * math.cos(angle))
    # Drawn behind the ground and the hill, which hide the ramp's lower corners.
    return block(name, centre, (length, 0.4), c, rotation=math.degrees(angle), order=-1)


def sign(name, key, pos, size=0.32, c="#F4F1DE"):
    """A world caption: the localised text of `key`."""
    return world(name, [{"type": "TextLabel", "Text": "", "FontSize": size, "Color": colour(c), "SortingOrder": 5}, localised(key)],
                 position=pos)


def checkpoint(name, x, y):
    return world(name, [{"type": "CheckPoint"}], tag=name, position=(x, y))


# The drawn props' sizes in world units (their pictures are drawn at 100 pixels per unit, foot on the bottom edge).
PROP_SIZES = {"door": (1.2, 2.4), "gate": (1.2, 2.4), "stone": (1.0, 1.2), "lever": (1.0, 1.2)}


def trigger(name, centre, size, comps, c, prop=None):
    """A trigger box; its picture is a child, so the collider keeps its own size: the tinted square scaled to the
    box, or the drawn `prop` tinted `c`, standing on the box's floor and shrunk (never stretched) to fit in it."""
    if prop:
        w, h = PROP_SIZES[prop]
        fit = min(1.0, size[0] / w, size[1] / h)
        sprite = {"type": "SpriteRenderer", "Sprite": PROPS + prop, "Color": colour(c)}
        pic = world(name + " picture", [sprite], position=(0, (fit * h - size[1]) / 2), scale=(fit, fit))
    else:
        pic = world(name + " picture", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour(c)}],
                    scale=(size[0] / TILE, size[1] / TILE))
    return world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(*size)}] + comps, [pic], position=centre)


def door_graph(graph_name, target):
    dump(f"content/StateGraphs/Doors/{graph_name}.json", {"start": "Closed", "states": [
        {"name": "Closed", "transitions": {"enter": "Open"}},
        {"name": "Open", "actions": [{"type": "LoadLevelOrvenai", "LevelName": target, "fade": True}]}]})
    return f"StateGraphs/Doors/{graph_name}"


def door(name, graph_name, target, x, stay=0):
    """A door the hero walks into (or, with `stay`, stands in that many seconds): it leaves for `target` through the loading scene."""
    event = {"type": "PlayerTriggerEvent", "EventName": "enter"}
    if stay:
        event["StaySeconds"] = stay
    # A door one walks through is a wooden door; one to stand in (a side visit) is a glowing moon gate.
    return trigger(name, (x, 1.2), (1.2, 2.4), [{"type": "StateGraph", "GraphPath": door_graph(graph_name, target)}, event],
                   "#FFFFFF", prop="gate" if stay else "door")


# The glitch the scripts show for a few seconds: the camera's look 1, its strengths content.
GLITCH_LOOK = {"type": "FastGlitch", "Look": 1, "material": "Effects/FastGlitch", "ChromaticGlitch": 1.0, "FrameGlitch": 0.6, "PixelGlitch": 1.0}


def level_kit():
    """What every demo level holds the same way; a scene sets the sky, the checkpoint code and the links to its interface."""
    camera = world("Main Camera", [{"type": "Camera", "OrthographicSize": 5, "BackgroundColor": "#000000"},
                                   {"type": "CameraFollow2D", "FollowVertical": False},
                                   GLITCH_LOOK, water_demo.glitch_effect(), fit_camera("Level/Main Camera"), {"type": "AudioListener"}, {"type": "CameraParallax"}], tag="MainCamera", position=(-6, 2.5, -10))
    manager = world("LevelManager", [{
        "type": "LevelManager", "PlayerPrefab": "Templates/Hero", "InitEvents": ref("Level/LevelStart"),
        "LevelBounds": {"center": [6, 3, 0], "extents": [18, 10, 5]}, "UseLoadingScene": True, "ShowLevelName": True,
        "_checkpoints": [ref("Level/InitCkpt")], "_currentCheckPointIndex": 0,
        # The hero carries its light and is drawn lit; the level's global light keeps the rest of it visible.
        "UsePlayerLight": True, "UseIlum": True, "IlumMat": "Sprites/Lit", "glowMaterial": "Sprites/Glow",
        "globalLight2D": ref("Level/GlobalLight")}])
    global_light = world("GlobalLight", [{"type": "Light2D", "LightType": "Global", "Color": "#FFFFFF", "Intensity": 0.75}])
    return world("Level", [], [
        event_system(), camera, manager, global_light,
        world("LevelStart", [{"type": "StateGraph", "GraphPath": "StateGraphs/LevelStart"}]),
        world("InputTypeLog", [{"type": "InputTypeLogListener"}]),
        checkpoint("InitCkpt", -8, 0.2), checkpoint("DebugCkpt", 3, 0.2),
    ])


def level(scene_name, code, next_scene, palette, extra=(), villager=None, manager=None):
    """A level: its name and its door's sign are the texts of "LevelName_" and "DoorTo_" and the scene names."""
    sky, ground, ledge = palette
    place = places.place_of(scene_name)
    bounds = (manager or {}).get("LevelBounds", {"center": [6, 3, 0], "extents": [18, 10, 5]})
    backdrop, layers = places.backdrop(place, (bounds["center"][0] - bounds["extents"][0] - 9, bounds["center"][0] + bounds["extents"][0] + 9))
    gui = instance(INTERFACE, overrides={LEVEL_NAME_TEXT: {"LocalizedLabel": {"FieldName": "LevelName_" + scene_name}}})
    kit = instance(KIT, overrides={
        "Level/Main Camera": {"Camera": {"BackgroundColor": colour(sky)}, "CameraParallax": {"Layers": layers}},
        "Level/LevelManager": {"LevelManager": dict({"LevelNameImage": ref(LEVEL_NAME_IMAGE), "LevelCkptCode": code,
                                                     "InitFootstepMaterial": level_sound.ground(scene_name)}, **(manager or {}))},
        "Level/LevelStart": {"StateGraph": {"References": [ref("GUI")]}},
    })
    if villager:  # the greeting plays once, and its end (re-)enables the trigger of the title the villager talks
        talks = [bubble_kit.greeting(trigger, "Villager", once=True, end_calls=[call("VillagerTalk", "GameObject", "SetActive", False),
                                                                              call("VillagerTalk", "GameObject", "SetActive", True)])]
    else:
        talks = [bubble_kit.greeting(trigger, "Greeter")]
    talk = trigger("TalkZone", (-2, 1.2), (2.4, 2.4), talks, (0.9, 0.8, 0.3, 0.25))
    # From the start the hero walks right past the talk zone, over the hill (a ramp up, the top, a ramp down)
    # to the door; left of the start the ground ends at a drop, and a fall there kills.
    rise = HILL_TOP / math.tan(math.radians(20))
    up, top_end = HILL_FOOT + rise, HILL_FOOT + rise + HILL_WIDTH
    # Drawn in the place's tiles: the ground's soil reaches below the view, the hill's earth fills under its ramps.
    return [
        gui, kit, level_sound.sound_object(scene_name), *backdrop,
        places.dress(block("Ground", ((GROUND_LEFT + 22) / 2, -0.5), (22 - GROUND_LEFT, 1), ground), place, bottom=-2.8),
        places.bare(ramp("SlopeUp", (HILL_FOOT, 0), (up, HILL_TOP), ledge)),
        places.dress(block("Plateau", ((up + top_end) / 2, HILL_TOP / 2), (HILL_WIDTH, HILL_TOP), ledge), place, ends=False,
                     wedges=[(HILL_FOOT, rise, HILL_TOP), (top_end + rise, -rise, HILL_TOP)]),
        places.bare(ramp("SlopeDown", (top_end, HILL_TOP), (top_end + rise, 0), ledge)),
        places.dress(block("LeftWall", (-13.5, 3), (1, 8), ground), place, ends=False, bottom=-2.8),
        talk, door("Door", scene_name, next_scene, 18),
        sign("TalkSign", "TalkZoneSign", (-2, 3.6)),  # above the greeting's bubble
        sign("DoorSign", "DoorTo_" + next_scene, (18, 3.2)),
        sign("DropSign", "DropSign", (-11, 1.5)),
        *extra,
    ] + ([instance(DIALOGUE_UI)] + villager_talk(villager, (0, 0.9)) if villager else [bubble_kit.greeter()])


def script_walker(name, person, at):
    """A character the scripts walk: a box, a walker and its controller at scale 1, the drawn `person` on a child."""
    return world(name, [{"type": "BoxCollider2D", "Size": [0.6, 1.2]},
                        {"type": "BrenholtController", "PlatformMask": ["Platforms"], "DefaultParameters": {"Gravity": -30}},
                        {"type": "AISimpleWalk", "Speed": 0}],
                 [world(name + "Picture", look(person))], position=at)


SCRIPTS = [("ScriptDemoStage", True), ("ScriptDemoHelper", False), ("Girl_NPCScript", True), ("ScriptDemoShow", False)]


def script_show():
    """What the show script directs: the Girl's post and home, a crate and its spot, and a sign the camera visits."""
    return [world("GirlPost", position=(4, 0.6)), world("GirlHome", position=(1, 0.6)),
            world("Crate", [{"type": "SpriteRenderer", "Sprite": PROPS + "crate"}], position=(6, 0.3)),
            world("CrateSpot", position=(8, 0.3)),
            sign("ShowSign", "ScriptShowSign", (12, 3.2)), instance(DIALOGUE_UI)]


def script_demo():
    """The level-script demo: a registry with the stage, a helper and the Girl's script, the Girl, and the monitor."""
    registry = world("LevelScripts", [{"type": "OrvenaiLevelScript",
                                       "_ScriptKeys": [n for n, _ in SCRIPTS],
                                       "_ScriptValues": ["LevelScripts/" + n for n, _ in SCRIPTS],
                                       "_ScriptValuesStarts": [s for _, s in SCRIPTS]}])
    girl = script_walker("Girl", "girl", (1, 0.6))
    # Drawn over the world's signs on a board of its own, so none of them shows through it.
    backing = world("Backing", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour("#1B2230"), "SortingOrder": 6}])
    monitor = world("ScriptMonitor", [{"type": "TextLabel", "Text": "", "FontSize": 0.2, "Color": colour("#F4F1DE"),
                                       "Alignment": "Left", "SortingOrder": 7}, {"type": "ScriptMonitor", "Backing": ref("ScriptMonitor/Backing", "SpriteRenderer")}],
                    [backing])
    return [registry, girl, monitor] + script_show()


# Left of the start, before the drop, off the way to the main door: the hero stops in it for a second to go through.
SCRIPT_DOOR = [door("ScriptDoor", "8-交界-ScriptDemo", "ScriptDemo", -9.4, stay=1), sign("ScriptDoorSign", "DoorTo_ScriptDemo", (-9.4, 3.2))]


# ---- the panel demo of "8-交界" and the memory demo level ----

def demo_trigger(name, x, y, calls, c, width=1.0, prop="stone"):
    """A demo trigger: confirm while the hero stands in it, or a click on it, runs `calls`; its prompt shows meanwhile.
    It is drawn as `prop` (a carved stone unless told; None: the tinted square)."""
    comps = [{"type": "DemoTrigger", "OnUse": calls},
             {"type": "ButtonActivated", "AlwaysShowPrompt": False, "PromptRelativePosition": [0, 0.3, 0]}]
    if prop == "stone":  # a carved stone in the trigger's colour, lightened so the stone still reads as stone
        c = tuple(0.45 + 0.55 * v for v in c[:3])
    elif prop:
        c = "#FFFFFF"
    return trigger(name, (x, y), (width, 2.0), comps, c, prop=prop)


def sample_panel():
    """A panel built from scene data alone: solve, close, a translation (Y or the detail button), its hint
    conversation and the bag allowed over it, and a second panel nested inside it, opened by its Inner button.
    Solving it notes the word "Memory" in the notebook's glossary."""
    root, outer, inner = "SamplePanel", "SamplePanel/Outer", "SamplePanel/Inner"
    btn = lambda n, key, pos, calls=(): button(n, key, pos, list(calls))
    outer_box = obj("Outer", [full(), image((0, 0, 0, 0.55)), {"type": "CanvasGroup"}], [
        obj("Box", [rect((0, 0), (1000, 620)), image("#2C3A4A")], [
            label("Title", "", (0, 250), (900, 60), 40, key="PanelTitle"),
            label("Text", "", (0, 150), (900, 100), 28, key="PanelText"),
            label("Solved", "", (0, 70), (900, 50), 30, "#FFC83C", key="PanelSolved", active=False),
            btn("Solve", "Solve", (-200, -20), [call(root, "PuzzleBase", "Solve")]),
            btn("Inner", "OpenInner", (200, -20), [call(inner, "GameObject", "SetActive", True)]),
            btn("Detail", "Detail", (-200, -110)),
            btn("Close", "Close", (200, -110)),
            label("Prompt", "", (0, -200), (900, 40), 24, "#C8D0E0", key="PanelPrompt"),
            obj("Translation", [rect((0, -265), (900, 60)), image((0, 0, 0, 0.6), raycast=False)],
                [label("Text", "", (0, 0), (880, 60), 24, key="PanelTranslation")], active=False),
            # On a pad the first shown button is selected, and the puzzle keeps the selection where the player
            # left it. Last of the box, so the buttons are live when it wakes.
            obj("PadFocus", [rect(), {"type": "CandidateUISelectWithPuzzleBase", "FocusPuzzleBase": ref(root, "PuzzleBase"),
                                      "enableNavigation": True, "SelecteOnEnable": [ref(outer + "/Box/Solve"), ref(outer + "/Box/Close")]}])])])
    # The inner panel has one answer, Close: a pad's selection stays pinned to it.
    inner_box = obj("Inner", [full(), {"type": "CanvasGroup"},
                              {"type": "PuzzleBase", "FocusCanvasGroup": ref(inner, "CanvasGroup"), "puzzleID": "demo_inner",
                               "CloseBtn": ref(inner + "/Box/Close", "Button")},
                              focus(inner, inner + "/Box/Close"),
                              {"type": "ForceSelect", "canvasGroup": ref(inner, "CanvasGroup"), "selectable": ref(inner + "/Box/Close", "Button")}], [
        obj("Box", [rect((0, 0), (700, 360)), image("#4A3A2C")], [
            label("Title", "", (0, 110), (640, 60), 36, key="InnerTitle"),
            label("Text", "", (0, 30), (640, 80), 26, key="InnerText"),
            btn("Close", "Close", (0, -100))])], active=False)
    panel = canvas(root, [outer_box, inner_box], sorting=-1, extra=[
        {"type": "AdvancePuzzleBase", "FocusCanvasGroup": ref(outer, "CanvasGroup"), "puzzleID": "demo_panel", "AllowItemCanvas": True,
         "CloseBtn": ref(outer + "/Box/Close", "Button"), "DetailBtn": ref(outer + "/Box/Detail", "Button"),
         "LocalizationPanel": ref(outer + "/Box/Translation"), "PromptObject": ref(outer + "/Box/Prompt"),
         "solveEvent": [call(outer + "/Box/Solved", "GameObject", "SetActive", True), call(root, "UnlockBookEntryScript", "Unlock")]},
        {"type": "UnlockBookEntryScript", "entryID": 751},
        # The panel takes the focus; its pad selection comes from the box's last child (below).
        dict(focus(outer, outer + "/Box/Solve"), OnlyCanvasGroup=True)])
    panel["active"] = False
    return panel


def world_puzzle():
    """A World puzzle: played in the level, it only raises its events; standing on its plate and confirming solves it."""
    plate = demo_trigger("Plate", 0, -0.2, [call("WorldPuzzle", "PuzzleBase", "Solve")], (0.9, 0.6, 0.3, 0.5), width=0.8)
    puzzle = world("WorldPuzzle", [{"type": "PuzzleBase", "puzzleType": "World", "puzzleID": "demo_world",
                                    "solveEvent": [call("WorldPuzzle", "GameObject", "SetActive", False),
                                                   call("WorldPuzzleSolved", "GameObject", "SetActive", True)]}],
                   [plate, sign("Sign", "WorldPuzzleSign", (0, 2.2), 0.24)], active=False, position=(-3.7, 1.0))
    solved = sign("WorldPuzzleSolved", "WorldPuzzleSolved", (-4.1, 3.2), 0.24)
    solved["active"] = False
    return [puzzle, solved]


def panel_demo():
    """The first level's demo: the sample panel, the World puzzle, a clue, a cut-scene's notebook change and a
    talk that lets the notebook open, each behind a demo trigger. The panel and the World puzzle stand between the
    start and the talk zone (the bubble zones hold the ground right of it); the level's bubble tour brings the
    dialogue interface that the hint talk needs."""
    return [
        sample_panel(), *world_puzzle(),
        demo_trigger("PanelTrigger", -6.8, 1.0, [call("SamplePanel", "GameObject", "SetActive", True)], (0.5, 0.7, 1.0, 0.45)),
        sign("PanelSign", "PanelTriggerSign", (-6.8, 2.6), 0.24),
        demo_trigger("WorldTrigger", -4.5, 1.0, [call("WorldPuzzle", "GameObject", "SetActive", True)], (0.9, 0.6, 0.3, 0.45)),
        sign("WorldSign", "WorldTriggerSign", (-4.5, 2.6), 0.24),
        world("Clue", [{"type": "UnlockBookEntryScript", "entryID": 1010}]),
        demo_trigger("ClueTrigger", 9.2, 2.5, [call("Clue", "UnlockBookEntryScript", "Unlock")], (0.4, 0.9, 0.5, 0.45)),
        sign("ClueSign", "ClueTriggerSign", (9.2, 4.1), 0.24),
        world("CutScene", [{"type": "DemoCutScene"}]),
        demo_trigger("CutSceneTrigger", 10.8, 2.5, [call("CutScene", "DemoCutScene", "Play")], (0.7, 0.4, 0.9, 0.45)),
        sign("CutSceneSign", "CutSceneTriggerSign", (10.8, 4.1), 0.24),
        world("BookTalk", [{"type": "DemoBookTalk", "Conversation": "交界/笔记对话"}]),
        demo_trigger("BookTalkTrigger", 16.4, 1.0, [call("BookTalk", "DemoBookTalk", "Talk")], (0.9, 0.8, 0.3, 0.45)),
        sign("BookTalkSign", "BookTalkTriggerSign", (16.4, 2.6), 0.24),
    ]


def with_level_manager(objects, **fields):
    """Sets level manager fields on a level's kit instance."""
    kit = next(o for o in objects if o.get("template") == KIT)
    kit["overrides"]["Level/LevelManager"]["LevelManager"].update(fields)
    return objects


def memory_demo():
    """The memory level's demo: its clock (which draws its display, shown at the start), Axiu, whose script attaches
    her mind (its "Home" solution lights a sign through her graph), an old man's mind placed in the scene, and the
    ideas (idea_demo)."""
    return [
        world("MemoryTimeManager", [{"type": "MemoryTimeManager", "total_time": 60}]),
        *with_start_script(mind_demo(), "AxiuMemoryClock"),
        *idea_demo(),
        *motion_demo(demo_trigger, trigger, sign),
        memory_hud(),  # the freeze button: without keys or a pad, the one way to run a frozen memory again
    ]


def idea_demo():
    """A peddler whose script gives him four ideas and their zone (two ideas give senses), and a child whose single
    idea is placed in the scene and read from its key at the first opening, behind a trigger."""
    peddler = world("Peddler", look("peddler"), position=(3.3, 0.6))
    child = world("Child", look("child") + [{"type": "NPCIdea", "json_key": "child"}], position=(-4.0, 0.4))
    return [peddler, child, sign("PeddlerSign", "PeddlerSign", (3.3, 2.6), 0.24),
            demo_trigger("IdeaTrigger", -4.6, 1.0, [call("Child", "NPCIdea", "OpenNPCIdea")], (0.9, 0.6, 0.3, 0.45)),
            sign("IdeaSign", "IdeaTriggerSign", (-4.6, 2.6), 0.24)]


MIND_GRAPH = "StateGraphs/MemoryLevel/AxiuMind"


def with_start_script(objects, key):
    """Adds a script that starts with the level to the level's script registry among `objects`."""
    registry = next(c for o in objects if o.get("name") == "LevelScripts" for c in o["components"] if c["type"] == "OrvenaiLevelScript")
    registry["_ScriptKeys"] = registry.get("_ScriptKeys", []) + [key]
    registry["_ScriptValues"] = registry.get("_ScriptValues", []) + ["LevelScripts/" + key]
    registry["_ScriptValuesStarts"] = registry.get("_ScriptValuesStarts", []) + [True]
    return objects


def mind_demo():
    """Axiu's mind, attached by her script and opened at her trigger, and the old man's, read from its key at the
    first opening; her graph shows the home sign when the "Home" solution fires."""
    dump(f"content/{MIND_GRAPH}.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"Home": "Home"}},
        {"name": "Home", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}]}]})
    registry = world("LevelScripts", [{"type": "OrvenaiLevelScript", "_ScriptKeys": ["Axiu_MindScript", "Peddler_IdeaScript"],
                                       "_ScriptValues": ["LevelScripts/Axiu_MindScript", "LevelScripts/Peddler_IdeaScript"],
                                       "_ScriptValuesStarts": [True, True],
                                       "HesitateIcon": "Templates/Minds/HesitateIcon", "IdeateIcon": "Templates/Minds/IdeateIcon"}])
    # Drawn with the figure at its own size: the icon her mind's zone shows above her is not stretched.
    axiu = world("Axiu", look("axiu") + [{"type": "NPCMind", "NPC_UISprite": "Sprites/GUI/Hud/hint", "pmEvent": ref("AxiuGraph")}],
                 position=(2, 0.6))
    graph = world("AxiuGraph", [{"type": "StateGraph", "GraphPath": MIND_GRAPH, "References": [ref("AxiuHomeSign")]}])
    home = sign("AxiuHomeSign", "AxiuHomeSign", (2, 3.4), 0.24, "#FFC83C")
    home["active"] = False
    elder = world("Elder", look("elder") + [{"type": "NPCMind", "json_key": "elder", "MindMode": "single", "NPC_UISprite": "Sprites/GUI/Hud/hint"}],
                  position=(-6, 0.6))
    return [registry, axiu, graph, home, elder,
            demo_trigger("MindTrigger", 1.2, 1.0, [call("Axiu", "NPCMind", "OpenNPCMind")], (0.5, 0.7, 1.0, 0.45)),
            sign("MindSign", "MindTriggerSign", (1.2, 2.6), 0.24),
            demo_trigger("ElderTrigger", -6.8, 1.0, [call("Elder", "NPCMind", "OpenNPCMind")], (0.6, 0.6, 0.5, 0.45)),
            sign("ElderSign", "ElderTriggerSign", (-6.8, 2.6), 0.24)]


def chapter_hazard():
    """The chapter's drop is a memory hazard: dying in it shows the death screen's memory variant, whose extra
    choice goes back to the start of the chapter's memory."""
    return [world("MemoryHazard", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [4, 3]}, {"type": "DemoMemoryHazard"}],
                  position=(-11.5, -3))]


# ---- the memory clock demo: "MemoryDemo" ----

MEMORY_EVENTS = "MemoryDemoEvents"
# Each zone's group runs on a thread of its own (the same script under one name per group), so a zone entered
# while another's group waits does not cut that group short.
MEMORY_GROUPS = ["Pit", "Leave", "Audio", "Shake", "Turn", "Spinner", "Gate", "Fast"]
MEMORY_ZONE_GRAPH = "StateGraphs/MemoryDemo/ScriptEventZone"
MEMORY_LEVEL_GRAPH = "StateGraphs/MemoryDemo/LevelEnd"


def memory_graphs():
    """A zone's graph runs its script event on every entry; the level's graph answers "level_done" with the choices."""
    dump(f"content/{MEMORY_ZONE_GRAPH}.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"enter": "Run"}},
        {"name": "Run", "actions": [{"type": "CallMethod", "target": -1, "component": "ScriptEvent", "method": "Execute"}],
         "transitions": {"enter": "Run"}}]})
    dump(f"content/{MEMORY_LEVEL_GRAPH}.json", {"start": "Play", "states": [
        {"name": "Play", "transitions": {"level_done": "Choosing"}},
        {"name": "Choosing", "actions": [
            {"type": "ChangeGameState", "state": "InPanelOpen"},
            {"type": "CallMethod", "target": 0, "component": "MemoryTimeManager", "method": "ShowPanel"},
            {"type": "CallMethod", "target": 0, "component": "MemoryTimeManager", "method": "OpenLevelEndOption"}],
         "transitions": {"accepted": "Accepted"}},
        {"name": "Accepted", "actions": [{"type": "ActivateGameObject", "target": 1, "activate": False},
                                         {"type": "ChangeGameState", "state": "InGamePlay"}]}]})


def event_zone(name, x, group, c, key, stay=0, width=1.0, sign_y=2.9):
    """A trigger whose entry (or a stay of `stay` seconds) starts a group of the demo's event script."""
    event = {"type": "PlayerTriggerEvent", "EventName": "enter"}
    if stay:
        event["StaySeconds"] = stay
    zone = trigger(name, (x, 1.2), (width, 2.4), [{"type": "StateGraph", "GraphPath": MEMORY_ZONE_GRAPH}, event,
                                                  {"type": "ScriptEvent", "scriptName": MEMORY_EVENTS + "_" + group, "groupName": group}], c)
    return [zone, sign(name + "Sign", key, (x, sign_y), 0.2)]


def level_end_canvas():
    """The level-end panel and its three choices; the clock adds their actions, the confirm also tells the level's graph."""
    p = "LevelEnd/Panel"
    box = obj("Box", [rect((0, 0), (900, 520)), image("#262A3A")], [
        label("Title", "", (0, 190), (840, 60), 40, key="MemoryEndTitle"),
        label("Desc", "", (0, 100), (840, 90), 28, key="MemoryEndDesc"),
        button("Confirm", "MemoryEndConfirm", (0, -10), [call("LevelPM", "StateGraph", "SendEvent", "accepted")]),
        button("LoadCkpt", "MemoryEndLoadCkpt", (0, -95), []),
        button("Restart", "MemoryEndRestart", (0, -180), [])])
    panel = obj("Panel", [full(), image((0, 0, 0, 0.55)), {"type": "CanvasGroup", "Alpha": 0, "Interactable": False},
                          focus(p, p + "/Box/Confirm")], [box])
    end = canvas("LevelEnd", [panel], sorting=5)
    end["active"] = False
    return end


def memory_hud():
    """The demo's own HUD row: the freeze button (it grows while memory time is frozen) and the fast-forward mark."""
    h = "MemoryHud/"
    switch = {"type": "Animator", "Controller": "animators/memory_switch", "UpdateMode": "UnscaledTime"}
    freeze = obj("Freeze", [rect((110, -150), (150, 56), TL, TL), image("#8FB8FF"),
                            {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                             "OnClick": [call(h + "Freeze", "DemoFreezeButton", "Press")]},
                            {"type": "DemoFreezeButton"}, switch, {"type": "MemoryDelegateAnimator"}],
                 [label("Label", "", (0, 0), (150, 56), 24, "#202028", key="MemoryFreeze")])
    fast = obj("Fast", [rect((280, -150), (110, 56), TL, TL), image("#FFC83C", raycast=False), dict(switch),
                        {"type": "FastDelegateAnimator", "CheckMemoryPause": True},
                        {"type": "MemoryPlayBackDelegateAnimator", "animator": ref(h + "Fast", "Animator")}],
               [label("Label", "×10", (0, 0), (110, 56), 24, "#202028")])
    # The first fast-forward of a memory marks the hint seen and brings the HUD's fast-forward button.
    return canvas("MemoryHud", [freeze, fast], sorting=1, extra=[{"type": "快进操作提示"}])


def memory_clock(seconds, **extra):
    """A memory's clock of `seconds`, wired to the level's graph and its level-end panel (level_end_canvas)."""
    return world("MemoryTimeManager", [dict({"type": "MemoryTimeManager", "total_time": seconds, "LevelPM": ref("LevelPM"),
                                             "LevelEndOptionCanvas": ref("LevelEnd"), "panel": ref("LevelEnd/Panel"),
                                             "TitleDesc": ref("LevelEnd/Panel/Box/Title", "RichTextLabel"),
                                             "Desc": ref("LevelEnd/Panel/Box/Desc", "RichTextLabel"),
                                             "ConfirmBtn": ref("LevelEnd/Panel/Box/Confirm", "Button"),
                                             "LoadCkptBtn": ref("LevelEnd/Panel/Box/LoadCkpt", "Button"),
                                             "RestartBtn": ref("LevelEnd/Panel/Box/Restart", "Button")}, **extra)])


def memory_level_demo():
    """The memory clock demo: a 40 s memory, tagged props that freeze with it, the time bar's signs, the end zone
    and the trigger zones that run the service commands."""
    memory_graphs()
    registry = world("LevelScripts", [{"type": "OrvenaiLevelScript", "_ScriptKeys": [MEMORY_EVENTS + "_" + g for g in MEMORY_GROUPS],
                                       "_ScriptValues": ["LevelScripts/" + MEMORY_EVENTS] * len(MEMORY_GROUPS),
                                       "_ScriptValuesStarts": [False] * len(MEMORY_GROUPS),
                                       "_behaviourKeys": ["Spinner"], "_behaviourValues": [ref("Weathervane", "Spinner")],
                                       "_objKeys": ["Gate"], "_objValues": [ref("Gate")]}])
    clock = memory_clock(40, PauseVolumn=ref("MemoryLooks/PauseLook"))
    pm = world("LevelPM", [{"type": "StateGraph", "GraphPath": MEMORY_LEVEL_GRAPH, "References": [ref("MemoryTimeManager"), ref("LevelEnd")]}])
    # The frozen memory's tint is drawn by the interface's camera, with the interface's own pictures, so a
    # character the idea panel lifts onto the interface stands clear of it.
    looks = canvas("MemoryLooks", [obj("PauseLook", [full(), image((0.35, 0.5, 0.95, 0.22), raycast=False)], active=False)], sorting=-5,
                   extra=[{"type": "CanvasCameraAssigner", "canvas": ref("MemoryLooks", "Canvas")}])
    sprite = lambda c: {"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour(c), "SortingOrder": 2}
    pinwheel = world("Pinwheel", [sprite("#F4A261"), {"type": "Animator", "Controller": "animators/pinwheel"}],
                     tag="MemoryAnimator", position=(-3.2, 3.4), scale=(0.7 / TILE, 0.16 / TILE))
    bobber = world("BobberPost", [], [world("Bobber", [sprite("#2A9D8F"), {"type": "Animator", "Controller": "animators/bobber"}],
                                            tag="MemoryAnimator", scale=(0.4 / TILE, 0.4 / TILE))], position=(6.4, 3.2))
    fountain = world("Fountain", [{"type": "ParticleSystem", "SortingOrder": 3, "RateOverTime": 30, "StartLifetime": [1.0, 1.4],
                                   "StartSpeed": [2.5, 3.2], "StartSize": [0.06, 0.1], "StartColor": "#9AD0FF", "Spread": 25,
                                   "GravityModifier": 0.5, "RandomSeed": 7}], tag="MemoryParticle", position=(-5.6, 0))
    vane = world("Weathervane", [sprite("#E9C46A"), {"type": "Spinner", "DegreesPerSecond": 120}],
                 position=(2.2, 3.6), scale=(0.5 / TILE, 0.1 / TILE))
    gate = block("Gate", (13.4, 1.2), (0.3, 2.4), "#B5838D")
    gate["components"].append({"type": "ScriptSceneEvent", "sceneEvent": [call("Gate", "GameObject", "SetActive", False)]})
    end = trigger("EndZone", (14.8, 1.2), (1.4, 2.4), [{"type": "DemoIncrementZone"}], (1.0, 1.0, 1.0, 0.3))
    zones = [
        *event_zone("PitZone", -9.6, "Pit", (0.7, 0.1, 0.1, 0.6), "MemoryZone_Pit", width=0.6),
        *event_zone("LeaveZone", -8.85, "Leave", (0.4, 0.8, 1.0, 0.35), "MemoryZone_Leave", stay=1, width=0.5, sign_y=3.3),
        *event_zone("AudioZone", -4.4, "Audio", (0.6, 0.9, 0.6, 0.35), "MemoryZone_Audio"),
        *event_zone("ShakeZone", 0.4, "Shake", (0.9, 0.5, 0.5, 0.35), "MemoryZone_Shake"),
        *event_zone("TurnZone", 2.8, "Turn", (0.9, 0.8, 0.4, 0.35), "MemoryZone_Turn", stay=0.5),  # a walking hero would walk on unsteered
        *event_zone("SpinnerZone", 8.4, "Spinner", (0.8, 0.6, 0.9, 0.35), "MemoryZone_Spinner"),
        *event_zone("GateZone", 10.4, "Gate", (0.9, 0.6, 0.7, 0.35), "MemoryZone_Gate"),
        *event_zone("FastZone", 12.3, "Fast", (1.0, 0.8, 0.3, 0.35), "MemoryZone_Fast"),
    ]
    return [*with_start_script([registry], "MemoryDemoStart"), clock, pm, looks, level_end_canvas(), memory_hud(),
            world("CheckpointStart", [{"type": "DemoCheckpointStart"}]),
            pinwheel, bobber, fountain, vane, gate, end, sign("EndSign", "MemoryZone_End", (14.8, 2.9), 0.2), *zones]


# ---- the chapter's memory: "DLC-柳家村-记忆" ----

LIU_MEMORY = "DLC-柳家村-记忆"


def chapter_memory():
    """A short memory of the chapter: its 45 s clock with the time bar and the level-end choices, the drop whose
    death shows the memory's own death screen (its way back to the memory's start), and a start script that
    places the bar's signs and offers the same way back on the pause screen. The level's door leads back."""
    memory_graphs()
    registry = world("LevelScripts", [{"type": "OrvenaiLevelScript"}])
    clock = memory_clock(45)
    pm = world("LevelPM", [{"type": "StateGraph", "GraphPath": MEMORY_LEVEL_GRAPH, "References": [ref("MemoryTimeManager"), ref("LevelEnd")]}])
    return [*with_start_script([registry], "LiuMemoryStart"), clock, pm, level_end_canvas(), memory_hud(), *chapter_hazard()]


def chapter_memory_door():
    """The chapter scene's way into its memory, entered by standing in it for a second, before the hill."""
    return [door("LiuMemoryDoor", "DLC-柳家村-砍树-记忆", LIU_MEMORY, 3.2, stay=1), sign("LiuMemoryDoorSign", "DoorTo_" + LIU_MEMORY, (3.2, 3.2))]


# Past the villager, before the hill: standing a second in it enters Axiu's memory (no caption: the village stays light).
# On the hill's rise, between the garden's plants and the lamp: clear of the bag's things.
MIND_DOOR = [door("MindDoor", "13-当前0-调查阿绣-15", "15-记忆关卡-劝说阿绣", 7.4, stay=1)]


MEMORY_DOOR = [door("MemoryDoor", "ScriptDemo-MemoryDemo", "MemoryDemo", -9.4, stay=1), sign("MemoryDoorSign", "DoorTo_MemoryDemo", (-9.4, 3.2))]
ACTION_DOOR = [door("ActionDoor", "ScriptDemo-ActionDemo", "ActionDemo", 16.4, stay=1), sign("ActionDoorSign", "DoorTo_ActionDemo", (16.4, 3.2))]


write_template("content/Templates/LevelKit.template.json", level_kit())
write_scene("content/Scenes/8-交界.scene.json", with_level_manager(level(
    "8-交界", "dozir_home_ckpt", "13-当前0-调查阿绣",
    ("#24344A", "#5B6B4E", "#8A7A5A"),
    SCRIPT_DOOR + tap_stone(-8.4, -5.5, TILE) + panel_demo() + bubble_kit.bubble_zones(trigger, sign) + bubble_kit.handler_tour(trigger, sign)
    + puzzle_doors(door, sign) + water_demo.door_in(door, sign)),
    hasMingxin=True))
write_scene("content/Scenes/13-当前0-调查阿绣.scene.json", notebook_demo.with_glossary_talk(level(
    "13-当前0-调查阿绣", "axiu_village_ckpt", "8-交界",
    ("#3A2E44", "#6B5B4E", "#9A6A5A"), investigation_demo() + notebook_demo.demo_objects() + ending_extra("13-当前0-调查阿绣") + MIND_DOOR,
    villager="阿绣村/村民", manager={"youngDozir": ref("Follower")})))
notebook_demo.garden_scenes(level, sign)
write_scene("content/Scenes/DLC-柳家村-砍树.scene.json", level(
    "DLC-柳家村-砍树", "dlc_m1", "4-StartScreen",
    ("#1F3B33", "#4E6B55", "#6A8A5A"), chapter_skill_demo() + chapter_hazard() + battle_doors(door, sign) + chapter_memory_door()
    + dlc_house(demo_trigger, sign, block), manager=DLC_MANAGER))
write_scene(f"content/Scenes/{LIU_MEMORY}.scene.json", with_level_manager(level(
    LIU_MEMORY, "dlc_m1", "DLC-柳家村-砍树", ("#22303A", "#46586B", "#5A6E7A"), chapter_memory()), inMemory=True))
write_scene("content/Scenes/15-记忆关卡-劝说阿绣.scene.json", with_level_manager(level(
    "15-记忆关卡-劝说阿绣", "m1", "8-交界",
    ("#2A2440", "#4E4A6B", "#6A5A8A"), memory_demo() + quest_demo() + memory_notice_board(sign)), inMemory=True, mindCharges=3))
write_scene("content/Scenes/ScriptDemo.scene.json", level(
    "ScriptDemo", "dozir_home_ckpt", "8-交界",
    ("#2E2A44", "#55506B", "#7A6A8A"), script_demo() + MEMORY_DOOR + ACTION_DOOR + front_demo(trigger, sign) + cutscene_demo(trigger, sign)))
write_scene("content/Scenes/MemoryDemo.scene.json", with_level_manager(level(
    "MemoryDemo", "m1", "ScriptDemo", ("#1E2A3A", "#46506B", "#6A6A8A"), memory_level_demo() + memory_station(demo_trigger, sign)), inMemory=True))
write_scene("content/Scenes/ActionDemo.scene.json", level(
    "ActionDemo", "none", "ScriptDemo", ("#2A3444", "#55604E", "#7A7460"), action_stations(demo_trigger, sign, ref) + spider_door(door, sign)))
write_scene("content/Scenes/三生石.scene.json", level("三生石", "none", "4-StartScreen", ("#2A2A3A", "#505A6A", "#7A8290"), hub_extra()))
write_puzzle_levels(level, door, sign)
write_behaviour_demo(level, door, sign, demo_trigger, block, trigger)
write_battle_level(level, sign, boss_door(door, sign))
write_boss_level(level, sign)
write_thread_level(level, door, sign, tea_house_door(door, sign))
water_demo.write(level, trigger, demo_trigger, sign, with_start_script, behaviour_door(door, sign) + utility_demo.door_in(door, sign))
utility_demo.write(level, trigger, demo_trigger, sign, story_demo.SCENE)
story_demo.write(level, trigger, demo_trigger, sign, "EffectsDemo")
mesh_demo.write()
write_pillar_level(level, door, sign, string_door(door, sign) + court_door(door, sign) + stone_door(door, sign) + rewind_door(door, sign))
write_string_level(level, door, sign)
write_easy_pillar_level(level, door, sign, cellar_door(door, sign))
write_cellar_level(level, door, sign, well_door(door, sign))
write_well_level(level, door, sign)
write_jigsaw_level(level, door, sign, seal_door(door, sign))
write_rewind_level(level, door, sign)
dev_demo.write(level, demo_trigger, door, sign)
write_board_level(level, door, sign, counting_door(door, sign))
write_counting_level(level, door, sign, water_door(door, sign))
write_water_level(level, door, sign)
write_workshop_level(level, door, sign, passage_door(door, sign) + loom_door(door, sign))
write_passage_level(level, door, sign, maze_door(door, sign))
write_maze_level(level, door, sign, "8-交界", "AnimalStoneMaze")
write_stone_maze_level(level, door, sign, "LanternHall", "LoopingMaze", "8-交界")
write_lantern_level(level, door, sign, "8-交界", "AnimalStoneMaze")
write_symbol_level(level, door, sign, mask_door(door, sign))
write_mask_level(level, door, sign)
write_seal_level(level, door, sign, rotator_gate(sign, 2.2))
write_square_level(level, door, sign)
write_loom_level(level, door, sign)
write_spider_levels(level, demo_trigger, trigger, sign, write_scene)
write_tea_house(level, door, sign)
build_list.write()
