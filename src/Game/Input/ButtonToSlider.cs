/*
 * Keeps one of two components enabled, slider or button, with selectingSlider recording which.
 * OnClick flips the state from scene events, while Update returns to the button once a touch seen
 * in slider mode ends.
 */
using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A settings row shown as a button that turns into a slider while it is adjusted; lifting a dragging finger turns it back.</summary>
public class ButtonToSlider : Behaviour
{
    public Slider? slider;
    public Button? button;
    public bool selectingSlider;
    public bool touched;

    [SceneCallable]
    public void OnClick()
    {
        if (selectingSlider) SwitchToButton();
        else SwitchToSlider();
    }

    [SceneCallable]
    public void SwitchToSlider()
    {
        selectingSlider = true;
        if (slider is not null)
        {
            // Enabled before it is offered as the selection, and the button goes off last, so the
            // selection is handed over while both are on.
            slider.Enabled = true;
            SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(slider.GameObject);
        }
        if (button is not null) button.Enabled = false;
    }

    [SceneCallable]
    public void SwitchToButton()
    {
        selectingSlider = false;
        if (button is not null)
        {
            button.Enabled = true;
            SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(button.GameObject);
        }
        if (slider is not null) slider.Enabled = false;
    }

    protected override void Update()
    {
        if (!selectingSlider) return;
        // Without a touch this stays false, so pad or mouse use leaves the slider open until a
        // scene call.
        if (InputManager.PlayerIsTouching()) touched = true;
        else if (touched)
        {
            SwitchToButton();
            touched = false;
        }
    }
}
