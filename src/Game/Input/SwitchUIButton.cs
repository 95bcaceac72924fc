using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A button that, reached by the pad, clicks on the release of submit; pointer clicks act at once.</summary>
public class SwitchUIButton : Button
{
    public UIEventButton.MoveSoundType hoverSoundType = UIEventButton.MoveSoundType.None;
    public string hoverSFX = "UI_Other_hover";

    /// <summary>Submit was pressed on this button and is not yet released.</summary>
    public bool pressedOn;

    private readonly SubmitOnRelease _release;

    public SwitchUIButton() => _release = new SubmitOnRelease(this, () => pressedOn, v => pressedOn = v, b => base.OnSubmit(b));

    protected override void OnEnable()
    {
        base.OnEnable();
        pressedOn = false;
        if (InputManager.HasInstance) _release.Listen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuitUtil.isQuitting) return;
        pressedOn = false;
        if (InputManager.HasInstance) _release.Stop();
    }

    public override void OnMove(AxisEventData eventData)
    {
        base.OnMove(eventData);
        UIEventButton.PlayHover(this, hoverSoundType, hoverSFX, eventData.MoveDir);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        pressedOn = false;
        base.OnDeselect(eventData);
    }

    public override void OnSubmit(BaseEventData eventData) => pressedOn = true;

    /// <summary>The release of submit: clicks when submit was pressed on this button.</summary>
    public void SubmitRelease(InputActionContext context) => _release.Released(context);
}
