using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// A script read once at load: ";"-separated statements <c>name = value</c>, <c>name += value</c> and
/// <c>name -= value</c> on declared variables and item fields, each value in the condition form. A script runs
/// whole or not at all: text outside the form, an unknown name or a type mismatch writes nothing (logged once).
/// </summary>
public sealed class DialogueScript
{
    private readonly Statement[] _statements;
    private bool _reported;

    private readonly record struct Statement(string Target, TokenKind Op, DialogueCondition Value);

    private DialogueScript(string source, string where, Statement[] statements, bool valid)
    {
        Source = source;
        Where = where;
        _statements = statements;
        IsValid = valid;
    }

    public static DialogueScript Empty { get; } = new("", "", [], true);

    public string Source { get; }

    public string Where { get; }

    public bool IsValid { get; }

    /// <summary>Reads a script; an empty text is <see cref="Empty"/>. Never throws.</summary>
    public static DialogueScript Parse(string text, string where = "")
    {
        if (string.IsNullOrWhiteSpace(text)) return Empty;
        var parsed = ExpressionParser.ParseScript(text, out var error);
        if (parsed is null)
        {
            Log.Warning($"Dialogue script {where}: '{DialogueCondition.Shorten(text)}' is not in the script form ({error}); it does nothing.");
            return new DialogueScript(text, where, [], false);
        }
        var statements = new Statement[parsed.Count];
        for (int i = 0; i < parsed.Count; i++)
            statements[i] = new(parsed[i].Target, parsed[i].Op, DialogueCondition.FromSteps(text, where, parsed[i].Value));
        return new DialogueScript(text, where, statements, true);
    }

    /// <summary>Runs the script; false (and nothing written) when it cannot run.</summary>
    public bool Run(DialogueVariables variables)
    {
        if (!IsValid) return false;
        // The names and types are fixed by the declarations, so a first pass that writes nothing finds every fault.
        for (int i = 0; i < _statements.Length; i++)
        {
            var error = Step(variables, _statements[i], write: false, out var name);
            if (error == ExpressionError.None) continue;
            Report(error, name);
            return false;
        }
        for (int i = 0; i < _statements.Length; i++) Step(variables, _statements[i], write: true, out _);
        return true;
    }

    private static ExpressionError Step(DialogueVariables variables, in Statement s, bool write, out string name)
    {
        name = s.Target;
        if (!variables.TryGet(s.Target, out var current)) return ExpressionError.UnknownName;
        var error = s.Value.Evaluate(variables, out var value, out name);
        if (error != ExpressionError.None) return error;
        DialogueValue next;
        switch (s.Op)
        {
            case TokenKind.Assign:
                if (!value.TryConvert(current.Type, out next)) return ExpressionError.TypeMismatch;
                break;
            case TokenKind.AddAssign when current.Type == VariableType.Text && value.Type == VariableType.Text:
                next = write ? DialogueValue.Of(current.AsText + value.AsText) : current;
                break;
            case TokenKind.AddAssign or TokenKind.SubtractAssign when current.IsNumber && value.IsNumber:
                if (current.Type == VariableType.Int && value.Type != VariableType.Int) return ExpressionError.TypeMismatch;
                double sum = s.Op == TokenKind.AddAssign ? current.AsNumber + value.AsNumber : current.AsNumber - value.AsNumber;
                if (current.Type == VariableType.Int && sum is > int.MaxValue or < int.MinValue) return ExpressionError.TypeMismatch;
                next = current.Type == VariableType.Int ? DialogueValue.Of((int)sum) : DialogueValue.Of((float)sum);
                break;
            default:
                return ExpressionError.TypeMismatch;
        }
        if (write) variables.SetValue(s.Target, next);
        return ExpressionError.None;
    }

    private void Report(ExpressionError error, string name)
    {
        if (_reported) return;
        _reported = true;
        var why = error == ExpressionError.UnknownName ? $"'{name}' is not declared" : "the types do not match";
        Log.Warning($"Dialogue script {Where}: '{DialogueCondition.Shorten(Source)}' cannot run ({why}); nothing is written.");
    }
}
