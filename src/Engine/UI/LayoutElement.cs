using Engine.Core;

namespace Engine.UI;

/// <summary>Overrides what layout groups see of its object: leave it out entirely, or give preferred sizes (negative: not set).</summary>
public sealed class LayoutElement : Behaviour
{
    private bool _ignoreLayout;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;

    /// <summary>Layout groups skip this object and leave its rectangle alone.</summary>
    [SerializeField] public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; Dirty(); } }

    [SerializeField] public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; Dirty(); } }

    [SerializeField] public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; Dirty(); } }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    private static void Dirty() => UISystem.Current.MarkLayoutDirty();
}
