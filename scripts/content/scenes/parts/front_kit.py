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
    # A mark beside the caption stands while the row is highlighted or selected (the pointer over it, or the pad on it).
    mark = lambda on: [call(path + "/Mark", "GameObject", "SetActive", on)]
    return _row(name, y, [{"type": "UIEventToggle", "Colors": BUTTON_TINTS, "Graphic": ref(path + "/Box/Check"),
                           "NormalEvent": mark(False), "HighlightedEvent": mark(True), "PressedEvent": mark(True),
                           "SelectedEvent": mark(True), "DisabledEvent": mark(False)}], [
        label("Mark", "▶", (-265, 0), (24, 56), 20, "#202028", active=False),
        label("Caption", "", (-60, 0), (400, 56), 24, "#202028", key=caption),
        obj("Box", [rect((240, 0), (40, 40)), image("#FFFFFF")], [obj("Check", [rect((0, 0), (24, 24)), image("#30A050")])]),
    ])


PLATES = "Sprites/GUI/Plates/"


def _window_mode(y):
    """The title's window-mode row: two plates, Window and Full screen, the chosen one lit."""
    path = f"{ROOT}/Box/WindowMode"
    def plate(name, x, key):
        me = f"{path}/{name}"
        return obj(name, [rect((x, 0), (120, 44)), image("#FFFFFF", Sprite=PLATES + "option_off"),
                          {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS},
                          {"type": "ToggleElement", "buttonImage": ref(me, "Image"), "button": ref(me, "Button")}],
                   [label("Label", "", (0, 0), (120, 44), 16, "#202028", key=key)])
    row = _row("WindowMode", y, [{"type": "MultiToggle", "onImage": PLATES + "option_on", "offImage": PLATES + "option_off",
                                  "toggleList": [ref(path + "/Window", "ToggleElement"), ref(path + "/FullScreen", "ToggleElement")]}], [
        label("Caption", "", (-190, 0), (180, 56), 24, "#202028", key="OptDisplayMode"),
        plate("Window", -10, "window"), plate("FullScreen", 115, "fullscreen")])
    return dict(row, active=False)


