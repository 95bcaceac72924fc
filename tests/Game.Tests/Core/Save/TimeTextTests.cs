/*
 * Checks the text form of save times, which uses a twelve-hour clock with no morning or afternoon
 * mark. Each call runs through Under, because separators and month names follow the current
 * culture while the calendar must stay Gregorian.
 */
using System.Globalization;
using Game.Core;

namespace Game.Tests.Core;

public sealed class TimeTextTests
{
    /// <summary>
    /// Restores the previous culture even when f throws, so a failure does not leak into later
    /// tests.
    /// </summary>
    private static T Under<T>(string culture, Func<T> f)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { return f(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData("en-US", "Mar 05/2025,01:30:07")]
    [InlineData("", "Mar 05/2025,01:30:07")]
    [InlineData("de-DE", "März 05.2025,01:30:07")]
    public void Half_past_one_and_half_past_thirteen_give_the_same_text(string culture, string expected)
    {
        Assert.Equal(expected, Under(culture, () => TimeText.Of(new DateTime(2025, 3, 5, 13, 30, 7))));
        Assert.Equal(expected, Under(culture, () => TimeText.Of(new DateTime(2025, 3, 5, 1, 30, 7))));
    }

    [Fact]
    public void The_minimum_is_midnight_of_year_one_on_the_twelve_hour_clock()
    {
        Assert.Equal("Jan 01/0001,12:00:00", Under("en-US", () => TimeText.Minimum));
        Assert.Equal("Jan 01/0001,12:00:00", Under("en-US", () => new GameData().lastLiuPlayTime));
    }

    /// <summary>
    /// Several of these cultures default to another calendar, where 2025 would print as a different
    /// year and year one can lie outside the supported range.
    /// </summary>
    [Theory]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("ps-AF")]
    [InlineData("ckb-IR")]
    [InlineData("th-TH")]
    [InlineData("he-IL")]
    [InlineData("ja-JP")]
    [InlineData("de-DE")]
    public void Under_any_culture_the_text_keeps_its_separators_on_the_gregorian_calendar_and_reads_back(string culture)
    {
        var format = CultureInfo.GetCultureInfo(culture).DateTimeFormat;
        var time = new DateTime(2025, 3, 5, 1, 30, 7);

        var minimum = Under(culture, () => TimeText.Minimum);
        // Twelve hours later is 13:30:07, yet the text reads 01:30:07, so Parse gives back the
        // morning time. Only the end is compared, as month names vary.
        var text = Under(culture, () => TimeText.Of(time.AddHours(12)));

        Assert.EndsWith($"01{format.DateSeparator}0001,12{format.TimeSeparator}00{format.TimeSeparator}00", minimum);
        Assert.EndsWith($"05{format.DateSeparator}2025,01{format.TimeSeparator}30{format.TimeSeparator}07", text);
        Assert.Equal(time, Under(culture, () => TimeText.Parse(text)));
        Assert.Equal(DateTime.MinValue, Under(culture, () => TimeText.Parse(minimum)));
        Assert.Equal(minimum, Under(culture, () => new GameData().lastBasePlayTime)); // a new record can be made
    }
}
