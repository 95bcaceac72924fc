using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>While enabled the input manager only walks, pauses and fast-forwards.</summary>
public class OnDisableEnableInputManager : Behaviour
{
    protected override void OnEnable()
    {
        if (InputManager.Instance is { } input) input.CanOnlyMove = true;
    }

    protected override void OnDisable()
    {
        if (InputManager.Instance is { } input) input.CanOnlyMove = false;
    }
}
