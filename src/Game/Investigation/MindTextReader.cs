using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

/// <summary>
/// Reads the line texts of minds and ideas: every non-empty line (a carriage return before its line feed stays
/// part of it) is tested against the patterns in order and the first one found in it decides. A line too long
/// for the patterns, one whose match runs out of time, one no pattern finds and one the reader of its kind refuses
/// are skipped, each with a warning naming its line, once per text on a host.
/// </summary>
public static class MindTextReader
{
    /// <summary>Longer lines are skipped: the lazy patterns backtrack steeply on long hostile lines.</summary>
    public const int MaxLineLength = 2048;

    /// <summary>The match time allowed for each pattern on each line.</summary>
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(200);

    /// <summary>The options of every line pattern.</summary>
    public const RegexOptions LineOptions = RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.Compiled | RegexOptions.CultureInvariant;

    /// <summary>A line pattern with the readers' options and match timeout.</summary>
    public static Regex Pattern(string pattern) => new(pattern, LineOptions, MatchTimeout);

    /// <summary>
    /// Calls <paramref name="onLine"/> with the index of the first pattern found in each line and its match; it
    /// answers why it refused the line, or null when it took it.
    /// </summary>
    public static void Read(string? text, IReadOnlyList<Regex> patterns, Func<int, Match, string?> onLine, string what)
    {
        if (string.IsNullOrEmpty(text)) return;
        var complaints = new List<string>();
        int start = 0, number = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int length = end - start;
            number++;
            string? why = length > MaxLineLength ? $"it is longer than {MaxLineLength} characters"
                : length > 0 ? TryLine(text.Substring(start, length), patterns, onLine)
                : null;
            if (why is not null) complaints.Add($"line {number}: {why}; the line is skipped");
            start = end + 1;
        }
        if (complaints.Count == 0) return;
        var reported = Reported.Value ??= [];
        if (!reported.Add(what)) return;
        foreach (var c in complaints) Log.Warning($"{what} {c}.");
    }

    // The texts whose bad lines were reported on this host: a text read again does not repeat them.
    private static readonly Engine.Core.HostLocal<HashSet<string>?> Reported = new();

    private static string? TryLine(string line, IReadOnlyList<Regex> patterns, Func<int, Match, string?> onLine)
    {
        try
        {
            for (int i = 0; i < patterns.Count; i++)
            {
                var m = patterns[i].Match(line);
                if (m.Success) return onLine(i, m);
            }
            // Blank lines and "//" notes of the writers match nothing by design.
            return string.IsNullOrWhiteSpace(line) || line.TrimStart().StartsWith("//", StringComparison.Ordinal) ? null : "it is no entry this text knows";
        }
        catch (RegexMatchTimeoutException)
        {
            return "it took too long to read";
        }
    }

    /// <summary>A plain non-negative decimal in ASCII digits that fits an int; signs, blanks and other digits do not.</summary>
    public static bool TryNumber(string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The text resource of a mind or idea: folder, scene name, then the key with "_" and the language code.
    /// The resource loader refuses a path that leaves the content, which then reads as missing.
    /// </summary>
    public static string? LoadText(string folder, string sceneName, string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        string language = PathLanguage(Tarnwick.BrenholtEngine.GameManager.HasInstance ? Tarnwick.BrenholtEngine.GameManager.Instance.lanCode : null);
        return Engine.Content.Resources.LoadText(folder + "/" + sceneName + "/" + key + "_" + language)?.Text;
    }

    /// <summary>A language code as it may go into a path: "cn", "tcn", "en" or "jp"; anything else reads as "en".</summary>
    public static string PathLanguage(string? code) => code is "cn" or "tcn" or "en" or "jp" ? code : "en";
}
