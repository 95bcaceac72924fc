using Engine.Content;

namespace OrvenaiLevelScriptSpace;

/// <summary>The level-script component types, and the scene pieces scripts drive, that scene and template files may name.</summary>
public static class ScriptingTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<OrvenaiLevelScript>();
        r.Register<PausibleScripting>();
        r.Register<OrvenaiLevelScriptingExecutor>();
        r.Register<OrvenaiObjectScriptingExecutor>();
        r.Register<CommandGroupDispatcher>();
        r.Register<DelayedLineHost>();
        r.Register<ScriptEvent>();
        r.Register<ScriptSceneEvent>();
        r.Register<WalkToLocation>();
        r.Register<BubbleDialogue>();
    }
}
