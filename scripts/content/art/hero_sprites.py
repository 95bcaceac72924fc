#!/usr/bin/env python3
"""Draws the hero, a young Taoist in a blue-grey robe with a topknot, in every pose his animator plays, on one
sheet (content/Sprites/Hero/HeroSheet.png + .sheet.json), and writes his animator
(content/animators/character.controller.json): the states, parameters and transitions of
character.controller.source.json beside this script, each state's clip given its frames, shared out evenly over
the clip's length. He is drawn facing right; the game turns him by his scale, so both facings are the same
figure. Each frame is 100 x 200 pixels: 1 x 2 units, his feet on the bottom edge."""
import json, math, os, sys
from concurrent.futures import ProcessPoolExecutor

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib
from lib.paths import out  # noqa: E402
from lib.art_kit import Canvas, limb, shade, write_sheet  # noqa: E402

W, H = 100, 200
SHEET = "Sprites/Hero/HeroSheet"
SKIN, HAIR, ROBE, SASH = "#F0CFA8", "#2A2230", "#4F6D8C", "#C8A040"
TROUSERS, SHOES, INK = "#2E3442", "#1C1C22", "#16141A"
SLEEVE = "#5E7FA0"
ARM, FOREARM = 22, 19  # short enough that a raised or stretched arm stays inside the frame


def pose(**p):
    """A pose: angles in degrees from straight down (positive: towards his front), bob and lean in pixels/degrees."""
    base = dict(front_leg=0, back_leg=0, front_arm=8, back_arm=-8, front_elbow=0, back_elbow=0, bob=0, lean=0,
                crouch=0, head=0, mouth=False, eyes="open", hands_together=False)
    base.update(p)
    return base


