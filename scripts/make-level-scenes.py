#!/usr/bin/env python3
"""Writes the demo level scenes and their door graphs: two base-game levels and one chapter scene, each with
the in-game interface, a level manager, ground, platforms and a slope, start and debug checkpoints, a talk
zone with its prompt, and a door that leaves through the loading scene.

Run from the repository root; the JSON files are committed."""
import json, os, sys

sys.path.insert(0, os.path.dirname(__file__))
from scenekit import *  # noqa: E402,F403

PLATFORMS = 10
TILE = 0.64  # the white square sprite is 64 pixels at 100 pixels per unit


def block(name, centre, size, colour, rotation=0, layer=PLATFORMS):
    """A solid box drawn as the tinted white square, its collider sized to the sprite and scaled with it."""
    o = obj(name, [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour},
                   {"type": "BoxCollider2D"}], layer=layer)
    o["position"] = [centre[0], centre[1], 0]
    o["scale"] = [size[0] / TILE, size[1] / TILE]
    if rotation:
        o["rotation"] = rotation
    return o


def sign(name, text, pos, lang="cn", size=0.32, colour="#F4F1DE"):
    o = obj(name, [{"type": "TextLabel", "Text": text, "Language": lang, "FontSize": size, "Color": colour, "SortingOrder": 5}], layer=0)
    o["position"] = [pos[0], pos[1], 0]
    return o


def checkpoint(name, tag, x, y):
    o = obj(name, [{"type": "CheckPoint"}], layer=0, oid=nid())
    o["tag"] = tag
    o["position"] = [x, y, 0]
    return o


def trigger(name, centre, size, comps, colour=None):
    parts = [{"type": "BoxCollider2D", "IsTrigger": True, "Size": list(size)}] + comps
    if colour:
        parts.insert(0, {"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour})
    o = obj(name, parts, layer=0)
    o["position"] = [centre[0], centre[1], 0]
    if colour:
        # The collider keeps its own size: scale only a child picture.
        o["components"] = parts[1:]
        pic = obj(name + " picture", [parts[0]], layer=0)
        pic["scale"] = [size[0] / TILE, size[1] / TILE]
        o["children"] = [pic]
    return o


def door_graph(scene_name, target):
    path = f"content/StateGraphs/Doors/{scene_name}.json"
    os.makedirs(os.path.dirname(path), exist_ok=True)
    graph = {"start": "Closed", "states": [
        {"name": "Closed", "transitions": {"enter": "Open"}},
        {"name": "Open", "actions": [{"type": "LoadLevelOrvenai", "LevelName": target, "fade": True}]}]}
    with open(path, "w", encoding="utf-8") as f:
        json.dump(graph, f, ensure_ascii=False, indent=1)
        f.write("\n")
    return f"StateGraphs/Doors/{scene_name}"


def level(scene_name, title, code, next_scene, next_label, palette, extra=()):
    gui_id, start_id, init_id = nid(), nid(), nid()
    children, fields, level_name_id = full_gui(gui_id)
    sky, ground, ledge = palette
    init = checkpoint("InitCkpt", "InitCkpt", -8, 0.2)
    init["id"] = init_id
    manager = obj("LevelManager", [{
        "type": "LevelManager", "PlayerPrefab": "Templates/Hero", "InitEvents": {"ref": start_id},
        "LevelBounds": {"center": [6, 3, 0], "extents": [18, 10, 5]}, "UseLoadingScene": True, "ShowLevelName": True,
        "LevelNameImage": {"ref": level_name_id}, "LevelCkptCode": code, "_checkpoints": [{"ref": init_id}],
        "_currentCheckPointIndex": 0}], layer=0)
    camera = obj("Main Camera", [{"type": "Camera", "OrthographicSize": 5, "BackgroundColor": sky},
                                 {"type": "CameraFollow2D", "FollowVertical": False}], layer=0)
    camera["tag"] = "MainCamera"
    camera["position"] = [-6, 2.5, -10]
    start = obj("LevelStart", [{"type": "StateGraph", "GraphPath": "StateGraphs/LevelStart", "References": [{"ref": gui_id}]}],
                oid=start_id, layer=0)
    talk = trigger("TalkZone", (-2, 1.2), (2.4, 2.4), [{"type": "ButtonActivated", "isDialogueMode": True, "AlwaysShowPrompt": False,
                                                         "PromptRelativePosition": [0, 0.3, 0]}], colour=[0.9, 0.8, 0.3, 0.25])
    door = trigger("Door", (16, 1.2), (1.2, 2.4), [{"type": "StateGraph", "GraphPath": door_graph(scene_name, next_scene)},
                                                    {"type": "PlayerTriggerEvent", "EventName": "enter"}], colour=[0.4, 0.8, 1.0, 0.6])
    gui_children = children
    gui_children[children.index(next(c for c in children if c["name"] == "LevelName"))]["children"][0]["children"][0]["components"][1]["Text"] = title
    world = [
        camera, manager, start,
        obj("ItemManager", [{"type": "ItemManager"}], layer=0),
        obj("InputTypeLog", [{"type": "InputTypeLogListener"}], layer=0),
        block("Ground", (4, -0.5), (36, 1), ground),
        block("Ledge", (5, 1.6), (3, 0.4), ledge),
        block("Slope", (10.3, 0.6), (4.2, 0.4), ledge, rotation=20),
        block("Plateau", (13.9, 1.3), (3.4, 0.4), ledge),
        block("LeftWall", (-13.5, 3), (1, 8), ground),
        init, checkpoint("DebugCkpt", "DebugCkpt", 3, 0.2), talk, door,
        sign("TalkSign", "说话区 · talk zone", (-2, 3)),
        sign("DoorSign", next_label, (16, 3.2)),
    ] + list(extra)
    return [gui(fields, gui_children, gui_id), event_system()] + world


write("content/Scenes/8-交界.scene.json", level(
    "8-交界", "交界 · The Crossing", "dozir_home_ckpt", "13-当前0-调查阿绣", "→ 阿绣的村子",
    ("#24344A", "#5B6B4E", "#8A7A5A")))
write("content/Scenes/13-当前0-调查阿绣.scene.json", level(
    "13-当前0-调查阿绣", "调查阿绣 · Axiu's Village", "axiu_village_ckpt", "8-交界", "→ 交界",
    ("#3A2E44", "#6B5B4E", "#9A6A5A")))
write("content/Scenes/DLC-柳家村-砍树.scene.json", level(
    "DLC-柳家村-砍树", "柳家村 · Liu Village (chapter)", "dlc_m1", "4-StartScreen", "→ 标题 · title",
    ("#1F3B33", "#4E6B55", "#6A8A5A")))
