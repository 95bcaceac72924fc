"""Pictures drawn with the art kit for a level's own folder of sprites, and the objects that show them at their
drawn size (100 pixels a unit)."""
from lib.scene_kit import world
from lib.paths import out
from lib.art_kit import Canvas


def picture(folder, name, w, h, draw):
    """Draws a w x h picture with `draw(canvas)` into content/<folder>/<name>.png; its sprite path."""
    c = Canvas(w, h)
    draw(c)
    c.save(out(f"content/{folder}/{name}.png"))
    return f"{folder}/{name}"


def pic(name, path, position, order, active=True, layer="Default", extra=()):
    """An object showing the sprite at `path` at its drawn size, with `extra` components."""
    return world(name, [{"type": "SpriteRenderer", "Sprite": path, "SortingOrder": order}] + list(extra), active=active,
                 position=position, layer=layer)
