"""The quests on the hill of "15-记忆关卡-劝说阿绣" (x 4.3 to 17.3): up the rise the nest's charms, the scroll, the
mirror and the powder, each filling the battle list as it is picked up; on the top the spider nest of seven slots;
down the slope the four relics and their altar, then two venom sources; on the flat the ghost market (the
medicine, hair and wine sellers, whose errands cross them off the list of the missing) and the betting stall, which
leaves once the three errands are done. scenes/level_scenes.py adds these to the level."""
import math
from lib.scene_kit import world, obj, rect, image, label, ref, call, colour, canvas, dump, focus, BUTTON_TINTS
from scenes.parts.investigation_level import thing, pickup, TILE, WHITE
from scenes.parts.people_kit import body as person_body

SLOPE = math.tan(math.radians(20))
MARKET_GRAPH = "StateGraphs/MemoryLevel/GhostMarket"
ALTAR = "AltarCanvas/AltarPanel"
ROW = ALTAR + "/Row"
RELICS = [(243, "AltarYin"), (233, "AltarYang"), (238, "AltarShen"), (244, "AltarHun")]
BATTLE = [(4, "BattleYuPei"), (258, "BattleZiXue"), (266, "BattleDing"), (267, "BattleBao")]
NEST_X, NEST_STEP = 8.5, 0.45


def ground(x):
    """The height of the hill's surface at x."""
    if x <= 4:
        return 0.0
    if x <= 8.12:
        return (x - 4) * SLOPE
    if x <= 11.62:
        return 1.5
    return max(0.0, 1.5 - (x - 11.62) * SLOPE)


def caption(name, key, pos, size=0.2, c="#F4F1DE", active=True):
    from lib.scene_kit import localised
    return world(name, [{"type": "TextLabel", "Text": "", "FontSize": size, "Color": colour(c), "SortingOrder": 6}, localised(key)],
                 active=active, position=pos)


