/*
 * Hands the demo's component classes to the registry it is given, one generic call per class, and
 * keeps no state of its own. Register has to run before a scene or template that names one of
 * these types is loaded.
 */
using Engine.Content;

namespace Game.Demo;

/// <summary>Registers the demo scene's component types, so its scene and template files may name them.</summary>
public static class DemoTypes
{
    /// <summary>
    /// The list is kept by hand, with no scan for types, so a new demo component that scene data is
    /// to name needs its own line here.
    /// </summary>
    public static void Register(TypeRegistry registry)
    {
        registry.Register<Spinner>();
        registry.Register<Bobber>();
        registry.Register<TemplateSpawner>();
        registry.Register<TriggerReaction>();
        registry.Register<FollowOnStart>();
        registry.Register<Respawner>();
        registry.Register<CanvasBenchFiller>();
        registry.Register<PlayerTriggerEvent>();
        registry.Register<MatchParentAlpha>();
        registry.Register<InputTypeLogListener>();
        registry.Register<ScriptMonitor>();
        // Derives from PostEffect, not directly from Behaviour like its neighbours;
        // RenderGallery's Effect field refers to it.
        registry.Register<GalleryTintEffect>();
        registry.Register<ParticleRecolour>();
        registry.Register<RenderGallery>();
        registry.Register<GraphStateSign>();
        registry.Register<LanguageCycler>();
        registry.Register<PropertySign>();
        registry.Register<DemoTrigger>();
        registry.Register<TalismanLauncher>();
        registry.Register<DemoCutScene>();
        registry.Register<DemoBookTalk>();
        registry.Register<DemoMemoryHazard>();
        registry.Register<AnimatorRestartOnEnable>();
        registry.Register<DemoCheckpointStart>();
        registry.Register<DemoIncrementZone>();
        registry.Register<DemoFreezeButton>();
        registry.Register<ChapterSkillReach>();
        registry.Register<CarriedByHero>();
        registry.Register<BehaviourReadout>();
        registry.Register<MeshDemoDriver>();
        registry.Register<DemoPolygon>();
    }
}
