"""The scene-behaviour demo level "BehaviourDemo", reached by a door on the rise of "8-交界"'s hill: a house
whose interior lies far to the right (its lamps outside go dark while the hero is in, a cat waits after he
comes out, its back door opens from inside by a lever) and a cave with an inverted door that also moves the
listener; a readout in the corner shows what the hero hears. Behind it all the backgrounds move at their own
pace: mountains in a parallax layer of the camera, lagging hills, a bird and a firefly in the view, drifting
clouds, a caravan on a far ridge and lanterns between two posts on the hill. On the hill a shrine slows time as
the hero nears it; on the way down a bell rope shows a far bell behind a fade, a lever mends a bridge behind
another, and a ghost bell fades the ghosts and their lamp away. make-level-scenes.py calls `write_behaviour_demo`
and adds `behaviour_door` to the first level."""
from lib.scene_kit import world, obj, ref, call, colour, dump, write_scene, canvas, rect, image
from scenes.parts import build_list
from scenes.parts.people_kit import look
from scenes.parts.behaviour_yard import yard

SCENE = "BehaviourDemo"
build_list.add(SCENE)
TILE = 0.64  # the white square sprite is 64 pixels at 100 pixels per unit
SQUARE, CIRCLE = "Sprites/Demo/WhiteSquare", "Sprites/Demo/Circle"
HERO_Y = 1.0   # the hero's pivot when he stands on the ground
HILL_TOP = 1.5  # the height of the level's hill top
VIEW_Y = 2.5   # the level camera's height, kept through the rooms
HOUSE_X, BACK_X = -6.0, -3.9          # the front door outside, and where the back door lets the hero out
INSIDE = 40.0                          # the house's interior: x 36 to 50
CAVE_X, CAVE_INSIDE = 2.2, 62.0        # the cave's mouth, and the cave's interior: x 58 to 68


def pic(name, pos, size, c, order=0, sprite=SQUARE, rotation=0, active=True):
    """A picture without a collider: the tinted white square (or circle) scaled to `size` world units."""
    sr = {"type": "SpriteRenderer", "Sprite": sprite, "Color": colour(c)}
    if order:
        sr["SortingOrder"] = order
    extra = {"rotation": (0, 0, rotation)} if rotation else {}
    return world(name, [sr], position=pos, scale=(size[0] / TILE, size[1] / TILE), active=active, **extra)


def lamp(name, x, y):
    """A window lamp: a warm square and its glow (a point light)."""
    return world(name, [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#FFD25A"), "SortingOrder": 2},
                        {"type": "Light2D", "LightType": "Point", "Color": "#FFC860", "Intensity": 0.9, "OuterRadius": 1.6}],
                 position=(x, y), scale=(0.45 / TILE, 0.45 / TILE))


def cat(x):
    """The cat that waits by the house once the hero has been in: a grey body, a head and two ears."""
    return world("Cat", [], [
        pic("CatBody", (0, 0), (0.5, 0.26), "#6E6A70", 4),
        pic("CatHead", (0.27, 0.18), (0.24, 0.24), "#6E6A70", 4, CIRCLE),
        pic("CatEarL", (0.2, 0.3), (0.08, 0.08), "#6E6A70", 4, rotation=45),
        pic("CatEarR", (0.33, 0.3), (0.08, 0.08), "#6E6A70", 4, rotation=45),
        pic("CatTail", (-0.3, 0.12), (0.06, 0.3), "#6E6A70", 4, rotation=-30),
    ], active=False, position=(x, 0.13))


def room(name, **fields):
    """A `Room` on its own object; the fields are the scene's."""
    return world(name, [dict({"type": "Room"}, **fields)])


