using System.Globalization;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Numbers of the script language: 32-bit floats in the invariant culture, blanks, sign and exponent accepted.
/// One too large for a float (1e309), NaN or an infinity is no number: a wait or a move by it would never end.
/// </summary>
public static class ScriptNumber
{
    public static bool TryParse(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        value = 0f;
        return false;
    }

    /// <summary>The number, or 0 when the text is none.</summary>
    public static float OrZero(string? text) => TryParse(text, out float v) ? v : 0f;

    internal static bool IsNumberChar(char c) => c is (>= '0' and <= '9') or '.';
}
