using System.Globalization;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Enumeration members named by scripts: a member name (letter case and surrounding blanks ignored) or a
/// decimal number that is the value of a defined member. Comma lists, which enum parsing would combine, are neither.
/// </summary>
public static class ScriptEnum<T> where T : struct, Enum
{
    private static readonly string[] Names = Enum.GetNames<T>();
    private static readonly T[] Values = Enum.GetValues<T>();

    public static bool TryMember(string? text, out T member)
    {
        member = default;
        if (text is null) return false;
        var name = text.AsSpan().Trim();
        for (int i = 0; i < Names.Length; i++)
        {
            if (!name.Equals(Names[i], StringComparison.OrdinalIgnoreCase)) continue;
            member = Values[i];
            return true;
        }
        if (!long.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)) return false;
        for (int i = 0; i < Values.Length; i++)
        {
            if (Convert.ToInt64(Values[i], CultureInfo.InvariantCulture) != number) continue;
            member = Values[i];
            return true;
        }
        return false;
    }
}
