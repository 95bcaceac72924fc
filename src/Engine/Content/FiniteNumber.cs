using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>
/// Reads a number from content that must be finite. A value too large for a float (1e309), or no number at
/// all, reads as the fallback with one warning naming where it was, so a typing slip never freezes a system.
/// </summary>
public static class FiniteNumber
{
    public static float Read(JsonElement e, float fallback, string where)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float v) && float.IsFinite(v)) return v;
        Log.Warning($"{where}: {e.GetRawText()} is not a finite number; {fallback} is used.");
        return fallback;
    }
}
