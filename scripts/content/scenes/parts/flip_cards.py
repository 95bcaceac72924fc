"""The flip-card wall of the board hall: nine two-sided cards on a board; a click or tap on a card turns it and
its neighbours, and the wall is solved when every card shows its back. The cards stand in the world with their own
colliders, so a press on them reaches them and never the interface; a knob beside them lays them out again."""
from lib.scene_kit import *  # noqa: F403
from lib.png import write_png

TILE = 0.64
CIRCLE = "Sprites/Demo/Circle"
SQUARE = "Sprites/Demo/WhiteSquare"
WALL = "FlipCards"
CONTROLLER = "FlipNeighborCardsPuzzleController"
COLUMNS = ROWS = 3
CELL = 0.8           # world units between card centres
CARD_PX = 70         # the card pictures, 100 pixels a unit: 0.7 units, a little less than a cell
CENTRE = (3.0, 3.4)  # above the hero's head, so no probe of a bottom card reaches him
START_ON_BACK = {(0, 0), (2, 2)}


def card_face(body, mark, rim):
    """A rounded card: a rim, a body and a diamond mark in the middle."""
    n, r = CARD_PX, 9

    def pixel(x, y):
        cx, cy = min(max(x, r), n - 1 - r), min(max(y, r), n - 1 - r)
        d2 = (x - cx) ** 2 + (y - cy) ** 2
        if d2 > r * r:
            return (0, 0, 0, 0)
        if x < 4 or y < 4 or x > n - 5 or y > n - 5 or d2 > (r - 4) ** 2:
            return rim
        if abs(x - n / 2) + abs(y - n / 2) < 18:
            return mark
        return body
    return pixel


def card_sprites():
    """The front: ivory with a red diamond; the back: night blue with a gold one."""
    paths = []
    for name, body, mark, rim in (("CardFront", (240, 232, 214, 255), (180, 44, 40, 255), (150, 120, 90, 255)),
                                  ("CardBack", (36, 48, 96, 255), (226, 186, 80, 255), (226, 186, 80, 255))):
        rel = f"Sprites/Board/{name}"
        write_png(out(f"content/{rel}.png"), CARD_PX, CARD_PX, card_face(body, mark, rim))
        paths.append(rel)
    return paths


def card(i, j, front, back):
    name = f"Card{i}{j}"
    on_back = (i, j) in START_ON_BACK
    x = CELL / 2 + i * CELL - COLUMNS * CELL / 2
    y = CELL / 2 + j * CELL - ROWS * CELL / 2
    p = f"{WALL}/{name}"
    return world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.7, 0.7]},
                        {"type": "FlippyCard", "cardShowingBack": on_back,
                         "frontImage": ref(p + "/Front"), "backImage": ref(p + "/Back")}],
                 [world("Front", [{"type": "SpriteRenderer", "Sprite": front, "SortingOrder": 3}], active=not on_back),
                  world("Back", [{"type": "SpriteRenderer", "Sprite": back, "SortingOrder": 3}], active=on_back)],
                 position=(x, y))


def flip_wall(sign):
    front, back = card_sprites()
    cards = [card(i, j, front, back) for j in range(ROWS) for i in range(COLUMNS)]
    board = world("Board", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#3A2A22", "SortingOrder": 1}],
                  scale=(2.7 / TILE, 2.7 / TILE))
    solved = sign("FlipCardsSolved", "FlipCardsSolved", (CENTRE[0], CENTRE[1] + 1.75), size=0.26, c="#9BE07A")
    solved["active"] = False
    controller = {"type": CONTROLLER, "canvas": ref(WALL), "gameGridCellSize": CELL,
                  "cardsList": [ref(f"{WALL}/Card{i}{j}", "FlippyCard") for j in range(ROWS) for i in range(COLUMNS)],
                  "flipEvents": [], "neighborFlipEvents": [],
                  "victoryEvents": [call("FlipCardsSolved", "GameObject", "SetActive", True),
                                    call("FlipCardsSign", "GameObject", "SetActive", False)]}
    knob = world("FlipCardsReset", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.5, 0.5]},
                                    {"type": "ComponentMouseEvent",
                                     "OnMouseUpAsButtonEvent": [call(WALL, CONTROLLER, "PlayerReset")]}],
                 [world("Knob", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#B08850", "SortingOrder": 2}],
                        scale=(0.4 / TILE, 0.4 / TILE))], position=(CENTRE[0] + 1.9, CENTRE[1] - 1.0))
    return [world(WALL, [controller], [board, *cards], position=CENTRE),
            sign("FlipCardsSign", "FlipCardsSign", (CENTRE[0], CENTRE[1] + 1.75), size=0.26), solved, knob,
            sign("FlipCardsResetSign", "FlipCardsResetSign", (CENTRE[0] + 1.9, CENTRE[1] - 1.5), size=0.2)]
