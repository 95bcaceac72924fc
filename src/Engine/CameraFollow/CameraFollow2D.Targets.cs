using System.Numerics;
using Engine.Core;

namespace Engine.CameraFollow;

public sealed partial class CameraFollow2D
{
    private readonly List<CameraTarget> _targets = [];
    // Where the camera rests when the targets' weights add up to less than one (while blending in or out).
    private Vector2 _rest;

    /// <summary>The current targets, those blending out included, in the order they were added.</summary>
    public IReadOnlyList<CameraTarget> CameraTargets => _targets;

    /// <summary>
    /// Follows <paramref name="target"/> with the given influences, blending it in over <paramref name="duration"/>
    /// seconds of game time, at <paramref name="offset"/> world units from it. A target already followed is updated.
    /// </summary>
    public CameraTarget AddCameraTarget(Transform target, float influenceH = 1f, float influenceV = 1f, float duration = 0f, Vector2 offset = default)
    {
        double now = EngineHost.Current.Clock.Time;
        RestHere();
        var existing = Find(target);
        if (existing is not null)
        {
            existing.TargetInfluenceH = influenceH;
            existing.TargetInfluenceV = influenceV;
            existing.TargetOffset = offset;
            existing.StartBlend(now, existing.BlendAt(now), 1f, duration, false);
            return existing;
        }
        var made = new CameraTarget(target, influenceH, influenceV, offset);
        made.StartBlend(now, duration > 0f ? 0f : 1f, 1f, duration, false);
        _targets.Add(made);
        return made;
    }

    /// <summary>Stops following <paramref name="target"/>, blending it out over <paramref name="duration"/> seconds.</summary>
    public void RemoveCameraTarget(Transform target, float duration = 0f)
    {
        var t = Find(target);
        if (t is null) return;
        double now = EngineHost.Current.Clock.Time;
        RestHere();
        if (duration <= 0f) _targets.Remove(t);
        else t.StartBlend(now, t.BlendAt(now), 0f, duration, true);
    }

    /// <summary>Stops following every target, at once or blended out over <paramref name="duration"/> seconds.</summary>
    [SceneCallable]
    public void RemoveAllCameraTargets(float duration = 0f)
    {
        RestHere();
        if (duration <= 0f)
        {
            _targets.Clear();
            return;
        }
        double now = EngineHost.Current.Clock.Time;
        foreach (var t in _targets) t.StartBlend(now, t.BlendAt(now), 0f, duration, true);
    }

    private void RestHere() => _rest = Position - new Vector2(OffsetX, OffsetY);

    private CameraTarget? Find(Transform target)
    {
        foreach (var t in _targets)
            if (ReferenceEquals(t.TargetTransform, target)) return t;
        return null;
    }

    // The weighted mean of the targets per axis, pulled from the rest point by as much weight as is in.
    private Vector2 Focus(double now)
    {
        float wx = 0f, wy = 0f, sx = 0f, sy = 0f;
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var t = _targets[i];
            if (!t.TargetTransform || t.GoneAt(now))
            {
                _targets.RemoveAt(i);
                continue;
            }
            float blend = t.BlendAt(now);
            var p = t.TargetTransform.Position;
            float h = blend * t.TargetInfluenceH, v = blend * t.TargetInfluenceV;
            wx += h;
            wy += v;
            sx += h * (p.X + t.TargetOffset.X);
            sy += v * (p.Y + t.TargetOffset.Y);
        }
        float x = wx > 0f ? _rest.X + (sx / wx - _rest.X) * MathF.Min(1f, wx) : Position.X - OffsetX;
        float y = wy > 0f ? _rest.Y + (sy / wy - _rest.Y) * MathF.Min(1f, wy) : Position.Y - OffsetY;
        return new Vector2(x, y);
    }

    private void FinishBlends(double now)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var t = _targets[i];
            if (t.IsRemoving) _targets.RemoveAt(i);
            else t.StartBlend(now, 1f, 1f, 0f, false);
        }
    }
}
