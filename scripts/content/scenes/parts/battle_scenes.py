"""The element-crush demo arena "DLC-元素之战": two starter zones (the second core mirrored) by the tentacle's strike,
the battle's tuning asset, orb and flash templates, the animators of the cores, rings, tentacle and drag hint, and
the lesson's conversations; a door from the chapter's first scene leads there. scenes/level_scenes.py calls these."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts import build_list
from scenes.parts.dialogue_kit import DIALOGUE_UI

TILE = 0.64
ARENA = "DLC-元素之战"
build_list.add(ARENA)
ZONES = [("ZoneA", "CoreA", -5.0, False), ("ZoneB", "CoreB", 1.0, True)]
STRIKE_X = -2.0
CORE_Y = 3.4


def animators():
    """The core (aim, hit and destroy states named by the tuning), its ring (appear, disappear), the tentacle's
    strikes and the drag hint's hand."""
    # Hits swell the glow child only: the core's own transform carries its orbs.
    pulse = lambda s: [{"path": "Glow", "property": "scale.x", "keys": [[0, 0], [0.1, s], [0.4, 0]]},
                       {"path": "Glow", "property": "scale.y", "keys": [[0, 0], [0.1, s], [0.4, 0]]}]
    dump("content/animators/element_core.controller.json", {"layers": [{"name": "Base", "default": "idle", "states": [
        {"name": "idle", "clip": {"length": 1.0, "loop": True, "tracks": [{"path": "Glow", "property": "scale.x", "keys": [[0, 0], [1, 0]]},
                                                                       {"path": "Glow", "property": "scale.y", "keys": [[0, 0], [1, 0]]}]}},
        {"name": "aiming", "clip": {"length": 0.6, "loop": True, "tracks": [{"path": "Glow", "property": "scale.x", "keys": [[0, 0.6], [0.3, 0.9], [0.6, 0.6]]},
                                                                          {"path": "Glow", "property": "scale.y", "keys": [[0, 0.6], [0.3, 0.9], [0.6, 0.6]]}]}},
        {"name": "empty", "clip": {"length": 0.2, "tracks": [{"path": "Glow", "property": "scale.x", "keys": [[0, 0], [0.2, 0]]}]}},
        {"name": "burn", "clip": {"length": 0.4, "tracks": pulse(1.3)}},
        {"name": "shock", "clip": {"length": 0.4, "tracks": pulse(1.2)}},
        {"name": "blow", "clip": {"length": 0.4, "tracks": pulse(1.25)}},
        {"name": "destroy", "clip": {"length": 0.6, "tracks": [{"property": "scale.x", "keys": [[0, 1], [0.6, 0]]},
                                                                {"property": "scale.y", "keys": [[0, 1], [0.6, 0]]}]}}]}]})
    dump("content/animators/element_ring.controller.json", {"layers": [{"name": "Base", "default": "Appear", "states": [
        {"name": "Appear", "clip": {"length": 0.6, "tracks": [{"property": "scale.x", "keys": [[0, 0.2], [0.6, 1.6]]},
                                                             {"property": "scale.y", "keys": [[0, 0.2], [0.6, 1.6]]}]},
         "transitions": [{"to": "Spin", "exitTime": 1}]},
        {"name": "Spin", "clip": {"length": 4.0, "loop": True, "tracks": [
            {"property": "scale.x", "keys": [[0, 1.6], [4, 1.6]]}, {"property": "scale.y", "keys": [[0, 1.6], [4, 1.6]]},
            {"property": "rotation.z", "keys": [[0, 0], [4, 360]]}]}},
        {"name": "Disappear", "clip": {"length": 0.5, "tracks": [{"property": "scale.x", "keys": [[0, 1.6], [0.5, 0]]},
                                                                {"property": "scale.y", "keys": [[0, 1.6], [0.5, 0]]}]}}]}]})
    # The tentacle hangs above the strike point; a strike drops it to the ground and back.
    dump("content/animators/tentacle.controller.json", {"layers": [{"name": "Base", "default": "idle", "states": [
        {"name": "idle", "clip": {"length": 2.0, "loop": True, "tracks": [{"property": "rotation.z", "keys": [[0, -4], [1, 4], [2, -4]]}]}},
        {"name": "tentacled_warn", "clip": {"length": 0.8, "tracks": [{"property": "position.y", "keys": [[0, 7], [0.4, 7.6], [0.8, 7]]}]},
         "transitions": [{"to": "idle", "exitTime": 1}]},
        {"name": "tentacled_attacking", "clip": {"length": 1.2, "tracks": [{"property": "position.y", "keys": [[0, 7], [0.25, 0.9], [0.8, 0.9], [1.2, 7]]}]},
         "transitions": [{"to": "idle", "exitTime": 1}]}]}]})
    dump("content/animators/drag_hint.controller.json", {"layers": [{"name": "Base", "default": "hint", "states": [
        {"name": "hint", "clip": {"length": 0.4, "tracks": [{"property": "scale.x", "keys": [[0, 1.6], [0.4, 1.1]]}, {"property": "scale.y", "keys": [[0, 1.6], [0.4, 1.1]]},
                                                            {"property": "color.a", "keys": [[0, 0], [0.2, 1], [0.4, 1]]}]}},
        {"name": "hint_end", "clip": {"length": 0.4, "tracks": [{"property": "color.a", "keys": [[0, 1], [0.4, 0]]}]}}]}]})


