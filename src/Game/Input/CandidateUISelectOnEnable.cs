using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A focus keeper that selects, on a pad, the first of its candidates that is shown. It takes the focus only
/// when its group does not already hold it, and gives it back only when it took it.
/// </summary>
public class CandidateUISelectOnEnable : Behaviour
{
    public CanvasGroup? FocusCanvasGroup;

    /// <summary>The candidates, in order; the first active one is selected.</summary>
    public List<GameObject> SelecteOnEnable = [];

    public bool enableNavigation;

    /// <summary>Turn navigation on only once the chosen candidate is interactable.</summary>
    public bool waitForButton;

    public CanvasGroup? previousCanvasGroup;
    public GameObject? previousSelected;
    public GameObject? focusCanvasPreviousSelected;

    private bool _tookFocus;

    protected override void OnEnable() => Init();

    public virtual void OnMouseCursingModeChange(int state) { }

    public virtual void Init()
    {
        previousCanvasGroup = SetUISelectOnEnable.TakeFocus(FocusCanvasGroup);
        _tookFocus = FocusCanvasGroup != previousCanvasGroup;
        previousSelected = EventSystem.Current?.CurrentSelectedGameObject;
        SetUISelectOnEnable.DropSelectionBehind(FocusCanvasGroup);
        var chosen = PickCandidate();
        if (!enableNavigation) return;
        if (waitForButton && chosen is not null) StartCoroutine(WaitButtonInteractable(chosen));
        else if (EventSystem.Current is { } events) events.SendNavigationEvents = true;
    }

    // A panel enabled while its scene loads meets its candidate list before the scene's references are set:
    // the pick is made again when it starts.
    protected override void Start()
    {
        if (focusCanvasPreviousSelected is null) PickCandidate();
    }

    // The first shown candidate: selected on a pad and remembered; its selectable, when it has one.
    private Selectable? PickCandidate()
    {
        foreach (var candidate in SelecteOnEnable)
        {
            if (candidate is not { ActiveInHierarchy: true }) continue;
            SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(candidate);
            focusCanvasPreviousSelected = candidate;
            return candidate.GetComponent<Selectable>();
        }
        return null;
    }

    /// <summary>Checks once per frame until <paramref name="waitFor"/> is interactable, then turns navigation on.</summary>
    public IEnumerator WaitButtonInteractable(Selectable waitFor)
    {
        while (waitFor && !waitFor.IsInteractable()) yield return null;
        if (EventSystem.Current is { } events) events.SendNavigationEvents = true;
    }

    protected override void Update() => SetUISelectOnEnable.KeepSelection(FocusCanvasGroup, ref focusCanvasPreviousSelected);

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting || GameManager.GetFocusCanvas() != FocusCanvasGroup || !_tookFocus) return;
        _tookFocus = false;
        SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(previousSelected);
        if (previousCanvasGroup) previousCanvasGroup!.Interactable = true;
        if (FocusCanvasGroup) FocusCanvasGroup!.Interactable = false;
        GameManager.SetFocusCanvas(previousCanvasGroup);
    }
}
