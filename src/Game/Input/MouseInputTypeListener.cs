using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>Shows its responder for keyboard and mouse and hides it for pads and touch; also follows pointer mode, and locks the cursor while a pad has it off.</summary>
public class MouseInputTypeListener : Behaviour
{
    /// <summary>The object shown and hidden; none means this object.</summary>
    public GameObject? _responder;

    private bool _subscribed;

    public GameObject 键鼠打开关闭响应物体
    {
        get => _responder is { IsAlive: true } r ? r : GameObject;
        set => _responder = value;
    }

    protected override void Awake() => InputManager.WaitInputManager(Subscribe, DestroyCancellationToken);

    private void Subscribe()
    {
        var input = InputManager.Instance!;
        input.输入类型有变化 += 输入类型变化;
        input.鼠标 += 鼠标控制;
        _subscribed = true;
        if (EngineHost.Current.App.IsMobile) 键鼠打开关闭响应物体.SetActive(false);
        else 输入类型变化(input.目前输入类型);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed || InputManager.Instance is not { } input) return;
        input.输入类型有变化 -= 输入类型变化;
        input.鼠标 -= 鼠标控制;
    }

    public void 输入类型变化(输入类型 type)
    {
        if (GameUI.ButtonHintCarousel.IsOn || StartScreen.InitializingInputType) return;
        if (type == 输入类型.键鼠) 键鼠打开关闭响应物体.SetActive(true);
        else if (type is 输入类型.PlayStation手柄 or 输入类型.Xbox手柄 or 输入类型.Switch手柄 or 输入类型.触摸) 键鼠打开关闭响应物体.SetActive(false);
    }

    public void 鼠标控制(bool enable)
    {
        键鼠打开关闭响应物体.SetActive(enable);
        // Touch turns pointer mode off too, but a finger (or a mouse standing in for one) still needs a free
        // cursor: only a pad locks it away.
        var type = InputManager.Instance?.目前输入类型;
        EngineHost.Current.Display.CursorLocked = !enable && type is 输入类型.PlayStation手柄 or 输入类型.Xbox手柄 or 输入类型.Switch手柄;
    }
}
