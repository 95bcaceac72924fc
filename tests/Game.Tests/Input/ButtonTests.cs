/*
 * Checks how InputManager turns devices and scripted presses into the game's buttons, using an
 * InputWorld whose devices are set by hand and read when a frame is stepped. The confirm/cancel
 * swap is followed through to the bindings of the UI input module, virtual buttons go through the
 * static script calls, and release waits are told apart by the amount they add to a counter.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>The confirm/cancel swap (also on the UI input module), virtual buttons and the release waits.</summary>
public sealed class ButtonTests : IDisposable
{
    private readonly InputWorld _w = new();

    [Fact]
    public void The_swap_moves_pad_confirm_to_south_next_frame_and_keeps_keys_and_mouse()
    {
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        var module = events.AddComponent<UIInputModule>();
        _w.Step();
        _w.Devices.Pad();
        var seen = new List<输入类型>();
        _w.Input.输入类型有变化 += seen.Add;

        _w.Input.SetControllerInvertSumbitCancel(true);
        // The call switches both actions off at once; the new bindings are looked for only after a
        // step. Testing a button before that step would find neither action listening.
        Assert.False(_w.Input.SubmitAction.Enabled || _w.Input.CancelAction.Enabled);
        Assert.Equal([输入类型.None], seen);
        _w.Step();
        Assert.Equal("<Gamepad>/buttonSouth", module.Submit!.Bindings[0].EffectivePath);
        Assert.Equal("<Gamepad>/buttonEast", module.Cancel!.Bindings[0].EffectivePath);

        Assert.True(Pressed(() => _w.Devices.Button(PadButton.South, true), SwitchGamePadButton.A));
        Assert.True(Pressed(() => _w.Devices.Button(PadButton.East, true), SwitchGamePadButton.B));
        // Enter still confirms and the right mouse button still cancels, so the swap touches the
        // pad alone.
        Assert.True(Pressed(() => _w.Devices.Key(Key.Enter, true), SwitchGamePadButton.A));
        Assert.True(Pressed(() => _w.Devices.Next.MouseButtons[1] = true, SwitchGamePadButton.B));

        _w.Input.SetControllerInvertSumbitCancel(false);
        _w.Step();
        Assert.Equal("<Gamepad>/buttonEast", module.Submit.Bindings[0].EffectivePath);
        Assert.True(Pressed(() => _w.Devices.Button(PadButton.East, true), SwitchGamePadButton.A));
    }

    [Fact]
    public void A_virtual_button_is_down_for_its_frame_and_held_until_let_go()
    {
        InputManager.SetScriptButtonDown(SwitchGamePadButton.A);
        // In the frame of the press the button is both down and held. One step later only the held
        // state remains, until it is let go.
        Assert.True(InputManager.GetScriptButtonDown(SwitchGamePadButton.A) && InputManager.GetScriptButton(SwitchGamePadButton.A));
        _w.Step();
        Assert.False(InputManager.GetScriptButtonDown(SwitchGamePadButton.A));
        Assert.True(InputManager.GetScriptButton(SwitchGamePadButton.A));
        InputManager.SetScriptButtonUp(SwitchGamePadButton.A);
        Assert.True(InputManager.GetScriptButtonUp(SwitchGamePadButton.A));
        Assert.False(InputManager.GetScriptButton(SwitchGamePadButton.A));
        Assert.Same(InputManager.GetScriptButtonState(SwitchGamePadButton.Pad), InputManager.GetScriptButtonState(SwitchGamePadButton.RStickU));
    }

    [Fact]
    public void A_release_wait_runs_at_once_when_nothing_is_held_and_else_on_release_unless_cancelled()
    {
        int ran = 0;
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();
        // The token is already cancelled, yet the action runs: with nothing held there is no wait
        // left to cancel.
        _w.Input.WaitSumbitButtonRelease(() => ran++, cancelled.Token);
        Assert.Equal(1, ran);

        _w.Devices.Key(Key.Enter, true);
        _w.Step();
        using var live = new CancellationTokenSource();
        using var dropped = new CancellationTokenSource();
        // The amounts 1, 10 and 100 show in the sum which callbacks ran. The final 11 is the
        // immediate one plus the live one; 111 would mean that the cancelled wait ran as well.
        _w.Input.WaitSumbitButtonRelease(() => ran += 10, live.Token);
        _w.Input.WaitSumbitButtonRelease(() => ran += 100, dropped.Token);
        _w.Step(3);
        Assert.Equal(1, ran);
        dropped.Cancel();
        _w.Devices.Key(Key.Enter, false);
        _w.Step(2);
        Assert.Equal(11, ran);
    }

    /// <summary>
    /// Reads the button in the frame of the press, then clears pad, keys and mouse and steps again.
    /// Without that second step the next call would start with inputs still held and see no new
    /// press.
    /// </summary>
    private bool Pressed(Action press, SwitchGamePadButton button)
    {
        press();
        _w.Step();
        bool down = InputManager.GetButtonDown(button);
        Array.Clear(_w.Devices.Next.Pads[0].Buttons);
        Array.Clear(_w.Devices.Next.Keys);
        Array.Clear(_w.Devices.Next.MouseButtons);
        _w.Step();
        return down;
    }

    public void Dispose() => _w.Dispose();
}
