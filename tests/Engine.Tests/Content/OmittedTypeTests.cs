/*
 * Loads a scene whose object names two component types that yield no component: ConsoleOutput,
 * left out through the registration callback, and Nonsense, which nothing here registers. The
 * object must still be built, with one log line about Nonsense and none about ConsoleOutput.
 */
using TestSupport;

namespace Engine.Tests.Content;

public class OmittedTypeTests
{
    [Fact]
    public void A_type_left_out_of_the_build_yields_nothing_quietly_while_an_unknown_one_warns()
    {
        using var t = new TestHost(
            dir =>
            {
                TestHost.WriteFile(dir, "BuildScenes.json", """{"scenes":[{"name":"S","path":"Scenes/S"}]}""");
                TestHost.WriteFile(dir, "Scenes/S.scene.json",
                    """{"objects":[{"name":"dev","components":[{"type":"ConsoleOutput"},{"type":"Nonsense"}]}]}""");
            },
            r => r.Omit("ConsoleOutput"));
        Assert.True(t.Host.Scenes.LoadScene("S"));
        t.Step();
        var dev = Engine.Core.GameObject.Find("dev");
        Assert.NotNull(dev);
        Assert.Single(t.Logs, l => l.Text.Contains("Nonsense"));
        Assert.DoesNotContain(t.Logs, l => l.Text.Contains("ConsoleOutput"));
    }
}
