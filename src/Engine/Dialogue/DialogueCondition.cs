using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// A condition read once at load into steps and walked on a value stack of its own, so checking it allocates
/// nothing. The form: <c>==</c>, <c>!=</c>, <c>&lt;</c>, <c>&lt;=</c>, <c>&gt;</c>, <c>&gt;=</c>, <c>&amp;&amp;</c>,
/// <c>||</c>, <c>!</c> and parentheses over declared variables, item fields and literals. Text outside the form,
/// an unknown name or a type mismatch reads false, with one log line naming <see cref="Where"/>.
/// </summary>
public sealed class DialogueCondition
{
    private readonly ExpressionStep[] _steps;
    private readonly DialogueValue[] _stack;
    private bool _reported;

    private DialogueCondition(string source, string where, ExpressionStep[] steps, bool valid)
    {
        Source = source;
        Where = where;
        _steps = steps;
        _stack = new DialogueValue[Math.Max(1, steps.Length)];
        IsValid = valid;
    }

    /// <summary>The empty condition: always true.</summary>
    public static DialogueCondition Always { get; } = new("", "", [new(ExpressionOp.Push, DialogueValue.Of(true))], true);

    public string Source { get; }

    /// <summary>Where the text comes from (database, conversation, entry), for the log.</summary>
    public string Where { get; }

    /// <summary>False when the text is outside the form; such a condition is never true.</summary>
    public bool IsValid { get; }

    /// <summary>Reads a condition; an empty text is <see cref="Always"/>. Never throws.</summary>
    public static DialogueCondition Parse(string text, string where = "")
    {
        if (string.IsNullOrWhiteSpace(text)) return Always;
        var steps = ExpressionParser.ParseExpression(text, out var error);
        if (steps is null)
        {
            Log.Warning($"Dialogue condition {where}: '{Shorten(text)}' is not in the condition form ({error}); it reads false.");
            return new DialogueCondition(text, where, [], false);
        }
        return new DialogueCondition(text, where, [.. steps], true);
    }

    /// <summary>Parses the value of a script statement (no log: the script reports).</summary>
    internal static DialogueCondition FromSteps(string source, string where, List<ExpressionStep> steps) => new(source, where, [.. steps], true);

    internal static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";

    /// <summary>True only when the condition is in the form, every name is declared and it gives true.</summary>
    public bool IsTrue(DialogueVariables variables)
    {
        if (!IsValid) return false;
        var error = Evaluate(variables, out var value, out var name);
        if (error == ExpressionError.None && value.Type != VariableType.Bool) error = ExpressionError.TypeMismatch;
        if (error == ExpressionError.None) return value.AsBool;
        Report(error, name);
        return false;
    }

    internal void Report(ExpressionError error, string name)
    {
        if (_reported) return;
        _reported = true;
        var why = error == ExpressionError.UnknownName ? $"'{name}' is not declared" : "the types do not match";
        Log.Warning($"Dialogue {Where}: '{Shorten(Source)}' cannot be evaluated ({why}); it reads false and writes nothing.");
    }

    /// <summary>Walks the steps; on an error the value is undefined.</summary>
    public ExpressionError Evaluate(DialogueVariables variables, out DialogueValue result, out string name)
    {
        result = default;
        name = "";
        var stack = _stack;
        int top = 0;
        foreach (ref readonly var step in _steps.AsSpan())
        {
            switch (step.Op)
            {
                case ExpressionOp.Push:
                    stack[top++] = step.Constant;
                    break;
                case ExpressionOp.Load:
                    if (!variables.TryGet(step.Name, out stack[top]))
                    {
                        name = step.Name;
                        return ExpressionError.UnknownName;
                    }
                    top++;
                    break;
                case ExpressionOp.Not:
                    if (stack[top - 1].Type != VariableType.Bool) return ExpressionError.TypeMismatch;
                    stack[top - 1] = DialogueValue.Of(!stack[top - 1].AsBool);
                    break;
                default:
                    top--;
                    if (Combine(step.Op, stack[top - 1], stack[top]) is not { } v) return ExpressionError.TypeMismatch;
                    stack[top - 1] = v;
                    break;
            }
        }
        result = stack[0];
        return ExpressionError.None;
    }

    private static DialogueValue? Combine(ExpressionOp op, in DialogueValue a, in DialogueValue b)
    {
        bool numbers = a.IsNumber && b.IsNumber;
        bool sameKind = numbers || a.Type == b.Type;
        return op switch
        {
            ExpressionOp.And when a.Type == VariableType.Bool && b.Type == VariableType.Bool => DialogueValue.Of(a.AsBool && b.AsBool),
            ExpressionOp.Or when a.Type == VariableType.Bool && b.Type == VariableType.Bool => DialogueValue.Of(a.AsBool || b.AsBool),
            ExpressionOp.Equal when sameKind => DialogueValue.Of(a.Equals(b)),
            ExpressionOp.NotEqual when sameKind => DialogueValue.Of(!a.Equals(b)),
            ExpressionOp.Less when numbers => DialogueValue.Of(a.AsNumber < b.AsNumber),
            ExpressionOp.LessOrEqual when numbers => DialogueValue.Of(a.AsNumber <= b.AsNumber),
            ExpressionOp.Greater when numbers => DialogueValue.Of(a.AsNumber > b.AsNumber),
            ExpressionOp.GreaterOrEqual when numbers => DialogueValue.Of(a.AsNumber >= b.AsNumber),
            _ => null,
        };
    }
}
