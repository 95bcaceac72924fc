"""Builders for our scene files: objects, rect transforms, labels, buttons, the GUI facade and its panels.
The scene scripts beside this file import it."""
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
                      {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5}],
               children)


def gui(extra_fields, children, gui_id):
    """The GUI object: the facade, a camera for the interface and one canvas with everything under it."""
    comp = {"type": "GUIManager"}
    comp.update(extra_fields)
    # The interface camera draws only the UI layer, after the world's cameras.
    return obj("GUI", [{"type": "Camera", "BackgroundColor": "#101018", "CullingMask": 1 << UI, "Depth": 1}, comp],
               [canvas("Canvas", children)], oid=gui_id, layer=0)


def event_system():
    return obj("EventSystem", [{"type": "EventSystem"}, {"type": "UIInputModule"}], layer=0)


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


def full_gui(gui_id):
    """The whole in-game interface: alerts, faders, HUD groups, cut-scene bars, hint bar, item bag, cursor,
    pause, settings and death screens and the level-name picture. Returns (children, facade fields)."""
    parts, fields = common_gui_parts(gui_id)
    ids = {k: nid() for k in ("hud", "mobile", "skill", "irl", "mem", "fast", "mingxin", "prompts", "top", "bottom",
                                "hintbg", "hinttext", "itemhint", "itemimg", "items", "desc", "cursor", "pause", "settings", "dead",
                                "levelname")}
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
    level_name = obj("LevelName", [rect((0, 200), (800, 100))], [
        obj("LevelNameImage", [rect((0, 0), (800, 100)), {"type": "Image", "Color": [1, 1, 1, 0], "RaycastTarget": False}],
            [label("Text", "", (0, 0), (800, 100), 48, "#202028")], oid=ids["levelname"])])
    # The caption fades with the splash picture under it.
    level_name["children"][0]["children"][0]["components"].append({"type": "MatchParentAlpha"})
    dead = obj("DeadPanel", [full(), {"type": "Image", "Color": [0.2, 0, 0, 0.6], "RaycastTarget": False}],
               [label("Text", "你倒下了 · You fell", (0, 0), (900, 100), 48)], oid=ids["dead"], active=False)
    pause = obj("PauseScreen", [full(), {"type": "Image", "Color": [0, 0, 0, 0.5], "RaycastTarget": False}],
                [label("Text", "暂停 · Paused", (0, 0), (900, 100), 48)], oid=ids["pause"], active=False)
    children = [hud, obj("Prompts", [rect((0, -300), (600, 60)), {"type": "CanvasGroup", "Alpha": 0}], oid=ids["prompts"]),
                obj("TopCuter", [rect((0, 75), (1600, 150), (0.5, 1), (0.5, 1), (0.5, 0)), {"type": "Image", "Color": "#000000"}], oid=ids["top"]),
                obj("BottomCuter", [rect((0, -75), (1600, 150), (0.5, 0), (0.5, 0), (0.5, 1)), {"type": "Image", "Color": "#000000"}], oid=ids["bottom"]),
                hint, level_name,
                obj("ItemCanvas", [full()], [obj("ItemDescText", [rect(), {"type": "RichTextLabel", "Text": ""}], oid=ids["desc"])],
                    oid=ids["items"], active=False),
                obj("CursorIcon", [rect((0, 0), (32, 32)), {"type": "Image", "Color": [1, 1, 1, 0], "RaycastTarget": False}], oid=ids["cursor"]),
                pause, obj("SettingScreen", [full()], oid=ids["settings"], active=False), dead] + parts
    fields.update({"HUD": ids["hud"], "MobileCanvas": ids["mobile"], "SkillBtns": ids["skill"], "IRLSkillBtns": ids["irl"],
                   "MemorySkillBtns": ids["mem"], "FastSkillBtn": ids["fast"], "MingxinBtn": ids["mingxin"], "Prompts": ids["prompts"],
                   "topCuter": ids["top"], "bottomCuter": ids["bottom"], "HintBg": ids["hintbg"], "HintText": ids["hinttext"],
                   "ItemHint": ids["itemhint"], "ItemCanvas": ids["items"], "ItemDescText": ids["desc"], "cursorItemIcon": ids["cursor"],
                   "PauseScreen": ids["pause"], "SettingScreen": ids["settings"], "DeadPanel": ids["dead"],
                   # The desktop pointer is the system's own: the item cursor shows nothing until an item is picked.
                   "cursor": "blank"})
    return children, fields, ids["levelname"]
