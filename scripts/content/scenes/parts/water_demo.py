"""The effects level "EffectsDemo", behind a door on the hill of "8-交界": lanterns on a lake shore whose water
mirrors the hero and the lanterns, a lever that raises the water line and one that stills (hides) the water, a
murky pool past the hill drawn from a small, pixelated reflection, and two places where the world glitches:
one tears (the camera's GlitchEffect), one flickers (the camera's FastGlitch look). It also draws the two
ripple maps the water scrolls (content/Sprites/Water). On arrival the world glitches for a moment. make-level-scenes.py calls `write`."""
import math
from lib.scene_kit import world, ref, call, colour, out, write_scene
from lib.png import write_png
from scenes.parts import build_list

SCENE = "EffectsDemo"
build_list.add(SCENE)
TILE = 0.64  # the white square sprite is 64 pixels at 100 pixels per unit
SQUARE = "Sprites/Demo/WhiteSquare"
CAMERA = "Level/Main Camera"
MANAGER = "Level/LevelManager"
RIPPLES = ("Sprites/Water/Ripple1", "Sprites/Water/Ripple2")
# What the reflection camera draws: every layer the level uses but the water's own.
REFLECTED = ["Default", "TransparentFX", "Ignore Raycast", "Player", "Platforms"]
LOW_POND_X = 15.8  # the murky pool, between the hill and the way back


def ripple_maps():
    """Two tileable 64 x 64 ripple maps: red and green carry the x and y push around 128."""
    def write(rel, fx, fy):
        def pixel(x, y):
            u, v = 2 * math.pi * x / 64, 2 * math.pi * y / 64
            return (round(128 + 100 * math.sin(fx * u + math.sin(fy * v) * 1.5)),
                    round(128 + 100 * math.cos(fy * v + math.sin(fx * u) * 1.5)), 128, 255)
        write_png(out(f"content/{rel}.png"), 64, 64, pixel)
    write(RIPPLES[0], 2, 3)
    write(RIPPLES[1], 3, 1)


def glitch_effect():
    """The camera's tearing glitch, off until the tearing place switches it on; its strengths are content."""
    return {"type": "GlitchEffect", "enabled": False, "displacementMap": RIPPLES[0], "intensity": 1.0, "flipIntensity": 1.0, "colorIntensity": 1.0}


def pond(name, y, tint, active=True, **extra):
    water = {"type": "WaterFX", "m_targetCamera": ref(CAMERA, "Camera"), "m_cullingMask": REFLECTED, "m_sortingLayer": "Foreground",
             "m_yPosition": y, "m_waterTint": tint, "m_transparency": 0.9, "m_distorsionAmount": 0.12,
             "m_displacementMap1": RIPPLES[0], "m_displacementMap2": RIPPLES[1], **extra}
    return world(name, [water], layer="Water", active=active)


def lantern(name, x, y=0):
    """A post with a warm lamp; its picture is a child, so the lamp stays square."""
    post = world(name + " post", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#3B2A22")}],
                 position=(0, 0.8), scale=(0.14 / TILE, 1.6 / TILE))
    lamp = world(name + " lamp", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#FFC865"), "SortingOrder": 1}],
                 position=(0, 1.75), rotation=(0, 0, 45), scale=(0.4 / TILE, 0.4 / TILE))
    return world(name, [], [post, lamp], position=(x, y))


def zone(trigger, name, centre, width, on, off, c):
    """A place that switches something while the hero stands in it."""
    comps = [{"type": "SceneEventCollider", "onlyTriggerOnce": True, "onExitResetIsTriggered": True, "stayEvent": on, "exitEvent": off}]
    return trigger(name, centre, (width, 2.4), comps, c)


def demo_objects(trigger, demo_trigger, sign):
    plateau = 1.5
    return [
        pond("Pond", 0.0, "#A8CCE8"),
        pond("MurkyPond", -0.1, "#8FB89A", active=False, m_qualityLevel="E_LOW", m_pixelated=True),
        *[lantern(f"Lantern{i}", x) for i, x in enumerate((-9.2, -4.0, 3.9, 17.2))],
        sign("PondSign", "EffectsPondSign", (-6.0, 4.0)),
        demo_trigger("RaiseLever", -6.6, 1.0, [call(MANAGER, "LevelManager", "SetWaterActive", True),
                                              call(MANAGER, "LevelManager", "SetWaterFX_Y", 0.45)], (0.5, 0.75, 1.0, 0.5)),
        sign("RaiseSign", "EffectsRaiseSign", (-6.6, 2.6)),
        demo_trigger("StillLever", -5.1, 1.0, [call(MANAGER, "LevelManager", "SetWaterActive", False)], (0.6, 0.6, 0.7, 0.5)),
        sign("StillSign", "EffectsStillSign", (-5.1, 3.3)),
        zone(trigger, "TearZone", (2.5, 1.2), 1.6, [call(CAMERA, "GlitchEffect", "SetEnabled", True)],
             [call(CAMERA, "GlitchEffect", "SetEnabled", False)], (0.9, 0.3, 0.5, 0.25)),
        sign("TearSign", "EffectsTearSign", (2.5, 3.9)),
        zone(trigger, "FlickerZone", (9.9, plateau + 1.2), 1.6, [call(CAMERA, "Camera", "SetLook", 1)],
             [call(CAMERA, "Camera", "SetLook", 0)], (0.3, 0.9, 0.8, 0.25)),
        sign("FlickerSign", "EffectsFlickerSign", (9.9, plateau + 3.1)),
        # Past the hill the lake gives way to the murky pool, and back again on the way out.
        zone(trigger, "MurkyZone", (LOW_POND_X, 1.2), 2.4, [call("Pond", "GameObject", "SetActive", False), call("MurkyPond", "GameObject", "SetActive", True)],
             [call("MurkyPond", "GameObject", "SetActive", False), call("Pond", "GameObject", "SetActive", True)], (0.5, 0.8, 0.5, 0.15)),
        sign("MurkySign", "EffectsMurkySign", (LOW_POND_X, 3.9)),
        # By the murky pool the snow turns to mud underfoot, and back to snow beyond it.
        trigger("MudGround", (LOW_POND_X - 0.4, 1.2), (1.6, 2.4),
                [{"type": "FootstepMaterialSwitch", "TargetTag": "Player", "Switch": "dirt", "ExitSwitch": "snow"}], (0.45, 0.35, 0.25, 0.0)),
    ]


def door_in(door, sign):
    """The way in, on the rise of the hill in "8-交界", between its notice and its clue: stand in it a second."""
    return [door("EffectsDoor", "8-交界-" + SCENE, SCENE, 7.7, stay=1), sign("EffectsDoorSign", "DoorTo_" + SCENE, (7.7, 2.75))]


def write(level, trigger, demo_trigger, sign, with_start_script, doors_out=()):
    """Writes the ripple maps and the level; on arrival its start script (content/LevelScripts/LakeArrival.txt) glitches the world."""
    ripple_maps()
    arrival = with_start_script([world("LevelScripts", [{"type": "OrvenaiLevelScript"}])], "LakeArrival")
    write_scene(f"content/Scenes/{SCENE}.scene.json", level(
        SCENE, "dozir_home_ckpt", "8-交界", ("#1C2A3C", "#4A5A6A", "#6A7A8A"), demo_objects(trigger, demo_trigger, sign) + arrival + list(doors_out)))
