namespace Engine.UI;

/// <summary>One entry of a dropdown.</summary>
public sealed class DropdownOption
{
    public DropdownOption() { }

    public DropdownOption(string text) => Text = text;

    /// <summary>The text shown in the caption and the list.</summary>
    public string Text = "";
}
