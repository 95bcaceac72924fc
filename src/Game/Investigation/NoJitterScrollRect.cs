using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>A scroll view that holds its content at the origin while the content fits (its vertical scrollbar hidden).</summary>
public class NoJitterScrollRect : ScrollRect
{
    private const float Epsilon = 1e-10f, Snap = 0.01f;

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        if (Fits)
        {
            position = Vector2.Zero;
            if (Content is not null && Content.AnchoredPosition.LengthSquared() < Epsilon) return;
        }
        else if (Content is not null && position.LengthSquared() >= Epsilon
                 && Approximately(Content.AnchoredPosition, position, Snap) && Approximately(position, Vector2.Zero, Snap))
            position = Vector2.Zero;
        base.SetContentAnchoredPosition(position);
    }

    protected override void SetNormalizedPosition(float value, int axis)
    {
        if (Fits) return;
        base.SetNormalizedPosition(value, axis);
    }

    /// <summary>Whether both coordinates differ by at most <paramref name="threshold"/>.</summary>
    public static bool Approximately(Vector2 a, Vector2 b, float threshold)
        => Math.Abs(a.X - b.X) <= threshold && Math.Abs(a.Y - b.Y) <= threshold;

    // "While the game runs": the engine only runs this component in play.
    private bool Fits => VerticalScrollbar is { } bar && !bar.GameObject.ActiveInHierarchy;
}
