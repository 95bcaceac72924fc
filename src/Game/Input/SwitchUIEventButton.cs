/*
 * Holds a submit back until its release: OnSubmit only sets pressedOn, and the SubmitOnRelease
 * helper, told to listen while the button is enabled, reaches the flag and the base submit through
 * the delegates given in the constructor.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A state-event button that, reached by the pad, clicks on the release of submit.</summary>
public class SwitchUIEventButton : UIEventButton
{
    public bool pressedOn;

    private readonly SubmitOnRelease _release;

    public SwitchUIEventButton() => _release = new SubmitOnRelease(this, () => pressedOn, v => pressedOn = v, b => base.OnSubmit(b));

    protected override void OnEnable()
    {
        base.OnEnable();
        pressedOn = false;
        _release.Listen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuitUtil.isQuitting) return;
        pressedOn = false;
        _release.Stop();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        // Moving the selection away before the release drops the pending press.
        pressedOn = false;
        base.OnDeselect(eventData);
    }

    public override void OnSubmit(BaseEventData eventData) => pressedOn = true;

    public void SubmitRelease(InputActionContext context) => _release.Released(context);
}
