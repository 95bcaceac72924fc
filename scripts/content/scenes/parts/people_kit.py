"""The drawn people of the demo levels (art/people_sprites.py draws them): the sprite renderer and the idle animator
that make an object look like one of them. Each picture's pivot stands the figure where its object stands, so the
object, its collider and its zones keep their places."""

SHEET = "Sprites/People/PeopleSheet"


def look(person, order=None, tint=None):
    """The components that draw `person` breathing: its first idle frame and the animator that plays the rest."""
    renderer = {"type": "SpriteRenderer", "Sprite": f"{SHEET}#{person}_0"}
    if tint:
        renderer["Color"] = tint
    if order is not None:
        renderer["SortingOrder"] = order
    return [renderer, {"type": "Animator", "Controller": f"animators/people/{person}"}]


def body(world, person, feet, order=None, name="Body"):
    """A child object (named `name`) drawing `person` standing with its feet `feet` units below its parent (for the
    people whose pictures stand on their feet: the villagers, the Taoist and the sellers)."""
    return world(name, look(person, order), position=(0, -feet))
