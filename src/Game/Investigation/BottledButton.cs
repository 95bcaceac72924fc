using Engine.Core;
using Engine.Dialogue;
using Engine.UI;

/// <summary>A prompt-button template: the pad button it stands for and its label.</summary>
public class BottledButton : Behaviour
{
    private const string DefaultUsage = "interact";

    /// <summary>The pad button shown.</summary>
    public SwitchGamePadButton Button = SwitchGamePadButton.A;

    /// <summary>The usage label.</summary>
    public TextGraphic? ButtonText;

    // The label as authored, read when the button is initialised: the usage an empty one falls back to.
    private string _authoredUsage = "";

    /// <summary>Remembers the label's authored text and applies it as the usage.</summary>
    public void Initialize()
    {
        _authoredUsage = ButtonText?.Text ?? "";
        ChangeUsage(_authoredUsage);
    }

    /// <summary>Shows the localised text of <paramref name="usage"/>; empty falls back to the authored label, then to "interact".</summary>
    public void ChangeUsage(string usage)
    {
        var key = string.IsNullOrEmpty(usage) ? _authoredUsage : usage;
        if (string.IsNullOrEmpty(key)) key = DefaultUsage;
        if (ButtonText is { } label) label.Text = DialogueSystem.Current.GetText(key);
    }
}
