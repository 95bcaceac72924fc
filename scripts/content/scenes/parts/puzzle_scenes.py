"""The puzzle and scene-component demo levels: "ShrineDemo" (the seal swap panel on an altar, whose solve opens
a door) and "SceneDemo" (each trigger and relay component, a graph of the game's own actions, plants and
notebook entries), with their doors from the first level. scenes/level_scenes.py calls these builders."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts import build_list

build_list.add("ShrineDemo")
from scenes.parts.thread_demo import wheel_door  # noqa: E402  (lists its room after the shrine)
from scenes.parts.pillar_demo import hall_door  # noqa: E402  (and its hall)
from scenes.parts.board_hall import board_door  # noqa: E402  (and the board hall)
from scenes.parts.workshop_hall import workshop_door  # noqa: E402  (and the workshop hall)

build_list.add("SceneDemo")

TILE = 0.64
PANEL = "SealPanel"
BOARD = PANEL + "/Board"
SEAL_START = "金木水极火土"
SEAL_ANSWER = "金极木火水土"  # three moves: 火, 水, 木
ELEMENT_COLOURS = {"金": "#E8D27A", "木": "#7DBE6A", "水": "#6AA6D8", "火": "#E07050", "土": "#B08A5A", "极": "#F4F1DE"}
PLACE_X = [-375 + 150 * i for i in range(6)]


def seal_piece(i, ch):
    """A talisman (the blank 极 is only a picture, never a pad stop): a tinted card with its character."""
    blank = ch == "极"
    comps = [rect((PLACE_X[i], 0), (120, 180)), image(ELEMENT_COLOURS[ch], AlphaHitTestMinimumThreshold=0.8, Sprite="Sprites/Demo/WhiteSquare"),
             {"type": "Animator", "Controller": "animators/talisman"}]
    if not blank:
        comps.append({"type": "Button", "Interactable": True, "Colors": {"HighlightedColor": "#FFF6C8", "SelectedColor": "#FFC83C"},
                      "OnClick": [call(f"{BOARD}/Piece{ch}", "HalmaPiece", "Click")]})
    comps.append({"type": "HalmaPiece", "controller": ref(PANEL, "SternhalmaSealPuzzleController"), "fuAnimator": ref(f"{BOARD}/Piece{ch}", "Animator"),
                  "Element": ch})
    text = "" if blank else ch
    return obj("Piece" + ch, comps, [label("Glyph", text, (0, 0), (120, 180), 72, "#202028")])


def hover_marker(name, x):
    """An arrow above the row showing where the hovered talisman would go."""
    return obj(name, [rect((x, 130), (90, 40)), image("#FFC83C", raycast=False)],
               [label("Arrow", "↔", (0, 0), (90, 40), 30, "#202028")], active=False)


def seal_panel():
    """The seal swap panel: the row of six places and talismans, the way markers, reset and close, and a caption."""
    places = [obj(f"Place{i}", [rect((PLACE_X[i], 0), (120, 180)), image("#2A2A38", raycast=False)]) for i in range(6)]
    pieces = [seal_piece(i, ch) for i, ch in enumerate(SEAL_START)]
    markers = [hover_marker("LeftOne", -75), hover_marker("LeftTwo", -150), hover_marker("RightOne", 75), hover_marker("RightTwo", 150)]
    board = obj("Board", [rect((0, 20), (1000, 240))], places + pieces + markers)
    reset = button("Reset", "SealReset", (-200, -220), [call(PANEL, "SternhalmaSealPuzzleController", "ResetAnimation")])
    close = button("Leave", "SealClose", (-560, 380), [])  # top left: clear of the altar behind the panel and of the HUD
    controller = {
        "type": "SternhalmaSealPuzzleController", "FocusCanvasGroup": ref(PANEL, "CanvasGroup"), "puzzleID": "SealSwap",
        "CloseBtn": ref(PANEL + "/Leave", "Button"),
        "allPositions": [ref(f"{BOARD}/Place{i}") for i in range(6)],
        "allPieces": [ref(f"{BOARD}/Piece{ch}", "HalmaPiece") for ch in SEAL_START],
        "startOrder": [ref(f"{BOARD}/Piece{ch}", "HalmaPiece") for ch in SEAL_START],
        "answer": list(SEAL_ANSWER), "balancePiece": ref(f"{BOARD}/Piece极", "HalmaPiece"),
        "leftOne": ref(f"{BOARD}/LeftOne"), "leftTwo": ref(f"{BOARD}/LeftTwo"),
        "rightOne": ref(f"{BOARD}/RightOne"), "rightTwo": ref(f"{BOARD}/RightTwo"),
        # The solve: the board's own sound, the gate gone and the door standing, a line saying so, and the panel
        # closing by itself a moment later so the player sees the open door.
        "solveEvent": [call("SealDoor", "GameObject", "SetActive", True), call("SealGate", "GameObject", "SetActive", False),
                       call("SealEvents", "DialogueEventUI", "SetHintWithKey", "SealSolvedHint"),
                       call("SealEvents", "StateGraph", "SendEvent", "solved")],
    }
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       {"type": "CanvasGroup", "Interactable": False}, controller], [
        obj("Dim", [full(), image("#000000B0")]),
        # The board's texts stand on a plate of their own: the world's signs never show through the dim between them.
        obj("Plate", [rect((0, 30), (1500, 780)), image("#14141C", raycast=False)]),
        label("Title", "", (0, 300), (1200, 60), 44, key="SealTitle"),
        label("Rule", "", (0, 230), (1400, 50), 26, "#D8D8E0", key="SealRule"),
        board, reset, close,
        label("Answer", "", (0, -320), (1400, 40), 24, "#B8B8C8", key="SealAnswer"),
    ], active=False)


def seal_events():
    """What the solve runs after the board: the hint line, and a graph that closes the panel after a beat (a no-op
    when the player has already left it)."""
    dump("content/StateGraphs/Shrine/SealSolved.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"solved": "Solved"}},
        {"name": "Solved", "actions": [{"type": "Wait", "time": 1.5}], "transitions": {"FINISHED": "Close"}},
        {"name": "Close", "actions": [{"type": "CallMethod", "target": 0, "component": "SternhalmaSealPuzzleController", "method": "PuzzleExit"}],
         "transitions": {"FINISHED": "Idle"}}]})
    return world("SealEvents", [{"type": "DialogueEventUI"},
                                {"type": "StateGraph", "GraphPath": "StateGraphs/Shrine/SealSolved", "References": [ref(PANEL)]}])


def altar_graph():
    """Standing at the altar, a released confirm opens the panel; walking away stops listening."""
    dump("content/StateGraphs/Shrine/Altar.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "open"}], "transitions": {"open": "Open", "away": "Away"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}], "transitions": {"FINISHED": "Near"}}]})
    return "StateGraphs/Shrine/Altar"


def altar(x):
    """The altar: confirm while standing at it, or a click or tap on it, opens the seal panel."""
    body = world("Stone", [{"type": "SpriteRenderer", "Sprite": PROPS + "altar"}], position=(0, -0.2))
    return world("Altar", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": altar_graph(), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("Altar", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("Altar", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [body], position=(x, 0.7))


def shrine_demo(door, sign):
    """What the shrine level adds to the level kit: the altar, the sealed door it opens and the panel."""
    # The sealed door stands where the door it opens will be.
    gate = world("SealGate", [{"type": "SpriteRenderer", "Sprite": PROPS + "sealed"}], position=(1.5, 1.2))
    sealed = door("SealDoor", "ShrineDemo-Seal", "8-交界", 1.5)
    sealed["active"] = False
    return [altar(-5.5), sign("AltarSign", "AltarSign", (-5.5, 2.4)), gate, sealed, sign("SealDoorSign", "SealDoorSign", (1.5, 3.2)),
            seal_panel(), seal_events()] + wheel_door(door, sign) + hall_door(door, sign) + board_door(door, sign) + workshop_door(door, sign)


def puzzle_doors(door, sign):
    """The first level's doors to the two demo levels, entered by standing in them for a second; they stand on the
    hill's way down, clear of the bubble zones and the demo triggers."""
    return [door("ShrineDoor", "8-交界-ShrineDemo", "ShrineDemo", 11.9, stay=1), sign("ShrineDoorSign", "DoorTo_ShrineDemo", (11.9, 3.6)),
            door("SceneDoor", "8-交界-SceneDemo", "SceneDemo", 13.1, stay=1), sign("SceneDoorSign", "DoorTo_SceneDemo", (13.1, 3.1))]


