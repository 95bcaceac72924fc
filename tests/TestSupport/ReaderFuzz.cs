using Engine.Diagnostics;

namespace TestSupport;

/// <summary>Feeds mutated inputs to a reader's public load call and collects every exception that escapes it.</summary>
public static class ReaderFuzz
{
    /// <summary>
    /// Calls <paramref name="load"/> with each input and gives the first few that threw ("" when none did). Log lines
    /// carrying a stack trace that runs through <paramref name="readerFrames"/> count as escaped too: a reader
    /// fault that a generic handler further up caught.
    /// </summary>
    public static string Run(IReadOnlyList<InputMutator.Input> inputs, Action<InputMutator.Input> load, List<LogMessage>? logs = null, params string[] readerFrames)
    {
        var failures = new List<string>();
        for (int i = 0; i < inputs.Count; i++)
        {
            int before = logs?.Count ?? 0;
            try
            {
                load(inputs[i]);
            }
            catch (Exception e)
            {
                failures.Add($"#{i} ({inputs[i].Kind}): {e.GetType().Name}: {e.Message}\n{Top(e.StackTrace)}");
            }
            if (logs is null) continue;
            for (int j = before; j < logs.Count; j++)
                if (logs[j].StackTrace.Length > 0 && Array.Exists(readerFrames, f => logs[j].StackTrace.Contains(f, StringComparison.Ordinal)))
                    failures.Add($"#{i} ({inputs[i].Kind}): logged {logs[j].Text}\n{Top(logs[j].StackTrace)}");
        }
        return failures.Count == 0 ? "" : $"{failures.Count} of {inputs.Count} inputs escaped the reader:\n" + string.Join("\n", failures.Take(5));
    }

    private static string Top(string? trace) => string.Join("\n", (trace ?? "").Split('\n').Take(4));
}
