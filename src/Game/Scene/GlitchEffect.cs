/*
 * Drives the glitch shader from three strengths, with colorIntensity for the colour split,
 * flipIntensity for the row flips and intensity for the block slip. For the first two, Prepare
 * adds strength-scaled frame time to timers; when one passes its threshold, it sets new random
 * shader values, restarts and draws a new random threshold. The material keeps those values
 * between firings. The block slip has no timer and is rolled on each call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The tearing glitch on a camera: rows flip at the top and bottom, blocks slip by the displacement map and the
/// colours part, each at random moments whose rate follows its strength. Strengths are scene data.
/// </summary>
public sealed class GlitchEffect : PostEffect
{
    private static readonly int IntensityId = Material.PropertyToID("_Intensity");
    private static readonly int ColorIntensityId = Material.PropertyToID("_ColorIntensity");
    private static readonly int DispTexId = Material.PropertyToID("_DispTex");
    private static readonly int DispTexOnId = Material.PropertyToID("_DispTexOn");
    private static readonly int FilterRadiusId = Material.PropertyToID("filterRadius");
    private static readonly int DirectionId = Material.PropertyToID("direction");
    private static readonly int FlipUpId = Material.PropertyToID("flip_up");
    private static readonly int FlipDownId = Material.PropertyToID("flip_down");
    private static readonly int DisplaceId = Material.PropertyToID("displace");
    private static readonly int ScaleId = Material.PropertyToID("scale");

    public Texture? displacementMap;
    public float glitchup, glitchdown, flicker;
    public float glitchupTime = 0.05f, glitchdownTime = 0.05f, flickerTime = 0.5f;
    public float intensity, flipIntensity, colorIntensity;

    private bool _warned;

    public GlitchEffect() => ShaderName = "Effects/GlitchEffect";

    protected override void Prepare(Material material)
    {
        float dt = GameTime.DeltaTime;
        material.SetFloat(IntensityId, intensity);
        material.SetFloat(ColorIntensityId, colorIntensity);
        material.SetTexture(DispTexId, displacementMap);
        material.SetFloat(DispTexOnId, displacementMap is null ? 0f : 1f);
        if (displacementMap is null && !_warned) Log.Warning($"GlitchEffect '{Name}' has no displacement map; its blocks do not slip.");
        _warned |= displacementMap is null;

        // Strength scales the clock: at colorIntensity 0.5, a flickerTime of 0.5 takes about one
        // second to pass.
        flicker += dt * colorIntensity;
        if (flicker > flickerTime)
        {
            material.SetFloat(FilterRadiusId, Rand.Range(-3f, 3f) * colorIntensity);
            float degrees = colorIntensity * Rand.Range(0, 360);
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            // This is (1, 1) turned by the angle, so its length stays √2: 0 degrees gives (1, 1)
            // and 90 gives (-1, 1).
            material.SetVector(DirectionId, new Vector4(cos - sin, sin + cos, 1f, 0f));
            flicker = 0f;
            flickerTime = Rand.Value;
        }
        if (colorIntensity == 0f) material.SetFloat(FilterRadiusId, 0f);

        glitchup += dt * flipIntensity;
        if (glitchup > glitchupTime)
        {
            // At strength 1 about one firing in ten sets a flip; the others write 0, which ends
            // the previous one.
            material.SetFloat(FlipUpId, Rand.Value < flipIntensity * 0.1f ? Rand.Value * flipIntensity : 0f);
            glitchup = 0f;
            glitchupTime = Rand.Value / 10f;
        }
        // At strength 0 the timer stands still, so without this line the last flip would stay on.
        if (flipIntensity == 0f) material.SetFloat(FlipUpId, 0f);

        glitchdown += dt * flipIntensity;
        if (glitchdown > glitchdownTime)
        {
            // The lower flip rests at 1 and moves down: strength 0.5 with a second roll of 0.4
            // gives 0.8.
            material.SetFloat(FlipDownId, Rand.Value < flipIntensity * 0.1f ? 1f - Rand.Value * flipIntensity : 1f);
            glitchdown = 0f;
            glitchdownTime = Rand.Value / 10f;
        }
        if (flipIntensity == 0f) material.SetFloat(FlipDownId, 1f);

        // Rolled per call, not per second: at intensity 1 about one frame in twenty slips.
        if (Rand.Value < intensity * 0.05f)
        {
            material.SetFloat(DisplaceId, Rand.Value * intensity);
            material.SetFloat(ScaleId, 1f - Rand.Value * intensity);
        }
        else
        {
            material.SetFloat(DisplaceId, 0f);
        }
    }
}
