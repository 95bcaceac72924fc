"""Builders of the front-end: the options panel template, the start-up, splash and language scenes, and the
title's press-any-key, settings and credits pieces (scenes/ui_scenes.py writes them)."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts import build_list

OPTIONS = "GUI/OptionsPanel"
ROOT = "SettingScreen"  # the panel's root: the settings screen of a level, the settings canvas of the title


def _row(name, y, comps, children):
    return obj(name, [rect((0, y), (560, 56)), image("#E8E8F0")] + comps, children)


def _carousel(name, kind, y, caption, localised_options, options=None):
    path = f"{ROOT}/Box/{name}"
    label_comps = [rect((90, 0), (360, 56)), {"type": "RichTextLabel", "Text": "", "FontSize": 26, "Alignment": "Center",
                                              "Color": colour("#202028"), "RaycastTarget": False}]
    if localised_options:
        label_comps.append(localised(""))
    fields = {"type": kind, "Colors": BUTTON_TINTS, "OptionLabel": ref(path + "/Value")}
    if options:
        fields["Options"] = options
    return _row(name, y, [fields], [
        label("Caption", "", (-190, 0), (180, 56), 24, "#202028", key=caption),
        label("Left", "<", (-80, 0), (40, 56), 28, "#202028"),
        obj("Value", label_comps),
        label("Right", ">", (260, 0), (40, 56), 28, "#202028"),
    ])


def _toggle(name, y, caption):
    path = f"{ROOT}/Box/{name}"
    return _row(name, y, [{"type": "Toggle", "Colors": BUTTON_TINTS, "Graphic": ref(path + "/Box/Check")}], [
        label("Caption", "", (-60, 0), (400, 56), 24, "#202028", key=caption),
        obj("Box", [rect((240, 0), (40, 40)), image("#FFFFFF")], [obj("Check", [rect((0, 0), (24, 24)), image("#30A050")])]),
    ])


def _slider(name, y, key, caption):
    path = f"{ROOT}/Box/{name}"
    return _row(name, y, [{"type": "Slider", "Colors": BUTTON_TINTS, "MaxValue": 100, "WholeNumbers": True, "Value": 100,
                           "FillRect": ref(path + "/Track/Fill"), "HandleRect": ref(path + "/Track/Handle")},
                          {"type": "MusicSlider", "slider": ref(path, "Slider"), "Key": key},
                          {"type": "SliderValue", "slider": ref(path, "Slider"), "valueText": ref(path + "/Number", "RichTextLabel")}], [
        label("Caption", "", (-190, 0), (180, 56), 24, "#202028", key=caption),
        obj("Track", [rect((80, 0), (300, 16)), image("#404050", raycast=False)], [
            obj("Fill", [rect(amin=(0, 0), amax=(1, 1)), image("#3060C0", raycast=False)]),
            obj("Handle", [rect((0, 0), (16, 28), amin=(0, 0.5), amax=(0, 0.5)), image("#FFFFFF", raycast=False)]),
        ]),
        label("Number", "", (250, 0), (60, 56), 22, "#202028"),
    ])


def options_panel():
    """The options panel: language (title only), button prompts, display mode, resolution, rumble, the
    confirm/cancel swap and the four volumes; Close (or back) shuts it, which writes the store."""
    box = f"{ROOT}/Box"
    rows = [
        _carousel("Language", "SwitchCarousel", 250, "OptLanguage", False, ["简体中文", "繁体中文", "English", "日本語"]),
        _carousel("ButtonHints", "ButtonHintCarousel", 190, "OptButtonHints", True),
        _carousel("DisplayMode", "FullScreenCarousel", 130, "OptDisplayMode", True),
        _carousel("Resolution", "ResolutionCarousel", 70, "OptResolution", False),
        _toggle("Rumble", 10, "OptRumble"),
        _toggle("SwapConfirm", -50, "OptSwapConfirm"),
        _slider("MasterVolume", -110, "Master_Vol", "OptMaster"),
        _slider("MusicVolume", -170, "Music_Vol", "OptMusic"),
        _slider("SfxVolume", -230, "SFX_Vol", "OptSfx"),
        _slider("AmbVolume", -290, "AMB_Vol", "OptAmb"),
        obj("Account", [rect((0, -345), (560, 40))], [
            label("Name", "", (-120, 0), (300, 40), 22),
            obj("Logout", [rect((170, 0), (200, 40)), image("#E8E8F0"), {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS}],
                [label("Label", "", (0, 0), (200, 40), 22, "#202028", key="Logout")]),
        ]),
        button("Close", "Close", (0, -395), [call(ROOT, "GameObject", "SetActive", False)]),
    ]
    # The first row shown is selected first: the language on the title, the button prompts in a level. The focus
    # comes after the options, which show or hide the language row as they open.
    focus_first = {"type": "CandidateUISelectOnEnable", "FocusCanvasGroup": ref(ROOT, "CanvasGroup"), "enableNavigation": True,
                   "SelecteOnEnable": [ref(box + "/Language"), ref(box + "/ButtonHints")]}
    return obj(ROOT, [full(), image((0, 0, 0, 0.7)), {"type": "CanvasGroup"},
                      {"type": "UIOptions", "RumbleToggle": ref(box + "/Rumble", "Toggle"),
                       "ControllerInvertSumbitCancelToggle": ref(box + "/SwapConfirm", "Toggle"),
                       "LanguageSelector": ref(box + "/Language")},
                      {"type": "PindraLogout", "logOutOption": ref(box + "/Account"), "accountLabel": ref(box + "/Account/Name", "RichTextLabel"),
                       "button": ref(box + "/Account/Logout", "Button")}, focus_first],
               [obj("Box", [rect((0, -10), (700, 860)), image("#2A2A36")],
                    [label("Title", "", (0, 350), (600, 60), 36, key="Settings")] + rows)], active=False)


def settings_instance():
    """The options panel as it sits in a screen: shut until opened."""
    return instance(OPTIONS, overrides={ROOT: {"active": False}})


def startup_scene(next_scene):
    """The start-up scene: the notice in the system language and the saving picture while the next scene loads."""
    c = "StartupCanvas/"
    return [
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#000000"}, fit_camera("Main Camera")]),
        canvas("StartupCanvas", [
            obj("Background", [full(), image("#000000", raycast=False)]),
            obj("LoadingText", [rect((0, 40), (1200, 160)), {"type": "RichTextLabel", "Text": "", "FontSize": 30, "Alignment": "Center",
                                                             "Color": colour("#FFFFFF"), "RaycastTarget": False}]),
            obj("LoadingAnimation", [rect((0, -120), (96, 96)), image("#D5C86C", raycast=False), {"type": "CanvasGroup", "Alpha": 0}]),
        ]),
        # The start-up waits, inactive, until the core services have set themselves up; the gate then wakes it.
        world("BootStrapLoading", [{"type": "BootStrapLoading", "LoadingText": ref(c + "LoadingText", "RichTextLabel"),
                                    "LoadingAnimation": ref(c + "LoadingAnimation", "CanvasGroup"), "_sceneToLoad": next_scene}],
              active=False),
        world("Initialise", [{"type": "Initialise", "InitialiseEvent": [call("BootStrapLoading", "GameObject", "SetActive", True)]}]),
    ]


def splash_scene(next_scene):
    """The studio splash: fades in, holds, fades out and loads the next scene; it reads no input."""
    return [
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#101018"}, fit_camera("Main Camera")]),
        instance(INTERFACE, overrides={IN_GAME: {"active": False}}),
        canvas("SplashCanvas", [obj("Background", [full(), image("#1E2233", raycast=False)]),
                                label("Studio", "Mindwalk", (0, 40), (1200, 120), 72),
                                label("Made", "", (0, -60), (1200, 60), 30, key="SplashMadeBy")], sorting=-1),
        world("SkipScreen", [{"type": "SkipScreen", "IntroFade": 1.0, "HoldScreen": 0.5, "OutroFade": 1.0, "NextScene": next_scene}]),
        event_system(),
    ]


def language_scene(next_scene):
    """The language choice: four buttons; the first press locks them and the scene fades into the next."""
    c = "LanguageCanvas/Buttons/"
    names = [("Chinese", "简体中文", "cn"), ("TChinese", "繁体中文", "tcn"), ("English", "English", "en"), ("Japanese", "日本語", "jp")]
    buttons = []
    for i, (n, text, code) in enumerate(names):
        b = obj(n, [rect((0, 120 - 80 * i), (360, 64)), image("#E8E8F0"),
                    {"type": "UIEventButton", "Interactable": True, "Colors": BUTTON_TINTS, "hoverSoundType": "Vertical",
                     "OnClick": [call("GUI", "SoundEventPlayer", "SoundDatabasePlay", "UI_menu_language"),
                                 call("LanguageSelScene", "LanguageSelScene", "SetLanguate", code)]},
                    {"type": "LanguageBtn", "lan": code}],
                [label("Label", text, (0, 0), (360, 64), 28, "#202028")])
        buttons.append(b)
    group = obj("Buttons", [full(), {"type": "CanvasGroup"}, focus("LanguageCanvas/Buttons", c + "Chinese")], buttons)
    return [
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#101018"}, fit_camera("Main Camera")]),
        instance(INTERFACE, overrides={IN_GAME: {"active": False}}),
        canvas("LanguageCanvas", [obj("Background", [full(), image("#1E2233", raycast=False)]), group], sorting=-1),
        world("LanguageSelScene", [{"type": "LanguageSelScene", "IntroFade": 1.0, "OutroFade": 1.0, "NextScene": next_scene,
                                    "LanBtns": [ref(c + n, "Button") for n, _, _ in names]}]),
        event_system(),
    ]


def credits_canvas(name, key):
    """A credits page over the title; Back closes it."""
    return obj(name, [full(), image((0, 0, 0, 0.85)), {"type": "CanvasGroup"},
                      {"type": "SetUISelectOnEnable", "FocusCanvasGroup": ref("TitleCanvas/" + name, "CanvasGroup"),
                       "enableNavigation": True, "SelecteOnEnable": ref("TitleCanvas/" + name + "/Back")}],
               [label("Text", "", (0, 80), (1200, 400), 30, key=key),
                button("Back", "Back", (0, -260), [call("StartScreen", "StartScreen", "CloseCredits")])], active=False)


def press_any_key():
    return obj("AnyKey", [full(), {"type": "CanvasGroup", "Alpha": 0}],
               [label("Text", "", (0, -200), (1200, 60), 34, key="PressAnyKey")])


HUB_CHAPTERS = [
    ("HubChapterOne", [("", "8-交界", 0), ("", "13-当前0-调查阿绣", 0)]),
    ("HubChapterTwo", [("", "三生石", 0), ("", "DLC-柳家村-砍树", 0)]),  # the chapter's scene is no base level: refused
]


def level_select_canvas():
    """The hub's level selection: a chapter title with arrows, the entries of one chapter, a picture and confirm."""
    p = "LevelSelectCanvas/Panel"
    entry = obj("Entry", [rect((0, 0), (420, 56)), image("#E8E8F0"),
                          {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                           "OnClick": [call(p + "/List/Entry", "LevelElement", "Choose")]},
                          {"type": "LevelElement", "UIText": ref(p + "/List/Entry/Label", "RichTextLabel"),
                           "ckptButton": ref(p + "/List/Entry", "Button")}],
                [label("Label", "", (0, 0), (420, 56), 24, "#202028")], active=False)
    chapters = [{"name_en": key, "levelDatas": [{"buttonName_en": b, "levelName": s, "ckpt": c} for b, s, c in entries]}
                for key, entries in HUB_CHAPTERS]
    panel = obj("Panel", [full(), image((0, 0, 0, 0.75)), {"type": "CanvasGroup"},
                          {"type": "LevelElementController", "FocusCanvasGroup": ref(p, "CanvasGroup"), "hideHUD": True,
                           "chapters": chapters, "listContainer": ref(p + "/List"), "levelNamePrefab": ref(p + "/List/Entry", "LevelElement"),
                           "left": ref(p + "/Left", "Button"), "right": ref(p + "/Right", "Button"), "confirm": ref(p + "/Confirm", "Button"),
                           "chapterText": ref(p + "/Chapter", "RichTextLabel"), "chapterSummarise": ref(p + "/Picture", "Image"),
                           "sceneNames": build_list.names()}], [
        label("Chapter", "", (0, 300), (700, 60), 40),
        obj("Left", [rect((-420, 300), (64, 64)), image("#E8E8F0"), {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                                                                      "OnClick": [call(p, "LevelElementController", "Left")]}],
            [label("Label", "<", (0, 0), (64, 64), 32, "#202028")]),
        obj("Right", [rect((420, 300), (64, 64)), image("#E8E8F0"), {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                                                                       "OnClick": [call(p, "LevelElementController", "Right")]}],
            [label("Label", ">", (0, 0), (64, 64), 32, "#202028")]),
        obj("List", [rect((-200, 40), (440, 400)), {"type": "VerticalLayoutGroup", "Spacing": 12, "ChildForceExpandHeight": False}], [entry]),
        obj("Picture", [rect((300, 40), (320, 180)), image("#6C8CD5", raycast=False)]),
        button("Confirm", "Confirm", (0, -260), [call(p, "LevelElementController", "AskLoad")]),
    ], active=False)
    return canvas("LevelSelectCanvas", [panel], sorting=1)


