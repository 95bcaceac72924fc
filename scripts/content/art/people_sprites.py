#!/usr/bin/env python3
"""Draws the people of the demo levels, each in its idle frames, on one sheet (content/Sprites/People/PeopleSheet.png
+ .sheet.json), and writes each one's animator (content/animators/people/NAME.controller.json): one looping idle
state that breathes through the frames. Every person is told apart by outline and colour: the villager's straw
hat, the Taoist's tall black cap and ochre robe, Axiu's two buns and pink dress, the elder's stoop and stick, the
peddler's bundle, the child's size, the girl's pigtails, Wuchang's tall white hat, the ghosts' trailing hems, and
the three sellers of the ghost market with their wares, the watchman who carries a light; and the battle's tentacle, on a sheet of its own
(content/Sprites/People/TentacleSheet.png), as only the battle loads it.

A person's frame is as big as the figure; its pivot stands the feet where the scene object expects them (PEOPLE
below), so each object keeps its place and the zones sized from its sprite cover the figure. Axiu and the
peddler, whose minds' icons stand at a set height over them, stay below it. People who stand
face left, towards the hero, who comes from the start of the level; those the scripts walk or that turn to face
him face right, as the game turns them by their scale."""
import json, math, os, sys
from concurrent.futures import ProcessPoolExecutor

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib
from lib.paths import out  # noqa: E402
from lib.art_kit import Canvas, limb, shade, write_sheet  # noqa: E402

SHEET = "Sprites/People/PeopleSheet"
INK, SKIN = "#16141A", "#F0CFA8"
FRAMES = 3  # breath out, between, in; the animator plays them 0 1 2 1

# name: frame (w, h) in pixels, feet above the frame's bottom edge as a share of its height (the pivot), the idle
# clip's length (each person breathes at a pace of its own), and the look.
PEOPLE = {
    "villager": ((84, 180), 0.0, 1.6, dict(top="#B0703A", legs="#3E4A5E", hem=64, hair="#2A2230", hat="straw")),
    "greeter": ((72, 172), 0.0, 1.8, dict(top="#5E8A5A", legs="#3A4A3A", hem=14, hair="#2A2230", hat="scarf", scarf="#C8483A",
                                             height=166)),
    "taoist": ((80, 200), 0.0, 2.0, dict(top="#C89A3A", legs="#2E2A26", hem=10, hair="#1A1820", hat="cap", beard="#1A1820",
                                            collar="#2A2430", height=176, whisk=True)),
    "axiu": ((60, 142), 0.6 / 1.42, 1.7, dict(top="#D86A8A", legs="#8A3A5A", hem=10, hair="#1E1A22", hat="buns", sash="#F4E8D8",
                                               height=136, slim=True)),
    "elder": ((72, 160), 0.6 / 1.6, 2.2, dict(top="#7A6A5A", legs="#4A4038", hem=12, hair="#E8E4DC", hat="bald", beard="#F0ECE4",
                                               height=158, stoop=10, stick=True)),
    "peddler": ((60, 142), 0.6 / 1.42, 1.5, dict(top="#4A7AA8", legs="#5A4A3A", hem=66, hair="#2A2230", hat="band", band="#E8E0C8",
                                                  height=136, bundle="#C8A870")),
    "child": ((50, 110), 0.4 / 1.1, 1.2, dict(top="#E0B040", legs="#A04A3A", hem=60, hair="#2A2230", hat="tuft", height=104, child=True)),
    "girl": ((60, 140), 0.6 / 1.4, 1.4, dict(top="#E0603A", legs="#7A3A2A", hem=26, hair="#2A1E1A", hat="pigtails", height=134,
                                              child=True, faces_right=True)),
    "wuchang": ((70, 200), 0.75 / 2.0, 2.4, dict(top="#ECECF0", legs="#C8C8D0", hem=8, hair="#2A2A30", hat="wuchang", skin="#E4E4DC",
                                                  height=150, tongue=True, slim=True)),
    "watchman": ((60, 160), 0.6 / 1.6, 1.6, dict(top="#5A6A80", legs="#2E3442", hem=60, hair="#2A2230", hat="band", band="#8A7A5A",
                                                 height=150, faces_right=True)),
    "ghost": ((56, 110), 0.5 / 1.1, 0.8, dict(top="#F4F6FF", legs=None, hem=0, hair="#DCE0F0", hat="none", skin="#F8F8FF", height=104,
                                        ghost=True, faces_right=True)),
    "seller_yao": ((48, 96), 0.0, 1.5, dict(top="#6A9A50", legs="#3A4A30", hem=10, hair="#2A2230", hat="cap_round", height=92,
                                            ware="herbs", slim=True)),
    "seller_hair": ((48, 96), 0.0, 1.7, dict(top="#A070A8", legs="#5A3A5E", hem=10, hair="#1E1A22", hat="buns", height=90,
                                             ware="comb", slim=True)),
    "seller_jiu": ((48, 96), 0.0, 1.9, dict(top="#B08040", legs="#5A3A22", hem=10, hair="#2A2230", hat="band", band="#8A2A2A",
                                            height=92, ware="gourd", slim=True)),
}


