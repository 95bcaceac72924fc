namespace Engine.Dialogue;

/// <summary>The steps of a parsed condition, run in order on a value stack.</summary>
public enum ExpressionOp : byte
{
    Push,
    Load,
    Not,
    And,
    Or,
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}

/// <summary>One step: push a constant, load a declared name, or combine the top of the stack.</summary>
public readonly record struct ExpressionStep(ExpressionOp Op, DialogueValue Constant = default, string Name = "");
