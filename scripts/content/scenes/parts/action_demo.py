"""The game actions' demo: "ActionDemo", a level of stations (a family's sign over a zone; confirm in it or a
click on it runs the station's graph), and the memory clock's station of "MemoryDemo". Each graph steps on
with every use, so a player meets every action of its family in a few presses. make-level-scenes.py adds these."""
from lib.scene_kit import call, canvas, colour, dump, image, obj, rect, ref, world
from scenes.parts import build_list

build_list.add("ActionDemo")

GRAPHS = "StateGraphs/ActionDemo/"
KEY, MATCHES, ROPE, MIRROR = 1, 2, 3, 4


def _graph(name, states):
    dump(f"content/{GRAPHS}{name}.json", {"start": "Idle", "states": states})
    return GRAPHS + name


def _step(name, actions, to, extra=None):
    """A state that runs its actions and moves to `to` once all are done."""
    t = {"FINISHED": to}
    t.update(extra or {})
    return {"name": name, "actions": actions, "transitions": t}


def _wait(name, to):
    return {"name": name, "transitions": {"go": to}}


def _hint(key, seconds=3):
    return {"type": "ShowHintWithTextTable", "hint": key, "duration": seconds}


def bag_graph():
    """First use: the old key and matches. Holding the key up: it is used. Otherwise the bag is swapped for rope and
    mirror, and the next use gives them back."""
    return _graph("Bag", [
        {"name": "Idle", "transitions": {"go": "Check"}},
        {"name": "Check", "actions": [{"type": "CheckHasItem", "itemId": KEY, "isTrue": "has", "isFalse": "lacks"}],
         "transitions": {"has": "Held", "lacks": "Give"}},
        _step("Give", [{"type": "AddItemById", "ID": KEY, "ShowHint": True}, {"type": "AddItemById", "ID": MATCHES}], "Idle"),
        {"name": "Held", "actions": [{"type": "CheckActiveItem", "itemId": KEY, "isTrue": "active", "isFalse": "idle"}],
         "transitions": {"active": "Use", "idle": "Swap"}},
        _step("Use", [{"type": "RemoveActiveItem"}, _hint("ActionDemo_KeyUsed")], "Idle"),
        _step("Swap", [{"type": "RemoveItems"}, {"type": "SetItems", "itemIds": [ROPE, MIRROR]}, _hint("ActionDemo_Swapped")], "Swapped"),
        _wait("Swapped", "Return"),
        _step("Return", [{"type": "RemoveItemById", "itemId": ROPE, "showHint": True}, {"type": "ClearPlayerBag"}], "Idle"),
    ])


def _skills(state, hint, first):
    return [{"type": "EnableSkill", "_skill": s, "state": state, "hint": hint, "first": first} for s in ("fire", "axe", "lantern", "pipa")]


def skills_graph():
    """Gives the four skills (each with its hint), then plays the pipa, then stops it and takes them back."""
    return _graph("Skills", [
        {"name": "Idle", "transitions": {"go": "Give"}},
        _step("Give", _skills(True, True, True), "Given"),
        _wait("Given", "Play"),
        _step("Play", [{"type": "ResetPipaCD"}, {"type": "Pipa"}], "Played"),
        _wait("Played", "Take"),
        _step("Take", [{"type": "KillPipaCoroutine"}] + _skills(False, False, False), "Idle"),
    ])


def notebook_graph():
    """Opens the notebook at the letter and waits for its close; then marks the footprints new with their banner."""
    return _graph("Notebook", [
        {"name": "Idle", "transitions": {"go": "Open"}},
        {"name": "Open", "actions": [{"type": "OpenBookEntry", "entryId": 1001, "sendEventAtEnd": True, "eventName": "closed", "StateGraphObject": -1}],
         "transitions": {"closed": "Closed"}},
        _step("Closed", [{"type": "MarkNewBookEntry", "entryId": 1002}, {"type": "ShowBookHint", "entryId": 1002, "hintPeriod": 3},
                         {"type": "SetBookState", "state": True}, {"type": "UnlockCharacterEntry", "characterKey": "axiu"},
                         {"type": "FlowerPlanted", "flower": "雪莲"}], "Idle"),
    ])