def house(demo_trigger, sign):
    """The house outside (walls, roof, lamps, front door) and its two rooms: the front one and the back door's."""
    lamps = [ref("HouseLampL"), ref("HouseLampR")]
    outside = [
        pic("HouseWall", (-5.4, 1.3), (3.2, 2.6), "#7A5A44", -2),
        pic("HouseRoof", (-5.4, 2.6), (2.4, 2.4), "#5A3A34", -3, rotation=45),
        lamp("HouseLampL", -6.9, 1.7), lamp("HouseLampR", -4.5, 1.7),
        demo_trigger("HouseDoor", HOUSE_X, 1.0, [call("HouseFront", "Room", "EnterRoom")], (0.25, 0.16, 0.12, 0.9), width=0.8, prop="door"),
        sign("HouseSign", "BehaviourHouseSign", (-5.4, 4.4), 0.24),
        world("HouseOutside", position=(HOUSE_X, HERO_Y)), world("BackOutside", position=(BACK_X, HERO_Y)),
        cat(-4.6),
    ]
    front = room("HouseFront", isPlayerStatic=False, targetPos=ref("HouseInterior/HouseInside"), originalPos=ref("HouseOutside"),
                 CameraCenterPos=ref("HouseInterior/HouseCentre"), _room=ref("HouseInterior"), DisableWhenEnter=lamps,
                 EnableAfterExit=[ref("Cat")], ExitDoor=ref("HouseInterior/FrontExit"), cameraFollowYAfterExit=False)
    # The back door is locked until the lever inside lets the hero out behind the house.
    back = room("HouseBack", isPlayerStatic=False, targetPos=ref("HouseInterior/HouseInside"), originalPos=ref("BackOutside"),
                CameraCenterPos=ref("HouseInterior/HouseCentre"), DisableWhenEnter=lamps, EnableAfterExit=[ref("Cat")], canExit=False,
                ExitDoor=ref("HouseInterior/BackExit"), BlockedDoor=ref("HouseInterior/BackLocked"), cameraFollowYAfterExit=False)
    inside = world("HouseInterior", [], [
        pic("Backdrop", (43, 2.5), (22, 12), "#3A2C26", -4),  # over the whole view: no sky or mountains show inside
        pic("Beam", (43, 5.1), (14.6, 0.3), "#5A3A34", -3),
        pic("Table", (44.8, 0.45), (1.4, 0.9), "#6A4A34", -2),
        lamp("InsideLamp", 44.8, 1.35),
        demo_trigger("FrontExit", 37.0, 1.0, [call("HouseFront", "Room", "ExitRoom")], (0.25, 0.16, 0.12, 0.9), width=1.4, prop="door"),
        sign("FrontExitSign", "BehaviourFrontExit", (37.0, 2.6), 0.2),
        demo_trigger("BackLever", 42.2, 1.0, [call("HouseBack", "Room", "AllowExit")], (0.8, 0.7, 0.4, 0.45), width=0.6, prop="lever"),
        sign("BackLeverSign", "BehaviourBackLever", (42.2, 2.6), 0.2),
        dict(demo_trigger("BackExit", 48.8, 1.0, [call("HouseBack", "Room", "ExitRoom")], (0.25, 0.16, 0.12, 0.9), width=0.8, prop="door"), active=False),
        world("BackLocked", [], [pic("BackLockedDoor", (0, 0), (0.8, 2.0), "#2A1C16", -1),
                                  pic("BackBar", (0, 0.1), (1.0, 0.16), "#9A9AA0", 1)], position=(48.8, 1.0)),
        sign("BackExitSign", "BehaviourBackExit", (48.8, 2.6), 0.2),
        world("HouseInside", position=(37.45, HERO_Y)), world("HouseCentre", position=(INSIDE + 3, VIEW_Y)),
    ])
    return outside + [front, back, inside]


