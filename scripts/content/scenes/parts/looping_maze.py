"""The looping cave ("LoopingMaze"), reached by a door from "PassageHall": a cave mouth in the yard leads down into a
corridor that seems to run on for ever. Each way the hero walks out, the corridor is built again past that end; the
tree, the flowers and the drifting lights of a stretch stand on the side of the way on, and a stele marks each new
third of the way. Nine right turns bring the hero to the sunlit end, whose gate leads back up to the yard; a crack of
daylight in every stretch does the same for one who gives up. The tiles are drawn here too."""
from lib.scene_kit import world, ref, call, colour, vec, localised, write_scene, write_template
from lib.art_kit import PALETTES, shade
from scenes.parts import build_list
from scenes.parts.picture_kit import picture, pic
from scenes.parts.pillar_demo import sprite, press_zone

build_list.add("LoopingMaze")

SCENE = "LoopingMaze"
PAL = PALETTES["cave"]
WHITE = "Sprites/Demo/WhiteSquare"
ART = "Sprites/LoopingMaze"
TILE_TEMPLATE, FINAL_TEMPLATE = "Templates/LoopingMaze/Tile", "Templates/LoopingMaze/FinalTile"
# The right way through, level by level (L left, R right).
LEVELS = "RLLRRLRLR"
MAZE_AT = (0, 40)  # the corridor runs high above the yard, out of its sight
ARCH = 5.0  # the two arches of a stretch stand this far either side of its middle
EXIT = ARCH + 1.3  # and their triggers just past them
STEP = 2 * ARCH  # a new stretch stands so that its far arch is the one just walked through
WIDTH = 36.0  # wide enough to fill the view wherever the hero stands in it
MOUTH_X, ENTRY_X = -5.4, -6.6



def art():
    """The cave's pictures: arch, tree, flowers, bird, the three steles, the studio seal and the sunlit gate."""
    stone, ink, light = PAL["stone"], PAL["ink"], PAL["light"]

    def arch(c):
        c.rect(0, 0, 120, 320, shade(stone, 0.8), radius=50)
        c.rect(18, 24, 102, 320, ink, radius=40)
        for y in range(40, 320, 48):
            c.rect(0, y, 10, y + 30, shade(stone, 0.6))
            c.rect(110, y + 20, 120, y + 50, shade(stone, 0.6))

    def tree(c):
        c.rect(64, 110, 80, 240, "#5A4632")
        c.capsule((72, 150), (40, 110), 6, "#5A4632")
        c.capsule((72, 135), (110, 95), 6, "#5A4632")
        for cx, cy, r in ((72, 70, 52), (36, 100, 34), (110, 92, 34), (72, 30, 30)):
            c.ellipse(cx, cy, r, r * 0.8, "#9FC8B0", light=lambda x, y: 1.15 - y / 400)

    def flowers(c):
        for i, x in enumerate(range(8, 80, 14)):
            c.capsule((x, 60), (x + 2, 30 + (i % 3) * 6), 2, "#5E8A5A")
            c.ellipse(x + 2, 28 + (i % 3) * 6, 7, 6, ("#F0A0C0", "#FFE080", "#C8A0F0")[i % 3])
            c.ellipse(x + 2, 28 + (i % 3) * 6, 2, 2, "#FFFFFF")

    def bird(c):
        c.ellipse(30, 24, 18, 11, "#D8E8F0")
        c.ellipse(46, 16, 8, 7, "#D8E8F0")
        c.polygon([(53, 15), (62, 18), (53, 20)], "#E8B050")
        c.polygon([(16, 20), (32, 4), (36, 22)], shade("#D8E8F0", 0.8))
        c.ellipse(47, 14, 1.5, 1.5, ink)

    def stele(marks):
        def draw(c):
            c.rect(6, 10, 66, 150, shade(stone, 1.1), radius=12)
            c.rect(0, 140, 72, 160, shade(stone, 0.7))
            for k in range(marks):
                c.rect(20, 40 + k * 26, 52, 48 + k * 26, ink)
        return draw

    def seal(c):
        c.ellipse(60, 60, 56, 56, "#B8483A")
        c.ellipse(60, 60, 46, 46, "#F4E8D8")
        c.polygon([(22, 80), (46, 36), (60, 58), (72, 44), (98, 80)], "#B8483A")
        c.ellipse(78, 36, 8, 8, "#B8483A")

    def crack(c):
        pts = [(18, 0), (26, 30), (20, 60), (30, 95), (22, 130), (28, 160), (14, 160), (10, 128), (16, 96), (6, 60), (14, 30), (10, 0)]
        c.polygon(pts, light, light=lambda x, y: 0.85 + y / 700)

    def mouth(c):
        c.ellipse(80, 90, 80, 80, shade(stone, 0.9), light=lambda x, y: 1.2 - y / 300)
        c.rect(0, 90, 160, 130, shade(stone, 0.9))
        c.ellipse(80, 92, 44, 52, ink)
        c.rect(36, 92, 124, 130, ink)
        for x, y in ((30, 40), (120, 30), (60, 14), (140, 80)):
            c.ellipse(x, y, 10, 6, shade(stone, 0.7))

    def gate(c):
        c.rect(0, 0, 220, 340, shade(stone, 0.9), radius=60)
        c.rect(24, 28, 196, 340, light, radius=50, light=lambda x, y: 0.8 + y / 900)
        c.ellipse(110, 140, 60, 70, "#FFFFFF")

    return {"arch": picture(ART, "Arch", 120, 320, arch), "tree": picture(ART, "Tree", 150, 240, tree),
            "flowers": picture(ART, "Flowers", 90, 64, flowers), "bird": picture(ART, "Bird", 64, 36, bird),
            "steles": [picture(ART, f"Stele{k}", 72, 160, stele(k + 1)) for k in range(3)],
            "seal": picture(ART, "StudioSeal", 120, 120, seal), "mouth": picture(ART, "Mouth", 160, 130, mouth), "crack": picture(ART, "Crack", 36, 160, crack), "gate": picture(ART, "Gate", 220, 340, gate)}



