"""The investigation's part of the in-game interface: the HUD prompt strip, the pad bag canvas and the mouse bag
bar with their eight slots, the cursor icon's follower and the facade's fields that name them.
interface.py calls these while it builds the interface."""
from lib.scene_kit import obj, rect, image, label, ref, call, colour, full, focus, IN_GAME

SLOTS = 8
CURSORS = ["cursor_obj", "cursor_door_up", "cursor_door_down", "cursor_pick", "cursor_talk", "cursor_mind", "cursor_left", "cursor_right"]


def prompt_strip():
    """The upper bar (the zones' pad buttons, the door chooser) at the top and the lower bar under it."""
    bar = lambda name, y: [
        obj(name + "BG", [rect((0, y), (1000, 56)), image((0, 0, 0, 0.45))], active=False),  # takes the pointer off the world
        obj(name + "Parent", [rect((0, y), (1000, 56)), {"type": "HorizontalLayoutGroup", "Spacing": 16, "ChildAlignment": "Center",
                                                         "ChildControlWidth": False, "ChildControlHeight": False,
                                                         "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}], active=False),
    ]
    # What wakes a conversation's waiting choices on the device in use; the choice menu shows and words it.
    choice_wake = obj("ChoiceWake", [rect((0, -64), (1000, 56)), image((0, 0, 0, 0.45), raycast=False)], [
        obj("Text", [rect((0, 0), (980, 56)), {"type": "RichTextLabel", "Text": "", "FontSize": 26, "Alignment": "Center",
                                               "Color": colour("#F4F1DE"), "RaycastTarget": False}])], active=False)
    return obj("ButtonPrompts", [rect((0, -60), (1000, 140), (0.5, 1), (0.5, 1), (0.5, 1)), {
        "type": "ButtonUIPrompt", "ButtonDictAsset": "GUI/ButtonDict",
        "UpperParent": ref(IN_GAME + "/ButtonPrompts/UpperParent"), "UpperBG": ref(IN_GAME + "/ButtonPrompts/UpperBG"),
        "LowerParent": ref(IN_GAME + "/ButtonPrompts/LowerParent"), "LowerBG": ref(IN_GAME + "/ButtonPrompts/LowerBG"),
        "UpOrDownButton": "Templates/Prompts/UpOrDown",
        "ChoiceWake": ref(IN_GAME + "/ButtonPrompts/ChoiceWake"),
        "ChoiceWakeText": ref(IN_GAME + "/ButtonPrompts/ChoiceWake/Text", "RichTextLabel")}],
        bar("Upper", 0) + bar("Lower", -64) + [choice_wake])


def _slot(path, i, mouse):
    """One bag slot: a frame that is the button, the item's picture and the slot's bag item."""
    me = f"{path}/Slot{i}"
    use = [] if mouse else [call(me, "GUIItemButton", "Use")]
    comps = [rect(((i - (SLOTS - 1) / 2) * 84, 0), (76, 76)), image("#2A2A36"),
             dict({"type": "Button", "Interactable": False, "Colors": {"SelectedColor": "#FFC83C"}, "OnClick": use},
                  **({"Navigation": "None"} if mouse else {})),  # the mouse's bar: pads use the bag canvas
             {"type": "Item", "inBag": True, "SlotIndex": i, "shouldDestroyKey": False},
             {"type": "ItemCanvasSlot", "ItemImage": ref(me + "/Picture", "Image"), "Item": ref(me, "Item"), "ItemSelectable": ref(me, "Button")},
             {"type": "MouseItemButton"} if mouse else {"type": "GUIItemButton"}]
    return obj(f"Slot{i}", comps, [obj("Picture", [rect((0, 0), (64, 64)), image("#FFFFFF", raycast=False, enabled=False)])])


def _bag(name, path, mouse, detail):
    slots = [_slot(path, i, mouse) for i in range(SLOTS)]
    view = {"type": "ItemBagUI", "itemList": [ref(f"{path}/Slot{i}") for i in range(SLOTS)], "useDetailICON": detail,
            "ItemDescBG": ref(path + "/NameBox"), "ItemDescText": ref(path + "/NameBox/Name", "RichTextLabel")}
    name_box = obj("NameBox", [rect((0, -70), (420, 44)), image((0, 0, 0, 0.6), raycast=False)],
                   [label("Name", "", (0, 0), (400, 44), 24)], active=False)
    # The bag's backing takes the pointer: a click between its slots is not a click on the world.
    comps = [rect((0, -300 if not mouse else 0), (SLOTS * 84 + 20, 96)), image((0.08, 0.08, 0.12, 0.85)), view]
    if not mouse:  # pads and keys need a selected slot
        comps += [{"type": "CanvasGroup", "Alpha": 1}, focus(path, path + "/Slot0")]
    return obj(name, comps, slots + [name_box])


def pad_bag():
    """The pad's bag, inside the item canvas that the item button opens: Submit on a slot uses its item."""
    return _bag("PadBag", IN_GAME + "/ItemCanvas/PadBag", mouse=False, detail=True)


def pad_bag_reach():
    """On a HUD tool: with the bag open on a pad (or keys), a direction from the slots reaches the tool and Submit
    uses it on the zone in front, like a bag item."""
    return {"type": "JoinFocusCanvas", "FocusCanvasGroup": ref(IN_GAME + "/ItemCanvas/PadBag", "CanvasGroup")}


# The HUD buttons that pads press with buttons of their own (skill, item, notebook, hint talk): off their navigation,
# so that a direction from the open bag's slots finds the tools and nothing else.
POINTER_ONLY = {"PipaSkill", "LanternBtn", "DLCFu", "DLCLock", "BagBtn", "NotebookIcon", "HintTalkBtn"}


def pad_navigation(hud):
    """Takes the pointer-only HUD buttons among `hud` (and their children) off pad and key navigation."""
    def walk(o):
        if o.get("name") in POINTER_ONLY:
            for c in o["components"]:
                if c["type"] == "Button":
                    c["Navigation"] = "None"
        for child in o.get("children", []):
            walk(child)
    for o in hud:
        walk(o)
    return hud


def mouse_bag_bar():
    """The mouse's bag bar above the top edge: it slides down under the pointer; items are dragged out of it."""
    path = IN_GAME + "/MouseBagBar"
    bag = _bag("MouseBag", path + "/MouseBag", mouse=True, detail=False)
    bag["components"][0] = rect((0, 10), (SLOTS * 84 + 20, 96))
    # At rest the bar stands just above the top edge with only its handle showing; it slides 140 down.
    handle = obj("Handle", [rect((0, -84), (120, 24)), image("#6A6A80")])
    return obj("MouseBagBar", [rect((0, 0), (SLOTS * 84 + 40, 140), (0.5, 1), (0.5, 1), (0.5, 0)), image((0, 0, 0, 0.01)), {
        "type": "CanvasEvents", "ItemDesc": ref(path + "/MouseBag/NameBox/Name", "RichTextLabel"), "ItemDescBG": ref(path + "/MouseBag/NameBox"),
        "UpBtn": ref(path + "/Handle"), "image": ref(path + "/Handle", "Image")}], [bag, handle])


def cursor_follower():
    return obj("MouseCursor", [{"type": "MouseCursor", "cursorItemIcon": ref(IN_GAME + "/CursorIcon")}])


def fields():
    """The facade's fields for these parts."""
    f = {"ButtonUI": ref(IN_GAME + "/ButtonPrompts", "ButtonUIPrompt"),
         "ItemBagUIList": [ref(IN_GAME + "/ItemCanvas/PadBag", "ItemBagUI"), ref(IN_GAME + "/MouseBagBar/MouseBag", "ItemBagUI")]}
    for c in CURSORS:
        f[c] = "Sprites/Prompts/" + c
    return f
