using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>Once at start, while keyboard and mouse are in use, turns its prompts to a pad's icons (Xbox by default).</summary>
public class ButtonHintListenerDefault : Behaviour
{
    public List<ButtonHintListener> buttons = [];

    /// <summary>The pad family whose icons stand in for keyboard and mouse.</summary>
    public 输入类型 默认输入类型 = 输入类型.Xbox手柄;

    protected override void Start() => InputManager.WaitInputManager(Apply, DestroyCancellationToken);

    private void Apply()
    {
        if (InputManager.Instance!.目前输入类型 != 输入类型.键鼠) return;
        foreach (var b in buttons)
            if (b is { IsAlive: true }) b.输入类型变化(默认输入类型);
    }
}
