"""The in-game interface every level and the title carry (content/GUI/GameInterface.template.json): the GUI
facade, the HUD's buttons, the overlay screens, the alerts and faders, and the mind, idea and time-bar templates."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts import front_kit, input_kit, investigation_ui, notebook_kit


def alert_panel(prefix, close):
    """An alert: a dimmed full-screen panel with a canvas group, a text label and Yes and No buttons that close it."""
    path = "GUI/Canvas/" + prefix + "AlertPanel"
    box = obj("Box", [rect((0, 0), (900, 360)), image("#2A2A36")], [
        label("Text", "", (0, 60), (820, 180), 30),
        answer(path + "/Box", "Yes", (-200, -110), [call("GUI", "GUIManager", close)], PRESS),
        answer(path + "/Box", "No", (200, -110), [call("GUI", "GUIManager", close)], BACK),
    ])
    # Keys and pads answer too: the alert takes the focus, and No is selected first, so a stray confirm declines.
    return obj(prefix + "AlertPanel", [full(), image((0, 0, 0, 0.6)), {"type": "CanvasGroup", "Alpha": 0, "Interactable": False},
                                       focus(path, path + "/Box/No")],
               [box], active=False)


PLATES = "Sprites/GUI/Plates/"


def answer(box, name, pos, calls, sound):
    """An alert's answer: its plate lights under the pointer and darkens while pressed; its press sounds."""
    me = f"{box}/{name}"
    b = button(name, name, pos, calls, sound=sound)
    b["components"][1] = image("#FFFFFF", Sprite=PLATES + "answer_normal")
    b["components"].append({"type": "ResponseButtonAnimation", "normal": PLATES + "answer_normal", "hover": PLATES + "answer_hover",
                            "press": PLATES + "answer_press", "bg": ref(me, "Image")})
    return b


def fader(name, rgba, active=True):
    return obj(name, [full(), image(rgba, raycast=False)], active=active)


def mobile_canvas():
    """The touch controls' holder, shown in play: a touch handed to it presses and releases the virtual confirm
    button (nothing hands it touches or reads that button yet; the on-screen controls are the HUD's own buttons)."""
    me = IN_GAME + "/HUD/MobileCanvas"
    press = lambda m: [call(me, "ButtonHandler", m, "A")]
    return obj("MobileCanvas", [rect((0, 0), (50, 50)), {"type": "ButtonHandler"},
                                {"type": "TouchButton", "OnTouchDown": press("SetButtonDown"), "OnTouchUp": press("SetButtonUp")}])


def in_game_screens():
    """The HUD groups, prompt strip, cut-scene bars, hint bar, level-name picture, item bag, cursor icon and
    the pause, settings and death screens."""
    small = lambda n, **k: obj(n, [rect((0, 0), (50, 50))], **k)
    hud = obj("HUD", [full()], [
        obj("SkillBtns", [rect((0, 0), (100, 100))], [small("IRLSkillBtns"), small("MemorySkillBtns"), small("FastSkillBtn")]),
        mobile_canvas(),
        *input_kit.input_hud(),
    ] + hud_buttons())
    # The hint only shows: it takes no clicks or taps, so buttons under it (a panel's at the bottom centre) get them.
    hint = obj("HintBg", [rect((0, -350), (900, 80)), {"type": "CanvasGroup", "Alpha": 0, "BlocksRaycasts": False}], [
        obj("HintText", [rect((0, 0), (800, 80)), {"type": "RichTextLabel", "Text": "", "RaycastTarget": False}]),
        obj("ItemHint", [rect((-420, 0), (80, 80))], [obj("Picture", [rect((0, 0), (80, 80)), {"type": "Image", "RaycastTarget": False}])],
            active=False),
    ])
    # The caption fades with the splash picture under it; a level names its key (LEVEL_NAME_TEXT).
    caption = label("Text", "", (0, 0), (800, 100), 48, "#202028", key="")
    caption["components"].insert(2, {"type": "MatchParentAlpha"})
    level_name = obj("LevelName", [rect((0, 200), (800, 100))], [
        obj("LevelNameImage", [rect((0, 0), (800, 100)), image((1, 1, 1, 0), raycast=False)], [caption])])
    from scenes.parts.screen_kit import pause_screen
    pause = pause_screen()
    # The mind and idea panels sit under the bag, which opens over them to fill their slots.
    overlays = overlay_screens()
    panels = [o for o in overlays if o.get("name") in ("MindPanel", "IdeaPanel")]
    return obj("InGame", [full()], [
        hud,
        obj("Prompts", [rect((0, -300), (600, 60)), {"type": "CanvasGroup", "Alpha": 0}]),
        obj("TopCuter", [rect((0, 75), (1600, 150), (0.5, 1), (0.5, 1), (0.5, 0)), image("#000000")]),
        obj("BottomCuter", [rect((0, -75), (1600, 150), (0.5, 0), (0.5, 0), (0.5, 1)), image("#000000")]),
        hint, level_name, *panels,
        obj("ItemCanvas", [full()], [obj("ItemDescText", [rect(), {"type": "RichTextLabel", "Text": ""}]), investigation_ui.pad_bag()], active=False),
        investigation_ui.prompt_strip(), investigation_ui.mouse_bag_bar(), investigation_ui.cursor_follower(),
        obj("CursorIcon", [rect((0, 0), (32, 32)), image((1, 1, 1, 0), raycast=False)]),
        pause,
    ] + [o for o in overlays if o not in panels])




