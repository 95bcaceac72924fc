"""Builders for our scene and template files: objects, rect transforms, labels, buttons, references by path,
and the compact writer. The scene scripts beside this file import it.

Every script takes the output root as its one argument (the repository root by default), so a test can
regenerate everything into a temporary folder and compare it with what is committed.

One spelling each: an object reference is {"ref": "Path/In/File"} (the names from the file's root object
down; objects inside a template instance through the instance's path), a layer is its name, a colour is
"#RRGGBB" or "#RRGGBBAA", a mask is the list of its layer names. Files carry no ids: an object's path is its id,
so adding an object renumbers nothing."""
import json, os, struct, sys

REPO = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
OUT = os.path.abspath(sys.argv[1]) if len(sys.argv) > 1 else REPO
WIDTH = 150  # a value that fits on one line within this many columns is written on one line


def out(rel):
    """The path a script writes `rel` (relative to the repository root) to."""
    return os.path.join(OUT, rel)


# ---- values ----

def colour(c):
    """A colour as hex: a hex string stays; an (r, g, b[, a]) tuple of 0..1 becomes "#RRGGBB[AA]"."""
    if isinstance(c, str):
        return c.upper()
    r, g, b, a = (list(c) + [1])[:4]
    byte = lambda v: max(0, min(255, int(round(v * 255))))
    s = "#%02X%02X%02X" % (byte(r), byte(g), byte(b))
    return s if byte(a) == 255 else s + "%02X" % byte(a)


def num(x):
    """The shortest spelling that reads back as the same 32-bit float (the engine reads floats as such)."""
    if isinstance(x, bool) or not isinstance(x, float):
        return x
    if x == int(x) and abs(x) < 1e9:
        return int(x)
    want = struct.pack("<f", x)
    for p in range(1, 10):
        s = "%.*g" % (p, x)
        if struct.pack("<f", float(s)) == want:
            f = float(s)
            return int(f) if f == int(f) else f
    return x


def vec(*v):
    return [num(float(x)) if isinstance(x, (int, float)) and not isinstance(x, bool) else x for x in v]


def ref(path, component=None):
    r = {"ref": path}
    if component:
        r["component"] = component
    return r


def call(target, component, method, arg=None):
    c = {"target": ref(target), "component": component, "method": method}
    if arg is not None:
        c["arg"] = arg
    return c


def mask(*layers):
    return list(layers)


# ---- objects ----

def obj(name, comps=(), children=(), active=True, layer="UI", **extra):
    """An object; extra keys (tag, position, rotation, scale) are written as given, vectors compacted."""
    o = {"name": name}
    for k in ("tag",):
        if k in extra:
            o[k] = extra.pop(k)
    if layer != "Default":
        o["layer"] = layer
    if not active:
        o["active"] = False
    for k in ("position", "rotation", "scale"):
        if k in extra:
            v = extra.pop(k)
            o[k] = vec(*v) if isinstance(v, (list, tuple)) else num(float(v))
    assert not extra, extra
    if comps:
        o["components"] = list(comps)
    if children:
        o["children"] = list(children)
    return o


def world(name, comps=(), children=(), active=True, layer="Default", **extra):
    """A scene object outside the interface (the default layer)."""
    return obj(name, comps, children, active, layer, **extra)


def instance(template, name=None, overrides=None, **extra):
    """A template instance; overrides are keyed by the path of an object in the template, from its root's name."""
    o = {}
    if name:
        o["name"] = name
    for k in ("position", "rotation", "scale"):
        if k in extra:
            o[k] = vec(*extra.pop(k))
    assert not extra, extra
    o["template"] = template
    if overrides:
        o["overrides"] = overrides
    return o


def rect(pos=(0, 0), size=(0, 0), amin=(0.5, 0.5), amax=(0.5, 0.5), pivot=(0.5, 0.5)):
    """A rect transform; anchors, pivot and position are written only where they leave the default."""
    r = {"type": "RectTransform"}
    if tuple(amin) != (0.5, 0.5):
        r["AnchorMin"] = vec(*amin)
    if tuple(amax) != (0.5, 0.5):
        r["AnchorMax"] = vec(*amax)
    if tuple(pivot) != (0.5, 0.5):
        r["Pivot"] = vec(*pivot)
    if tuple(pos) != (0, 0):
        r["AnchoredPosition"] = vec(*pos)
    if tuple(size) != (100, 100):
        r["SizeDelta"] = vec(*size)
    return r


def full():
    return rect(amin=(0, 0), amax=(1, 1))


def image(c, raycast=True, **fields):
    i = {"type": "Image", "Color": colour(c)}
    if not raycast:
        i["RaycastTarget"] = False
    i.update(fields)
    return i


