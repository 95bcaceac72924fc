namespace Engine.Input;

/// <summary>
/// One binding of an action: a control path ("&lt;Gamepad&gt;/buttonEast"), or a composite ("2DVector", "1DAxis")
/// followed by its parts ("up", "negative"…). Groups and interactions are kept but select nothing: every
/// binding is live on every device.
/// </summary>
public sealed class InputBinding
{
    internal InputBinding(string path, string? name, string? groups, string? processors, string? interactions, bool isComposite, bool isPart)
    {
        Path = path ?? "";
        Name = name ?? "";
        Groups = groups ?? "";
        Processors = processors ?? "";
        Interactions = interactions ?? "";
        IsComposite = isComposite;
        IsPartOfComposite = isPart;
    }

    /// <summary>The authored path (for a composite, its kind with parameters, such as "2DVector(mode=1)").</summary>
    public string Path { get; }

    /// <summary>The path that replaces <see cref="Path"/>, or null.</summary>
    public string? OverridePath { get; internal set; }

    /// <summary>The path in force: the override when there is one.</summary>
    public string EffectivePath => OverridePath ?? Path;

    /// <summary>A composite part's role ("up", "down", "left", "right", "negative", "positive") or a composite's own name.</summary>
    public string Name { get; }

    /// <summary>Control-scheme groups, separated by ';' (kept, never used to select bindings).</summary>
    public string Groups { get; }

    /// <summary>Processors on this binding's value, applied before the action's own.</summary>
    public string Processors { get; }

    /// <summary>Interactions as authored (kept, not evaluated: actions use their type's press rules).</summary>
    public string Interactions { get; }

    public bool IsComposite { get; }
    public bool IsPartOfComposite { get; }

    public override string ToString() => IsComposite ? $"{Name}:{EffectivePath}" : EffectivePath;
}