def sound_graph():
    """Indoors and in the cave with the mind layer, soft suona and crying; then back out, everything reset."""
    return _graph("Sound", [
        {"name": "Idle", "transitions": {"go": "Inside"}},
        _step("Inside", [
            {"type": "SetMusicState", "s": "M01_Menu"}, {"type": "SetAmbState", "s": "A01_Rain"},
            {"type": "SetRoomState", "r": "indoor"}, {"type": "SetCaveState", "c": "incave"}, {"type": "SetMindState", "m": "on"},
            {"type": "SetFootstepSwitch", "material": "wood"}, {"type": "SetSuonaVol", "SuonaVol": 0.5}, {"type": "CryVolControl", "Cry_Vol": 0.5},
            {"type": "SoundDatabasePlay", "SFXName": "UI_Other_hint"}, {"type": "PlaySoundOrvenai", "Sound": "UI_Other_hint"},
            _hint("ActionDemo_SoundInside")], "Inside done"),
        _wait("Inside done", "Outside"),
        _step("Outside", [
            {"type": "SetDLCMusic", "s": "M00_null"}, {"type": "SetDLCAmb", "s": "A00_null"},
            {"type": "SetRoomState", "r": "outdoor"}, {"type": "SetCaveState", "c": "outcave"}, {"type": "SetMindState", "m": "off"},
            {"type": "SetFootstepSwitch", "material": "dirt"}, {"type": "SetSuonaVol"}, {"type": "CryVolControl"},
            {"type": "SoundDatabaseStop", "SFXName": "UI_Other_hint"}, {"type": "SoundListenerReset", "soundObject": -1},
            _hint("ActionDemo_SoundOutside")], "Idle"),
    ])


def talk_graph():
    """A conversation whose end moves the graph on; then a hint in the player's language, the caption's text with the
    device's glyphs, a flag, an achievement; the next use hides the HUD for two seconds."""
    return _graph("Talk", [
        {"name": "Idle", "transitions": {"go": "Talk"}},
        {"name": "Talk", "actions": [
            {"type": "SetDialogueContinueMode", "mode": "Always"},
            {"type": "StartConversation", "ConversationID": "引导/default提示", "SendStateGraphEventOnEnd": True,
             "StateGraphInstance": -1, "StateGraphEvent": "talked", "ChangeState": True}],
         "transitions": {"talked": "Talked"}},
        _step("Talked", [
            {"type": "ShowHint", "hint": "谈话结束了。", "hint_en": "The talk is over.", "duration": 3},
            {"type": "SetUITextWithTextTable", "UIText": 0, "t": "ActionDemo_TalkDone"},
            {"type": "SetDialogueVariable", "variable": "asked_axiu", "value": True},
            {"type": "SetDialogueCountineModeTrue"}, {"type": "StopBubbleDialogue"},
            {"type": "SetScriptableObjectProperty", "targetProperty": {"root": "GameData", "path": "m_story.should_show_fast_forward", "value": "true"}},
            {"type": "SetShouldShowFastForwardHint", "state": True}, {"type": "ShowFastForwardHint"},
            {"type": "VarrowUnlockAchivement", "AchivementName": "ACH_START_GAME"}, {"type": "VarrowClearAchivement"}], "Told"),
        _wait("Told", "Hide"),
        _step("Hide", [{"type": "StopHint"}, {"type": "SetHUDActive", "onoff": False}, {"type": "SetMobileHUDActive", "onoff": False},
                       {"type": "SetMingxinState", "state": False}, {"type": "Wait", "time": 2}], "Show"),
        _step("Show", [{"type": "SetHUDActive", "onoff": True}, {"type": "SetMingxinState", "state": True}], "Idle"),
    ])


