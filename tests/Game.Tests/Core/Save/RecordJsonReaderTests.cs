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
        var d = RecordFixture.Populate();
        var before = RecordJsonWriter.ToUtf8(d);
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