def write_puzzle_levels(level, door, sign):
    """Writes the demo levels through the level builder and the door and sign builders of scenes/level_scenes.py."""
    write_scene("content/Scenes/ShrineDemo.scene.json", level(
        "ShrineDemo", "dozir_home_ckpt", "SceneDemo", ("#1E2438", "#4A4A5E", "#6A6A80"), shrine_demo(door, sign)))
    write_scene("content/Scenes/SceneDemo.scene.json", level(
        "SceneDemo", "dozir_home_ckpt", "8-交界", ("#1E2E2A", "#4E5E4A", "#6E7E5A"), scene_demo(sign)))


# ---- the scene-component demo ----

def lamp(name, pos, c="#FFD25A", active=False, size=0.4):
    """A small square that lights up when a component reacts."""
    return world(name, [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": c, "SortingOrder": 3}],
                 position=pos, scale=(size / TILE, size / TILE), active=active)


def zone(name, x, w, comps, c="#FFFFFF18", y=1.2, h=2.4):
    pic = world(name + " picture", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": c}], scale=(w / TILE, h / TILE))
    return world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [w, h]}] + comps, [pic], position=(x, y))


def on(target, active=True):
    return call(target, "GameObject", "SetActive", active)


def graph_event(target, event):
    return call(target, "StateGraph", "SendEvent", event)


