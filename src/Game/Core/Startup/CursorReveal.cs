using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The start-up scene hides the system pointer; this shows it again the first time the mouse moves, so a
/// player with only a mouse is never left without one. It sits on the persistent game manager and removes
/// itself once the pointer is back.
/// </summary>
public class CursorReveal : Behaviour
{
    protected override void Update()
    {
        if (InputSystem.Current.Mouse is not { } mouse || mouse.Delta == System.Numerics.Vector2.Zero) return;
        Screen.CursorVisible = true;
        Destroy(this);
    }
}