def interface_template():
    """The interface every level and the title carry: the GUI facade with its camera and one canvas holding
    the in-game screens, the two alerts, the saving indicator and the faders."""
    key_badge_controller()
    # The saving indicator in the bottom right corner; its animator shows it for a moment at each save.
    dot = lambda i: obj(f"Dot{i}", [rect((135 + 20 * i, 0), (10, 10)), image("#FFFFFF", raycast=False)], active=False)
    caption = label("SavingText", "", (-65, 0), (400, 50), 24, key="Saving", active=False)
    caption["components"][1]["Alignment"] = "Right"  # the dots follow the caption's end
    saving = obj("SavingIndicator", [rect((-40, 40), (400, 50), (1, 0), (1, 0), (1, 0)),
                                     {"type": "Animator", "Controller": "animators/saving_indicator", "UpdateMode": "UnscaledTime"}], [
        caption,
        obj("Dots", [full()], [dot(1), dot(2), dot(3)], active=False),
    ])
    g = IN_GAME
    fields = {
        "alertPanel": ref("GUI/Canvas/AlertPanel"), "alertText": ref("GUI/Canvas/AlertPanel/Box/Text"),
        "alertYes": ref("GUI/Canvas/AlertPanel/Box/Yes"), "alertNo": ref("GUI/Canvas/AlertPanel/Box/No"),
        "inGameAlertPanel": ref("GUI/Canvas/InGameAlertPanel"), "inGameAlertText": ref("GUI/Canvas/InGameAlertPanel/Box/Text"),
        "inGameAlertYes": ref("GUI/Canvas/InGameAlertPanel/Box/Yes"), "inGameAlertNo": ref("GUI/Canvas/InGameAlertPanel/Box/No"),
        "Fader": ref("GUI/Canvas/Fader"), "WhiteFader": ref("GUI/Canvas/WhiteFader"), "SavingText": ref("GUI/Canvas/SavingIndicator/SavingText"),
        "SavingAnim": ref("GUI/Canvas/SavingIndicator"),
        "HUD": ref(g + "/HUD"), "MobileCanvas": ref(g + "/HUD/MobileCanvas"), "SkillBtns": ref(g + "/HUD/SkillBtns"),
        "IRLSkillBtns": ref(g + "/HUD/SkillBtns/IRLSkillBtns"), "MemorySkillBtns": ref(g + "/HUD/SkillBtns/MemorySkillBtns"),
        "FastSkillBtn": ref(g + "/HUD/SkillBtns/FastSkillBtn"), "Prompts": ref(g + "/Prompts"),
        "topCuter": ref(g + "/TopCuter"), "bottomCuter": ref(g + "/BottomCuter"), "HintBg": ref(g + "/HintBg"),
        "HintText": ref(g + "/HintBg/HintText"), "ItemHint": ref(g + "/HintBg/ItemHint"), "ItemCanvas": ref(g + "/ItemCanvas"),
        "ItemDescText": ref(g + "/ItemCanvas/ItemDescText"), "cursorItemIcon": ref(g + "/CursorIcon"),
        "PauseScreen": ref(g + "/PauseScreen"),
        # The desktop pointer is the system's own: the item cursor shows nothing until an item is picked.
        "cursor": "blank",
        # A character shown over the idea panel's dimmer draws in the default look (no level light on it) and goes
        # back to the level's lit look when the panel closes.
        "litMaterial": "Sprites/Lit", "unlitMaterial": "Sprites/Default",
        **investigation_ui.fields(),
        **notebook_kit.gui_fields(),
    }
    fields.update(overlay_fields(g))
    children = [in_game_screens(), alert_panel("", "CloseAlert"), alert_panel("InGame", "CloseInGameAlert"), saving,
                *notebook_kit.notebook(), fader("WhiteFader", (1, 1, 1, 0)), fader("Fader", (0, 0, 0, 1))]
    # The interface camera draws only the UI layer, after the world's cameras.
    # The menus' buttons sound their presses through the interface's sound player (scene_kit.button's `sound`).
    return world("GUI", [{"type": "Camera", "BackgroundColor": "#101018", "CullingMask": mask("UI"), "Depth": 1}, interface_camera("GUI"),
                         dict({"type": "GUIManager"}, **fields), {"type": "SoundEventPlayer"}],
                 [canvas("Canvas", children, sorting=INTERFACE_ORDER), idea_blocker(), *developer_tools()])


