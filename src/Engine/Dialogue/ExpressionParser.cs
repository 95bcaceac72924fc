/*
 * A recursive-descent parser that turns tokens into steps in postfix order, so a stack can run
 * them without parentheses or precedence. Both entry points go through Start, which checks the
 * length and tokenizes, and then descend from Or through And, Comparison and Unary to Primary,
 * each binding tighter than the last. For example, "a > 1 && !b" becomes Load a, Push 1, Greater,
 * Load b, Not, And. The methods share the token position, the depth and the first error; a false
 * result travels straight up and ends the parse. Names are not checked against declarations here.
 */
using System.Globalization;

namespace Engine.Dialogue;

/// <summary>
/// Reads the data-only form of conditions and scripts into steps (see <see cref="DialogueCondition"/>). Text
/// outside the form, nesting deeper than <see cref="MaxDepth"/> and text longer than <see cref="MaxLength"/>
/// are refused with a message; nothing here throws or recurses without bound.
/// </summary>
internal sealed class ExpressionParser
{
    public const int MaxLength = 4096;
    public const int MaxDepth = 32;

    private readonly List<ExpressionToken> _tokens;
    /// <summary>
    /// Moves past a token only after its kind was checked. The closing End token is consumed only
    /// as the last act of ParseExpression, so Peek stays in range.
    /// </summary>
    private int _at;
    private int _depth;
    private string _error = "";

    private ExpressionParser(List<ExpressionToken> tokens) => _tokens = tokens;

    /// <summary>Reads one expression over the whole text.</summary>
    public static List<ExpressionStep>? ParseExpression(string text, out string error)
    {
        if (Start(text, out error) is not { } p) return null;
        var steps = new List<ExpressionStep>();
        // Without the End check, "a b" would pass as just "a". An empty text fails too, since
        // Primary finds no value.
        if (!p.Or(steps) || !p.Expect(TokenKind.End, "the text goes on after the expression"))
        {
            error = p._error;
            return null;
        }
        return steps;
    }

    /// <summary>Reads ";"-separated statements "target = value", "+=" or "-=".</summary>
    public static List<(string Target, TokenKind Op, List<ExpressionStep> Value)>? ParseScript(string text, out string error)
    {
        if (Start(text, out error) is not { } p) return null;
        var statements = new List<(string, TokenKind, List<ExpressionStep>)>();
        // An empty script gives an empty list, not null, and stray semicolons are skipped: ";;a =
        // 1;" holds one statement.
        while (p.Peek != TokenKind.End)
        {
            if (p.Accept(TokenKind.Semicolon)) continue;
            var steps = new List<ExpressionStep>();
            // The value may be a full condition, as in "a = b > 2". The semicolon is only peeked
            // at here; the next turn of the loop consumes it. One bad statement refuses the whole
            // script.
            if (!p.Name(out var target) || !p.AssignOp(out var op) || !p.Or(steps)
                || p.Peek is not (TokenKind.Semicolon or TokenKind.End) && !p.Fail("a statement must end with ';'"))
            {
                error = p._error;
                return null;
            }
            statements.Add((target, op, steps));
        }
        return statements;
    }

    private static ExpressionParser? Start(string text, out string error)
    {
        error = "";
        // Checked before tokenizing, so an overlong text costs no token list.
        if (text.Length > MaxLength)
        {
            error = $"longer than {MaxLength} characters";
            return null;
        }
        var tokens = ExpressionLexer.Tokenize(text, out error);
        return tokens is null ? null : new ExpressionParser(tokens);
    }

    private TokenKind Peek => _tokens[_at].Kind;

    private bool Accept(TokenKind kind)
    {
        if (Peek != kind) return false;
        _at++;
        return true;
    }

    private bool Expect(TokenKind kind, string message) => Accept(kind) || Fail(message);

    // Always false, so a failure reads "return Fail(…)".
    private bool Fail(string message)
    {
        // Keeps the first message, which is the closest to the cause, when callers further up
        // report their own.
        if (_error.Length == 0) _error = message;
        return false;
    }

    private bool AssignOp(out TokenKind op)
    {
        // "==" is a separate token kind, so "a == 1" is refused as a statement.
        op = Peek;
        if (op is TokenKind.Assign or TokenKind.AddAssign or TokenKind.SubtractAssign)
        {
            _at++;
            return true;
        }
        return Fail("a statement needs '=', '+=' or '-='");
    }

    /// <summary>
    /// Adds the operator after both operands and loops for more, so "a || b || c" gives a, b, Or,
    /// c, Or. The loop keeps long flat chains from adding depth.
    /// </summary>
    private bool Or(List<ExpressionStep> steps)
    {
        if (!And(steps)) return false;
        while (Accept(TokenKind.Or))
        {
            if (!And(steps)) return false;
            steps.Add(new(ExpressionOp.Or));
        }
        return true;
    }

    private bool And(List<ExpressionStep> steps)
    {
        if (!Comparison(steps)) return false;
        while (Accept(TokenKind.And))
        {
            if (!Comparison(steps)) return false;
            steps.Add(new(ExpressionOp.And));
        }
        return true;
    }