def ground(width):
    body = {"type": "BoxCollider2D"}
    return world("Ground", [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": colour(PAL["ground"])}, body],
                 layer="Platforms", position=(0, -0.5), scale=(width / 0.64, 1 / 0.64))


def backdrop():
    """The rock the corridor is cut through: a far wall and a low ceiling."""
    return [sprite("Wall", WHITE, (WIDTH, 9), PAL["far"], -5, position=(0, 4.5)),
            sprite("Ceiling", WHITE, (WIDTH, 2), PAL["near"], -4, position=(0, 8.4))]


def exit_trigger(root, name, x, direction, to):
    """An exit: walking into it builds the next stretch at `to`. Off until its stretch starts."""
    return world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.6, 3)},
                        {"type": "EventOnTrigger", "targetTag": "Player",
                         "events": [call(root, "LoopTile", "GenerateNext", args=[ref(f"{root}/{to}"), direction])]}],
                 active=False, position=(x, 1.5))


def way_out(root, x, pictures, key):
    """A thing the hero presses to climb back out to the yard."""
    zone = press_zone(f"{root}/WayOut", x, 0, PAL["light"], [call(root, "LoopTile", "LeaveMaze")], size=(0.3, 0.3))
    zone["children"].insert(0, pic("Crack", pictures["crack"], (0, 1.1), -3))
    zone["children"].append(sign_object("WayOutSign", key, (0, 2.4), 0.2))
    return zone


def sign_object(name, key, pos, size):
    return world(name, [{"type": "TextLabel", "Text": "", "FontSize": size, "Color": colour("#F4F1DE"), "SortingOrder": 5}, localised(key)],
                 position=pos)


def tile(root, pictures, level=None):
    """A stretch of the corridor. With `level` it is the first stretch, its decorations those of that level; without,
    the template each step copies (the builder sets its decorations)."""
    n = 0 if level is None else level
    left = LEVELS[n] == "L"
    tree_on, flowers_on, motes_on = n <= 2, 3 <= n <= 5, 6 <= n <= 8
    motes = world("Motes", [{"type": "ParticleSystem", "SortingOrder": 3, "RateOverTime": 6, "MaxParticles": 60, "StartLifetime": [4, 6],
                             "StartSpeed": [0.05, 0.15], "StartSize": [0.05, 0.09], "StartColor": PAL["light"], "Direction": 90, "Spread": 180,
                             "ShapeRadius": 3, "VelocityOverLifetime": True, "VelocityMin": [-0.3 if left else 0, 0],
                             "VelocityMax": [0 if left else 0.3, 0], "RandomSeed": 31}],
                  active=motes_on or level is None, position=(0, 2.5))
    tree = world("Tree", [], [pic("Picture", pictures["tree"], (-3.2, 1.2), -2)], active=tree_on, scale=(1 if left else -1, 1))
    steles = [pic(f"Stele{k}", pictures["steles"][k], (0.9, 0.8), -1, active=(level is not None and n == k * 3)) for k in range(3)]
    children = [ground(WIDTH), *backdrop(),
                pic("ArchLeft", pictures["arch"], (-ARCH, 1.6), -3), pic("ArchRight", pictures["arch"], (ARCH, 1.6), -3),
                exit_trigger(root, "Trigger1", -EXIT, "Left", "NextLeft"), exit_trigger(root, "Trigger2", EXIT, "Right", "NextRight"),
                world("NextLeft", position=(-STEP, 0)), world("NextRight", position=(STEP, 0)),
                tree, pic("FlowerLeft", pictures["flowers"], (-3.4, 0.32), -1, active=left and flowers_on),
                pic("FlowerRight", pictures["flowers"], (3.4, 0.32), -1, active=not left and flowers_on),
                pic("Bird", pictures["bird"], (0, 4.2), -1, active=n == 8), motes, *steles,
                pic("StudioSeal", pictures["seal"], (-1.6, 3.4), -1, active=False),
                way_out(root, -1.6, pictures, "LoopMazeWayOut")]
    comp = {"type": "LoopTile", "FinalTemplate": FINAL_TEMPLATE, "StudioLogoPrefab": ref(f"{root}/StudioSeal"),
            "isLeft": left, "hasTree": tree_on, "hasFlower": flowers_on, "hasParticle": motes_on, "hasBird": n == 8,
            "steles": [ref(f"{root}/Stele{k}") for k in range(3)],
            "Bird": ref(f"{root}/Bird"), "Tree": ref(f"{root}/Tree"), "FlowerLeft": ref(f"{root}/FlowerLeft"),
            "FlowerRight": ref(f"{root}/FlowerRight"), "p": ref(f"{root}/Motes", "ParticleSystem"),
            "Trigger1": ref(f"{root}/Trigger1"), "Trigger2": ref(f"{root}/Trigger2")}
    return world(root.rsplit("/", 1)[-1], [comp], children, position=(0, 0))