def frame_names(name):
    return [f"{name}_{i}" for i in range(FRAMES)]


def draw(job):
    """One idle frame of a person, drawn facing right and mirrored at the end. `breath` 0..2 lifts the chest."""
    name, breath = job
    (w, h), pivot, _, look = PEOPLE[name]
    fh = look.get("height", 170)
    k = fh / 170  # the figures are laid out as a grown-up 170 pixels tall, then scaled
    feet = h - 3  # the feet (a ghost's hem) on the frame's foot; the pivot is where the object stands above them
    cx = w / 2
    stoop = look.get("stoop", 0)

    def P(x, y):  # x forwards from the middle, y up from the feet, in grown-up pixels
        lean = stoop * max(0, y - 70) / 100
        return (cx + (x + lean) * k, feet - y * k)

    c = Canvas(w, h)
    skin = look.get("skin", SKIN)
    top, legs, hair = look["top"], look["legs"], look["hair"]
    slim = 0.85 if look.get("slim") else 1.0
    child = look.get("child")
    b = breath
    hip, shoulder = 74, 118 + b * 0.8
    head_y = (146 if not child else 140) + b * 0.6
    head_r = 17 if not child else 20

    if look.get("bundle"):  # the peddler's load on his back, under everything
        bx, by = P(-20, 116)
        c.rect(bx - 17 * k, by - 26 * k, bx + 9 * k, by + 20 * k, look["bundle"], radius=5 * k, light=lambda x, y: 0.9 if y > by else 1.05)
        c.rect(bx - 17 * k, by - 6 * k, bx + 9 * k, by - 2 * k, shade(look["bundle"], 0.7))
    if look.get("stick"):
        a, e = P(30, 96), P(36, 0)
        c.capsule(a, e, 2.4 * k + 0.6, "#6A4A2A")

    # Legs (none for a ghost: its robe trails to a point).
    if legs:
        for dx, f in ((-6, 0.8), (6, 1.0)):
            hp, ft = P(dx * slim, hip), P(dx * slim, 6)
            c.capsule(hp, ft, 7 * k * slim, shade(legs, f))
            fx, fy = P(dx * slim + 4, 3)
            c.ellipse(fx, fy, 9 * k, 4.5 * k + 0.5, shade("#1C1C22", f))

    # The back arm, a shade darker, behind the body.
    sh = P(-4, shoulder - 4)
    el = limb(sh, 22 * k, -6)
    hd = limb(el, 19 * k, -4)
    c.capsule(sh, el, 6.5 * k * slim, shade(top, 0.78))
    c.capsule(el, hd, 5.5 * k * slim, shade(top, 0.78))
    c.ellipse(hd[0], hd[1], 4.5 * k, 4.5 * k, shade(skin, 0.85))

    # The robe or jacket: narrow at the shoulders, wider at the hem.
    hem = look["hem"]
    half = 14 * slim
    if look.get("ghost"):
        body = [P(-half, shoulder), P(half, shoulder), P(half + 6, 60), P(8 + b, 18), P(-2, 0), P(-10, 20), P(-half - 8, 50)]
    else:
        flare = (24 if hem < 30 else 18) * slim
        body = [P(-half, shoulder), P(half, shoulder), P(half + 4, hip + 8), P(flare, hem), P(-flare, hem), P(-half - 4, hip + 8)]
    mid = P(0, 0)[0]
    c.polygon(body, top, light=lambda x, y: 1.08 if x > mid else 0.92)
    if look.get("sash"):
        a, e = P(-half - 2, 96), P(half + 2, 90)
        c.rect(a[0], e[1], e[0], a[1], look["sash"])
    else:
        a, e = P(-half - 2, 98), P(half + 2, 93)
        c.rect(a[0], e[1], e[0], a[1], shade(top, 0.7))  # the belt
    collar = look.get("collar", shade(top, 0.7))
    c.polygon([P(0, shoulder), P(8, shoulder), P(2, shoulder - 16)], collar)

    # The head.
    hx, hy = P(2, head_y)
    r = head_r * k
    c.rect(hx - 5 * k, hy + 10 * k, hx + 5 * k, hy + 22 * k, shade(skin, 0.9))  # the neck
    c.ellipse(hx, hy, r, r * 1.1, skin)
    hat = look["hat"]
    if hat != "bald":
        c.ellipse(hx - 4 * k, hy - 8 * k, r * 0.9, r * 0.65, hair)
        c.rect(hx - r - 1, hy - 9 * k, hx - 6 * k, hy + 9 * k, hair, radius=4 * k)
    else:  # white hair round the back of a bald crown
        c.rect(hx - r - 1, hy - 6 * k, hx - 5 * k, hy + 8 * k, hair, radius=4 * k)
    eye_closed = breath == 2 and name in ("elder", "villager")  # a slow blink at the top of the breath
    if eye_closed:
        c.rect(hx + 7 * k, hy, hx + 13 * k, hy + 2, INK)
    else:
        c.ellipse(hx + 10 * k, hy, 2.4 * k + 0.4, 3 * k + 0.4, INK)
    c.ellipse(hx - 3 * k, hy + 2 * k, 3 * k, 4 * k, shade(skin, 0.85))  # the ear
    if look.get("tongue"):
        c.rect(hx + 7 * k, hy + 10 * k, hx + 11 * k, hy + 24 * k, "#C83A3A", radius=2)
    elif not look.get("beard"):
        c.rect(hx + 8 * k, hy + 10 * k, hx + 13 * k, hy + 11.6 * k, shade(skin, 0.7))
    if look.get("beard"):
        c.polygon([(hx + 5 * k, hy + 10 * k), (hx + 15 * k, hy + 10 * k), (hx + 9 * k, hy + 32 * k)], look["beard"])
    if hat == "straw":  # a wide cone of straw
        c.polygon([(hx - 34 * k, hy - 8 * k), (hx + 38 * k, hy - 8 * k), (hx + 2 * k, hy - 30 * k)], "#D8B860",
                  light=lambda x, y: 0.85 if y > hy - 12 * k else 1.0)
        c.rect(hx - 34 * k, hy - 10 * k, hx + 38 * k, hy - 7 * k, "#A8883A")
    elif hat == "scarf":
        c.ellipse(hx - 2 * k, hy - 8 * k, r * 1.05, r * 0.75, look["scarf"])
        c.polygon([(hx - r, hy - 6 * k), (hx - r - 8 * k, hy + 22 * k), (hx - r + 6 * k, hy + 18 * k)], look["scarf"])
    elif hat == "cap":  # the Taoist's tall black cap with its jade
        c.rect(hx - 12 * k, hy - 40 * k, hx + 10 * k, hy - 10 * k, "#1A1820", radius=3 * k)
        c.rect(hx - 14 * k, hy - 14 * k, hx + 12 * k, hy - 9 * k, "#2A2830")
        c.ellipse(hx, hy - 24 * k, 3.5 * k, 3.5 * k, "#6AC89A")
    elif hat == "buns":
        for dx in (-12, 8):
            c.ellipse(hx + dx * k, hy - 20 * k, 8 * k, 7 * k, hair)
        c.rect(hx + 4 * k, hy - 26 * k, hx + 14 * k, hy - 24 * k, "#E8C050")  # a hairpin
    elif hat == "band":
        c.rect(hx - r, hy - 10 * k, hx + r, hy - 5 * k, look["band"])
        c.ellipse(hx - 4 * k, hy - 22 * k, 6 * k, 5 * k, hair)
    elif hat == "tuft":
        c.ellipse(hx - 2 * k, hy - 22 * k, 6 * k, 7 * k, hair)
    elif hat == "pigtails":
        for dx in (-20, 4):
            c.capsule((hx + dx * k, hy - 2 * k), (hx + (dx - 4) * k, hy + 20 * k), 4.5 * k, hair)
        c.ellipse(hx - 8 * k, hy + 6 * k, 3 * k, 3 * k, "#E8C050")  # a ribbon
    elif hat == "wuchang":  # the tall white hat of the one who walks the dead
        c.polygon([(hx - 16 * k, hy - 10 * k), (hx + 14 * k, hy - 10 * k), (hx + 6 * k, hy - 66 * k), (hx - 8 * k, hy - 66 * k)],
                  "#F4F4F8", light=lambda x, y: 0.9 if x < hx else 1.0)
        c.rect(hx - 4 * k, hy - 56 * k, hx + 1 * k, hy - 18 * k, "#2A2A30")  # the writing down its front
    elif hat == "cap_round":
        c.ellipse(hx - 1 * k, hy - 12 * k, r * 0.95, r * 0.55, "#3A5A30")

    # The front arm over everything, with what the person holds.
    sh = P(6, shoulder - 4)
    ware = look.get("ware")
    swing = 10 + b if look.get("whisk") or ware else 6 + b * 0.5
    el = limb(sh, 22 * k, swing + (30 if ware else 0))
    hd = limb(el, 19 * k, swing + (70 if ware or look.get("whisk") else 4))
    if look.get("stick"):
        el = limb(sh, 22 * k, 30)
        hd = P(30, 92)
    c.capsule(sh, el, 7.5 * k * slim, INK)
    c.capsule(el, hd, 6.5 * k * slim, INK)
    c.capsule(sh, el, 6 * k * slim, shade(top, 1.1))
    c.capsule(el, hd, 5 * k * slim, shade(top, 1.1))
    c.ellipse(hd[0], hd[1], 4.5 * k, 4.5 * k, skin)
    if look.get("whisk"):  # a horsetail whisk over his arm
        c.capsule(hd, (hd[0] + 4 * k, hd[1] - 18 * k), 1.6 * k + 0.5, "#6A4A2A")
        c.polygon([(hd[0] + 2 * k, hd[1] - 16 * k), (hd[0] + 8 * k, hd[1] - 16 * k), (hd[0] + 16 * k, hd[1] + 22 * k),
                   (hd[0] + 6 * k, hd[1] + 24 * k)], "#F0ECE0")
    if ware == "herbs":
        c.ellipse(hd[0] + 5 * k, hd[1] - 4 * k, 10 * k, 6 * k, "#8AC860")
    elif ware == "comb":
        c.rect(hd[0], hd[1] - 10 * k, hd[0] + 16 * k, hd[1] - 2 * k, "#E8C050", radius=2)
    elif ware == "gourd":
        c.ellipse(hd[0] + 6 * k, hd[1] + 2 * k, 8 * k, 9 * k, "#C87A3A")
        c.ellipse(hd[0] + 6 * k, hd[1] - 10 * k, 5 * k, 5 * k, "#C87A3A")
    c.outline(INK, 2 if fh > 120 else 1)
    return c if look.get("faces_right") else mirrored(c)


