using Engine.Animation;
using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>Sets an animator bool while keyboard and mouse are in use (false for pads and touch).</summary>
public class ButtonHintAnimatorSwitch : Behaviour
{
    /// <summary>The animator's bool parameter.</summary>
    public string Parameter = "KB";

    private Animator? _animator;
    private bool _subscribed;

    protected override void Awake() => InputManager.WaitInputManager(() =>
    {
        InputManager.Instance!.输入类型有变化 += 输入类型变化;
        _subscribed = true;
    }, DestroyCancellationToken);

    protected override void OnEnable() => InputManager.WaitInputManager(() => 输入类型变化(InputManager.Instance!.目前输入类型), DestroyCancellationToken);

    protected override void OnDestroy()
    {
        if (_subscribed && InputManager.Instance is { } input) input.输入类型有变化 -= 输入类型变化;
    }

    public void 输入类型变化(输入类型 type)
    {
        _animator ??= GetComponent<Animator>();
        _animator?.SetBool(Parameter, type == 输入类型.键鼠);
    }
}
