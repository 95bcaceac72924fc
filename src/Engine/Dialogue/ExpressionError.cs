namespace Engine.Dialogue;

/// <summary>Why a condition or a script could not run: nothing is read as true and nothing is written.</summary>
public enum ExpressionError : byte
{
    None,
    UnknownName,
    TypeMismatch,
}
