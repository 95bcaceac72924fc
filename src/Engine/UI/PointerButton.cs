namespace Engine.UI;

/// <summary>Which button of a pointer an event is about; fingers and the stick pointer press as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
