/*
 * Makes saving impossible by handing the host a path that is an ordinary file, then plays the
 * start of a level on it. The failed save must raise the alert above the fader, and closing the
 * alert must let the level reach normal play.
 */
using Engine.UI;
using Game.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>A data folder that cannot be written: the level still starts, says so above the fade, and plays on.</summary>
public sealed class UnwritableDataTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    [Fact]
    public void A_level_start_save_that_cannot_be_written_shows_the_alert_above_the_fade_and_play_goes_on()
    {
        Directory.CreateDirectory(_root);
        var file = Path.Combine(_root, "data");
        File.WriteAllText(file, "a file where the data folder should be");
        // Declared with using, so the host is released when the test method ends, before Dispose
        // deletes the folder.
        using var c = new ContentHost(Game.GameTypes.Register, file);
        Assert.True(c.Host.Scenes.LoadScene("8-交界"));
        c.Host.StepSeconds(2f);

        var gui = GUIManager.Instance!;
        Assert.True(gui.InMenuAlertActive());
        Assert.StartsWith(DialogueBridge.GetText("CannotSave") + "\n", gui.alertText!.Text, StringComparison.Ordinal);
        // Later siblings are drawn over earlier ones, so the higher index keeps the alert readable
        // while the screen is still black.
        Assert.True(gui.alertPanel!.Transform.GetSiblingIndex() > gui.Fader!.Transform.GetSiblingIndex());

        gui.alertPanel.GetComponentsInChildren<Button>()[0].OnClick.Invoke();
        c.Host.StepSeconds(3f);
        Assert.False(gui.InMenuAlertActive());
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        Assert.Equal(0f, gui.Fader.Color.A);
        // The failed save must not have replaced or altered the file in its way.
        Assert.Equal("a file where the data folder should be", File.ReadAllText(file));
    }
}
