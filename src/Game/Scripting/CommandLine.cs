namespace OrvenaiLevelScriptSpace;

/// <summary>
/// A script line matched as a command: its name (the method of an object line), the target text of an object
/// line, TEXT (between the first "(" after the name and the last ")" of the line, untrimmed; none for "()")
/// and LIST (TEXT cut at every ",", pieces untrimmed). Actions that take their arguments when run keep it.
/// </summary>
public sealed class CommandLine
{
    private string[]? _list;

    private CommandLine(string line, string name, string? target, string? text)
    {
        Line = line;
        Name = name;
        TargetText = target;
        Text = text;
    }

    /// <summary>The compiled text of the line.</summary>
    public string Line { get; }

    /// <summary>The command name, or an object line's method name.</summary>
    public string Name { get; }

    /// <summary>The object name before the "." of an object line; none for a general line.</summary>
    public string? TargetText { get; }

    /// <summary>TEXT, or none for empty parentheses.</summary>
    public string? Text { get; }

    /// <summary>LIST, or none for empty parentheses.</summary>
    public string[]? List => Text is null ? null : _list ??= Text.Split(',');

    /// <summary>The number of LIST pieces (0 for empty parentheses).</summary>
    public int Count => List?.Length ?? 0;

    /// <summary>The piece at an index, or none past the end.</summary>
    public string? Piece(int i) => List is { } l && i < l.Length ? l[i] : null;

    /// <summary>
    /// The general form: optional spaces or tabs, a name without "." or white space directly followed by "(",
    /// and a later ")". Text after the last ")" is ignored.
    /// </summary>
    public static CommandLine? General(string line)
    {
        int p = SkipBlanks(line);
        for (int i = p; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '(' && i > p) return WithText(line, line.Substring(p, i - p), null, i);
            if (c == '.' || char.IsWhiteSpace(c)) return null;
        }
        return null;
    }

    /// <summary>
    /// The object form: optional spaces or tabs, a target without "." or white space, ".", then a rest holding
    /// "(" and a later ")". The method is the rest up to its first "(", untrimmed.
    /// </summary>
    public static CommandLine? Object(string line)
    {
        int p = SkipBlanks(line);
        int dot = -1;
        for (int i = p; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '.')
            {
                dot = i;
                break;
            }
            if (char.IsWhiteSpace(c)) return null;
        }
        if (dot <= p) return null;
        int open = line.IndexOf('(', dot + 1);
        if (open < 0) return null;
        return WithText(line, line.Substring(dot + 1, open - dot - 1), line.Substring(p, dot - p), open);
    }

    private static CommandLine? WithText(string line, string name, string? target, int open)
    {
        int close = line.LastIndexOf(')');
        if (close <= open) return null;
        string? text = close == open + 1 ? null : line.Substring(open + 1, close - open - 1);
        return new CommandLine(line, name, target, text);
    }

    private static int SkipBlanks(string line)
    {
        int p = 0;
        while (p < line.Length && line[p] is ' ' or '\t') p++;
        return p;
    }
}
