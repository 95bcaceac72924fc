"""The caves of stones ("AnimalStoneMaze"), reached by the looping cave's far door: a mouth in the yard leads to a
hall of three cave doors, each door with its own entrance and an animal carved on the stone before it. Each door of
a hall leads on to the next hall; only the door whose animal is the hall's own is the right one, and an old rhyme in
the yard tells the three animals in order. In the third hall the right stone always stands before the middle door.
After the third door the last cave shows the way out, or, after a wrong one, that the stones have moved. A warm
lamp or a cold draught in the hall reached tells whether the door just taken was right. Drawn here too."""
from lib.scene_kit import world, ref, call, colour, vec, localised, write_scene, write_template
from lib.art_kit import PALETTES, shade
from scenes.parts import build_list
from scenes.parts.picture_kit import picture, pic
from scenes.parts.pillar_demo import sprite

build_list.add("AnimalStoneMaze")

SCENE = "AnimalStoneMaze"
PAL = PALETTES["cave"]
WHITE = "Sprites/Demo/WhiteSquare"
ART = "Sprites/AnimalStoneMaze"
ANIMALS = ["Ox", "Chicken", "Fish", "Piggy", "Turtle", "Rabbit"]
ANSWER = ["Fish", "Ox", "Rabbit"]  # swim, then plough, then leap
DOORS_X = [-3.0, 0.0, 3.0]
HALL_Y = [30, 60, 90]  # the three halls, far above the yard and one another
END_Y = 120
MOUTH_X, ENTRY_X = -5.4, -6.6
DROP = 2.5  # where the hero is put, above a floor: the height of the camera over it in the yard



def entrance(rim, inner, top):
    """A cave entrance 1.2 x 2.4 units: its rim of rock, the dark inside, and a mark over it."""
    def draw(c):
        c.rect(0, 20, 120, 240, shade(rim, 0.9), radius=46)
        c.rect(16, 44, 104, 240, inner, radius=36)
        top(c)
    return draw


ENTRANCES = [
    ("#6A6A78", PAL["ink"], lambda c: c.ellipse(60, 18, 30, 14, "#8A8A98")),
    ("#6E5A48", "#120E0C", lambda c: c.polygon([(30, 26), (60, 0), (90, 26)], "#8E7A68")),
    ("#4E6A5E", "#0C1210", lambda c: [c.ellipse(x, 20, 10, 10, "#6E8A7E") for x in (36, 60, 84)]),
    ("#7A6A4A", "#14100A", lambda c: c.rect(20, 8, 100, 26, "#9A8A6A", radius=6)),
]


def animal(kind):
    """A round stone 0.6 units across with its animal cut in it."""
    stone, cut = "#9A968E", "#3A3630"

    def draw(c):
        c.ellipse(30, 32, 29, 27, stone, light=lambda x, y: 1.15 - y / 160)
        if kind == "Ox":
            c.ellipse(30, 36, 12, 13, cut)
            c.capsule((20, 26), (10, 14), 3, cut)
            c.capsule((40, 26), (50, 14), 3, cut)
        elif kind == "Chicken":
            c.ellipse(32, 38, 13, 11, cut)
            c.ellipse(22, 24, 7, 7, cut)
            c.polygon([(14, 24), (8, 27), (15, 28)], cut)
            c.ellipse(22, 15, 4, 3, "#B8483A")
        elif kind == "Fish":
            c.ellipse(26, 32, 15, 9, cut)
            c.polygon([(38, 32), (52, 22), (52, 42)], cut)
        elif kind == "Piggy":
            c.ellipse(30, 34, 15, 13, cut)
            c.polygon([(17, 26), (20, 14), (27, 23)], cut)
            c.polygon([(43, 26), (40, 14), (33, 23)], cut)
            c.ellipse(30, 38, 6, 4, stone)
        elif kind == "Turtle":
            c.ellipse(30, 34, 16, 10, cut)
            c.ellipse(50, 32, 5, 4, cut)
            for x in (20, 40):
                c.capsule((x, 40), (x - 3, 48), 3, cut)
        elif kind == "Rabbit":
            c.ellipse(30, 40, 11, 10, cut)
            c.capsule((25, 32), (22, 10), 3, cut)
            c.capsule((35, 32), (38, 10), 3, cut)
    return draw


