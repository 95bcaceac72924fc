using System.Text.Json;

namespace Engine.Animation;

/// <summary>
/// Reads curves from data. A curve is an array of keys, or an object with a "keys" array. A key is
/// [time, value] or [time, value, inTangent, outTangent], or an object with "time", "value", "inTangent",
/// "outTangent"; omitted tangents are 0 (flat). A tangent written as the string "inf" holds the value (a step).
/// </summary>
public static class AnimationCurveReader
{
    /// <summary>The curve in <paramref name="e"/>; throws <see cref="FormatException"/> on a malformed one.</summary>
    public static AnimationCurve Read(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("keys", out var k)) e = k;
        if (e.ValueKind != JsonValueKind.Array) throw new FormatException("a curve is an array of keys");
        var keys = new List<Keyframe>();
        foreach (var key in e.EnumerateArray()) keys.Add(ReadKey(key));
        return new AnimationCurve(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(keys));
    }

    private static Keyframe ReadKey(JsonElement key)
    {
        if (key.ValueKind == JsonValueKind.Array)
        {
            int n = key.GetArrayLength();
            if (n < 2) throw new FormatException("a key needs a time and a value");
            return new Keyframe(Finite(key[0]), Finite(key[1]), n > 2 ? Tangent(key[2]) : 0f, n > 3 ? Tangent(key[3]) : 0f);
        }
        if (key.ValueKind != JsonValueKind.Object) throw new FormatException("a key is an array or an object");
        return new Keyframe(
            Finite(key.GetProperty("time")),
            Finite(key.GetProperty("value")),
            key.TryGetProperty("inTangent", out var i) ? Tangent(i) : 0f,
            key.TryGetProperty("outTangent", out var o) ? Tangent(o) : 0f);
    }

    // A key's time and value have no default to fall back on: a non-finite one makes the curve unreadable.
    private static float Finite(JsonElement e)
        => e.TryGetSingle(out float v) && float.IsFinite(v) ? v : throw new FormatException($"{e.GetRawText()} is not a finite number");

    private static float Tangent(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
            return e.GetString() is "inf" or "Infinity" ? float.PositiveInfinity : throw new FormatException($"bad tangent '{e.GetString()}'");
        return e.GetSingle();
    }
}
