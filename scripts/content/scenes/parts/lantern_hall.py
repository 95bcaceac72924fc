"""The lantern court ("LanternHall"), reached by the caves of stones' far door: four lanterns, each with three lights
hung at three depths, each depth drawn by a camera of its own that trails the hero's camera by its own share, so
the lights drift apart and together as the hero walks. Stepping into the court starts the lanterns; from one spot
per lantern its three lights stand in a column, and the lantern action (R, or the pad's north button) there draws
a line of light through them, its tower and scarf fade and its lamp on the screen comes on. The second lantern is
veiled until the lever by the hill lifts its veil. When all four are lined the gate before the far door opens."""
from lib.scene_kit import world, obj, ref, call, colour, vec, rect, image, label, canvas, fit_camera, write_scene, write_template
from lib.art_kit import PALETTES, shade
from scenes.parts import build_list
from scenes.parts.picture_kit import picture, pic
from scenes.parts.behaviour_yard import controller, state
from scenes.parts.pillar_demo import sprite, press_zone

build_list.add("LanternHall")

SCENE = "LanternHall"
PAL = PALETTES["shrine"]
WHITE, CIRCLE = "Sprites/Demo/WhiteSquare", "Sprites/Demo/Circle"
ART = "Sprites/LanternHall"
CAMERA_START = -6.0  # where the level kit's camera starts, and the depth cameras with it
# The depths: their render layer and how much of the hero camera's travel their camera follows.
DEPTHS = [("LanternNear", 12, 0.8), ("LanternMid", 13, 0.55), ("LanternFar", 14, 0.3)]
MARK_Y = [4.3, 5.2, 6.1]
# Each lantern's spot: where the camera stands when its lights line up. The fourth is where the court starts.
SPOTS = [1.4, 9.9, 16.0, -6.3]
# Each lantern's tower beside its spot, on flat ground: (x, the ground's height there).
TOWERS = [(3.0, 0.0), (8.7, 1.5), (14.8, 0.0), (-4.9, 0.0)]
SWITCH_X, GATE_X = -3.7, 17.1
VEILED = 1



def art():
    light, wood, cloth = PAL["light"], PAL["wood"], PAL["cloth"]

    def lamp(c):
        c.ellipse(20, 20, 19, 19, shade(light, 0.6))
        c.ellipse(20, 20, 12, 12, light)
        c.ellipse(20, 20, 5, 5, "#FFFFFF")

    def tower(c):
        c.rect(30, 20, 50, 260, shade(wood, 0.9))
        c.rect(10, 0, 70, 30, wood, radius=6)
        c.ellipse(40, 48, 16, 20, shade(light, 0.8))

    def scarf(c):
        c.polygon([(0, 0), (40, 0), (34, 90), (22, 70), (10, 96)], cloth, light=lambda x, y: 1.1 - y / 300)

    def star(c):
        c.polygon([(16, 0), (20, 12), (32, 16), (20, 20), (16, 32), (12, 20), (0, 16), (12, 12)], light)

    def veil(c):
        c.rect(0, 0, 90, 200, shade(PAL["ink"], 1.6), radius=10)

    return {"lamp": picture(ART, "Lamp", 40, 40, lamp), "tower": picture(ART, "Tower", 80, 260, tower), "scarf": picture(ART, "Scarf", 40, 96, scarf),
            "star": picture(ART, "Star", 32, 32, star), "veil": picture(ART, "Veil", 90, 200, veil)}



def animators():
    fade = lambda a: [("", "color.a", [[0, a]])]
    return {
        "marker": controller("lantern_marker", {"parameters": {"lined": "bool"}, "layers": [{"name": "Base", "default": "idle", "states": [
            state("idle", 0.5, fade(0.55)),
            state("解谜点星星出现", 0.6, [("", "color.a", [[0, 0.55], [0.3, 1]]), ("", "scale.x", [[0, 1], [0.3, 1.4], [0.6, 1.1]]),
                                        ("", "scale.y", [[0, 1], [0.3, 1.4], [0.6, 1.1]])])]}]}),
        "glow": controller("lantern_tower", {"layers": [{"name": "Base", "default": "idle", "states": [
            state("idle", 0.5), state("marker_glowing", 1.6, [("", "scale.x", [[0, 1], [0.8, 1.04], [1.6, 1]])], loop=True)]}]}),
        # A screen lamp is dim until its lantern is lined; then its bright face comes on with a pop.
        "ui": controller("lantern_ui_light", {"layers": [{"name": "Base", "default": "dark", "states": [
            state("dark", 0.5, [("Bright", "active", [[0, 0]])]),
            state("UILightUp", 0.6, [("Bright", "active", [[0, 1]]), ("", "scale.x", [[0, 1], [0.3, 1.4], [0.6, 1]]),
                                     ("", "scale.y", [[0, 1], [0.3, 1.4], [0.6, 1]])], to="lit"),
            state("lit", 0.5, [("Bright", "active", [[0, 1]])])]}]}),
    }


