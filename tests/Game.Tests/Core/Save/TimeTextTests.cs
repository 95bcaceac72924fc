using System.Globalization;
using Game.Core;

namespace Game.Tests.Core;

public sealed class TimeTextTests
{
    private static string Under(string culture, Func<string> f)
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
}
