using System.Globalization;

namespace Game.Core;

/// <summary>
/// The local date and time each save writes: abbreviated month, two-digit day, date separator, year, ",",
/// 12-hour clock with seconds and no AM/PM marker, with the current culture's names and separators on the
/// Gregorian calendar (a culture whose own calendar cannot show year 1, or counts years otherwise, would
/// make texts that cannot be written or compared).
/// </summary>
public static class TimeText
{
    /// <summary>The custom format; "/" and ":" stand for the culture's own separators.</summary>
    public const string Format = "MMM dd/yyyy,hh:mm:ss";

    /// <summary>The current culture, on the Gregorian calendar.</summary>
    public static CultureInfo Culture
    {
        get
        {
            var current = CultureInfo.CurrentCulture;
            if (current.DateTimeFormat.Calendar is GregorianCalendar) return current;
            var culture = (CultureInfo)current.Clone();
            if (Array.Find(culture.OptionalCalendars, c => c is GregorianCalendar) is { } gregorian)
            {
                culture.DateTimeFormat.Calendar = gregorian;
                return culture;
            }
            // No Gregorian form known for the culture: the invariant names with the culture's separators.
            var format = (DateTimeFormatInfo)CultureInfo.InvariantCulture.DateTimeFormat.Clone();
            format.DateSeparator = current.DateTimeFormat.DateSeparator;
            format.TimeSeparator = current.DateTimeFormat.TimeSeparator;
            culture.DateTimeFormat = format;
            return culture;
        }
    }

    /// <summary>The time text of <paramref name="time"/>.</summary>
    public static string Of(DateTime time) => time.ToString(Format, Culture);

    /// <summary>The time text of the earliest date (midnight, 1 January of year 1).</summary>
    public static string Minimum => Of(DateTime.MinValue);

    /// <summary>The time text of the local time now.</summary>
    public static string Now => Of(DateTime.Now);

    /// <summary>A time text read back with exactly the written form; one that is absent or does not parse is the earliest date.</summary>
    public static DateTime Parse(string? text)
        => DateTime.TryParseExact(text, Format, Culture, DateTimeStyles.None, out var time) ? time : DateTime.MinValue;
}