def depth_cameras():
    """A camera per depth: it draws only its depth's layer, behind the world, and trails the hero's camera."""
    cams = []
    for k, (layer, _, _) in enumerate(DEPTHS):
        name = layer + "Camera"
        cams.append(world(name, [{"type": "Camera", "OrthographicSize": 5, "BackgroundColor": PAL["sky"][0], "Depth": -3 + k,
                                  "CullingMask": [layer]}, fit_camera(name)], position=(CAMERA_START, 2.5, -10)))
    return cams


def marker(z, k, anims):
    layer, _, share = DEPTHS[k]
    # Seen through a camera that follows `share` of the hero camera's travel, the light stands over the camera's
    # middle exactly when the camera is at the spot.
    x = CAMERA_START + (SPOTS[z] - CAMERA_START) * share
    return pic(f"Marker{z}{k}", ART + "/Lamp", (x, MARK_Y[k]), 6, layer=layer,
               extra=[{"type": "Animator", "Controller": anims["marker"]},
                      {"type": "ParalaxingMarker", "originalCamera": ref(layer + "Camera", "Camera"), "playerCamera": ref("Level/Main Camera", "Camera")}])


def zone(z):
    return world(f"Zone{z}", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(1.2, 3)},
                              {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("Lanterns", "ParalaxingPuzzleController", "InZone", z)],
                               "ExitEvents": [call("Lanterns", "ParalaxingPuzzleController", "OutZone", z)]}],
                 active=False, position=(SPOTS[z], 1.5))


def towers(anims, pictures):
    out_ = []
    for z, (x, ground) in enumerate(TOWERS):
        t = pic(f"Tower{z}", pictures["tower"], (x, ground + 1.3), -1, extra=[{"type": "Animator", "Controller": anims["glow"]}])
        t["children"] = [pic("Scarf", pictures["scarf"], (0.3, 0.4), 0, extra=[{"type": "Animator", "Controller": anims["glow"]}])]
        out_.append(t)
    veil = pic("Veil", pictures["veil"], (TOWERS[VEILED][0], TOWERS[VEILED][1] + 1.1), 1)
    return out_ + [veil]


def effects(pictures):
    # The stars last while their sparkles do: the system takes its object, stars and all, when it is done.
    stars = world("Stars", [{"type": "ParticleSystem", "SortingOrder": 8, "RateOverTime": 0, "MaxParticles": 12, "Looping": False, "Duration": 2.5,
                             "StartLifetime": [1.5, 2.5], "StartSpeed": [0.1, 0.3], "StartSize": [0.04, 0.07], "StartColor": PAL["light"],
                             "Spread": 360, "Bursts": [{"Time": 0, "Count": 12}], "DestroyWhenDone": True, "RandomSeed": 47}],
                  [pic(f"Star{k}", pictures["star"], (dx, dy), 8) for k, (dx, dy) in enumerate([(-0.4, 1.6), (0, 2.0), (0.4, 1.6)])])
    write_template("content/Templates/LanternHall/Stars.template.json", stars)
    glow = world("DetectLight", [{"type": "ParticleSystem", "SortingOrder": 8, "RateOverTime": 0, "MaxParticles": 24, "StartLifetime": [0.6, 1.0],
                                  "StartSpeed": [0.6, 1.4], "StartSize": [0.06, 0.1], "StartColor": PAL["light"], "Spread": 360,
                                  "Bursts": [{"Time": 0, "Count": 24}], "Looping": False, "Duration": 1, "DestroyWhenDone": True, "RandomSeed": 41}])
    write_template("content/Templates/LanternHall/DetectLight.template.json", glow)
    return "Templates/LanternHall/Stars", "Templates/LanternHall/DetectLight"


def screen(anims):
    """The lamps of the four lanterns across the top of the screen, and the lantern action's prompt by the device in use."""
    lamps = [obj(f"Lamp{z}", [rect((-90 + 60 * z, 0), (44, 44)), image("#5A4A3A", raycast=False, Sprite=ART + "/Lamp"),
                              {"type": "Animator", "Controller": anims["ui"]}],
                 [obj("Bright", [rect((0, 0), (44, 44)), image("#FFFFFF", raycast=False, Sprite=ART + "/Lamp")], active=False)]) for z in range(4)]
    bar = obj("LampBar", [rect((0, 380), (280, 60)), image("#1E1A24C0", raycast=False)], lamps, active=False)
    pad = obj("PadIcon", [rect((-150, 0), (48, 48)), image("#FFFFFF", raycast=False, Sprite="blank"),
                          {"type": "ButtonHintListener", "button": "X", "SpriteDB": "GUI/ButtonHints", "键鼠": "键鼠关闭"}])
    key = obj("KeyIcon", [rect((-150, 0), (48, 48)), image("#464650", raycast=False),
                          {"type": "ButtonHintListener", "button": "None", "键鼠": "键鼠打开", "OnlyMouse": True}],
              [label("Key", "R", (0, 0), (48, 48), 28, "#F4F1DE")])
    hint = obj("LanternPrompt", [rect((0, -300), (400, 60)), image("#1E1A24C0", raycast=False)],
               [pad, key, label("Text", "", (30, 0), (300, 56), 26, "#F4F1DE", key="LanternPrompt")], active=False)
    return canvas("LanternScreen", [bar, hint], sorting=-3)