def cave(demo_trigger, sign):
    """A cave with an inverted door: the hero's "enter" look plays on the way out; inside, sound is heard from deeper."""
    outside = [
        pic("CaveRock", (CAVE_X, 1.1), (2.0, 2.2), "#4A4A52", -2, CIRCLE),
        demo_trigger("CaveMouth", CAVE_X, 1.0, [call("Cave", "Room", "EnterRoom")], (0.08, 0.08, 0.1, 0.9), width=1.2, prop=None),
        sign("CaveSign", "BehaviourCaveSign", (CAVE_X, 3.0), 0.24),
        world("CaveOutside", position=(CAVE_X, HERO_Y)),
    ]
    cave_room = room("Cave", enter_exit_inverted=True, SwitchRoomState=False, SwitchCaveState=True, ChangeListeningZ=True,
                     EnterFootstepMaterial="incave", isPlayerStatic=False, targetPos=ref("CaveInterior/CaveInside"),
                     originalPos=ref("CaveOutside"), _room=ref("CaveInterior"), cameraFollowYAfterExit=False)
    inside = world("CaveInterior", [], [
        pic("CaveBack", (60, 2.5), (22, 12), "#26262E", -4),
        pic("Stalactite1", (61, 4.4), (0.5, 0.5), "#3A3A44", -3, rotation=45),
        pic("Stalactite2", (65.5, 4.6), (0.6, 0.6), "#3A3A44", -3, rotation=45),
        demo_trigger("CaveExit", 59.2, 1.0, [call("Cave", "Room", "ExitRoom")], (0.6, 0.6, 0.7, 0.5), width=1.2, prop=None),
        sign("CaveExitSign", "BehaviourCaveExit", (59.2, 2.6), 0.2),
        # What turns in the cave: a slowly spinning coin, a sign turned round, a dummy that flashes when struck and a
        # lantern-bearer who keeps facing the hero.
        world("Coin", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": colour("#E8C040"), "SortingOrder": 3},
                       {"type": "RotateObject"}], position=(61.6, 2.4), scale=(0.5 / TILE, 0.5 / TILE)),
        world("SignBoard", [{"type": "turn"}], [pic("Board", (0, 0), (0.9, 0.5), "#7A6044", 2),
                                                 pic("Arrow", (0.3, 0), (0.3, 0.3), "#F4F1DE", 3, rotation=45),
                                                 pic("Post", (0, -0.6), (0.1, 0.8), "#5A4A3A", 1)], position=(63.0, 1.1)),
        demo_trigger("TurnSign", 63.0, 1.0, [call("CaveInterior/SignBoard", "turn", "Turn")], (0.6, 0.6, 0.7, 0.2), width=0.8),
        sign("TurnSignSign", "BehaviourTurnSign", (63.0, 2.6), 0.18),
        world("Dummy", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/Figure", "Color": colour("#B09070"), "SortingOrder": 3},
                        {"type": "EnemyHitEffect", "hitColor": "#FF5050", "frames": 24, "colorSwapInterval": 3}], position=(64.8, 0.6)),
        demo_trigger("HitDummy", 64.8, 1.0, [call("CaveInterior/Dummy", "EnemyHitEffect", "BeingHit", 0.1)], (0.9, 0.5, 0.5, 0.2), width=0.8),
        sign("HitDummySign", "BehaviourHitDummy", (64.8, 2.6), 0.18),
        world("LanternBearer", look("watchman", order=3) + [
                                {"type": "FacingTargetOnUpdate", "isFacingRightInitial": True, "should_facing": True}],
              [pic("BearerLantern", (0.35, 0.1), (0.18, 0.24), "#FF9A3C", 4)], position=(66.8, 0.6)),
        world("CaveInside", position=(59.65, HERO_Y)),
    ])
    return outside + [cave_room, inside]


def slope_down_y(x):
    """The ground's height on the hill's way down (from the top's end at 11.62, 1.5, at 20 degrees)."""
    return max(0.0, HILL_TOP - (x - 11.62) * 0.364)


