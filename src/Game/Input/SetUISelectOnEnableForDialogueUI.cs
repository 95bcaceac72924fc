using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The focus keeper of the dialogue interface: as <see cref="SetUISelectOnEnable"/>, but scene data opens and
/// closes it (<see cref="Init"/>, <see cref="Close"/>); disabled, it only hands the focus back.
/// </summary>
public class SetUISelectOnEnableForDialogueUI : Behaviour
{
    public CanvasGroup? FocusCanvasGroup;
    public CanvasGroup? previousCanvasGroup;
    public bool OnlyCanvasGroup;
    public bool enableNavigation;
    public GameObject? SelecteOnEnable;
    public GameObject? previousSelected;
    public GameObject? focusCanvasPreviousSelected;

    /// <summary>Takes the focus and, on a pad, selects <see cref="SelecteOnEnable"/>.</summary>
    [SceneCallable]
    public virtual void Init()
    {
        if (enableNavigation && EventSystem.Current is { } events) events.SendNavigationEvents = true;
        previousCanvasGroup = GameManager.GetFocusCanvas();
        if (FocusCanvasGroup != previousCanvasGroup)
        {
            if (previousCanvasGroup) previousCanvasGroup!.Interactable = false;
            if (FocusCanvasGroup) FocusCanvasGroup!.Interactable = true;
            GameManager.SetFocusCanvas(FocusCanvasGroup);
        }
        previousSelected = EventSystem.Current?.CurrentSelectedGameObject;
        if (OnlyCanvasGroup) return;
        SetSelectedObjectIfNoMousePresent(SelecteOnEnable);
        focusCanvasPreviousSelected = SelecteOnEnable;
    }

    /// <summary>Gives the focus back (when it still holds it) and, on a pad, the selection found at <see cref="Init"/>.</summary>
    [SceneCallable]
    public virtual void Close()
    {
        if (!GiveFocusBack()) return;
        if (!OnlyCanvasGroup) SetSelectedObjectIfNoMousePresent(previousSelected);
    }

    public virtual void OnMouseCursingModeChange(int state) { }

    protected override void Update()
    {
        if (!OnlyCanvasGroup) SetUISelectOnEnable.KeepSelection(FocusCanvasGroup, ref focusCanvasPreviousSelected);
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) GiveFocusBack();
    }

    // False when another panel took the focus after this one and still holds it.
    private bool GiveFocusBack()
    {
        if (GameManager.GetFocusCanvas() != FocusCanvasGroup) return false;
        if (FocusCanvasGroup != previousCanvasGroup)
        {
            GameManager.SetFocusCanvas(previousCanvasGroup);
            if (FocusCanvasGroup) FocusCanvasGroup!.Interactable = false;
            if (previousCanvasGroup) previousCanvasGroup!.Interactable = true;
        }
        return true;
    }

    public static void SetSelectedObject(GameObject? obj) => SetUISelectOnEnable.SetSelectedObject(obj);

    public static void SetSelectedObjectIfNoMousePresent(GameObject? obj) => SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(obj);

    public static bool EventSystemCurrentIsNotSelectable() => SetUISelectOnEnable.EventSystemCurrentIsNotSelectable();
}
