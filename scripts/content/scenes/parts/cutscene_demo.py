"""The script demo's cut-scene on the hill's top (x 9.2 to 10.8): walking in starts it; a lantern drifts over
the hero while a rolling caption tells of it, line by line on confirm or a click, and after the first seconds
any press shows the skip prompt, whose hold (cancel, or the pointer on the prompt) skips to the end. At the end
a guide over the hero asks to walk on, then, for the keyboard, one to run. Also the skip prompt's animator."""
from lib.scene_kit import call, canvas, colour, dump, image, label, obj, rect, ref, world

CANVAS = "CutSceneCanvas"
SKIP = CANVAS + "/SkipPrompt"
CAPTION = CANVAS + "/Caption"
SKIP_CONTROLLER = "animators/esc_skipper"
HOLD_SECONDS = 1.5  # the "progressing" clip's length: how long the skip input is held
LINES = ["CutScene_Line1", "CutScene_Line2", "CutScene_Line3"]
X, TOP = 10.0, 1.5  # the zone's middle and the hill's top height


def skip_controller():
    """The skip prompt's states: hidden ("disappear", the default), "appear", the idle "default" and the hold
    "progressing", whose end confirms the skip (`ExecuteEvent`)."""
    panel = lambda on: {"path": "Panel", "property": "active", "keys": [[0, on]]}
    fill = lambda *keys: {"path": "Panel/Bar/Fill", "property": "scale.x", "keys": [list(k) for k in keys]}
    dump(f"content/{SKIP_CONTROLLER}.controller.json", {"layers": [{"name": "Base", "default": "disappear", "states": [
        {"name": "disappear", "clip": {"length": 0.1, "tracks": [panel(0), fill((0, 0))]}},
        {"name": "appear", "clip": {"length": 0.25, "tracks": [
            panel(1), fill((0, 0)),
            {"path": "Panel", "property": "scale.x", "keys": [[0, 0.85], [0.25, 1]]},
            {"path": "Panel", "property": "scale.y", "keys": [[0, 0.85], [0.25, 1]]}]}},
        {"name": "default", "clip": {"length": 0.1, "tracks": [panel(1), fill((0, 0))]}},
        {"name": "progressing", "clip": {"length": HOLD_SECONDS, "tracks": [panel(1), fill((0, 0), (HOLD_SECONDS, 1))],
                                         "events": [{"time": HOLD_SECONDS, "method": "ExecuteEvent"}]}},
    ]}]})


def glyph_label(name, key, pos, size, font, c="#FFFFFF"):
    """A label whose localised text carries glyph tags, rewritten for the device in hand (keyboard included)."""
    return obj(name, [rect(pos, size), {"type": "RichTextLabel", "Text": "", "FontSize": font, "Alignment": "Center",
                                        "Color": colour(c), "RaycastTarget": False},
                      {"type": "OnMouseChangeSpriteGlyphLocalized", "FieldName": key, "ignoreKB": False}])


def skip_prompt():
    """Bottom right: a pointer-catching area with the skipper and its animator; the panel shows a glyph hint and a bar."""
    bar = obj("Bar", [rect((0, -28), (300, 14)), image("#3A3A4A", raycast=False)], [
        obj("Fill", [rect((-150, 0), (300, 14), pivot=(0, 0.5)), image("#FFC83C", raycast=False)], scale=(0, 1))])
    panel = obj("Panel", [rect(size=(340, 100)), image((0.08, 0.08, 0.12, 0.85), raycast=False)],
                [glyph_label("Text", "CutScene_Skip", (0, 14), (320, 44), 28), bar], active=False)
    return obj("SkipPrompt", [rect((-40, 110), (340, 100), (1, 0), (1, 0), (1, 0)), image((0, 0, 0, 0)),
                              {"type": "Animator", "Controller": SKIP_CONTROLLER},
                              {"type": "EscSkipper", "doneEvent": [call("CutSceneEnd", "ScriptSceneEvent", "Invoke")]}],
               [panel])


