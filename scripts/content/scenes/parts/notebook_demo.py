"""The notebook's demo in "13-当前0-调查阿绣": a letter that unlocks clues (the book opens at the last), footprints whose
graph unlocks one clue with the banner and one after a delay, the villager's conversation ending in a glossary
term, and two rare plants collected into the garden display (its template, the hand and the garden's graph)."""
from lib.scene_kit import world, ref, colour, vec, dump, write_template, write_scene, localised
from scenes.parts import build_list

build_list.add("38-交界右侧")

TILE = 0.64  # the white square sprite is 64 pixels at 100 pixels per unit
SQUARE = "Sprites/Demo/WhiteSquare"


def unlock(entry, hint=-1, delay=0):
    a = {"type": "UnlockBookEntry", "entryId": entry, "hintPeriod": hint}
    if delay:
        a["unlockDelay"] = delay
    return a


def once_graph(rel, actions):
    """A graph that runs its actions the first time the hero walks in."""
    dump(f"content/{rel}.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"enter": "Run"}},
        {"name": "Run", "actions": actions}]})
    return rel


def square(name, c, size, pos=(0, 0), comps=(), active=True):
    return world(name, [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour(c), "SortingOrder": 5}] + list(comps),
                 position=pos, scale=(size[0] / TILE, size[1] / TILE), active=active)


def spot(name, x, y, c, graph, extra=()):
    """A small thing by the way that the hero walks into; its graph does the rest."""
    pic = square(name + " picture", c, (0.5, 0.5))
    return world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.8, 2.4)}, *extra,
                        {"type": "StateGraph", "GraphPath": graph}, {"type": "PlayerTriggerEvent", "EventName": "enter"}],
                 [pic], position=(x, y))


LETTER = [unlock(i) for i in (1004, 1005, 1006, 1007, 1008, 1009, 751, 753, 1201, 1212, 1501, 1502, 1503, 1504)] + [unlock(1001, 0)]
FOOTPRINTS = [unlock(1002, 0), unlock(1003, -1, 2)]


def plant(name, x, y, c):
    collect = {"type": "CollectPlant", "flower": name, "prefabPosition": ref("GardenPlace"), "handOffset": vec(1.2, 1.5, 0)}
    graph = once_graph(f"StateGraphs/Demo/Plant-{name}", [{"type": "CallMethod", "component": "CollectPlant", "method": "Collect"}])
    return spot(name, x, y, c, graph, [collect])


def demo_objects():
    """The scene's own objects of the notebook demo. The walk-in spots stand clear of the bag's things, whose
    pointer use a trigger over them would take: the letter and the footprints where the talk zone begins;
    the plants grow on the hill's rise."""
    return [
        # The letter also tells the way to pass unseen.
        spot("Letter", -3.0, 1.2, "#F4F1DE", once_graph("StateGraphs/Demo/NotebookLetter", LETTER + [
            {"type": "CallMethod", "component": "SkillEnabler", "method": "EnableInvis"}]), [{"type": "SkillEnabler"}]),
        spot("Footprints", -2.2, 1.2, "#8A6A4A", once_graph("StateGraphs/Demo/NotebookFootprints", FOOTPRINTS)),
        plant("彼岸花", 4.8, 1.5, "#D03030"),
        plant("雪莲", 6.2, 2.0, "#E8F0FF"),
        world("GardenPlace", position=(10, 4.5)),
    ]


def with_glossary_talk(objects, entry=752):
    """The villager's conversation ends in a glossary term: its zone's conversation hook unlocks it in place of the clue."""
    for o in objects:
        if o.get("name") == "Villager":
            for child in o.get("children", []):
                if child["name"] == "Zone":
                    comps = child["components"]
                    comps[:] = [c for c in comps if c["type"] != "ConversationEvents"]
                    comps.append({"type": "ConversationEvents", "unlockEntry": True, "entryId": entry, "hintPeriod": 0})
    return objects


# The garden: the twelve plants in the table's order, hidden until collected; its graph answers the plant's event.
GARDEN_PLANTS = ["彼岸花", "洞冥草", "山茶", "凤仙花", "晚香玉", "雪莲", "喇叭花", "兰花", "水晶兰", "荀草", "祝余", "蔷薇"]
GARDEN_EVENTS = {"彼岸花": ("bian", 1100), "雪莲": ("XueLian", 1106)}


