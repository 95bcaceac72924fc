/*
 * Checks what input actions report, both through their started, performed and canceled notices and
 * through per-frame queries. A test sets device state on the fixture, calls Step so that the input
 * phase reads it, and then looks at the result; a change made without a step has not yet been seen
 * by the actions. Actions passed through Record write their notices to the fixture's log as
 * phase:control:device, and the expected arrays compare that log in order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with one another.
/// </summary>
[Collection(Support.SteadyStateCollection.Name)]
public class ActionEventTests
{
    [Fact]
    public void Notices_come_in_order_with_the_causing_control_and_device()
    {
        using var f = new InputFixture();
        f.Devices.Pad(0, "DualSenseGamepad");
        var submit = f.Record(new InputAction("SubmitAction", InputActionType.Button, "<Gamepad>/buttonEast").AddBinding("<Keyboard>/enter"));
        submit.Enable();
        // This step reads the button as up, so the press that follows is a change from up to down.
        f.Step();

        f.Devices.Button(PadButton.East, true);
        // One step with the button down yields both started and performed; canceled comes with the
        // release.
        f.Step();
        f.Devices.Button(PadButton.East, false);
        f.Step();
        f.Devices.Key(Key.Enter, true);
        f.Step();
        f.Devices.Key(Key.Enter, false);
        f.Step();

        Assert.Equal(new[]
        {
            "started:buttonEast:DualSenseGamepad", "performed:buttonEast:DualSenseGamepad", "canceled:buttonEast:DualSenseGamepad",
            "started:enter:Keyboard", "performed:enter:Keyboard", "canceled:enter:Keyboard",
        }, f.Log);
    }

    [Fact]
    public void Value_action_follows_the_strongest_control_and_pass_through_reports_every_change()
    {
        using var f = new InputFixture();
        var pad = f.Devices.Pad();
        var value = f.Record(new InputAction("Move", InputActionType.Value, "<Gamepad>/leftStick/x").AddBinding("<Gamepad>/rightStick/x"));
        value.Enable();
        var pass = new InputAction("Any", InputActionType.PassThrough, "<Gamepad>/leftStick/x").AddBinding("<Gamepad>/rightStick/x");
        var passed = new List<string>();
        // Both bound controls are named x, so the parent's name is what tells the two sticks
        // apart.
        pass.Performed += c => passed.Add($"{c.Control!.Parent!.Name}={c.ReadValue<float>():0.##}");
        pass.Enable();

        // The raw stick value is rescaled before actions see it: 0.525 reads as 0.5 and -0.925 as
        // -1. That fits a linear range starting at 0.125, since (0.525 - 0.125) / 0.8 = 0.5.
        pad.LeftStick = new Vector2(0.525f, 0f);
        f.Step();
        // Strength is judged by magnitude, so -1 takes over from 0.5. The value action passes to
        // the other stick with a further performed and no canceled in between.
        pad.RightStick = new Vector2(-0.925f, 0f);
        f.Step();
        // Both sticks return in the same step: the value action cancels once, while the
        // pass-through action reports a zero for each stick.
        pad.LeftStick = pad.RightStick = Vector2.Zero;
        f.Step();

        Assert.Equal(new[] { "started:x:XInputGamepad", "performed:x:XInputGamepad", "performed:x:XInputGamepad", "canceled:x:XInputGamepad" }, f.Log);
        Assert.Equal(0f, value.ReadValue<float>());
        Assert.Equal(new[] { "leftStick=0.5", "rightStick=-1", "leftStick=0", "rightStick=0" }, passed);
        Assert.Equal(0f, pass.ReadValue<float>());
    }

    [Fact]
    public void Per_frame_queries_see_the_edge_only_on_its_frame()
    {
        using var f = new InputFixture();
        var action = new InputAction("Interact", InputActionType.Button, "<Keyboard>/space");
        action.Enable();
        f.Devices.Key(Key.Space, true);
        f.Step();
        Assert.True(action.WasPressedThisFrame() && action.WasPerformedThisFrame() && action.IsPressed());
        // The key is still held, so the press edge is gone after one step but IsPressed and the
        // value of 1 remain.
        f.Step();
        Assert.False(action.WasPressedThisFrame() || action.WasPerformedThisFrame());
        Assert.True(action.IsPressed());
        Assert.Equal(1f, action.ReadValue<float>());
        f.Devices.Key(Key.Space, false);
        f.Step();
        Assert.True(action.WasReleasedThisFrame());
        Assert.False(action.IsPressed());
        f.Step();
        Assert.False(action.WasReleasedThisFrame());
    }

    [Fact]
    public void Queries_in_update_see_the_frame_the_input_phase_just_read()
    {
        using var f = new InputFixture();
        var action = new InputAction("Interact", InputActionType.Button, "<Keyboard>/space");
        action.Enable();
        var probe = new GameObject("Probe").AddComponent<PressProbe>();
        probe.Action = action;
        f.Devices.Key(Key.Space, true);
        f.Step();
        // The probe records one entry per Update. True in the first shows that input is read
        // before Update within a frame; false in the second shows that the edge does not linger.
        f.Step();
        Assert.Equal(new[] { true, false }, probe.Seen);
    }

    [Theory]
    [InlineData(true, "performed:w:Keyboard")]
    [InlineData(false, "")]
    public void A_control_held_at_enable_reports_only_with_the_initial_state_check(bool check, string expected)
    {
        using var f = new InputFixture();
        f.Devices.Key(Key.W, true);
        // The key is already down before the action exists, so enabling it brings no change to
        // notice. With the initial state check the held key is reported once, not once for each of
        // the two steps below; without it nothing is reported.
        f.Step();
        var action = f.Record(new InputAction("LeftClickForUI", InputActionType.PassThrough, "<Keyboard>/w") { InitialStateCheck = check });
        action.Enable();
        f.Step(2);
        Assert.Equal(expected, string.Join(",", f.Log));
    }

    [Fact]
    public void Disabled_action_cancels_once_then_reads_nothing()
    {
        using var f = new InputFixture();
        var action = f.Record(new InputAction("Fast", InputActionType.Button, "<Keyboard>/f"));
        action.Enable();
        f.Devices.Key(Key.F, true);
        f.Step();
        // Disabling while the key is held ends the press with a canceled notice. The release and
        // new press that follow must leave no trace in the log.
        action.Disable();
        f.Devices.Key(Key.F, false);
        f.Step();
        f.Devices.Key(Key.F, true);
        f.Step();
        Assert.Equal(new[] { "started:f:Keyboard", "performed:f:Keyboard", "canceled:f:Keyboard" }, f.Log);
        Assert.False(action.IsPressed() || action.WasPressedThisFrame());
        Assert.Equal(0f, action.ReadValue<float>());
        Assert.Equal(InputActionPhase.Disabled, action.Phase);
    }

    [Fact]
    public void A_pad_that_comes_and_goes_binds_and_unbinds_live()
    {
        using var f = new InputFixture();
        var action = f.Record(new InputAction("Pluck", InputActionType.Button, "<Gamepad>/buttonWest"));
        action.Enable();
        f.Step();
        // The action was enabled with no pad present, so its binding has to be resolved again when
        // this one appears.
        var pad = f.Devices.Pad(1, "SwitchProControllerGamepad", id: 7);
        pad.Buttons[(int)PadButton.West] = true;
        f.Step();
        Assert.True(action.IsPressed());
        // Unplugging with the button held counts as a release, and the canceled notice still
        // carries the control and device names.
        pad.Connected = false;
        f.Step();
        Assert.False(action.IsPressed());
        Assert.Equal(new[] { "started:buttonWest:SwitchProControllerGamepad", "performed:buttonWest:SwitchProControllerGamepad", "canceled:buttonWest:SwitchProControllerGamepad" }, f.Log);
        Assert.Empty(f.Input.Gamepads);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var f = new InputFixture();
        f.Devices.Pad().LeftStick = new Vector2(0.6f, 0.2f);
        var asset = UIInputModule.CreateDefaultActions();
        asset.Enable();
        var move = new InputAction("Move", InputActionType.Value, "<Gamepad>/leftStick");
        move.AddCompositeBinding("2DVector").With("up", "<Keyboard>/w").With("down", "<Keyboard>/s");
        // An empty handler gives the notice path a subscriber, so raising notices is part of what
        // is measured.
        move.Performed += _ => { };
        move.Enable();
        f.Input.EnhancedTouch.Enable();
        f.Devices.Fingers((3, 10f, 10f));
        IFrameSystem system = f.Input;
        f.Step(3);
        // Polls and runs the input phase directly instead of through Step, which keeps the rest of
        // the frame out of the count.
        void Frames()
        {
            for (int i = 0; i < 200; i++)
            {
                // The key changes every eight rounds: up for 0 to 7, down for 8 to 15, and so on.
                // With the stick's slow drift this makes the rounds carry real changes, not idle
                // input.
                f.Devices.Key(Key.W, (i & 8) != 0);
                f.Devices.Next.Pads[0].LeftStick = new Vector2(0.6f, i * 0.001f);
                f.Test.Host.Input.Poll();
                system.Run(FramePhase.Input);
                _ = move.ReadValue<Vector2>() + asset.FindActionMap("UI")!.Actions[0].ReadValue<Vector2>();
            }
        }
        // A first round lets every one-time cost (first warnings, lazily built tables) happen before counting.
        Frames();
        // The counter covers the current thread only, so work on other threads does not disturb
        // it. Anything inside Frames that allocates, the device script included, breaks the zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class PressProbe : Behaviour
    {
        /// <summary>
        /// Must be set before the first step, because Update uses it without a null check.
        /// </summary>
        public InputAction? Action;
        public List<bool> Seen { get; } = [];

        protected override void Update() => Seen.Add(Action!.WasPressedThisFrame());
    }
}
