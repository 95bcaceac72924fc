using System.Numerics;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The demo ending in "13-当前0-调查阿绣": the story finished, the collection mode announced and a save with the hub.</summary>
public sealed class EndingTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
    private ContentHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    [Fact]
    public void Walking_into_the_ending_finishes_the_story_and_saves_with_the_hub()
    {
        _host = new ContentHost(Game.GameTypes.Register, _data);
        Assert.True(_host.Host.Scenes.LoadScene("13-当前0-调查阿绣"));
        _host.Host.StepSeconds(4f);
        var hero = GameManager.Instance.Player!;
        hero.Transform.Position = new Vector3(-9.4f, 0.8f, 0f);
        _host.Host.StepSeconds(0.5f);

        Assert.True(SaveManager.saveData.fin);
        Assert.True(GUIManager.Instance!.InMenuAlertActive()); // "Collection mode is now unlocked."
        Assert.Equal(ScreenChoices.HubScene, SaveManager.GetSceneName());
        Assert.False(SaveManager.saveData.clearAlert);
    }
}
