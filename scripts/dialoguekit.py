"""Builders shared by the scene scripts for conversations: the dialogue interface template's path and the
villager of the demo levels (an npc zone, and a talk trigger whose graph enables a conversation trigger)."""
from scenekit import *  # noqa: F403

DIALOGUE_UI = "Templates/DialogueUI"
TILE = 0.64


def villager_talk(title, pos):
    """The villager at `pos`: an item with an `npc` zone child that talks `title` (its hold keeps the hero in
    dialogue for the chain), and an inactive conversation trigger the talk zone's graph enables."""
    zone = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.2, 2.4]},
                          {"type": "ItemZone", "_zone_type": "npc", "dialogue_key": title, "ignoreAutoMovingDist": True},
                          {"type": "DialogueHold"}])
    body = world("Body", [{"type": "SpriteRenderer", "Sprite": "Sprites/Demo/WhiteSquare", "Color": "#C9A66B"}],
                 scale=(0.8 / TILE, 1.8 / TILE), position=(0, 0.1))
    villager = world("Villager", [{"type": "Item"}], [zone, body], position=pos)
    trigger = world("VillagerTalk", [{"type": "ConversationTrigger", "Conversation": title, "Conversant": ref("Villager/Zone")}],
                    active=False)
    return [villager, trigger]


def talk_graph(rel):
    """The talk zone's graph: walking in (re-)enables the conversation trigger, its one reference."""
    dump(f"content/{rel}.json", {"start": "Idle", "states": [
        {"name": "Idle", "transitions": {"enter": "Talk"}},
        {"name": "Talk", "actions": [{"type": "ActivateGameObject", "target": 0, "activate": False},
                                     {"type": "ActivateGameObject", "target": 0, "activate": True}],
         "transitions": {"FINISHED": "Idle"}}]})
    return rel
