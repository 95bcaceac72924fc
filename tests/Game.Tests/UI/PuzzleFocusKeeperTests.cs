/*
 * Checks when a puzzle panel selects its remembered element again after the selection is lost, by
 * input type and by whether a direction is held. The panel, its button, the event system and the
 * input manager are built by hand, and EnsureUISelectedWithTouch is called directly.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

public class PuzzleFocusKeeperTests
{
    [Theory]
    [InlineData(输入类型.Xbox手柄, false, true)] // a pad re-selects as soon as nothing is selected
    [InlineData(输入类型.键鼠, false, false)] // keyboard and mouse wait for the stick
    [InlineData(输入类型.键鼠, true, true)]
    public void The_remembered_element_comes_back_by_input_type(输入类型 type, bool stickPushed, bool reselected)
    {
        using var g = new GameHost();
        GameHost.Add<EventSystem>();
        var input = GameHost.Add<InputManager>();
        input.目前输入类型 = type;
        var go = new GameObject("panel");
        go.SetActive(false);
        var panel = go.AddComponent<PuzzleBase>();
        panel.FocusCanvasGroup = go.AddComponent<CanvasGroup>();
        var button = new GameObject("button");
        button.Transform.SetParent(go.Transform, false);
        button.AddComponent<Button>();
        go.SetActive(true);
        panel.focusCanvasPreviousSelected = button;
        // A held Down arrow plays the part of the pushed stick; it must be in place before the
        // frames below, which read the input.
        if (stickPushed) g.Host.Input.Source = new HoldKey(Engine.Input.Key.DownArrow);
        g.Step(2);
        EventSystem.Current!.SetSelectedGameObject(null);

        panel.EnsureUISelectedWithTouch();

        Assert.Equal(reselected, EventSystem.Current.CurrentSelectedGameObject == button);
    }

    private sealed class HoldKey(Engine.Input.Key key) : Engine.Input.IInputSource
    {
        /// <summary>
        /// Sets the key at each poll, so it stays held and is never released.
        /// </summary>
        public void Poll(Engine.Input.RawInputState state)
        {
            state.HasKeyboard = true;
            state.Keys[(int)key] = true;
        }
    }
}
