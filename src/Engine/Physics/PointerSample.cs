using System.Numerics;

namespace Engine.Physics;

/// <summary>One frame's pointer: whether there is one (a touch may be lifted), where (window pixels, y down) and whether it is pressed.</summary>
public readonly record struct PointerSample(bool Present, Vector2 ScreenPosition, bool IsDown);
