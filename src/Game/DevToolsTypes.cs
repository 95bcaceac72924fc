using Engine.Content;

namespace Game;

/// <summary>
/// The developer tools exist only in development builds (the build property DevelopmentBuild, on for Debug and
/// off for Release). In a release build their names are known as left out, so scene data naming them yields
/// nothing, quietly.
/// </summary>
public static class DevToolsTypes
{
    public static readonly string[] Names =
    [
        "ConsoleOutput", "ConsoleToggle", "DebugPanel", "DebugInspector", "DebugUtils", "diagwatch", "CsvManagerSample",
        "CsvManagerSampleView", "ShowWorldPos", "Test", "OrvenaiDev",
    ];

    public static void Register(TypeRegistry r)
    {
#if DEVELOPMENT_BUILD
        r.Register<DebugStuff.ConsoleOutput>();
        r.Register<DebugStuff.ConsoleToggle>();
        r.Register<DebugPanel>();
        r.Register<DebugInspector>();
        r.Register<DebugUtils>();
        r.Register<diagwatch>();
        r.Register<CsvManagerSample>();
        r.Register<CsvManagerSampleView>();
        r.Register<ShowWorldPos>();
        r.Register<Test>();
        r.AddStartupHook(static _ => DebugStuff.ConsoleToggle.Install());
#else
        Omit(r);
#endif
    }

    /// <summary>Scene data naming a developer tool yields nothing, quietly.</summary>
    public static void Omit(TypeRegistry r)
    {
        foreach (var name in Names) r.Omit(name);
    }

    /// <summary>Whether this build carries the developer tools.</summary>
    public const bool InBuild =
#if DEVELOPMENT_BUILD
        true;
#else
        false;
#endif
}
