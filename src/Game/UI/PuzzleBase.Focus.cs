using Engine.Core;
using Engine.Dialogue;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class PuzzleBase
{
    /// <summary>
    /// The pad focus keeper, called each frame by panels navigated with a pad: re-selects the last element when
    /// the selection is lost (on keyboard and mouse only once the stick is pushed), and drops the selection when
    /// the mouse moves so that hovering and pad focus do not fight.
    /// </summary>
    public virtual void EnsureUISelectedWithTouch()
    {
        if (FocusCanvasGroup is null || !FocusCanvasGroup || !FocusCanvasGroup.Interactable || DialogueSystem.Current.IsConversationActive) return;
        bool pad = SetUISelectOnEnable.PadInUse;
        if (focusCanvasPreviousSelected is { ActiveInHierarchy: true } last && SetUISelectOnEnable.EventSystemCurrentIsNotSelectable())
        {
            if (!pad && SetUISelectOnEnable.StickPushed) SetUISelectOnEnable.SetSelectedObject(last);
            else if (pad) SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(last);
        }
        if (!pad && SetUISelectOnEnable.MouseMoved) EventSystem.Current?.SetSelectedGameObject(null);
        if (EventSystem.Current?.CurrentSelectedGameObject is { ActiveInHierarchy: true } selected && selected.GetComponent<Selectable>() is not null)
            focusCanvasPreviousSelected = selected;
    }
}