def art():
    entrances = [picture(ART, f"Entrance{k}", 120, 240, entrance(*e)) for k, e in enumerate(ENTRANCES)]
    stones = {a: picture(ART, f"Stone{a}", 60, 60, animal(a)) for a in ANIMALS}

    def lamp(c):
        c.rect(14, 10, 26, 44, "#5A4632")
        c.ellipse(20, 10, 10, 10, PAL["light"], light=lambda x, y: 1.2 - y / 60)

    def draught(c):
        for k in range(3):
            c.capsule((6 + k * 4, 10 + k * 12), (40 - k * 4, 14 + k * 12), 2, "#B8D8F0")

    def mouth(c):
        c.ellipse(80, 90, 80, 80, shade(PAL["stone"], 0.8))
        c.rect(0, 90, 160, 130, shade(PAL["stone"], 0.8))
        c.ellipse(80, 92, 44, 52, PAL["ink"])
        c.rect(36, 92, 124, 130, PAL["ink"])
        for k, a in enumerate(("Fish", "Ox", "Rabbit")):
            c.ellipse(30 + k * 50, 22, 10, 8, shade(PAL["stone"], 1.2))

    return {"entrances": entrances, "stones": stones, "lamp": picture(ART, "Lamp", 40, 46, lamp),
            "draught": picture(ART, "Draught", 46, 44, draught), "mouth": picture(ART, "Mouth", 160, 130, mouth)}



def sign(name, key, pos, size=0.22, active=True):
    return world(name, [{"type": "TextLabel", "Text": "", "FontSize": size, "Color": colour("#F4F1DE"), "SortingOrder": 5}, localised(key)],
                 active=active, position=pos)


def teleport(path, x, y, target, picture_obj, usage="Prompt_Enter", size=(0.9, 1.6), after=None, before=None):
    """A spot the hero enters (its interaction zone a teleport to `target`), with its picture."""
    name = path.rsplit("/", 1)[-1]
    zone = {"type": "ItemZone", "_zone_type": "teleport", "_cursorType": "interact",
            "ButtonInfos": [{"Button": "A", "ButtonUsage": usage}], "_PromptPosition_": ref(f"{path}/Zone/Prompt")}
    if target:
        zone["TelePortTargetPos"] = ref(target)
    if after:
        zone["teleportEvents"] = after
    if before:
        zone["enterTeleportEvents"] = before
    zone_obj = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(*size), "Offset": vec(0, size[1] / 2)}, zone],
                     [world("Prompt", position=(0, size[1] + 0.4))])
    return world(name, [{"type": "Item", "ItemID": 0}], [picture_obj, zone_obj], position=(x, y))


