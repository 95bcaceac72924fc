/*
 * Applies a button status by driving the button's animator, sprite and arrows, then storing it.
 * Hover and Pressed are refused while the button is Used or Disabled; the other three apply from
 * any status, so Idle is what makes a dimmed button answer again.
 */
using Game.Puzzles;
namespace ShrinePillarPuzzle;

public partial class GroundForger
{
    private void SetStatus(ButtonStatus status)
    {
        var c = Controller;
        switch (status)
        {
            case ButtonStatus.Idle:
                ShowButton(true);
                ShrineAnimators.Play(button, "idle");
                DisableArrows();
                break;
            case ButtonStatus.Hover:
                // Tests the old status, since the field is stored only after the switch; returning
                // here leaves Used or Disabled in place.
                if (_buttonStatus is ButtonStatus.Used or ButtonStatus.Disabled) return;
                if (c is not null) c.PostSound(c.hoverSFXName, GameObject);
                ShrineAnimators.Play(button, "hover");
                EnableArrows();
                break;
            case ButtonStatus.Pressed:
                if (_buttonStatus is ButtonStatus.Used or ButtonStatus.Disabled) return;
                ShrineAnimators.Play(button, "pressed");
                break;
            case ButtonStatus.Used:
                ShowButton(true);
                ShrineAnimators.Play(button, "disabled");
                break;
            case ButtonStatus.Disabled:
                ShrineAnimators.Play(button, "disabled");
                ShowButton(false);
                break;
        }
        _buttonStatus = status;
    }

    private void ShowButton(bool on)
    {
        if (button is not null && button && button.GetComponent<Engine.Rendering.SpriteRenderer>() is { } r) r.Enabled = on;
    }
}
