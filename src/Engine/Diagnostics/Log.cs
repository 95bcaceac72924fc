/*
 * Turns each call into one LogMessage and passes it through Write, which looks up the destination
 * anew every time, so callers hold no logger.
 */
using Engine.Core;

namespace Engine.Diagnostics;

/// <summary>Logging through the current host's logger (the console alone when no host exists).</summary>
public static class Log
{
    public static void Info(string message, object? context = null) => Write(message, "", LogLevel.Log, context);

    public static void Warning(string message, object? context = null) => Write(message, "", LogLevel.Warning, context);

    public static void Error(string message, object? context = null) => Write(message, "", LogLevel.Error, context);

    /// <summary>
    /// StackTrace is null for an exception that was never thrown; the empty string stands in
    /// because Logger.Write reads the stack's Length.
    /// </summary>
    public static void Exception(Exception e, object? context = null)
        => Write($"{e.GetType().Name}: {e.Message}", e.StackTrace ?? "", LogLevel.Exception, context);

    /// <summary>Logs an assertion failure when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, string message, object? context = null)
    {
        if (!condition) Write(message, "", LogLevel.Assert, context);
    }

    private static void Write(string text, string stack, LogLevel level, object? context)
    {
        var logger = EngineHost.TryCurrent?.Logger;
        var m = new LogMessage(text, stack, level, context);
        // Without a logger only level and text reach standard error: stack and context are
        // dropped, and no OnMessage is raised.
        if (logger is not null) logger.Write(m);
        else Console.Error.WriteLine($"[{level}] {text}");
    }
}