def recover_graph():
    """Hands the hero back to play (the follower and the lightning leave the hero held, for scene data to end)."""
    dump("content/StateGraphs/SceneDemo/Recover.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"recover": "Recover"}},
        {"name": "Recover", "actions": [{"type": "PlayerAnim", "animation": "idle"},
                                        {"type": "ChangeGameState", "state": "InGamePlay"}], "transitions": {"FINISHED": "Idle", "recover": "Recover"}}]})
    return "StateGraphs/SceneDemo/Recover"


def elder_graph():
    """The elder asks; confirm (right) or cancel (left), or the on-screen buttons, answer."""
    dump("content/StateGraphs/SceneDemo/Elder.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"near": "Ask"}},
        {"name": "Ask", "actions": [
            {"type": "StartBubbleDialogue", "dialogKey": "scene_elder", "bubbleDialogueType": "SequentialLoop", "ActorPositions": [-1],
             "DistanceFromTop": 1.6, "MessageDuration": 2.5},
            {"type": "ConfirmEvent", "eventName": "yes"}, {"type": "CancelEvent", "eventName": "no"}],
         "transitions": {"yes": "Yes", "no": "No", "away": "Idle"}},
        {"name": "Yes", "actions": [
            {"type": "CharacterPlayAnimation", "npc": -1, "animationName": "nod", "randomisedDelay": True},
            {"type": "PlayerAnim", "animation": "pray", "waitForAnimationFinish": True},
            {"type": "OrvenaiSpriteMove", "character": 0, "endPosition": 1, "useXSpeed": True, "XSpeed": 2,
             "sendEventOnComplete": True, "eventStateGraph": -1, "eventName": "arrived"},
            {"type": "SummonPrefab", "Prefab": "Templates/Pinwheel", "TargetLoc": -1, "offset": [0, 2.4, 0]},
            # The elder's thanks: a clue at once with the notebook's banner, a second one a moment later.
            {"type": "UnlockBookEntry", "entryId": 1004, "hintPeriod": 0},
            {"type": "UnlockBookEntry", "entryId": 1005, "unlockDelay": 1.5}],
         "transitions": {"arrived": "Ask", "away": "Idle"}},
        {"name": "No", "actions": [{"type": "PlayerAnim", "animation": "surprised", "waitForAnimationFinish": True}],
         "transitions": {"FINISHED": "Ask", "away": "Idle"}}]})
    return "StateGraphs/SceneDemo/Elder"


def plant_graph(flower):
    """Walking into the plant collects it into the garden and hides it."""
    dump(f"content/StateGraphs/SceneDemo/Plant-{flower}.json", {"start": "Growing", "states": [
        {"name": "Growing", "transitions": {"collect": "Collect"}},
        {"name": "Collect", "actions": [{"type": "CollectPlant", "flower": flower},
                                        {"type": "ActivateGameObject", "target": -1, "activate": False}]}]})
    return f"StateGraphs/SceneDemo/Plant-{flower}"


def plant(name, flower, x, y, c):
    body = world("Bloom", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": c, "SortingOrder": 2}],
                 scale=(0.4 / TILE, 0.6 / TILE))
    # The pointer over a plant in play lights a glow behind it.
    glow = world("Glow", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#FFFFFF50", "SortingOrder": 1}],
                 scale=(0.6 / TILE, 0.8 / TILE), active=False)
    return world(name, [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.8, 2]},
                        {"type": "StateGraph", "GraphPath": plant_graph(flower)},
                        {"type": "EventOnTrigger", "targetTag": "Player", "events": [graph_event(name, "collect")]},
                        {"type": "SenseHint", "OnMouseEnterEvent": [call(name + "/Glow", "GameObject", "SetActive", True)],
                         "OnMouseExitEvent": [call(name + "/Glow", "GameObject", "SetActive", False)]}],
                 [glow, body, world("Label", [{"type": "TextLabel", "Text": "", "FontSize": 0.3, "Color": "#F4F1DE", "SortingOrder": 5},
                                                localised("Plant_" + flower)],
                              position=(0, 0.7))], position=(x, y))


