"""The investigation demo of "13-当前0-调查阿绣": things to pick up (enough to fill the bag), a locked box, two
doors at one place with a notice board in front, stairs that take the follower along, a lamp to carry and a dark
corner that wants it, a workbench with the crafting panel, a warm stone that gives a sense item, a sign that
answers the pointer, a shrine granting the pipa beside ghost fires, and a log for the fire and the axe.
scenes/level_scenes.py adds these to the level. Ground level is y = 0, the hill's top y = 1.5 from x 8.1 to 11.6."""
from lib.scene_kit import world, obj, rect, image, label, ref, call, colour, canvas, localised, vec, focus

TILE = 0.64
WHITE = "Sprites/Demo/WhiteSquare"


def _pic(name, size, c, sprite=WHITE, y=0.0):
    return world(name, [{"type": "SpriteRenderer", "Sprite": sprite, "Color": colour(c), "SortingOrder": 2}],
                 position=(0, y), scale=(size[0] / TILE, size[1] / TILE) if sprite == WHITE else (size[0], size[1]))


def thing(name, item_id, x, y, c, kind="item", cursor="interact", size=(0.4, 0.4), zone_size=(0.7, 0.9), events=(),
          extra_item=None, extra_zone=None, children=(), usage="Prompt_Look"):
    """A scene item at (x, y) (its feet) with a picture and its interaction zone; `events` are its reaction event lists."""
    item = {"type": "Item", "ItemID": item_id}
    if events:
        item["events"] = [list(e) for e in events]
    item.update(extra_item or {})
    zone = {"type": "ItemZone", "_zone_type": kind, "_cursorType": cursor, "ButtonInfos": [{"Button": "A", "ButtonUsage": usage}]}
    zone.update(extra_zone or {})
    zone_obj = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(*zone_size), "Offset": vec(0, zone_size[1] / 2)}, zone],
                     [world("Prompt", position=(0, zone_size[1] + 0.35))])
    zone["_PromptPosition_"] = ref(f"{name}/Zone/Prompt")
    return world(name, [item], [_pic("Picture", size, c, y=size[1] / 2), zone_obj] + list(children), position=(x, y))


def pickup(name, item_id, x, y=0.0, c="#D8C070", strict=False):
    return thing(name, item_id, x, y, c, cursor="pick", extra_item={"useStrictRange": True} if strict else None, usage="Prompt_Pick")


def rope_pickup():
    """The rope (id 3) never goes into the bag: its pick says where it went instead of leaving the player to look."""
    rope = pickup("Rope", 3, -8.9, c="#A08060")
    rope["components"][0]["PickUpEvent"] = [call("PickUpLines", "DialogueEventUI", "SetHintWithKey", "RopeTakenHint")]
    return rope


def door_pair(x):
    """An up and a down door at one place (the stick chooses) and a notice board in front of them."""
    up = thing("UpDoor", 0, x, 0, "#5A7A9A", kind="doorUpTeleport", cursor="up", size=(0.5, 1.6), zone_size=(0.6, 1.8),
               extra_zone={"TelePortTargetPos": ref("UpDoorTarget")}, usage="Prompt_Enter")
    down = thing("DownDoor", 0, x, 0, "#3A4A5A", kind="doorDownTeleport", cursor="down", size=(0.5, 0.4), zone_size=(0.6, 0.5),
                 extra_zone={"TelePortTargetPos": ref("DownDoorTarget")}, usage="Prompt_Enter")
    return [up, down, world("UpDoorTarget", position=(9.8, 2.6)), world("DownDoorTarget", position=(-8.6, 1.0))]


