"""The easy pillar shrine of "PillarCourt", reached by a door from "ShrineHall": three columns whose top pillars hang
from a lintel, a button under each whose presses open a mask over the forged pillar, block by block, and the door
its solve opens. Each forger keeps its own time: its forge completes a moment after its last press. make-level-scenes.py
writes the level through `write_easy_pillar_level`; the block and mask pictures are drawn here too."""

from lib.scene_kit import world, ref, call, vec
from scenes.parts import build_list
from scenes.parts.pillar_demo import write_shrine_level, WHITE, sprite, press_zone, png

build_list.add("PillarCourt")

SHRINE = "EasyShrine"
EASY = "ShrinePillarPuzzleEasy."  # the easy shrine's classes are named with their namespace
PILLAR_COUNT = 5
TOP_BLOCKS = [2, 1, 3]  # forge 3, 4 and 2, completing from the last column to the first
FORGED_BLOCKS = 5  # the most a forged pillar shows
COLUMN_X = [-6.8, -5.6, -4.4]
RAISED_Y = 3.2
CELL = "Sprites/Shrine/EasyCell"
MASK = "Sprites/Shrine/EasyMask"


def pictures():
    """A block (56 × 30 px: its height is the block's, 0.3 units) with a dark seam, and the mask cell as tall."""
    png(f"content/{CELL}.png", 56, 30, lambda x, y: (40, 36, 48, 255) if y >= 27 or x in (0, 55) else (255, 255, 255, 255))
    png(f"content/{MASK}.png", 64, 30, lambda x, y: (255, 255, 255, 255))


def column(i):
    c = f"{SHRINE}/Column{i}"
    f = c + "/Forger"
    top = world("Top", [], [world(f"Block{j}", [{"type": "SpriteRenderer", "Sprite": CELL, "Color": "#9C9CB4", "SortingOrder": 2}],
                                  position=(0, -(j + 0.5) * 0.3)) for j in range(TOP_BLOCKS[i])], position=(0, RAISED_Y))
    forged = world("Pillar", [], [world(f"Block{j}", [{"type": "SpriteRenderer", "Sprite": CELL, "Color": "#C8B078", "SortingOrder": 2,
                                                       "MaskInteraction": "VisibleInsideMask"}], position=(0, (j + 0.5) * 0.3))
                                  for j in range(FORGED_BLOCKS)])
    button = press_zone(f + "/Button", -0.45, 0, "#D8C070", [call(f, EASY + "GroundForger", "StartForging")], size=(0.3, 0.3))
    forger = world("Forger", [{"type": EASY + "GroundForger", "forgedPillar": ref(f + "/Pillar")}], [forged, button])
    return world(f"Column{i}", [{"type": EASY + "PillarColumn", "topPillar": ref(c + "/Top"), "groundForger": ref(f, EASY + "GroundForger")}],
                 [top, forger], position=(COLUMN_X[i], 0))


def shrine():
    mid = sum(COLUMN_X) / len(COLUMN_X)
    columns = []
    for i in range(len(TOP_BLOCKS)):
        col = column(i)
        col["position"] = vec(COLUMN_X[i] - mid, 0)
        columns.append(col)
    width = COLUMN_X[-1] - COLUMN_X[0] + 1.4
    controller = {
        "type": EASY + "ShrinePillarPuzzleController", "cellSprite": CELL, "cellMaskSprite": MASK,
        "pillarColumnList": [ref(f"{SHRINE}/Column{i}", EASY + "PillarColumn") for i in range(len(TOP_BLOCKS))],
        "forgeTime": 1.2, "pillarCount": PILLAR_COUNT, "riseTime": 0.5,
        "victoryEvents": [call("CourtDoor", "GameObject", "SetActive", True), call("CourtGate", "GameObject", "SetActive", False),
                          call("ShrineLines", "DialogueEventUI", "SetHintWithKey", "CourtSolvedHint")],
    }
    parts = [sprite("Lintel", WHITE, (width, 0.2), "#6A6478", 3, position=(0, RAISED_Y + 0.1)),
             sprite("Plinth", WHITE, (width, 0.12), "#6A6478", 1, position=(0, -0.06))]
    return world(SHRINE, [controller], columns + parts, position=(mid, 0))


def write_easy_pillar_level(level, door, sign, extra=()):
    """Writes "PillarCourt": the shrine, its sign, the door its solve opens onto the crossing, and `extra` (doors on)."""
    pictures()
    write_shrine_level(level, door, sign, "PillarCourt", "Court", [shrine(), sign("CourtSign", "CourtSign", (-5.6, 3.9), 0.2), *extra],
                       ("#1E2430", "#4A4E5E", "#5E6272"))


def court_door(door, sign):
    """The door from "ShrineHall" to the court, on the hill's top; entered by standing in it a second."""
    return [door("CourtEntrance", "ShrineHall-PillarCourt", "PillarCourt", 8.8, stay=1), sign("CourtEntranceSign", "DoorTo_PillarCourt", (8.8, 4.2), 0.26)]