def demo_ui():
    """The interface corner: a customised button, a toggle and two sliders that enable a button."""
    def slider(name, y):
        return obj(name, [rect((0, y), (300, 24)), image("#3A3A4A"),
                          {"type": "Slider", "Value": 0.2, "FillRect": ref(f"SceneUI/Corner/{name}/Fill"),
                           "OnValueChanged": [call("SceneUI/Corner", "EnableOnSliderChange", "EnableOnSlider")]}],
                   [obj("Fill", [rect(amin=(0, 0), amax=(0.2, 1)), image("#6AA6D8", raycast=False)])])
    # The bell chimes from its own sound list; the lantern's flame swishes as it lights.
    bell = obj("Bell", [rect((0, 150), (300, 50)), image("#E8E8F0"),
                        {"type": "CustomizedButton", "HoverEvents": [on("SceneUI/Corner/BellHint")],
                         "ExitEvents": [on("SceneUI/Corner/BellHint", False)],
                         "ClickEvents": [on("BellLamp"), call("SceneUI/Corner/Bell", "SoundListPlayer", "DatabasePlaySound", 0)]},
                        {"type": "SoundListPlayer", "soundNames": ["UI_Other_hint"]}],
               [label("Label", "", (0, 0), (300, 50), 22, "#202028", key="SceneBell")])
    toggle = obj("Lantern", [rect((0, 90), (300, 50)), image("#E8E8F0"),
                             {"type": "Toggle", "IsOn": False},
                             {"type": "CustomToggle", "TurnOnEvents": [on("ToggleLamp"),
                                                                       call("SceneUI/Corner/Lantern", "SoundEventPlayer", "SoundDatabasePlay", "czzh_torch_swish")],
                              "TurnOffEvents": [on("ToggleLamp", False)]},
                             {"type": "SoundEventPlayer"}],
                 [label("Label", "", (0, 0), (300, 50), 22, "#202028", key="SceneToggle")])
    go = obj("Open", [rect((0, -80), (300, 50)), image("#E8E8F0"), {"type": "Button", "Interactable": False, "OnClick": [on("SliderLamp")]}],
             [label("Label", "", (0, 0), (300, 50), 22, "#202028", key="SceneSliders")])
    # The answers sound as an alert's Yes and No do.
    c = "SceneUI/Corner/"
    answers = [obj("Yes", [rect((-80, -150), (150, 50)), image("#C8E8C0"),
                           {"type": "Button", "OnClick": [graph_event("Elder", "yes"), call(c + "Yes", "YesButton", "YesSFX")]},
                           {"type": "YesButton", "button": ref(c + "Yes", "Button")}],
                   [label("Label", "", (0, 0), (150, 50), 22, "#202028", key="SceneYes")]),
               obj("No", [rect((80, -150), (150, 50)), image("#E8C8C0"),
                          {"type": "Button", "OnClick": [graph_event("Elder", "no"), call(c + "No", "NoButton", "NoSFX")]},
                          {"type": "NoButton", "button": ref(c + "No", "Button")}],
                   [label("Label", "", (0, 0), (150, 50), 22, "#202028", key="SceneNo")])]
    corner = obj("Corner", [rect((-620, 180), (320, 360)),
                            {"type": "EnableOnSliderChange", "s_list": [ref("SceneUI/Corner/S1", "Slider"), ref("SceneUI/Corner/S2", "Slider")],
                             "thres": 0.5, "target": ref("SceneUI/Corner/Open", "Button")}],
                 [bell, label("BellHint", "", (0, 190), (300, 30), 20, key="SceneBellHint", active=False), toggle,
                  slider("S1", 30), slider("S2", -20), go] + answers)
    return canvas("SceneUI", [corner], sorting=2)


SCENE_SIGNS = [("SceneTriggers", (-5.9, 3.4)), ("SceneLock", (-2.5, 4.4)), ("SceneElder", (2, 3.6)),
               ("ScenePassage", (9.8, 5.2)), ("ScenePlants", (13, 3.4)), ("SceneThunder", (16.5, 3.4))]