def fades(demo_trigger, trigger, sign):
    """The shrine of slow time on the hill, and on the way down the bell, the bridge and the ghost bell."""
    def on_slope(name, x, calls, c, key):
        y = slope_down_y(x)
        return [demo_trigger(name, x, y + 1.0, calls, c, width=0.6), sign(name + "Sign", key, (x, y + 2.4), 0.18)]
    bell = world("Bell", [], [pic("BellFrame", (0, 0.9), (1.6, 0.12), "#5A4A3A", 1), pic("BellPostL", (-0.75, -0.5), (0.12, 2.9), "#5A4A3A", 1),
                              pic("BellPostR", (0.75, -0.5), (0.12, 2.9), "#5A4A3A", 1),
                              pic("BellBody", (0, 0.35), (0.8, 0.9), "#C8A040", 2, CIRCLE)], position=(26, 2.0))
    bell_show = world("BellShow", [{"type": "FadeInEvents", "Target": ref("Bell"), "SetCameraToTarget": True, "FadeOutEventDelay": 2.0,
                                    "endEvents": [call("GUI", "GUIManager", "FollowPlayer"), call("BellShow", "GameObject", "SetActive", False)]}],
                      active=False)
    bridge = [pic("Stream", (16.5, -0.08), (1.8, 0.2), "#3A6A9A", 1),
              world("OldBridge", [], [pic("PlankL", (-0.55, 0), (0.6, 0.1), "#6A4A34", 2), pic("PlankR", (0.6, -0.05), (0.5, 0.1), "#6A4A34", 2, rotation=-12)],
                    position=(16.5, 0.05)),
              world("NewBridge", [], [pic("Plank", (0, 0), (1.9, 0.12), "#8A6A44", 2)], active=False, position=(16.5, 0.06))]
    swap = world("BridgeSwap", [{"type": "FadeInAndOut", "StartEvents": [call("OldBridge", "GameObject", "SetActive", False),
                                                                        call("NewBridge", "GameObject", "SetActive", True)],
                                 "EndEvents": [call("BridgeSwap", "GameObject", "SetActive", False)]}], active=False)
    ghosts = [world(f"Ghost{i}", look("ghost", order=3, tint="#DCE6FF80"),
                    position=(x, y), scale=(0.8, 0.8)) for i, (x, y) in enumerate([(15.7, 0.9), (16.9, 1.1)])]
    ghost_lamp = world("GhostLamp", [{"type": "Light2D", "LightType": "Point", "Color": "#9AB4FF", "Intensity": 1.2, "OuterRadius": 2.0}],
                       position=(16.3, 2.6))
    dispel = world("GhostFader", [{"type": "SpriteRendererFader", "duration": 1.5, "faders": [ref("Ghost0"), ref("Ghost1")],
                                   "lights": [ref("GhostLamp")]}])
    shrine = world("Shrine", [], [pic("ShrineBody", (0, 0), (0.9, 1.0), "#9A5A4A", 1), pic("ShrineRoof", (0, 0.55), (1.2, 0.16), "#5A3A34", 1),
                                  world("SloMo", [{"type": "SloMoTime"}])], position=(9.95, 2.0))
    approach = trigger("ShrineApproach", (6.5, 1.9), (3.0, 3.2), [{"type": "EventOnTrigger", "targetTag": "Player",
        "events": [call("Shrine/SloMo", "SloMoTime", "SlowlyEnterSloMo", 0.4)],
        "ExitEvents": [call("Shrine/SloMo", "SloMoTime", "SlowlyExitTimeScale", ref("ShrineWayBack"))]}], (0.6, 0.5, 0.9, 0.12))
    plateau = HILL_TOP + 1.0
    return [
        shrine, approach, world("ShrineWayBack", position=(4.0, HERO_Y)), sign("ShrineSign", "BehaviourShrine", (9.95, 4.9), 0.22),
        demo_trigger("SlowNow", 9.2, plateau, [call("Shrine/SloMo", "SloMoTime", "SuddenlyEnter", 0.3)], (0.6, 0.5, 0.9, 0.4), width=0.5),
        sign("SlowNowSign", "BehaviourSlowNow", (9.2, 3.6), 0.16),
        demo_trigger("NormalNow", 10.7, plateau, [call("Shrine/SloMo", "SloMoTime", "ExitTimeScale")], (0.9, 0.8, 0.5, 0.4), width=0.5),
        sign("NormalNowSign", "BehaviourNormalNow", (10.7, 3.6), 0.16),
        *on_slope("BellRope", 12.4, [call("BellShow", "GameObject", "SetActive", True)], (0.8, 0.7, 0.3, 0.4), "BehaviourBellRope"),
        bell, bell_show,
        *on_slope("BridgeLever", 13.6, [call("BridgeSwap", "GameObject", "SetActive", True)], (0.6, 0.5, 0.3, 0.4), "BehaviourBridgeLever"),
        *bridge, swap,
        *on_slope("Dispel", 14.8, [call("GhostFader", "SpriteRendererFader", "Fade")], (0.7, 0.8, 1.0, 0.4), "BehaviourDispel"),
        *ghosts, ghost_lamp, dispel,
        # Drawn on the ground by the cave: a pick-up that pulses; the same pulse on a picture of the interface.
        world("PulsePickup", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#FFFFFF", "SortingOrder": 4}, {"type": "ItemBlink"}],
              position=(3.6, 0.2), scale=(0.3 / TILE, 0.3 / TILE)),
        canvas("PulseHud", [obj("PulseIcon", [rect((260, -48), (56, 56), amin=(0.5, 1), amax=(0.5, 1)), image("#FFFFFF", raycast=False),
                                              {"type": "ItemBlink", "fadeDuration": 0.8}])], sorting=5),
    ]