    /// <summary>
    /// Takes at most one operator: in "a &lt; b &lt; c" the second '&lt;' is left over and the
    /// caller refuses it. Operands come from Unary, so "!a == b" means (!a) == b.
    /// </summary>
    private bool Comparison(List<ExpressionStep> steps)
    {
        if (!Unary(steps)) return false;
        ExpressionOp? op = Peek switch
        {
            TokenKind.Equal => ExpressionOp.Equal,
            TokenKind.NotEqual => ExpressionOp.NotEqual,
            TokenKind.Less => ExpressionOp.Less,
            TokenKind.LessOrEqual => ExpressionOp.LessOrEqual,
            TokenKind.Greater => ExpressionOp.Greater,
            TokenKind.GreaterOrEqual => ExpressionOp.GreaterOrEqual,
            _ => null,
        };
        if (op is null) return true;
        _at++;
        if (!Unary(steps)) return false;
        steps.Add(new(op.Value));
        return true;
    }

    private bool Unary(List<ExpressionStep> steps)
    {
        // Each '!' and each '(' passes through here once more, which bounds the recursion. A plain
        // value uses one level, so 31 nested parentheses around it pass and 32 fail. The early
        // return leaves the count raised, which does not matter because the parse ends there.
        if (++_depth > MaxDepth) return Fail($"nested deeper than {MaxDepth}");
        bool ok = Accept(TokenKind.Not) ? Unary(steps) && Add(steps, new(ExpressionOp.Not)) : Primary(steps);
        _depth--;
        return ok;
    }

    /// <summary>
    /// Returns true so that adding a step can end an &amp;&amp; chain.
    /// </summary>
    private static bool Add(List<ExpressionStep> steps, ExpressionStep step)
    {
        steps.Add(step);
        return true;
    }

    private bool Primary(List<ExpressionStep> steps)
    {
        var token = _tokens[_at];
        switch (token.Kind)
        {
            case TokenKind.True or TokenKind.False:
                _at++;
                return Add(steps, new(ExpressionOp.Push, DialogueValue.Of(token.Kind == TokenKind.True)));
            case TokenKind.Text:
                _at++;
                return Add(steps, new(ExpressionOp.Push, DialogueValue.Of(token.Text)));
            case TokenKind.Number or TokenKind.Minus:
                return Number(steps);
            case TokenKind.LeftParen:
                _at++;
                // Parentheses add no step of their own; grouping shows only in the order, so "a &&
                // (b || c)" gives a, b, c, Or, And.
                return Or(steps) && Expect(TokenKind.RightParen, "a '(' is not closed");
            case TokenKind.Name:
                return Name(out var name) && Add(steps, new(ExpressionOp.Load, default, name));
            default:
                return Fail(token.Kind == TokenKind.End ? "the expression ends too early" : $"a value is missing before '{token.Kind}'");
        }
    }

    private bool Number(List<ExpressionStep> steps)
    {
        bool negative = Accept(TokenKind.Minus);
        // A minus is only a number's sign: "-a" is refused, and there is no subtraction, so "a -
        // 1" fails as leftover text.
        if (Peek != TokenKind.Number) return Fail("'-' must precede a number");
        // The sign joins before parsing so that -2147483648 fits an int; its digits alone would
        // not.
        var digits = negative ? "-" + _tokens[_at].Text : _tokens[_at].Text;
        _at++;
        var inv = CultureInfo.InvariantCulture;
        // A number with a dot stays a float, so "2.0" is Float. Whole numbers too large for an int
        // fall through to the float branch, and one too large for a float fails.
        if (!digits.Contains('.') && int.TryParse(digits, NumberStyles.AllowLeadingSign, inv, out int i))
            return Add(steps, new(ExpressionOp.Push, DialogueValue.Of(i)));
        if (float.TryParse(digits, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, inv, out float f) && float.IsFinite(f))
            return Add(steps, new(ExpressionOp.Push, DialogueValue.Of(f)));
        return Fail($"the number {digits} is out of range");
    }

    /// <summary>A variable (name or Variable["name"]) or an item field (Item["key"].Field, kept under that name).</summary>
    private bool Name(out string name)
    {
        name = "";
        if (Peek != TokenKind.Name) return Fail("a name is missing");
        var word = _tokens[_at++].Text;
        // Without a bracket the word itself is the name, even when it is "Variable" or "Item".
        if (Peek != TokenKind.LeftBracket)
        {
            name = word;
            return true;
        }
        _at++;
        if (Peek != TokenKind.Text) return Fail("'[' must hold a quoted name");
        var key = _tokens[_at++].Text;
        if (!Expect(TokenKind.RightBracket, "a '[' is not closed")) return false;
        switch (word)
        {
            case "Variable":
                name = key;
                return true;
            case "Item":
                // When the dot is missing, Expect has already stored its message, so the second
                // Fail only returns false.
                if (!Expect(TokenKind.Dot, "an item needs '.' and a field") || Peek != TokenKind.Name) return Fail("an item needs a field name");
                // DialogueSystem builds its item names with the same FieldName call, so scripts
                // and SetItemField reach the same variable.
                name = DialogueItem.FieldName(key, _tokens[_at++].Text);
                return true;
            default:
                return Fail($"'{word}[…]' is not part of the form");
        }
    }
}