def scene_demo(sign):
    """Each trigger and relay component, in stations from the start rightwards; their lamps show what ran."""
    recover = world("Recover", [{"type": "StateGraph", "GraphPath": recover_graph()}])
    torch = world("torch", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#FF9A3C", "SortingOrder": 12},
                            {"type": "Rigidbody2D", "BodyType": "Kinematic"}, {"type": "BoxCollider2D", "IsTrigger": True, "Size": [0.64, 0.64]},
                            {"type": "CarriedByHero", "offset": [0.5, 0.4, 0]}], position=(-4.3, 0.4), scale=(0.3 / TILE, 0.3 / TILE))
    elder = world("Elder", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#C9A66B"},
                            {"type": "Animator", "Controller": "animators/npc"},
                            {"type": "BoxCollider2D", "IsTrigger": True, "Size": [2.4 * TILE / 0.8, 2.4 * TILE / 1.8]},
                            {"type": "StateGraph", "GraphPath": elder_graph(), "References": [ref("Wisp"), ref("WispHome")]},
                            {"type": "TalkOnEnter", "TalkSign": ref("ElderSign")},
                            # Beside the elder the wind bells of the village's theme play.
                            {"type": "MusicStateHelper"},
                            {"type": "EventOnTrigger", "targetTag": "Player",
                             "events": [graph_event("Elder", "near"), call("Elder", "MusicStateHelper", "SetMusicState", "M02_Windbell")],
                             "ExitEvents": [graph_event("Elder", "away")]}],
                  position=(2, 0.9), scale=(0.8 / TILE, 1.8 / TILE))
    # Above the way, so the hero never walks into the bubble zone itself.
    thunder_words = world("ThunderWords", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1, 1]},
                                           {"type": "DialogueZone", "dialogKey": "scene_thunder", "ButtonHandled": False, "MessageDuration": 2,
                                            "AlwaysShowPrompt": False, "ShowPromptWhenColliding": False,
                                            "CanMoveWhileTalking": False, "endEvent": [graph_event("Recover", "recover")]}], position=(16.5, 4.6))
    thunder = world("Thunder", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#F0F0FF", "SortingOrder": 15},
                                {"type": "ThunderEvent", "dieDialogue": ref("ThunderWords"), "delay": 0.5,
                                 "events": [call("Thunder", "ThunderEvent", "StartEventRoutine")]}],
                    scale=(0.2 / TILE, 6 / TILE), active=False)
    return [
        recover,
        # Immediate, delayed (1 s) and exit reactions of one zone.
        zone("EnterZone", -6.5, 0.8, [{"type": "EventOnTrigger", "targetTag": "Player", "delay": 1,
                                       "events": [on("EnterLamp")], "DelayedEvents": [on("DelayedLamp")], "ExitEvents": [on("EnterLamp", False)]}]),
        lamp("EnterLamp", (-6.7, 2.8)), lamp("DelayedLamp", (-6.3, 2.8), "#FF8A5A"),
        # A stay zone; its lamp carries the enable relay and a 1 s delayed relay.
        zone("StayZone", -5.3, 0.8, [{"type": "SceneEventCollider", "stayEvent": [on("StayLamp")], "exitEvent": [on("StayLamp", False)]}]),
        world("StayLamp", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#9BE07A", "SortingOrder": 3},
                           {"type": "EventsOnEnable", "events": [on("RelayLamp")], "OnDisableEvent": [on("RelayLamp", False)]},
                           {"type": "RunEventsWithDelay", "delay": 1, "events": [on("LateRelayLamp")]}],
              position=(-5.5, 2.8), scale=(0.4 / TILE, 0.4 / TILE), active=False),
        lamp("RelayLamp", (-5.1, 2.8), "#7ADBE0"), lamp("LateRelayLamp", (-4.7, 2.8), "#E07AD8"),
        torch,
        # Two levers walked through open the lock; its event opens the gate after a second (timed events).
        zone("Lever1", -3.9, 0.4, [{"type": "EventOnTrigger", "targetTag": "Player", "events": [call("Lock", "multi_key_events", "activate_key", 0)]}], "#C8A0FF40"),
        zone("Lever2", -1.2, 0.4, [{"type": "EventOnTrigger", "targetTag": "Player", "events": [call("Lock", "multi_key_events", "activate_key", 1)]}], "#C8A0FF40"),
        world("Lock", [{"type": "multi_key_events", "keys": [False, False], "event": [call("Lock", "TimedEvents", "TriggerTimedEvents", 1.0)]},
                       {"type": "TimedEvents", "events": [on("LockGate", False), on("LockOpenLamp")]}]),
        lamp("LockGate", (-0.5, 1.2), "#6A4A8A", True, 0.6), lamp("LockOpenLamp", (-0.5, 2.8), "#FFD25A"),
        # A crystal that reacts to the pointer over its collider.
        world("Crystal", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#A0E8FF", "SortingOrder": 4},
                          {"type": "BoxCollider2D", "IsTrigger": True},
                          {"type": "ComponentMouseEvent", "OnMouseEnterEvent": [on("CrystalGlow")], "OnMouseExitEvent": [on("CrystalGlow", False)],
                           "OnMouseUpAsButtonEvent": [on("CrystalClicked")]}],
              position=(0.6, 2.2), scale=(0.5 / TILE, 0.5 / TILE)),
        lamp("CrystalGlow", (0.6, 2.8), "#FFFFFF"), lamp("CrystalClicked", (1.0, 2.8), "#A0E8FF"),
        elder, world("ElderSign", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#FFC83C", "enabled": False}],
                     position=(2, 2.2), scale=(0.2 / TILE, 0.2 / TILE)),
        # The ghost fire hums while it shows.
        world("Wisp", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#B0F0FF", "SortingOrder": 11},
                       {"type": "SoundLifeCycle", "sound": "NPC_guihuo_come"}],
              position=(-0.5, 3.2), scale=(0.25 / TILE, 0.25 / TILE)),
        world("WispHome", [{"type": "Bobber", "Offset": [0, 0.8, 0], "LegSeconds": 0.8}], position=(3.4, 2.2)),
        # Grass on the way up the hill bends by the hero's walking direction.
        *[world(f"Grass{i}", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#5FA04E", "SortingOrder": 2},
                              {"type": "Animator", "Controller": "animators/grass"},
                              {"type": "BoxCollider2D", "IsTrigger": True}, {"type": "GrassEvents"}],
                position=(5 + 0.7 * i, 0.5 + 0.25 * i), scale=(0.2 / TILE, 0.6 / TILE)) for i in range(3)],
        # The unlit passage on the hilltop: the zone takes the hero's light and lights its lamps; the torch lights the walls.
        zone("DarkPassage", 9.8, 3, [{"type": "EnableObject", "Objects": [ref("PassageLamp1"), ref("PassageLamp2")], "lightOffOnEnter": True,
                                      "disableOnExit": True, "fadeSpriteOnEnter": True}], "#00000060", y=2.7),
        lamp("PassageLamp1", (9, 3.6), "#FFE8A0"), lamp("PassageLamp2", (10.6, 3.6), "#FFE8A0"),
        *[world(f"PassageWall{i}", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#8A8AA0", "MaterialName": "Sprites/Lit"},
                                    {"type": "BoxCollider2D", "IsTrigger": True}, {"type": "LightEvent", "ilumMat": "Sprites/Lit"}],
                position=(8.8 + 1 * i, 4.4), scale=(0.8 / TILE, 0.4 / TILE)) for i in range(3)],
        # A follower comes up to the hero and holds the hero until it arrives.
        world("Follower", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#E07A9A"},
                           {"type": "FollowPlayerObject", "StopDistance": 1, "StartDistance": 3, "speed": 0.03,
                            "events": [call("Follower", "FollowPlayerObject", "SetFollowing", False), graph_event("Recover", "recover")]}],
                 position=(14.2, 1.2), scale=(0.5 / TILE, 0.8 / TILE)),
        plant("雪莲", "雪莲", 12.6, 2.2, "#E8F4FF"), plant("兰花", "兰花", 13.4, 1.8, "#C8A0FF"),
        # The lightning: walking in calls it down on the hero, who dies a scripted death and gets up again.
        zone("ThunderZone", 16.5, 0.6, [{"type": "EventOnTrigger", "targetTag": "Player", "events": [on("Thunder")]}], "#F0F0FF30"),
        thunder, thunder_words,
        demo_ui(), lamp("BellLamp", (-7.5, 4.2), "#FFD25A"), lamp("ToggleLamp", (-7.0, 4.2), "#9BE07A"), lamp("SliderLamp", (-6.5, 4.2), "#6AA6D8"),
        *[sign(f"Sign{i}", key, pos) for i, (key, pos) in enumerate(SCENE_SIGNS)],
    ]
