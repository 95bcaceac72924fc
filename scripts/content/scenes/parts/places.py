"""The look of a level's place: which place each level is, its ground drawn in tiles over the level kit's solid
boxes (as their children, so a level that drops a box drops its art with it), and its backdrop (the sky, the far
hills or cave walls, the near trees or houses) on layers the camera moves at their own pace.

The pictures come from art/place_sprites.py: one sheet a place."""
import math

from lib.scene_kit import ref, world

PLACE = {
    **dict.fromkeys(("ShrineDemo", "ShrineHall", "PillarCourt", "RewindShrine", "StoneShrine", "StringShrine", "SealGate",
                     "SymbolHall", "MaskHall", "SquareHall", "三生石"), "shrine"),
    **dict.fromkeys(("DLC-BossDemo", "DLC-元素之战", "SpiderDemo", "HazardDemo", "CellarHall", "PassageHall", "黄泉"), "cave"),
    **dict.fromkeys(("15-记忆关卡-劝说阿绣", "DLC-柳家村-记忆", "MemoryDemo", "WheelRoom"), "memory"),
    **dict.fromkeys(("EffectsDemo", "WaterHall"), "water"),
}
TILE = 0.64  # the level kit's boxes are the white square (64 pixels) scaled to their size
FAR_SPEED, NEAR_SPEED = 0.15, 0.45  # of the camera's pace, seen on the screen: the far layer trails most
FAR_SIZE, NEAR_SIZE = 3.0, 2.4  # the world width of one backdrop frame (a near frame is as tall as wide)
FAR_TOP, FAR_HEIGHT = 2.6, 5.4
BACK = -100  # the backdrop's sorting orders start here, behind everything a level places


def place_of(scene_name):
    return PLACE.get(scene_name, "village")


def _sheet(place):
    return "Sprites/Places/" + place.capitalize()


def _sprite(name, sheet, frame, pos, size, order=0, flip=False):
    s = {"type": "SpriteRenderer", "Sprite": f"{sheet}#{frame}"}
    if order:
        s["SortingOrder"] = order
    if flip:
        s["FlipX"] = True
    return world(name, [s], position=pos, scale=size)


def _local(box, centre, size):
    """A child's position and scale inside `box` (a scaled, unturned box) for world `centre` and world `size`."""
    (bx, by), (sx, sy) = box["position"], box["scale"]
    return ((centre[0] - bx) / sx, (centre[1] - by) / sy), (size[0] / sx, size[1] / sy)


def bare(box):
    """Takes a level kit block's flat picture away; its collider keeps the size the picture gave it."""
    box["components"] = [c for c in box["components"] if c["type"] != "SpriteRenderer"]
    for c in box["components"]:
        if c["type"] == "BoxCollider2D":
            c["Size"] = [TILE, TILE]
    return box


def dress(box, place, ends=True, bottom=None, wedges=()):
    """Draws `box` (a level kit block) in the place's tiles: a row of ground tops (its ends rounded when `ends`), the
    soil below it down to `bottom` (the box's own bottom by default), and the earth under slopes beside it, each
    wedge given by its foot's x, its width (negative: rising to the left) and its height."""
    bare(box)
    sheet = _sheet(place)
    (cx, cy), (sx, sy) = box["position"], box["scale"]
    w, h = sx * TILE, sy * TILE
    left, top = cx - w / 2, cy + h / 2
    low = cy - h / 2 if bottom is None else bottom
    n = max(1, round(w))
    tw = w / n
    kids = []
    row = min(1.0, h)
    for i in range(n):
        frame = "left" if ends and i == 0 else "right" if ends and i == n - 1 else "top"
        p, s = _local(box, (left + (i + 0.5) * tw, top - row / 2), (tw, row))
        kids.append(_sprite(f"Tile{i}", sheet, frame, p, s))
        rows = math.ceil(top - row - low - 1e-6)
        for j in range(rows):  # the soil in rows of about a unit, so its stones keep their shape
            fill = (top - row - low) / rows
            p, s = _local(box, (left + (i + 0.5) * tw, top - row - (j + 0.5) * fill), (tw, fill))
            kids.append(_sprite(f"Soil{i}_{j}", sheet, "fill", p, s))
    for k, (foot, width, rise) in enumerate(wedges):
        centre = (foot + width / 2, top - rise / 2)
        p, s = _local(box, centre, (abs(width), rise))
        kids.append(_sprite(f"Slope{k}", sheet, "wedge", p, s, order=-1, flip=width < 0))
    box["children"] = box.get("children", []) + kids
    return box


def backdrop(place, x_range, view_y=2.5):
    """The backdrop objects and the camera's parallax layers for them, covering the level from `x_range` (the
    camera's travel beyond it included)."""
    sheet = _sheet(place)
    x0, x1 = x_range
    sky = _sprite("Sky", sheet, "sky", (0, 0), (60, 14), BACK)
    # The far frames are drawn taller than wide, reaching below the view, so the drop shows hills and no sky.
    far = [_sprite(f"Far{i}", sheet, f"far{i % 4}", (x0 + (i + 0.5) * FAR_SIZE, FAR_TOP - FAR_HEIGHT / 2), (FAR_SIZE, FAR_HEIGHT), BACK + 1)
           for i in range(math.ceil((x1 - x0) / FAR_SIZE / 4) * 4)]
    near = [_sprite(f"Near{i}", sheet, f"near{i % 4}", (x0 + (i + 0.5) * NEAR_SIZE, NEAR_SIZE / 2 - 0.3), (NEAR_SIZE, NEAR_SIZE), BACK + 2)
            for i in range(math.ceil((x1 - x0) / NEAR_SIZE / 4) * 4)]
    objects = [world("Backdrop", [], [world("Sky", [], [sky], position=(-6, view_y)), world("Far", [], far), world("Near", [], near)])]
    layers = [{"Layer": ref("Backdrop/Sky"), "SpeedX": 0, "SpeedY": 0},
              {"Layer": ref("Backdrop/Far"), "SpeedX": FAR_SPEED, "SpeedY": 1},
              {"Layer": ref("Backdrop/Near"), "SpeedX": NEAR_SPEED, "SpeedY": 1}]
    return objects, layers
