"""The build list (content/BuildScenes.json): the scenes the game may load, in journey order. A demo level's
part adds its own scene (`build_list.add(NAME)` at the top of its module), so a new level is listed by the part
that builds it, after the levels before it; scenes/level_scenes.py imports the parts and writes the file."""
import json
from lib.paths import out

# The front scenes, the chapters' levels and the first demos: the list as it stood before the parts added theirs.
SCENES = [
    ("Startup", "Scenes/Startup"),
    ("Splash", "Scenes/Splash"),
    ("LanguageSelect", "Scenes/LanguageSelect"),
    ("4-StartScreen", "Scenes/4-StartScreen"),
    ("StartScreen", "Scenes/4-StartScreen"),
    ("LoadingScreen", "Scenes/LoadingScreen"),
    ("8-交界", "Scenes/8-交界"),
    ("13-当前0-调查阿绣", "Scenes/13-当前0-调查阿绣"),
    ("15-记忆关卡-劝说阿绣", "Scenes/15-记忆关卡-劝说阿绣"),
    ("DLC-柳家村-砍树", "Scenes/DLC-柳家村-砍树"),
    ("DLC-柳家村-记忆", "Scenes/DLC-柳家村-记忆"),
    ("DialogueDemo", "Scenes/DialogueDemo"),
    ("Demo", "Scenes/Demo"),
    ("UIGallery", "Scenes/UIGallery"),
    ("PhysicsDemo", "Scenes/PhysicsDemo"),
    ("PlayerTest", "Scenes/PlayerTest"),
    ("CanvasBench", "Scenes/CanvasBench"),
    ("InputTest", "Scenes/InputTest"),
    ("ScriptDemo", "Scenes/ScriptDemo"),
    ("MemoryDemo", "Scenes/MemoryDemo"),
    ("RenderGallery", "Scenes/RenderGallery"),
    ("三生石", "Scenes/三生石"),
]


def add(name, path=None):
    """Lists scene `name` (file `Scenes/<name>` unless told) at the end, once."""
    if name not in names():
        SCENES.append((name, path or "Scenes/" + name))


def names():
    return [name for name, _ in SCENES]


def write():
    with open(out("content/BuildScenes.json"), "w", encoding="utf-8") as f:
        f.write(json.dumps({"scenes": [{"name": n, "path": p} for n, p in SCENES]}, indent=2, ensure_ascii=False) + "\n")
