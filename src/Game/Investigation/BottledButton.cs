using Engine.Core;
using Engine.UI;

/// <summary>A prompt-button template: the pad button it stands for and its label.</summary>
public class BottledButton : Behaviour
{
    /// <summary>The pad button shown.</summary>
    public SwitchGamePadButton Button = SwitchGamePadButton.A;

    /// <summary>The usage label.</summary>
    public TextGraphic? ButtonText;
}
