"""The pillar shrine of "ShrineHall", reached by a door from "ShrineDemo": three columns whose top pillars hang under a
lintel, a forger with a button and five arrows under each, the dial that counts the forged columns, a lever that
shows the shrine coming apart, the hall's trigger that wakes and leaves the shrine, and the door its solve opens.
make-level-scenes.py writes the level through `write_pillar_level`; the dial's frames are drawn here too."""

from lib.scene_kit import world, ref, call, colour, vec, dump, out, write_scene
from lib.png import write_png
from scenes.parts import build_list

build_list.add("ShrineHall")

TILE = 0.64
WHITE = "Sprites/Demo/WhiteSquare"
CIRCLE = "Sprites/Demo/Circle"
SHRINE = "PillarShrine"
BUTTON_ITEM = 360  # the shrine's buttons and lever: an empty hand presses them (item_interactive.csv)
BLOCK = 0.3  # the height of a block, world units
PILLAR_COUNT = 6  # blocks a full column holds
TOP_BLOCKS = [2, 3, 1]  # the hanging blocks of each column: forge 4, 3 and 5, from the last column to the first
COLUMN_X = [-6.8, -5.6, -4.4]
RAISED_Y = 4.6  # a top pillar's height as placed: up under the lintel
FORGER_BLOCKS = 5
DIAL_FRAMES = len(TOP_BLOCKS) + 1
STONE, GLOW, GOLD = "#8C8CA0", "#9FD8FF", "#FFD25A"


def sprite(name, sprite_path, size, c, order, position=(0, 0), active=True, extra=()):
    """A picture `size` world units big (the white square and the circle are 0.64 units)."""
    return world(name, [{"type": "SpriteRenderer", "Sprite": sprite_path, "Color": colour(c), "SortingOrder": order}] + list(extra),
                 active=active, position=position, scale=(size[0] / TILE, size[1] / TILE))


def colour_state(name, rgba, loop=False, length=0.2, then=None):
    """An animator state holding a colour on the object's own sprite."""
    tracks = [{"property": "color." + ch, "keys": [[0, v], [length, v]]} for ch, v in zip("rgba", rgba)]
    state = {"name": name, "clip": {"length": length, "loop": loop, "tracks": tracks}}
    if then:
        state["transitions"] = [{"to": then, "exitTime": 1}]
    return state


def controller(path, states, triggers=(), any_state=()):
    data = {"layers": [{"name": "Base", "default": states[0]["name"], "states": states}]}
    if triggers:
        data["parameters"] = {t: "trigger" for t in triggers}
        data["layers"][0]["anyState"] = [{"to": to, "when": [t]} for t, to in any_state]
    dump(f"content/animators/{path}.controller.json", data)
    return "animators/" + path


def animators():
    """Every state and trigger the shrine plays, as short colour clips."""
    return {
        "button": controller("shrine_button", [
            colour_state("idle", (0.85, 0.75, 0.45, 1), True), colour_state("hover", (1, 0.9, 0.5, 1), True),
            colour_state("pressed", (1, 1, 0.8, 1), False, 0.15, "hover"), colour_state("disabled", (0.45, 0.45, 0.5, 1), True)]),
        "arrow": controller("shrine_arrow", [
            colour_state("idle", (1, 1, 1, 0.35), True), colour_state("marked", (1, 0.82, 0.35, 1), True),
            colour_state("signal", (0.6, 0.85, 1, 0.8), True), colour_state("sleep", (0.55, 0.55, 0.6, 0.7), True)]),
        "light": controller("shrine_light", [
            colour_state("BlinkEnd", (0.62, 0.85, 1, 0), True), colour_state("BlinkStart", (0.62, 0.85, 1, 0.9), True)],
            ["BlinkStart"], [("BlinkStart", "BlinkStart")]),
        "blinker": controller("shrine_blinker", [
            colour_state("dark", (0.62, 0.85, 1, 0), True), colour_state("flash", (0.8, 0.95, 1, 0.9), False, 0.25, "dark"),
            colour_state("LightUP", (0.62, 0.85, 1, 0.9), True)],
            ["BlinkStart"], [("BlinkStart", "flash")]),
        "star": controller("shrine_star", [
            colour_state("hidden", (1, 1, 1, 0), True), colour_state("appear", (1, 0.82, 0.35, 1), True),
            colour_state("red", (0.9, 0.3, 0.25, 1), True), colour_state("fading", (1, 1, 1, 0.3), False, 0.3, "hidden")],
            ["fade"], [("fade", "fading")]),
        "gc": controller("shrine_glyph", [
            colour_state("dim", (0.55, 0.5, 0.45, 1), True), colour_state("lit", (1, 0.82, 0.35, 1), True)],
            ["activate", "reset"], [("activate", "lit"), ("reset", "dim")]),
        "zone": controller("shrine_zone", [
            colour_state("RewindZoneDisable", (0.6, 0.85, 1, 0), True), colour_state("RewindZoneIdle", (0.6, 0.85, 1, 0.08), True),
            colour_state("RewindZoneStart", (0.6, 0.85, 1, 0.22), True)]),
    }