def interiors(block):
    """The floors and walls of both interiors, solid like the level's ground."""
    return [block("HouseFloor", (43, -0.5), (15, 1), "#5A4434"), block("HouseWallL", (35.5, 3), (1, 8), "#3A2C26"),
            block("HouseWallR", (50.5, 3), (1, 8), "#3A2C26"),
            block("CaveFloor", (63, -0.5), (11, 1), "#3A3A44"), block("CaveWallL", (57.5, 3), (1, 8), "#26262E"),
            block("CaveWallR", (68.5, 3), (1, 8), "#26262E")]


LANTERNS = "Parallax/Lanterns"


def backgrounds():
    """What moves behind the level at its own pace; the far layer is the camera's parallax layer 0."""
    dump(f"content/{LANTERNS}.asset.json", {"baseSpeed": 0.006, "speedMultiplier": 0.002})
    def drifter(name, pos, size, c, order, comp, sprite=CIRCLE):
        o = pic(name, pos, size, c, order, sprite)
        o["components"].append(comp)
        return o
    clouds = [drifter(f"Cloud{i}", (x, y), (2.2, 0.8), "#C8D0DC60", -8, dict({
        "type": "MovingParallaxing", "reference": ref("Horizon"), "speedMultiplier": 0.002}, **extra))
        for i, (x, y, extra) in enumerate([(-4, 6.3, {"hasSlows": True}), (3, 5.7, {"hasStops": True}), (9, 6.6, {})])]
    caravan = world("Caravan", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/Figure", "Color": colour("#2E3440"), "SortingOrder": -7},
                                {"type": "MovingParallaxing", "reference": ref("Horizon"), "baseSpeed": True, "speed": 0.015,
                                 "speedMultiplier": 0.001, "stuffType": "AcrossScreen"}], position=(6, 4.35), scale=(0.35, 0.35))
    lanterns = [drifter(f"Lantern{i}", (x, 4.0), (0.28, 0.36), "#FF9A3C", 3, {
        "type": "FixedCameraParallaxing", "config": LANTERNS, "useBaseSpeed": True, "reference": ref("LanternLine"),
        "leftBoundary": ref("LanternPostL"), "rightBoundary": ref("LanternPostR")}, SQUARE) for i, x in enumerate((8.9, 9.9, 10.9))]
    return [
        world("CameraChaser", [{"type": "CameraMovementChaser"}]),
        world("Horizon", position=(0, 4.0)),
        # The range is placed in the layer where the camera starts and kept at the camera's height; its peaks stand
        # low enough for the ground to hide their lower halves.
        world("FarLayer", [], [world("Mountains", [{"type": "RegularToBackGroundSpace", "offset": [0, 0, 0]}], [
            pic(f"Peak{i}", (x, y), (w, w), "#2C3A4A", -10, rotation=45) for i, (x, y, w) in enumerate(
                [(-6, 0.2, 3.6), (-2.5, 0.7, 4.2), (1.5, 0.3, 3.4), (5, 0.8, 4.4), (9, 0.2, 3.6)])], position=(0, VIEW_Y))]),
        drifter("FarHills", (-2, 0.2), (9, 2.6), "#34423A", -9, {"type": "FollowPlayerParallaxing", "speed": 0.5}),
        drifter("Bird", (-3, 4.8), (0.3, 0.14), "#1A1A22", -5, {"type": "FollowPlayerParallaxing", "stuffType": "Moving",
                                                              "movingSpeedX": 0.03, "movingSpeedY": 0, "speed": 1}, SQUARE),
        drifter("Firefly", (0, 2.8), (0.12, 0.12), "#E8FF7A", 6, {"type": "FollowPlayerParallaxing", "stuffType": "Moving",
                                                                 "turnAround": False, "movingSpeedX": 0.02, "movingSpeedY": 0.004, "speed": 1}),
        *clouds, caravan,
        pic("LanternPostL", (8.6, 2.95), (0.12, 2.9), "#5A4A3A", 2), pic("LanternPostR", (11.2, 2.95), (0.12, 2.9), "#5A4A3A", 2),
        pic("LanternRope", (9.9, 4.4), (2.6, 0.04), "#5A4A3A", 2), world("LanternLine", position=(9.9, HILL_TOP)),
        *lanterns,
    ]


