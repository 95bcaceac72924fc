#!/usr/bin/env python3
"""Writes the rendering gallery scene (content/Scenes/RenderGallery.scene.json) on the scene kit.

A camera of half-height 5 at the origin sees, top left to bottom right: a fan mesh and a line, a square shown
through a sprite mask that grows and shrinks in height, the side camera's picture in the top right corner, a
dark room lit by the global light and a point light on the pointer or the left stick, and particles: bursts
with sparks at each death, a looping fountain that R rewinds, and a jet that recolours the block it hits.
The side camera looks at a red-over-blue card far to the right. E toggles the gallery's tint, G the global
light, B bursts and R rewinds (pad: north, west, south; and the buttons along the top, which the d-pad steps
through and confirm presses, while the left stick steers the light).
"""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
import lib.scene_kit as k  # noqa: E402
from lib.scene_kit import world, obj, ref, call, colour, rect, image, label, canvas, event_system, write_scene

SQUARE = "Sprites/Demo/WhiteSquare"  # 64 pixels: 0.64 units at scale 1


def sprite(name, pos, scale, c, order=0, **fields):
    comp = {"type": "SpriteRenderer", "Sprite": SQUARE, "Color": colour(c)}
    if order:
        comp["SortingOrder"] = order
    comp.update(fields)
    return world(name, [comp], position=pos, scale=scale)


def gbutton(name, text, x, method):
    """A plain captioned button along the top that calls one of the gallery's toggles."""
    return obj(name, [rect((x, 410), (230, 50)), image("#E8E8F0"),
                      {"type": "Button", "Interactable": True, "Colors": k.BUTTON_TINTS,
                       "OnClick": [call("Gallery", "RenderGallery", method)]}],
               [label("Label", text, (0, 0), (230, 50), 22, "#202028")])


def particles(name, pos, children=(), **fields):
    ps = {"type": "ParticleSystem", "SortingOrder": 20}
    ps.update(fields)
    return world(name, [ps], children, position=pos)


objects = [
    event_system(),
    world("Main Camera", [{"type": "Camera", "OrthographicSize": 5, "BackgroundColor": "#202830"},
                          {"type": "GalleryTintEffect", "enabled": False, "Amount": 0.5, "TintColor": "#FF00FF"}],
          tag="MainCamera", position=(0, 0, -10)),
    world("Side Camera", [{"type": "Camera", "OrthographicSize": 0.9, "Depth": -1, "BackgroundColor": "#000000"}],
          position=(40, 0, -10)),
    sprite("Card Top", (40, 0.45, 0), (5, 1.4, 1), "#FF0000"),
    sprite("Card Bottom", (40, -0.45, 0), (5, 1.4, 1), "#0000FF"),
    world("Corner View", [{"type": "SpriteRenderer", "SortingOrder": 5}], position=(6.6, 3.3, 0)),
    # The side camera's texture is made at the window's size; this remakes it when the window's size changes.
    world("Corner Fit", [{"type": "RenderTextureResizer", "Cameras": [ref("Side Camera", "Camera")]}]),

    world("Fan", [{"type": "MeshRenderer"}], position=(-6.5, 3, 0)),
    world("Line", [{"type": "LineRenderer", "StartWidth": 0.12, "EndWidth": 0.3, "StartColor": "#FFD23F", "EndColor": "#3FD2FF",
                    "PositionCount": 5}]),

    sprite("Masked", (-1.5, 2.5, 0), (4, 4, 1), "#FF8020", MaskInteraction="VisibleInsideMask"),
    world("Mask", [{"type": "SpriteMask", "Sprite": SQUARE}], position=(-1.5, 2.5, 0), scale=(4, 2, 1)),

    sprite("Room", (-4.5, -2.8, 0), (12, 4, 1), "#C8C8D0", MaterialName="Sprites/Lit"),
    world("Pointer Light", [{"type": "Light2D", "LightType": "Point", "Color": "#FFF0D0", "Intensity": 1,
                             "InnerRadius": 0.3, "OuterRadius": 1.5}], position=(-6.5, -2.8, 0)),
    world("Global Light", [{"type": "Light2D", "LightType": "Global", "Color": "#FFFFFF", "Intensity": 0.2}]),

    particles("Bursts", (2.5, -1.2), [
        particles("Sparks", (0, 0), PlayOnAwake=False, RateOverTime=0, Looping=False, StartLifetime=[0.2, 0.4],
                  StartSpeed=[1, 2], StartSize=[0.05, 0.08], StartColor="#FFF080", Spread=360, MaxParticles=300, RandomSeed=5)],
              Duration=2.4, RateOverTime=0, Bursts=[{"Time": 0, "Count": 16, "Cycles": 3, "Interval": 0.8}],
              StartLifetime=[0.6, 1.0], StartSpeed=[1.5, 3], StartSize=[0.12, 0.2], StartColor="#FF6040", Spread=360,
              GravityModifier=0.2, SubEmitters=[{"System": ref("Bursts/Sparks"), "Type": "Death", "Count": 3}], RandomSeed=3),
    particles("Fountain", (5.5, -4.6), RateOverTime=30, StartLifetime=[1.2, 1.6], StartSpeed=[3, 4], StartSize=[0.1, 0.16],
              StartColor="#40E0FF", Spread=25, GravityModifier=0.3, ColorOverLifetime=True, EndColor="#FFFFFF00", RandomSeed=11,
              VelocityOverLifetime=True, VelocityMin=[-0.5, 0], VelocityMax=[0.5, 0.5]),
    particles("Jet", (1.5, -4.2), RateOverTime=20, Direction=0, Spread=20, StartLifetime=[2, 2], StartSpeed=[5, 6],
              StartSize=[0.08, 0.12], StartColor="#E0FF40", Collision=True, Bounce=0.4, LifetimeLoss=0.5, RandomSeed=13),
    world("Target", [{"type": "SpriteRenderer", "Sprite": SQUARE, "Color": "#8080FF"}, {"type": "BoxCollider2D"},
                     {"type": "ParticleRecolour", "Colours": ["#8080FF", "#FF80C0", "#80FF80"]}],
          position=(8.2, -4, 0), scale=(1, 3, 1)),

    world("Gallery", [{"type": "RenderGallery", "SideCamera": ref("Side Camera"), "CornerView": ref("Corner View"),
                       "CornerFit": ref("Corner Fit", "RenderTextureResizer"),
                       "Effect": ref("Main Camera"), "Fan": ref("Fan"), "Line": ref("Line"), "Mask": ref("Mask"),
                       "PointerLight": ref("Pointer Light"), "GlobalLight": ref("Global Light"), "Bursts": ref("Bursts"),
                       "Looping": ref("Fountain"), "MaskLow": 1.2, "MaskHigh": 2.8}]),
    # The left stick steers the point light, so the buttons along the top step by the d-pad (and arrow keys) alone.
    canvas("Buttons", [
        gbutton("Effect Button", "Tint (E)", -375, "ToggleEffect"),
        gbutton("Light Button", "Global light (G)", -125, "ToggleGlobalLight"),
        gbutton("Burst Button", "Burst (B)", 125, "Burst"),
        gbutton("Rewind Button", "Rewind (R)", 375, "Rewind"),
    ], extra=[{"type": "CanvasGroup"}, k.focus("Buttons", "Buttons/Effect Button"),
              {"type": "OnEnableChangeUINavigation", "ChangeNav": {"map": "UI", "action": "DPad"}}]),
]

write_scene("content/Scenes/RenderGallery.scene.json", objects)
