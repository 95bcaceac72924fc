using System.Text.RegularExpressions;
using Orvenai;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Script variables: the statements that assign and compute them and the conditions over them, in three
/// independent tables (text, truth, number) chosen anew on every access by the persistence flag.
/// </summary>
public static partial class ScriptVariable
{
    /// <summary>Comparison operators of number comparisons.</summary>
    public enum CompareType
    {
        None = 0,
        Greater = 1,
        Less = 2,
        Equal = 3,
        NotEqual = 4,
        GreaterOrEqual = 5,
        LessOrEqual = 6,
    }

    // The non-backtracking engine gives the same matches in time linear in the line's length.
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    public static readonly Regex StringRegex = new(@"\A\s*?(\S*?)\s*?\=\s*?""(.*)""\s*?\Z", Options);
    public static readonly Regex BoolRegex = new(@"\A\s*?(\S*?)\s*?\=\s*?(true|false)\s*?\Z", Options);
    public static readonly Regex FloatRegex = new(@"\A\s*?(\S*?)\s*?\=\s*?([0-9\.]+?)\s*?\Z", Options);
    public static readonly Regex FloatCalculateRegex = new(@"\A\s*?(\S*?)\s*?(\+\=|\-\=|\*\=|\/\=|\%\=)\s*?(\S*?)\s*?\Z", Options);
    public static readonly Regex StringCompareRegex = new(@"\A\s*?(\S*?)\s*?(\=\=|\!\=)\s*?""(.*)""\s*?\Z", Options);
    public static readonly Regex FloatCompareRegex = new(@"\A\s*?(\S*?)\s*?(\=\=|\!\=|\<\=|\>\=|\<|\>)\s*?(\S*?)\s*?\Z", Options);
    public static readonly Regex BoolCompareRegex = new(@"\A\s*?(\!?)(\S+?)\s*?\Z", Options);
    public const string AndLogicSplit = "&&";
    public const string OrLogicSplit = "||";

    /// <summary>The text table the flag chooses: the registry's asset when persistent and set, else the fallback.</summary>
    public static PairList<string, string> GetStringVarDict(bool persistence)
        => persistence && OrvenaiLevelScript.Instance?.levelData is { } d ? d.stringVarDict : OrvenaiLevelScript.stringVarDict;

    /// <summary>The truth table the flag chooses.</summary>
    public static PairList<string, bool> GetBoolVarDict(bool persistence)
        => persistence && OrvenaiLevelScript.Instance?.levelData is { } d ? d.boolVarDict : OrvenaiLevelScript.boolVarDict;

    /// <summary>The number table the flag chooses.</summary>
    public static PairList<string, float> GetFloatVarDict(bool persistence)
        => persistence && OrvenaiLevelScript.Instance?.levelData is { } d ? d.floatVarDict : OrvenaiLevelScript.floatVarDict;

    /// <summary>The registry's persistence flag (true without a registry).</summary>
    public static bool Persistence => OrvenaiLevelScript.Instance?.persistence ?? true;

    /// <summary>
    /// Compiles a variable statement: text, truth and number assignment, then arithmetic; none when the line is
    /// no statement. An assignment never converts between the tables; arithmetic never creates its variable.
    /// </summary>
    public static Action? ParseVarRegex(string line, bool persistence)
    {
        // Each pattern is tried only when the line holds what it needs: the same results for less work.
        var m = line.Contains('"') ? StringRegex.Match(line) : Match.Empty;
        if (m.Success)
        {
            string name = m.Groups[1].Value.Trim(), value = m.Groups[2].Value;
            return () => GetStringVarDict(persistence).AddOrReplace(name, value);
        }
        m = BoolRegex.Match(line);
        if (m.Success)
        {
            string name = m.Groups[1].Value.Trim();
            bool value = m.Groups[2].Value.Equals("true", StringComparison.OrdinalIgnoreCase);
            return () => GetBoolVarDict(persistence).AddOrReplace(name, value);
        }
        m = EndsInNumber(line) ? FloatRegex.Match(line) : Match.Empty;
        if (m.Success && ScriptNumber.TryParse(m.Groups[2].Value, out float number))
        {
            string name = m.Groups[1].Value.Trim();
            return () => GetFloatVarDict(persistence).AddOrReplace(name, number);
        }
        m = line.Contains('=') ? FloatCalculateRegex.Match(line) : Match.Empty;
        if (!m.Success) return null;
        string target = m.Groups[1].Value.Trim(), operand = m.Groups[3].Value.Trim();
        char op = m.Groups[2].Value[0];
        if (ScriptNumber.TryParse(operand, out float literal))
        {
            return () =>
            {
                var t = GetFloatVarDict(persistence);
                int i = t._Keys_.IndexOf(target);
                if (i >= 0) t._Values_[i] = Apply(op, t._Values_[i], literal);
            };
        }
        return () =>
        {
            var t = GetFloatVarDict(persistence);
            int i = t._Keys_.IndexOf(target), j = t._Keys_.IndexOf(operand);
            if (i >= 0 && j >= 0) t._Values_[i] = Apply(op, t._Values_[i], t._Values_[j]);
        };
    }

    private static bool EndsInNumber(string line)
    {
        var t = line.AsSpan().TrimEnd();
        return t.Length > 0 && ScriptNumber.IsNumberChar(t[^1]);
    }

    private static float Apply(char op, float a, float b) => op switch
    {
        '+' => a + b,
        '-' => a - b,
        '*' => a * b,
        '/' => a / b,
        _ => a % b,
    };

    /// <summary>
    /// Stores the memory clock's current time in the number variable named by TEXT (as written), when the scene
    /// has a memory clock.
    /// </summary>
    public static void AssignTimerVariable(string name, bool persistence)
    {
        if (MemoryTimeManager.Instance is not { } clock) return;
        GetFloatVarDict(persistence).AddOrReplace(name, clock.timer);
    }

    /// <summary>Stores the thread's current group name in the text variable of that name.</summary>
    public static void SaveGroupNameToVariable(string name, bool persistence, PausibleScripting thread)
        => GetStringVarDict(persistence).AddOrReplace(name, thread.currentGroupName);
}
