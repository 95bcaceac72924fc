using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>On a pad, while its group has the focus and no finger is down, pins the selection to one element (or to nothing) every frame.</summary>
public class ForceSelect : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Selectable? selectable;
    public bool ForceSelectNone;

    protected override void LateUpdate()
    {
        if (canvasGroup is null || !canvasGroup || !canvasGroup.Interactable || !SetUISelectOnEnable.PadInUse || InputManager.PlayerIsTouching()) return;
        if (ForceSelectNone) EventSystem.Current?.SetSelectedGameObject(null);
        else if (selectable is { IsAlive: true } s) s.Select();
    }
}
