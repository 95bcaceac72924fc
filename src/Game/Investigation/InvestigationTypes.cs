/*
 * Hands the investigation component types to one registry, then passes the same registry to the
 * quest and motion groups, so a single call covers all three. It keeps no state and returns
 * nothing; its whole effect is on the registry it is given. Content that names these types relies
 * on the call having been made before that content is read.
 */
using Engine.Content;
using Orvenai;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace Game.Investigation;

/// <summary>Registers the investigation component types, so scene, template and data files may name them.</summary>
public static class InvestigationTypes
{
    /// <summary>
    /// Each call passes a type argument and no name, so the registry has only the type itself to go
    /// by. Renaming a class still compiles here, but files that name it have to change with it. A
    /// new component that content should name needs its own line.
    /// </summary>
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
        r.Register<IdeaSentence>();
        r.Register<SingleIdeaSentence>();
        r.Register<BookEntriesManager>();
        r.Register<BottledButton>();
        r.Register<ButtonUIPrompt>();
        r.Register<PromptSymbol>();
        r.Register<ItemDetector>();
        r.Register<MouseItemDetector>();
        r.Register<SenseItem>();
        r.Register<ItemUIButton>();
        r.Register<GUIItemButton>();
        r.Register<MouseItemButton>();
        r.Register<MouseCursor>();
        r.Register<CanvasEvents>();
        r.Register<MouseSkillButton>();
        r.Register<ItemZoneMouseEvent>();
        r.Register<SenseRespPanel>();
        r.Register<BookEntry>();
        r.Register<PageMarker>();
        r.Register<PageTurner>();
        r.Register<DetailContent>();
        r.Register<ScrollPage>();
        r.Register<PictorialPage>();
        r.Register<ImagePage>();
        r.Register<TextPage>();
        r.Register<PortraitContainer>();
        r.Register<TitleContainer>();
        r.Register<CommentContainer>();
        r.Register<NoJitterScrollRect>();
        r.Register<ScrollRectTextLazyLoader>();
        r.Register<NewContentMarker>();
        r.Register<FirstTab>();
        r.Register<SecondTab>();
        r.Register<CloseBook>();
        r.Register<OnPointerUIEvents>();
        r.Register<CollectPlant>();
        r.Register<PlantCollectionShower>();
        r.Register<PlantMove>();
        // These add their groups to the same registry; without them this call would cover only the
        // types listed above.
        Quests.QuestTypes.Register(r);
        Motion.MotionTypes.Register(r);
    }
}
