using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>The input test level's controls panel, played with keys: a direction selects, X presses with a visible press.</summary>
public sealed class ControlsPanelTests
{
    [Fact]
    public void Keys_select_the_first_candidate_once_pushed_and_x_shows_a_press_on_it()
    {
        var devices = new TestSupport.ScriptedInput();
        using var content = new ContentHost(Game.GameTypes.Register, devices: devices);
        var host = content.Host;
        Assert.True(host.Scenes.LoadScene("InputTest"));
        host.StepFrames(30, 1f / 60f);
        devices.Key(Key.Q, true);
        host.StepFrames(2, 1f / 60f);
        devices.Key(Key.Q, false);
        host.StepFrames(2, 1f / 60f);
        Assert.Equal(输入类型.键鼠, InputManager.Instance!.目前输入类型);
        // Moving the mouse drops the selection the type "none" (read as a pad) made at the start.
        devices.Next.MousePosition = new System.Numerics.Vector2(300f, 300f);
        host.StepFrames(2, 1f / 60f);
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);
        devices.Key(Key.DownArrow, true);
        host.StepFrames(2, 1f / 60f);
        devices.Key(Key.DownArrow, false);
        host.StepFrames(2, 1f / 60f);
        Assert.Equal("Release", EventSystem.Current.CurrentSelectedGameObject?.Name);

        var release = EventSystem.Current.CurrentSelectedGameObject!.GetComponent<SwitchUIEventButton>()!;
        devices.Key(Key.R, true);
        host.StepFrames(2, 1f / 60f);
        devices.Key(Key.R, false);
        host.StepFrames(3, 1f / 60f);
        Assert.Equal(SelectionState.Pressed, release.CurrentSelectionState);
        host.StepFrames(20, 1f / 60f);
        Assert.NotEqual(SelectionState.Pressed, release.CurrentSelectionState);
    }
}
