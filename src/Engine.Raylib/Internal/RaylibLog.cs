using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Internal;

/// <summary>
/// raylib's log lines, printed as raylib prints them, and a watch on the window's start: raylib 5.5 goes on after its
/// platform fails to start and crashes in the GL set-up, so a start the display refuses ends here with the same
/// line as a missing display and exit code 1 instead of a segmentation fault.
/// </summary>
internal static unsafe class RaylibLog
{
    private static volatile bool _opening;

    /// <summary>Sends raylib's log here; <paramref name="opening"/> while the window is being opened.</summary>
    public static void Watch(bool opening)
    {
        _opening = opening;
        RL.SetTraceLogCallback(&OnLog);
    }

    /// <summary>Whether a raylib line says its platform did not start, so the window cannot be had.</summary>
    internal static bool IsPlatformRefusal(string line)
        => line.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal)
           || line.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        Console.WriteLine($"{Prefix((TraceLogLevel)level)}{line}");
        if (!_opening || !IsPlatformRefusal(line)) return;
        Console.Out.Flush();
        Console.Error.WriteLine($"No window could be opened: {DisplayProbe.Unreachable()}.");
        Environment.Exit(1);
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
