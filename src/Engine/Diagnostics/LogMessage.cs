namespace Engine.Diagnostics;

/// <summary>One logged line with its stack trace (empty unless it came from an exception).</summary>
public readonly record struct LogMessage(string Text, string StackTrace, LogLevel Level, object? Context);
