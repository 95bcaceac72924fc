namespace Engine.Input;

/// <summary>What a control reads: a button (0 or 1, or 0..1 for an analogue trigger), one axis, or a 2D vector.</summary>
public enum ControlKind
{
    Button,
    Axis,
    Vector2,
}
