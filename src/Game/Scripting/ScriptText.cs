namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The line forms of the script language that come before the command: comment, group header, time stamp,
/// delay prefix and wait suffix. Each is one linear scan of the line (numbers are ASCII digits and dots).
/// </summary>
public static class ScriptText
{
    /// <summary>Keeps the text before the first "//", trailing blanks removed; false when nothing is left.</summary>
    public static bool CutComment(ref string line)
    {
        int c = line.IndexOf("//", StringComparison.Ordinal);
        if (c < 0) return true;
        line = line.AsSpan(0, c).TrimEnd().ToString();
        return line.Length > 0;
    }

    /// <summary>"#" and at least one more character: the name is the text after the first "#", trimmed.</summary>
    public static bool Header(string line, out string name)
    {
        name = line.Length >= 2 && line[0] == '#' ? line[1..].Trim() : "";
        return line.Length >= 2 && line[0] == '#';
    }

    /// <summary>
    /// Blanks, a run of digits and dots, blanks, ",", and at least one more character. The stamp is the run's
    /// number (false in <paramref name="parsed"/> when it is none); the rest is the text after the comma, trimmed.
    /// </summary>
    public static bool TimeStamp(string line, out float stamp, out bool parsed, out string rest)
    {
        stamp = 0f;
        parsed = false;
        rest = line;
        int p = SkipWhite(line, 0);
        int run = p;
        while (p < line.Length && ScriptNumber.IsNumberChar(line[p])) p++;
        if (p == run) return false;
        int end = p;
        p = SkipWhite(line, p);
        if (p >= line.Length - 1 || line[p] != ',') return false;
        parsed = ScriptNumber.TryParse(line[run..end], out stamp);
        if (parsed) rest = line[(p + 1)..].Trim();
        else stamp = 0f;
        return true;
    }

    /// <summary>
    /// Blanks, "~", one number or two joined by "," (digits and dots), at least one blank and more text: the
    /// delay and its upper bound (0 for a number that is none or not given) and the rest, trimmed.
    /// </summary>
    public static bool Delay(string line, out float delay, out float delayMax, out string rest)
    {
        delay = delayMax = 0f;
        rest = line;
        int p = SkipWhite(line, 0);
        if (p >= line.Length || line[p] != '~') return false;
        int a = ++p;
        while (p < line.Length && ScriptNumber.IsNumberChar(line[p])) p++;
        if (p == a) return false;
        int aEnd = p, b = -1, bEnd = -1;
        if (p < line.Length && line[p] == ',')
        {
            b = ++p;
            while (p < line.Length && ScriptNumber.IsNumberChar(line[p])) p++;
            if (p == b) return false;
            bEnd = p;
        }
        if (p >= line.Length || !char.IsWhiteSpace(line[p]) || p + 1 >= line.Length) return false;
        delay = ScriptNumber.OrZero(line[a..aEnd]);
        if (b >= 0) delayMax = ScriptNumber.OrZero(line[b..bEnd]);
        rest = line[(p + 1)..].Trim();
        return true;
    }

    /// <summary>
    /// A line ending in "~" and one number or two joined by "," (digits and dots), then blanks: the part
    /// before that "~" (untrimmed, possibly empty) and the number text.
    /// </summary>
    public static bool WaitSuffix(string line, out string before, out string numbers)
    {
        before = numbers = "";
        int p = line.Length;
        while (p > 0 && char.IsWhiteSpace(line[p - 1])) p--;
        int end = p;
        while (p > 0 && ScriptNumber.IsNumberChar(line[p - 1])) p--;
        if (p == end || p == 0) return false;
        if (line[p - 1] == ',')
        {
            int secondEnd = --p;
            while (p > 0 && ScriptNumber.IsNumberChar(line[p - 1])) p--;
            if (p == secondEnd || p == 0) return false;
        }
        if (line[p - 1] != '~') return false;
        before = line[..(p - 1)];
        numbers = line[p..end];
        return true;
    }

    /// <summary>
    /// The lines of a text with their numbers (from 1, counting empty lines): each run up to a line feed that holds
    /// a character, a CR before the LF removed.
    /// </summary>
    public static IEnumerable<(int Number, string Text)> Lines(string text)
    {
        int start = 0, number = 0;
        while (start < text.Length)
        {
            int lf = text.IndexOf('\n', start);
            int end = lf < 0 ? text.Length : lf;
            int cut = end > start && text[end - 1] == '\r' ? end - 1 : end;
            number++;
            if (cut > start) yield return (number, text[start..cut]);
            start = end + 1;
        }
    }

    private static int SkipWhite(string line, int p)
    {
        while (p < line.Length && char.IsWhiteSpace(line[p])) p++;
        return p;
    }
}
