using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

public sealed class DemoLevelTests
{
    [Theory]
    [InlineData("ShrineDemo")]
    [InlineData("SceneDemo")]
    public void A_demo_level_loads_into_play_with_every_name_in_its_data_known(string scene)
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        Assert.True(c.Host.Scenes.LoadScene(scene));
        c.Host.StepSeconds(3f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        // No audio device is the only complaint a headless host may have.
        Assert.Empty(c.Logs.FindAll(m => m.Level is not Engine.Diagnostics.LogLevel.Log && !m.Text.Contains("audio", StringComparison.OrdinalIgnoreCase)));
    }
}