def templates():
    """The orb (a solid body with no gravity, its picture, light and hover mark) and the fail flash."""
    mark = world("Hover", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Ring", "Color": "#FFFFFF", "SortingOrder": 6}], scale=(0.5, 0.5))
    orb = world("ElementOrb", [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Battle/OrbWind", "SortingOrder": 7},
        {"type": "Light2D", "LightType": "Point", "Intensity": 0, "OuterRadius": 0.8},
        {"type": "Rigidbody2D", "GravityScale": 0},
        {"type": "CircleCollider2D", "Radius": 0.16},
        {"type": "ElementOrb", "hover": ref("ElementOrb/Hover")}], [mark], scale=(0.6, 0.6))
    write_template("content/Templates/Battle/ElementOrb.template.json", orb)
    flash = world("FailFlash", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Flash", "Color": "#FFFFFF", "SortingOrder": 8},
                                {"type": "Light2D", "LightType": "Point", "Color": "#FFFFFF", "Intensity": 0, "OuterRadius": 0.6}], scale=(0.6, 0.6))
    write_template("content/Templates/Battle/FailFlash.template.json", flash)


def tuning():
    """The battle's tuning: the defaults, the art, and the tentacle's two steps (a warning with a sound, then the strike)."""
    dump("content/Battle/ElementCrush.asset.json", {
        "ElementPrefab": "Templates/Battle/ElementOrb", "EffectPrefab": "Templates/Battle/FailFlash",
        "windSprite": "Sprites/Battle/OrbWind", "fireSprite": "Sprites/Battle/OrbFire", "thunderSprite": "Sprites/Battle/OrbThunder",
        "targetIdleAnimationName": "idle", "tentacleAttackInterval": 4,
        # Orbs sit farther out than the defaults so that a finger can take one; the slot angle stays the same.
        "elementRadius": 0.9, "colliderLength": 0.72, "elementDisappearRadius": 1.6, "orbMoveSpeed": 0.09,
        "tentacleAttacks": [
            {"animationName": "tentacled_warn", "delay": 0, "PlaySoundEvent": True, "SoundEventName": "Tentacle_warn"},
            {"animationName": "tentacled_attacking", "delay": 3}]})


