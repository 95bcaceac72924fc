namespace Engine.Core;

/// <summary>The application-quitting flag that disable and destroy handlers read to skip clean-up.</summary>
public static class QuitUtil
{
    /// <summary>Set by the quit path before the first teardown callback runs.</summary>
    public static bool isQuitting => EngineHost.TryCurrent?.IsQuitting ?? false;
}
