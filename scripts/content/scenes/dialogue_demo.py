#!/usr/bin/env python3
"""Writes the dialogue interface template, the dialogue demo's database, graphs and scene (DialogueDemo).

The demo: a villager whose graph waits, toggles a lantern and chains its states on "FINISHED" (its state on a
sign); a Talk button; two choices, one hidden by a condition on a variable the other raises; a script raising
"SoulCollect"; a command switching the lantern by name; a linked conversation; a button cycling the four
languages; a graph writing a shown save-record flag.

Run from anywhere: python3 scripts/content/scenes/dialogue_demo.py [OUTPUT_ROOT]; the JSON files are committed."""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import *  # noqa: E402,F403
from scenes.parts.dialogue_kit import DIALOGUE_UI  # noqa: E402


def dialogue_ui():
    """The standard dialogue interface: a bottom panel with the speaker and the line, a continue button over the
    whole panel (a click anywhere, Enter or the pad's submit), and the choice menu above it."""
    panel = obj("Panel", [rect((0, -300), (1400, 240)), image((0.08, 0.08, 0.12, 1)), panel_hooks()], [
        label("Speaker", "", (-520, 80), (300, 50), 30, "#FFC83C"),
        label("Line", "", (0, -20), (1300, 140), 32),
        obj("Continue", [full(), image((0, 0, 0, 0)), {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS}, continue_switch()]),
    ], active=False)
    # The choices stand on the panel's top edge and grow upwards, so a long menu never covers the line.
    menu = obj("Menu", [rect((0, 135), (600, 610)), {"type": "VerticalLayoutGroup", "Spacing": 12, "ChildAlignment": "Bottom",
                                                     "ChildControlWidth": False, "ChildControlHeight": False,
                                                     "ChildForceExpandWidth": False, "ChildForceExpandHeight": False},
                        choice_menu()],
               [button("Template", "", (0, 0), [], active=False)], active=False)
    p = "DialogueUI/Panel/"
    ui = {"type": "StandardDialogueUI", "Panel": ref("DialogueUI/Panel"), "SpeakerText": ref(p + "Speaker", "RichTextLabel"),
          "LineText": ref(p + "Line", "RichTextLabel"), "ContinueButton": ref(p + "Continue", "Button"),
          "Menu": ref("DialogueUI/Menu", "SwitchUIMenu"), "CharactersPerSecond": 40, "ContinueOnClick": False}
    return canvas("DialogueUI", [panel, menu], sorting=150, extra=[ui] + focus_keeper())


def focus_keeper():
    """The interface's canvas group and its focus keeper: the open conversation holds the focus slot (the panel
    or bag under it stops taking input) and gives it back when it closes."""
    return [{"type": "CanvasGroup", "Alpha": 1},
            {"type": "SetUISelectOnEnableForDialogueUI", "FocusCanvasGroup": ref("DialogueUI", "CanvasGroup"), "OnlyCanvasGroup": True}]


def panel_hooks():
    """The panel shows for the whole conversation: showing it takes the focus, hiding it gives the focus back."""
    keeper, cont = "SetUISelectOnEnableForDialogueUI", "DialogueUI/Panel/Continue"
    return {"type": "EventsOnEnable",
            "events": [call("DialogueUI", keeper, "Init"), call(cont, "SwitchDialogueButton", "OnOpen")],
            "OnDisableEvent": [call("DialogueUI", keeper, "Close"), call(cont, "SwitchDialogueButton", "OnClose")]}


def choice_menu():
    """The choices show with input held back until the stick, d-pad or direction keys, the mouse or a finger is
    used on the focused conversation; with mouse or touch nothing stays selected."""
    return {"type": "SwitchUIMenu", "Panel": ref("DialogueUI/Menu"), "ButtonTemplate": ref("DialogueUI/Menu/Template"),
            "FocusCanvasGroup": ref("DialogueUI", "CanvasGroup")}


def continue_switch():
    """The continue control advances on a whole press and release of submit, a click or a tap, and never while the
    choices are up: the button's own click is off, so one press is heard once."""
    return {"type": "SwitchDialogueButton", "RespondPanel": ref("DialogueUI/Menu"), "fastForward": ref("DialogueUI", "StandardDialogueUI")}


def t(cn, tcn, en, jp):
    return {"cn": cn, "tcn": tcn, "en": en, "jp": jp}