def bar(name, pos, length, c, active=False):
    return world(name, [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": colour(c), "SortingOrder": 7}],
                 active=active, position=pos, scale=(length / TILE, 0.04 / TILE))


def battle_list():
    """A board over the rise: the four things to gather, each ticked when picked up, and "ready" when all are in."""
    x, y = 5.4, 3.3
    rows = [caption("Title", "BattleTitle", (0, 0.35), 0.22, "#FFC83C")]
    for i, (_, key) in enumerate(BATTLE):
        rows += [caption(key, key, (0, -0.05 - 0.3 * i)), bar("Tick" + str(i), (0, -0.05 - 0.3 * i), 1.0, "#70D070")]
    rows.append(caption("Ready", "BattleReady", (0, -1.3), 0.22, "#70D070", active=False))
    return world("BattleList", [{"type": "PrepareForBattleQuest", "collectedEvent": [call("BattleList/Ready", "GameObject", "SetActive", True)]}],
                 rows, position=(x, y))


def battle_pickup(name, item_id, x, c):
    """A pickup whose pick-up event tells the battle list (only the battle items tick a line)."""
    p = pickup(name, item_id, x, ground(x), c)
    events = [call("BattleList", "PrepareForBattleQuest", "ItemCollected", item_id)]
    tick = next((i for i, (bid, _) in enumerate(BATTLE) if bid == item_id), None)
    if tick is not None:
        events.append(call(f"BattleList/Tick{tick}", "GameObject", "SetActive", True))
    p["components"][0]["PickUpEvent"] = events
    return p


def nest():
    """Seven slots on the hill's top: each an item (300) whose zone puts the hand's item in or takes it out."""
    slots = []
    for i in range(7):
        s = f"Nest/Slot{i}"
        slot = thing(f"Slot{i}", 300, NEST_STEP * i, 0, "#5A5A6A", size=(0.36, 0.36), zone_size=(0.4, 0.8),
                     events=[[call(s, "SpiderNestSlot", "PutItem")]], extra_item={"shouldDestroyKey": False}, usage="Prompt_Look",
                     children=[caption("Mirror", "NestMirror", (0, 0.18), 0.2, "#202028", active=False),
                               caption("Scroll", "NestScroll", (0, 0.18), 0.2, "#202028", active=False)])
        zone = next(c for ch in slot["children"] if ch["name"] == "Zone" for c in ch["components"] if c["type"] == "ItemZone")
        zone["_PromptPosition_"] = ref(s + "/Zone/Prompt")  # the slot sits under the nest
        slot["components"].append({"type": "SpiderNestSlot", "itemZone": ref(s + "/Zone", "ItemZone"),
                                   "spriteRenderer": ref(s + "/Picture", "SpriteRenderer"),
                                   "originalColor": "#5A5A6A", "dingColor": "#5A8FE0", "boomColor": "#E05A4A",
                                   "getItemEvent": [call(s + "/Mirror", "GameObject", "SetActive", False),
                                                    call(s + "/Scroll", "GameObject", "SetActive", False)],
                                   "yuPeiItemEvent": [call(s + "/Mirror", "GameObject", "SetActive", True)],
                                   "scrollItemEvent": [call(s + "/Scroll", "GameObject", "SetActive", True)]})
        slots.append(slot)
    mid = NEST_STEP * 3
    quest = {"type": "SpiderNestQuest", "slots": [ref(f"Nest/Slot{i}", "SpiderNestSlot") for i in range(7)],
             "completeEvent": [call("Nest/Solved", "GameObject", "SetActive", True), call("Nest", "SpiderNestQuest", "ActiveMouseInteract", False)]}
    return world("Nest", [quest], slots + [
        caption("Rules", "NestSign", (mid, 3.05), 0.17),
        caption("Legend", "NestLegend", (mid, 2.45), 0.16, "#C8D0E0"),
        caption("Solved", "NestSolved", (mid, 2.1), 0.24, "#FFC83C", active=False)], position=(NEST_X, 1.5))


def altar_canvas():
    """The altar's panel: four sockets, each taking its relic from the bag, the state of the market, and Close."""
    def socket(i, item_id, key):
        p = f"{ROW}/Socket{i}"
        return obj(f"Socket{i}", [rect(((i - 1.5) * 130, 30), (110, 110)), image("#2A2A36"),
                                  {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS, "OnClick": [call(p, "MagicItemButton", "PutItem")]},
                                  {"type": "MagicItemButton", "itemId": item_id, "button": ref(p, "Button"), "itemImage": ref(p + "/Picture", "Image"),
                                   "itemRenderer": ref(f"Altar/Relic{i}", "SpriteRenderer")}],
                   [obj("Picture", [rect((0, 0), (84, 84)), image("#FFFFFF", raycast=False, Sprite=f"item/ui/{item_id}", enabled=False)]),
                    label("Label", "", (0, -72), (120, 30), 22, "#F4F1DE", key=key)])
    close = obj("Close", [rect((0, -140), (200, 56)), image("#E8E8F0"), {"type": "Button", "Interactable": True, "Colors": BUTTON_TINTS}],
                [label("Label", "", (0, 0), (200, 56), 26, "#202028", key="CraftClose")])
    row = obj("Row", [rect((0, 0), (620, 420)), {"type": "CanvasGroup", "Alpha": 1, "Interactable": False}, focus(ROW, ROW + "/Socket0")],
              [socket(i, rid, key) for i, (rid, key) in enumerate(RELICS)] + [close])
    status = [label("Title", "", (0, 170), (600, 50), 32, "#FFC83C", key="AltarTitle"),
              label("Hint", "", (0, 125), (600, 40), 22, "#C8D0E0", key="AltarHint"),
              label("Working", "", (0, -70), (600, 36), 22, "#E0A070", key="AltarWorking", active=False),
              label("Awake", "", (0, -70), (600, 36), 22, "#70D070", key="AltarAwake", active=False),
              label("Solved", "", (0, -100), (600, 36), 24, "#FFC83C", key="AltarSolved", active=False)]
    quest = {"type": "ResurrectMagicItemQuest", "itemButtons": [ref(f"{ROW}/Socket{i}", "MagicItemButton") for i in range(4)],
             "startCheckWorkingEvent": [call(ALTAR + "/Working", "GameObject", "SetActive", True), call(ALTAR + "/Awake", "GameObject", "SetActive", False)],
             "startCheckCompleteEvent": [call(ALTAR + "/Awake", "GameObject", "SetActive", True), call(ALTAR + "/Working", "GameObject", "SetActive", False)],
             "solveEvent": [call(ALTAR + "/Solved", "GameObject", "SetActive", True), call("Altar/Revived", "GameObject", "SetActive", True)]}
    panel = obj("AltarPanel", [rect((0, 40), (660, 440)), image((0.1, 0.1, 0.14, 1)),
                               {"type": "PuzzleBase", "AllowItemCanvas": True, "ShowMingXin": False, "puzzleID": "quest_altar",
                                "FocusCanvasGroup": ref(ROW, "CanvasGroup"), "CloseBtn": ref(ROW + "/Close", "Button"),
                                "openEvent": [call(ALTAR, "ResurrectMagicItemQuest", "Initialise")]}, quest],
                status + [row], active=False)
    return canvas("AltarCanvas", [panel], sorting=5)


def altar(x):
    """The altar in the world: its zone opens the panel; the relics placed there show on it."""
    # Each relic's place above the altar takes a click of its own: with no relic in hand it asks the bag, like its
    # socket in the panel, and the relic chosen there is placed (the socket's picture is this one's). The row stands
    # clear of the altar's zone and the pointer's reach of it, so the bag's relic goes to the place, not the zone.
    def place(i, rid):
        me = f"Altar/Relic{i}"
        mark = world("Mark", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#2A2A36", "SortingOrder": 2}],
                     scale=(0.47, 0.47))
        return world(f"Relic{i}", [{"type": "SpriteRenderer", "Sprite": f"item/ui/{rid}", "SortingOrder": 3, "enabled": False},
                                   {"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.3, 0.3]},
                                   {"type": "MagicItemButton", "itemId": rid, "itemRenderer": ref(me, "SpriteRenderer"),
                                    "puzzleController": ref(ALTAR, "ResurrectMagicItemQuest")}],
                     [mark], position=((i - 1.5) * 0.22, 1.45), scale=(0.6, 0.6))
    relics = [place(i, rid) for i, (rid, _) in enumerate(RELICS)]
    a = thing("Altar", 320, x, ground(x), "#8A6A9A", size=(0.9, 0.6), zone_size=(1.0, 1.0), usage="Prompt_Open",
              events=[[call(ALTAR, "GameObject", "SetActive", True)]],
              children=relics + [caption("Sign", "QuestAltarSign", (0, 1.95), 0.18),
                                 caption("Revived", "AltarSolved", (0, 2.3), 0.18, "#FFC83C", active=False)])
    return a


def venom_source(name, x):
    v = thing(name, 310, x, ground(x), "#70C060", size=(0.3, 0.5), usage="Prompt_Pick",
              events=[[call(name, "VenomCollect", "Collect")]], children=[caption("Sign", "VenomSign", (0, 1.1), 0.16)])
    v["components"].append({"type": "VenomCollect", "emptySprite": "Sprites/Demo/Circle", "itemZone": ref(name + "/Zone", "ItemZone")})
    return v


def market():
    """The three sellers (their errands set the market's flags through its graph) and the betting stall."""
    dump(f"content/{MARKET_GRAPH}.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"yao": "Yao", "hair": "Hair", "jiu": "Jiu"}},
        {"name": "Yao", "actions": [
            {"type": "SetProperty", "root": "GameData", "path": "ghostMarketQuestTracker.yaoQuestVenom", "value": "true"},
            {"type": "SetProperty", "root": "GameData", "path": "ghostMarketQuestTracker.yaoQuestFinished", "value": "true"},
            {"type": "CallMethod", "target": 1, "component": "QuestMissingPeople", "method": "CrossPerson", "argument": "0"},
            {"type": "CallMethod", "target": 0, "component": "GhostMarketQuest", "method": "CheckComplete"}],
         "transitions": {"hair": "Hair", "jiu": "Jiu"}},
        {"name": "Hair", "actions": [
            {"type": "SetProperty", "root": "GameData", "path": "ghostMarketQuestTracker.hairQuestFinished", "value": "true"},
            {"type": "CallMethod", "target": 1, "component": "QuestMissingPeople", "method": "CrossPerson", "argument": "1"},
            {"type": "CallMethod", "target": 0, "component": "GhostMarketQuest", "method": "CheckComplete"}],
         "transitions": {"yao": "Yao", "jiu": "Jiu"}},
        {"name": "Jiu", "actions": [
            {"type": "SetProperty", "root": "GameData", "path": "ghostMarketQuestTracker.jiuQuestFinished", "value": "true"},
            {"type": "CallMethod", "target": 1, "component": "QuestMissingPeople", "method": "CrossPerson", "argument": "2"},
            {"type": "CallMethod", "target": 0, "component": "GhostMarketQuest", "method": "CheckComplete"}],
         "transitions": {"yao": "Yao", "hair": "Hair"}}]})

    def seller(name, item_id, x, person, event, key, sign_y):
        s = thing(name, item_id, x, 0, "#FFFFFF", size=(0.34, 0.9), zone_size=(0.34, 1.0), usage="Prompt_Talk",
                  events=[[call("GhostMarket", "StateGraph", "SendEvent", event), call(name + "/Zone", "GameObject", "SetActive", False)]],
                  children=[caption("Sign", key, (0, sign_y), 0.14)])
        s["children"] = [person_body(world, person, 0, name="Picture") if c["name"] == "Picture" else c for c in s["children"]]
        return s
    names = ["MissingYao", "MissingHair", "MissingJiu"]
    board = world("MissingList", [{"type": "QuestMissingPeople", "CrossLines": [ref(f"MissingList/Cross{i}") for i in range(3)]},
                                  {"type": "Notebook", "MissingQuest": ref("MissingList", "QuestMissingPeople")}],
                  [caption("Title", "MissingTitle", (0, 0.3), 0.2, "#FFC83C")]
                  + [caption(k, k, (0, -0.05 - 0.26 * i), 0.16) for i, k in enumerate(names)]
                  + [bar(f"Cross{i}", (0, -0.05 - 0.26 * i), 0.9, "#E05A4A") for i in range(3)], position=(15.3, 3.5))
    stall = thing("Stall", 340, 16.95, 0, "#C08040", size=(0.3, 0.7), zone_size=(0.3, 1.0), usage="Prompt_Look",
                  events=[[call("GhostMarket", "GhostMarketQuest", "InitBet"), call("Stall/Bet", "GameObject", "SetActive", True)]],
                  children=[caption("Sign", "StallSign", (0, 1.7), 0.14), caption("Bet", "StallBet", (0, 1.95), 0.13, "#C8D0E0", active=False)])
    graph = world("GhostMarket", [{"type": "StateGraph", "GraphPath": MARKET_GRAPH, "References": [ref("GhostMarket"), ref("MissingList")]},
                                  {"type": "GhostMarketQuest", "YaBaoTanZi": [ref("Stall")],
                                   "completeEvent": [call("GhostMarket", "GhostMarketQuest", "FinishTangRenQuest")]}])
    return [graph, board, stall,
            seller("Yao", 330, 15.8, "seller_yao", "yao", "MissingYao", 1.1),
            seller("Hair", 331, 16.2, "seller_hair", "hair", "MissingHair", 1.4),
            seller("Jiu", 332, 16.58, "seller_jiu", "jiu", "MissingJiu", 1.1)]


def quest_demo():
    """Everything of the quests, left to right along the hill."""
    rise = [("Ding1", 266, 4.5), ("Bao1", 267, 4.95), ("Ding2", 266, 5.4), ("Bao2", 267, 5.85),
            ("Ding3", 266, 6.3), ("Scroll", 268, 6.75), ("Powder", 258, 7.2), ("Mirror", 4, 7.65)]
    colours = {266: "#5A8FE0", 267: "#E05A4A", 268: "#E8D8A0", 258: "#9A60C0", 4: "#C0A070"}
    relics = [("Yin", 243, 11.95, "#404058"), ("Yang", 233, 12.4, "#F0E0A0"), ("Shen", 238, 12.85, "#FFD070"), ("Hun", 244, 13.3, "#90B0D0")]
    return ([battle_list()] + [battle_pickup("Quest" + n, i, x, colours[i]) for n, i, x in rise] + [nest()]
            + [pickup("Relic" + n, i, x, ground(x), c) for n, i, x, c in relics]
            + [altar(13.9), altar_canvas(), venom_source("VenomA", 14.6), venom_source("VenomB", 15.15)] + market())
