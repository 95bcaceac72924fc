using System.Globalization;

namespace Game.Core;

/// <summary>
/// The local date and time each save writes: abbreviated month, two-digit day, date separator, year, ",",
/// 12-hour clock with seconds and no AM/PM marker, all in the current culture.
/// </summary>
public static class TimeText
{
    /// <summary>The custom format; "/" and ":" stand for the culture's own separators.</summary>
    public const string Format = "MMM dd/yyyy,hh:mm:ss";

    /// <summary>The time text of <paramref name="time"/> in the current culture.</summary>
    public static string Of(DateTime time) => time.ToString(Format, CultureInfo.CurrentCulture);

    /// <summary>The time text of the earliest date (midnight, 1 January of year 1) in the current culture.</summary>
    public static string Minimum => Of(DateTime.MinValue);

    /// <summary>The time text of the local time now.</summary>
    public static string Now => Of(DateTime.Now);
}
