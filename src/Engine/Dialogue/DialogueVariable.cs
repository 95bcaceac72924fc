namespace Engine.Dialogue;

/// <summary>The value types a conversation variable may have.</summary>
public enum VariableType
{
    Bool,
    Int,
    Float,
    Text,
}

/// <summary>A variable (or an item field) declared by a database, with its type and initial value.</summary>
public sealed record DialogueVariable(string Name, VariableType Type, DialogueValue Initial);
