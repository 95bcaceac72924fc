using Engine.Core;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

/// <summary>Raises its events when a touch handed to it begins or ends.</summary>
public class TouchButton : TouchReceiver
{
    public EventList OnTouchDown = new(), OnTouchUp = new();

    public override void HandleTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began) OnTouchDown.Invoke();
        else if (touch.Phase == TouchPhase.Ended) OnTouchUp.Invoke();
    }
}
