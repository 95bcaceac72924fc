using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>How a canvas scaler picks the scale factor.</summary>
public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>
/// Sets the scale factor of the screen-space canvas on its object: constant, or the screen size against a
/// reference resolution, blending the width and height ratios logarithmically by <see cref="MatchWidthOrHeight"/>.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private CanvasScaleMode _mode = CanvasScaleMode.ConstantPixelSize;
    private Vector2 _reference = new(1920f, 1080f);
    private float _match;
    private float _constant = 1f;

    [SerializeField] public CanvasScaleMode UIScaleMode { get => _mode; set { _mode = value; Dirty(); } }

    /// <summary>The resolution the layout was authored for, in pixels.</summary>
    [SerializeField] public Vector2 ReferenceResolution { get => _reference; set { _reference = value; Dirty(); } }

    /// <summary>0 follows the width ratio, 1 the height ratio.</summary>
    [SerializeField] public float MatchWidthOrHeight { get => _match; set { _match = value; Dirty(); } }

    /// <summary>Scale factor in constant-pixel-size mode.</summary>
    [SerializeField] public float ScaleFactor { get => _constant; set { _constant = value; Dirty(); } }

    /// <summary>The factor for a screen of this many pixels.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (_mode == CanvasScaleMode.ConstantPixelSize || _reference.X <= 0f || _reference.Y <= 0f) return _constant > 0f ? _constant : 1f;
        float w = MathF.Log2(Math.Max(screenWidth, 1f) / _reference.X);
        float h = MathF.Log2(Math.Max(screenHeight, 1f) / _reference.Y);
        return MathF.Pow(2f, w + (h - w) * Math.Clamp(_match, 0f, 1f));
    }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    private static void Dirty() => UISystem.Current.MarkLayoutDirty();
}
