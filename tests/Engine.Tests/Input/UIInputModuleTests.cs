/*
 * Drives UI navigation, submit, cancel, mouse and touch through a simulated host and checks what
 * reaches handlers and buttons. A test builds a Rig, changes the scripted devices, then calls Step
 * so that the next frame reads the new state; asserts look at the logs of NavLog and ClickLog or
 * at a click counter. Navigation events go to the selected object, so those tests select the rig's
 * target before they press anything. Device state stays as set until a test changes it, so a key
 * left down is still held in later steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.Support;
using Engine.Tests.UI;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Input;

public class UIInputModuleTests
{
    /// <summary>
    /// Owns the scripted devices, the UI fixture and a navigation target for one test. The devices
    /// are handed to the host at construction, so writing to them later changes what that host
    /// reads.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public ScriptedInput Devices { get; } = new();
        public UIFixture Ui { get; }
        public UIInputModule Module { get; }
        public NavLog Target { get; }

        public Rig(bool module = true)
        {
            // The fixture creates the host, so it comes before the target object and the module,
            // which are created inside that host.
            Ui = new UIFixture(new TestHost(input: Devices));
            Devices.Pad();
            Target = new GameObject("Target").AddComponent<NavLog>();
            // With module false this stays null despite its type. Such tests add a module
            // themselves, after preparing the scene or the default actions, and must not use this
            // property.
            Module = module ? Ui.Events.GameObject.AddComponent<UIInputModule>() : null!;
        }

        public EngineHost Host => Ui.Test.Host;

        public void Step(int frames = 1, float dt = 1f / 60f) => Ui.Test.Step(frames, dt);

        public void Dispose() => Ui.Dispose();
    }

    internal sealed class NavLog : Behaviour, IMoveHandler, ISubmitHandler, ICancelHandler
    {
        public List<string> Log { get; } = [];
        public List<double> MoveTimes { get; } = [];

        public void OnMove(AxisEventData eventData)
        {
            Log.Add("move:" + eventData.MoveDir);
            // Unscaled time is recorded because the repeat test also runs at time scale 0, where
            // scaled time would give no intervals to measure.
            MoveTimes.Add(EngineHost.Current.Clock.UnscaledTime);
        }

        public void OnSubmit(BaseEventData eventData) => Log.Add("submit");
        public void OnCancel(BaseEventData eventData) => Log.Add("cancel");
    }

    /// <summary>
    /// Swaps the first binding of both actions and expects the pad buttons to swap roles: South
    /// then submits and East cancels.
    /// </summary>
    [Fact]
    public void Submit_and_cancel_take_overrides_at_binding_0()
    {
        using var r = new Rig();
        r.Ui.Events.SetSelectedGameObject(r.Target.GameObject);
        Assert.Equal("<Gamepad>/buttonEast", r.Module.Submit!.Bindings[0].Path);
        Assert.Equal("<Gamepad>/buttonSouth", r.Module.Cancel!.Bindings[0].Path);
        r.Module.Submit.ApplyBindingOverride(0, "<Gamepad>/buttonSouth");
        r.Module.Cancel.ApplyBindingOverride(0, "<Gamepad>/buttonEast");
        r.Step();

        Tap(r, PadButton.South);
        Tap(r, PadButton.East);
        // Enter submits through another binding of the same action, which shows that the override
        // at index 0 left the rest alone.
        r.Devices.Key(Key.Enter, true);
        r.Step();
        Assert.Equal(new[] { "submit", "cancel", "submit" }, r.Target.Log);
    }

    /// <summary>
    /// Running at scale 1 and 0 with the same expected times proves that the repeat delay does not
    /// follow the game's time scale.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Navigation_repeats_after_half_a_second_then_every_tenth_in_real_time(float timeScale)
    {
        using var r = new Rig();
        r.Host.Clock.TimeScale = timeScale;
        r.Ui.Events.SetSelectedGameObject(r.Target.GameObject);
        r.Step();
        r.Devices.Key(Key.RightArrow, true);
        // The first move comes on frame 1 and frame 15 is 14 × 0.05 = 0.7 s later, so the moves at
        // 0, 0.5, 0.6 and 0.7 s just fit: four in all.
        r.Step(15, 0.05f);
        var t = r.Target.MoveTimes;
        Assert.Equal(4, t.Count);
        Assert.Equal(0.5, t[1] - t[0], 4);
        Assert.Equal(0.6, t[2] - t[0], 4);
        Assert.Equal(0.7, t[3] - t[0], 4);
        Assert.All(r.Target.Log, l => Assert.Equal("move:Right", l));

        // A new direction moves at once; navigation off sends nothing.
        r.Devices.Key(Key.RightArrow, false);
        // Right is released and Up pressed before the same step, so the change of direction has to
        // send a move without waiting for the repeat delay.
        r.Devices.Key(Key.UpArrow, true);
        r.Step(1, 0.05f);
        Assert.Equal("move:Up", r.Target.Log[^1]);
        r.Ui.Events.SendNavigationEvents = false;
        r.Devices.Key(Key.UpArrow, false);
        r.Step(1, 0.05f);
        r.Devices.Key(Key.DownArrow, true);
        // A full second with Down held would pass both the first move and several repeats. The
        // count stays at 5, the four Right moves plus one Up.
        r.Step(20, 0.05f);
        Assert.Equal(5, r.Target.Log.Count);
    }

    /// <summary>
    /// Assigning Move hands over the enabled state as well: the action taken out is disabled and
    /// the one put in is enabled, with no call from the test.
    /// </summary>
    [Fact]
    public void Move_can_be_replaced_and_put_back()
    {
        using var r = new Rig();
        r.Ui.Events.SetSelectedGameObject(r.Target.GameObject);
        var original = r.Module.Move!;
        var other = new InputAction("Other", InputActionType.Value);
        // Just the up part is bound, so the right arrow held below can produce no move while this
        // action is in place.
        other.AddCompositeBinding("2DVector").With("up", "<Keyboard>/numpad8");
        r.Module.Move = other;
        Assert.False(original.Enabled);
        Assert.True(other.Enabled);
        r.Devices.Key(Key.RightArrow, true);
        r.Step();
        Assert.Empty(r.Target.Log);
        r.Devices.Key(Key.Numpad8, true);
        r.Step();
        Assert.Equal(new[] { "move:Up" }, r.Target.Log);

        r.Module.Move = original;
        Assert.True(original.Enabled);
        // The right arrow has been down since before the swap, so the restored action must pick up
        // a key already held, without a fresh press.
        r.Devices.Key(Key.Numpad8, false);
        r.Step();
        Assert.Equal("move:Right", r.Target.Log[^1]);
    }

    /// <summary>
    /// Runs the same click before and after the module is added. Without it the button hears
    /// nothing and no pointer with id -1, the mouse's, exists.
    /// </summary>
    [Fact]
    public void Mouse_clicks_reach_a_button_only_through_the_module()
    {
        using var r = new Rig(module: false);
        var box = r.Ui.Box("Ok", 100, 100, 80, 40);
        var button = box.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        r.Devices.Next.MousePosition = r.Ui.Screen(120, 120);
        Click(r);
        Assert.Equal(0, clicks);
        Assert.Null(r.Ui.Events.GetPointer(-1));

        var module = r.Ui.Events.GameObject.AddComponent<UIInputModule>();
        // The module is current as soon as it is added; no frame has run in between.
        Assert.Same(module, r.Ui.Events.CurrentInputModule);
        Click(r);
        Assert.Equal(1, clicks);
        Assert.True(r.Ui.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void A_finger_clicks_as_its_own_pointer_and_goes_away_on_lift()
    {
        using var r = new Rig();
        // With the mouse gone, the click counted below can come from the finger alone, and no
        // pointer -1 should appear.
        r.Devices.Next.HasMouse = false;
        var button = r.Ui.Box("Ok", 100, 100, 80, 40).AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = r.Ui.Screen(120, 120);
        // The device numbers this finger 9, yet the event system is asked for pointer 0, so the
        // two numberings are separate.
        r.Devices.Fingers((9, at.X, at.Y));
        r.Step();
        Assert.NotNull(r.Ui.Events.GetPointer(0));
        // An empty list lifts the finger. The one following step must both deliver the click and
        // drop the pointer.
        r.Devices.Fingers();
        r.Step();
        Assert.Equal(1, clicks);
        Assert.Null(r.Ui.Events.GetPointer(0));
        Assert.Null(r.Ui.Events.GetPointer(-1));
    }

    [Fact]
    public void Right_and_middle_clicks_reach_pointer_handlers_and_buttons_answer_only_the_left_one()
    {
        using var r = new Rig();
        var box = r.Ui.Box("Ok", 100, 100, 80, 40);
        int clicks = 0;
        box.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var log = box.AddComponent<ClickLog>();
        r.Devices.Next.MousePosition = r.Ui.Screen(120, 120);
        // Indices 1, 2 and 0 are right, middle and left, as the expected log shows. Left goes
        // last, and of the three clicks it alone raises the counter.
        foreach (int button in (int[])[1, 2, 0])
        {
            r.Step();
            r.Devices.Next.MouseButtons[button] = true;
            r.Step();
            r.Devices.Next.MouseButtons[button] = false;
            r.Step();
        }
        Assert.Equal(["down Right", "up Right", "click Right", "down Middle", "up Middle", "click Middle", "down Left", "up Left", "click Left"], log.Log);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The host's factory is set before the module is added, because the module binds its actions
    /// while being added.
    /// </summary>
    [Fact]
    public void A_module_given_no_asset_takes_the_hosts_set_and_is_announced_before_its_first_frame()
    {
        using var r = new Rig(module: false);
        var input = InputSystem.Of(r.Host);
        var bound = new List<string>();
        // Records the last Cancel binding at each announcement, which tells the two sets apart:
        // backspace is appended by the factory, while the built-in set ends in escape.
        input.UIModuleBound += m => bound.Add(m.Cancel!.Bindings[^1].Path);
        input.DefaultUIActions = () =>
        {
            var asset = UIInputModule.CreateDefaultActions();
            asset.FindAction("UI/Cancel")!.AddBinding("<Keyboard>/backspace");
            return asset;
        };
        var module = r.Ui.Events.GameObject.AddComponent<UIInputModule>();
        r.Ui.Events.SetSelectedGameObject(r.Target.GameObject);
        Assert.Equal(["<Keyboard>/backspace"], bound);
        r.Devices.Key(Key.Backspace, true);
        r.Step();
        Assert.Equal(["cancel"], r.Target.Log);

        // Clearing the host's set puts the module back on the built-in one at once.
        input.DefaultUIActions = null;
        // The second entry shows that setting the factory to null rebinds the live module and
        // announces it again, without a step.
        Assert.Equal(["<Keyboard>/backspace", "<Keyboard>/escape"], bound);
        Assert.Equal("<Keyboard>/escape", module.Cancel!.Bindings[^1].Path);
    }

    [Fact]
    public void A_point_action_that_reports_only_changes_clicks_where_the_mouse_already_rests()
    {
        using var r = new Rig(module: false);
        InputSystem.Of(r.Host).DefaultUIActions = () =>
        {
            var asset = UIInputModule.CreateDefaultActions();
            asset.FindAction("UI/Point")!.InitialStateCheck = false;
            return asset;
        };
        int clicks = 0;
        r.Ui.Box("Ok", 100, 100, 80, 40).AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The mouse reaches its place and a frame passes before the module exists. The Point
        // action then has no change to report, and the click must still find the button.
        r.Devices.Next.MousePosition = r.Ui.Screen(120, 120);
        r.Step();
        r.Ui.Events.GameObject.AddComponent<UIInputModule>();
        Click(r);
        Assert.Equal(1, clicks);
    }

    internal sealed class ClickLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Log.Add("down " + eventData.Button);
        public void OnPointerUp(PointerEventData eventData) => Log.Add("up " + eventData.Button);
        public void OnPointerClick(PointerEventData eventData) => Log.Add("click " + eventData.Button);
    }

    /// <summary>
    /// Press and release each get their own step, since a press undone before the next step would
    /// never be seen by a frame.
    /// </summary>
    private static void Tap(Rig r, PadButton button)
    {
        r.Devices.Button(button, true);
        r.Step();
        r.Devices.Button(button, false);
        r.Step();
    }

    /// <summary>
    /// The leading step lets the pointer settle at its new position before the button goes down.
    /// </summary>
    private static void Click(Rig r)
    {
        r.Step();
        r.Devices.Next.MouseButtons[0] = true;
        r.Step();
        r.Devices.Next.MouseButtons[0] = false;
        r.Step();
    }
}
