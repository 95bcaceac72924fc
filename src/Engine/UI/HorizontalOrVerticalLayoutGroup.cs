/*
 * Measures and places children in a row or a column, with IsVertical choosing the stacking axis.
 * ChildWidth and ChildHeight supply the sizes for both measuring and arranging, and width is
 * settled before height because a preferred height depends on it. Arrange totals the children
 * first, then either shares the free space among them or shifts the whole stack by the alignment.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks children along one axis with spacing. With child control on an axis, children get their preferred
/// size on it (or fill the cross axis / share the free space when force-expand is on); otherwise they keep their own.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true, _controlHeight = true, _expandWidth = true, _expandHeight = true;

    /// <summary>Gap between neighbours in canvas units.</summary>
    [SerializeField] public float Spacing { get => _spacing; set { _spacing = value; Dirty(); } }

    [SerializeField] public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; Dirty(); } }

    [SerializeField] public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; Dirty(); } }

    [SerializeField] public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; Dirty(); } }

    [SerializeField] public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; Dirty(); } }

    /// <summary>True when children stack top to bottom.</summary>
    protected abstract bool IsVertical { get; }

    /// <summary>
    /// An uncontrolled child keeps its own width: the size delta when its anchors coincide,
    /// otherwise its cached rectangle, since a stretched child's size delta is not its size. The
    /// inner width is used only for a controlled child on the cross axis with expansion on.
    /// </summary>
    private float ChildWidth(RectTransform c, float inner, bool crossAxis)
    {
        if (!_controlWidth) return c.AnchorMin == c.AnchorMax ? c.SizeDelta.X : c.CachedRect.Width;
        return crossAxis && _expandWidth ? inner : UILayout.PreferredWidth(c);
    }

    /// <summary>
    /// The width must be the one the child will get, as it is passed on to the preferred height.
    /// </summary>
    private float ChildHeight(RectTransform c, float width, float inner, bool crossAxis)
    {
        if (!_controlHeight) return c.AnchorMin == c.AnchorMax ? c.SizeDelta.Y : c.CachedRect.Height;
        return crossAxis && _expandHeight ? inner : UILayout.PreferredHeight(c, width);
    }

    public override float PreferredWidth
    {
        get
        {
            var list = LaidOutChildren();
            float total = 0f;
            for (int i = 0; i < list.Count; i++)
            {
                float w = _controlWidth ? UILayout.PreferredWidth(list[i]) : ChildWidth(list[i], 0f, false);
                // Widths add up along a row, with a gap before each child but the first; in a
                // column the widest child decides.
                total = IsVertical ? Math.Max(total, w) : total + w + (i > 0 ? _spacing : 0f);
            }
            return total + Padding.Horizontal;
        }
    }

    public override float GetPreferredHeight(float width)
    {
        var list = LaidOutChildren();
        float inner = width - Padding.Horizontal, total = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            // In a column an expanding child is measured at the full inner width, the same width
            // ArrangeVertical gives it.
            float w = IsVertical ? ChildWidth(list[i], inner, true) : ChildWidth(list[i], inner, false);
            float h = _controlHeight ? UILayout.PreferredHeight(list[i], w) : ChildHeight(list[i], w, 0f, false);
            total = IsVertical ? total + h + (i > 0 ? _spacing : 0f) : Math.Max(total, h);
        }
        return total + Padding.Vertical;
    }

    internal override void Arrange(RectTransform self)
    {
        var rect = self.CachedRect;
        var list = LaidOutChildren();
        if (list.Count == 0) return;
        float innerW = rect.Width - Padding.Horizontal, innerH = rect.Height - Padding.Vertical;
        if (IsVertical) ArrangeVertical(list, rect, innerW, innerH);
        else ArrangeHorizontal(list, rect, innerW, innerH);
    }

    private void ArrangeVertical(List<RectTransform> list, Maths.Rect rect, float innerW, float innerH)
    {
        // One gap fewer than there are children; Arrange has already returned on an empty list, so
        // the count is at least 1 here and in the division below.
        float total = _spacing * (list.Count - 1);
        for (int i = 0; i < list.Count; i++) total += ChildHeight(list[i], ChildWidth(list[i], innerW, true), innerH, false);
        // Free height is split equally and added to each child's own height. Three children of 20
        // with spacing 10 total 80; in 200 each gains 40 and becomes 60 high.
        float extra = _controlHeight && _expandHeight ? Math.Max(0f, innerH - total) / list.Count : 0f;
        // Alignment matters only when no space was shared out. On overflow the offset is clamped
        // to 0, so the stack starts at the top padding and runs past the far edge.
        float y = Padding.Top + (extra > 0f ? 0f : Math.Max(0f, innerH - total) * AlignY);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            float w = ChildWidth(c, innerW, true);
            float h = ChildHeight(c, w, innerH, false) + extra;
            Place(c, rect, Padding.Left + (innerW - w) * AlignX, y, w, h);
            y += h + _spacing;
        }
    }

    private void ArrangeHorizontal(List<RectTransform> list, Maths.Rect rect, float innerW, float innerH)
    {
        float total = _spacing * (list.Count - 1);
        for (int i = 0; i < list.Count; i++) total += ChildWidth(list[i], innerW, false);
        // Expansion needs width control too, so uncontrolled children are never widened. Widths 50
        // and 70 with spacing 10 total 130; in 190 each gains 30, giving 80 and 100.
        float extra = _controlWidth && _expandWidth ? Math.Max(0f, innerW - total) / list.Count : 0f;
        float x = Padding.Left + (extra > 0f ? 0f : Math.Max(0f, innerW - total) * AlignX);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            float w = ChildWidth(c, innerW, false) + extra;
            // Measured at the widened width, so the extra share must be added first.
            float h = ChildHeight(c, w, innerH, true);
            Place(c, rect, x, Padding.Top + (innerH - h) * AlignY, w, h);
            x += w + _spacing;
        }
    }
}
