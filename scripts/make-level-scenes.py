#!/usr/bin/env python3
"""Writes the level kit template, the demo level scenes and their door graphs: two base-game levels, one
chapter scene and the level-script demo, each with the in-game interface, the level kit (camera, level manager, start-up graph, start
and debug checkpoints), ground, platforms and a slope, a talk zone and a door that leaves through the
loading scene.

Run from anywhere: python3 scripts/make-level-scenes.py [OUTPUT_ROOT]; the JSON files are committed."""
import math, os, sys

sys.path.insert(0, os.path.dirname(__file__))
from scenekit import *  # noqa: E402,F403
from dialoguekit import DIALOGUE_UI, talk_graph, villager_talk  # noqa: E402
from puzzle_scenes import puzzle_doors, write_puzzle_levels  # noqa: E402
import notebookdemo  # noqa: E402
from battle_scenes import battle_doors, write_battle_level  # noqa: E402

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


def trigger(name, centre, size, comps, c):
    """A trigger box; its picture is a child scaled to the box, so the collider keeps its own size."""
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
    return trigger(name, (x, 1.2), (1.2, 2.4), [{"type": "StateGraph", "GraphPath": door_graph(graph_name, target)}, event],
                   (0.4, 0.8, 1.0, 0.6))


def level_kit():
    """What every demo level holds the same way; a scene sets the sky, the checkpoint code and the links to its interface."""
    camera = world("Main Camera", [{"type": "Camera", "OrthographicSize": 5, "BackgroundColor": "#000000"},
                                   {"type": "CameraFollow2D", "FollowVertical": False}], tag="MainCamera", position=(-6, 2.5, -10))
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


def level(scene_name, code, next_scene, palette, extra=(), villager=None):
    """A level: its name and its door's sign are the texts of "LevelName_" and "DoorTo_" and the scene names."""
    sky, ground, ledge = palette
    gui = instance(INTERFACE, overrides={LEVEL_NAME_TEXT: {"LocalizedLabel": {"FieldName": "LevelName_" + scene_name}}})
    kit = instance(KIT, overrides={
        "Level/Main Camera": {"Camera": {"BackgroundColor": colour(sky)}},
        "Level/LevelManager": {"LevelManager": {"LevelNameImage": ref(LEVEL_NAME_IMAGE), "LevelCkptCode": code}},
        "Level/LevelStart": {"StateGraph": {"References": [ref("GUI")]}},
    })
    talks = [{"type": "ButtonActivated", "isDialogueMode": True, "AlwaysShowPrompt": False, "PromptRelativePosition": [0, 0.3, 0]}]
    if villager:  # the title the villager talks: walking into the talk zone starts it
        talks += [{"type": "StateGraph", "GraphPath": talk_graph("StateGraphs/Talks/" + scene_name), "References": [ref("VillagerTalk")]},
                  {"type": "PlayerTriggerEvent", "EventName": "enter"}]
    talk = trigger("TalkZone", (-2, 1.2), (2.4, 2.4), talks, (0.9, 0.8, 0.3, 0.25))
    # From the start the hero walks right past the talk zone, over the hill (a ramp up, the top, a ramp down)
    # to the door; left of the start the ground ends at a drop, and a fall there kills.
    rise = HILL_TOP / math.tan(math.radians(20))
    up, top_end = HILL_FOOT + rise, HILL_FOOT + rise + HILL_WIDTH
    return [
        gui, kit,
        block("Ground", ((GROUND_LEFT + 22) / 2, -0.5), (22 - GROUND_LEFT, 1), ground),
        ramp("SlopeUp", (HILL_FOOT, 0), (up, HILL_TOP), ledge),
        block("Plateau", ((up + top_end) / 2, HILL_TOP / 2), (HILL_WIDTH, HILL_TOP), ledge),
        ramp("SlopeDown", (top_end, HILL_TOP), (top_end + rise, 0), ledge),
        block("LeftWall", (-13.5, 3), (1, 8), ground),
        talk, door("Door", scene_name, next_scene, 18),
        sign("TalkSign", "TalkZoneSign", (-2, 3)),
        sign("DoorSign", "DoorTo_" + next_scene, (18, 3.2)),
        sign("DropSign", "DropSign", (-11, 1.5)),
        *extra,
    ] + ([instance(DIALOGUE_UI)] + villager_talk(villager, (0, 0.9)) if villager else [])


SCRIPTS = [("ScriptDemoStage", True), ("ScriptDemoHelper", False), ("Girl_NPCScript", True)]


def script_demo():
    """The level-script demo: a registry with the stage, a helper and the Girl's script, the Girl, and the monitor."""
    registry = world("LevelScripts", [{"type": "OrvenaiLevelScript",
                                       "_ScriptKeys": [n for n, _ in SCRIPTS],
                                       "_ScriptValues": ["LevelScripts/" + n for n, _ in SCRIPTS],
                                       "_ScriptValuesStarts": [s for _, s in SCRIPTS]}])
    girl = world("Girl", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour("#E07A9A")}],
                 position=(1, 0.6), scale=(0.6 / TILE, 1.2 / TILE))
    monitor = world("ScriptMonitor", [{"type": "TextLabel", "Text": "", "FontSize": 0.2, "Color": colour("#F4F1DE"),
                                       "Alignment": "Left", "SortingOrder": 6}, {"type": "ScriptMonitor"}])
    return [registry, girl, monitor]


# Left of the start, before the drop, off the way to the main door: the hero stops in it for a second to go through.
SCRIPT_DOOR = [door("ScriptDoor", "8-交界-ScriptDemo", "ScriptDemo", -9.4, stay=1), sign("ScriptDoorSign", "DoorTo_ScriptDemo", (-9.4, 3.2))]


write_template("content/Templates/LevelKit.template.json", level_kit())
write_scene("content/Scenes/8-交界.scene.json", level(
    "8-交界", "dozir_home_ckpt", "13-当前0-调查阿绣",
    ("#24344A", "#5B6B4E", "#8A7A5A"), SCRIPT_DOOR + puzzle_doors(door, sign)))
write_scene("content/Scenes/13-当前0-调查阿绣.scene.json", notebookdemo.with_glossary_talk(level(
    "13-当前0-调查阿绣", "axiu_village_ckpt", "8-交界",
    ("#3A2E44", "#6B5B4E", "#9A6A5A"), notebookdemo.demo_objects(), villager="阿绣村/村民")))
notebookdemo.garden_scenes()
write_scene("content/Scenes/DLC-柳家村-砍树.scene.json", level(
    "DLC-柳家村-砍树", "dlc_m1", "4-StartScreen",
    ("#1F3B33", "#4E6B55", "#6A8A5A"), battle_doors(door, sign)))
write_scene("content/Scenes/ScriptDemo.scene.json", level(
    "ScriptDemo", "dozir_home_ckpt", "8-交界",
    ("#2E2A44", "#55506B", "#7A6A8A"), script_demo()))
write_puzzle_levels(level, door, sign)
write_battle_level(level, sign)
