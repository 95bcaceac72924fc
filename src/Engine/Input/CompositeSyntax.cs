namespace Engine.Input;

/// <summary>Adds the parts of a composite binding just added to an action.</summary>
public readonly struct CompositeSyntax
{
    private readonly InputAction _action;

    internal CompositeSyntax(InputAction action) => _action = action;

    /// <summary>Adds a part ("up", "down", "left", "right", "negative", "positive") bound to a path; returns the same syntax for chaining.</summary>
    public CompositeSyntax With(string part, string path, string? groups = null, string? processors = null)
    {
        _action.AddBindingEntry(new InputBinding(path, part, groups, processors, null, false, true));
        return this;
    }
}