def database():
    villager = 2
    talk = [
        {"id": 0, "links": [1]},
        {"id": 1, "actor": villager, "text": t("这盏灯笼是我的，听我的话。", "這盞燈籠是我的，聽我的話。",
                                                "That lantern is mine. It listens to me.", "あの提灯は私のもの、言うことを聞くんだ。"),
         "links": [2, 3]},
        {"id": 2, "actor": 1, "response": True, "text": t("请把灯笼熄掉。", "請把燈籠熄掉。", "Put the lantern out, please.", "提灯を消してください。"),
         "script": "asked = true; SoulCollect += 1", "links": [4]},
        {"id": 3, "actor": 1, "response": True, "condition": "asked && SoulCollect >= 1",
         "text": t("告辞了。", "告辭了。", "I must go.", "失礼します。"), "link": {"conversation": 2, "entry": 0}},
        {"id": 4, "actor": villager, "text": t("好了，它熄了。", "好了，它熄了。", "There. It is out.", "ほら、消えた。"),
         "commands": ["Lantern/SetActive(false)"], "links": [1]},
    ]
    farewell = [
        {"id": 0, "actor": villager, "text": t("等灯笼再亮起来时，再来吧。", "等燈籠再亮起來時，再來吧。",
                                                "Come back when the lantern is lit again.", "提灯がまた灯ったら、来なさい。"),
         "commands": ["Lantern/SetActive(true)"]},
    ]
    dump("content/Dialogue/Demo.json", {
        "name": "demo",
        "actors": [{"id": 1, "name": "Player"}, {"id": villager, "name": "村民"}],
        "variables": [{"name": "asked", "type": "bool", "value": False}, {"name": "SoulCollect", "type": "int", "value": 0}],
        "conversations": [{"id": 1, "title": "DialogueDemo/村民", "entries": talk},
                          {"id": 2, "title": "DialogueDemo/村民/告别", "entries": farewell}]})


def graphs():
    dump("content/StateGraphs/Demo/Villager.json", {"start": "LanternOn", "states": [
        {"name": "LanternOn", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}, {"type": "Wait", "time": 2}],
         "transitions": {"FINISHED": "LanternOff"}},
        {"name": "LanternOff", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": False}, {"type": "Wait", "time": 2}],
         "transitions": {"FINISHED": "LanternOn"}}]})
    dump("content/StateGraphs/Demo/FlagSwitch.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"set": "Set"}},
        {"name": "Set", "actions": [{"type": "SetProperty", "root": "GameData", "path": "m_story.npc_idea_tutorial", "value": "true"}],
         "transitions": {"FINISHED": "Idle"}}]})


def scene():
    sprite = lambda c, order=0: dict({"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour(c)},
                                     **({"SortingOrder": order} if order else {}))
    caption = lambda name, key, pos: world(name, [{"type": "TextLabel", "Text": "", "FontSize": 0.4, "Color": "#F4F1DE", "SortingOrder": 5},
                                                  localised(key)], position=pos)
    buttons = canvas("DemoCanvas", [
        button("Talk", "DialogueDemo_Talk", (-560, 380),
               [call("TalkTrigger", "GameObject", "SetActive", False), call("TalkTrigger", "GameObject", "SetActive", True)]),
        button("Language", "DialogueDemo_Language", (-160, 380), [call("Demo", "LanguageCycler", "Next")]),
        button("SetFlag", "DialogueDemo_SetFlag", (240, 380), [call("FlagSwitch", "StateGraph", "SendEvent", "set")]),
        obj("Flag", [rect((240, 310), (600, 50)), {"type": "RichTextLabel", "Text": "", "FontSize": 24, "Alignment": "Center",
                                                    "RaycastTarget": False}, {"type": "PropertySign", "Path": "m_story.npc_idea_tutorial"}]),
    ], extra=[{"type": "CanvasGroup"}, focus("DemoCanvas", "DemoCanvas/Talk")])
    return [
        world("Main Camera", [{"type": "Camera", "OrthographicSize": 5, "BackgroundColor": "#1B2230"}], tag="MainCamera", position=(0, 0, -10)),
        world("Demo", [{"type": "DialogueDatabaseLoader", "Database": "Dialogue/Demo"}, {"type": "LanguageCycler"}]),
        world("Villager", [sprite("#C9A66B"), {"type": "StateGraph", "GraphPath": "StateGraphs/Demo/Villager", "References": [ref("Lantern")]}],
              position=(-2, -1), scale=(1.5, 3)),
        world("Lantern", [sprite("#FFD25A", 1)], position=(1.5, -0.5), scale=(0.8, 0.8)),
        world("VillagerStateSign", [{"type": "TextLabel", "Text": "", "FontSize": 0.35, "Color": "#9AD1FF", "SortingOrder": 5},
                                    {"type": "GraphStateSign", "Graph": ref("Villager", "StateGraph")}], position=(-2, 1.2)),
        caption("VillagerName", "DialogueDemo_Villager", (-2, 1.8)),
        caption("LanternName", "DialogueDemo_Lantern", (1.5, 0.4)),
        world("TalkTrigger", [{"type": "ConversationTrigger", "Conversation": "DialogueDemo/村民", "Actor": ref("Villager")}], active=False),
        world("FlagSwitch", [{"type": "StateGraph", "GraphPath": "StateGraphs/Demo/FlagSwitch"}]),
        buttons,
        instance(DIALOGUE_UI),
        event_system(),
    ]


write_template("content/Templates/DialogueUI.template.json", dialogue_ui())
database()
graphs()
write_scene("content/Scenes/DialogueDemo.scene.json", scene())