def garden_graph():
    states = [{"name": "Idle", "transitions": {ev: name for name, (ev, _) in GARDEN_EVENTS.items()}}]
    for name, (_, entry) in GARDEN_EVENTS.items():
        i = GARDEN_PLANTS.index(name)
        call = lambda m, arg=None: dict({"type": "CallMethod", "component": "PlantCollectionShower", "method": m}, **({"argument": str(arg)} if arg is not None else {}))
        # The hand rises, a seed drops into the plant's place in the bed, and the plant grows where it landed.
        seed = {"type": "CallMethod", "component": "PlantMove", "method": "SelectPlant", "argument": name}
        states += [
            {"name": name, "actions": [call("CheckTurnPlayer"), call("HandUp"), {"type": "Wait", "time": 0.6}],
             "transitions": {"FINISHED": name + " sows"}},
            {"name": name + " sows", "actions": [seed, {"type": "Wait", "time": 0.7}], "transitions": {"FINISHED": name + " arrives"}},
        ]
        if name == "雪莲":
            # The snow lotus enters the book a moment after it shows. The graph waits rather than delaying the unlock:
            # a delayed unlock enters the book only and would not count the plant.
            states += [
                {"name": name + " arrives", "actions": [call("HandOpen"), call("GetPlant", i), {"type": "Wait", "time": 0.5}],
                 "transitions": {"FINISHED": name + " enters the book"}},
                {"name": name + " enters the book", "actions": [unlock(entry, 0), {"type": "Wait", "time": 1.5}],
                 "transitions": {"FINISHED": name + " leaves"}},
            ]
        else:
            states.append({"name": name + " arrives", "actions": [call("HandOpen"), call("GetPlant", i), unlock(entry, 0), {"type": "Wait", "time": 2}],
                           "transitions": {"FINISHED": name + " leaves"}})
        states += [
            {"name": name + " leaves", "actions": [call("HandDown"), {"type": "Wait", "time": 0.8}], "transitions": {"FINISHED": "End"}},
        ]
    states.append({"name": "End", "actions": [{"type": "CallMethod", "component": "PlantCollectionShower", "method": "ReturnState"},
                                             {"type": "ActivateGameObject", "target": -1, "activate": False}]})
    dump("content/StateGraphs/Demo/Garden.json", {"start": "Idle", "states": states})
    return "StateGraphs/Demo/Garden"


def garden_templates():
    plants = [square(n, "#3A6A3A" if i else "#D03030", (0.35, 0.5), (-2.2 + 0.4 * i, 0),
                     [{"type": "Animator", "Controller": "animators/garden"}] if i == 0 else [], active=False)
              for i, n in enumerate(GARDEN_PLANTS)]
    bed = square("Bed", "#5B4B3E", (5.2, 0.3), (0, -0.4))
    seed = square("Seed", "#E8C070", (0.14, 0.14), (0, 1.4))
    seed["components"][0]["SortingOrder"] = 7
    root = world("Garden", [{"type": "PlantCollectionShower", "plants": [ref("Garden/" + n) for n in GARDEN_PLANTS]},
                            {"type": "PlantMove", "plant": [ref("Garden/" + n) for n in GARDEN_PLANTS], "seed": ref("Garden/Seed"), "time": 0.5},
                            {"type": "StateGraph", "GraphPath": garden_graph()}], [bed] + plants + [seed])
    write_template("content/Templates/Garden.template.json", root)
    hand = world("GardenHand", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#E8C8A8"), "SortingOrder": 6},
                                {"type": "Animator", "Controller": "animators/garden"}], scale=(0.5 / TILE, 0.8 / TILE))
    write_template("content/Templates/GardenHand.template.json", hand)


def garden_scenes(level, sign):
    """The garden templates and the level the completed collection leads to: the garden's sky, its caption and a way
    back to the stone."""
    garden_templates()
    write_scene("content/Scenes/38-交界右侧.scene.json", level(
        "38-交界右侧", "garden_ckpt", "三生石", ("#1E3326", "#3E5A3A", "#5B7A4E"),
        [sign("GardenSign", "GardenComplete", (-7, 3.3), size=0.4),
         # A couplet either side of the sign, a custom of the Chinese editions only.
         *[world(name, [{"type": "TextLabel", "Text": "", "FontSize": 0.32, "Color": colour("#E8C070"), "Alignment": "Center",
                         "SortingOrder": 5}, localised(key), {"type": "OnEnableLocalizationObject", "lan_code": "cn", "lan_code2": "tcn"}],
                 position=(x, 2.5)) for name, key, x in (("CoupletLeft", "GardenCoupletLeft", -9), ("CoupletRight", "GardenCoupletRight", -5))],
         # And a seasonal line under it in the Japanese edition.
         world("SeasonLine", [{"type": "TextLabel", "Text": "", "FontSize": 0.28, "Color": colour("#E8C070"), "Alignment": "Center",
                               "SortingOrder": 5}, localised("GardenSeasonLine"), {"type": "LocalizationObject", "lan_code": "jp"}],
               position=(-7, 2.5))]))