def final_tile(pictures):
    """The sunlit end: walls on both sides, and a gate back up to the yard."""
    root = "FinalTile"
    wall = lambda name, x: world(name, [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": colour(PAL["near"]), "SortingOrder": -2},
                                        {"type": "BoxCollider2D"}], layer="Platforms", position=(x, 4), scale=(1 / 0.64, 8 / 0.64))
    gate = press_zone(f"{root}/Gate", 0, 0, PAL["light"], [call(root, "LoopTile", "LeaveMaze")], size=(0.3, 0.3))
    gate["children"].insert(0, pic("Light", pictures["gate"], (0, 1.7), -2))
    children = [ground(WIDTH), *backdrop(), wall("WallLeft", -EXIT - 1.5), wall("WallRight", EXIT + 1.5), gate,
                sign_object("GateSign", "LoopMazeDaylight", (0, 4.2), 0.26)]
    # A tile of its own: it takes the last stretch's place when it starts, and its gate leaves the maze.
    return world(root, [{"type": "LoopTile"}], children)


def maze(pictures):
    root = "Maze"
    ctrl = {"type": "TileController", "Entry": ref("MazeEntry"), "levels": ["Left" if d == "L" else "Right" for d in LEVELS]}
    return world(root, [ctrl], [tile(f"{root}/Tile", pictures, level=0)], position=MAZE_AT)


def mouth(pictures):
    """The cave mouth in the yard: entered, it takes the hero down into the corridor's first stretch."""
    zone = {"type": "ItemZone", "_zone_type": "teleport", "_cursorType": "interact", "TelePortTargetPos": ref("MazeStart"),
            "ButtonInfos": [{"Button": "A", "ButtonUsage": "Prompt_Enter"}], "_PromptPosition_": ref("MazeMouth/Zone/Prompt")}
    zone_obj = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.9, 1.6), "Offset": vec(0, 0.8)}, zone],
                     [world("Prompt", position=(0, 2.0))])
    hole = pic("Picture", pictures["mouth"], (0, 0.65), -1)
    return world("MazeMouth", [{"type": "Item", "ItemID": 0}], [hole, zone_obj], position=(MOUTH_X, 0))


def write_maze_level(level, door, sign, next_scene, on_to):
    """Writes "LoopingMaze": the yard with the cave mouth and the doors, the corridor high above it and its templates.
    The main door leads on to `next_scene`, a door on the hill (stood in a second) to `on_to`, and a door left of the
    start back to the passage hall."""
    pictures = art()
    write_template(f"content/{TILE_TEMPLATE}.template.json", tile("Tile", pictures))
    write_template(f"content/{FINAL_TEMPLATE}.template.json", final_tile(pictures))
    extra = [world("CameraChaser", [{"type": "CameraMovementChaser", "loopTemplate": TILE_TEMPLATE}]),
             mouth(pictures), world("MazeEntry", position=(ENTRY_X, 2.5)),
             world("MazeStart", position=(MAZE_AT[0], MAZE_AT[1] + 2.3)), maze(pictures),
             sign("MazeMouthSign", "LoopMazeMouth", (MOUTH_X, 2.6), 0.22), sign("MazeLoreSign", "LoopMazeSign", (5.6, 4.2), 0.22),
             door("StoneMazeDoor", SCENE + "-" + on_to, on_to, 9.9, stay=1), sign("StoneMazeDoorSign", "DoorTo_" + on_to, (9.9, 4.9), 0.22),
             door("MazeBack", SCENE + "-PassageHall", "PassageHall", -9.4, stay=1),
             sign("MazeBackSign", "DoorTo_PassageHall", (-9.4, 3.2), 0.22)]
    bounds = {"LevelBounds": {"center": [0, 24, 0], "extents": [400, 30, 5]}}
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(SCENE, "dozir_home_ckpt", next_scene, (PAL["sky"][0], PAL["ground"], PAL["near"]), extra,
                                                            manager=bounds))


def maze_door(door, sign):
    """The passage hall's door to the looping cave, left of the start, stood in a second."""
    return [door("LoopMazeDoor", "PassageHall-" + SCENE, SCENE, -9.4, stay=1), sign("LoopMazeDoorSign", "DoorTo_" + SCENE, (-9.4, 3.2), 0.22)]
