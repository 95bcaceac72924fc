using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace GameUI;

/// <summary>One image toggle of a <see cref="MultiToggle"/> row.</summary>
public class ToggleElement : Behaviour
{
    public Image? buttonImage;
    public Button? button;

    /// <summary>The button's click event (none without a button).</summary>
    public EventList? GetOnClickEvent() => button?.OnClick;

    /// <summary>Shows <paramref name="sprite"/> on the toggle.</summary>
    public void SetButtonImage(Sprite? sprite)
    {
        if (buttonImage is not null) buttonImage.Sprite = sprite;
    }
}
