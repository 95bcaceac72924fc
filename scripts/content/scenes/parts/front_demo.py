"""The front-end widgets shown in the script demo's free ground (x -7 to -3.5): a sign that asks through the
in-game alert, and a caption typed out while the hero stands under it."""
from lib.scene_kit import call, canvas, label, world

CANVAS = "FrontDemoCanvas"


def front_demo(trigger, sign):
    """The demo objects; `trigger` and `sign` are the level generator's builders."""
    ask = trigger("AskSign", (-6.2, 1.2), (1.0, 2.4), [
        {"type": "DemoTrigger", "OnUse": [call("AskSign", "ShowConfirmWindow", "Show")]},
        {"type": "ShowConfirmWindow", "message": "FrontDemo_Ask", "stopPlayer": True,
         "yesEvent": [call(CANVAS + "/No", "GameObject", "SetActive", False), call(CANVAS + "/Yes", "GameObject", "SetActive", True)],
         "noEvent": [call(CANVAS + "/Yes", "GameObject", "SetActive", False), call(CANVAS + "/No", "GameObject", "SetActive", True)]},
    ], (0.95, 0.85, 0.4, 0.35))
    # Entering types the caption afresh; leaving hides it, so the next visit types it again.
    typed = trigger("TypewriterZone", (-4.0, 1.2), (1.2, 2.4), [
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call(CANVAS + "/Typewriter", "GameObject", "SetActive", True)],
         "ExitEvents": [call(CANVAS + "/Typewriter", "GameObject", "SetActive", False)]},
    ], (0.5, 0.8, 0.95, 0.3))
    typewriter = label("Typewriter", "", (0, 300), (1200, 60), 34, key="FrontDemo_Typed", active=False)
    typewriter["components"].append({"type": "TypewriterEffect", "delay": 0.2, "speed": 1.5})
    answers = [label("Yes", "", (0, 240), (900, 50), 30, "#9BE59B", key="FrontDemo_Yes", active=False),
               label("No", "", (0, 240), (900, 50), 30, "#E59B9B", key="FrontDemo_No", active=False)]
    return [ask, sign("AskSignCaption", "FrontDemo_AskSign", (-6.2, 2.9), 0.2), typed,
            sign("TypewriterCaption", "FrontDemo_TypeSign", (-4.0, 2.9), 0.2),
            canvas(CANVAS, [typewriter, *answers], sorting=5)]
