#!/usr/bin/env python3
"""Writes the title scene, the loading scene and the GUI test fixture scene from one set of builders.

Run from the repository root; the JSON files are committed."""
import os, sys

sys.path.insert(0, os.path.dirname(__file__))
from scenekit import *  # noqa: E402,F403


def title_scene():
    gui_id, ss_id, base_id, dlc_id = nid(), nid(), nid(), nid()
    ids = {k: nid() for k in ("btn", "base", "dlc", "load", "dlcload", "switch")}
    parts, fields = common_gui_parts(gui_id)
    first = {k: nid() for k in ("base", "dlc")}

    def focus(group_id, first_id):
        # Pads and direction keys need a selected button: the group takes the focus and selects its first one.
        return {"type": "SetUISelectOnEnable", "FocusCanvasGroup": {"ref": group_id, "component": "CanvasGroup"},
                "enableNavigation": True, "SelecteOnEnable": first_id}
    base = obj("BaseGroup", [full(), {"type": "CanvasGroup"}, focus(ids["base"], first["base"])], [
        button("NewGame", "New game / 新游戏", (0, 40), [call(base_id, "UIButtons", "NewGame")], oid=first["base"]),
        button("Continue", "Continue / 继续", (0, -40), [call(base_id, "UIButtons", "LoadSavedLevel")], oid=ids["load"]),
        button("Chapter", "Chapter / 篇章", (0, -120), [call(ss_id, "StartScreen", "SwitchDLCButton")], oid=ids["switch"]),
        button("Quit", "Quit / 退出", (0, -200), [call(ss_id, "StartScreen", "Quit")]),
    ], oid=ids["base"])
    dlc = obj("DLCGroup", [full(), {"type": "CanvasGroup"}, focus(ids["dlc"], first["dlc"])], [
        button("NewChapter", "New chapter game / 新篇章", (0, 40), [call(dlc_id, "UIButtons", "LoadFirstDLC")], oid=first["dlc"]),
        button("ContinueChapter", "Continue chapter / 继续篇章", (0, -40), [call(dlc_id, "UIButtons", "LoadDLCSavedLevel")], oid=ids["dlcload"]),
        button("Back", "Base game / 本篇", (0, -120), [call(ss_id, "StartScreen", "SwitchDLCButton")]),
        button("Quit", "Quit / 退出", (0, -200), [call(ss_id, "StartScreen", "Quit")]),
    ], oid=ids["dlc"])
    btn = obj("BtnGroup", [full(), {"type": "CanvasGroup"}], [base, dlc], oid=ids["btn"])
    title = label("Title", "Mindwalk", (0, 240), (1200, 120), 72)
    children = [obj("Background", [full(), {"type": "Image", "Color": "#1E2233", "RaycastTarget": False}]), title, btn] + parts
    return [
        obj("Main Camera", [{"type": "Camera", "BackgroundColor": "#101018"}], layer=0),
        gui(fields, children, gui_id),
        obj("StartScreen", [{"type": "StartScreen", "TitleScreen": True, "IntroFade": 1.0, "btnGroup": ids["btn"], "baseGroup": ids["base"],
                             "DLCGroup": ids["dlc"], "LoadGameBtn": ids["load"], "DLCLoadGameBtn": ids["dlcload"], "DLCModeButton": ids["switch"]}],
            oid=ss_id, layer=0),
        obj("BaseButtons", [{"type": "UIButtons", "ss": ss_id, "FirstLevel": "8-交界"}], oid=base_id, layer=0),
        obj("DLCButtons", [{"type": "UIButtons", "ss": ss_id, "FirstLevel": "DLC-柳家村-砍树"}], oid=dlc_id, layer=0),
        event_system(),
    ]


def loading_scene():
    gui_id = nid()
    ids = {k: nid() for k in ("text", "bar", "anim", "done", "fader")}
    bar = obj("LoadingProgressBar", [rect((0, -200), (600, 24)), {"type": "Image", "Color": "#6C8CD5"}, {"type": "CanvasGroup"}], oid=ids["bar"])
    anim = obj("LoadingAnimation", [rect((0, 0), (120, 120)), {"type": "Image", "Color": "#D5C86C"}, {"type": "CanvasGroup"}], oid=ids["anim"])
    done = obj("LoadingCompleteAnimation", [rect((0, 0), (120, 120)), {"type": "Image", "Color": "#7CD56C"}, {"type": "CanvasGroup", "Alpha": 0}], oid=ids["done"])
    children = [obj("Background", [full(), {"type": "Image", "Color": "#000000", "RaycastTarget": False}]),
                label("LoadingText", "Loading", (0, -140), (600, 60), 36, oid=ids["text"]), bar, anim, done,
                fader("Fader", (0, 0, 0, 1), ids["fader"])]
    return [
        obj("Main Camera", [{"type": "Camera", "BackgroundColor": "#000000"}], layer=0),
        gui({"Fader": ids["fader"]}, children, gui_id),
        obj("LoadingSceneManager", [{"type": "LoadingSceneManager", "LoadingText": ids["text"], "LoadingProgressBar": ids["bar"],
                                     "LoadingAnimation": ids["anim"], "LoadingCompleteAnimation": ids["done"]}], layer=0),
    ]


def fixture_scene():
    """Everything the facade's tests touch: HUD groups, bars, hint bar, item bag, cursor, pause and death screens."""
    gui_id = nid()
    children, fields, _ = full_gui(gui_id)
    return [gui(fields, children, gui_id), event_system()]


write("content/Scenes/4-StartScreen.scene.json", title_scene())
write("content/Scenes/LoadingScreen.scene.json", loading_scene())
write("tests/Game.Tests/UI/GuiFixture.scene.json", fixture_scene())
