"""Builders for the demo levels' speech bubbles and the conversation handler tour: the talk zone's greeting,
the bubble zones beside it and, in the first level, the Taoist whose choices call the line handlers with the
story objects those handlers act on. scenes/level_scenes.py calls them; each takes that script's `trigger`
(a trigger box with a picture) and `sign` (a localised caption) builders."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts.dialogue_kit import DIALOGUE_UI
from scenes.parts.people_kit import body as person_body, look

TILE = 0.64
HERO_BUBBLE = 1.9  # bubble height over the hero's position (his feet); an actor's is over its anchor


def bubble_zone(key, extra=None):
    z = {"type": "DialogueZone", "isDialogueMode": True, "AlwaysShowPrompt": False, "dialogKey": key,
         "DistanceFromTop": HERO_BUBBLE, "PromptRelativePosition": [0, 0.3, 0]}
    z.update(extra or {})
    return z


def greeting(trigger, anchor, once=False, end_calls=()):
    """The talk zone: a button-handled bubble series on "demo_greeting", the villager figure `anchor` its first speaker."""
    extra = {"DialoguePos": [ref(anchor)]}
    if once:
        extra["ActivableMoreThanOnce"] = False
    if end_calls:
        extra["endEvent"] = list(end_calls)
    return bubble_zone("demo_greeting", extra)


def greeter():
    """The village woman beside the talk zone of a level without the villager; her object is the anchor her bubble
    stands over."""
    return world("Greeter", [], [person_body(world, "greeter", 0.9)], position=(-0.4, 0.9))


def bubble_zones(trigger, sign):
    """Beside the talk zone, all advancing by themselves so a walker is never held for good: a zone that holds
    the hero for its three lines and gives the camera back to him (once), one that plays once on the hill, and
    one before the door that can play again."""
    still = trigger("StillZone", (1.2, 1.2), (1.6, 2.4), [bubble_zone("demo_still", {
        "CanMoveWhileTalking": False, "resetCameraOnEnd": True, "ActivableMoreThanOnce": False, "ButtonHandled": False,
        "MessageDuration": 1.5, "DialoguePos": [ref("Greeter")]})],
        (0.9, 0.5, 0.3, 0.25))
    once = trigger("NoticeZone", (7.3, 2.4), (1.6, 2.4), [bubble_zone("demo_once", {
        "ButtonHandled": False, "ActivableMoreThanOnce": False})], (0.5, 0.9, 0.4, 0.25))
    mirror = trigger("MirrorZone", (14.6, 1.5), (1.6, 3), [bubble_zone("demo_mirror", {"ButtonHandled": False})],
                     (0.5, 0.7, 0.9, 0.25))
    return [still, once, mirror, sign("BubbleSign", "BubbleSign", (0.6, 3.6))]


def door_pair(name, pos, c, label_key, sign):
    """A door's drawing (shown) and the door itself (hidden until a line opens it), captioned."""
    drawing = world(name + "UI", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour(c + (0.35,))}],
                    position=pos, scale=(0.9 / TILE, 1.4 / TILE))
    door = world(name, [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": colour(c)}],
                 position=pos, scale=(0.9 / TILE, 1.4 / TILE), active=False)
    return [drawing, door, sign(name + "Sign", label_key, (pos[0], pos[1] + 1.0), 0.22)]


def handler_tour(trigger, sign):
    """The Taoist (an npc zone that talks "交界/道士", with the conversation's hook on the zone, and a bubble before
    him whose end starts the same talk) and the story
    objects of the scene's line handlers: the wine-room door, the ghost with its letter and its own bubble, and
    the rabbit and fish doors."""
    zone = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.2, 2.4]},
                          {"type": "ItemZone", "_zone_type": "npc", "dialogue_key": "交界/道士", "ignoreAutoMovingDist": True},
                          {"type": "ConversationEvents"}])
    body = person_body(world, "taoist", 0.9)
    taoist = world("Taoist", [{"type": "Item"}], [zone, body], position=(3, 0.9))
    # Standing before him he asks for the confirm press; the bubble's end (once a visit) starts the tour.
    ask = trigger("TaoistTalk", (3, 1.2), (1.2, 2.4), [bubble_zone("demo_taoist", {
        "ActivableMoreThanOnce": False, "DialoguePos": [ref("Taoist")], "DistanceFromTop": 1.9,
        "endEvent": [call("TaoistConversation", "GameObject", "SetActive", False), call("TaoistConversation", "GameObject", "SetActive", True)]})],
        (0.4, 0.55, 0.7, 0.2))
    start = world("TaoistConversation", [{"type": "ConversationTrigger", "Conversation": "交界/道士", "Conversant": ref("Taoist/Zone")}],
                  active=False)
    ghost_zone = world("ChiGuiDialogue", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1, 1.6]},
                                          bubble_zone("demo_chigui", {"isDialogueMode": False, "DistanceFromTop": 1.6,
                                                                      "DialoguePos": [ref("ChiGui")]})])
    ghost = world("ChiGui", look("ghost", order=3, tint="#E6F0FF00"),  # unseen until a line fades it in
                  [ghost_zone], position=(5.3, 1.9))
    letter = world("LetterXian", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#F2E6C8", "SortingOrder": 3}],
                   position=(4.6, 0.6), scale=(0.35 / TILE, 0.25 / TILE), active=False)
    wine_door = world("Door", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#8E3B46"}],
                      scale=(0.9 / TILE, 1.4 / TILE))
    wine = world("WineRoomDoor", [], [wine_door, sign("WineRoomSign", "WineRoomSign", (0, 1.0), 0.22)], position=(-5.4, 0.7), active=False)
    counter = world("ShrineCounter", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/Circle", "Color": "#C8B46E"}],
                    tag="shrine_counter", position=(10, 3.4), scale=(0.35, 0.35))
    events = world("DialogueEventUI", [{"type": "DialogueEventUI", "WineRoomDoor": ref("WineRoomDoor"), "ChiGui": ref("ChiGui"),
                                        "ChiGuiDialogue": ref("ChiGui/ChiGuiDialogue"), "LetterXian": ref("LetterXian"),
                                        "FishDoorUI": ref("FishDoorUI"), "FishDoor": ref("FishDoor"),
                                        "RabbitDoorUI": ref("RabbitDoorUI"), "RabbitDoor": ref("RabbitDoor")}])
    return ([instance(DIALOGUE_UI), taoist, ask, start, ghost, letter, wine, counter, events, sign("TaoistSign", "TaoistSign", (3.7, 3.6), 0.22)]
            + door_pair("RabbitDoor", (9, 2.3), (0.85, 0.85, 0.9), "RabbitDoorSign", sign)
            + door_pair("FishDoor", (10.8, 2.3), (0.4, 0.7, 0.9), "FishDoorSign", sign))
