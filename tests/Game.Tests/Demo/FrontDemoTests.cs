using Engine.Core;
using Game.Demo;
using TestSupport;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Demo;

/// <summary>The script demo's asking sign as shipped: it asks through the in-game alert and Yes shows its answer once.</summary>
public sealed class FrontDemoTests : IDisposable
{
    private readonly Support.ContentHost _content = new(Game.GameTypes.Register, devices: new ScriptedInput());

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_sign_asks_once_while_its_alert_shows_and_Yes_shows_the_yes_answer()
    {
        Assert.True(_content.Host.Scenes.LoadScene("ScriptDemo"));
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        var sign = GameObject.Find("AskSign")!.GetComponent<DemoTrigger>()!;
        var gui = GUIManager.Instance!;
        sign.Use();
        Assert.True(gui.InGameAlertActive());
        Assert.Equal("Rest here for a while?", gui.inGameAlertText!.Text);
        _content.Host.StepSeconds(0.5f);
        // The confirm that answers reaches the sign in the same frame: it must not ask again.
        gui.inGameAlertYes!.OnSubmit(new Engine.UI.BaseEventData(null));
        sign.Use();
        _content.Host.StepSeconds(0.5f);
        Assert.False(gui.InGameAlertActive());
        var answers = GameObject.Find("FrontDemoCanvas")!.Transform;
        Assert.Equal((true, false), (answers.Find("Yes")!.GameObject.ActiveSelf, answers.Find("No")!.GameObject.ActiveSelf));
    }
}