def craft_canvas():
    """The crafting panel (hidden until the workbench opens it): three slots, Craft and Close."""
    p = "CraftCanvas/CraftPanel/Row"
    slot = lambda i: obj(f"Slot{i}", [rect(((i - 1) * 120, 20), (100, 100)), image("#2A2A36"),
                                       {"type": "Button", "Interactable": True, "OnClick": [call(f"{p}/Slot{i}", "ItemUIButton", "putItem")]},
                                       {"type": "ItemUIButton", "craftItemSlot": i}],
                         [obj("Picture", [rect((0, 0), (80, 80)), image((1, 1, 1, 0), raycast=False)])])
    craft = obj("Craft", [rect((-110, -90), (200, 56)), image("#E8E8F0"),
                          {"type": "Button", "Interactable": True, "OnClick": [call(p + "/Craft", "ItemUIButton", "craftItem")]},
                          {"type": "ItemUIButton", "craftItem1": ref(p + "/Slot0/Picture", "Image"),
                           "craftItem2": ref(p + "/Slot1/Picture", "Image"), "craftItem3": ref(p + "/Slot2/Picture", "Image")}],
                [label("Label", "", (0, 0), (200, 56), 26, "#202028", key="Prompt_Craft")])
    close = obj("Close", [rect((110, -90), (200, 56)), image("#E8E8F0"),
                          {"type": "Button", "Interactable": True, "OnClick": [call(p + "/Close", "ItemUIButton", "ClosePanel")]},
                          {"type": "ItemUIButton", "ReturnCraftItems": True}],
                [label("Label", "", (0, 0), (200, 56), 26, "#202028", key="CraftClose")])
    row = obj("Row", [rect((0, 0), (460, 260)), {"type": "CanvasGroup", "Alpha": 1, "Interactable": False}, focus(p, p + "/Slot0")],
              [slot(0), slot(1), slot(2), craft, close])
    # A puzzle panel: play waits while it is open, and the bag opens over it.
    panel = obj("CraftPanel", [rect((0, 60), (500, 300)), image((0.1, 0.1, 0.14, 1)),
                               {"type": "PuzzleBase", "AllowItemCanvas": True, "ShowMingXin": False, "FocusCanvasGroup": ref(p, "CanvasGroup"),
                                "CloseBtn": ref(p + "/Close", "Button")}], [row], active=False)
    # The answer of the notice board: its text and a button that gives the charm.
    resp = obj("SenseResp", [rect((0, -200), (600, 160)), image((0.1, 0.1, 0.14, 1)),
                             {"type": "SenseRespPanel", "SenseRespText": "", "SenseRespItem": 13,
                              "SenseUIText": ref("CraftCanvas/SenseResp/Text", "RichTextLabel"), "SenseRespBtn": ref("CraftCanvas/SenseResp/Take")}], [
        label("Text", "", (0, 30), (560, 60), 24, key="NoticeText"),
        obj("Take", [rect((-90, -40), (160, 48)), image("#E8E8F0"),
                     {"type": "Button", "Interactable": True, "OnClick": [call("CraftCanvas/SenseResp", "SenseRespPanel", "AcquireSenseItem"),
                                                                          call("CraftCanvas/SenseResp/Take", "GameObject", "SetActive", False)]}],
            [label("Label", "", (0, 0), (160, 48), 22, "#202028", key="Prompt_Pick")]),
        obj("Done", [rect((90, -40), (160, 48)), image("#E8E8F0"),
                     {"type": "Button", "Interactable": True, "OnClick": [call("CraftCanvas/SenseResp", "GameObject", "SetActive", False)]}],
            [label("Label", "", (0, 0), (160, 48), 22, "#202028", key="CraftClose")]),
    ], active=False)
    return canvas("CraftCanvas", [panel, resp], sorting=5)


def ghost_fire(name, x, y):
    return world(name, [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/Circle", "Color": colour("#7FD8FF"), "SortingOrder": 3},
                        {"type": "Animator", "Controller": "animators/ghost_fire"}], tag="ghost_fire", position=(x, y), scale=(0.4, 0.4))