def caption():
    """The rolling caption over the lower middle: each line replaces the last; the end closes the cut-scene."""
    line = obj("Line", [rect(size=(1100, 60)), {"type": "CanvasGroup", "Alpha": 0}],
               [label("Text", "", (0, 0), (1100, 60), 34)], active=False)
    return obj("Caption", [rect((0, 150), (1200, 80), (0.5, 0), (0.5, 0)),
                           {"type": "UIRollingDialogue", "Dialogue_EN": LINES, "textPrefab": ref(CAPTION + "/Line"),
                            "textLayout": ref(CAPTION + "/Lines"), "canMove": True,
                            "EndEvent": [call("CutSceneEnd", "ScriptSceneEvent", "Invoke")]}],
               [line, obj("Lines", [rect(size=(1200, 80)), {"type": "VerticalLayoutGroup", "ChildAlignment": "Center"}])])


def guides():
    """Over the hero after the cut-scene: walk on (gone at the first step; till then walking is all the hero does),
    then, with the keyboard, run (Shift)."""
    text = lambda key, c: world("Text", [{"type": "TextLabel", "Text": "", "FontSize": 0.26, "Color": colour(c), "SortingOrder": 8},
                                         {"type": "LocalizedLabel", "FieldName": key}])
    walk = world("WalkGuide", [{"type": "UIButtonGuide", "Button": "LStickH", "followPlayer": True, "y_offset": 1.7,
                                "FinishEvent": [call("WalkGuide", "GameObject", "SetActive", False),
                                                call("RunGuide", "GameObject", "SetActive", True)]},
                               {"type": "OnDisableEnableInputManager"}],
                 [text("Guide_Walk", "#FFE08A")], active=False)
    run = world("RunGuide", [{"type": "KeyboardKeyGuide", "y_offset": 1.7}], [text("Guide_Run", "#9BE5FF")], active=False)
    return [walk, run]


def cutscene_demo(trigger, sign):
    """The demo objects; `trigger` and `sign` are the level generator's builders."""
    skip_controller()
    start = [call("CutSceneHandlers", "DialogueEventUI", "SetGameState", "InCutScene"),
             call("CutScene", "GameObject", "SetActive", True), call(CANVAS, "GameObject", "SetActive", True),
             call("CutSceneHandlers", "DialogueEventUI", "FocusCameraToGameObj", ref("CutScene")),
             call("CutSceneZone", "GameObject", "SetActive", False), call("CutSceneSign", "GameObject", "SetActive", False)]
    zone = trigger("CutSceneZone", (X, TOP + 1.2), (1.6, 2.4), [{"type": "EventOnTrigger", "targetTag": "Player", "events": start}],
                   (0.95, 0.75, 0.35, 0.3))
    end = world("CutSceneEnd", [{"type": "ScriptSceneEvent", "sceneEvent": [
        call(CANVAS, "GameObject", "SetActive", False), call("CutScene", "GameObject", "SetActive", False),
        call("CutSceneHandlers", "DialogueEventUI", "SetGameState", "InGamePlay"),
        call("CutSceneHandlers", "DialogueEventUI", "ResetCameraToPlayer"),
        call("CutSceneSeen", "GameObject", "SetActive", True),
        call("WalkGuide", "GameObject", "SetActive", True)]}])
    lantern = world("Lantern", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour("#FFB347"), "SortingOrder": 6}],
                    [world("Glow", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour((1, 0.85, 0.4, 0.35)),
                                     "SortingOrder": 5}], scale=(1.8, 1.8))], scale=(0.4 / 0.64, 0.55 / 0.64))
    dump("content/animators/cutscene_lantern.controller.json", {"layers": [{"name": "Base", "default": "drift", "states": [
        {"name": "drift", "clip": {"length": 6, "loop": True, "tracks": [
            {"path": "Lantern", "property": "position.x", "keys": [[0, -2.5], [3, 2.5], [6, -2.5]]},
            {"path": "Lantern", "property": "position.y", "keys": [[0, 0], [1.5, 0.6], [3, 0], [4.5, 0.6], [6, 0]]},
            {"path": "Lantern", "property": "rotation.z", "keys": [[0, -8], [3, 8], [6, -8]]}]}}]}]})
    scene = world("CutScene", [{"type": "Animator", "Controller": "animators/cutscene_lantern"}], [lantern],
                  active=False, position=(X, TOP + 2.6))
    seen = sign("CutSceneSeen", "CutScene_Seen", (X, TOP + 3.1), 0.22)
    seen["active"] = False
    return [zone, sign("CutSceneSign", "CutScene_Sign", (X, TOP + 3.1), 0.22), seen, end, scene,
            world("CutSceneHandlers", [{"type": "DialogueEventUI"}]),
            *guides(), dict(canvas(CANVAS, [caption(), skip_prompt()], sorting=8), active=False)]
