"""How to play a panel, told for the device in hand: one line for pads, one for keyboard and mouse, one for touch,
each shown only while its device is in use (the hint listeners follow the input type)."""
from lib.scene_kit import label


def device_prompts(pad_key, mouse_key, touch_key, y=-385):
    def row(name, key, mode, **flags):
        o = label(name, "", (0, y), (1300, 40), 22, "#D8D8E0", key=key)
        o["components"].append(dict({"type": "ButtonHintListener", "button": "None", "键鼠": mode}, **flags))
        return o
    return [row("PadHow", pad_key, "键鼠关闭"),
            row("MouseHow", mouse_key, "键鼠打开", OnlyMouse=True),
            row("TouchHow", touch_key, "键鼠打开", OnlyTouch=True)]
