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
    public virtual void Init() =>
        SetUISelectOnEnable.Open(FocusCanvasGroup, enableNavigation, OnlyCanvasGroup, SelecteOnEnable, dropBehind: false,
            out previousCanvasGroup, out previousSelected, ref focusCanvasPreviousSelected);

    /// <summary>Gives the focus back (when it still holds it) and, on a pad, the selection found at <see cref="Init"/>.</summary>
    [SceneCallable]
    public virtual void Close() => SetUISelectOnEnable.Close(FocusCanvasGroup, previousCanvasGroup, OnlyCanvasGroup, previousSelected);

    public virtual void OnMouseCursingModeChange(int state) { }

    protected override void Update()
    {
        if (!OnlyCanvasGroup) SetUISelectOnEnable.KeepSelection(FocusCanvasGroup, ref focusCanvasPreviousSelected);
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) SetUISelectOnEnable.GiveFocusBack(FocusCanvasGroup, previousCanvasGroup);
    }

    public static void SetSelectedObject(GameObject? obj) => SetUISelectOnEnable.SetSelectedObject(obj);

    public static void SetSelectedObjectIfNoMousePresent(GameObject? obj) => SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(obj);

    public static bool EventSystemCurrentIsNotSelectable() => SetUISelectOnEnable.EventSystemCurrentIsNotSelectable();
}
