using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

/// <summary>
/// Reads the line texts of minds and ideas: every non-empty line (a carriage return before its line feed stays
/// part of it) is tested against the patterns in order and the first one found in it decides. A line too long
/// for the patterns, or one whose match runs out of time, is skipped; one log line tells per text.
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

    /// <summary>Calls <paramref name="onLine"/> with the index of the first pattern found in each line and its match.</summary>
    public static void Read(string? text, IReadOnlyList<Regex> patterns, Action<int, Match> onLine, string what)
    {
        if (string.IsNullOrEmpty(text)) return;
        int skipped = 0;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int length = end - start;
            if (length > MaxLineLength) skipped++;
            else if (length > 0 && !TryLine(text.Substring(start, length), patterns, onLine)) skipped++;
            start = end + 1;
        }
        if (skipped > 0) Log.Warning($"{what}: {skipped} line(s) too long or too slow to read were skipped.");
    }

    private static bool TryLine(string line, IReadOnlyList<Regex> patterns, Action<int, Match> onLine)
    {
        try
        {
            for (int i = 0; i < patterns.Count; i++)
            {
                var m = patterns[i].Match(line);
                if (!m.Success) continue;
                onLine(i, m);
                return true;
            }
            return true;
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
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
