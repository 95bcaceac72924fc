#!/usr/bin/env python3
"""Writes the in-game interface template, the title scene, the loading scene and the GUI test fixture scene.

Run from anywhere: python3 scripts/make-ui-scenes.py [OUTPUT_ROOT]; the JSON files are committed."""
import os, sys

sys.path.insert(0, os.path.dirname(__file__))
from scenekit import *  # noqa: E402,F403


def title_scene():
    base, dlc = "TitleCanvas/BtnGroup/BaseGroup", "TitleCanvas/BtnGroup/DLCGroup"
    base_group = obj("BaseGroup", [full(), {"type": "CanvasGroup"}, focus(base, base + "/NewGame")], [
        button("NewGame", "NewGame", (0, 40), [call("BaseButtons", "UIButtons", "NewGame")]),
        button("Continue", "Continue", (0, -40), [call("BaseButtons", "UIButtons", "LoadSavedLevel")]),
        button("Chapter", "Chapter", (0, -120), [call("StartScreen", "StartScreen", "SwitchDLCButton")]),
        button("Quit", "Quit", (0, -200), [call("StartScreen", "StartScreen", "Quit")]),
    ])
    dlc_group = obj("DLCGroup", [full(), {"type": "CanvasGroup"}, focus(dlc, dlc + "/NewChapter")], [
        button("NewChapter", "NewChapterGame", (0, 40), [call("DLCButtons", "UIButtons", "LoadFirstDLC")]),
        button("ContinueChapter", "ContinueChapter", (0, -40), [call("DLCButtons", "UIButtons", "LoadDLCSavedLevel")]),
        button("Back", "BaseGame", (0, -120), [call("StartScreen", "StartScreen", "SwitchDLCButton")]),
        button("Quit", "Quit", (0, -200), [call("StartScreen", "StartScreen", "Quit")]),
    ])
    # The title's own canvas draws under the interface's, so the alerts and the faders cover it.
    menu = canvas("TitleCanvas", [
        obj("Background", [full(), image("#1E2233", raycast=False)]),
        label("Title", "Mindwalk", (0, 240), (1200, 120), 72),
        obj("BtnGroup", [full(), {"type": "CanvasGroup"}], [base_group, dlc_group]),
    ], sorting=-1)
    return [
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#101018"}]),
        instance(INTERFACE, overrides={IN_GAME: {"active": False}}),
        menu,
        world("StartScreen", [{"type": "StartScreen", "TitleScreen": True, "IntroFade": 1.0, "btnGroup": ref("TitleCanvas/BtnGroup"),
                               "baseGroup": ref(base), "DLCGroup": ref(dlc), "LoadGameBtn": ref(base + "/Continue"),
                               "DLCLoadGameBtn": ref(dlc + "/ContinueChapter"), "DLCModeButton": ref(base + "/Chapter")}]),
        world("BaseButtons", [{"type": "UIButtons", "ss": ref("StartScreen"), "FirstLevel": "8-交界"}]),
        world("DLCButtons", [{"type": "UIButtons", "ss": ref("StartScreen"), "FirstLevel": "DLC-柳家村-砍树"}]),
        event_system(),
    ]


def loading_scene():
    square = lambda name, c, alpha=None: obj(name, [rect((0, 0), (120, 120)), image(c), {"type": "CanvasGroup"} if alpha is None
                                                    else {"type": "CanvasGroup", "Alpha": alpha}])
    children = [obj("Background", [full(), image("#000000", raycast=False)]),
                label("LoadingText", "", (0, -140), (600, 60), 36, key="Loading"),
                obj("LoadingProgressBar", [rect((0, -200), (600, 24)), image("#6C8CD5"), {"type": "CanvasGroup"}]),
                square("LoadingAnimation", "#D5C86C"), square("LoadingCompleteAnimation", "#7CD56C", 0),
                fader("Fader", (0, 0, 0, 1))]
    c = "GUI/Canvas/"
    return [
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#000000"}]),
        world("GUI", [{"type": "Camera", "BackgroundColor": "#101018", "CullingMask": mask("UI"), "Depth": 1},
                      {"type": "GUIManager", "Fader": ref(c + "Fader")}], [canvas("Canvas", children)]),
        world("LoadingSceneManager", [{"type": "LoadingSceneManager", "LoadingText": ref(c + "LoadingText"),
                                       "LoadingProgressBar": ref(c + "LoadingProgressBar"), "LoadingAnimation": ref(c + "LoadingAnimation"),
                                       "LoadingCompleteAnimation": ref(c + "LoadingCompleteAnimation")}]),
    ]


def fixture_scene():
    """Everything the facade's tests touch: HUD groups, bars, hint bar, item bag, cursor, pause and death screens."""
    return [instance(INTERFACE), event_system()]


write_template("content/GUI/GameInterface.template.json", interface_template())
time_sign_templates()
mind_templates()
write_scene("content/Scenes/4-StartScreen.scene.json", title_scene())
write_scene("content/Scenes/LoadingScreen.scene.json", loading_scene())
write_scene("tests/Game.Tests/UI/GuiFixture.scene.json", fixture_scene())
