using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A fixed pad-button icon from the pad-button sprite table, set each time it is enabled; it follows neither the device nor the swap.</summary>
public class RemapButtonIcon : Behaviour
{
    public SwitchGamePadButton Button;
    public Image? ButtonImage;
    public SpriteRenderer? ButtonSpriteRenderer;
    public ButtonDict? buttonDict;

    protected override void OnEnable()
    {
        if (buttonDict is null || !buttonDict.ButtonSpriteDictionary.TryGetValue(Button, out var sprite)) return;
        if (ButtonImage is { IsAlive: true } image) image.Sprite = sprite;
        if (ButtonSpriteRenderer is { IsAlive: true } renderer) renderer.Sprite = sprite;
    }
}
