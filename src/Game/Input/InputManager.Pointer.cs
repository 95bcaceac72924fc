using System.Numerics;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>What <see cref="GetPointerPosition()"/> answers when there is neither a finger nor a mouse.</summary>
    public static readonly Vector2 NoPointer = new(-1f, -1f);

    /// <summary>True when finger tracking is on and a touch is reported this frame (one that lifted this frame included).</summary>
    public static bool PlayerIsTouching()
    {
        var touch = InputSystem.Current.EnhancedTouch;
        return touch.Enabled && touch.ActiveTouches.Length > 0;
    }

    /// <summary>The finger of this frame's first touch (its current touch carries the phase, Ended on the lift), or none.</summary>
    public static Finger? GetFirstFinger()
    {
        var touch = InputSystem.Current.EnhancedTouch;
        return touch.Enabled && touch.ActiveTouches.Length > 0 ? touch.ActiveTouches[0].Finger : null;
    }

    /// <summary>The screen position of the first finger, else of the mouse, else <see cref="NoPointer"/>.</summary>
    public static Vector2 GetPointerPosition() => GetPointerPosition(out var at) ? at : NoPointer;

    /// <summary>Stores the first finger's or the mouse's screen position and answers true; (0, 0) and false when there is neither.</summary>
    public static bool GetPointerPosition(out Vector2 position)
    {
        if (GetFirstFinger() is { } finger)
        {
            position = finger.ScreenPosition;
            return true;
        }
        if (InputSystem.Current.Mouse is { } mouse)
        {
            position = mouse.Position;
            return true;
        }
        position = Vector2.Zero;
        return false;
    }
}
