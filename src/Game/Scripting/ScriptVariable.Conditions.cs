using System.Collections;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace OrvenaiLevelScriptSpace;

public static partial class ScriptVariable
{
    private static readonly Func<bool> Never = static () => false;

    /// <summary>
    /// Compiles one comparison: a text comparison (quoted operand), a number comparison (any operator), or a
    /// truth test (a lone name, optionally negated); none for anything else.
    /// </summary>
    public static Func<bool>? ParseCompare(string text, bool persistence)
    {
        // Each form is tried only when the text holds what it needs: the same results for less work.
        var m = text.Contains('"') ? StringCompareRegex.Match(text) : Match.Empty;
        if (m.Success) return StringCompare(m.Groups[1].Value, m.Groups[3].Value, m.Groups[2].Value == "==" ? CompareType.Equal : CompareType.NotEqual, persistence);
        m = text.AsSpan().IndexOfAny('<', '>') >= 0 || text.Contains("==", StringComparison.Ordinal) || text.Contains("!=", StringComparison.Ordinal)
            ? FloatCompareRegex.Match(text) : Match.Empty;
        if (m.Success) return FloatCompare(m.Groups[1].Value, m.Groups[3].Value, Operator(m.Groups[2].Value), persistence);
        m = BoolCompareRegex.Match(text);
        if (m.Success) return BoolCompare(m.Groups[2].Value, m.Groups[1].Value == "!", persistence);
        return null;
    }

    private static CompareType Operator(string op) => op switch
    {
        ">" => CompareType.Greater,
        "<" => CompareType.Less,
        "==" => CompareType.Equal,
        "!=" => CompareType.NotEqual,
        ">=" => CompareType.GreaterOrEqual,
        _ => CompareType.LessOrEqual,
    };

    /// <summary>The text comparison: false for both operators when the variable is missing.</summary>
    public static Func<bool> StringCompare(string name, string literal, CompareType type, bool persistence) => () =>
    {
        var t = GetStringVarDict(persistence);
        int i = t._Keys_.IndexOf(name);
        return i >= 0 && (string.Equals(t._Values_[i], literal, StringComparison.Ordinal) == (type == CompareType.Equal));
    };

    /// <summary>The number comparison with a literal or a second variable; false when a variable is missing.</summary>
    public static Func<bool> FloatCompare(string name, string operand, CompareType type, bool persistence)
    {
        if (ScriptNumber.TryParse(operand, out float literal))
        {
            return () =>
            {
                var t = GetFloatVarDict(persistence);
                int i = t._Keys_.IndexOf(name);
                return i >= 0 && Compare(t._Values_[i], literal, type);
            };
        }
        return () =>
        {
            var t = GetFloatVarDict(persistence);
            int i = t._Keys_.IndexOf(name), j = t._Keys_.IndexOf(operand);
            return i >= 0 && j >= 0 && Compare(t._Values_[i], t._Values_[j], type);
        };
    }

    private static bool Compare(float a, float b, CompareType type) => type switch
    {
        CompareType.Greater => a > b,
        CompareType.Less => a < b,
        CompareType.Equal => a == b,
        CompareType.NotEqual => a != b,
        CompareType.GreaterOrEqual => a >= b,
        CompareType.LessOrEqual => a <= b,
        _ => false,
    };

    /// <summary>The truth test: true when set; negated, true when missing or false.</summary>
    public static Func<bool> BoolCompare(string name, bool negated, bool persistence) => () =>
    {
        var t = GetBoolVarDict(persistence);
        int i = t._Keys_.IndexOf(name);
        bool set = i >= 0 && t._Values_[i];
        return negated ? !set : set;
    };

    /// <summary>Evaluates alternatives of parts: true when every part of some alternative is true.</summary>
    public static bool AndOrLogic(Func<bool>[][] alternatives)
    {
        foreach (var parts in alternatives)
        {
            bool all = true;
            foreach (var part in parts)
            {
                if (part()) continue;
                all = false;
                break;
            }
            if (all) return true;
        }
        return false;
    }

    /// <summary>
    /// Compiles <c>CheckVariable</c>: condition, then optionally one or two groups. One piece skips the next line
    /// when false; two jump when true; three jump to either group. Other counts give none.
    /// </summary>
    public static Action? CheckVariable(CommandLine line, PausibleScripting thread, bool persistence)
    {
        if (line.List is not { Length: >= 1 and <= 3 } list) return null;
        var alternatives = Array.ConvertAll(list[0].Split(OrLogicSplit),
            alt => Array.ConvertAll(alt.Split(AndLogicSplit), part => ParseCompare(part.Trim(), persistence) ?? Never));
        bool Condition() => AndOrLogic(alternatives);
        return list.Length switch
        {
            1 => () =>
            {
                if (!Condition()) thread.Skipping();
                thread.ResumeScripting();
            },
            2 => () =>
            {
                if (Condition()) thread.StartScripting(list[1].Trim());
                else thread.ResumeScripting();
            },
            _ => () => thread.StartScripting(Condition() ? list[1].Trim() : list[2].Trim()),
        };
    }

    /// <summary>
    /// The branch form of a predicate command: no groups skip the next line when false; one group jumps when
    /// true; two jump to either. More pieces give none.
    /// </summary>
    public static Action? CheckVariableGoTo(Func<bool> predicate, CommandLine line, PausibleScripting thread)
    {
        var list = line.List;
        switch (list?.Length ?? 0)
        {
            case 0:
                return () =>
                {
                    if (!predicate()) thread.Skipping();
                    thread.ResumeScripting();
                };
            case 1:
                return () =>
                {
                    if (predicate()) thread.StartScripting(list![0].Trim());
                    else thread.ResumeScripting();
                };
            case 2:
                return () => thread.StartScripting(predicate() ? list![0].Trim() : list![1].Trim());
            default:
                return null;
        }
    }

    /// <summary>
    /// Runs <c>WaitVariable</c>: stops the thread's variable wait, compiles LIST's one piece as one comparison
    /// and waits until it holds. Another count lets the thread go on at once.
    /// </summary>
    public static void WaitVariable(CommandLine line, PausibleScripting thread, bool persistence)
    {
        StopWaitVariables(thread);
        if (line.Count != 1)
        {
            Log.Warning($"Script '{thread.scriptName}': WaitVariable takes one comparison; it goes on.", thread);
            thread.ResumeScripting();
            return;
        }
        if (thread.StartCoroutine(WaitParameter(ParseCompare(line.Piece(0)!, persistence), thread)) is { } r) thread.waitVariableCoroutines.Add(r);
    }

    /// <summary>The routine of a variable wait: clears the thread's pause flag once the predicate holds (at once without one).</summary>
    public static IEnumerator WaitParameter(Func<bool>? predicate, PausibleScripting thread)
    {
        if (predicate is not null)
            while (!predicate()) yield return null;
        thread.ResumeScripting();
    }

    /// <summary>Stops the thread's variable waits and empties their list.</summary>
    public static void StopWaitVariables(PausibleScripting thread)
    {
        foreach (var r in thread.waitVariableCoroutines) r.Stop();
        thread.waitVariableCoroutines.Clear();
    }
}
