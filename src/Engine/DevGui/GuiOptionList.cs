namespace Engine.DevGui;

/// <summary>
/// The model of a drop-down list of the developer GUI: its option texts, the selected index and the notice of a
/// pick. Code that sets <see cref="Index"/> raises no pick; only the player's choice does, through <see cref="Pick"/>.
/// </summary>
public sealed class GuiOptionList
{
    private readonly List<string> _options = [];

    public IReadOnlyList<string> Options => _options;

    /// <summary>The selected option, or -1 when none is.</summary>
    public int Index { get; set; } = -1;

    /// <summary>The selected option's text, or "" when none is.</summary>
    public string Caption => Index >= 0 && Index < _options.Count ? _options[Index] : "";

    /// <summary>Raised with the index the player picked.</summary>
    public event Action<int>? Picked;

    public void Clear()
    {
        _options.Clear();
        Index = -1;
    }

    public void Add(string option) => _options.Add(option);

    /// <summary>Selects an option as the player does: the index changes and the pick is announced.</summary>
    public void Pick(int index)
    {
        if (index < 0 || index >= _options.Count) return;
        Index = index;
        Picked?.Invoke(index);
    }

    /// <summary>The first option with this text, or -1.</summary>
    public int IndexOf(string option) => _options.IndexOf(option);
}
