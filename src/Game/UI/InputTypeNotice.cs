using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A glyph label's hold on the input manager's input-type notice: taken at the label's start, given back at its
/// end to the manager it was taken from (none at quitting, when the manager may be gone first).
/// </summary>
internal sealed class InputTypeNotice
{
    private InputManager? _subscribed;
    private InputManager.输入类型变化? _handler;

    public void Take(InputManager.输入类型变化 handler)
    {
        if (InputManager.Instance is not { } im) return;
        im.输入类型有变化 += handler;
        _subscribed = im;
        _handler = handler;
    }

    public void GiveBack()
    {
        if (QuitUtil.isQuitting || _subscribed is null) return;
        _subscribed.输入类型有变化 -= _handler;
    }
}
