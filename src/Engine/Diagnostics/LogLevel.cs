namespace Engine.Diagnostics;

/// <summary>Message levels, numbered as the log console expects.</summary>
public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
