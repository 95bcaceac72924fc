using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The title scene as shipped in content/.</summary>
public sealed class TitleScreenTests : IDisposable
{
    private readonly GuiHost _t = new();

    [Fact]
    public void Without_a_save_the_title_opens_on_the_base_buttons_and_new_game_loads_at_once()
    {
        var gui = _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);

        Assert.False(Title.LoadGameBtn!.GameObject.ActiveSelf);
        Assert.True(GameObject.Find("BaseGroup")!.ActiveSelf);
        GameObject.Find("BaseButtons")!.GetComponent<UIButtons>()!.NewGame();
        Assert.False(gui.InMenuAlertActive());
        _t.StepSeconds(1.1f);

        Assert.Equal("8-交界", LoadingSceneManager._sceneToLoad);
        Assert.False(_t.Save.isUsingSave);
        Assert.False(_t.Gm.isDLC);
        // The menu sounds belong to the sound bank, which does not hold them yet.
        var complaints = _t.Logs.FindAll(m => m.Level is not LogLevel.Log && !m.Text.Contains("sound bank"));
        Assert.True(complaints.Count == 0, string.Join("\n", complaints.ConvertAll(m => m.Text)));
    }

    [Fact]
    public void Over_a_base_save_new_game_asks_first_and_continue_restores_the_saved_scene()
    {
        SaveManager.saveData.basePlayScene = "8-交界";
        var gui = _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);
        var buttons = GameObject.Find("BaseButtons")!.GetComponent<UIButtons>()!;

        buttons.NewGame();
        Assert.True(gui.InMenuAlertActive());
        Assert.Equal("A new game will overwrite your saved game. Continue?", gui.alertText!.Text);
        _t.StepSeconds(0.5f);
        gui.alertNo!.OnSubmit(new BaseEventData(null));
        _t.StepSeconds(0.3f);
        Assert.Equal("", LoadingSceneManager._sceneToLoad);

        Assert.True(Title.LoadGameBtn!.GameObject.ActiveSelf);
        buttons.LoadSavedLevel();
        _t.StepSeconds(1.1f);
        Assert.Equal("8-交界", LoadingSceneManager._sceneToLoad);
        Assert.True(_t.Save.isUsingSave);
        Assert.Equal(GameManager.GameStateEnum.InTransit, _t.Gm.GameState);
    }

    private static StartScreen Title => GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;

    public void Dispose() => _t.Dispose();
}
