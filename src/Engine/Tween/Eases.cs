using System.Globalization;

namespace Engine.Tween;

/// <summary>The ease functions: progress in [0, 1] to eased progress (back and elastic overshoot past 0 and 1).</summary>
public static class Eases
{
    /// <summary>The overshoot of the back eases when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The ease used wherever none was chosen (<see cref="Ease.Unset"/>).</summary>
    public const Ease Default = Ease.OutQuad;

    private const float HalfPi = MathF.PI / 2f;
    private static readonly string[] Names = Enum.GetNames<Ease>();
    private static readonly Dictionary<string, Ease> ByName = BuildNames();

    /// <summary><see cref="Ease.Unset"/> as the default ease; any other value as it is.</summary>
    public static Ease Resolve(Ease ease) => ease == Ease.Unset ? Default : ease;

    /// <summary>
    /// Reads an ease from data: an exact, case-sensitive name ("OutQuad") or its number ("6").
    /// False for anything else, with <paramref name="ease"/> set to <see cref="Ease.Unset"/>.
    /// </summary>
    public static bool TryParse(string? text, out Ease ease)
    {
        ease = Ease.Unset;
        if (string.IsNullOrEmpty(text)) return false;
        if (ByName.TryGetValue(text, out ease)) return true;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < Names.Length)
        {
            ease = (Ease)n;
            return true;
        }
        ease = Ease.Unset;
        return false;
    }

    /// <summary>
    /// Eased progress at <paramref name="t"/> in [0, 1]. <paramref name="overshoot"/> is how far the back eases
    /// pull past the ends, and for the flash eases the number of flashes (an even count ends at the start value).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        switch (ease)
        {
            case Ease.Unset: return Evaluate(Default, t, overshoot);
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t))) / 2f
                    : (MathF.Sqrt(MathF.Max(0f, 1f - (-2f * t + 2f) * (-2f * t + 2f))) + 1f) / 2f;
            case Ease.InElastic:
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.OutElastic:
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.InOutElastic:
                if (t <= 0f || t >= 1f) return t <= 0f ? 0f : 1f;
                const float c5 = 2f * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c5)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c5) / 2f + 1f;
            case Ease.InBack: return (overshoot + 1f) * t * t * t - overshoot * t * t;
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
            }
            case Ease.InOutBack:
            {
                float s = overshoot * 1.525f;
                float u = 2f * t;
                return t < 0.5f
                    ? u * u * ((s + 1f) * u - s) / 2f
                    : ((u - 2f) * (u - 2f) * ((s + 1f) * (u - 2f) + s) + 2f) / 2f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash: return Flashes(t, overshoot);
            case Ease.InFlash: return Flashes(In(t, 2), overshoot);
            case Ease.OutFlash: return Flashes(Out(t, 2), overshoot);
            case Ease.InOutFlash: return Flashes(InOut(t, 2), overshoot);
            default: return Out(t, 2);
        }
    }

    private static float Pow(float v, int p)
    {
        float r = v;
        for (int i = 1; i < p; i++) r *= v;
        return r;
    }

    private static float In(float t, int p) => Pow(t, p);

    private static float Out(float t, int p) => 1f - Pow(1f - t, p);

    private static float InOut(float t, int p) => t < 0.5f ? Pow(2f, p - 1) * Pow(t, p) : 1f - Pow(-2f * t + 2f, p) / 2f;

    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    // A triangle wave of n half-swings between start and end: each flash is one swing, so an odd count ends on
    // the end value and an even count back on the start value.
    private static float Flashes(float t, float count)
    {
        int n = Math.Max(1, (int)MathF.Round(count));
        float s = Engine.Maths.MathX.Clamp01(t) * n;
        int i = (int)s;
        if (i >= n) return (n & 1) == 1 ? 1f : 0f;
        float frac = s - i;
        return (i & 1) == 0 ? frac : 1f - frac;
    }

    private static Dictionary<string, Ease> BuildNames()
    {
        var d = new Dictionary<string, Ease>(StringComparer.Ordinal);
        for (int i = 0; i < Names.Length; i++) d[Names[i]] = (Ease)i;
        return d;
    }
}
