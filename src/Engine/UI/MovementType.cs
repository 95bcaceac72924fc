namespace Engine.UI;

/// <summary>How a scroll view treats content pulled past its edges.</summary>
public enum MovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}