def _resolution_list(y):
    """The title's resolution dropdown: a click opens the list of the display's resolutions over the panel. The
    picker stands under the plates, so the d-pad steps from it to either."""
    path = f"{ROOT}/Box/ResolutionList"
    picker = path + "/Picker"
    item = obj("Item", [rect((0, 0), (200, 40)), image("#E8E8F0"), {"type": "LayoutElement", "PreferredWidth": 200, "PreferredHeight": 40},
                        {"type": "Toggle", "Interactable": True, "Colors": BUTTON_TINTS}],
               [label("Label", "", (0, 0), (200, 40), 20, "#202028")])
    # The open list gets a canvas of its own, lifted over the panel.
    template = obj("Template", [rect((0, -24), (210, 0), pivot=(0.5, 1)), image("#2A2A36"),
                                {"type": "VerticalLayoutGroup", "Spacing": 4, "ChildAlignment": "Top", "ChildControlWidth": False,
                                 "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False},
                                {"type": "ContentSizeFitter", "VerticalFit": "PreferredSize"}, {"type": "DropdownSetOrderLayer"}],
                   [item], active=False)
    dropdown = obj("Picker", [rect((0, 0), (200, 44)), image("#FFFFFF"),
                              {"type": "Dropdown", "Interactable": True, "Colors": BUTTON_TINTS, "CaptionText": ref(picker + "/Value", "RichTextLabel"),
                               "Template": ref(picker + "/Template", "RectTransform")}],
                   [label("Value", "", (-10, 0), (170, 44), 20, "#202028"), label("Open", "▼", (86, 0), (20, 44), 16, "#202028"), template])
    return _row("ResolutionList", y, [
        {"type": "UIOptionsResolution", "resolutionsDropDown": ref(picker, "Dropdown"), "windowModeMultiToggle": ref(f"{ROOT}/Box/WindowMode", "MultiToggle")}], [
        label("Caption", "", (-190, 0), (180, 56), 24, "#202028", key="OptResolution"), dropdown])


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


def close_button():
    """Close: on a pad it shuts the panel when confirm is let go, so the press never reaches the menu under it."""
    b = button("Close", "Close", (0, -395), [call(ROOT, "GameObject", "SetActive", False)])
    b["components"][2]["type"] = "SwitchUIButton"
    return b


def options_panel():
    """The options panel: language (title only), button prompts, display mode, resolution, rumble, the
    confirm/cancel swap and the four volumes; Close (or back) shuts it, which writes the store."""
    box = f"{ROOT}/Box"
    rows = [
        _carousel("Language", "SwitchCarousel", 250, "OptLanguage", False, ["简体中文", "繁体中文", "English", "日本語"]),
        _carousel("ButtonHints", "ButtonHintCarousel", 190, "OptButtonHints", True),
        _carousel("DisplayMode", "FullScreenCarousel", 130, "OptDisplayMode", True),
        _carousel("Resolution", "ResolutionCarousel", 70, "OptResolution", False),
        # The title's pointer-first pair in their place (the title's instance shows these and hides the carousels).
        _window_mode(130), dict(_resolution_list(70), active=False),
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
        close_button(),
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


def settings_instance(title=False):
    """The options panel as it sits in a screen: shut until opened. The title's, chosen with the mouse first, sets
    the window mode with two plates and the resolution from a dropdown; a level's pause settings step carousels."""
    overrides = {ROOT: {"active": False}}
    if title:
        box = ROOT + "/Box/"
        overrides.update({box + "DisplayMode": {"active": False}, box + "Resolution": {"active": False},
                          box + "WindowMode": {"active": True}, box + "ResolutionList": {"active": True}})
    return instance(OPTIONS, overrides=overrides)


def startup_scene(next_scene):
    """The start-up scene: the notice in the system language and the saving picture while the next scene loads."""
    c = "StartupCanvas/"
    return [
        world("Main Camera", [{"type": "Camera", "BackgroundColor": "#000000"}, fit_camera("Main Camera")], tag="MainCamera"),
        canvas("StartupCanvas", [
            obj("Background", [full(), image("#000000", raycast=False)]),
            obj("LoadingText", [rect((0, 40), (1200, 160)), {"type": "RichTextLabel", "Text": "", "FontSize": 30, "Alignment": "Center",
                                                             "Color": colour("#FFFFFF"), "RaycastTarget": False}]),
            obj("LoadingAnimation", [rect((0, -120), (96, 96)), image("#D5C86C", raycast=False), {"type": "CanvasGroup", "Alpha": 0}]),
        ], extra=[{"type": "GUICanvasCameraAssigner", "canvas": ref("StartupCanvas", "Canvas")}]),  # drawn by the scene's camera
        # The start-up waits, inactive, until the core services have set themselves up; the gate then wakes it.
        world("BootStrapLoading", [{"type": "BootStrapLoading", "LoadingText": ref(c + "LoadingText", "RichTextLabel"),
                                    "LoadingAnimation": ref(c + "LoadingAnimation", "CanvasGroup"), "_sceneToLoad": next_scene}],
              active=False),
        world("Initialise", [{"type": "Initialise", "InitialiseEvent": [call("BootStrapLoading", "GameObject", "SetActive", True)]}]),
        # The save's keys live from the start-up on, through every scene load.
        world("SaveKeys", [{"type": "SaveKeys"}]),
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


def credits_canvas(name, key, cast=False):
    """A credits page over the title; Back closes it. The base game's also shows the people of the story."""
    return obj(name, [full(), image((0, 0, 0, 0.85)), {"type": "CanvasGroup"},
                      {"type": "SetUISelectOnEnable", "FocusCanvasGroup": ref("TitleCanvas/" + name, "CanvasGroup"),
                       "enableNavigation": True, "SelecteOnEnable": ref("TitleCanvas/" + name + "/Back")}],
               [label("Text", "", (0, 80) if not cast else (0, 250), (1200, 400) if not cast else (1200, 120), 30, key=key)]
               + (cast_strip("TitleCanvas/" + name) if cast else [])
               + [button("Back", "Back", (0, -260), [call("StartScreen", "StartScreen", "CloseCredits")])], active=False)


# The people of the story: (text key of the name, of the description, portrait).
CAST = [("Cast_Walker", "Cast_WalkerDesc", "Sprites/Hero/Portrait"), ("Cast_Axiu", "Cast_AxiuDesc", "Sprites/Demo/Figure"),
        ("Cast_Elder", "Cast_ElderDesc", "Sprites/Demo/Figure")]


def cast_strip(page):
    """A strip of portraits that scrolls sideways; choosing one opens its description beside it."""
    strip = page + "/Cast"
    row = strip + "/Viewport/Row"

    def portrait(i, name_key, desc_key, sprite):
        me = f"{row}/Profile{i}"
        return obj(f"Profile{i}", [rect((0, 0), (160, 200)), image("#3A3350"),
                                   {"type": "LayoutElement", "PreferredWidth": 160, "PreferredHeight": 200},
                                   {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": [call(me, "UIScrollBtn", "ShowDetail")]},
                                   {"type": "UIScrollBtn", "ProfileImage": sprite, "Destriction": desc_key}],
                   [obj("Picture", [rect((0, 20), (80, 120)), image("#FFFFFF", raycast=False, Sprite=sprite)]),
                    label("Name", "", (0, -75), (150, 40), 22, key=name_key)])
    content = obj("Row", [rect((0, 0), (0, 0), (0, 1), (0, 1), (0, 1)),
                          {"type": "HorizontalLayoutGroup", "Spacing": 20, "ChildAlignment": "TopLeft",
                           "ChildControlWidth": False, "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}],
                  # The portraits stand under the page's middle, Back below them; a description opens to their right.
                  [obj("Lead", [rect((0, 0), (280, 10)), {"type": "LayoutElement", "PreferredWidth": 280, "PreferredHeight": 10}])]
                  + [portrait(i, *c) for i, c in enumerate(CAST)])
    # The strip's content is a long page (sized when the strip starts); the viewport shows its top.
    return [label("CastTitle", "", (0, 150), (1200, 50), 30, "#E8C070", key="Cast_Title"),
            obj("Cast", [rect((0, -20), (1200, 220)),
                         {"type": "ScrollRect", "Content": ref(row, "RectTransform"), "Viewport": ref(strip + "/Viewport", "RectTransform"),
                          "Horizontal": True, "Vertical": False, "MovementType": "Clamped"},
                         {"type": "NotebookUI", "content": ref(row, "RectTransform")}],
                [obj("Viewport", [full(), {"type": "RectMask"}], [content])])]


def profile_details_template():
    """The description beside a chosen portrait: its picture and words (in the player's language). It takes the
    strip's drags itself, so the strip holds still under a reading finger, and a frame shows while it is in hand."""
    me = "ProfileDetails"
    frame = lambda on: [call(me + "/Frame", "GameObject", "SetActive", on)]
    return obj("ProfileDetails", [rect((0, 0), (440, 200)), image("#2A2A36"),
                                  {"type": "LayoutElement", "PreferredWidth": 440, "PreferredHeight": 200},
                                  {"type": "UIEventSelectable", "Interactable": True, "NormalEvent": frame(False), "HighlightedEvent": frame(True),
                                   "SelectedEvent": frame(True), "PressedEvent": frame(True), "DisabledEvent": frame(False)},
                                  {"type": "EventBubbler"}], [
        obj("Picture", [rect((-150, 0), (100, 150)), image("#FFFFFF", raycast=False)]),
        dict(label("Text", "", (60, 0), (300, 180), 22), components=label("Text", "", (60, 0), (300, 180), 22)["components"] + [localised("")]),
        obj("Frame", [rect((0, -98), (440, 4)), image("#E8C070", raycast=False)], active=False),
    ], tag="ProfileDetails")


def press_any_key():
    return obj("AnyKey", [full(), {"type": "CanvasGroup", "Alpha": 0}],
               [label("Text", "", (0, -200), (1200, 60), 34, key="PressAnyKey")])


HUB_CHAPTERS = [
    ("HubChapterOne", [("", "8-交界", 0), ("", "13-当前0-调查阿绣", 0)]),
    ("HubChapterTwo", [("", "三生石", 0), ("", "DLC-柳家村-砍树", 0)]),  # the chapter's scene is no base level: refused
]


def level_select_canvas(under="", dim=0.75, sorting=1):
    """The hub's level selection: a chapter title with arrows, the entries of one chapter, a picture and confirm.
    `under` is the path of the object that holds the canvas ("" at the scene's root); `dim` the backdrop's opacity;
    `sorting` its canvas's order."""
    p = under + "LevelSelectCanvas/Panel"
    entry = obj("Entry", [rect((0, 0), (420, 56)), image("#E8E8F0"),
                          {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS,
                           "OnClick": [call(p + "/List/Entry", "LevelElement", "Choose")]},
                          {"type": "LevelElement", "UIText": ref(p + "/List/Entry/Label", "RichTextLabel"),
                           "ckptButton": ref(p + "/List/Entry", "Button")}],
                [label("Label", "", (0, 0), (420, 56), 24, "#202028")], active=False)
    chapters = [{"name_en": key, "levelDatas": [{"buttonName_en": b, "levelName": s, "ckpt": c} for b, s, c in entries]}
                for key, entries in HUB_CHAPTERS]
    panel = obj("Panel", [full(), image((0, 0, 0, dim)), {"type": "CanvasGroup"},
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
    return canvas("LevelSelectCanvas", [panel], sorting=sorting)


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