def floor(name, y, width=20):
    return world(name, [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": colour(PAL["ground"])}, {"type": "BoxCollider2D"}],
                 layer="Platforms", position=(0, y - 0.5), scale=(width / 0.64, 1 / 0.64))


def hall(i, pictures):
    """Hall i: its floor and walls, its three doors (each leading on to the next hall), and, past the first, its
    way back out to the door the hero came in by and its warm lamp and cold draught."""
    y = HALL_Y[i]
    path = f"Hall{i}"
    nxt = f"Hall{i + 1}/Arrive" if i + 1 < len(HALL_Y) else "EndHall/Arrive"
    doors = []
    for j, x in enumerate(DOORS_X):
        dp = f"{path}/Door{j}"
        zone = {"type": "ItemZone", "_zone_type": "teleport", "_cursorType": "interact", "TelePortTargetPos": ref(nxt),
                "ButtonInfos": [{"Button": "A", "ButtonUsage": "Prompt_Enter"}], "_PromptPosition_": ref(f"{dp}/Zone/Prompt"),
                "enterTeleportEvents": [call(dp, "MazeDoor", "Enter")]}
        zone_obj = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.9, 1.6), "Offset": vec(0, 0.8)}, zone],
                         [world("Prompt", position=(0, 2.0))], position=(0, -1.2))
        doors.append(world(f"Door{j}", [{"type": "SpriteRenderer", "Sprite": pictures["entrances"][j], "SortingOrder": -2},
                                        {"type": "Item", "ItemID": 0, "Loc": ref(f"{dp}/Loc")},
                                        {"type": "MazeDoor"}],
                           [zone_obj, world("Loc", position=(0, DROP - 1.2))], position=(x, 1.2)))
    children = [floor("Floor", 0), sprite("Wall", WHITE, (20, 9), PAL["far"], -5, position=(0, 4.5)),
                wall("WallLeft", -8.5), wall("WallRight", 8.5), world("Arrive", position=(-5.2, DROP)), *doors]
    if i > 0:
        children += [back(path), pic("Warm", pictures["lamp"], (-5.2, 2.6), -1, active=False),
                     pic("Cold", pictures["draught"], (-5.2, 2.6), -1, active=False)]
    else:
        children.append(teleport(f"{path}/Out", -6.8, 0, "MazeEntry", pic("Picture", pictures["mouth"], (0, 0.65), -1)))
    return world(path, [], children, position=(0, y))


def wall(name, x):
    return world(name, [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": colour(PAL["near"]), "SortingOrder": -3}, {"type": "BoxCollider2D"}],
                 layer="Platforms", position=(x, 4), scale=(1 / 0.64, 8 / 0.64))


def back(path):
    """The way back out of a cave: to the door it was entered by (the maze sets where), and that door no longer counts."""
    light = sprite("Picture", "Sprites/Demo/Circle", (0.7, 1.3), "#0A0A10", -1, position=(0, 0.65))
    return teleport(f"{path}/Back", -7.2, 0, None, light, usage="Prompt_Enter", after=[call("Maze", "MazeController", "Exit")])


def end_hall(pictures, door, home):
    """The last cave: after a right path its daylight is a way home (a door to `home`); after a wrong one the
    stones have moved, and its hole leads back to the first hall."""
    path = "EndHall"
    way_on = door("WayOn", SCENE + "-Home", home, 3.0)
    way_on["children"].append(sprite("Sun", "Sprites/Demo/Circle", (1.2, 1.8), PAL["light"], -1, position=(0, -0.3)))
    way_on["active"] = False
    again = teleport(f"{path}/StartAgain", 3.0, 0, "Hall0/Arrive", sprite("Picture", "Sprites/Demo/Circle", (0.9, 1.4), "#0A0A10", -1, position=(0, 0.7)))
    children = [floor("Floor", 0), sprite("Wall", WHITE, (20, 9), PAL["far"], -5, position=(0, 4.5)), wall("WallLeft", -8.5), wall("WallRight", 8.5),
                world("Arrive", position=(-5.2, DROP)), back(path), way_on, again,
                pic("Warm", pictures["lamp"], (-5.2, 2.6), -1, active=False), pic("Cold", pictures["draught"], (-5.2, 2.6), -1, active=False),
                sign("Shifted", "StoneMazeShifted", (1.5, 3.6), 0.24, active=False), sign("Daylight", "StoneMazeSolved", (1.5, 3.6), 0.24, active=False)]
    return world(path, [], children, position=(0, END_Y))


def stone_templates(pictures):
    """The stone of each animal: its picture, and the trigger that tells the maze the hero looked at it."""
    paths = []
    for a in ANIMALS:
        root = f"Stone{a}"
        stone = world(root, [{"type": "SpriteRenderer", "Sprite": pictures["stones"][a], "SortingOrder": 1},
                             {"type": "MazeStoneEvent"}],
                      [world("Look", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.6, 2)},
                                      {"type": "EventOnTrigger", "targetTag": "Player", "events": [call(root, "MazeStoneEvent", "InvokeStoneEvent")]}],
                             position=(0, 0.7))])
        write_template(f"content/Templates/AnimalStoneMaze/{root}.template.json", stone)
        paths.append(f"Templates/AnimalStoneMaze/{root}")
    return paths


