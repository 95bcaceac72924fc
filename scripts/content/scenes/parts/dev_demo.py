"""The developer scene ("DevDemo", `--scene DevDemo`): the table lookup view and the tables' loader, a stopwatch
and the two marker components, and a rewind shrine on its altar tagged "Shrine_v2" with a lever that opens it at
once. Its labels are developer labels."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts import build_list
from scenes.parts.rewind_demo import shrine_objects

build_list.add("DevDemo")

SCENE = "DevDemo"
VIEW = "CsvView/Panel"


def field(name, text, y):
    """A whole-number field with its current text; a click focuses it and typed digits go in."""
    path = f"{VIEW}/{name}"
    return obj(name, [rect((-180, y), (200, 50)), image("#E8E8F0"),
                      {"type": "InputField", "Interactable": True, "Text": text, "TextComponent": ref(path + "/Text", "RichTextLabel")}],
               [label("Text", text, (0, 0), (190, 50), 24, "#202028")])


def lookup(name, text, y, method):
    path = f"{VIEW}/{name}"
    return obj(name, [rect((60, y), (220, 50)), image("#C8D0E0"),
                      {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": [call(VIEW, "CsvManagerSampleView", method)]}],
               [label("Label", text, (0, 0), (210, 50), 22, "#202028")])


def csv_view():
    """Item and target ids, three lookups and their answers, in the lower left of the screen."""
    answer = lambda n, y: label(n, "", (360, y), (300, 50), 24, "#FFE9A8")  # noqa: E731
    panel = obj("Panel", [rect((-340, -170), (900, 260)), image((0, 0, 0, 0.6)),
                          {"type": "CsvManagerSampleView", "itemIdInputField": ref(VIEW + "/ItemId", "InputField"),
                           "targetItemIdInputField": ref(VIEW + "/TargetId", "InputField"),
                           "itemNameText": ref(VIEW + "/ItemName", "RichTextLabel"), "targetItemNameText": ref(VIEW + "/TargetName", "RichTextLabel"),
                           "interactiveText": ref(VIEW + "/Combination", "RichTextLabel")}], [
        label("Title", "CSV lookup", (-180, 100), (300, 40), 26),
        field("ItemId", "9999", 40), field("TargetId", "1", -30),
        lookup("ItemLookup", "Item name", 40, "OnShowItemName"), lookup("TargetLookup", "Target name", -30, "OnShowTargetItemName"),
        lookup("CombinationLookup", "Combination", -100, "OnShowInteractiveText"),
        answer("ItemName", 40), answer("TargetName", -30), answer("Combination", -100),
    ])
    return canvas("CsvView", [panel], sorting=5)


def write(level, demo_trigger, door, sign):
    tools = [world("Tables", [{"type": "CsvManagerSample"}]), world("Stopwatch", [{"type": "diagwatch"}]),
             world("Marker", [{"type": "ShowWorldPos"}, {"type": "Test"}]), world("ShrineTools", [{"type": "DebugUtils"}]),
             demo_trigger("OpenShrineLever", -1.5, 1.0, [call("ShrineTools", "DebugUtils", "ActivateShrine")], (0.9, 0.7, 0.3, 0.5), width=0.8),
             csv_view()]
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(
        SCENE, "dozir_home_ckpt", "8-交界", ("#1A1E26", "#3A4250", "#4E5868"), shrine_objects(door, sign) + tools))
