/*
 * Turns the text of a condition or script into a flat token list for ExpressionParser, in one pass
 * from left to right. Each turn of the loop skips one whitespace character, reads a number, word
 * or quoted text, or matches an operator, and moves the index past what it took. A finished list
 * closes with an End token; a failure gives null and a message instead of a partial list.
 */
using System.Globalization;
using System.Text;

namespace Engine.Dialogue;

/// <summary>Splits a condition or a script into tokens; text outside the form gives an error message instead.</summary>
internal static class ExpressionLexer
{
    public static List<ExpressionToken>? Tokenize(string text, out string error)
    {
        var tokens = new List<ExpressionToken>();
        error = "";
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }
            // At the end of the text this is '\0', which matches no second operator character, so
            // a final '<' still reads as Less.
            char next = i + 1 < text.Length ? text[i + 1] : '\0';
            if (char.IsAsciiDigit(c))
            {
                int start = i;
                while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
                // The dot joins the number only when a digit follows: "1.5" is one token, while
                // "1." gives Number and then Dot. A minus sign is a token of its own.
                if (i + 1 < text.Length && text[i] == '.' && char.IsAsciiDigit(text[i + 1]))
                {
                    i++;
                    while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
                }
                tokens.Add(new(TokenKind.Number, text[start..i]));
                continue;
            }
            if (char.IsLetter(c) || c == '_')
            {
                int start = i;
                while (i < text.Length && (char.IsLetterOrDigit(text[i]) || text[i] == '_')) i++;
                var word = text[start..i];
                // Matching is case-sensitive, so "True" becomes a Name like any other word.
                tokens.Add(word switch { "true" => new(TokenKind.True), "false" => new(TokenKind.False), _ => new(TokenKind.Name, word) });
                continue;
            }
            if (c is '"' or '\'')
            {
                // Only null means unclosed; an empty quoted text is a valid token.
                if (ReadText(text, ref i) is not { } s)
                {
                    error = "a text has no closing quote";
                    return null;
                }
                tokens.Add(new(TokenKind.Text, s));
                continue;
            }
            (TokenKind kind, int length) = (c, next) switch
            {
                ('&', '&') => (TokenKind.And, 2),
                ('|', '|') => (TokenKind.Or, 2),
                ('=', '=') => (TokenKind.Equal, 2),
                ('!', '=') => (TokenKind.NotEqual, 2),
                ('~', '=') => (TokenKind.NotEqual, 2),
                ('<', '=') => (TokenKind.LessOrEqual, 2),
                ('>', '=') => (TokenKind.GreaterOrEqual, 2),
                ('+', '=') => (TokenKind.AddAssign, 2),
                ('-', '=') => (TokenKind.SubtractAssign, 2),
                ('<', _) => (TokenKind.Less, 1),
                ('>', _) => (TokenKind.Greater, 1),
                ('=', _) => (TokenKind.Assign, 1),
                ('!', _) => (TokenKind.Not, 1),
                ('-', _) => (TokenKind.Minus, 1),
                ('(', _) => (TokenKind.LeftParen, 1),
                (')', _) => (TokenKind.RightParen, 1),
                ('[', _) => (TokenKind.LeftBracket, 1),
                (']', _) => (TokenKind.RightBracket, 1),
                ('.', _) => (TokenKind.Dot, 1),
                (';', _) => (TokenKind.Semicolon, 1),
                _ => (TokenKind.End, 0),
            };
            // Length 0 marks a character no arm knows, including a lone '&', '|' or '~', which
            // count only as part of a pair.
            if (length == 0)
            {
                error = "'" + c.ToString(CultureInfo.InvariantCulture) + "' is not part of the form";
                return null;
            }
            tokens.Add(new(kind));
            i += length;
        }
        // The parser peeks without a bounds check and relies on this token to stop it.
        tokens.Add(new(TokenKind.End));
        return tokens;
    }

    // A quoted text with \\, \" and \' escapes; null when it does not close.
    private static string? ReadText(string text, ref int i)
    {
        // Starts on the opening quote and leaves i just past the closing one. Only the same quote
        // character closes, so "it's" in double quotes stays whole.
        char quote = text[i++];
        var b = new StringBuilder();
        while (i < text.Length)
        {
            char c = text[i++];
            if (c == quote) return b.ToString();
            // A backslash makes the next character literal, whichever it is: \" adds a quote
            // without closing, and \n adds the letter n.
            if (c == '\\' && i < text.Length) c = text[i++];
            b.Append(c);
        }
        return null;
    }
}