def mirrored(c):
    m = Canvas(c.w, c.h)
    for y in range(c.h):
        for x in range(c.w):
            i, j = (y * c.w + x) * 4, (y * c.w + c.w - 1 - x) * 4
            m.px[j:j + 4] = c.px[i:i + 4]
    return m


TENTACLE = "Sprites/People/TentacleSheet"
TENTACLE_SIZE = (60, 500)  # 0.6 x 5 units, its tip at the foot: the end that strikes


def draw_tentacle(phase):
    """The battle's tentacle hanging from above, thick at the top, curling a little more at each frame, suckers
    down its inner side."""
    w, h = TENTACLE_SIZE
    c = Canvas(w, h)
    flesh, sucker = "#6A3A7A", "#C89AB8"

    def at(t):  # t 0 at the top, 1 at the tip
        return (w / 2 + 9 * math.sin(t * 5 + phase) * t, 6 + t * (h - 14))
    steps = 60
    for i in range(steps):
        t0, t1 = i / steps, (i + 1) / steps
        c.capsule(at(t0), at(t1), 4 + 20 * (1 - t0) ** 0.8, flesh, light=lambda x, y, t=t0: 1.1 if x > at(t)[0] else 0.85)
    for i in range(2, 18):
        t = i / 19
        x, y = at(t)
        r = 1.5 + 4.5 * (1 - t)
        c.ellipse(x - (4 + 16 * (1 - t)) * 0.55, y, r, r * 0.8, sucker)
    c.outline(INK, 2)
    return c


