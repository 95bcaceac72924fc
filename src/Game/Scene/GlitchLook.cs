using Engine.Rendering;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The camera's glitch look (its look 1): bands slip and the colours part. It runs only while the camera shows
/// that look, which the glitch script command sets for a few real seconds.
/// </summary>
public sealed class GlitchLook : PostEffect
{
    /// <summary>Strength of the slip and the colour split, 0 to 1.</summary>
    public float Amount = 1f;

    public GlitchLook()
    {
        ShaderName = "Effects/Glitch";
        Look = 1;
    }

    protected override void Prepare(Material material)
    {
        material.SetFloat("_Time", GameTime.UnscaledTime);
        material.SetFloat("_Amount", Amount);
    }
}