def memory_graph():
    """Memory time: a wait that a freeze holds, the signs, the total set and lengthened, the end panel's texts and
    buttons, the splash; the last use opens the end panel on its failure side."""
    return _graph("Memory", [
        {"name": "Idle", "transitions": {"go": "Signs"}},
        _step("Signs", [
            {"type": "SetTimeSplash", "state": True},
            {"type": "GenerateTimebarSign", "SignType": "Hesitate", "x": 8}, {"type": "GenerateTimebarSign", "SignType": "Idea", "x": 14},
            {"type": "GenerateTimebarSign", "SignType": "Save", "x": 4, "ckpt": 1}, {"type": "GenerateTimebarSign", "SignType": "end", "x": 38},
            {"type": "GenerateTimebarSign", "SignType": "lockedBar", "x": 30},
            {"type": "SetMemoryPauseState", "state": True}, {"type": "MemoryWait", "time": 2},
            {"type": "SetMemoryPauseState", "state": False}], "Waited"),
        _step("Waited", [{"type": "SetTimeSplash", "state": False}, {"type": "MemoryWait", "time": 2}, {"type": "ClearEndSign"},
                         {"type": "SetMemoryTotalTime", "TotalTime": 50}, {"type": "AddToTotalTime", "AddTime": 30}], "Lengthened"),
        _wait("Lengthened", "End"),
        _step("End", [{"type": "SetMemoryLevelEndDesc", "desc_en": "ActionDemo_MemoryDesc"}, {"type": "SetMemoryConfirmBtn", "state": True},
                      {"type": "MemoryEndOptionSetBtn", "state": False}, {"type": "ShowMemoryLevelEndOption", "Failopt": True}], "Idle"),
    ])


def _chain(prefix, steps, end="Idle"):
    """States that run one after another, each once all its actions are done: `steps` is a list of action lists.
    The last moves to `end`; a None step is a stop that waits for the next use."""
    states, names = [], [f"{prefix} {i}" for i in range(len(steps))] + [end]
    for i, actions in enumerate(steps):
        if actions is None:
            states.append(_wait(names[i], names[i + 1]))
        else:
            states.append(_step(names[i], actions, names[i + 1]))
    return states


def _wait_s(seconds):
    return {"type": "Wait", "time": seconds}


def level_graph():
    """Checkpoint and save; the hub save; the level's opening again through its start-up graph; the checkpoint's bag
    back; the last save loaded."""
    return _graph("Level", [{"name": "Idle", "transitions": {"go": "Level 0"}}] + _chain("Level", [
        [{"type": "SetCkpt", "ckpt": 1}, {"type": "Save", "ckpt": 1}, _hint("ActionDemo_Saved")], None,
        [{"type": "SaveSanShengShi"}, _hint("ActionDemo_HubSaved")], None,
        [{"type": "ExecuteScript", "scriptNames": ["ActionDemoNoScript"]}, {"type": "StopScript", "scriptName": "ActionDemoNoScript"},
         {"type": "StopAllScript"}, {"type": "CameraFade", "isOn": True, "duration": 0.5}, _wait_s(0.6)],
        [{"type": "SendToInitEvent", "eventName": "Init"}], None,
        [{"type": "LoadCkptData", "ckpt": 1}, {"type": "ClearLevelCkpt"}, {"type": "SetInitStateGraph", "stateName": "Play"}], None,
        [{"type": "LoadLast"}]]))


def hero_graph():
    """Frozen a moment; unhurt, lit, turned and running; hidden and back; held still for 2 s whatever else frees it;
    sent to the marks; on the ride, gone and back, with a mark beside him; swapped for a new hero; a walker set
    going, stopped, sent on, gone a second and put back."""
    return _graph("Hero", [{"name": "Idle", "transitions": {"go": "Hero 0"}}] + _chain("Hero", [
        [{"type": "FreezePlayer"}, _wait_s(1.5)], [{"type": "ChangeGameState", "state": "InGamePlay"}], None,
        [{"type": "GodMode", "onoff": True}, {"type": "EnablePlayerLight", "onoff": True}, {"type": "FlipPlayer"},
         {"type": "SetPlayerRun", "RunState": True}, {"type": "SetPlayerAnimatorBool", "parameter": "Run", "Value": True},
         {"type": "PlayerAnimTrigger", "trigger": "Jump"}], None,
        [{"type": "GodMode", "onoff": False}, {"type": "EnablePlayerLight", "onoff": False}, {"type": "FacePlayerToDir", "Left": False},
         {"type": "SetPlayerRun", "RunState": False}, {"type": "EnablePlayerSprite", "enable": False}, _wait_s(1)],
        [{"type": "EnablePlayerSprite", "enable": True}, {"type": "PlayerCanMove", "canMove": False}, {"type": "MovePlayer", "speed": 0}, _wait_s(1)],
        [{"type": "PlayerCanMove", "canMove": True}]], end="Held") + [
        {"name": "Held", "actions": [{"type": "PlayerCanMoveEveryFrame", "canMove": False}, {"type": "LockActivatedItemZone"},
                                     {"type": "Wait", "time": 2, "finishEvent": "free"}], "transitions": {"free": "Freed"}},
        _wait("Freed", "Hero B 0")] + _chain("Hero B", [
        [{"type": "MovePlayerToPos", "targetPos": 0}, _wait_s(1)], [{"type": "MovePlayerToSecondCkpt"}, _wait_s(1)],
        [{"type": "RevivePlayer", "RespawnPosition": 0}], None,
        [{"type": "SetPlayerAsChild", "parent": 1}, {"type": "EnablePlayer", "enable": False}, _wait_s(1)],
        [{"type": "EnablePlayer", "enable": True}, {"type": "SetPlayerAsChild"},
         {"type": "SummonObject", "Prefab": "感叹号", "offset": [0.6, 1.2, 0], "isOnPlayer": True},
         {"type": "InstantiatePrefab", "prefab": "感叹号", "location": -1}], None,
        [{"type": "SetCurrentPlayer", "newPlayer": "Templates/Hero", "newPlayerPos": 0}], [{"type": "CameraFollowPlayer", "instant": True}], None,
        [{"type": "CharacterStartWalk", "npc": 2, "speed": 1, "walkAnimationName": "walk"}, _wait_s(2)],
        [{"type": "CharacterStopWalk", "npc": 2, "stopAnimationName": "idle"}, {"type": "OrvenaiTweenMove", "character": 2, "endPosition": 3, "duration": 1}, _wait_s(1.2)],
        [{"type": "ActivateGameObjects", "objs": [2], "onoff": False}, _wait_s(1)],
        [{"type": "ActivateGameObjects", "objs": [2], "onoff": True}, {"type": "MoveTransformToPos", "t": 2, "targetPos": 4}]]))