def conversations():
    """The lesson's three short talks; their line commands end the lesson steps."""
    def talk(i, title, text, commands):
        return {"id": i, "title": title, "entries": [{"id": 0, "actor": 1, "text": text, "commands": commands}]}
    dump("content/Dialogue/Battle.json", {"name": "battle", "actors": [{"id": 1, "name": "Player"}], "variables": [], "conversations": [
        talk(1, "元素之战/拖拽", {"cn": "把与核心同色的元素拖进核心。", "tcn": "把與核心同色的元素拖進核心。",
                              "en": "Drag an orb of the core's colour into the core.", "jp": "核と同じ色の玉を核へドラッグしよう。"},
             ["ZoneA/TutorialEnd()", "Lesson/ConversationDone()"]),
        talk(2, "元素之战/躲避", {"cn": "触手要落下了！站在阵里就不会被打中。", "tcn": "觸手要落下了！站在陣裡就不會被打中。",
                              "en": "The tentacle strikes! Stay inside a circle and it cannot reach you.", "jp": "触手が来る！陣の中なら当たらない。"},
             ["Tentacle/DodgeTutorialDone()"]),
        talk(3, "元素之战/胜利", {"cn": "核心都碎了，路开了。", "tcn": "核心都碎了，路開了。", "en": "Every core is broken. The way is open.",
                              "jp": "核はすべて砕けた。道が開いた。"}, [])]})


def core(name, x, mirrored):
    ring = world("Ring", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Ring", "Color": "#FFFFFFA0", "SortingOrder": 3},
                          {"type": "Animator", "Controller": "animators/element_ring"}], scale=(1.6, 1.6))
    glow = world("Glow", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Flash", "Color": "#FFFFFFC0", "SortingOrder": 5}], scale=(0, 0))
    return world(name, [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Core", "SortingOrder": 4},
        {"type": "Light2D", "LightType": "Point", "Intensity": 0, "OuterRadius": 2.2},
        {"type": "CircleCollider2D", "Radius": 0.28},
        {"type": "Animator", "Controller": "animators/element_core"},
        {"type": "ElementTarget", "targetAnimator": ref(name, "Animator"), "backgroundAnimator": ref(name + "/Ring", "Animator"),
         "hitAnimatorEvent": [call("Lesson", "TentacleElementTutorial", "PlayerDragged")] if name == "CoreA" else []},
    ], [ring, glow], position=(x, CORE_Y), scale=(-1, 1) if mirrored else (1, 1), active=False)


def zone(name, core_name, x, teach):
    """A starter zone: its talisman sign shows while armed; clicking or tapping the sign fires the skill."""
    sign = world("Talisman", [
        {"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#E8C25A", "SortingOrder": 5},
        {"type": "BoxCollider2D", "IsTrigger": True},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call("GUI", "GUIManager", "ClickFuSkill")]}],
        [world("Key", [{"type": "TextLabel", "Text": "符", "FontSize": 0.3, "Color": "#3A2010", "SortingOrder": 6}], scale=(1.6, 1.6))],
        position=(0, 2.9), scale=(0.5 / TILE, 0.5 / TILE), active=False)
    floor = world("Circle", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Ring", "Color": "#E8C25A80", "SortingOrder": 1}],
                  position=(0, 0.05), scale=(2.4, 0.5))
    starts = [call("Tentacle", "AttackTentacle", "PrepareToAttack")] if not teach else []
    tutorial = [call("Lesson", "TentacleElementTutorial", "TutrioalStarted"),
                call("LessonTalk", "GameObject", "SetActive", False), call("LessonTalk", "GameObject", "SetActive", True)] if teach else []
    return world(name, [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4], "Offset": [0, 1.2]},
        {"type": "ElementAttackStarter", "crushController": ref("Battle", "ElementCrushController"), "core": ref(core_name, "ElementTarget"),
         "skipTutroial": not teach, "promotes": [ref(name + "/Talisman")], "startEvent": starts, "tutorialEvent": tutorial}],
        [sign, floor], position=(x, 0))


def tentacle():
    body = world("Body", [{"type": "SpriteRenderer", "Sprite": "Sprites/People/TentacleSheet#tentacle_0", "SortingOrder": 2},
                          {"type": "Animator", "Controller": "animators/people/tentacle"}], position=(0, 2.4))  # its tip at the foot
    hit = world("Hit", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.5, 1.0]},
                        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("Tentacle", "AttackTentacle", "Kill")]}],
                position=(0, 0.3))
    return world("Tentacle", [{"type": "Animator", "Controller": "animators/tentacle"},
                              {"type": "AttackTentacle", "controller": ref("Battle", "ElementCrushController"), "config": "Battle/ElementCrush",
                               "starter": ref("ZoneB"),
                               "tutorialEvent": [call("DodgeTalk", "GameObject", "SetActive", False), call("DodgeTalk", "GameObject", "SetActive", True)]}],
                 [body, hit], position=(STRIKE_X, 7))


