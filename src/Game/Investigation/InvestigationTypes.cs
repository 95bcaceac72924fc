using Engine.Content;
using Orvenai;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace Game.Investigation;

/// <summary>Registers the investigation component types, so scene, template and data files may name them.</summary>
public static class InvestigationTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<ItemManager>();
        r.Register<Item>();
        r.Register<ItemZone>();
        r.Register<ItemBagUI>();
        r.Register<ItemCanvasSlot>();
        r.Register<SkillManager>();
        r.Register<MemoryTimeManager>();
        r.Register<TimeBar>();
        r.Register<BookManager>();
        r.Register<OrvenaiUI.FirstNewEntry>();
        r.Register<MindPanel>();
        r.Register<NPCMind>();
        r.Register<NPCThought>();
        r.Register<Decision>();
        r.Register<IdeaExtractorController>();
        r.Register<NPCIdea>();
        r.Register<BookEntriesManager>();
        r.Register<BottledButton>();
    }
}