def write_tentacle():
    frames = {f"tentacle_{i}": draw_tentacle(i * 0.5) for i in range(FRAMES)}
    write_sheet(out(os.path.join("content", TENTACLE + ".png")), frames, columns=FRAMES)
    write_animator("tentacle", 1.2, TENTACLE)


def write_animator(name, length, sheet=SHEET):
    names = frame_names(name)
    order = [0, 1, 2, 1]
    frames = [{"time": round(i * length / len(order), 4), "sprite": f"{sheet}#{names[f]}"} for i, f in enumerate(order)]
    path = out(os.path.join("content", "animators", "people", f"{name}.controller.json"))
    os.makedirs(os.path.dirname(path), exist_ok=True)
    controller = {"layers": [{"name": "Base", "default": "idle", "states": [
        {"name": "idle", "clip": {"length": length, "loop": True, "frames": frames}}]}]}
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(json.dumps(controller, indent=2) + "\n")


def main():
    jobs = [(name, b) for name in PEOPLE for b in range(FRAMES)]
    with ProcessPoolExecutor() as pool:
        canvases = list(pool.map(draw, jobs))
    frames = {f"{n}_{b}": c for (n, b), c in zip(jobs, canvases)}
    pivots = {f"{n}_{b}": (0.5, PEOPLE[n][1]) for n, b in jobs}
    folder = out(os.path.join("content", "Sprites", "People"))
    os.makedirs(folder, exist_ok=True)
    write_sheet(os.path.join(folder, "PeopleSheet.png"), frames, columns=FRAMES * 3, pivot=pivots)
    for name, (_, _, length, _) in PEOPLE.items():
        write_animator(name, length)
    write_tentacle()


if __name__ == "__main__":
    main()
