/*
 * Checks the on-screen log console in two ways: tests that add consoles to a bare host and log to
 * them, and one that works the toggle in shipped scenes through scripted devices. The log text is
 * static and shared by all consoles, so the tests that compare it clear it after adding theirs.
 * Messages go in at the front, newest first, while each console's own output holds the last
 * message it received. Tests that look at drawn areas also need a backend set before they step.
 */
using DebugStuff;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.DevTools;

public sealed class ConsoleOutputTests : IDisposable
{
    private readonly GameHost _t = new();

    // The frame is collected (and the GUI pass run) only while some backend presents it.
    private sealed class Collecting : Engine.Rendering.IRenderBackend
    {
        public void Present(Engine.Rendering.RenderFrame frame) { }
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void An_error_then_a_plain_message_shows_the_plain_one_first_and_the_error_in_red_below()
    {
        _t.LoadScene(GameHost.LevelScene);
        var console = GameHost.Add<ConsoleOutput>();
        ConsoleOutput.myLog = "";
        Log.Error("broken");
        Log.Info("fine");
        // The newest line comes first. The error gets a colour tag and a prefix while the plain
        // message stays bare, and each ends in a newline.
        Assert.Equal("fine\n<color=red> Error: broken</color>\n", ConsoleOutput.myLog);
        Assert.Equal("fine", console.output);
    }

    [Fact]
    public void Past_5000_characters_the_text_is_cut_to_the_newest_4000()
    {
        _t.LoadScene(GameHost.LevelScene);
        GameHost.Add<ConsoleOutput>();
        ConsoleOutput.myLog = "";
        // Each message is 99 characters and a newline, so sixty would make 6000 if nothing were
        // cut.
        for (int i = 0; i < 60; i++) Log.Info(new string((char)('a' + i % 26), 99));
        Assert.True(ConsoleOutput.myLog.Length <= 5000);
        // Adds 2001 characters to a text that is already thousands long, which passes the limit
        // again and forces a cut to exactly 4000. The z's at the start show that the oldest end
        // was dropped.
        Log.Info(new string('z', 2000));
        Assert.Equal(4000, ConsoleOutput.myLog.Length);
        Assert.StartsWith("zzz", ConsoleOutput.myLog);
    }

    [Fact]
    public void A_disabled_console_keeps_its_text_and_misses_what_was_logged_meanwhile()
    {
        _t.LoadScene(GameHost.LevelScene);
        var console = GameHost.Add<ConsoleOutput>();
        ConsoleOutput.myLog = "";
        Log.Info("before");
        // A disabled console does not catch up later: "while off" is missing from the text even
        // after it is enabled again.
        console.Enabled = false;
        Log.Info("while off");
        console.Enabled = true;
        Log.Info("after");
        Assert.Equal("after\nbefore\n", ConsoleOutput.myLog);
    }

    [Fact]
    public void Two_consoles_show_each_message_once_in_one_box_and_the_second_carries_on_when_the_first_is_off()
    {
        _t.LoadScene(GameHost.LevelScene);
        _t.Host.Renderer = new Collecting();
        var first = GameHost.Add<ConsoleOutput>();
        var second = new GameObject("scene console").AddComponent<ConsoleOutput>();
        ConsoleOutput.myLog = "";
        Log.Info("once");
        Assert.Equal("once\n", ConsoleOutput.myLog);
        // Both consoles receive the message, though only one line goes into the shared text.
        Assert.Equal(("once", "once"), (first.output, second.output));
        _t.Step(2);
        Assert.Single(Engine.DevGui.ImmediateGui.Of(_t.Host).Areas);

        // The second console must now take over both the writing and the drawing, while the first
        // keeps its old output.
        first.Enabled = false;
        ConsoleOutput.myLog = ""; // the GUI pass may have logged its own set-up lines
        Log.Warning("still");
        Assert.Equal("still\n", ConsoleOutput.myLog);
        Assert.Equal("still", second.output);
        Assert.NotEqual("still", first.output);
        _t.Step(2);
        Assert.Single(Engine.DevGui.ImmediateGui.Of(_t.Host).Areas);
    }

