using Engine.Core;

namespace Engine.UI;

/// <summary>Clips everything drawn below it to its rect transform (a scroll view's viewport), and stops hits outside it.</summary>
public sealed class RectMask : Behaviour
{
    protected override void OnEnable() => UISystem.Current.MarkLayoutDirty();
    protected override void OnDisable() => UISystem.Current.MarkLayoutDirty();
}
