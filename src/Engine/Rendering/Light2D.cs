using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A 2D light. It counts while its object is active and the component enabled. Lit materials see the sum of
/// the global lights as their ambient colour plus every point light: full inside <see cref="InnerRadius"/>,
/// easing to nothing at <see cref="OuterRadius"/> (world units).
/// </summary>
public sealed class Light2D : Behaviour
{
    [SerializeField] public Light2DType LightType { get; set; } = Light2DType.Point;
    [SerializeField] public Color Color { get; set; } = Color.White;
    [SerializeField] public float Intensity { get; set; } = 1f;
    [SerializeField] public float InnerRadius { get; set; }
    [SerializeField] public float OuterRadius { get; set; } = 3f;

    protected override void OnEnable() => EngineHost.Current.Rendering.Lights.Add(this);
    protected override void OnDisable() => EngineHost.Current.Rendering.Lights.Remove(this);
}
