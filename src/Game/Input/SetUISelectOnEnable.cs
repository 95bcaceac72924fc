using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// Gives a panel the interface focus while it is enabled and keeps a usable selection in it: on a pad
/// something is always selected; with keyboard, mouse or touch nothing is until the stick or direction keys
/// are pushed, and moving the mouse drops the selection again. Disabled, it hands the focus back.
/// </summary>
public class SetUISelectOnEnable : Behaviour
{
    /// <summary>The panel's group that takes the focus.</summary>
    public CanvasGroup? FocusCanvasGroup;

    /// <summary>The focus holder found when this component took the focus.</summary>
    public CanvasGroup? previousCanvasGroup;

    /// <summary>Hand the focus over only; do no selection work.</summary>
    public bool OnlyCanvasGroup;

    /// <summary>Turn the event system's navigation events on when taking the focus.</summary>
    public bool enableNavigation;

    /// <summary>The element to select when the panel opens.</summary>
    public GameObject? SelecteOnEnable;

    /// <summary>The event system's selection found when this component took the focus.</summary>
    public GameObject? previousSelected;

    /// <summary>The last selectable element selected inside the panel; restored when the selection is lost.</summary>
    public GameObject? focusCanvasPreviousSelected;

    protected override void OnEnable() => Init();

    /// <summary>Takes the focus from its holder and, on a pad, selects the panel's first element.</summary>
    public virtual void Init() =>
        Open(FocusCanvasGroup, enableNavigation, OnlyCanvasGroup, SelecteOnEnable, dropBehind: true,
            out previousCanvasGroup, out previousSelected, ref focusCanvasPreviousSelected);

    /// <summary>
    /// The opening both focus keepers share: navigation events on when asked, the focus taken from its holder
    /// (<paramref name="previousGroup"/>) and the selection found noted; then, unless only the group is handed
    /// over, on a pad <paramref name="first"/> selected and remembered (with <paramref name="dropBehind"/>, a
    /// selection left behind the panel is dropped first).
    /// </summary>
    internal static void Open(CanvasGroup? group, bool navigation, bool onlyGroup, GameObject? first, bool dropBehind,
        out CanvasGroup? previousGroup, out GameObject? previousSelected, ref GameObject? remembered)
    {
        if (navigation && EventSystem.Current is { } events) events.SendNavigationEvents = true;
        previousGroup = TakeFocus(group);
        previousSelected = EventSystem.Current?.CurrentSelectedGameObject;
        if (onlyGroup) return;
        if (dropBehind) DropSelectionBehind(group);
        SetSelectedObjectIfNoMousePresent(first);
        remembered = first;
    }

    /// <summary>The closing both focus keepers share: the focus back (when the group still holds it) and, on a pad, the selection noted at opening.</summary>
    internal static void Close(CanvasGroup? group, CanvasGroup? previousGroup, bool onlyGroup, GameObject? previousSelected)
    {
        if (!GiveFocusBack(group, previousGroup)) return;
        if (!onlyGroup) SetSelectedObjectIfNoMousePresent(previousSelected);
    }

    protected override void Update()
    {
        if (!OnlyCanvasGroup) KeepSelection(FocusCanvasGroup, ref focusCanvasPreviousSelected);
    }

    /// <summary>
    /// The keeping step of the focus components, while <paramref name="group"/> has the focus: a lost selection
    /// comes back at once on a pad, on a stick push otherwise, and moving the mouse drops it; the last element
    /// reached inside the group is remembered in <paramref name="remembered"/>.
    /// </summary>
    internal static void KeepSelection(CanvasGroup? group, ref GameObject? remembered)
    {
        if (group is null || !group || !group.Interactable) return;
        bool pad = PadInUse;
        if (remembered is { ActiveInHierarchy: true } last)
        {
            if (EventSystemCurrentIsNotSelectable())
            {
                if (pad) SetSelectedObject(last);
                else if (StickPushed) Wake(last, group);
            }
            else if (!pad && MouseMoved) SetSelectedObject(null);
            // Navigation looks at every interactable element on screen; the panel holding the focus is modal,
            // so a direction key that leaves it (Right from an alert's No onto a HUD button) comes back.
            else if (StickPushed && GameManager.GetFocusCanvas() == group && EventSystem.Current?.CurrentSelectedGameObject is { ActiveInHierarchy: true } outside
                     && outside.GetComponent<Selectable>() is not null && !outside.Transform.IsChildOf(group.Transform)
                     && !JoinFocusCanvas.Joins(outside, group))
                SetSelectedObject(last);
        }
        // Only an element of this panel is remembered: one selected on a canvas over it (the login canvas
        // over the title) would be gone when that canvas hides, and nothing here would be selectable again.
        if (EventSystem.Current?.CurrentSelectedGameObject is { ActiveInHierarchy: true } selected && selected.GetComponent<Selectable>() is not null
            && selected.Transform.IsChildOf(group.Transform))
            remembered = selected;
    }

