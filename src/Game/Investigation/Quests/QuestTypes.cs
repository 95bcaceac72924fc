/*
 * Passes each quest component type to the given registry; a new quest component needs its own line
 * in Register before scene files can name it.
 */
using Engine.Content;

namespace Game.Investigation.Quests;

/// <summary>Registers the quest components, so scene files may name them.</summary>
public static class QuestTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<ResurrectMagicItemQuest>();
        r.Register<MagicItemButton>();
        r.Register<GhostMarketQuest>();
        r.Register<PrepareForBattleQuest>();
        r.Register<QuestMissingPeople>();
        r.Register<SpiderNestQuest>();
        r.Register<SpiderNestSlot>();
        r.Register<VenomCollect>();
    }
}
