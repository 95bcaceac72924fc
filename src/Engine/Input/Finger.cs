using System.Numerics;

namespace Engine.Input;

/// <summary>One finger slot of the touch screen; the same object from going down to lifting, and reused for later fingers.</summary>
public sealed class Finger
{
    internal Finger(int index) => Index = index;

    /// <summary>The slot (0–9).</summary>
    public int Index { get; }

    /// <summary>Whether the finger is on the screen.</summary>
    public bool IsActive { get; internal set; }

    /// <summary>Where the finger is, or where it lifted (window pixels, y down).</summary>
    public Vector2 ScreenPosition => CurrentTouch.ScreenPosition;

    /// <summary>The finger's touch this frame (or its last one once lifted).</summary>
    public Touch CurrentTouch { get; internal set; }
}