def label(name, text, pos, size, font=30, c="#FFFFFF", key=None, **extra):
    """A centred rich-text label; with `key` its text is the localised text of that key in the UI text table."""
    comps = [rect(pos, size), {"type": "RichTextLabel", "Text": text, "FontSize": font, "Alignment": "Center",
                               "Color": colour(c), "RaycastTarget": False}]
    if key is not None:
        comps.append(localised(key))
    return obj(name, comps, **extra)


def localised(key):
    return {"type": "LocalizedLabel", "FieldName": key}


# A selected button (keys, pad) turns amber over the pale face, so the focus reads at a glance.
BUTTON_TINTS = {"SelectedColor": "#FFC83C"}


def button(name, key, pos, calls, active=True):
    """A button whose caption is the localised text of `key`."""
    return obj(name, [rect(pos, (360, 64)), image("#E8E8F0"),
                      {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": calls}],
               [label("Label", "", (0, 0), (360, 64), 28, "#202028", key=key)], active=active)


def canvas(name, children, sorting=0, extra=()):
    return obj(name, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": sorting},
                      {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900],
                       "MatchWidthOrHeight": 0.5}] + list(extra), children)


def event_system():
    return world("EventSystem", [{"type": "EventSystem"}, {"type": "UIInputModule"}])


def focus(group, first):
    """Pads and direction keys need a selected button: the group takes the focus and selects `first`."""
    return {"type": "SetUISelectOnEnable", "FocusCanvasGroup": ref(group, "CanvasGroup"), "enableNavigation": True,
            "SelecteOnEnable": ref(first)}


# ---- checking and writing ----

def _paths(o, prefix, into, templates):
    name = o.get("name")
    if "template" in o:
        troot = templates(o["template"])
        name = name or troot["name"]
    here = prefix + name
    into[here] = into.get(here, 0) + 1
    if "template" in o:
        _paths_inside(troot, here, into, templates)
    for c in o.get("children", []):
        _paths(c, here + "/", into, templates)


def _paths_inside(troot, here, into, templates):
    for c in troot.get("children", []):
        _paths(c, here + "/", into, templates)


def _refs(v, into):
    if isinstance(v, dict):
        if "ref" in v:
            into.append(v["ref"])
        for x in v.values():
            _refs(x, into)
    elif isinstance(v, list):
        for x in v:
            _refs(x, into)


def _template_root(path):
    for base in (OUT, REPO):
        f = os.path.join(base, "content", path + ".template.json")
        if os.path.exists(f):
            with open(f, encoding="utf-8") as fh:
                return json.load(fh)["object"]
    raise SystemExit(f"no template {path}")


def check(objects, what):
    """Every reference names an object of the file and no two siblings share a name a reference could use."""
    paths = {}
    for o in objects:
        _paths(o, "", paths, _template_root)
    refs = []
    for o in objects:
        _refs(o, refs)
    missing = sorted(set(r for r in refs if r not in paths))
    if missing:
        raise SystemExit(f"{what}: references to no object: {missing}")
    ambiguous = sorted(set(r for r in refs if paths[r] > 1))
    if ambiguous:
        raise SystemExit(f"{what}: references to a path that names more than one object: {ambiguous}")


def _fmt(v, indent, col=None):
    """JSON with a value on one line where it fits from its column, else one item a line."""
    one = json.dumps(v, ensure_ascii=False, separators=(", ", ": "))
    if not isinstance(v, (dict, list)) or not v or (indent if col is None else col) + len(one) <= WIDTH:
        return one
    pad = " " * (indent + 2)
    if isinstance(v, list):
        return "[\n" + ",\n".join(pad + _fmt(x, indent + 2) for x in v) + "\n" + " " * indent + "]"
    items = []
    for k, x in v.items():
        key = json.dumps(k, ensure_ascii=False) + ": "
        items.append(pad + key + _fmt(x, indent + 2, indent + 2 + len(key)))
    return "{\n" + ",\n".join(items) + "\n" + " " * indent + "}"


