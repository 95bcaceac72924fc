using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace ButterflyBoxPuzzle;

/// <summary>
/// One toggle of the butterfly box's lid: a press (bound in scene data to <see cref="PressButton"/>) turns it on or
/// off while its panel is still locked, and the box tests its patterns.
/// </summary>
public class ButterflyBoxPuzzleButton : Behaviour
{
    public ButtonType buttonType;
    public ButterflyBoxPuzzleController? controller;
    public Image? buttonImage;
    public bool onoff;

    private static readonly ButterflyBoxPuzzleConfig Defaults = new();

    private ButterflyBoxPuzzleConfig Config => controller?.config ?? Defaults;

    protected override void OnEnable()
    {
        if (buttonImage is not null && buttonImage) buttonImage.AlphaHitTestMinimumThreshold = Config.alphaThreshold;
        SwitchImageVisiblity();
    }

    /// <summary>The press: ignored once the button's panel has opened.</summary>
    [SceneCallable]
    public void PressButton()
    {
        if (controller is null || !controller) return;
        var panelLock = buttonType == ButtonType.Left ? controller.leftLock : controller.rightLock;
        if (panelLock == LockStatus.Unlock) return;
        onoff = !onoff;
        SwitchImageVisiblity();
        controller.PressButton(this);
        if (SoundManager.Instance is { } sound && sound) sound.Get(controller.蝴蝶箱子点击音效).Post(GameObject);
    }

    /// <summary>Shows the button lit when on and in its off tint otherwise.</summary>
    public void SwitchImageVisiblity()
    {
        if (buttonImage is not null && buttonImage) buttonImage.Color = onoff ? Config.PressedColor : Config.ButtonColor;
    }
}
