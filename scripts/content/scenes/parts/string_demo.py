"""The altar of strings of "StringShrine", reached by a door from "ShrineHall": five strings (宫 商 角 徵 羽) under
the altar's arch, each with its glyph above, the music player that plays the melody again, the dial that counts the
plucks, the altar's trigger that plays the melody backwards the first time, and the door its solve opens.
make-level-scenes.py writes the level through `write_string_level`; the dial's frames are drawn here too."""

from lib.scene_kit import world, ref, call, colour, vec, localised
from scenes.parts import build_list
from scenes.parts.square_hall import square_door
from scenes.parts.pillar_demo import write_shrine_level, TILE, WHITE, CIRCLE, BUTTON_ITEM, sprite, colour_state, controller, png, dial_pixel

build_list.add("StringShrine")

ALTAR = "StringAltar"
NOTES = ["宫", "商", "角", "徵", "羽"]  # the sound bank's names of the strings' notes
NOTE_KEYS = ["Gong", "Shang", "Jue", "Zhi", "Yu"]
STRING_X = [-7.2, -6.4, -5.6, -4.8, -4.0]
ANSWER = [2, 0, 4, 1, 3]  # plucking order, by string: 角 宫 羽 商 徵; the melody is heard from its end, 徵 商 羽 宫 角
STRING_H = 2.3  # the strings rise above the hero's head, so he hides none of them
ZI_Y = 3.0
PLAYER_X = -9.0  # left of the start, outside the altar's trigger: the melody again, on a walk back


def animators():
    """Every state and trigger the altar, its strings, glyphs and music player play, as short colour clips."""
    return {
        "string": controller("string_string", [
            colour_state("Idle", (0.55, 0.5, 0.45, 1), True), colour_state("Activated", (0.95, 0.85, 0.55, 1), True),
            colour_state("Hover", (1, 1, 0.8, 1), True), colour_state("Click", (0.6, 0.9, 1, 1), False, 0.25, "Activated")]),
        "zi": controller("string_glyph", [
            glyph_state("Hide", (1, 1, 1, 0), False), glyph_state("Show", (1, 0.85, 0.4, 1), True), glyph_state("Fade", (0.85, 0.3, 0.3, 0.7), True)]),
        "player": controller("string_player", [
            colour_state("idle", (0.7, 0.6, 0.85, 1), True), colour_state("hover", (0.9, 0.8, 1, 1), True),
            colour_state("play", (0.6, 0.9, 1, 1), True)]),
        "altar": controller("string_altar", [
            colour_state("AltarStringPuzzleStartAnimation", (0.42, 0.4, 0.5, 1), True),
            colour_state("AltarStringPuzzleFinishAnimation", (0.75, 0.65, 0.4, 1), True)]),
        "zone": controller("string_zone", [
            colour_state("RewindZoneDisable", (0.6, 0.85, 1, 0), True), colour_state("RewindZoneIdle", (0.6, 0.85, 1, 0.08), True),
            colour_state("RewindZoneStart", (0.6, 0.85, 1, 0.22), True)]),
    }


def glyph_state(name, rgba, shown):
    """A glyph's plate colour, its mark shown or not; the shown states last 0.4 s, the check's wait on a glyph."""
    state = colour_state(name, rgba, not shown, 0.4)
    state["clip"]["tracks"].append({"path": "Mark", "property": "active", "keys": [[0, 1 if shown else 0], [0.4, 1 if shown else 0]]})
    return state


def dial_frames():
    """The dial: a pip per note, lit as the strings are plucked; idle dark, activated with a bright rim."""
    pips = [(12 + 10 * i, 32) for i in range(len(NOTES))]
    png("content/Sprites/Shrine/StringDialIdle.png", 64, 64, dial_pixel(pips, 0, "idle", 3.5))
    png("content/Sprites/Shrine/StringDialActive.png", 64, 64, dial_pixel(pips, 0, "active", 3.5))
    for k in range(len(NOTES)):
        png(f"content/Sprites/Shrine/StringDial{k}.png", 64, 64, dial_pixel(pips, k + 1, "count", 3.5))
    return "Sprites/Shrine/StringDialIdle", "Sprites/Shrine/StringDialActive", [f"Sprites/Shrine/StringDial{k}" for k in range(len(NOTES))]