def investigation_demo():
    """Everything of the demo, left to right along the hero's way."""
    hidden_flower = pickup("Flower", 15, 9.4, 1.5, "#E090B0")
    hidden_flower["active"] = False
    comb = pickup("Comb", 14, -6.4, 0, "#B08060")
    comb["active"] = False
    follower = world("Follower", [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": colour("#E0C080"), "SortingOrder": 4}],
                     [world("Walker", [{"type": "AISimpleWalk", "Speed": 0}])], position=(-8.8, 0.45), scale=(0.35 / TILE, 0.9 / TILE))
    return [
        world("SkillManager", [{"type": "SkillManager", "PipaPrefab": None}]),
        follower,
        # The start (-8; the ending waits at the drop's edge): a coin to be stood on exactly, the rope (id 3: never carried), the key beside its locked box.
        pickup("Coin", 11, -8.4, strict=True),
        rope_pickup(),
        world("PickUpLines", [{"type": "DialogueEventUI"}]),
        pickup("Key", 51, -7.6, c="#E0D060"),  # within reach of the start: the first thing a click there takes
        thing("Box", 50, -6.75, 0, "#8A5A3A", size=(0.6, 0.5), usage="Prompt_Open",
              events=[[call("Box/Picture", "GameObject", "SetActive", False), call("Comb", "GameObject", "SetActive", True)]]),
        comb,
        *door_pair(-5.6),
        thing("Notice", 81, -4.9, 0, "#C0A070", size=(0.6, 0.8), events=[[call("CraftCanvas/SenseResp", "GameObject", "SetActive", True),
                                                                          call("CraftCanvas/SenseResp", "SenseRespPanel", "OpenPanel")]]),
        pickup("Oil", 31, -4.3), pickup("Wick", 32, -3.7),
        # Past the villager: herb, water, shade and bowl.
        pickup("Herb", 5, 1.0, c="#70B060"), pickup("Water", 17, 1.8, c="#80B0E0"),
        pickup("Shade", 33, 2.6), pickup("Bowl", 30, 3.4, c="#E8E8F0"),
        # On the hill: the lamp, the dark corner that wants it, the warm stone, wood chips.
        thing("Lamp", 60, 8.6, 1.5, "#FFD070", kind="equip", size=(0.25, 0.4), usage="Prompt_Equip"),
        thing("DarkCorner", 61, 9.4, 1.5, "#202028", size=(0.6, 0.6), extra_zone={"checkEquipItem": True},
              events=[[call("Flower", "GameObject", "SetActive", True), call("DarkCorner/Picture", "GameObject", "SetActive", False)]]),
        hidden_flower,
        thing("WarmStone", 80, 10.2, 1.5, "#A09090", size=(0.4, 0.3), children=[world("Sense", [{"type": "SenseItem", "item_id": 12}])],
              events=[[call("WarmStone/Sense", "SenseItem", "Get")]]),
        pickup("Chips", 41, 11.0, 1.5),
        # Down the hill: glue and nails, the workbench, the sign that answers the pointer; then the log.
        pickup("Glue", 42, 12.4, 1.22), pickup("Nails", 43, 13.3, 0.89),
        thing("Workbench", 70, 14.1, 0.6, "#7A6A50", size=(0.8, 0.5), usage="Prompt_Craft",
              events=[[call("CraftCanvas/CraftPanel", "GameObject", "SetActive", True)]]),
        world("PointerSign", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.0, 1.0]},
                              {"type": "ItemZoneMouseEvent",
                               "OnMouseOverEvent": [call("PointerSign/Caption", "GameObject", "SetActive", True)],
                               "OnMouseExitEvent": [call("PointerSign/Caption", "GameObject", "SetActive", False)]}],
              [_pic("Post", (0.1, 1.0), "#8A7A5A", y=0.0),
               world("Caption", [{"type": "TextLabel", "Text": "", "FontSize": 0.26, "Color": colour("#F4F1DE"), "SortingOrder": 5},
                                 localised("PointerSignText")], active=False, position=(0, 0.9))], position=(14.9, 0.8)),
        thing("Log", 95, 15.9, 0, "#6A4A2A", size=(0.9, 0.3),
              events=[[call("Log/Picture", "GameObject", "SetActive", False), call("Log/Zone", "GameObject", "SetActive", False)],
                      [call("Log/Picture", "GameObject", "SetActive", False), call("Log/Zone", "GameObject", "SetActive", False)]]),
        thing("Shrine", 90, 16.5, 0, "#B04040", cursor="important", size=(0.5, 0.9), events=[[call("SkillManager", "SkillManager", "EnablePipa", True), call("SkillManager", "SkillManager", "EnableFire"),
                      call("SkillManager", "SkillManager", "EnableAxe")]]),
        ghost_fire("GhostFire1", 16.9, 1.3), ghost_fire("GhostFire2", 17.2, 1.0),
        thing("Stairs", 0, 17.1, 0, "#909090", kind="teleport", cursor="up", size=(0.4, 0.6), zone_size=(0.5, 0.8),
              extra_zone={"TelePortTargetPos": ref("StairsTarget")}, usage="Prompt_Enter"),
        world("StairsTarget", position=(-7.8, 1.0)),
        craft_canvas(),
    ]


def chapter_skill_demo():
    """The chapter scene's skill target: standing at the stone lets the skill button fire the element and lock skills."""
    return [
        world("SkillManager", [{"type": "SkillManager", "PipaPrefab": None}]),
        world("SkillTarget", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4], "Offset": [0, 1.2]}, {"type": "ChapterSkillReach"}],
              [_pic("Stone", (0.8, 1.0), "#7A8AA0", y=0.5),
               world("Caption", [{"type": "TextLabel", "Text": "", "FontSize": 0.26, "Color": colour("#F4F1DE"), "SortingOrder": 5},
                                 localised("SkillTargetSign")], position=(0, 1.6))], position=(1.5, 0)),
    ]
