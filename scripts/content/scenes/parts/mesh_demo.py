"""The engine demo "MeshDemo" (no hero): a triangle of three circling points filled as a mesh, a concave polygon
given both ways round (the same fill), a fan at the mouse, the free camera, souls followed by trails that stop at the
lantern, a sparkler whose sub-emitter fires every frame and the particle demonstration. Keys: W/A/S/D move the
camera and also shape the fan (W/S its radius, A/D its turn), Q/E open and close it, X/Z its strength, I/O zoom.
Pad: the left stick pans, the triggers zoom, the right stick turns and grows the fan, the shoulders open it; the
buttons along the bottom pan and zoom by the mouse. make-level-scenes.py calls `write`."""
from lib.scene_kit import world, obj, ref, call, colour, rect, image, label, canvas, event_system, write_scene, write_template
from scenes.parts import build_list

SCENE = "MeshDemo"
build_list.add(SCENE)
SQUARE = "Sprites/Demo/WhiteSquare"
TRAIL = "Templates/Demo/SoulTrail"
L_SHAPE = [(-1, -1), (1, -1), (1, -0.2), (-0.2, -0.2), (-0.2, 1), (-1, 1)]  # counter-clockwise, concave


def mesh(name, pos, comps=(), children=(), c="#FFFFFF"):
    return world(name, [{"type": "MeshRenderer", "Color": colour(c)}] + list(comps), children, position=pos)


def button(name, text, x, method):
    return obj(name, [rect((x, -400), (120, 50)), image("#E8E8F0"),
                      {"type": "Button", "Interactable": True, "OnClick": [call("Driver", "MeshDemoDriver", method)]}],
               [label("Label", text, (0, 0), (120, 50), 26, "#202028")])


def write():
    write_template(f"content/{TRAIL}.template.json", world("SoulTrail", [
        {"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#BFE0FFA0"), "SortingOrder": 3},
        {"type": "Rigidbody2D", "BodyType": "Kinematic"}, {"type": "BoxCollider2D", "IsTrigger": True},
        {"type": "SoulTrial", "detectCollider": "Lantern"}], scale=(0.12 / 0.64, 0.12 / 0.64)))
    objects = [
        event_system(),
        world("Main Camera", [{"type": "Camera", "OrthographicSize": 5, "BackgroundColor": "#1A2028"},
                              {"type": "CameraController"}], tag="MainCamera", position=(0, 1.5, -10)),
        mesh("Triangle", (-6, 2.5), [{"type": "PointsToMesh", "pointList": [ref(f"Triangle/P{i}") for i in range(3)]}], [world(f"P{i}") for i in range(3)]),
        mesh("PolygonForward", (-2.5, 3), [{"type": "PointsToMesh", "c": "#FFC864"},
                                          {"type": "DemoPolygon", "target": ref("PolygonForward", "PointsToMesh"), "points": [list(p) for p in L_SHAPE]}], c="#FFC864"),
        mesh("PolygonBackward", (0, 3), [{"type": "PointsToMesh", "c": "#64C8FF"},
                                        {"type": "DemoPolygon", "target": ref("PolygonBackward", "PointsToMesh"), "points": [list(p) for p in L_SHAPE],
                                         "reversed": True}], c="#64C8FF"),
        world("Cursor", [{"type": "RadialFillCursor", "radius": 1.5, "meshAngleSeparation": 40, "meshFilter": ref("Cursor/Fan", "MeshRenderer"),
                         "centerColor": "#FFF0B0", "externalColor": "#FFF0B000"}], [mesh("Fan", (0, 0))]),
        world("Souls", [{"type": "ParticleSystem", "SortingOrder": 2, "RateOverTime": 12, "MaxParticles": 100, "StartLifetime": [3, 4],
                         "StartSpeed": [0.8, 1.4], "StartSize": [0.06, 0.1], "StartColor": "#DDEEFF", "Direction": 0, "Spread": 25, "RandomSeed": 21}],
              position=(3, -1.5)),
        world("Trails", [{"type": "SoulTrialGenerator", "targetParticleSystem": ref("Souls", "ParticleSystem"), "soulTrialObject": TRAIL,
                          "collidable": True}], position=(3, -1.5)),
        world("Lantern", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour("#FFC865"), "SortingOrder": 1},
                          {"type": "BoxCollider2D"}], position=(6.5, -1.2), scale=(0.4 / 0.64, 1.6 / 0.64)),
        world("Sparkler", [{"type": "ParticleSystem", "SortingOrder": 2, "RateOverTime": 4, "MaxParticles": 12, "StartLifetime": [1, 1.5],
                            "StartSpeed": [0.5, 1], "StartSize": [0.12, 0.16], "StartColor": "#FF9060", "Spread": 60, "RandomSeed": 23,
                            "SubEmitters": [{"System": ref("Sparkler/Sparks"), "Type": "Manual", "Count": 1}]},
                           {"type": "SoulTrialSubEmitter", "targetParticleSystem": ref("Sparkler", "ParticleSystem")}],
              [world("Sparks", [{"type": "ParticleSystem", "SortingOrder": 2, "PlayOnAwake": False, "RateOverTime": 0, "MaxParticles": 400,
                                 "StartLifetime": [0.2, 0.3], "StartSpeed": [0, 0.2], "StartSize": [0.03, 0.05], "StartColor": "#FFE080", "RandomSeed": 29}])],
              position=(-5, -2.5)),
        world("ParticleDemo", [{"type": "ExampleParticleSystemClass"}], position=(-1.5, -3)),
        world("Driver", [{"type": "MeshDemoDriver", "freeCamera": ref("Main Camera", "CameraController"), "fan": ref("Cursor", "RadialFillCursor")}]),
        canvas("Buttons", [button(n, t, x, m) for n, t, x, m in (
            ("Left", "◀", -330, "PanLeft"), ("Right", "▶", -200, "PanRight"), ("Up", "▲", -70, "PanUp"), ("Down", "▼", 60, "PanDown"),
            ("In", "+", 190, "ZoomIn"), ("Out", "−", 320, "ZoomOut"))]),
    ]
    write_scene(f"content/Scenes/{SCENE}.scene.json", objects)
