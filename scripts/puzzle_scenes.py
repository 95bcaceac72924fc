"""The puzzle and scene-component demo levels: "ShrineDemo" (the seal swap panel on an altar, whose solve opens
a door) and "SceneDemo" (each trigger and relay component, a graph of the game's own actions, plants and
notebook entries), with their doors from the first level. make-level-scenes.py calls these builders."""
from scenekit import *  # noqa: F403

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
    close = button("Leave", "SealClose", (560, 380), [])  # top right, clear of the altar behind the panel
    controller = {
        "type": "SternhalmaSealPuzzleController", "FocusCanvasGroup": ref(PANEL, "CanvasGroup"), "puzzleID": "SealSwap",
        "CloseBtn": ref(PANEL + "/Leave", "Button"),
        "allPositions": [ref(f"{BOARD}/Place{i}") for i in range(6)],
        "allPieces": [ref(f"{BOARD}/Piece{ch}", "HalmaPiece") for ch in SEAL_START],
        "startOrder": [ref(f"{BOARD}/Piece{ch}", "HalmaPiece") for ch in SEAL_START],
        "answer": list(SEAL_ANSWER), "balancePiece": ref(f"{BOARD}/Piece极", "HalmaPiece"),
        "leftOne": ref(f"{BOARD}/LeftOne"), "leftTwo": ref(f"{BOARD}/LeftTwo"),
        "rightOne": ref(f"{BOARD}/RightOne"), "rightTwo": ref(f"{BOARD}/RightTwo"),
        "solveEvent": [call("SealDoor", "GameObject", "SetActive", True), call("SealGate", "GameObject", "SetActive", False)],
    }
    return obj(PANEL, [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 5},
                       {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                       {"type": "CanvasGroup", "Interactable": False}, controller], [
        obj("Dim", [full(), image("#000000B0")]),
        label("Title", "", (0, 300), (1200, 60), 44, key="SealTitle"),
        label("Rule", "", (0, 230), (1400, 50), 26, "#D8D8E0", key="SealRule"),
        board, reset, close,
        label("Answer", "", (0, -320), (1400, 40), 24, "#B8B8C8", key="SealAnswer"),
    ], active=False)


def altar_graph():
    """Standing at the altar, a released confirm opens the panel; walking away stops listening."""
    dump("content/StateGraphs/Shrine/Altar.json", {"start": "Away", "states": [
        {"name": "Away", "transitions": {"near": "Near"}},
        {"name": "Near", "actions": [{"type": "ConfirmEvent", "eventName": "open"}], "transitions": {"open": "Open", "away": "Away"}},
        {"name": "Open", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": True}], "transitions": {"FINISHED": "Near"}}]})
    return "StateGraphs/Shrine/Altar"


def altar(x):
    """The altar: confirm while standing at it, or a click or tap on it, opens the seal panel."""
    body = world("Stone", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#8C8CA0"}],
                 scale=(1.2 / TILE, 1.0 / TILE), position=(0, -0.2))
    return world("Altar", [
        {"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.6, 2.4]},
        {"type": "StateGraph", "GraphPath": altar_graph(), "References": [ref(PANEL)]},
        {"type": "EventOnTrigger", "targetTag": "Player", "events": [call("Altar", "StateGraph", "SendEvent", "near")],
         "ExitEvents": [call("Altar", "StateGraph", "SendEvent", "away")]},
        {"type": "ComponentMouseEvent", "OnMouseUpAsButtonEvent": [call(PANEL, "GameObject", "SetActive", True)]},
    ], [body], position=(x, 0.7))


def shrine_demo(door, sign):
    """What the shrine level adds to the level kit: the altar, the sealed door it opens and the panel."""
    gate = world("SealGate", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#6A4A8A"}],
                 position=(1.5, 1.2), scale=(0.3 / TILE, 2.4 / TILE))
    sealed = door("SealDoor", "ShrineDemo-Seal", "8-交界", 1.5, stay=1)
    sealed["active"] = False
    return [altar(-5.5), sign("AltarSign", "AltarSign", (-5.5, 2.4)), gate, sealed, sign("SealDoorSign", "SealDoorSign", (1.5, 3.2)),
            seal_panel()]


def puzzle_doors(door, sign):
    """The first level's doors to the two demo levels, entered by standing in them for a second."""
    return [door("ShrineDoor", "8-交界-ShrineDemo", "ShrineDemo", -5.5, stay=1), sign("ShrineDoorSign", "DoorTo_ShrineDemo", (-5.5, 3.2))]


def write_puzzle_levels(level, door, sign):
    """Writes the demo levels through the level builder and the door and sign builders of make-level-scenes.py."""
    write_scene("content/Scenes/ShrineDemo.scene.json", level(
        "ShrineDemo", "dozir_home_ckpt", "8-交界", ("#1E2438", "#4A4A5E", "#6A6A80"), shrine_demo(door, sign)))
