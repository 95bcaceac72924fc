using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The quick glitch on a camera, on real time: the colours part in bursts, the picture rolls, and blocks slip
/// to new places 12 times a second. Its material and three strengths are scene data; a strength of 0 leaves
/// that part out. The level kit's camera shows it as its look 1, which the glitch script command switches on.
/// </summary>
public sealed class FastGlitch : PostEffect
{
    private static readonly int AmountId = Material.PropertyToID("_Amount");
    private static readonly int FrameId = Material.PropertyToID("_Frame");
    private static readonly int PixelId = Material.PropertyToID("_Pixel");
    private const string FrameKeyword = "FRAME";
    private const string PixelKeyword = "PIXEL";

    public Material? material;
    public float ChromaticGlitch, FrameGlitch, PixelGlitch;

    /// <summary>Kept for scene data; the effect runs the same either way.</summary>
    public bool FastMode;
    public Vector2 rand1 = new(5, 1);
    public Vector2 rand2 = new(31, 1);
    public Vector2 randMul2 = new(127.1f, 311.7f);
    public float t, a, b, c;

    private Material? _own;
    private bool _warned;

    public FastGlitch() => ShaderName = "Effects/FastGlitch";

    /// <summary>
    /// The scene's material, as this effect's own copy: a shared one would carry only the last camera's values
    /// into a frame. Without one, the effect's own material of the glitch shader, with one log line.
    /// </summary>
    public override Material Material
    {
        get
        {
            if (_own is not null && ReferenceEquals(material, _own)) return _own;
            if (material is null)
            {
                if (!_warned) Log.Warning($"FastGlitch '{Name}' has no material; it uses {ShaderName}.");
                _warned = true;
                material = base.Material;
            }
            else
            {
                material = new Material(material);
            }
            return _own = material;
        }
    }

    protected override void Prepare(Material m)
    {
        t = GameTime.RealtimeSinceStartup;
        if (ChromaticGlitch != 0f)
        {
            a = (MathF.Sin(27f * t) * 0.25f + 0.5f) * (MathF.Sin(19f * t) * 0.25f + 0.5f) * (MathF.Sin(6f * t) + 1f)
                * (MathF.Sin(16f * t) * 0.25f + 0.5f);
            m.SetFloat(AmountId, ChromaticGlitch * a * a * a * 0.5f);
        }
        else
        {
            m.SetFloat(AmountId, 0f);
        }

        if (FrameGlitch != 0f)
        {
            m.SetFloat(FrameId, FrameGlitch * (MathF.Cos(80f * t) + 1f) * 0.02f);
            m.EnableKeyword(FrameKeyword);
        }
        else
        {
            m.DisableKeyword(FrameKeyword);
        }

        if (PixelGlitch != 0f)
        {
            float k = MathF.Floor(12f * t);
            b = MathF.Sin(randMul2.X * rand1.X * k + randMul2.Y * rand1.Y * k) * 43758.547f;
            c = MathF.Sin(randMul2.X * rand2.X * k + randMul2.Y * rand2.Y * k) * 43758.547f;
            m.SetVector(PixelId, new Vector4(PixelGlitch * Frac(b) * 0.1f, PixelGlitch * Frac(c) * 0.1f, 0f, 0f));
            m.EnableKeyword(PixelKeyword);
        }
        else
        {
            m.DisableKeyword(PixelKeyword);
        }
    }

    private static float Frac(float v) => v - MathF.Floor(v);
}