def pick_zone(path, height, extra=()):
    """A string's zone, its prompt above: plucked from wherever the hero stands at the altar, without a walk to it."""
    return world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(0.5, height), "Offset": vec(0, height / 2)},
                          {"type": "ItemZone", "_zone_type": "item", "_cursorType": "interact", "ignoreAutoMovingDist": True, "ignoreLoc": True,
                           "ButtonInfos": [{"Button": "A", "ButtonUsage": "Prompt_Pluck"}], "_PromptPosition_": ref(path + "/Zone/Prompt")}]
                 + list(extra), [world("Prompt", position=(0, height + 0.3))])


def string(i, anims, mid):
    p = f"{ALTAR}/String{i}"
    note = NOTES[i]
    line = sprite("Picture", WHITE, (0.06, STRING_H), "#FFFFFF", 4, position=(0, STRING_H / 2 + 0.2),
                  extra=[{"type": "Animator", "Controller": anims["string"]}])
    mark = world("Mark", [{"type": "TextLabel", "Text": "", "FontSize": 0.4, "Color": colour("#2A2238"), "SortingOrder": 7}, localised("StringNote_" + NOTE_KEYS[i])],
                 active=False)
    zi = world("Glyph", [{"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#FFFFFF00", "SortingOrder": 6},
                         {"type": "Animator", "Controller": anims["zi"]}, {"type": "Zi"}], [mark], position=(0, ZI_Y), scale=(0.46 / TILE, 0.46 / TILE))
    zone = pick_zone(p, STRING_H + 0.2, [{"type": "PluckString", "shrineString": ref(p, "ShrineString")}])
    return world(f"String{i}", [
        {"type": "Item", "ItemID": BUTTON_ITEM, "events": [[call(p, "ShrineString", "Pluck")]], "shouldDestroyKey": False},
        {"type": "ShrineString", "playSFXName": note + "_normal", "hoverSFXName": note + "_hover", "answerSFXName": note + "_answer",
         "zi": ref(p + "/Glyph", "Zi"), "stringAnimator": ref(p + "/Picture", "Animator"), "itemZone": ref(p + "/Zone", "ItemZone")}],
        [line, zi, zone], position=(STRING_X[i] - mid, 0))