    /// <summary>
    /// With keyboard, mouse or touch, a selection left on the screen behind a panel that opens is dropped: the
    /// panel is modal, and the first direction must wake the panel, not step from a button the player no longer sees.
    /// </summary>
    internal static void DropSelectionBehind(CanvasGroup? group)
    {
        if (PadInUse || group is null || !group || EventSystem.Current is not { } events) return;
        if (events.CurrentSelectedGameObject is { } selected && selected && !selected.Transform.IsChildOf(group.Transform)
            && !JoinFocusCanvas.Joins(selected, group))
            events.SetSelectedGameObject(null);
    }

    /// <summary>
    /// The first push of the stick or direction keys with nothing selected: it selects the remembered element, and
    /// a push to the left or right from it onto a neighbour on its own row (Yes beside No) lands on that neighbour,
    /// so the side pressed is the side selected.
    /// </summary>
    private static void Wake(GameObject last, CanvasGroup group)
    {
        SetSelectedObject(last);
        var push = InputManager.LStickValue;
        if (MathF.Abs(push.X) <= MathF.Abs(push.Y) || last.GetComponent<Selectable>() is not { } from) return;
        var side = push.X < 0f ? from.FindSelectableOnLeft() : from.FindSelectableOnRight();
        if (side is not null && side.Transform.IsChildOf(group.Transform) && OnOneRow(from, side)) side.Select();
    }

    private static bool OnOneRow(Selectable a, Selectable b)
    {
        if (a.GetComponent<RectTransform>() is not { } ra || b.GetComponent<RectTransform>() is not { } rb) return false;
        Span<System.Numerics.Vector3> ca = stackalloc System.Numerics.Vector3[4], cb = stackalloc System.Numerics.Vector3[4];
        ra.GetWorldCorners(ca);
        rb.GetWorldCorners(cb);
        float ya = (ca[0].Y + ca[2].Y) / 2f, yb = (cb[0].Y + cb[2].Y) / 2f;
        return MathF.Abs(ya - yb) < MathF.Abs(ca[2].Y - ca[0].Y) / 2f;
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) Close(FocusCanvasGroup, previousCanvasGroup, OnlyCanvasGroup, previousSelected);
    }

    /// <summary>Makes <paramref name="group"/> the focus holder (the old holder no longer interactable) and answers the old holder.</summary>
    internal static CanvasGroup? TakeFocus(CanvasGroup? group)
    {
        var previous = GameManager.GetFocusCanvas();
        if (group != previous)
        {
            if (previous) previous!.Interactable = false;
            if (group) group!.Interactable = true;
            GameManager.SetFocusCanvas(group);
        }
        return previous;
    }

    /// <summary>Hands the focus from <paramref name="group"/> back to <paramref name="previous"/>; false when another
    /// panel took it after <paramref name="group"/> and still holds it.</summary>
    internal static bool GiveFocusBack(CanvasGroup? group, CanvasGroup? previous)
    {
        if (GameManager.GetFocusCanvas() != group) return false;
        if (group != previous)
        {
            GameManager.SetFocusCanvas(previous);
            if (group) group!.Interactable = false;
            if (previous) previous!.Interactable = true;
        }
        return true;
    }

    /// <summary>Selects an object through its selectable element, else makes it the event system's selection (none clears it).</summary>
    public static void SetSelectedObject(GameObject? obj)
    {
        if (obj is not null && obj && obj.GetComponent<Selectable>() is { } selectable)
        {
            selectable.Select();
            return;
        }
        EventSystem.Current?.SetSelectedGameObject(obj);
    }

    /// <summary><see cref="SetSelectedObject"/> when a pad is in use; nothing with keyboard, mouse or touch.</summary>
    public static void SetSelectedObjectIfNoMousePresent(GameObject? obj)
    {
        if (PadInUse) SetSelectedObject(obj);
    }

    /// <summary>True when nothing usable is selected and no touch is active.</summary>
    public static bool EventSystemCurrentIsNotSelectable()
    {
        var selected = EventSystem.Current?.CurrentSelectedGameObject;
        bool nothing = selected is null || !selected.ActiveInHierarchy;
        var touch = InputSystem.Current.EnhancedTouch;
        return nothing && (!touch.Enabled || touch.ActiveTouches.Length == 0);
    }

    // "A pad is in use": the input type is one of the pad types (none counts as a pad, as the input manager says).
    internal static bool PadInUse => InputManager.Instance is { } input && !input.UsingKeyboardMouse;

    internal static bool StickPushed => InputManager.LStickValue.Length() > OrvenaiControlConst.StickInputThreshold;

    internal static bool MouseMoved => InputSystem.Current.Mouse is { } mouse && mouse.Delta.Length() > 1f;
}
