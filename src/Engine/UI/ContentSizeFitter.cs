using Engine.Core;

namespace Engine.UI;

/// <summary>How a content size fitter sets one axis.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}

/// <summary>Sizes its own rect transform to the preferred size of what is on it (text, a layout group), axis by axis.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode _horizontal;
    private FitMode _vertical;

    [SerializeField] public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; Dirty(); } }

    [SerializeField] public FitMode VerticalFit { get => _vertical; set { _vertical = value; Dirty(); } }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    private static void Dirty() => UISystem.Current.MarkLayoutDirty();
}
