/*
 * Checks that values are written by dotted path into a registered object, converted to the type of
 * the field they reach.
 */
using Engine.StateGraphs;
using TestSupport;

namespace Engine.Tests.StateGraphs;

public class PropertyRootsTests
{
    public enum Mood { Calm, Angry }

    public sealed class Inner
    {
        public int count;
        public Mood mood;
        public List<int> list = [];
    }

    public sealed class Settings
    {
        public float volume = 1f;
        public string title = "";
        public Inner inner = new();
    }

    /// <summary>
    /// Refused cases cover a fraction for a whole number, an unknown enum name or number, a field
    /// of list or class type, a missing field, a path that goes on below a float, and an empty
    /// path.
    /// </summary>
    [Theory]
    [InlineData("volume", "0.25", true)]
    [InlineData("volume", 2, true)]
    [InlineData("title", "阿绣", true)]
    [InlineData("inner.count", "7", true)]
    [InlineData("inner.count", 7.5f, false)]
    [InlineData("inner.mood", "Angry", true)]
    [InlineData("inner.mood", 1, true)]
    [InlineData("inner.mood", "Sad", false)]
    [InlineData("inner.mood", 5, false)]
    [InlineData("inner.list", "1", false)]
    [InlineData("inner", "x", false)]
    [InlineData("inner.nothing", "1", false)]
    [InlineData("volume.x", "1", false)]
    [InlineData("", "1", false)]
    public void A_data_asset_root_writes_declared_fields_converted_to_their_type(string path, object value, bool written)
    {
        using var t = new TestHost();
        var asset = new Settings();
        var roots = PropertyRoots.Of(t.Host);
        roots.RegisterAsset("Settings", asset);
        Assert.Equal(written, roots.TrySet("Settings", path, value));
        if (written)
        {
            Assert.True(roots.TryGet("Settings", path, out var back));
            // The value read back has the field's own type, so the input is converted the same way
            // before comparing: "0.25" becomes the float 0.25, and 1 becomes Mood.Angry.
            Assert.Equal(PropertyRoots.Convert(value, back!.GetType()), back);
        }
        else
        {
            // A refused write must leave the fields at their starting values and log one line that
            // names the root.
            Assert.Equal((1f, "", 0, Mood.Calm), (asset.volume, asset.title, asset.inner.count, asset.inner.mood));
            Assert.Single(t.Logs, m => m.Text.Contains("Settings."));
        }
    }
}