def altar(anims):
    idle, active, frames = dial_frames()
    mid = (STRING_X[0] + STRING_X[-1]) / 2
    width = STRING_X[-1] - STRING_X[0] + 0.8
    mp = f"{ALTAR}/MusicPlayer"
    music = world("MusicPlayer", [
        {"type": "SpriteRenderer", "Sprite": CIRCLE, "Color": "#FFFFFF", "SortingOrder": 4},
        {"type": "Animator", "Controller": anims["player"]},
        {"type": "Item", "ItemID": BUTTON_ITEM, "events": [[call(ALTAR, "ShrineMusicalStringPuzzleController", "ListenToAnswer", False)]],
         "shouldDestroyKey": False}],
        [world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(1.0, 1.4), "Offset": vec(0, 0.2)},
                        {"type": "ItemZone", "_zone_type": "item", "_cursorType": "interact",
                         "ButtonInfos": [{"Button": "A", "ButtonUsage": "Prompt_Listen"}], "_PromptPosition_": ref(mp + "/Zone/Prompt")},
                        {"type": "ItemZoneMouseEvent", "OnMouseOverEvent": [call(ALTAR, "ShrineMusicalStringPuzzleController", "PlayerHover")],
                         "OnMouseExitEvent": [call(ALTAR, "ShrineMusicalStringPuzzleController", "PlayerHoverExit")]}],
               [world("Prompt", position=(0, 1.3))], scale=(TILE / 0.45, TILE / 0.45))],
        position=(PLAYER_X - mid, 0.5), scale=(0.45 / TILE, 0.45 / TILE))
    motes = world("Motes", [{"type": "ParticleSystem", "Sprite": CIRCLE, "RandomSeed": 11, "RateOverTime": 6, "StartLifetime": vec(2, 3),
                             "StartSpeed": vec(0.2, 0.5), "StartSize": vec(0.05, 0.1), "StartColor": colour("#FFE6A8"), "ShapeRadius": 1.4,
                             "Direction": 90, "Spread": 40, "ColorOverLifetime": True, "SortingOrder": 6},
                            {"type": "rewind"}], position=(0, 1.0))
    sequence = [ref(f"{ALTAR}/String{i}", "ShrineString") for i in ANSWER]
    controller_ = {
        "type": "ShrineMusicalStringPuzzleController", "puzzleType": 1, "puzzleID": "ShrineStrings",
        "correctSequence": sequence, "shrineParticle": ref(ALTAR + "/Motes", "rewind"),
        "musicPlayer": ref(mp, "Animator"), "musicPlayerItem": ref(mp + "/Zone", "ItemZone"),
        "answerNotePlayDelayInSecond": 0.6, "checkVictoryDelayInSecond": 0.6, "notePlayDelayInSecond": 0.9,
        "twoNotesPlayDelayInSecond": 0.4, "shrineRiseDelayInSecond": 0.5,
        "shirineAnimator": ref(ALTAR + "/Arch", "Animator"), "timerRenderer": ref(ALTAR + "/Dial", "SpriteRenderer"),
        "timerAnimationFrameTime": 0.1, "timerSpritesList": frames, "timerIdleSprite": idle, "timerActivatedSprite": active,
        "Volume_": ref(ALTAR + "/Volume"), "RewindZone": ref(ALTAR + "/RewindZone", "Animator"),
        "solveEvent": [call("StringDoor", "GameObject", "SetActive", True), call("StringGate", "GameObject", "SetActive", False),
                       call("ShrineLines", "DialogueEventUI", "SetHintWithKey", "StringSolvedHint")],
    }
    parts = [
        sprite("Arch", WHITE, (width, 0.22), "#FFFFFF", 3, position=(0, STRING_H + 0.35), extra=[{"type": "Animator", "Controller": anims["altar"]}]),
        sprite("Base", WHITE, (width, 0.2), "#6A6478", 3, position=(0, 0.1)),
        sprite("Dial", idle, (0.6, 0.6), "#FFFFFF", 4, position=(-width / 2 - 0.45, STRING_H + 0.3)),
        sprite("RewindZone", WHITE, (width, STRING_H + 0.6), "#9FD8FF00", 1, position=(0, (STRING_H + 0.6) / 2), extra=[{"type": "Animator", "Controller": anims["zone"]}]),
        sprite("Volume", WHITE, (width + 0.6, STRING_H + 1.4), "#1A2A4A40", 7, position=(0, (STRING_H + 1.4) / 2), active=False),
        motes,
        world("Hall", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": vec(width, 2.4), "Offset": vec(0, 1.2)},
                       {"type": "ActivateZone", "puzzleController": ref(ALTAR, "ShrineMusicalStringPuzzleController")}]),
    ]
    return world(ALTAR, [controller_], [string(i, anims, mid) for i in range(len(NOTES))] + [music] + parts, position=(mid, 0))


def write_string_level(level, door, sign):
    """Writes "StringShrine": the altar, its sign, the door its solve opens onto the crossing, and the square hall's door."""
    write_shrine_level(level, door, sign, "StringShrine", "String", [altar(animators()), sign("StringSign", "StringSign", (-5.6, 3.9), 0.2), *square_door(door, sign)], ("#20192E", "#4E4A5E", "#6A5E72"))


def string_door(door, sign):
    """The door from "ShrineHall" to the altar of strings, on the flat past the hall's own door; entered by standing in it a second."""
    return [door("StringEntrance", "ShrineHall-StringShrine", "StringShrine", 2.7, stay=1), sign("StringEntranceSign", "DoorTo_StringShrine", (2.7, 3.9), 0.26)]