def input_graph():
    """No input for 2 s; walking only for 3 s; menus without the keys' and pad's navigation, no fast-forward and
    no freeze for 3 s; then it waits for the item button, and for a push to either side (or a touch); another use of
    the station passes either wait."""
    return _graph("Input", [{"name": "Idle", "transitions": {"go": "Input 0"}}] + _chain("Input", [
        [{"type": "SetInputActive", "state": False}, _wait_s(2)], [{"type": "SetInputActive", "state": True}], None,
        [{"type": "SetInputCanOnlyMove", "CanOnlyMove": True}, _wait_s(3)], [{"type": "SetInputCanOnlyMove", "CanOnlyMove": False}], None,
        [{"type": "EnableUINavgation", "state": False}, {"type": "SetFastForwardState", "state": False},
         {"type": "EnableMemoryPause", "state": False}, {"type": "SetInputManagerActive", "setInputActive": True}, _wait_s(3)],
        [{"type": "EnableUINavgation", "state": True}, {"type": "SetFastForwardState", "state": True}, {"type": "EnableMemoryPause", "state": True},
         _hint("ActionDemo_PressItem", 4)]], end="Press") + [
        # Another use of the station also goes on: the keyboard and the pointer have no item button, the mouse no push.
        {"name": "Press", "actions": [{"type": "ButtonEvent", "button": "ZR", "eventName": "pressed"}], "transitions": {"pressed": "Side", "go": "Side"}},
        {"name": "Side", "actions": [_hint("ActionDemo_PushSide", 4), {"type": "LeftEvent", "eventName": "left"}, {"type": "RightEvent", "eventName": "right"}],
         "transitions": {"left": "Idle", "right": "Idle", "go": "Idle"}}])