    [Fact]
    public void The_console_draws_its_box_and_makes_its_background_once()
    {
        _t.LoadScene(GameHost.LevelScene);
        _t.Host.Renderer = new Collecting();
        GameHost.Add<ConsoleOutput>();
        Log.Info("shown");
        _t.Step(3);
        var gui = Engine.DevGui.ImmediateGui.Of(_t.Host);
        // One box per frame, at x 10 and y 600, 600 wide and 250 high.
        Assert.Equal([new Engine.Maths.Rect(10, 600, 600, 250)], gui.Areas);
        // The background is recognised by its size, 600 by 1. Distinct leaves one entry per
        // texture, and finding the same one three frames later shows it was not made anew.
        var background = _t.Host.Rendering.Frame.Quads.ToArray().Select(q => q.Texture).Where(tex => tex is { Width: 600, Height: 1 }).Distinct().ToArray();
        _t.Step(3);
        var again = _t.Host.Rendering.Frame.Quads.ToArray().Select(q => q.Texture).Where(tex => tex is { Width: 600, Height: 1 }).Distinct().ToArray();
        Assert.Single(background);
        Assert.Same(background[0], again.Single());
    }

    [Fact]
    public void The_toggle_key_select_with_start_or_three_fingers_show_and_hide_the_console_over_any_scene()
    {
        var devices = new TestSupport.ScriptedInput();
        using var content = new ContentHost(Game.GameTypes.Register, devices: devices);
        var host = content.Host;
        Assert.True(host.Scenes.LoadScene("PlayerTest"));
        host.StepFrames(2);
        var toggle = GameObject.Find("DevConsole")!.GetComponent<ConsoleToggle>()!;
        Assert.False(toggle.Showing);
        devices.Key(ConsoleToggle.ToggleKey, true);
        host.StepFrames(1);
        // Released for a frame, so the press is finished before the next input.
        devices.Key(ConsoleToggle.ToggleKey, false);
        host.StepFrames(1);
        Assert.True(toggle.Showing);

        Assert.True(host.Scenes.LoadScene("InputTest"));
        host.StepFrames(2);
        // The toggle found in the first scene is still the live one after another scene has
        // loaded, and its state is kept.
        Assert.True(toggle.Showing);
        devices.Pad();
        devices.Button(Engine.Input.PadButton.Select, true);
        host.StepFrames(1);
        Assert.True(toggle.Showing); // Select alone does nothing
        // Start goes down while Select is still held; the pair toggles on this frame.
        devices.Button(Engine.Input.PadButton.Start, true);
        host.StepFrames(1);
        Assert.False(toggle.Showing);

        // Three fingers show it once per touch; lifting two of them does not toggle again.
        devices.Button(Engine.Input.PadButton.Select, false);
        devices.Button(Engine.Input.PadButton.Start, false);
        devices.Fingers((1, 100, 100), (2, 200, 100), (3, 300, 100));
        host.StepFrames(1);
        Assert.True(toggle.Showing);
        // One finger stays down, so this is still the same touch and going back to three must
        // change nothing.
        devices.Fingers((1, 100, 100));
        host.StepFrames(1);
        devices.Fingers((1, 100, 100), (2, 200, 100), (3, 300, 100));
        host.StepFrames(1);
        Assert.True(toggle.Showing);
        // Only lifting every finger ends the touch, after which three fingers toggle again and
        // hide the console.
        devices.Fingers();
        host.StepFrames(1);
        devices.Fingers((1, 100, 100), (2, 200, 100), (3, 300, 100));
        host.StepFrames(1);
        Assert.False(toggle.Showing);
        Assert.Equal("", content.Complaints());
    }
}
