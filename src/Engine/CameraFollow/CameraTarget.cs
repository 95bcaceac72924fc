using System.Numerics;
using Engine.Core;

namespace Engine.CameraFollow;

/// <summary>
/// One thing the camera follows: a transform with horizontal and vertical influence (weights against the
/// other targets), an offset in world units, and its blend weight, which ramps in when added and out when
/// removed over the durations given.
/// </summary>
public sealed class CameraTarget
{
    private double _blendStart;
    private float _blendDuration;
    private float _from;
    private float _to = 1f;

    internal CameraTarget(Transform target, float influenceH, float influenceV, Vector2 offset)
    {
        TargetTransform = target;
        TargetInfluenceH = influenceH;
        TargetInfluenceV = influenceV;
        TargetOffset = offset;
    }

    /// <summary>The followed transform.</summary>
    public Transform TargetTransform { get; }

    /// <summary>Weight of this target along x (1 = full).</summary>
    public float TargetInfluenceH { get; set; }

    /// <summary>Weight of this target along y (1 = full).</summary>
    public float TargetInfluenceV { get; set; }

    /// <summary>Added to the target's position, in world units.</summary>
    public Vector2 TargetOffset { get; set; }

    /// <summary>True while the target blends out on its way to removal.</summary>
    public bool IsRemoving { get; private set; }

    /// <summary>The blend weight at scaled time <paramref name="now"/>: 0 not in yet, 1 fully in.</summary>
    public float BlendAt(double now)
    {
        if (_blendDuration <= 0f) return _to;
        float k = (float)((now - _blendStart) / _blendDuration);
        if (k >= 1f) return _to;
        if (k <= 0f) return _from;
        return _from + (_to - _from) * k;
    }

    internal void StartBlend(double now, float from, float to, float duration, bool removing)
    {
        _blendStart = now;
        _from = from;
        _to = to;
        _blendDuration = duration > 0f ? duration : 0f;
        IsRemoving = removing;
    }

    internal bool GoneAt(double now) => IsRemoving && BlendAt(now) <= 0f;
}