def dump(rel, data):
    path = out(rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(_fmt(data, 0) + "\n")


def write_scene(rel, objects):
    check(objects, rel)
    dump(rel, {"objects": objects})


def write_template(rel, root):
    check([root], rel)
    dump(rel, {"object": root})


# ---- the in-game interface ----

INTERFACE = "GUI/GameInterface"
IN_GAME = "GUI/Canvas/InGame"  # the HUD and the in-game screens; the title switches the group off
LEVEL_NAME_IMAGE = IN_GAME + "/LevelName/LevelNameImage"
LEVEL_NAME_TEXT = LEVEL_NAME_IMAGE + "/Text"


def alert_panel(prefix, close):
    """An alert: a dimmed full-screen panel with a canvas group, a text label and Yes and No buttons that close it."""
    box = obj("Box", [rect((0, 0), (900, 360)), image("#2A2A36")], [
        label("Text", "", (0, 60), (820, 180), 30),
        button("Yes", "Yes", (-200, -110), [call("GUI", "GUIManager", close)]),
        button("No", "No", (200, -110), [call("GUI", "GUIManager", close)]),
    ])
    return obj(prefix + "AlertPanel", [full(), image((0, 0, 0, 0.6)), {"type": "CanvasGroup", "Alpha": 0, "Interactable": False}],
               [box], active=False)


def fader(name, rgba, active=True):
    return obj(name, [full(), image(rgba, raycast=False)], active=active)


def in_game_screens():
    """The HUD groups, prompt strip, cut-scene bars, hint bar, level-name picture, item bag, cursor icon and
    the pause, settings and death screens."""
    small = lambda n, **k: obj(n, [rect((0, 0), (50, 50))], **k)
    hud = obj("HUD", [full()], [
        obj("SkillBtns", [rect((0, 0), (100, 100))], [small("IRLSkillBtns"), small("MemorySkillBtns"), small("FastSkillBtn")]),
        small("MingxinBtn", active=False),
        small("MobileCanvas"),
        notebookkit.hud_button(),
    ])
    hint = obj("HintBg", [rect((0, -350), (900, 80)), {"type": "CanvasGroup", "Alpha": 0}], [
        obj("HintText", [rect((0, 0), (800, 80)), {"type": "RichTextLabel", "Text": ""}]),
        obj("ItemHint", [rect((-420, 0), (80, 80))], [obj("Picture", [rect((0, 0), (80, 80)), {"type": "Image"}])], active=False),
    ])
    # The caption fades with the splash picture under it; a level names its key (LEVEL_NAME_TEXT).
    caption = label("Text", "", (0, 0), (800, 100), 48, "#202028", key="")
    caption["components"].insert(2, {"type": "MatchParentAlpha"})
    level_name = obj("LevelName", [rect((0, 200), (800, 100))], [
        obj("LevelNameImage", [rect((0, 0), (800, 100)), image((1, 1, 1, 0), raycast=False)], [caption])])
    dead = obj("DeadPanel", [full(), image((0.2, 0, 0, 0.6), raycast=False)],
               [label("Text", "", (0, 0), (900, 100), 48, key="YouFell")], active=False)
    pause = obj("PauseScreen", [full(), image((0, 0, 0, 0.5), raycast=False)],
                [label("Text", "", (0, 0), (900, 100), 48, key="Paused")], active=False)
    return obj("InGame", [full()], [
        hud,
        obj("Prompts", [rect((0, -300), (600, 60)), {"type": "CanvasGroup", "Alpha": 0}]),
        obj("TopCuter", [rect((0, 75), (1600, 150), (0.5, 1), (0.5, 1), (0.5, 0)), image("#000000")]),
        obj("BottomCuter", [rect((0, -75), (1600, 150), (0.5, 0), (0.5, 0), (0.5, 1)), image("#000000")]),
        hint, level_name,
        obj("ItemCanvas", [full()], [obj("ItemDescText", [rect(), {"type": "RichTextLabel", "Text": ""}])], active=False),
        obj("CursorIcon", [rect((0, 0), (32, 32)), image((1, 1, 1, 0), raycast=False)]),
        pause, obj("SettingScreen", [full()], active=False), dead, notebookkit.banner(),
    ])


import notebookkit  # noqa: E402  (it uses the helpers above)


def interface_template():
    """The interface every level and the title carry: the GUI facade with its camera and one canvas holding
    the in-game screens, the two alerts, the saving indicator and the faders."""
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
        "FastSkillBtn": ref(g + "/HUD/SkillBtns/FastSkillBtn"), "MingxinBtn": ref(g + "/HUD/MingxinBtn"), "Prompts": ref(g + "/Prompts"),
        "topCuter": ref(g + "/TopCuter"), "bottomCuter": ref(g + "/BottomCuter"), "HintBg": ref(g + "/HintBg"),
        "HintText": ref(g + "/HintBg/HintText"), "ItemHint": ref(g + "/HintBg/ItemHint"), "ItemCanvas": ref(g + "/ItemCanvas"),
        "ItemDescText": ref(g + "/ItemCanvas/ItemDescText"), "cursorItemIcon": ref(g + "/CursorIcon"),
        "PauseScreen": ref(g + "/PauseScreen"), "SettingScreen": ref(g + "/SettingScreen"), "DeadPanel": ref(g + "/DeadPanel"),
        # The desktop pointer is the system's own: the item cursor shows nothing until an item is picked.
        "cursor": "blank",
        **notebookkit.gui_fields(),
    }
    children = [in_game_screens(), alert_panel("", "CloseAlert"), alert_panel("InGame", "CloseInGameAlert"), saving,
                *notebookkit.notebook(), fader("WhiteFader", (1, 1, 1, 0)), fader("Fader", (0, 0, 0, 1))]
    # The interface camera draws only the UI layer, after the world's cameras.
    return world("GUI", [{"type": "Camera", "BackgroundColor": "#101018", "CullingMask": mask("UI"), "Depth": 1},
                         dict({"type": "GUIManager"}, **fields)], [canvas("Canvas", children)])
