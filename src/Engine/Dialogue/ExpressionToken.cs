namespace Engine.Dialogue;

/// <summary>The kinds of token in a condition or a script.</summary>
public enum TokenKind : byte
{
    End,
    Name,
    Number,
    Text,
    True,
    False,
    LeftParen,
    RightParen,
    LeftBracket,
    RightBracket,
    Dot,
    Not,
    And,
    Or,
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
    Assign,
    AddAssign,
    SubtractAssign,
    Minus,
    Semicolon,
}

/// <summary>A token and its text (the name, the number's digits or the unescaped string).</summary>
public readonly record struct ExpressionToken(TokenKind Kind, string Text = "");