def png(rel, w, h, pixel):
    """Writes an RGBA picture; `pixel(x, y)` gives a 4-tuple, y from the top."""
    write_png(out(rel), w, h, pixel)


def dial_pixel(pips, lit, face, pip=5):
    """A dial's picture: a stone disc with its pips, the first `lit` of them gold; the idle face shows none, the
    active face a bright rim."""
    r = 30

    def pixel(x, y):
        dx, dy = x - 31.5, y - 31.5
        if dx * dx + dy * dy > r * r:
            return (0, 0, 0, 0)
        for i, (px, py) in enumerate(pips):
            if (x - px) ** 2 + (y - py) ** 2 <= pip * pip and face != "idle":
                return (255, 210, 90, 255) if i < lit else (70, 70, 86, 255)
        edge = dx * dx + dy * dy > (r - 3) ** 2
        rim = (150, 210, 255, 255) if face == "active" else (60, 60, 74, 255)
        return rim if edge else (120, 120, 140, 255)
    return pixel


def dial_frames():
    """The dial: a pip per column, lit as columns are forged; the idle frame shows none at all."""
    pips = [(16 + 16 * i, 32) for i in range(len(TOP_BLOCKS))]
    png("content/Sprites/Shrine/DialIdle.png", 64, 64, dial_pixel(pips, 0, "idle"))
    for k in range(DIAL_FRAMES):
        png(f"content/Sprites/Shrine/Dial{k}.png", 64, 64, dial_pixel(pips, k, "count"))
    return "Sprites/Shrine/DialIdle", [f"Sprites/Shrine/Dial{k}" for k in range(DIAL_FRAMES)]


def press_zone(path, x, y, c, calls, anim=None, size=(0.36, 0.36), zone=(0.7, 1.0)):
    """A thing an empty hand presses: its picture (with `anim`), its zone, and the press's event list."""
    pic = sprite("Picture", CIRCLE, size, c, 4, position=(0, size[1] / 2), extra=[{"type": "Animator", "Controller": anim}] if anim else [])
    zone_obj = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(*zone), "Offset": vec(0, zone[1] / 2)},
                              {"type": "ItemZone", "_zone_type": "item", "_cursorType": "interact",
                               "ButtonInfos": [{"Button": "A", "ButtonUsage": "Prompt_Press"}], "_PromptPosition_": ref(path + "/Zone/Prompt")}],
                     [world("Prompt", position=(0, zone[1] + 0.35))])
    return world(path.rsplit("/", 1)[-1], [{"type": "Item", "ItemID": BUTTON_ITEM, "events": [calls], "shouldDestroyKey": False}],
                 [pic, zone_obj], position=(x, y))


