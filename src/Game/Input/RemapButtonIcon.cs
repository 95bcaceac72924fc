using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The badge of one pad button, shown while a pad is in use. The pad-button table's badges are drawn in one
/// layout only, so with a hint table the badge is the pad family's own picture; keys and touch show none, the
/// button it names being a pad's. Set when enabled and again when the device changes.
/// </summary>
public class RemapButtonIcon : Behaviour
{
    public SwitchGamePadButton Button;
    public Image? ButtonImage;
    public SpriteRenderer? ButtonSpriteRenderer;
    public ButtonDict? buttonDict;

    /// <summary>The pad families' pictures; without it the table's badge stands for every pad.</summary>
    public ButtonHintDatabase? SpriteDB;

    private bool _subscribed;

    protected override void OnEnable()
    {
        Apply(InputManager.Instance?.目前输入类型 ?? 输入类型.None);
        InputManager.WaitInputManager(() =>
        {
            if (_subscribed || !IsActiveAndEnabled) return;
            InputManager.Instance!.输入类型有变化 += Apply;
            _subscribed = true;
            Apply(InputManager.Instance.目前输入类型);
        }, DestroyCancellationToken);
    }

    protected override void OnDisable()
    {
        if (_subscribed && InputManager.Instance is { } input) input.输入类型有变化 -= Apply;
        _subscribed = false;
    }

    /// <summary>The badge for a device: the pad family's picture, or none for keys, touch and no device yet.</summary>
    public void Apply(输入类型 type)
    {
        bool pad = type is 输入类型.PlayStation手柄 or 输入类型.Xbox手柄 or 输入类型.Switch手柄;
        Sprite? sprite;
        if (!pad) sprite = null;
        else if (SpriteDB?.Get(Button, type) is { } own && own != global::ItemSpritesLoader.transparent) sprite = own;
        else if (buttonDict is not null && buttonDict.ButtonSpriteDictionary.TryGetValue(Button, out var badge)) sprite = badge;
        else return; // a button the table lacks leaves the badge as it was
        if (ButtonImage is { IsAlive: true } image)
        {
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
        }
        if (ButtonSpriteRenderer is { IsAlive: true } renderer)
        {
            renderer.Sprite = sprite;
            renderer.Enabled = sprite is not null;
        }
    }
}
