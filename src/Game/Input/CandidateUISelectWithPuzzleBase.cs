using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>On a pad, selects the first shown candidate of a puzzle's panel; the puzzle itself holds the focus and keeps the selection.</summary>
public class CandidateUISelectWithPuzzleBase : Behaviour
{
    public PuzzleBase? FocusPuzzleBase;
    public List<GameObject> SelecteOnEnable = [];
    public bool enableNavigation;

    /// <summary>Each frame, runs the puzzle's own keeping step.</summary>
    public bool EnsureUISelectedWithTouch = true;

    protected override void OnEnable() => Init();

    public virtual void Init()
    {
        if (enableNavigation && EventSystem.Current is { } events) events.SendNavigationEvents = true;
        if (!SetUISelectOnEnable.PadInUse) return;
        foreach (var candidate in SelecteOnEnable)
        {
            if (candidate is not { ActiveInHierarchy: true }) continue;
            Select(candidate);
            if (FocusPuzzleBase is { IsAlive: true } puzzle) puzzle.focusCanvasPreviousSelected = candidate;
            return;
        }
    }

    protected override void Update()
    {
        if (EnsureUISelectedWithTouch && FocusPuzzleBase is { IsAlive: true } puzzle) puzzle.EnsureUISelectedWithTouch();
    }

    /// <summary>On a pad, selects <paramref name="obj"/> through its interactable element, else sets it as the selection.</summary>
    [SceneCallable]
    public void SetSelectedObject(GameObject obj)
    {
        if (SetUISelectOnEnable.PadInUse) Select(obj);
    }

    private static void Select(GameObject obj)
    {
        if (obj.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable()) selectable.Select();
        else EventSystem.Current?.SetSelectedGameObject(obj);
    }
}