def column(i, anims):
    """Column i: the top pillar hanging from the lintel, its light and star, and the forger with button and arrows."""
    c = f"{SHRINE}/Column{i}"
    top_blocks = [sprite(f"Block{j}", WHITE, (0.56, BLOCK - 0.03), STONE, 2, position=(0, -(j + 0.5) * BLOCK)) for j in range(TOP_BLOCKS[i])]
    glow = sprite("Light", WHITE, (0.62, TOP_BLOCKS[i] * BLOCK), GLOW, 3, position=(0, -TOP_BLOCKS[i] * BLOCK / 2),
                  extra=[{"type": "Animator", "Controller": anims["light"]}])
    top = world("Top", [], top_blocks + [glow], position=(0, RAISED_Y))
    forged_blocks = [sprite(f"Block{j}", WHITE, (0.56, BLOCK - 0.03), "#B0A080", -1, position=(0, -(j + 0.5) * BLOCK)) for j in range(FORGER_BLOCKS)]
    blinker = sprite("Glow", WHITE, (0.62, 0.1), GLOW, -1, position=(0, -0.05), extra=[{"type": "Animator", "Controller": anims["blinker"]}])
    forged = world("Pillar", [], forged_blocks + [blinker])
    arrows = [sprite(f"Arrow{j}", WHITE, (0.12, 0.12), "#FFFFFF", 4, position=(0.42, (j + 0.5) * BLOCK), active=False,
                     extra=[{"type": "Animator", "Controller": anims["arrow"]}]) for j in range(FORGER_BLOCKS)]
    f = c + "/Forger"
    button = press_zone(f + "/Button", -0.42, 0, "#D8C070", [call(f, "GroundForger", "StartForging")], anims["button"])
    button["children"][1]["components"].append({"type": "ItemZoneMouseEvent", "OnMouseOverEvent": [call(f, "GroundForger", "ButtonHover")],
                                 "OnMouseExitEvent": [call(f, "GroundForger", "ButtonExitHover")]})
    hint = sprite("StarHint", CIRCLE, (0.16, 0.16), "#FFFFFF", 4, position=(-0.42, -0.25))
    forger = world("Forger", [{
        "type": "GroundForger", "button": ref(f + "/Button/Picture", "Animator"),
        "buttonArrows": [ref(f"{f}/Arrow{j}", "Animator") for j in range(FORGER_BLOCKS)],
        "buttonObject": ref(f + "/Button/Zone", "ItemZone"), "forgedPillar": ref(f + "/Pillar"),
        "blinker": ref(f + "/Pillar/Glow", "Animator"), "starHint": ref(f + "/StarHint", "SpriteRenderer"),
        "totalBlockCount": FORGER_BLOCKS}], [forged, button, hint] + arrows)
    star = sprite("Star", CIRCLE, (0.3, 0.3), "#FFFFFF", 5, position=(0, RAISED_Y + 0.45), extra=[{"type": "Animator", "Controller": anims["star"]}])
    gc = sprite("Glyph", WHITE, (0.7, 0.12), "#8C8070", 3, position=(0, RAISED_Y + 0.12), extra=[{"type": "Animator", "Controller": anims["gc"]}])
    dust = sprite("Dust", CIRCLE, (0.5, 0.16), "#C8C0B0", 5, active=False)
    return world(f"Column{i}", [{
        "type": "PillarColumn", "gc": ref(c + "/Glyph", "Animator"), "topPillar": ref(c + "/Top"), "offset": -PILLAR_COUNT * BLOCK,
        "groundForger": ref(f, "GroundForger"), "topPillarLight": ref(c + "/Top/Light", "Animator"), "star": ref(c + "/Star", "Animator"),
        "dust": ref(c + "/Dust"), "topBlockCount": TOP_BLOCKS[i]}], [top, forger, star, gc, dust], position=(COLUMN_X[i], 0))


