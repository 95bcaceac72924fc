"""Builders shared by the scene scripts for conversations: the dialogue interface template's path and the
villager of the demo levels (an npc zone, and the conversation trigger the talk zone's greeting enables at its end)."""
from lib.scene_kit import *  # noqa: F403
from scenes.parts.people_kit import body as person_body

DIALOGUE_UI = "Templates/DialogueUI"
TILE = 0.64


def villager_talk(title, pos):
    """The villager at `pos`: an item with an `npc` zone child that talks `title` (its ConversationEvents keeps the
    hero in dialogue for the chain and unlocks a notebook clue), and an inactive conversation trigger the talk zone's graph enables."""
    zone = world("Zone", [{"type": "BoxCollider2D", "IsTrigger": True, "Size": [1.2, 2.4]},
                          {"type": "ItemZone", "_zone_type": "npc", "dialogue_key": title, "ignoreAutoMovingDist": True},
                          {"type": "ConversationEvents", "unlockEntry": True, "entryId": 1000, "hintPeriod": 2}])
    body = person_body(world, "villager", pos[1])  # standing on the ground below the item
    villager = world("Villager", [{"type": "Item"}], [zone, body], position=pos)
    trigger = world("VillagerTalk", [{"type": "ConversationTrigger", "Conversation": title, "Conversant": ref("Villager/Zone")}],
                    active=False)
    return [villager, trigger]