def developer_tools():
    """The debug panel of development builds (a release build reads these components as nothing), with the level
    selection and the inspector it shows and hides."""
    return [world("DebugPanel", [{"type": "DebugPanel", "levelSelector": ref("GUI/LevelSelectCanvas/Panel"), "Inspector": ref("GUI/DebugPanel/Inspector")}],
                  [world("Inspector", [{"type": "DebugInspector"}], active=False)]),
            # Opened over any screen, the selection hides what is beneath it, the interface's screens too (but not a
            # conversation).
            front_kit.level_select_canvas("GUI/", dim=1, sorting=INTERFACE_ORDER + 20)]


# ---- the HUD's buttons and the overlay screens ----

HUD_ART = "Sprites/GUI/Hud/"
# The interface draws over the level's own panels (their canvases sort below 0) and under the conversation (150),
# which the in-conversation notebook mode moves under it (1).
INTERFACE_ORDER = 100
TL = (0, 1)  # anchored at the top left


def picture_button(name, art, pos, calls, size=72, active=True, amin=(0.5, 0.5), comps=()):
    """A round HUD button: our own picture, tinted amber while selected."""
    return obj(name, [rect(pos, (size, size), amin, amin), image("#FFFFFF", Sprite=HUD_ART + art),
                      {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": calls}] + list(comps), active=active)


def tool_button(name, art, item_id, x, states):
    """A tool of the HUD's row that is taken up like a bag item: a click picks it, the pointer then uses it."""
    path = IN_GAME + "/HUD/Tools/" + name
    return picture_button(name, art, (x, -50), [call(path, "MouseSkillButton", "Use")], active=False, amin=TL, comps=states + [
        {"type": "Item", "ItemID": item_id, "inBag": True, "shouldDestroyKey": False}, {"type": "MouseSkillButton"},
        investigation_ui.pad_bag_reach()])


def hud_buttons():
    """The skill and tool row (top left; each shows once earned), the bag and notebook buttons (top right)."""
    gui = lambda m, arg=None: [call("GUI", "GUIManager", m, arg)]
    # The skill buttons' states (enable, disable, click, cd, Highlight) drive no track yet: they pace the HUD's calls.
    states = [{"type": "Animator", "Controller": "animators/ui_button", "UpdateMode": "UnscaledTime"}]
    tools = obj("Tools", [rect((0, 0), (600, 90), (0, 1), (0, 1), (0, 1))], [
        # A click or a tap on the pipa's button plays it.
        picture_button("PipaSkill", "pipa", (60, -50), [], active=False, amin=TL, comps=states + [{"type": "PipaPromptTouch"}]),
        obj("Separator", [rect((110, -50), (6, 60), TL, TL), image("#F0E8D2", raycast=False)], active=False),
        tool_button("FireBtn", "fire", 21, 160, states),
        tool_button("AxeBtn", "axe", 22, 245, states),
        picture_button("LanternBtn", "lantern", (330, -50), [], active=False, amin=TL, comps=states),
        picture_button("DLCFu", "talisman", (415, -50), gui("ClickFuSkill"), active=False, amin=TL, comps=states),
        picture_button("DLCLock", "lock", (500, -50), gui("ClickLockSkill"), active=False, amin=TL, comps=states),
    ])
    icon = {"type": "Animator", "Controller": "animators/notebook_icon", "UpdateMode": "UnscaledTime"}
    hud = IN_GAME + "/HUD/"
    bag = picture_button("BagBtn", "bag", (-60, -50), gui("ToggleItemCanvas"), amin=(1, 1), comps=[tip_events(hud + "BagBtn")])
    bag["children"] = [pad_badge(hud + "BagBtn", "ZR"), tip("Hud_Bag")]
    # The notebook button lights a dot while any section holds an entry not yet read.
    marker = {"type": "NewContentMarker", "newMarker": ref(hud + "NotebookIcon/NewDot"),
              "indexPagesInThisTab": [ref(notebook_kit.section_path(n), "BookEntriesManager") for n, _, _, _ in notebook_kit.SECTIONS]}
    notebook = picture_button("NotebookIcon", "notebook", (-145, -50), gui("ToggleNotebook"), amin=(1, 1),
                              comps=[icon, marker, tip_events(hud + "NotebookIcon")])
    notebook["children"] = [obj("NewDot", [rect((26, 26), (16, 16)), image("#B03A2E", raycast=False)], active=False),
                            pad_badge(hud + "NotebookIcon", "ZL"), key_badge("KB_ZL"), tip("Notebook")]
    return investigation_ui.pad_navigation([
        tools, bag, notebook,
        picture_button("HintTalkBtn", "hint", (-230, -50), gui("MingXinTalk"), amin=(1, 1), active=False),
    ])


def pad_badge(button_path, pad_button):
    """The pad button that does what the HUD button does, in the pad family's own picture; keys and touch show none."""
    me = button_path + "/PadBadge"
    return obj("PadBadge", [rect((-26, -26), (28, 28)), image("#FFFFFF", raycast=False, enabled=False),
                            {"type": "RemapButtonIcon", "Button": pad_button, "ButtonImage": ref(me, "Image"),
                             "buttonDict": "GUI/ButtonDict", "SpriteDB": "GUI/ButtonHints"}])


def key_badge(glyph):
    """The key that does what the HUD button does, shown while keyboard and mouse are in use (the animator's "KB")."""
    return obj("KeyBadge", [rect((-26, -26), (28, 28)), {"type": "Animator", "Controller": "animators/hud_key_badge", "UpdateMode": "UnscaledTime"},
                            {"type": "ButtonHintAnimatorSwitch", "Parameter": "KB"}],
               [obj("Glyph", [rect((0, 0), (28, 28)), image("#FFFFFF", raycast=False, Sprite="GUI/Glyphs/" + glyph)], active=False)])


def key_badge_controller():
    shown = lambda on: {"length": 0.1, "tracks": [{"path": "Glyph", "property": "active", "keys": [[0, on]]}]}
    dump("content/animators/hud_key_badge.controller.json", {"parameters": {"KB": "bool"}, "layers": [{
        "name": "Base", "default": "hidden", "states": [
            {"name": "hidden", "clip": shown(0), "transitions": [{"to": "shown", "when": ["KB"]}]},
            {"name": "shown", "clip": shown(1), "transitions": [{"to": "hidden", "when": ["!KB"]}]}]}]})


def tip(key):
    """A HUD button's name under it, shown while the pointer rests on the button."""
    return obj("Tip", [rect((0, -58), (180, 34)), image((0, 0, 0, 0.6), raycast=False)],
               [label("Text", "", (0, 0), (176, 34), 22, key=key)], active=False)


def tip_events(button_path):
    show = lambda on: [call(button_path + "/Tip", "GameObject", "SetActive", on)]
    return {"type": "UICanvasEvents", "EnterEvents": show(True), "ExitEvents": show(False), "ClickEvents": show(False)}


def panel_box(name, title_key, size, children, colour="#2A2A36"):
    """A centred box with a title; its children are placed from the box's centre."""
    return obj(name, [rect((0, 0), size), image(colour)],
               [label("Title", "", (0, size[1] / 2 - 50), (size[0] - 40, 60), 40, key=title_key)] + list(children))


def overlay_screens():
    """The settings screen, the death screen's variants, the notebook banner,
    the memory clock's display and colour fader, and the mind and idea panels (memory levels open them)."""
    from scenes.parts.screen_kit import death_screen  # the screen builders import the interface's paths
    from scenes.parts.front_kit import settings_instance
    # The death screen's variants: the animator on the always-active holder picks the caption by trigger.
    dead = obj("DeadScreen", [full(), {"type": "Animator", "Controller": "animators/dead_panel"}], [death_screen()])
    timer = obj("TimerSplash", [rect((0, -60), (900, 80), (0.5, 1), (0.5, 1))], [
        obj("TimeText", [rect((0, 10), (300, 40)), {"type": "RichTextLabel", "Text": "", "FontSize": 30, "Alignment": "Center", "RaycastTarget": False}]),
        obj("BarBack", [rect((0, -25), (859, 19)), image("#202028", raycast=False)], [
            obj("Bar", [rect((-427.5, 0), (0, 15), (0.5, 0.5), (0.5, 0.5), (0, 0.5)), image("#E0B050", raycast=False)])]),
        time_bar()], active=False)
    time_fader = obj("TimeFader", [full(), image((0.3, 0.4, 0.6, 0), raycast=False)])
    mind = mind_panel()
    idea = idea_panel()
    return [time_fader, timer, notebook_kit.banner(), mind, idea, settings_instance(), dead]


MIND_TEMPLATES = "Templates/Mind/"


def mind_controllers():
    """The states that the mind panel's button, its rows and its slots play; each rests in its own look."""
    for name, states in (("mind_button", ["appear", "ready", "idle", "activated", "success", "failedAppear", "failedDisappear", "hover", "hover2ready"]),
                         ("mind_row", ["stimulateFailed", "stimulate", "restimulate", "destimulate", "brightPrepareStimulate", "stimulateSuccessIdle"]),
                         ("mind_slot", ["idle", "filled"])):
        dump(f"content/animators/{name}.controller.json", {"parameters": {}, "layers": [{
            "name": "Base", "default": states[0], "states": [{"name": n, "clip": {"length": 0.5}} for n in states]}]})


def mind_templates():
    """The mind panel's sense slot (a button showing the placed item) and intention row (a box with its text)."""
    mind_controllers()
    animator = lambda name: {"type": "Animator", "Controller": "animators/" + name, "UpdateMode": "UnscaledTime"}
    slot = obj("Thought", [rect((0, 0), (110, 110)), image("#4A5468"),
                           {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS},
                           animator("mind_slot"),
                           {"type": "NPCThought", "button": ref("Thought"), "FrameImage": ref("Thought", "Image"), "frameAnimator": ref("Thought", "Animator"),
                            "itemImage": ref("Thought/Item", "Image")}],
               [obj("Item", [rect((0, 0), (72, 72)), image((1, 1, 1, 0), raycast=False)])])
    write_template("content/" + MIND_TEMPLATES + "Thought.template.json", slot)
    row = obj("Decision", [rect((0, 0), (240, 60)), image("#384050", raycast=False), animator("mind_row"),
                           {"type": "Decision", "DecisionText": ref("Decision/Text", "RichTextLabel"), "box": ref("Decision", "Animator")}],
              [label("Text", "", (0, 0), (230, 56), 24)])
    write_template("content/" + MIND_TEMPLATES + "Decision.template.json", row)


def mind_panel():
    """The mind panel: portrait, name and desire, the intention rows, the sense slots, stimulate (or Y) and close."""
    p = IN_GAME + "/MindPanel"
    box = p + "/Box"
    row = lambda name, y: obj(name, [rect((0, y), (820, 110)),
                                     {"type": "HorizontalLayoutGroup", "Spacing": 16, "ChildAlignment": "Center",
                                      "ChildControlWidth": False, "ChildControlHeight": False,
                                      "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}])
    # The button's own animator stands for its face and frame; the art per language is left to content.
    stimulate = button("Stimulate", "MindStimulate", (-200, -240), [call(p, "MindPanel", "Stimulate")])
    stimulate["components"].append({"type": "Animator", "Controller": "animators/mind_button", "UpdateMode": "UnscaledTime"})
    stimulate["components"].append(mind_button_hover(p))
    return obj("MindPanel", [full(), image((0, 0, 0, 0.6)), {"type": "CanvasGroup"},
                             {"type": "MindPanel", "FocusCanvasGroup": ref(p, "CanvasGroup"), "puzzleID": "mind", "AllowItemCanvas": True,
                              "NameTextBox": ref(box + "/Name", "RichTextLabel"), "MindTextBox": ref(box + "/Desire", "RichTextLabel"),
                              "NPCSprite": ref(box + "/Portrait", "Image"), "Frame": ref(box + "/Senses"),
                              "DecisionParent": ref(box + "/Intentions"), "StimulateBtn": ref(box + "/Stimulate", "Button"),
                              "ButtonFrame": ref(box + "/Stimulate", "Animator"), "ButtonSelf": ref(box + "/Stimulate", "Animator"),
                              "ThoughtPrefab": MIND_TEMPLATES + "Thought", "DecisionPrefab": MIND_TEMPLATES + "Decision",
                              "CloseBtn": ref(box + "/Close", "Button")},
                             focus(p, box + "/Close")], [
        panel_box("Box", "MindTitle", (900, 640), [
            obj("Portrait", [rect((-330, 180), (120, 120)), image("#FFFFFF", raycast=False)]),
            label("Name", "", (60, 220), (560, 50), 34),
            label("Desire", "", (60, 150), (560, 80), 24),
            row("Intentions", 40), row("Senses", -90),
            stimulate,
            button("Close", "Close", (200, -240), [], sound=BACK)], "#26303B")], active=False)


def mind_button_hover(panel):
    """The pointer over the stimulate button plays its hover looks (the panel plays them only while it is ready)."""
    return {"type": "OnPointerUIEvents", "mouseEnterEvents": [call(panel, "MindPanel", "HoverEnter")],
            "mouseExitEvents": [call(panel, "MindPanel", "HoverExit")]}


IDEA_TEMPLATES = "Templates/Idea/"


def idea_templates():
    """The idea panel's sentence (a selectable box with its text, two fill bars and three dots), the single idea's
    display and a charge icon."""
    fill = lambda name, x, c: obj(name, [rect((x, -38), (170, 8)), image(c, raycast=False, Type="Filled", FillMethod="Horizontal", FillAmount=0)])
    dot = lambda name, x: obj(name, [rect((x, 38), (10, 10)), image("#FFFFFF", raycast=False)], active=False)
    s = "Sentence"
    sentence = obj(s, [rect((0, 0), (360, 96)), image("#3A3350"),
                       {"type": "IdeaSentence", "TargetGraphic": ref(s, "Image"), "UIText": ref(s + "/Text", "RichTextLabel"), "BGImage": ref(s, "Image"),
                        "leftFillImage": [ref(s + "/FillLeft", "Image")], "rightFillImage": [ref(s + "/FillRight", "Image")],
                        "dots": [ref(s + "/Dot0", "Image"), ref(s + "/Dot1", "Image"), ref(s + "/Dot2", "Image")],
                        "textNormal": colour("#D8D0E8"), "textHover": colour("#FFFFFF"),
                        "dotWhite": colour("#FFFFFF"), "dotGold": colour("#FFC83C"), "dotRed": colour("#E04848"),
                        "movingSpeed": 1.2, "changeSpeedInterval": 1.5, "movingRadius": 14, "movingRadiusStep": 3, "changeRadiusInterval": 1.2}],
                   [label("Text", "", (0, 4), (340, 80), 24), fill("FillLeft", -85, "#FFC83C"), fill("FillRight", 85, "#FFC83C"),
                    dot("Dot0", -20), dot("Dot1", 0), dot("Dot2", 20)])
    write_template("content/" + IDEA_TEMPLATES + "Sentence.template.json", sentence)
    single = obj("Single", [rect((0, 0), (600, 120)), image("#3A3350", raycast=False),
                            {"type": "SingleIdeaSentence", "UIText": ref("Single/Text", "RichTextLabel")}],
                 [label("Text", "", (0, 0), (580, 110), 28)])
    write_template("content/" + IDEA_TEMPLATES + "Single.template.json", single)
    idea_charge_icon()


def idea_charge_icon():
    """A charge icon: a lit core over a dim socket. "count" (the charge just spent) flares the core and lets it go
    out; "faded_idle" (a spent charge) shows the empty socket alone, so at 0 every socket stands empty."""
    lit = lambda on, scale=1: [{"path": "Lit", "property": "active", "keys": [[0, on]]},
                               {"path": "Lit", "property": "scale.x", "keys": [[0, scale]]},
                               {"path": "Lit", "property": "scale.y", "keys": [[0, scale]]}]
    flare = [[0, 1], [0.12, 1.45], [0.45, 0.2], [0.5, 0]]
    dump("content/animators/idea_energy.controller.json", {"parameters": {}, "layers": [{
        "name": "Base", "default": "idle", "states": [
            {"name": "idle", "clip": {"length": 0.5, "tracks": lit(1)}},
            {"name": "faded_idle", "clip": {"length": 0.5, "tracks": lit(0)}},
            {"name": "count", "clip": {"length": 0.5, "tracks": [
                {"path": "Lit", "property": "active", "keys": [[0, 1], [0.49, 1], [0.5, 0]]},
                {"path": "Lit", "property": "scale.x", "keys": flare}, {"path": "Lit", "property": "scale.y", "keys": flare}]},
             "transitions": [{"to": "faded_idle", "exitTime": 1}]}]}]})
    energy = obj("Energy", [rect((0, 0), (28, 28)), image("#3A3050", raycast=False),
                            {"type": "Animator", "Controller": "animators/idea_energy", "UpdateMode": "UnscaledTime"}],
                 [obj("Lit", [rect((0, 0), (22, 22)), image("#C080FF", raycast=False)])])
    write_template("content/" + IDEA_TEMPLATES + "Energy.template.json", energy)


def idea_panel():
    """The idea panel: the ideas on an arc under the title, the level's charges above them, a hint and close."""
    p = IN_GAME + "/IdeaPanel"
    row = {"type": "HorizontalLayoutGroup", "Spacing": 12, "ChildAlignment": "Center", "ChildControlWidth": False,
           "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}
    # The panel itself is clear: the world's blocker darkens the level under it, the character drawn above.
    return obj("IdeaPanel", [full(), image((0.05, 0.03, 0.1, 0)), {"type": "CanvasGroup"},
                             {"type": "IdeaExtractorController", "FocusCanvasGroup": ref(p, "CanvasGroup"), "puzzleID": "idea",
                              "canvasGroup": ref(p, "CanvasGroup"), "ideaCollector": ref(p + "/Ideas"), "energyCollector": ref(p + "/Charges"),
                              "ideaSentencePrefab": IDEA_TEMPLATES + "Sentence", "singleIdeaPrefab": IDEA_TEMPLATES + "Single",
                              "energyPrefab": IDEA_TEMPLATES + "Energy", "PromptObject": ref(p + "/Prompt"),
                              "blocker": ref(IDEA_BLOCKER, "SpriteRenderer"),
                              "fillingTime": 1.2, "lockedTextColor": colour("#E07070"), "CloseBtn": ref(p + "/Close", "Button")},
                             focus(p, p + "/Close")], [
        label("Title", "", (0, 290), (800, 60), 40, key="IdeaTitle"),
        obj("Charges", [rect((0, 235), (400, 40)), row]),
        obj("Ideas", [rect((0, -230), (0, 0))]),
        label("Prompt", "", (0, -300), (900, 40), 24, "#B8B0C8", key="IdeaPrompt"),
        # Close stands by the title, clear of the hint bar at the foot of the screen (a drawn idea's item is told there).
        button("Close", "Close", (560, 290), [])], active=False)


IDEA_BLOCKER = "GUI/IdeaBlocker"


def idea_blocker():
    """The idea panel's dimmer: a dark sheet in the world, wide enough for wherever the camera stands when the panel
    first opens, sorted just under the character the panel lifts (the UI sorting layer's order 1000)."""
    return world("IdeaBlocker", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour((0.05, 0.03, 0.1, 0)),
                                  "SortingLayerName": "UI", "SortingOrder": 999}], scale=(300, 300), active=False)


def time_bar():
    """The memory's time bar over the clock's fill: its signs sit under Markers, from the bar's left end (855 units
    long); the locked stretch grows leftwards from the right end. It fades with the game state."""
    bar = IN_GAME + "/TimerSplash/TimeBar"
    return obj("TimeBar", [rect((0, -25), (855, 40)), {"type": "CanvasGroup", "Alpha": 0, "Interactable": False},
                           {"type": "TimeBar", "canvasGroup": ref(bar, "CanvasGroup"), "Markers": ref(bar + "/Markers"),
                            "TimeFrameLockedBar": ref(bar + "/Locked", "Image"), "SaveSign": TIME_SIGNS + "SaveSign",
                            "HesitateSign": TIME_SIGNS + "HesitateSign", "IdeaSign": TIME_SIGNS + "IdeaSign", "EndSign": TIME_SIGNS + "End"}], [
        obj("Locked", [rect((427.5, 0), (0, 35), (0.5, 0.5), (0.5, 0.5), (1, 0.5)), image((0.5, 0.5, 0.55, 0.6), raycast=False)]),
        obj("Markers", [rect((-427.5, 0), (0, 0))]),
    ])


TIME_SIGNS = "Templates/TimeBar/"


def time_sign_templates():
    """The time bar's sign templates: a checkpoint (a button the pointer clicks), a hesitation, an idea and the end."""
    sign = lambda name, c, size, comps=(): obj(name, [rect((0, 0), size), image(c, raycast=bool(comps))] + list(comps))
    write_template("content/" + TIME_SIGNS + "SaveSign.template.json",
                   sign("SaveSign", "#60C0FF", (22, 30), [{"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS}]))
    write_template("content/" + TIME_SIGNS + "HesitateSign.template.json", sign("HesitateSign", "#FF9050", (14, 14)))
    write_template("content/" + TIME_SIGNS + "IdeaSign.template.json", sign("IdeaSign", "#C080FF", (14, 14)))
    write_template("content/" + TIME_SIGNS + "End.template.json", sign("End", "#F0F0F0", (6, 40)))


def overlay_fields(g):
    """The facade's links to the HUD buttons and the overlay screens."""
    t = g + "/HUD/Tools/"
    return {
        "PipaSkill": ref(t + "PipaSkill"), "separator": ref(t + "Separator"), "FireBtn": ref(t + "FireBtn"), "AxeBtn": ref(t + "AxeBtn"),
        "LanternBtn": ref(t + "LanternBtn"), "DLCFu": ref(t + "DLCFu"), "DLCLock": ref(t + "DLCLock"),
        "MingxinBtn": ref(g + "/HUD/HintTalkBtn"), "NotebookIcon": ref(g + "/HUD/NotebookIcon", "Animator"),
        "SettingScreen": ref(g + "/SettingScreen"),
        "DeadPanel": ref(g + "/DeadScreen/DeadPanel"), "DeadPanelAnimator": ref(g + "/DeadScreen", "Animator"),
        "MindPanel": ref(g + "/MindPanel"), "ideaPanel": ref(g + "/IdeaPanel"),
        "TimerSplash": ref(g + "/TimerSplash"), "TimeText": ref(g + "/TimerSplash/TimeText", "RichTextLabel"),
        "timer_bar": ref(g + "/TimerSplash/BarBack/Bar", "Image"), "TimeFader": ref(g + "/TimeFader", "Image"),
        "Timebar": ref(g + "/TimerSplash/TimeBar", "TimeBar"),
    }
