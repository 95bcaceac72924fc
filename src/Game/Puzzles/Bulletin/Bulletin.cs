using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A notice board read as a panel. In a memory level reading it stops the memory clock; closing it shows the
/// frozen look again but leaves the clock stopped, for the player to start again as after any pause.
/// </summary>
public class Bulletin : PuzzleBase
{
    /// <summary>Keep the pad's selection on the board every frame.</summary>
    public bool ForceUISelecting = true;

    protected override void Start()
    {
        if (SetUISelectOnEnable.PadInUse && focusCanvasPreviousSelected is not null && focusCanvasPreviousSelected)
            SetUISelectOnEnable.SetSelectedObject(focusCanvasPreviousSelected);
    }

    protected override void Update()
    {
        if (ForceUISelecting) EnsureUISelectedWithTouch();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!InMemory()) return;
        if (MemoryTimeManager.Instance is not { } clock || !clock) return;
        clock.SetPauseState(true);
        clock.PauseVolumn?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuitUtil.isQuitting || !InMemory()) return;
        if (MemoryTimeManager.hasInstance && MemoryTimeManager.Instance is { isPaused: true } clock) clock.PauseVolumn?.SetActive(true);
    }

    private static bool InMemory() => LevelManager.Instance is { inMemory: true } level && level;
}
