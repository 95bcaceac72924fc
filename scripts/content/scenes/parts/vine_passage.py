"""The vine passage of "PassageHall", reached by a door from "WorkshopHall": a wall of three root vines blocks the
gap before the hall's far door, and three eye switches each flip some of them; one of them shows its roots with a
camera visit. The level's start script opens the passage (content/LevelScripts/VinePassageStart.txt)."""

from lib.scene_kit import world, ref, call, colour, vec, write_scene
from scenes.parts import build_list
from scenes.parts.pillar_demo import sprite, colour_state, controller, press_zone

build_list.add("PassageHall")

SCENE = "PassageHall"
WHITE, CIRCLE = "Sprites/Demo/WhiteSquare", "Sprites/Demo/Circle"
PASSAGE = "VinePassage"
VINE_X = [2.6, 3.0, 3.4]  # the wall of roots, side by side across the gap
VINE_HEIGHT = 2.4
UP_Y, DOWN_Y = VINE_HEIGHT / 2, -VINE_HEIGHT / 2 - 0.1  # risen: standing on the ground; dropped: sunk under it
START_DROP = [1]  # the middle root drops when the passage opens
# Each switch: its x, the roots it flips, and whether it shows them with a camera visit. The way opens with the
# first and the second; the third undoes the last root again.
SWITCHES = [(-6.4, [0, 1], False), (-4.6, [1, 2], True), (0.4, [2], False)]
EXIT_X = 4.8
SKY = "#1E2A24"


def animators():
    return {
        "light": controller("vine_eye_light", [
            colour_state("Idle", (0.55, 0.9, 0.6, 0.9), True), colour_state("Hover", (0.8, 1, 0.75, 1), True),
            colour_state("Click", (1, 1, 0.85, 1), True)]),
        "flower": controller("vine_flower", [
            colour_state("Open", (0.95, 0.55, 0.7, 1), True), colour_state("Close", (0.5, 0.3, 0.4, 1), True)]),
    }


def vine(i, anims):
    path = f"{PASSAGE}/Vine{i}"
    stem = sprite("Stem", WHITE, (0.34, VINE_HEIGHT), "#4E7A3A", -2)
    flower = sprite("Flower", CIRCLE, (0.3, 0.3), "#F08CB4", -2, position=(0, VINE_HEIGHT / 2),
                    extra=[{"type": "Animator", "Controller": anims["flower"]}])
    body = {"type": "BoxCollider2D", "Size": vec(0.34, VINE_HEIGHT)}
    return world(f"Vine{i}", [body, {"type": "Vine", "controller": ref(PASSAGE, "VinePassagewayController"),
                                     "flowerAnimator": ref(path + "/Flower", "Animator"),
                                     "upPos": ref(f"{PASSAGE}/Vine{i}Up"), "downPos": ref(f"{PASSAGE}/Vine{i}Down")}],
                 [stem, flower], layer="Platforms", position=(VINE_X[i], UP_Y))


def switch(k, anims):
    x, vines, camera = SWITCHES[k]
    path = f"{PASSAGE}/EyeSwitch{k}"
    obj = press_zone(path, x, 0, "#C8D8B0", [call(path, "VineSwitch", "Press")])
    obj["active"] = False  # hidden until the passage opens
    obj["children"][1]["components"].append({"type": "ItemZoneMouseEvent", "OnMouseOverEvent": [call(path, "VineSwitch", "AnimatorHover")],
                                             "OnMouseExitEvent": [call(path, "VineSwitch", "AnimatorIdle")]})
    light = sprite("Light", CIRCLE, (0.2, 0.2), "#FFFFFF", 5, position=(0, 0.18), active=False,
                   extra=[{"type": "Animator", "Controller": anims["light"]}])
    obj["children"].append(light)
    obj["components"].append({"type": "VineSwitch", "controller": ref(PASSAGE, "VinePassagewayController"), "giveCamera": camera,
                              "controlledVines": [ref(f"{PASSAGE}/Vine{i}", "Vine") for i in vines],
                              "elementalAnimator": ref(path + "/Light", "Animator"),
                              "CameraPos": ref(f"{PASSAGE}/CameraMark")})
    return obj


def passage():
    anims = animators()
    marks = [world(f"Vine{i}{end}", position=(VINE_X[i], y)) for i in range(len(VINE_X)) for end, y in (("Up", UP_Y), ("Down", DOWN_Y))]
    ctrl = {"type": "VinePassagewayController",
            "allVines": [ref(f"{PASSAGE}/Vine{i}", "Vine") for i in range(len(VINE_X))],
            "startDropVines": [ref(f"{PASSAGE}/Vine{i}", "Vine") for i in START_DROP],
            "allVineSwitches": [ref(f"{PASSAGE}/EyeSwitch{k}", "VineSwitch") for k in range(len(SWITCHES))]}
    children = [vine(i, anims) for i in range(len(VINE_X))] + [switch(k, anims) for k in range(len(SWITCHES))] + marks
    children.append(world("CameraMark", position=(VINE_X[1], 2.5)))
    # Below the ground's own block the sky would show the sunk roots: a patch of sky drawn over them hides them.
    width = VINE_X[-1] - VINE_X[0] + 0.6
    children.append(sprite("RootPit", WHITE, (width, VINE_HEIGHT), SKY, -1, position=(VINE_X[1], -1 - VINE_HEIGHT / 2)))
    return world(PASSAGE, [ctrl], children)


def write_passage_level(level, door, sign, doors=()):
    """Writes "PassageHall": the passage, its signs, its start script and the far door on to the crossing; the
    main door leads back to the workshop hall."""
    scripts = world("LevelScripts", [{"type": "OrvenaiLevelScript", "_ScriptKeys": ["VinePassageStart"],
                                      "_ScriptValues": ["LevelScripts/VinePassageStart"], "_ScriptValuesStarts": [True]}])
    extra = [scripts, passage(), sign("VineSwitchSign", "VineSwitchSign", (-5.8, 2.9), 0.22),
             sign("VineWallSign", "VineWallSign", (VINE_X[1], 3.4), 0.24),
             door("PassageExit", SCENE + "-Exit", "8-交界", EXIT_X), sign("PassageExitSign", "DoorTo_8-交界", (EXIT_X + 0.6, 2.8), 0.22), *doors]
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(SCENE, "dozir_home_ckpt", "WorkshopHall", (SKY, "#4A5A44", "#5E6E52"), extra))


def passage_door(door, sign):
    """The door from the workshop hall into the passage hall, on the flat before its hill; stood in a second."""
    return [door("PassageDoor", "WorkshopHall-PassageHall", SCENE, 3.4, stay=1), sign("PassageDoorSign", "DoorTo_" + SCENE, (3.4, 3.2))]