def camera_graph():
    """A shake, a glitch, the world's light out and back, the camera's limits off; then the water line shown,
    moved to a height, to the camera and to the station, and put back; the camera on the station a while, then the
    hero again under an amber veil that comes and goes."""
    return _graph("Camera", [{"name": "Idle", "transitions": {"go": "Camera 0"}}] + _chain("Camera", [
        [{"type": "ShakeCamera"}, _wait_s(1)], [{"type": "StopCameraShake"}, {"type": "Glitch", "state": True}, _wait_s(0.5)],
        [{"type": "Glitch", "state": False}, {"type": "SwitchGlobalLight", "onoff": False}, _wait_s(1.5)],
        [{"type": "SwitchGlobalLight", "onoff": True}, {"type": "SwitchCameraBoundaries", "onoff": False}, {"type": "SetCameraOffsetY", "y": 0.6}], None,
        [{"type": "SwitchCameraBoundaries", "onoff": True}, {"type": "SaveWaterFXPosition"}, {"type": "SetWaterFXActive", "onoff": True},
         {"type": "SetWaterFXPosition", "y": 0.5}, _wait_s(1)],
        [{"type": "SetWaterFXPositionWithCamera"}, _wait_s(1)], [{"type": "SetWaterFXPositionWithTransform", "t": -1, "y_offset": -1}, _wait_s(1)],
        [{"type": "RestoreWaterFXPosition"}, {"type": "CameraFocusOnGameObject", "target": -1, "yOffset": 1}, _wait_s(2)],
        [{"type": "CameraFollowPlayer"}, {"type": "ImageFade", "image": 0, "endValue": 0.5, "duration": 0.5},
         {"type": "FadeRawImage", "i": 1, "endValue": 0.3, "duration": 0.5}, _wait_s(1)],
        [{"type": "ImageFade", "image": 0, "endValue": 0, "duration": 0.5}, {"type": "FadeRawImage", "i": 1, "endValue": 0, "duration": 0.5},
         {"type": "SetCameraInit", "style": "FollowPlayer"}]]))


def _station(demo_trigger, sign, name, x, graph, key, references=(), sign_y=3.0, y=1.2):
    zone = demo_trigger(name, x, y, [call(name, "StateGraph", "SendEvent", "go")], (0.5, 0.7, 0.9, 0.35))
    zone["components"].append({"type": "StateGraph", "GraphPath": graph, "References": list(references)})
    return [zone, sign(name + "Sign", key, (x, sign_y))]


def action_stations(demo_trigger, sign, ref):
    """The stations of "ActionDemo": left of the talk zone, between it and the hill, on the hill and past it; neighbours' signs stand at
    two heights so that they never run into each other."""
    caption = "TalkStationSign"
    return [
        world("SkillManager", [{"type": "SkillManager"}]),
        *_station(demo_trigger, sign, "BagStation", -6.6, bag_graph(), "ActionDemo_Bag"),
        *_station(demo_trigger, sign, "SkillStation", -5.2, skills_graph(), "ActionDemo_Skills", sign_y=3.6),
        *_station(demo_trigger, sign, "NotebookStation", -3.8, notebook_graph(), "ActionDemo_Notebook"),
        *_station(demo_trigger, sign, "SoundStation", 0.8, sound_graph(), "ActionDemo_Sound"),
        *_station(demo_trigger, sign, "TalkStation", 2.4, talk_graph(), "ActionDemo_Talk", [ref(caption)], sign_y=3.6),
        *_station(demo_trigger, sign, "InputStation", 8.6, input_graph(), "ActionDemo_Input", y=2.7, sign_y=4.4),
        *_station(demo_trigger, sign, "CameraStation", 10.4, camera_graph(), "ActionDemo_Camera", [ref("Veil/Image"), ref("Veil/Raw")],
                  y=2.7, sign_y=5.0),
        *_station(demo_trigger, sign, "LevelStation", 14.4, level_graph(), "ActionDemo_Level"),
        *_station(demo_trigger, sign, "HeroStation", 15.8, hero_graph(), "ActionDemo_Hero",
                  [ref("HeroMark"), ref("Ride"), ref("Walker"), ref("WalkerEnd"), ref("WalkerHome")], sign_y=3.6),
        world("Walker", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour("#C9A66B"), "SortingOrder": 4},
                         {"type": "AISimpleWalk", "Speed": 0}], position=(12.6, 0.45), scale=(0.5, 1.4)),
        world("WalkerEnd", position=(13.6, 0.45)),
        world("WalkerHome", position=(12.6, 0.45)),
        canvas("Veil", [obj("Image", [rect((0, 0), (0, 0), (0, 0), (1, 1)), image("#FFC83C00", raycast=False)]),
                        obj("Raw", [rect((0, 0), (0, 0), (0, 0), (1, 1)), {"type": "RawImage", "Color": colour("#20304000"), "RaycastTarget": False}])],
               sorting=-10),
        world("HeroMark", position=(13.0, 1.0)),
        world("SecondCkpt", tag="SecondCkpt", position=(16.8, 1.0)),
        world("Ride", position=(15.8, 0.0)),
    ]


def memory_station(demo_trigger, sign):
    """The memory clock's station of "MemoryDemo", at the foot of the hill."""
    return _station(demo_trigger, sign, "ClockStation", 4.8, memory_graph(), "ActionDemo_Memory")
