#!/usr/bin/env python3
"""Writes the title scene, the loading scene and the GUI test fixture scene from one set of builders.

Run from the repository root; the JSON files are committed."""
import json, os

UI = 5
_next = [1000]


def nid():
    _next[0] += 1
    return _next[0]


def rect(pos=(0, 0), size=(0, 0), amin=(0.5, 0.5), amax=(0.5, 0.5), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "AnchorMin": list(amin), "AnchorMax": list(amax), "Pivot": list(pivot),
            "AnchoredPosition": list(pos), "SizeDelta": list(size)}


def full():
    return rect(amin=(0, 0), amax=(1, 1))


def obj(name, comps, children=(), oid=None, active=True, layer=UI):
    o = {"id": oid or nid(), "name": name, "layer": layer, "components": comps}
    if not active:
        o["active"] = False
    if children:
        o["children"] = list(children)
    return o


def label(name, text, pos, size, font=30, color="#FFFFFF", oid=None):
    return obj(name, [rect(pos, size), {"type": "RichTextLabel", "Text": text, "FontSize": font, "Alignment": "Center",
                                        "Color": color, "RaycastTarget": False}], oid=oid)


def button(name, text, pos, calls, oid=None, active=True):
    return obj(name, [rect(pos, (360, 64)), {"type": "Image", "Color": "#E8E8F0"},
                      {"type": "Button", "Interactable": True, "OnClick": calls}],
               [label("Label", text, (0, 0), (360, 64), 28, "#202028")], oid=oid, active=active)


def call(target, component, method):
    return {"target": target, "component": component, "method": method}


def alert_panel(prefix, gui_id, close):
    """An alert: a dimmed full-screen panel with a canvas group, a text label and Yes and No buttons that close it."""
    ids = {k: nid() for k in ("panel", "text", "yes", "no")}
    box = obj("Box", [rect((0, 0), (900, 360)), {"type": "Image", "Color": "#2A2A36"}], [
        label("Text", "", (0, 60), (820, 180), 30, oid=ids["text"]),
        button("Yes", "Yes / 是", (-200, -110), [call(gui_id, "GUIManager", close)], oid=ids["yes"]),
        button("No", "No / 否", (200, -110), [call(gui_id, "GUIManager", close)], oid=ids["no"]),
    ])
    panel = obj(prefix + "AlertPanel", [full(), {"type": "Image", "Color": [0, 0, 0, 0.6]},
                                        {"type": "CanvasGroup", "Alpha": 0, "Interactable": False}], [box],
                oid=ids["panel"], active=False)
    return panel, ids


def fader(name, rgba, oid, active=True):
    return obj(name, [full(), {"type": "Image", "Color": list(rgba), "RaycastTarget": False}], oid=oid, active=active)