def draw(p):
    c = Canvas(W, H)
    bob, crouch = p["bob"], p["crouch"]
    hip_y = 138 + bob + crouch
    hip = (50, hip_y)
    lean = p["lean"]
    # The body leans about the hips: a point's x moves by its height above them.
    def lx(x, y):
        return x + (hip_y - y) * math.tan(math.radians(lean))
    leg_len = 196 - hip_y - 4

    # Back limbs first, a shade darker, so the figure has depth.
    back_hip = (hip[0] - 5, hip_y)
    back_foot = limb(back_hip, leg_len, p["back_leg"])
    c.capsule(back_hip, back_foot, 7, shade(TROUSERS, 0.8))
    c.ellipse(back_foot[0] + 4, back_foot[1] - 1, 9, 5, shade(SHOES, 0.8))
    shoulder_y = 70 + bob + crouch
    back_shoulder = (lx(46, shoulder_y), shoulder_y)
    elbow = limb(back_shoulder, ARM, p["back_arm"])
    hand = limb(elbow, FOREARM, p["back_arm"] + p["back_elbow"])
    c.capsule(back_shoulder, elbow, 7, shade(ROBE, 0.75))
    c.capsule(elbow, hand, 6, shade(ROBE, 0.75))
    c.ellipse(hand[0], hand[1], 5, 5, shade(SKIN, 0.85))

    front_hip = (hip[0] + 5, hip_y)
    front_foot = limb(front_hip, leg_len, p["front_leg"])
    c.capsule(front_hip, front_foot, 7, TROUSERS)
    c.ellipse(front_foot[0] + 4, front_foot[1] - 1, 9, 5, SHOES)

    # The robe: narrow at the shoulders, wide at the hem, over the tops of the legs.
    top = 64 + bob + crouch
    hem = 150 + bob + crouch * 0.5
    robe = [(lx(38, top), top), (lx(62, top), top), (lx(70, hip_y - 20), hip_y - 20), (76, hem), (24, hem), (lx(32, hip_y - 20), hip_y - 20)]
    c.polygon(robe, ROBE, light=lambda x, y: 1.08 if x > lx(52, y) else 0.94)
    c.rect(lx(33, hip_y - 36), hip_y - 38, lx(68, hip_y - 36), hip_y - 31, SASH)
    c.polygon([(lx(50, top), top), (lx(58, top), top), (lx(52, top + 16), top + 16)], shade(ROBE, 0.7))  # the collar


    # The head: face, hair over the back, the topknot, an eye on the side he faces.
    head_x, head_y = lx(52, 42 + bob + crouch) + p["head"], 42 + bob + crouch
    c.rect(head_x - 5, head_y + 12, head_x + 5, head_y + 24, shade(SKIN, 0.9))  # the neck
    c.ellipse(head_x, head_y, 17, 19, SKIN)
    c.ellipse(head_x - 4, head_y - 9, 15, 11, HAIR)  # the hair, combed back from the brow
    c.rect(head_x - 18, head_y - 10, head_x - 7, head_y + 10, HAIR, radius=5)
    c.ellipse(head_x - 4, head_y - 23, 7, 6, HAIR)  # the topknot
    c.rect(head_x - 10, head_y - 19, head_x + 2, head_y - 16, SASH)  # its band
    c.ellipse(head_x - 3, head_y + 2, 3, 4, shade(SKIN, 0.85))  # the ear
    eye_y = head_y + 1
    if p["eyes"] == "closed":
        c.rect(head_x + 7, eye_y, head_x + 13, eye_y + 2, INK)
    else:
        c.ellipse(head_x + 10, eye_y, 2.5, 3.2 if p["eyes"] == "open" else 4.5, INK)
    if p["mouth"]:
        c.ellipse(head_x + 11, head_y + 11, 3, 3, "#7A3030")
    else:
        c.rect(head_x + 8, head_y + 11, head_x + 14, head_y + 12.6, shade(SKIN, 0.7))

    # The front arm over everything.
    front_shoulder = (lx(56, shoulder_y), shoulder_y)
    if p["hands_together"]:  # both hands meet before his chest
        meet = (lx(70, shoulder_y + 22), shoulder_y + 22)
        c.capsule(front_shoulder, meet, 8, INK)
        c.capsule(front_shoulder, meet, 6.5, SLEEVE)
        c.ellipse(meet[0] + 2, meet[1] - 4, 5, 8, SKIN)
    else:
        elbow = limb(front_shoulder, ARM, p["front_arm"])
        hand = limb(elbow, FOREARM, p["front_arm"] + p["front_elbow"])
        c.capsule(front_shoulder, elbow, 8, INK)  # a dark edge, so the sleeve reads over the robe
        c.capsule(elbow, hand, 7, INK)
        c.capsule(front_shoulder, elbow, 6.5, SLEEVE)
        c.capsule(elbow, hand, 5.5, SLEEVE)
        c.ellipse(hand[0], hand[1], 5, 5, SKIN)
    c.outline(INK, 2)
    return c


def cycle(n, f):
    return [f(2 * math.pi * i / n) for i in range(n)]