def lights(i, warm):
    """What the hall reached after level i shows: the warm lamp after a right door, the cold draught after a wrong one."""
    at = f"Hall{i + 1}" if i + 1 < len(HALL_Y) else "EndHall"
    return [call(f"{at}/Warm", "GameObject", "SetActive", warm), call(f"{at}/Cold", "GameObject", "SetActive", not warm)]


def maze(pictures):
    exits = [ref(f"Hall{i}/Back/Zone", "ItemZone") for i in range(1, len(HALL_Y))] + [ref("EndHall/Back/Zone", "ItemZone")]
    ctrl = {"type": "MazeController", "puzzleType": "World", "puzzleID": "AnimalStones",
            "entranceSprites": pictures["entrances"], "stoneMarkers": stone_templates(pictures), "answer": ANSWER,
            "caveEntrances": [ref(f"Hall{i}/Door{j}", "MazeDoor") for i in range(len(HALL_Y)) for j in range(len(DOORS_X))],
            "enterCorrectEvents": [lights(i, True) for i in range(len(HALL_Y))],
            "enterWrongEvents": [lights(i, False) for i in range(len(HALL_Y))],
            "resetEvent": [call("EndHall/Shifted", "GameObject", "SetActive", True), call("EndHall/StartAgain", "GameObject", "SetActive", True),
                           call("EndHall/WayOn", "GameObject", "SetActive", False), call("EndHall/Daylight", "GameObject", "SetActive", False)],
            "solveEvent": [call("EndHall/Shifted", "GameObject", "SetActive", False), call("EndHall/StartAgain", "GameObject", "SetActive", False),
                           call("EndHall/WayOn", "GameObject", "SetActive", True), call("EndHall/Daylight", "GameObject", "SetActive", True)],
            "stoneEvent": [call("StoneLines", "DialogueEventUI", "SetHintWithKey", "StoneMazeStoneHint")],
            "exits": exits}
    return world("Maze", [ctrl])


def write_stone_maze_level(level, door, sign_fn, next_scene, back_scene, home):
    """Writes "AnimalStoneMaze": the yard with the mouth, the rhyme and the doors, the halls high above it, their
    stones. The main door leads on to `next_scene`, the door left of the start back to `back_scene`, and the solved
    caves' daylight home to `home`."""
    pictures = art()
    mouth = teleport("StoneMazeMouth", MOUTH_X, 0, "Hall0/Arrive", pic("Picture", pictures["mouth"], (0, 0.65), -1))
    extra = [mouth, world("MazeEntry", position=(ENTRY_X, DROP)), maze(pictures), *[hall(i, pictures) for i in range(len(HALL_Y))],
             end_hall(pictures, door, home), world("StoneLines", [{"type": "DialogueEventUI"}]),
             sign_fn("StoneMazeMouthSign", "StoneMazeMouth", (MOUTH_X, 2.6), 0.22), sign_fn("StoneMazeRhyme", "StoneMazeRhyme", (10, 4.6), 0.22),
             door("StoneMazeBack", SCENE + "-" + back_scene, back_scene, -9.4, stay=1),
             sign_fn("StoneMazeBackSign", "DoorTo_" + back_scene, (-9.4, 3.2), 0.22)]
    bounds = {"LevelBounds": {"center": [0, 60, 0], "extents": [60, 80, 5]}}
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(SCENE, "dozir_home_ckpt", next_scene, (PAL["sky"][0], PAL["ground"], PAL["near"]), extra,
                                                            manager=bounds))
