using Engine.Core;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

/// <summary>Something that can be handed a touch; by itself it does nothing.</summary>
public class TouchReceiver : Behaviour
{
    public virtual void HandleTouch(Touch touch) { }
}