# Each animator state: its frames' poses and the clip length they share out evenly.
STATES = {
    "idle": (1.0, cycle(4, lambda t: pose(bob=round(1 - math.cos(t)), front_arm=8 + math.sin(t), back_arm=-8 - math.sin(t)))),
    "walk": (0.8, cycle(8, lambda t: pose(front_leg=24 * math.sin(t), back_leg=-24 * math.sin(t), front_arm=-20 * math.sin(t),
                                         back_arm=20 * math.sin(t), front_elbow=10, back_elbow=10, bob=round(2 * abs(math.cos(t)))))),
    "run": (0.5, cycle(6, lambda t: pose(front_leg=40 * math.sin(t), back_leg=-40 * math.sin(t), front_arm=-35 * math.sin(t) + 10,
                                        back_arm=35 * math.sin(t) + 10, front_elbow=60, back_elbow=60, lean=8, bob=round(3 * abs(math.cos(t)))))),
    "threat": (0.8, [pose(front_leg=20, back_leg=-18, front_arm=80, front_elbow=-10, back_arm=50, back_elbow=30, crouch=6, lean=4)]),
    "pray": (1.0, [pose(hands_together=True, eyes="closed", back_arm=30), pose(hands_together=True, eyes="closed", back_arm=30, bob=1)]),
    "surprised": (0.8, [pose(front_arm=140, back_arm=-150, front_elbow=-30, back_elbow=30, eyes="wide", mouth=True, lean=-6)]),
    "die": (1.0, [pose(crouch=14, front_leg=30, back_leg=-30, front_arm=20, back_arm=-20, eyes="closed", lean=6),
                  pose(crouch=30, front_leg=55, back_leg=-55, front_arm=40, back_arm=-10, eyes="closed", lean=9)]),
    "Lock_Start": (0.8, [pose(front_arm=100, front_elbow=30, back_arm=-20), pose(front_arm=150, front_elbow=10, back_arm=-30)]),
    "Lock_Sheathe": (0.8, [pose(front_arm=150, front_elbow=10, back_arm=-30), pose(front_arm=60, front_elbow=40, back_arm=-10)]),
    "freeze_time": (1.0, [pose(front_arm=95, back_arm=-95, eyes="closed"), pose(front_arm=100, back_arm=-100, eyes="closed", bob=1)]),
    "RewindZoneIdle": (1.0, cycle(4, lambda t: pose(bob=round(1 - math.cos(t)), eyes="closed", hands_together=True))),
    "element_battle_start": (0.8, [pose(front_leg=16, back_leg=-16, front_arm=60, back_arm=-30, crouch=4),
                                   pose(front_leg=22, back_leg=-22, front_arm=90, front_elbow=-20, back_arm=-40, crouch=8)]),
    "element_battle_idle": (1.0, cycle(4, lambda t: pose(front_leg=22, back_leg=-22, front_arm=90, front_elbow=-20, back_arm=-40,
                                                        crouch=8 + round(math.sin(t))))),
    "crafting": (1.0, [pose(front_arm=70, front_elbow=40, back_arm=50, back_elbow=30, crouch=10, lean=6),
                       pose(front_arm=95, front_elbow=20, back_arm=50, back_elbow=30, crouch=10, lean=6)]),
    "petting": (1.2, [pose(front_arm=60, front_elbow=20, crouch=14, lean=6), pose(front_arm=70, front_elbow=30, crouch=14, lean=6)]),
    "Defence": (0.5, [pose(front_leg=22, back_leg=-22, front_arm=100, front_elbow=-60, back_arm=90, back_elbow=-50, crouch=8, lean=-4, eyes="closed")]),
    "enter": (0.5, [pose(front_leg=10, back_leg=-10, crouch=4), pose(front_leg=-10, back_leg=10, crouch=6)]),
    "spellbound": (1.2, [pose(front_arm=20, back_arm=-20, eyes="wide"), pose(front_arm=24, back_arm=-24, eyes="wide", bob=1)]),
    "jump": (0.5, [pose(front_leg=30, back_leg=-10, front_arm=40, back_arm=-40, crouch=-4)]),
    "fall": (0.5, [pose(front_leg=10, back_leg=-20, front_arm=120, back_arm=-120, crouch=-2)]),
}


def frame_names():
    return {state: [f"{state}_{i}" for i in range(len(poses))] for state, (_, poses) in STATES.items()}


def main():
    jobs = [(name, p) for state, (_, poses) in STATES.items() for name, p in zip(frame_names()[state], poses)]
    with ProcessPoolExecutor() as pool:
        canvases = list(pool.map(draw, [p for _, p in jobs]))
    folder = out(os.path.join("content", "Sprites", "Hero"))
    os.makedirs(folder, exist_ok=True)
    write_sheet(os.path.join(folder, "HeroSheet.png"), {name: c for (name, _), c in zip(jobs, canvases)}, columns=8)
    canvases[0].save(os.path.join(folder, "Portrait.png"))  # his first idle frame alone, for the menus' pictures of him
    write_animator(frame_names())


def write_animator(names):
    """The hero's animator: the source's states, each clip with its frames (states the source lacks are not added)."""
    with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "character.controller.source.json"), encoding="utf-8") as f:
        controller = json.load(f)
    for layer in controller["layers"]:
        for state in layer["states"]:
            frames = names.get(state["name"])
            if not frames:
                continue
            clip = state["clip"]
            length = clip.get("length", STATES[state["name"]][0])
            clip["frames"] = [{"time": round(i * length / len(frames), 4), "sprite": f"{SHEET}#{n}"} for i, n in enumerate(frames)]
    path = out(os.path.join("content", "animators", "character.controller.json"))
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(json.dumps(controller, indent=2, ensure_ascii=False) + "\n")


if __name__ == "__main__":
    main()
