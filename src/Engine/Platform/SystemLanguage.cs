using System.Globalization;

namespace Engine.Platform;

/// <summary>The languages the game tells apart in the operating system's setting.</summary>
public enum SystemLanguage
{
    Other,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
}

/// <summary>Reads the system language from a UI culture.</summary>
public static class SystemLanguages
{
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        for (var c = culture; c != CultureInfo.InvariantCulture && !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "ja": return SystemLanguage.Japanese;
                case "zh-Hans" or "zh-CN" or "zh-SG": return SystemLanguage.ChineseSimplified;
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO": return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Other;
    }
}
