#!/usr/bin/env python3
"""Writes the in-game interface template, the title scene, the loading scene and the GUI test fixture scene.

Run from anywhere: python3 scripts/content/scenes/ui_scenes.py [OUTPUT_ROOT]; the JSON files are committed."""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import *  # noqa: E402,F403
from scenes.parts.front_kit import (options_panel, settings_instance, startup_scene, splash_scene, language_scene,  # noqa: E402
                      credits_canvas, press_any_key, profile_details_template)
from scenes.parts.interface import fader, interface_template, mind_templates, idea_templates, time_sign_templates  # noqa: E402
from scenes.parts import level_sound  # noqa: E402


def _column(buttons):
    """The title's buttons stacked from the top: a hidden one (Continue without a save, the hub before the end)
    leaves no gap, and the direction keys step through the shown ones in the order they stand."""
    return obj("Buttons", [rect((0, -66), (360, 500)),
                           {"type": "VerticalLayoutGroup", "Spacing": 8, "ChildAlignment": "Top", "ChildControlWidth": False,
                            "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}], buttons)


def build_label():
    """The build's version in the title's bottom right corner."""
    return obj("BuildNumber", [rect((-20, 16), (300, 36), amin=(1, 0), amax=(1, 0), pivot=(1, 0)),
                               {"type": "RichTextLabel", "Text": "", "FontSize": 22, "Alignment": "Right", "Color": colour("#9AA0B4"), "RaycastTarget": False},
                               {"type": "BuildNumber", "numText": ref("TitleCanvas/BuildNumber", "RichTextLabel")}])


def profile_name():
    """Where a store profile's name would show; the desktop build leaves it empty."""
    return obj("ProfileName", [rect((20, -16), (300, 36), amin=(0, 1), amax=(0, 1), pivot=(0, 1)),
                               {"type": "RichTextLabel", "Text": "", "FontSize": 22, "Alignment": "Left", "RaycastTarget": False},
                               {"type": "ProfileName", "numText": ref("TitleCanvas/ProfileName", "RichTextLabel")},
                               {"type": "text_vertical"}, {"type": "vertcaltext"}])


def contact_panel():
    """The contact links over the title: it hides itself at start and the title's Contact button shows it; Back closes it."""
    path = "TitleCanvas/Contact"
    links = [("Studio", "ContactStudio", "OpenStudioURL"), ("Group", "ContactGroup", "OpenQQURL"),
             ("Community", "ContactCommunity", "OpenDiscordURL"), ("Store", "ContactStore", "OpenVarrowURL")]
    return obj("Contact", [full(), image((0, 0, 0, 0.85)), {"type": "CanvasGroup"}, {"type": "ContactButton"},
                           {"type": "SetUISelectOnEnable", "FocusCanvasGroup": ref(path, "CanvasGroup"), "enableNavigation": True,
                            "SelecteOnEnable": ref(path + "/Studio")}],
               [label("Heading", "", (0, 250), (1200, 60), 36, key="ContactHeading")]
               + [button(name, key, (0, 150 - 80 * i), [call(path, "ContactButton", method)]) for i, (name, key, method) in enumerate(links)]
               + [button("Back", "Back", (0, -230), [call(path, "GameObject", "SetActive", False)])])


def title_scene():
    group, dlc_path = "TitleCanvas/BtnGroup/BaseGroup", "TitleCanvas/BtnGroup/DLCGroup"
    base, dlc = group + "/Buttons", dlc_path + "/Buttons"
    base_group = obj("BaseGroup", [full(), {"type": "CanvasGroup"}, focus(group, base + "/NewGame")], [_column([
        button("NewGame", "NewGame", (0, 0), [call("BaseButtons", "UIButtons", "NewGame")]),
        button("Continue", "Continue", (0, 0), [call("BaseButtons", "UIButtons", "LoadSavedLevel")], sound=PRESS),
        button("Hub", "Hub", (0, 0), [call("BaseButtons", "UIButtons", "LoadSanShengShi")], sound=PRESS),
        button("Chapter", "Chapter", (0, 0), [call("StartScreen", "StartScreen", "SwitchDLCButton")], sound=PRESS),
        button("Settings", "Settings", (0, 0), [call("StartScreen", "StartScreen", "OpenSettings")]),
        button("Credits", "Credits", (0, 0), [call("StartScreen", "StartScreen", "OpenCredits")], sound=PRESS),
        button("Contact", "Contact", (0, 0), [call("TitleCanvas/Contact", "GameObject", "SetActive", True)], sound=PRESS),
        button("Quit", "Quit", (0, 0), [call("StartScreen", "StartScreen", "Quit")], sound=BACK),
    ])])
    dlc_group = obj("DLCGroup", [full(), {"type": "CanvasGroup"}, focus(dlc_path, dlc + "/NewChapter")], [_column([
        button("NewChapter", "NewChapterGame", (0, 0), [call("DLCButtons", "UIButtons", "LoadFirstDLC")], sound=PRESS),
        button("ContinueChapter", "ContinueChapter", (0, 0), [call("DLCButtons", "UIButtons", "LoadDLCSavedLevel")], sound=PRESS),
        button("Back", "BaseGame", (0, 0), [call("StartScreen", "StartScreen", "SwitchDLCButton")], sound=BACK),
        button("Settings", "Settings", (0, 0), [call("StartScreen", "StartScreen", "OpenSettings")]),
        button("Credits", "Credits", (0, 0), [call("StartScreen", "StartScreen", "OpenCredits")], sound=PRESS),
        button("Quit", "Quit", (0, 0), [call("StartScreen", "StartScreen", "Quit")], sound=BACK),
    ])])
    # The title's own canvas draws under the interface's, so the alerts and the faders cover it.
    menu = canvas("TitleCanvas", [
        obj("Background", [full(), image("#1E2233", raycast=False)]),
        obj("BlackCover", [full(), image("#000000", raycast=False), {"type": "CanvasGroup", "Alpha": 0}]),
        obj("DLCBackground", [full(), image("#3A2A22", raycast=False), {"type": "CanvasGroup", "Alpha": 0}],
            [label("ChapterTitle", "", (0, 300), (1200, 80), 44, key="ChapterTitle")]),
        label("Title", "Mindwalk", (0, 300), (1200, 120), 72),
        build_label(), profile_name(),
        press_any_key(),
        obj("BtnGroup", [full(), {"type": "CanvasGroup"}], [base_group, dlc_group]),
        settings_instance(title=True),
        credits_canvas("Credits", "CreditsText", cast=True), credits_canvas("DLCCredits", "DLCCreditsText"),
        contact_panel(),
    ], sorting=-1)
    return [
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#101018"}, fit_camera("Main Camera")]),
        instance(INTERFACE, overrides={IN_GAME: {"active": False}}),
        level_sound.sound_object("4-StartScreen"),
        menu,
        world("StartScreen", [{"type": "StartScreen", "TitleScreen": True, "IntroFade": 1.0, "FirstLevel": "8-交界",
                               "AnyKey": ref("TitleCanvas/AnyKey"), "btnGroup": ref("TitleCanvas/BtnGroup"),
                               "baseGroup": ref(group), "DLCGroup": ref(dlc_path), "BlackCover": ref("TitleCanvas/BlackCover"),
                               "DLCBackground": ref("TitleCanvas/DLCBackground"), "settingCanvas": ref("TitleCanvas/SettingScreen"),
                               "creditsCanvas": ref("TitleCanvas/Credits"), "dlcCreditsCanvas": ref("TitleCanvas/DLCCredits"),
                               "alertCanvas": ref("GUI/Canvas/AlertPanel"), "LoadGameBtn": ref(base + "/Continue"),
                               "HubBtn": ref(base + "/Hub"), "DLCLoadGameBtn": ref(dlc + "/ContinueChapter"),
                               "DLCModeButton": ref(base + "/Chapter"), "contactCanvas": ref("TitleCanvas/Contact")},
                              {"type": "VarrowManager"}]),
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
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#000000"}, fit_camera("Main Camera")]),
        world("GUI", [{"type": "Camera", "BackgroundColor": "#101018", "CullingMask": mask("UI"), "Depth": 1}, interface_camera("GUI"),
                      {"type": "GUIManager", "Fader": ref(c + "Fader")}], [canvas("Canvas", children)]),
        world("LoadingSceneManager", [{"type": "LoadingSceneManager", "LoadingText": ref(c + "LoadingText"),
                                       "LoadingProgressBar": ref(c + "LoadingProgressBar"), "LoadingAnimation": ref(c + "LoadingAnimation"),
                                       "LoadingCompleteAnimation": ref(c + "LoadingCompleteAnimation")}]),
    ]


def fixture_scene():
    """Everything the facade's tests touch: HUD groups, bars, hint bar, item bag, cursor, pause and death screens."""
    return [instance(INTERFACE), event_system()]


write_template("content/GUI/OptionsPanel.template.json", options_panel())
write_template("content/ProfileDetails.template.json", profile_details_template())
write_template("content/GUI/GameInterface.template.json", interface_template())
time_sign_templates()
# The menu music starts with the game and plays on through the splash and the language choice.
write_scene("content/Scenes/Startup.scene.json", startup_scene("Splash") + [level_sound.sound_object("Startup")])
write_scene("content/Scenes/Splash.scene.json", splash_scene("LanguageSelect"))
write_scene("content/Scenes/LanguageSelect.scene.json", language_scene("4-StartScreen"))
mind_templates()
idea_templates()
write_scene("content/Scenes/4-StartScreen.scene.json", title_scene())
write_scene("content/Scenes/LoadingScreen.scene.json", loading_scene())
write_scene("tests/Game.Tests/UI/GuiFixture.scene.json", fixture_scene())
