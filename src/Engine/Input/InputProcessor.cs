using System.Globalization;
using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Value processors parsed from text such as "AxisDeadzone(min=0.8,max=0.9),StickDeadzone": applied in
/// order to a binding's value, or to every binding of an action. Unknown names are logged once and skipped.
/// </summary>
internal readonly struct InputProcessor
{
    private readonly bool _stick;
    private readonly float _min, _max;

    private InputProcessor(bool stick, float min, float max)
    {
        _stick = stick;
        _min = min;
        _max = max;
    }

    /// <summary>0 below min, sign(v) above max, else sign(v)·(|v| − min)/(max − min).</summary>
    public static float AxisDeadzone(float v, float min, float max)
    {
        float a = MathF.Abs(v);
        if (a < min) return 0f;
        if (a > max) return MathF.Sign(v);
        return MathF.Sign(v) * (a - min) / (max - min);
    }

    /// <summary>The axis dead zone on a vector's length, direction kept.</summary>
    public static Vector2 StickDeadzone(Vector2 v, float min, float max)
    {
        float length = v.Length();
        if (length < min) return Vector2.Zero;
        return v / length * AxisDeadzone(length, min, max);
    }

    public Vector2 Apply(Vector2 v, bool scalar)
    {
        // On one number both dead zones are the same thing.
        if (scalar) return new Vector2(AxisDeadzone(v.X, _min, _max), 0f);
        return _stick ? StickDeadzone(v, _min, _max) : new Vector2(AxisDeadzone(v.X, _min, _max), AxisDeadzone(v.Y, _min, _max));
    }

    public static Vector2 ApplyAll(InputProcessor[] list, Vector2 v, bool scalar)
    {
        for (int i = 0; i < list.Length; i++) v = list[i].Apply(v, scalar);
        return v;
    }

    /// <summary>Parses a processor list; never throws.</summary>
    public static InputProcessor[] Parse(string? text, InputSystem? log)
    {
        if (string.IsNullOrWhiteSpace(text)) return [];
        var result = new List<InputProcessor>();
        foreach (var item in SplitTopLevel(text))
        {
            int open = item.IndexOf('(');
            var name = (open < 0 ? item : item[..open]).Trim();
            float min = InputDefaults.DeadzoneMin, max = InputDefaults.DeadzoneMax;
            if (open >= 0) ReadParameters(item[(open + 1)..].TrimEnd(')', ' '), ref min, ref max);
            if (name.Equals("AxisDeadzone", StringComparison.OrdinalIgnoreCase)) result.Add(new InputProcessor(false, min, max));
            else if (name.Equals("StickDeadzone", StringComparison.OrdinalIgnoreCase)) result.Add(new InputProcessor(true, min, max));
            else log?.WarnOnce("processor:" + name, $"Unknown input processor '{name}'; it is skipped.");
        }
        return result.ToArray();
    }

    private static void ReadParameters(string text, ref float min, ref float max)
    {
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = pair.IndexOf('=');
            if (eq < 0 || !float.TryParse(pair[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value)) continue;
            var key = pair[..eq].Trim();
            if (key.Equals("min", StringComparison.OrdinalIgnoreCase)) min = value;
            else if (key.Equals("max", StringComparison.OrdinalIgnoreCase)) max = value;
        }
    }

    /// <summary>Splits "A(x=1,y=2),B" at the commas outside brackets.</summary>
    internal static List<string> SplitTopLevel(string text)
    {
        var parts = new List<string>();
        int depth = 0, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            char c = i < text.Length ? text[i] : ',';
            if (c == '(') depth++;
            else if (c == ')') depth--;
            else if (c == ',' && depth <= 0)
            {
                var part = text[start..i].Trim();
                if (part.Length > 0) parts.Add(part);
                start = i + 1;
            }
        }
        return parts;
    }
}
