/*
 * Feeds raw finger lists to the touch layer and checks the phases, notices and bound controls that
 * result. Each call to Fingers states the whole set of fingers on the screen, so an id left out
 * has been lifted, and nothing is seen until the next Step. A touch id is tied to a finger slot
 * while it is down, and the tests address fingers by that slot.
 */
using System.Numerics;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public class TouchTests
{
    [Fact]
    public void Fingers_go_down_move_and_lift_with_notices_and_phases()
    {
        using var f = new InputFixture();
        var touch = f.Input.EnhancedTouch;
        touch.Enable();
        var notices = new List<string>();
        touch.FingerDown += finger => notices.Add($"down{finger.Index}@{finger.ScreenPosition.X}");
        touch.FingerUp += finger => notices.Add($"up{finger.Index}@{finger.ScreenPosition.X}:{finger.CurrentTouch.IsTap}");

        // A tuple holds the touch id and its position. Id 40 takes slot 0, and 41 takes slot 1
        // below.
        f.Devices.Fingers((40, 100f, 50f));
        f.Step();
        Assert.Equal(TouchPhase.Began, touch.ActiveTouches[0].Phase);
        Assert.Equal(40, touch.ActiveTouches[0].TouchId);

        f.Devices.Fingers((40, 100f, 50f), (41, 300f, 60f));
        f.Step();
        Assert.Equal(2, touch.ActiveTouches.Length);
        Assert.Equal(TouchPhase.Stationary, touch.ActiveTouches[0].Phase);
        Assert.Equal(TouchPhase.Began, touch.ActiveTouches[1].Phase);

        // The raw list reorders; each finger keeps its slot.
        f.Devices.Fingers((41, 320f, 60f), (40, 100f, 50f));
        f.Step();
        Assert.Equal(TouchPhase.Moved, touch.ActiveTouches[1].Phase);
        // Finger 41 went from x 300 to 320, so its delta is 20 although it now comes first in the
        // raw list.
        Assert.Equal(new Vector2(20f, 0f), touch.ActiveTouches[1].Delta);
        Assert.Equal(new Vector2(320f, 60f), touch.Fingers[1].ScreenPosition);
        Assert.Same(touch.Fingers[0], touch.ActiveFingers[0]);

        f.Devices.Fingers((41, 320f, 60f));
        f.Step();
        // A lifted touch stays in ActiveTouches with its last phase for this step, while its
        // finger has already left ActiveFingers.
        Assert.Equal(TouchPhase.Ended, touch.ActiveTouches[0].Phase);
        Assert.Single(touch.ActiveFingers.ToArray());

        f.Devices.Fingers();
        f.Step(20);
        // The up notices carry the last known position. Finger 0 never moved and counts as a tap;
        // finger 1 travelled 20 and does not.
        Assert.Equal(new[] { "down0@100", "down1@300", "up0@100:True", "up1@320:False" }, notices);
        Assert.Equal(0, touch.ActiveTouches.Length);
    }

    [Fact]
    public void Quick_lift_in_place_is_a_tap_and_a_lost_screen_cancels()
    {
        using var f = new InputFixture();
        var touch = f.Input.EnhancedTouch;
        touch.Enable();
        f.Devices.Fingers((1, 10f, 10f));
        f.Step();
        // A drift of (2, 1) is small enough to remain a tap.
        f.Devices.Fingers((1, 12f, 11f));
        f.Step();
        f.Devices.Fingers();
        f.Step();
        Assert.True(touch.ActiveTouches[0].IsTap);

        // Subscribed after the first lift, so the count covers the second finger only.
        var ups = 0;
        touch.FingerUp += _ => ups++;
        f.Devices.Fingers((2, 10f, 10f));
        f.Step();
        // Losing the screen ends a held touch as Canceled, not Ended, yet FingerUp is still raised
        // once.
        f.Devices.Next.HasTouchscreen = false;
        f.Step();
        Assert.Equal(TouchPhase.Canceled, touch.ActiveTouches[0].Phase);
        Assert.Equal(1, ups);
        Assert.Null(f.Input.Touchscreen);
    }

    [Fact]
    public void Touch_controls_bind_by_path_and_no_mouse_exists_without_one()
    {
        using var f = new InputFixture();
        f.Devices.Next.HasMouse = false;
        var press = new InputAction("Press", InputActionType.Button, "<Touchscreen>/Press");
        var where = new InputAction("Where", InputActionType.PassThrough, "<Touchscreen>/touch*/position");
        // Bound touch controls work here without EnhancedTouch being enabled.
        press.Enable();
        where.Enable();
        f.Devices.Fingers((5, 30f, 40f));
        f.Step();
        Assert.Null(f.Input.Mouse);
        Assert.True(press.WasPressedThisFrame());
        Assert.Equal(new Vector2(30f, 40f), where.ReadValue<Vector2>());
        Assert.Equal("Touchscreen", where.ActiveControl!.Device.Name);
    }
}
