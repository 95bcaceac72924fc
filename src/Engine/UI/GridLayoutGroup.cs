/*
 * Sizes a grid and places its cells from the child count, the available width and the constraint.
 * Columns settles the column count for the height, for Arrange and, in the fixed modes, for the
 * preferred width; rows then follow by rounding up. Setters store a value and call Dirty, and
 * children move only when Arrange runs.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>How a grid layout decides its column count.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    /// <summary>
    /// ConstraintCount is an upper bound on rows: 5 children with a count of 4 give 2 columns,
    /// hence 3 rows.
    /// </summary>
    FixedRowCount,
}

/// <summary>Places children in equal cells, row by row from the top left, in sibling order.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    [SerializeField] public Vector2 CellSize { get => _cellSize; set { _cellSize = value; Dirty(); } }

    [SerializeField] public Vector2 Spacing { get => _spacing; set { _spacing = value; Dirty(); } }

    [SerializeField] public GridConstraint Constraint { get => _constraint; set { _constraint = value; Dirty(); } }

    /// <summary>
    /// Held at 1 or more because Columns divides by it or returns it as the divisor for rows.
    /// </summary>
    [SerializeField] public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); Dirty(); } }

    /// <summary>
    /// Adding one spacing to the width offsets the gap the last column lacks: width 320, cell 100
    /// and spacing 10 give 330 / 110 = 3. The 0.001 keeps an exact fit from rounding down a column.
    /// </summary>
    private int Columns(int count, float innerWidth) => _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (count + _constraintCount - 1) / _constraintCount),
        _ => Math.Max(1, (int)MathF.Floor((innerWidth + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X))),
    };

    public override float PreferredWidth
    {
        get
        {
            int n = LaidOutChildren().Count;
            // Flexible asks for one row of all children; the fixed modes ignore the width, so 0 is
            // passed.
            int cols = _constraint == GridConstraint.Flexible ? Math.Max(1, n) : Math.Min(Math.Max(n, 1), Columns(n, 0f));
            return Padding.Horizontal + cols * _cellSize.X + (cols - 1) * _spacing.X;
        }
    }

    public override float GetPreferredHeight(float width)
    {
        int n = LaidOutChildren().Count;
        int cols = Columns(n, width - Padding.Horizontal);
        int rows = Math.Max(1, (n + cols - 1) / cols);
        return Padding.Vertical + rows * _cellSize.Y + (rows - 1) * _spacing.Y;
    }

    internal override void Arrange(RectTransform self)
    {
        var rect = self.CachedRect;
        var list = LaidOutChildren();
        if (list.Count == 0) return;
        float innerW = rect.Width - Padding.Horizontal, innerH = rect.Height - Padding.Vertical;
        // Capped at the child count so that alignment measures only occupied columns.
        int cols = Math.Min(Columns(list.Count, innerW), list.Count);
        int rows = (list.Count + cols - 1) / cols;
        float usedW = cols * _cellSize.X + (cols - 1) * _spacing.X, usedH = rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        float x0 = Padding.Left + (innerW - usedW) * AlignX, y0 = Padding.Top + (innerH - usedH) * AlignY;
        for (int i = 0; i < list.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(list[i], rect, x0 + col * (_cellSize.X + _spacing.X), y0 + row * (_cellSize.Y + _spacing.Y), _cellSize.X, _cellSize.Y);
        }
    }
}