def canvas(name, children, sorting=0):
    return obj(name, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": sorting},
                      {"type": "CanvasScaler", "UiScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5}],
               children)


def gui(extra_fields, children, gui_id):
    """The GUI object: the facade, a camera for the interface and one canvas with everything under it."""
    comp = {"type": "GUIManager"}
    comp.update(extra_fields)
    return obj("GUI", [{"type": "Camera", "BackgroundColor": "#101018"}, comp], [canvas("Canvas", children)], oid=gui_id, layer=0)


def event_system():
    return obj("EventSystem", [{"type": "EventSystem"}], layer=0)


def write(path, objects):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump({"objects": objects}, f, ensure_ascii=False, indent=1)
        f.write("\n")


def common_gui_parts(gui_id):
    """Alerts, faders and the saving label shared by the title scene and the fixture."""
    menu, m = alert_panel("", gui_id, "CloseAlert")
    game, g = alert_panel("InGame", gui_id, "CloseInGameAlert")
    ids = {"fader": nid(), "white": nid(), "saving": nid()}
    parts = [menu, game,
             label("SavingText", "", (-40, 40), (400, 50), 24, oid=ids["saving"]) | {},
             fader("WhiteFader", (1, 1, 1, 0), ids["white"]),
             fader("Fader", (0, 0, 0, 1), ids["fader"])]
    parts[2]["components"][0] = rect((-40, 40), (400, 50), (1, 0), (1, 0), (1, 0))
    fields = {"alertPanel": m["panel"], "alertText": m["text"], "alertYes": m["yes"], "alertNo": m["no"],
              "inGameAlertPanel": g["panel"], "inGameAlertText": g["text"], "inGameAlertYes": g["yes"], "inGameAlertNo": g["no"],
              "Fader": ids["fader"], "WhiteFader": ids["white"], "SavingText": ids["saving"]}
    return parts, fields


def title_scene():
    gui_id, ss_id, base_id, dlc_id = nid(), nid(), nid(), nid()
    ids = {k: nid() for k in ("btn", "base", "dlc", "load", "dlcload", "switch")}
    parts, fields = common_gui_parts(gui_id)
    base = obj("BaseGroup", [full(), {"type": "CanvasGroup"}], [
        button("NewGame", "New game / 新游戏", (0, 40), [call(base_id, "UIButtons", "NewGame")]),
        button("Continue", "Continue / 继续", (0, -40), [call(base_id, "UIButtons", "LoadSavedLevel")], oid=ids["load"]),
        button("Chapter", "Chapter / 篇章", (0, -120), [call(ss_id, "StartScreen", "SwitchDLCButton")], oid=ids["switch"]),
        button("Quit", "Quit / 退出", (0, -200), [call(ss_id, "StartScreen", "Quit")]),
    ], oid=ids["base"])
    dlc = obj("DLCGroup", [full(), {"type": "CanvasGroup"}], [
        button("NewChapter", "New chapter game / 新篇章", (0, 40), [call(dlc_id, "UIButtons", "LoadFirstDLC")]),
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
        obj("BaseButtons", [{"type": "UIButtons", "ss": ss_id, "FirstLevel": "Demo"}], oid=base_id, layer=0),
        obj("DLCButtons", [{"type": "UIButtons", "ss": ss_id, "FirstLevel": "Demo"}], oid=dlc_id, layer=0),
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
    parts, fields = common_gui_parts(gui_id)
    ids = {k: nid() for k in ("hud", "mobile", "skill", "irl", "mem", "fast", "mingxin", "prompts", "top", "bottom",
                                "hintbg", "hinttext", "itemhint", "itemimg", "items", "desc", "cursor", "pause", "settings", "dead")}
    hud = obj("HUD", [full()], [
        obj("SkillBtns", [rect((0, 0), (100, 100))], [
            obj("IRLSkillBtns", [rect((0, 0), (50, 50))], oid=ids["irl"]),
            obj("MemorySkillBtns", [rect((0, 0), (50, 50))], oid=ids["mem"]),
            obj("FastSkillBtn", [rect((0, 0), (50, 50))], oid=ids["fast"]),
        ], oid=ids["skill"]),
        obj("MingxinBtn", [rect((0, 0), (50, 50))], oid=ids["mingxin"], active=False),
        obj("MobileCanvas", [rect((0, 0), (50, 50))], oid=ids["mobile"]),
    ], oid=ids["hud"])
    hint = obj("HintBg", [rect((0, -350), (900, 80)), {"type": "CanvasGroup", "Alpha": 0}], [
        obj("HintText", [rect((0, 0), (800, 80)), {"type": "RichTextLabel", "Text": ""}], oid=ids["hinttext"]),
        obj("ItemHint", [rect((-420, 0), (80, 80))], [obj("Picture", [rect((0, 0), (80, 80)), {"type": "Image"}], oid=ids["itemimg"])],
            oid=ids["itemhint"], active=False),
    ], oid=ids["hintbg"])
    children = [hud, obj("Prompts", [rect((0, -300), (600, 60)), {"type": "CanvasGroup", "Alpha": 0}], oid=ids["prompts"]),
                obj("TopCuter", [rect((0, 75), (1600, 150), (0.5, 1), (0.5, 1), (0.5, 0))], oid=ids["top"]),
                obj("BottomCuter", [rect((0, -75), (1600, 150), (0.5, 0), (0.5, 0), (0.5, 1))], oid=ids["bottom"]),
                hint,
                obj("ItemCanvas", [full()], [obj("ItemDescText", [rect(), {"type": "RichTextLabel", "Text": ""}], oid=ids["desc"])],
                    oid=ids["items"], active=False),
                obj("CursorIcon", [rect((0, 0), (32, 32)), {"type": "Image", "RaycastTarget": False}], oid=ids["cursor"]),
                obj("PauseScreen", [full()], oid=ids["pause"], active=False),
                obj("SettingScreen", [full()], oid=ids["settings"], active=False),
                obj("DeadPanel", [full()], oid=ids["dead"], active=False)] + parts
    fields.update({"HUD": ids["hud"], "MobileCanvas": ids["mobile"], "SkillBtns": ids["skill"], "IRLSkillBtns": ids["irl"],
                   "MemorySkillBtns": ids["mem"], "FastSkillBtn": ids["fast"], "MingxinBtn": ids["mingxin"], "Prompts": ids["prompts"],
                   "topCuter": ids["top"], "bottomCuter": ids["bottom"], "HintBg": ids["hintbg"], "HintText": ids["hinttext"],
                   "ItemHint": ids["itemhint"], "ItemCanvas": ids["items"], "ItemDescText": ids["desc"], "cursorItemIcon": ids["cursor"],
                   "PauseScreen": ids["pause"], "SettingScreen": ids["settings"], "DeadPanel": ids["dead"]})
    return [gui(fields, children, gui_id), event_system()]


write("content/Scenes/4-StartScreen.scene.json", title_scene())
write("content/Scenes/LoadingScreen.scene.json", loading_scene())
write("tests/Game.Tests/UI/GuiFixture.scene.json", fixture_scene())
