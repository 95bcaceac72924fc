"""Builders for our scene and template files: objects, rect transforms, labels, buttons, references by path,
and the compact writer. The scene builders import it; it imports no builder.

Every script takes the output root as its one argument (the repository root by default), so a test can
regenerate everything into a temporary folder and compare it with what is committed.

One spelling each: an object reference is {"ref": "Path/In/File"} (the names from the file's root object
down; objects inside a template instance through the instance's path), a layer is its name, a colour is
"#RRGGBB" or "#RRGGBBAA", a mask is the list of its layer names. Files carry no ids: an object's path is its id,
so adding an object renumbers nothing."""
import json, os, struct, sys

from lib.paths import REPO, OUT, out  # noqa: F401  (builders take them from here)
WIDTH = 150  # a value that fits on one line within this many columns is written on one line
PROPS = "Sprites/Props/Props#"  # the sheet of the drawn props every level shares (art/prop_sprites.py); add a frame's name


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


def call(target, component, method, arg=None, args=None):
    """A call of an event list; `args` gives several arguments (and picks the overload taking that many)."""
    c = {"target": ref(target), "component": component, "method": method}
    if arg is not None:
        c["arg"] = arg
    if args is not None:
        c["args"] = list(args)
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


# The sounds of a menu button's press: going on, going back. Buttons whose own action sounds (New game, the
# options' opening, Sign in) are given none.
PRESS, BACK = "UI_Other_confirm", "UI_Menu_secondary_exit"


def button(name, key, pos, calls, active=True, sound=None):
    """A menu button whose caption is the localised text of `key`; a move of the selection onto or past it (keys,
    pad) sounds, and so does a press when `sound` names the event (played by the interface's sound player, so
    the button must stand in a scene or template that holds the interface, "GUI")."""
    if sound:
        calls = [call("GUI", "SoundEventPlayer", "SoundDatabasePlay", sound)] + list(calls)
    return obj(name, [rect(pos, (360, 64)), image("#E8E8F0"),
                      {"type": "UIEventButton", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": calls, "hoverSoundType": "AllDirection"}],
               [label("Label", "", (0, 0), (360, 64), 28, "#202028", key=key)], active=active)


def canvas(name, children, sorting=0, extra=()):
    return obj(name, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": sorting},
                      {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900],
                       "MatchWidthOrHeight": 0.5}] + list(extra), children)


def fit_camera(path):
    """Keeps the camera at `path` letterboxed or pillarboxed to 16:9 whenever the window's size changes."""
    return {"type": "CameraResizer", "camera": ref(path, "Camera")}


def interface_camera(path):
    """Holds the interface camera at `path` at the size the interface is made for."""
    return {"type": "SetOrthographicCameraSize", "cameraref": ref(path, "Camera")}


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


# ---- the in-game interface's paths (scenes/parts/interface.py builds it) ----

INTERFACE = "GUI/GameInterface"
IN_GAME = "GUI/Canvas/InGame"  # the HUD and the in-game screens; the title switches the group off
LEVEL_NAME_IMAGE = IN_GAME + "/LevelName/LevelNameImage"
LEVEL_NAME_TEXT = LEVEL_NAME_IMAGE + "/Text"
