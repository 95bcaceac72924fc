using System.Numerics;
using Engine.Maths;

namespace Engine.UI;

public partial class Selectable
{
    public virtual Selectable? FindSelectableOnLeft() => Find(NavigationMode.Horizontal, Navigation.SelectOnLeft, -Vector3.UnitX);

    public virtual Selectable? FindSelectableOnRight() => Find(NavigationMode.Horizontal, Navigation.SelectOnRight, Vector3.UnitX);

    public virtual Selectable? FindSelectableOnUp() => Find(NavigationMode.Vertical, Navigation.SelectOnUp, Vector3.UnitY);

    public virtual Selectable? FindSelectableOnDown() => Find(NavigationMode.Vertical, Navigation.SelectOnDown, -Vector3.UnitY);

    private Selectable? Find(NavigationMode axis, Selectable? explicitTarget, Vector3 localDir)
    {
        var mode = Navigation.Mode;
        if (mode == NavigationMode.Explicit) return explicitTarget;
        if ((mode & axis) == 0) return null;
        return FindSelectable(Transform.TransformDirection(localDir));
    }

    /// <summary>
    /// The interactable, navigable selectable that lies most directly in <paramref name="worldDir"/>: among those
    /// whose centre stands within 45 degrees of that direction from this one's centre (a step never turns into a
    /// jump sideways across the screen), from the point on this rectangle's edge in that direction, the best of
    /// dot(dir, offset) / |offset|².
    /// </summary>
    public Selectable? FindSelectable(Vector3 worldDir)
    {
        if (worldDir == Vector3.Zero) return null;
        var dir = Vector3.Normalize(worldDir);
        var rt = GetComponent<RectTransform>();
        var localDir = Vector3.Transform(dir, Quaternion.Inverse(Transform.Rotation));
        var from = rt is null ? Transform.Position : Transform.TransformPoint(new Vector3(EdgePoint(rt.Rect, new Vector2(localDir.X, localDir.Y)), 0f));
        var centreOfThis = rt is null ? Transform.Position : Transform.TransformPoint(new Vector3(rt.Rect.Center, 0f));
        float best = float.NegativeInfinity;
        Selectable? found = null;
        var all = UISystem.Current.Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (s == this || !s.IsInteractable() || s.Navigation.Mode == NavigationMode.None) continue;
            var srt = s.GetComponent<RectTransform>();
            var centre = srt is null ? s.Transform.Position : s.Transform.TransformPoint(new Vector3(srt.Rect.Center, 0f));
            var fromCentre = centre - centreOfThis;
            float ahead = Vector3.Dot(dir, fromCentre);
            if ((fromCentre - ahead * dir).Length() > ahead) continue;
            var offset = centre - from;
            float dot = Vector3.Dot(dir, offset);
            if (dot <= 0f) continue;
            float score = dot / offset.LengthSquared();
            if (score > best)
            {
                best = score;
                found = s;
            }
        }
        return found;
    }

    private static Vector2 EdgePoint(Rect rect, Vector2 dir)
    {
        if (dir == Vector2.Zero) return rect.Center;
        // Scale the direction so its larger component reaches the edge of a unit square, then map to the rectangle.
        dir /= Math.Max(Math.Abs(dir.X), Math.Abs(dir.Y));
        return rect.Center + new Vector2(rect.Width * dir.X * 0.5f, rect.Height * dir.Y * 0.5f);
    }
}