def shrine(anims):
    """The shrine: its columns under a lintel on a stone floor (which hides the forged pillars below), the dial, the
    rewind zone's glow and the motes that run backwards while it checks, and the trigger that wakes it."""
    idle, frames = dial_frames()
    mid = sum(COLUMN_X) / len(COLUMN_X)
    local = lambda x: x - mid
    columns = []
    for i in range(len(TOP_BLOCKS)):
        col = column(i, anims)
        col["position"] = vec(local(COLUMN_X[i]), 0)
        columns.append(col)
    width = COLUMN_X[-1] - COLUMN_X[0] + 1.4
    motes = world("Motes", [{"type": "ParticleSystem", "Sprite": CIRCLE, "RandomSeed": 7, "RateOverTime": 5, "StartLifetime": vec(2, 3),
                             "StartSpeed": vec(0.2, 0.5), "StartSize": vec(0.05, 0.1), "StartColor": colour("#BFE6FF"), "ShapeRadius": 1.2,
                             "Direction": 90, "Spread": 40, "ColorOverLifetime": True, "SortingOrder": 6},
                            {"type": "rewind"}], position=(0, 1.2))
    controller = {
        "type": "ShrinePillarPuzzleController", "shrineParticle": ref(SHRINE + "/Motes", "rewind"), "blockPx": BLOCK,
        "pillarColumnList": [ref(f"{SHRINE}/Column{i}", "PillarColumn") for i in range(len(TOP_BLOCKS))],
        "forgeTime": 1.5, "pillarCount": PILLAR_COUNT, "riseTime": 0.6,
        "victoryEvents": [call("HallDoor", "GameObject", "SetActive", True), call("HallGate", "GameObject", "SetActive", False),
                          call("ShrineLines", "DialogueEventUI", "SetHintWithKey", "PillarSolvedHint")],
        "timerRenderer": ref(SHRINE + "/Dial", "SpriteRenderer"), "timerSpritesList": frames, "timerIdleSprite": idle,
        "volume": ref(SHRINE + "/Volume"), "demoEvent": [call("ShrineLines", "DialogueEventUI", "SetHintWithKey", "PillarDemoHint")],
        "failHintEvent": [call("ShrineLines", "DialogueEventUI", "SetHintWithKey", "PillarFailHint")],
        "OrvenaiZone": ref(SHRINE + "/RewindZone", "Animator"),
    }
    parts = [
        sprite("Floor", WHITE, (width, 3.0), "#4A4A5E", 0, position=(0, -1.5)),  # the ground runs deeper under the shrine
        sprite("Lintel", WHITE, (width, 0.25), "#6A6478", 3, position=(0, RAISED_Y + 0.12)),
        sprite("Dial", idle, (0.6, 0.6), "#FFFFFF", 4, position=(-width / 2 - 0.45, RAISED_Y - 0.1)),  # at the lintel's end, clear of the stars
        sprite("RewindZone", WHITE, (width, RAISED_Y), "#9FD8FF00", 1, position=(0, RAISED_Y / 2),
               extra=[{"type": "Animator", "Controller": anims["zone"]}]),
        sprite("Volume", WHITE, (width + 0.6, RAISED_Y + 1.6), "#1A2A4A40", 7, position=(0, RAISED_Y / 2 + 0.3), active=False),
        motes,
        world("Hall", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(width, 2.4), "Offset": vec(0, 1.2)},
                       {"type": "EventOnTrigger", "targetTag": "Player", "events": [call(SHRINE, "ShrinePillarPuzzleController", "PuzzleStart")],
                        "ExitEvents": [call(SHRINE, "ShrinePillarPuzzleController", "ExitPuzzle")]}]),
    ]
    return world(SHRINE, [controller], columns + parts, position=(mid, 0))


def write_pillar_level(level, door, sign, doors=()):
    """Writes "ShrineHall": the shrine, its lever left of the start, its sign, the door its solve opens, and `doors` on to the other shrines."""
    anims = animators()
    lever = press_zone("Lever", -9.2, 0, "#A08CC8", [call(SHRINE, "ShrinePillarPuzzleController", "PuzzleDemo")], size=(0.3, 0.6))
    gate = world("HallGate", [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": "#6A4A8A"}], position=(0.8, 1.2), scale=(0.3 / TILE, 2.4 / TILE))
    opened = door("HallDoor", "ShrineHall-Solved", "8-交界", 0.8)
    opened["active"] = False
    extra = [shrine(anims), lever, sign("LeverSign", "PillarLeverSign", (-9.2, 1.4), 0.22), sign("PillarSign", "PillarSign", (-5.6, 6.6), 0.26),
             gate, opened, sign("HallDoorSign", "PillarDoorSign", (0.8, 3.2)),
             world("ShrineLines", [{"type": "DialogueEventUI"}])] + list(doors)
    write_scene("content/Scenes/ShrineHall.scene.json", level(
        "ShrineHall", "dozir_home_ckpt", "ShrineDemo", ("#1A2236", "#4A4A5E", "#5E5A72"), extra))


def hall_door(door, sign):
    """The door from "ShrineDemo" into the hall, on the hill's top (the wheel room's door stands on the flat past
    it); entered by standing in it a second."""
    return [door("HallEntrance", "ShrineDemo-ShrineHall", "ShrineHall", 9.9, stay=1), sign("HallEntranceSign", "DoorTo_ShrineHall", (9.9, 4.4))]


def write_shrine_level(level, door, sign, scene, name, parts, palette):
    """Writes a shrine's own level, reached from "ShrineHall" and back by its door at the far end: `parts` (the
    shrine and its sign), then the gate that its solve takes away, the door it opens onto the crossing, its sign
    ("<name>DoorSign") and the line its solve shows through `ShrineLines`."""
    gate = world(name + "Gate", [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": "#6A4A8A"}], position=(0.8, 1.2), scale=(0.3 / TILE, 2.4 / TILE))
    opened = door(name + "Door", scene + "-Solved", "8-交界", 0.8)
    opened["active"] = False
    extra = list(parts) + [gate, opened, sign(name + "DoorSign", name + "DoorSign", (0.8, 3.2)), world("ShrineLines", [{"type": "DialogueEventUI"}])]
    write_scene(f"content/Scenes/{scene}.scene.json", level(scene, "dozir_home_ckpt", "ShrineHall", palette, extra))