def stone_graph(rel):
    """The stone zone's graph: walking in (re-)enables the level-selection panel, its one reference."""
    dump(f"content/{rel}.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"enter": "Open"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": False},
                                     {"type": "ActivateGameObject", "target": 0, "activate": True}],
         "transitions": {"FINISHED": "Idle"}}]})
    return rel


def hub_extra():
    """The hub's own pieces: the level-selection canvas, and the stone whose zone opens it."""
    zone = world("StoneZone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [2.4, 2.4]},
                               {"type": "StateGraph", "GraphPath": stone_graph("StateGraphs/Talks/三生石"),
                                "References": [ref("LevelSelectCanvas/Panel")]},
                               {"type": "PlayerTriggerEvent", "EventName": "enter"}], position=(4, 1.2))
    stone = world("Stone", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour("#9FA8B8")}],
                  position=(4, 0.9), scale=(1.2 / 0.64, 1.8 / 0.64))
    return [level_select_canvas(), zone, stone]


def ending_extra(level_name):
    """The demo's ending: a zone just before the drop marks the story finished and, through the ending's
    component, announces the collection mode once and saves with the hub scene."""
    rel = "StateGraphs/Endings/" + level_name
    dump(f"content/{rel}.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"enter": "Finish"}},
        {"name": "Finish", "actions": [{"type": "SetProperty", "path": "fin", "value": "true"},
                                       {"type": "ActivateGameObject", "target": 0, "activate": True}],
         "transitions": {}}]})
    zone = world("EndingZone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.4, 2.4]},
                                {"type": "StateGraph", "GraphPath": rel, "References": [ref("Ending")]},
                                {"type": "PlayerTriggerEvent", "EventName": "enter"}], position=(-9.75, 1.2))
    return [zone, world("Ending", [{"type": "GameClearAlert"}], active=False),
            world("EndingSign", [{"type": "TextLabel", "Text": "", "FontSize": 0.28, "Color": colour("#F4F1DE"), "SortingOrder": 5},
                                 localised("EndingSign")], position=(-9.75, 3.2))]
