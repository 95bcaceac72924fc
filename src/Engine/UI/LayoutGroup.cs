using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Base of the layout groups: places its active children (except those that ignore layout) in sibling order
/// inside its rectangle minus the padding, and reports the size that takes as its preferred size.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private RectPadding _padding;
    private TextAnchor _childAlignment;
    private readonly List<RectTransform> _children = [];

    [SerializeField] public RectPadding Padding { get => _padding; set { _padding = value; Dirty(); } }

    [SerializeField] public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; Dirty(); } }

    public abstract float PreferredWidth { get; }

    public abstract float GetPreferredHeight(float width);

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    protected static void Dirty() => UISystem.Current.MarkLayoutDirty();

    internal static LayoutGroup? Find(GameObject go)
    {
        var list = go._components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is LayoutGroup g && g.IsActiveAndEnabled) return g;
        return null;
    }

    /// <summary>The children this group places, in sibling order (reused list).</summary>
    protected List<RectTransform> LaidOutChildren()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveInHierarchy || UILayout.IsIgnored(go)) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt is not null) _children.Add(rt);
        }
        return _children;
    }

    /// <summary>Horizontal share (0 left, 0.5 centre, 1 right) of the free space that goes before the content.</summary>
    protected float AlignX => (int)_childAlignment % 3 * 0.5f;

    /// <summary>Vertical share (0 top, 0.5 middle, 1 bottom) of the free space that goes above the content.</summary>
    protected float AlignY => (int)_childAlignment / 3 * 0.5f;

    /// <summary>Places the children inside <paramref name="self"/>'s resolved rectangle.</summary>
    internal abstract void Arrange(RectTransform self);

    private protected static void Place(RectTransform child, Rect parent, float left, float top, float width, float height)
        => child.PlaceInParent(parent, left, top, width, height);
}