def with_far_layer(objects):
    """The level kit's camera carries the far layer: mountains there move at 0.3 of the camera's pace."""
    for o in objects:
        if o.get("template") == "Templates/LevelKit":
            o["overrides"]["Level/Main Camera"]["CameraParallax"]["Layers"].append({"Layer": ref("FarLayer"), "SpeedX": 0.3, "SpeedY": 1})
    return objects


# The chapter village's bounds reach right to the hut's interior.
DLC_MANAGER = {"LevelBounds": {"center": [21, 3, 0], "extents": [33, 10, 5]}}


def dlc_house(demo_trigger, sign, block):
    """The chapter village's hut on the hill's top, its interior far to the right (the level passes `DLC_MANAGER`
    for its bounds); going in and out also switches the village's own ambience."""
    top = HILL_TOP + 1.0
    return [
        pic("HutWall", (9.9, HILL_TOP + 1.1), (2.4, 2.2), "#6A5040", -2),
        pic("HutRoof", (9.9, HILL_TOP + 2.2), (1.9, 1.9), "#4A3430", -3, rotation=45),
        demo_trigger("HutDoor", 9.9, top, [call("Hut", "Room", "EnterRoom")], (0.25, 0.16, 0.12, 0.9), width=0.8),
        sign("HutSign", "DlcHutSign", (9.9, HILL_TOP + 4.0), 0.22),
        world("HutOutside", position=(9.9, HILL_TOP + HERO_Y)),
        room("Hut", isPlayerStatic=False, targetPos=ref("HutInterior/HutInside"), originalPos=ref("HutOutside"),
             CameraCenterPos=ref("HutInterior/HutCentre"), _room=ref("HutInterior"), ExitDoor=ref("HutInterior/HutExit"),
             cameraFollowYAfterExit=False),
        world("HutInterior", [], [
            pic("HutBackdrop", (INSIDE + 3, VIEW_Y), (22, 12), "#3A2C26", -4),
            demo_trigger("HutExit", INSIDE, 1.0, [call("Hut", "Room", "ExitRoom")], (0.25, 0.16, 0.12, 0.9), width=1.2),
            sign("HutExitSign", "BehaviourFrontExit", (INSIDE, 2.6), 0.2),
            world("HutInside", position=(INSIDE + 0.45, HERO_Y)), world("HutCentre", position=(INSIDE + 3, VIEW_Y)),
        ]),
        block("HutFloor", (INSIDE + 3, -0.5), (9, 1), "#5A4434"), block("HutWallL", (INSIDE - 1.5, 3), (1, 8), "#3A2C26"),
        block("HutWallR", (INSIDE + 7.5, 3), (1, 8), "#3A2C26"),
    ]


def readout():
    return world("SoundReadout", [{"type": "TextLabel", "Text": "", "FontSize": 0.2, "Color": colour("#F4F1DE"),
                                   "Alignment": "Left", "SortingOrder": 6}, {"type": "BehaviourReadout"}])


def behaviour_door(door, sign):
    """The Mirror Lake's door to this demo, on its hill's way down past the flickering place (the first level's hill
    holds the lake's own door): stand in it a second."""
    d = door("BehaviourDoor", "EffectsDemo-" + SCENE, SCENE, 13.0, stay=1)
    d["position"] = [13.0, 2.2]
    return [d, sign("BehaviourDoorSign", "DoorTo_" + SCENE, (13.0, 4.2), 0.24)]


def write_behaviour_demo(level, door, sign, demo_trigger, block, trigger):
    """Writes the level through the builders of make-level-scenes.py; its own door leads back to "8-交界"."""
    objects = level(SCENE, "mad_pipa_ckpt", "8-交界", ("#1E2A36", "#4E5A46", "#6E6A52"),
                    [world("CameraStart", position=(-6, VIEW_Y)), readout()] + backgrounds() + house(demo_trigger, sign)
                    + cave(demo_trigger, sign) + fades(demo_trigger, trigger, sign) + interiors(block) + yard(demo_trigger, sign),
                    manager={"LevelBounds": {"center": [48, 3, 0], "extents": [64, 10, 5]},
                             "isCameraYposFixed": True, "CameraInitTarget": ref("CameraStart")})
    write_scene(f"content/Scenes/{SCENE}.scene.json", with_far_layer(objects))