def controller_obj(pictures, stars, glow):
    lines = [call("LanternTutorialSign", "GameObject", "SetActive", True)]
    ctrl = {"type": "ParalaxingPuzzleController", "puzzleType": "World", "puzzleID": "Lanterns",
            "liner": ref("Lanterns/Liner"), "zones": [ref(f"Zone{z}") for z in range(4)],
            "towers": [ref(f"Tower{z}") for z in range(4)], "scarfs": [ref(f"Tower{z}/Scarf") for z in range(4)],
            "pondThings": [ref(f"Lanterns/Pond{z}") for z in range(4)],
            "markers": [ref(f"Marker{z}{k}", "ParalaxingMarker") for z in range(4) for k in range(3)],
            "starTemplate": stars, "detectTemplate": glow,
            "UILight": ref("LanternScreen/LampBar"), "UILights": [ref(f"LanternScreen/LampBar/Lamp{z}") for z in range(4)],
            "Hint": ref("LanternScreen/LanternPrompt"), "tutorialEvent": lines,
            "solveEvent": [call("LanternGate", "GameObject", "SetActive", False), call("LanternScreen/LanternPrompt", "GameObject", "SetActive", False)]}
    liner = world("Liner", [{"type": "ParticleSystem", "SortingOrder": 7, "RateOverTime": 60, "MaxParticles": 200, "PlayOnAwake": False,
                             "StartLifetime": [0.6, 0.9], "StartSpeed": [0, 0.1], "StartSize": [0.06, 0.12], "StartColor": PAL["light"], "RandomSeed": 43}])
    ponds = [world(f"Pond{z}") for z in range(4)]
    return world("Lanterns", [ctrl], [liner] + ponds, active=False)


def start_trigger():
    """Stepping into the court starts the lanterns, with the second one veiled."""
    path = "CourtStart"
    return world(path, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.4, 3)},
                        {"type": "EventOnTrigger", "targetTag": "Player", "events": [
                            call("Lanterns", "GameObject", "SetActive", True), call("Lanterns", "ParalaxingPuzzleController", "ChangeDynamicStatus", VEILED),
                            call(path, "GameObject", "SetActive", False)]}], position=(SPOTS[3] - 0.2, 1.5))


def write_lantern_level(level, door, sign, next_scene, back_scene):
    """Writes "LanternHall"; the main door leads on to `next_scene` once the gate is open, the door left of the start back to `back_scene`."""
    pictures, anims = art(), animators()
    stars, glow = effects(pictures)
    # The lever lifts the veil for good: the second lantern can be lined from then on.
    lever_sign = sign("Sign", "LanternLeverSign", (0, 1.5), 0.2)
    lever = press_zone("VeilLever", SWITCH_X, 0, PAL["cloth"], [call("Lanterns", "ParalaxingPuzzleController", "ChangeDynamicStatus", VEILED),
                                                               call("Veil", "GameObject", "SetActive", False),
                                                               call("VeilLever", "GameObject", "SetActive", False)])
    lever["children"].append(lever_sign)
    gate = world("LanternGate", [{"type": "SpriteRenderer", "Sprite": WHITE, "Color": colour(PAL["wood"])}, {"type": "BoxCollider2D"}],
                 layer="Platforms", position=(GATE_X, 1.5), scale=(0.3 / 0.64, 3 / 0.64))
    tutorial = sign("LanternTutorialSign", "LanternTutorial", (-5.4, 3.9), 0.22)
    tutorial["active"] = False
    extra = [*depth_cameras(), *[marker(z, k, anims) for z in range(4) for k in range(3)], *[zone(z) for z in range(4)],
             *towers(anims, pictures), controller_obj(pictures, stars, glow), screen(anims), start_trigger(), lever, gate, tutorial,
             sign("LanternCourtSign", "LanternCourtSign", (-5.4, 3.0), 0.22),
             door("LanternBack", SCENE + "-" + back_scene, back_scene, -9.4, stay=1), sign("LanternBackSign", "DoorTo_" + back_scene, (-9.4, 3.2), 0.22)]
    objects = level(SCENE, "dozir_home_ckpt", next_scene, (PAL["sky"][0], PAL["ground"], PAL["near"]), extra)
    kit = next(o for o in objects if o.get("template") == "Templates/LevelKit")
    cam = kit["overrides"].setdefault("Level/Main Camera", {})
    # The hero's camera draws everything but the depths (which their own cameras draw), and a shown light.
    cam.setdefault("Camera", {})["CullingMask"] = ~sum(1 << bit for _, bit, _ in DEPTHS)
    cam["CameraParallax"] = {"Layers": [{"Layer": ref(layer + "Camera"), "SpeedX": 1 - share, "SpeedY": 0} for layer, _, share in DEPTHS]}
    write_scene(f"content/Scenes/{SCENE}.scene.json", objects)
