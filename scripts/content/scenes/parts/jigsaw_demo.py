"""The shrine of floating stones of "StoneShrine", reached by a door from "ShrineHall": four ground stones, each with a
floating bar above it that a use of the stone turns a quarter, two target slots in the air, and the dial that counts
the shrine's time down from the first turn. When the time is up the used bars fly to their checkpoints, the last used
first; both slots covered open the door back to the crossing. make-level-scenes.py writes the level through
`write_jigsaw_level`; the dial's frames are drawn here too."""

from lib.scene_kit import world, ref, call, vec
from scenes.parts import build_list
from scenes.parts.pillar_demo import write_shrine_level, TILE, WHITE, CIRCLE, sprite, press_zone, png, dial_pixel

build_list.add("StoneShrine")

SHRINE = "StoneShrine"
STONE_X = [-7.2, -6.2, -5.2, -4.2]
FLOAT_Y = 2.5
# Where each stone's bar flies. A bar reaches 0.75 from its pivot along its length (0.15 behind), so the slot over
# stone 1's checkpoint wants that bar turned up (one use) and the slot left of stone 3's wants it turned left (two);
# stones 0 and 2 fly far from both slots.
CHECKPOINTS = [(-7.0, 3.4), (-5.4, 3.0), (-3.0, 3.1), (-4.0, 3.3)]
SLOTS = [(-5.4, 3.6), (-4.6, 3.3)]
BAR = (0.9, 0.26)
BAR_OFFSET = 0.3
DIAL_FRAMES = 8


def dial():
    """The dial: eight pips on a ring, all lit when full, going out one by one as the time runs down."""
    import math
    pips = [(32 + 18 * math.sin(2 * math.pi * i / DIAL_FRAMES), 32 - 18 * math.cos(2 * math.pi * i / DIAL_FRAMES)) for i in range(DIAL_FRAMES)]
    png("content/Sprites/Shrine/StoneDialIdle.png", 64, 64, dial_pixel(pips, 0, "idle", 4))
    png("content/Sprites/Shrine/StoneDialActive.png", 64, 64, dial_pixel(pips, DIAL_FRAMES, "active", 4))
    png("content/Sprites/Shrine/StoneDialEmpty.png", 64, 64, dial_pixel(pips, 0, "count", 4))
    for k in range(DIAL_FRAMES):
        png(f"content/Sprites/Shrine/StoneDial{k}.png", 64, 64, dial_pixel(pips, DIAL_FRAMES - k, "count", 4))
    return {"timerSpritesList": [f"Sprites/Shrine/StoneDial{k}" for k in range(DIAL_FRAMES)], "timerIdleSprite": "Sprites/Shrine/StoneDialIdle",
            "timerActivatedSprite": "Sprites/Shrine/StoneDialActive", "emptySprite": "Sprites/Shrine/StoneDialEmpty"}


def block(i):
    """Stone i's floating bar: its pivot (the knob) on a kinematic body, the bar reaching out to the right of it."""
    bar = sprite("Bar", WHITE, BAR, "#9FB8D8", 4, position=(BAR_OFFSET, 0))
    knob = sprite("Knob", CIRCLE, (0.3, 0.3), "#E0D090", 5)
    return world(f"Block{i}", [{"type": "Rigidbody2D", "BodyType": "Kinematic"},
                               {"type": "BoxCollider2D", "Size": vec(*BAR), "Offset": vec(BAR_OFFSET, 0)},
                               {"type": "TopBlock", "checkPoint": vec(*CHECKPOINTS[i])}], [bar, knob], position=(STONE_X[i], FLOAT_Y))


def stone(i):
    s = f"{SHRINE}/Stone{i}"
    pressed = press_zone(s + "/Button", 0, 0, "#8C8CA0", [call(s, "GroundStone", "RotateTopBlock")], size=(0.5, 0.3))
    number = world("Number", [{"type": "TextLabel", "Text": "", "FontSize": 0.28, "Color": "#FFE6A8", "SortingOrder": 6}], position=(0, 0.62))
    return world(f"Stone{i}", [{"type": "GroundStone", "topBlock": ref(f"{SHRINE}/Block{i}", "TopBlock"), "number": ref(s + "/Number", "TextLabel")}],
                 [pressed, number], position=(STONE_X[i], 0))


def shrine():
    slots = [sprite(f"Slot{k}", WHITE, (0.2, 0.2), "#FFD25A80", 3, position=SLOTS[k]) for k in range(len(SLOTS))]
    frame = sprite("Frame", WHITE, (2.2, 1.2), "#2A324A", 1, position=(-5.0, 3.3))
    timer = world("Dial", [{"type": "SpriteRenderer", "Sprite": "Sprites/Shrine/StoneDialIdle", "SortingOrder": 4}, dict({"type": "ShrineTimer"}, **dial())],
                  position=(-8.2, 3.1), scale=(0.6 / TILE, 0.6 / TILE))
    controller = {
        "type": "ShrineFloatingJigsawPuzzleController", "puzzleTime": 10, "rotateTime": 0.5, "moveTime": 1,
        "stoneList": [ref(f"{SHRINE}/Stone{i}", "GroundStone") for i in range(len(STONE_X))],
        "shrineTimer": ref(SHRINE + "/Dial", "ShrineTimer"), "jigsawZone": [ref(f"{SHRINE}/Slot{k}") for k in range(len(SLOTS))],
        "victoryEvents": [call(SHRINE + "/Dial", "ShrineTimer", "Victory"), call("StoneDoor", "GameObject", "SetActive", True),
                          call("StoneGate", "GameObject", "SetActive", False), call("ShrineLines", "DialogueEventUI", "SetHintWithKey", "StoneSolvedHint")],
    }
    return world(SHRINE, [controller], [frame] + slots + [timer] + [stone(i) for i in range(len(STONE_X))] + [block(i) for i in range(len(STONE_X))])


def write_jigsaw_level(level, door, sign, doors=()):
    """Writes "StoneShrine": the shrine, its sign, the door its solve opens onto the crossing, and `doors` to the
    places reached from here."""
    write_shrine_level(level, door, sign, "StoneShrine", "Stone", [shrine(), sign("StoneSign", "StoneSign", (-5.7, 4.1), 0.2), *doors],
                       ("#1A2030", "#4A4E5A", "#5E6470"))


def stone_door(door, sign):
    """The door from "ShrineHall" to the floating stones, on the flat past its hill; entered by standing in it a second."""
    return [door("StoneEntrance", "ShrineHall-StoneShrine", "StoneShrine", 16.3, stay=1), sign("StoneEntranceSign", "DoorTo_StoneShrine", (16.3, 4.0), 0.26)]
