/*
 * Checks how RecordJsonReader.Apply lays JSON over an existing GameData. Malformed text must throw
 * and leave the record untouched, while repeated names, escapes and unknown members are read by
 * JSON's rules. The spent-chips tests go on through SaveDataShaping.Shape, because the list a game
 * sees is the outcome of both steps.
 */
using System.Text;
using System.Text.Json;
using Game.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

public sealed class RecordJsonReaderTests
{
    [Theory]
    [InlineData("""{"fin":false""")]
    [InlineData("""{"fin":false,}""")]
    [InlineData("""{"fin":false} {"fin":true}""")]
    [InlineData("""{"fin":false} x""")]
    [InlineData("""{"fin":false,"motionData":{"moveHist":[{"x":1,"y":2""")]
    [InlineData("""{"fin":false /* note */}""")]
    [InlineData("")]
    public void Malformed_text_throws_and_changes_nothing(string json)
    {
        // Starts from a filled record, so a value applied before the error was met, such as the
        // leading fin, can show up in the comparison.
        var d = RecordFixture.Populate();
        var before = RecordJsonWriter.ToUtf8(d);
        // ThrowsAny also accepts subclasses, which the JSON library throws for syntax errors.
        Assert.ThrowsAny<JsonException>(() => RecordJsonReader.Apply(Encoding.UTF8.GetBytes(json), d));
        Assert.Equal(before, RecordJsonWriter.ToUtf8(d));
    }

    [Fact]
    public void Escaped_and_repeated_names_and_unknown_axes_read_as_json_says()
    {
        var d = new GameData();
        const string json = """{"f\u0069n":true,"basePlayScene":"A","basePlayScene":"B","motionData":{"moveHist":[{"z":3,"w":[9],"x":1}]}}""";
        RecordJsonReader.Apply(Encoding.UTF8.GetBytes(json), d);
        Assert.True(d.fin);
        Assert.Equal("B", d.basePlayScene); // the last of repeated members wins
        Assert.Equal([new System.Numerics.Vector3(1, 0, 3)], d.motionData.moveHist);
    }
}

/// <summary>
/// A null expectation stands for the new game's list, 1 to 5.
/// </summary>
public sealed class SpentChipsReadTests
{
    // The gamble's spent chips: a list missing from an old save keeps the new game's list; a damaged one throws as
    // any malformed record does (the save is then reported corrupt) and leaves the record's list as it was.
    [Theory]
    [InlineData("""{"ghostMarketQuestTracker":{"usedChouMa":[2,4]}}""", new[] { 2, 4 })]
    [InlineData("""{"ghostMarketQuestTracker":{"yaoQuestStarted":true}}""", new[] { 1, 2, 3, 4, 5 })]
    [InlineData("""{"ghostMarketQuestTracker":{"usedChouMa":null}}""", null)]
    [InlineData("""{"ghostMarketQuestTracker":null}""", null)]
    [InlineData("""{"ghostMarketQuestTracker":{"usedChouMa":["x",3]}}""", null)]
    [InlineData("""{"ghostMarketQuestTracker":{"usedChouMa":7}}""", null)]
    public void Spent_chips_read_back_or_fall_back_to_a_new_game(string json, int[]? expected)
    {
        var d = new GameData();
        // The filter lets a read error pass only in rows that expect the new game's list; in the
        // other rows the exception escapes and fails the test.
        try
        {
            RecordJsonReader.Apply(Encoding.UTF8.GetBytes(json), d);
        }
        catch (Exception e) when (expected is null && e is JsonException or FormatException)
        {
        }
        // Runs whether or not the read threw, so one assertion covers both outcomes.
        SaveDataShaping.Shape(d);
        Assert.Equal(expected ?? [1, 2, 3, 4, 5], d.ghostMarketQuestTracker.usedChouMa);
    }
}
