using System.Numerics;
using Engine.Diagnostics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// The live 2D lights and what one camera makes of them: the ambient colour and up to <see cref="MaxPointLights"/>
/// point lights in target pixels (more are dropped, logged once). A camera that sees no light at all leaves lit
/// materials at full brightness, so a scene without lights looks as if unlit.
/// </summary>
public sealed class LightSet
{
    /// <summary>The size of the lit shaders' light arrays.</summary>
    public const int MaxPointLights = 8;

    private readonly List<Light2D> _lights = [];
    private bool _warnedTooMany;

    public int Count => _lights.Count;

    internal void Add(Light2D light) => _lights.Add(light);
    internal void Remove(Light2D light) => _lights.Remove(light);

    /// <summary>Whether a light counts now: its object active, its component enabled.</summary>
    public bool Contains(Light2D light) => _lights.Contains(light);

    /// <summary>The ambient colour seen through a camera and its point lights, appended to <paramref name="into"/>.</summary>
    internal Color Gather(Camera camera, RenderFrame into, out int count)
    {
        count = 0;
        if (_lights.Count == 0) return Color.White;
        float r = 0, g = 0, b = 0;
        float pixelsPerUnit = camera.OrthographicSize <= 0 ? 0f : camera.PixelHeight / (2f * camera.OrthographicSize);
        foreach (var l in _lights)
        {
            if (l.Intensity <= 0f) continue;
            if (l.LightType == Light2DType.Global)
            {
                r += l.Color.R * l.Intensity;
                g += l.Color.G * l.Intensity;
                b += l.Color.B * l.Intensity;
                continue;
            }
            if (count == MaxPointLights)
            {
                if (!_warnedTooMany) Log.Warning($"More than {MaxPointLights} point lights in view; the rest are left out.");
                _warnedTooMany = true;
                continue;
            }
            ref var f = ref into.AddLight();
            f.Position = camera.WorldToScreen(l.Transform.Position);
            f.InnerRadius = Math.Max(0f, l.InnerRadius) * pixelsPerUnit;
            f.OuterRadius = Math.Max(f.InnerRadius + 1e-3f, l.OuterRadius * pixelsPerUnit);
            f.Color = new Color(l.Color.R * l.Intensity, l.Color.G * l.Intensity, l.Color.B * l.Intensity);
            count++;
        }
        return new Color(r, g, b);
    }

    /// <summary>The light a lit material receives at a target pixel: the same sum the lit shaders make.</summary>
    public static Color At(Vector2 pixel, Color ambient, ReadOnlySpan<FrameLight> lights)
    {
        float r = ambient.R, g = ambient.G, b = ambient.B;
        foreach (ref readonly var l in lights)
        {
            float d = Vector2.Distance(pixel, l.Position);
            float t = MathX.InverseLerp(l.InnerRadius, l.OuterRadius, d);
            float k = 1f - t * t * (3f - 2f * t);
            r += l.Color.R * k;
            g += l.Color.G * k;
            b += l.Color.B * k;
        }
        return new Color(r, g, b);
    }
}
