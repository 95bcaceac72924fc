using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the touch screen this frame: the platform's id (stable while it stays down) and where it is (window pixels, y down).</summary>
public struct RawTouch
{
    public int Id;
    public Vector2 Position;
}
