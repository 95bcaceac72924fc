using System.Globalization;

namespace OrvenaiLevelScriptSpace;

/// <summary>Numbers of the script language: 32-bit floats in the invariant culture, blanks, sign and exponent accepted.</summary>
public static class ScriptNumber
{
    public static bool TryParse(string? text, out float value) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>The number, or 0 when the text is none.</summary>
    public static float OrZero(string? text) => TryParse(text, out float v) ? v : 0f;

    internal static bool IsNumberChar(char c) => c is (>= '0' and <= '9') or '.';
}