def arena(sign, extra=()):
    """What the arena adds to the level kit; `extra` is what lies past its gate."""
    animators()
    templates()
    tuning()
    conversations()
    zones = [zone(n, c, x, i == 0) for i, (n, c, x, _) in enumerate(ZONES)]
    cores = [core(c, x, m) for n, c, x, m in ZONES]
    battle = world("Battle", [{"type": "ElementCrushController", "puzzleType": "World", "config": "Battle/ElementCrush",
                               "coreList": {"_Keys_": [ref(n, "ElementAttackStarter") for n, *_ in ZONES],
                                            "_Values_": [ref(c, "ElementTarget") for _, c, *_ in ZONES]},
                               "solveEvent": [call("ArenaGate", "GameObject", "SetActive", False),
                                              call("WinTalk", "GameObject", "SetActive", True),
                                              call("LevelScripts", "ScriptEvent", "Execute")]}])
    # The win's script marks the lesson as learnt (a chapter command) and saves.
    scripts = world("LevelScripts", [{"type": "OrvenaiLevelScript", "_ScriptKeys": ["ElementArena"],
                                      "_ScriptValues": ["LevelScripts/ElementArena"], "_ScriptValuesStarts": [False]},
                                     {"type": "ScriptEvent", "scriptName": "ElementArena", "groupName": "Won"}])
    hand = world("DragHint", [{"type": "SpriteRenderer", "Sprite": "Sprites/Battle/Hand", "SortingOrder": 9},
                              {"type": "Animator", "Controller": "animators/drag_hint"}], scale=(1.4, 1.4), active=False)
    lesson = world("Lesson", [{"type": "TentacleElementTutorial", "attackTentacle": ref("Tentacle", "AttackTentacle"),
                               "elementAttackStarter": ref("ZoneA", "ElementAttackStarter"), "elementTarget": ref("CoreA", "ElementTarget"),
                               "attackCollider": ref("Tentacle/Hit"), "draggingHint": ref("DragHint")}])
    talks = [world(n, [{"type": "ConversationTrigger", "Conversation": t}], active=False)
             for n, t in [("LessonTalk", "元素之战/拖拽"), ("DodgeTalk", "元素之战/躲避"), ("WinTalk", "元素之战/胜利")]]
    gate = world("ArenaGate", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#7A3A5A"},
                               {"type": "BoxCollider2D"}], layer="Platforms", position=(3.2, 1.5), scale=(0.4 / TILE, 3 / TILE))
    return [instance(DIALOGUE_UI), world("SkillManager", [{"type": "SkillManager"}]),
            world("BattleDialogue", [{"type": "DialogueDatabaseLoader", "Database": "Dialogue/Battle"}]),
            # Walking in from the start grants the talisman skill (its button shows on the HUD).
            world("SkillGift", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1, 3]},
                                {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("SkillManager", "SkillManager", "EnableFuSkill")]}],
                  position=(-7, 1.5)),
            battle, scripts, *zones, *cores, tentacle(), hand, lesson, *talks, gate,
            arena_sign(sign), *extra]


def arena_sign(sign):
    """The instruction, in two lines low over the way in: clear of the level's name shown at the top as the level opens."""
    s = sign("ArenaSign", "ArenaSign", (-5.5, 2.75), 0.26)
    s["components"][0]["MaxWidth"] = 6
    return s


def battle_doors(door, sign):
    """The chapter scene's door to the arena, entered by standing in it for a second."""
    return [door("ArenaDoor", "DLC-柳家村-砍树-Arena", ARENA, -5.5, stay=1), sign("ArenaDoorSign", "DoorTo_" + ARENA, (-5.5, 3.2))]


def write_battle_level(level, sign, beyond=()):
    write_scene(f"content/Scenes/{ARENA}.scene.json", level(ARENA, "dlc_m1", "DLC-柳家村-砍树", ("#1A1F33", "#3E3A55", "#5A4A6A"), arena(sign, beyond)))
