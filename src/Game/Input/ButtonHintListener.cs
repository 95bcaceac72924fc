using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A prompt icon that shows its button's icon for the device in use, fires an event per family and, by its
/// mode, hides or shows a responder for pointer play. It follows changes while disabled, until destroyed.
/// </summary>
public partial class ButtonHintListener : Behaviour
{
    /// <summary>The image whose sprite is set (default: the image on this object).</summary>
    public Image? ImageOnChange;

    /// <summary>Taken out of its layout for touch, put back for the other types.</summary>
    public LayoutElement? layoutElement;

    /// <summary>The button this prompt shows; <see cref="SwitchGamePadButton.None"/> never changes the image.</summary>
    public SwitchGamePadButton button = SwitchGamePadButton.B;

    /// <summary>Where the icons come from.</summary>
    public ButtonHintDatabase? SpriteDB;

    public EventList KBEvent = new(), PSEvent = new(), XBEvent = new(), SWEvent = new();

    /// <summary>How keyboard-and-mouse and touch are treated.</summary>
    public 键鼠模式 键鼠 = 键鼠模式.忽略键鼠;

    /// <summary>In <see cref="键鼠模式.键鼠打开"/>: hidden for touch.</summary>
    public bool OnlyMouse;

    /// <summary>In <see cref="键鼠模式.键鼠打开"/>: hidden for keyboard and mouse.</summary>
    public bool OnlyTouch;

    /// <summary>The object the pointer modes show and hide; none means this object.</summary>
    public GameObject? _responder;

    private bool _subscribed;

    /// <summary>The responder of the pointer modes.</summary>
    public GameObject 键鼠打开关闭响应物体
    {
        get => _responder is { IsAlive: true } r ? r : GameObject;
        set => _responder = value;
    }

    protected override void Awake()
    {
        ImageOnChange ??= GetComponent<Image>();
        InputManager.WaitInputManager(Subscribe, DestroyCancellationToken);
    }

    private void Subscribe()
    {
        InputManager.Instance!.输入类型有变化 += 输入类型变化;
        _subscribed = true;
    }

    protected override void OnEnable() => InputManager.WaitInputManager(() => 输入类型变化(InputManager.Instance!.目前输入类型), DestroyCancellationToken);

    protected override void OnDestroy() => RemoveListener();

    /// <summary>Drops the input-type subscription.</summary>
    public void RemoveListener()
    {
        if (!_subscribed || InputManager.Instance is not { } input) return;
        input.输入类型有变化 -= 输入类型变化;
        _subscribed = false;
    }

    /// <summary>Turns the prompt to a device family.</summary>
    public void 输入类型变化(输入类型 type)
    {
        switch (type)
        {
            case 输入类型.键鼠:
                if (键鼠 == 键鼠模式.响应键鼠)
                {
                    SetIcon(type);
                    KBEvent.Invoke();
                }
                else if (键鼠 == 键鼠模式.键鼠关闭) 键鼠打开关闭响应物体.SetActive(false);
                else if (键鼠 == 键鼠模式.键鼠打开) 键鼠打开关闭响应物体.SetActive(!OnlyTouch);
                break;
            case 输入类型.触摸:
                if (键鼠 == 键鼠模式.响应键鼠)
                {
                    if (button != SwitchGamePadButton.None)
                    {
                        if (ImageOnChange is { IsAlive: true } image)
                        {
                            image.Sprite = ItemSpritesLoader.transparent;
                            image.SetNativeSize();
                        }
                        if (layoutElement is { IsAlive: true } layout) layout.IgnoreLayout = true;
                    }
                    KBEvent.Invoke();
                }
                else if (键鼠 == 键鼠模式.键鼠关闭) 键鼠打开关闭响应物体.SetActive(false);
                else if (键鼠 == 键鼠模式.键鼠打开) 键鼠打开关闭响应物体.SetActive(!OnlyMouse);
                break;
            case 输入类型.PlayStation手柄 or 输入类型.Xbox手柄 or 输入类型.Switch手柄:
                if (键鼠 == 键鼠模式.键鼠关闭) 键鼠打开关闭响应物体.SetActive(true);
                else if (键鼠 == 键鼠模式.键鼠打开) 键鼠打开关闭响应物体.SetActive(false);
                SetIcon(type);
                (type switch { 输入类型.PlayStation手柄 => PSEvent, 输入类型.Xbox手柄 => XBEvent, _ => SWEvent }).Invoke();
                break;
        }
    }

    private void SetIcon(输入类型 type)
    {
        if (button == SwitchGamePadButton.None) return;
        if (ImageOnChange is { IsAlive: true } image)
        {
            image.Sprite = SpriteDB?.Get(button, type) ?? ItemSpritesLoader.transparent;
            image.SetNativeSize();
        }
        if (layoutElement is { IsAlive: true } layout) layout.IgnoreLayout = false;
    }
}
