using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tween;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Glides a scroll view so that the selected element comes to rest at a reference rect's centre (real time, after the late updates).</summary>
public class AutoFocusScrollView : Behaviour
{
    public Vector2Tweener? focusTween;
    public ScrollRect? scrollView;

    /// <summary>Its centre marks where the focused element should rest.</summary>
    public RectTransform? viewCenterReference;

    /// <summary>The scroll view's content.</summary>
    public RectTransform? contentContainter;

    /// <summary>Seconds of the glide.</summary>
    public float focusTime = 0.3f;

    /// <summary>Starts a glide that brings <paramref name="target"/> to the reference's centre.</summary>
    public void FocusOn(RectTransform target)
    {
        if (scrollView is not { IsAlive: true } view || viewCenterReference is null || contentContainter is null) return;
        var viewRect = view.GetComponent<RectTransform>();
        if (viewRect is null) return;
        var space = view.Transform;
        var t = space.InverseTransformPoint(GetRectCenterWorldPos(target));
        var r = space.InverseTransformPoint(GetRectCenterWorldPos(viewCenterReference));
        float dx = view.Horizontal ? r.X - t.X : 0f;
        float dy = view.Vertical ? r.Y - t.Y : 0f;
        var now = view.NormalizedPosition;
        float rangeX = contentContainter.Rect.Width - viewRect.Rect.Width;
        float rangeY = contentContainter.Rect.Height - viewRect.Rect.Height;
        var next = new Vector2(rangeX == 0f ? now.X : now.X - dx / rangeX, rangeY == 0f ? now.Y : now.Y - dy / rangeY);
        if (view.MovementType != MovementType.Unrestricted) next = Vector2.Clamp(next, Vector2.Zero, Vector2.One);
        focusTween?.Kill();
        if (focusTime <= 0f)
        {
            Log.Warning($"{GameObject.Name}: a glide of {focusTime} s ends at once.");
            view.NormalizedPosition = next;
            focusTween = null;
            return;
        }
        focusTween = Tweens.To(() => view.NormalizedPosition, v => view.NormalizedPosition = v, next, focusTime, this)
            .SetEase(Ease.InOutQuint).SetUpdate(TweenUpdate.Late, unscaled: true);
    }

    /// <summary>The world position of a rect's centre, whatever its pivot.</summary>
    public static Vector3 GetRectCenterWorldPos(RectTransform target)
    {
        var rect = target.Rect;
        var local = target.Transform.LocalPosition + new Vector3((0.5f - target.Pivot.X) * rect.Width, (0.5f - target.Pivot.Y) * rect.Height, 0f);
        return target.Transform.Parent is { } parent ? parent.TransformPoint(local) : local;
    }

    protected override void OnDestroy() => focusTween?.Kill();
}
