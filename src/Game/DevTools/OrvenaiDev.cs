using Engine.Diagnostics;

/// <summary>Developer log lines, passed to the engine log at their level.</summary>
public static class OrvenaiDev
{
    public static void Log(string message, object? context = null) => Engine.Diagnostics.Log.Info(message, context);

    public static void LogError(string message, object? context = null) => Engine.Diagnostics.Log.Error(message, context);

    public static void LogWarning(string message, object? context = null) => Engine.Diagnostics.Log.Warning(message, context);
}
