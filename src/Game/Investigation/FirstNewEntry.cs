using Engine.Animation;
using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

/// <summary>
/// The notebook's root: while it is enabled the HUD is hidden and, in a memory level, the clock is paused;
/// when it is disabled the HUD comes back and its closing animation plays.
/// </summary>
// TODO(notebook): the pages, the entry cursor and the closing's selection hand-back (CloseBook).
public class FirstNewEntry : Behaviour
{
    /// <summary>The closing animation; its object stays inactive while the book is open.</summary>
    public Animator? bookCloseAnimator;

    private bool _hudWasShowing;

    protected override void OnEnable()
    {
        if (GUIManager.HasInstance && GUIManager.Instance is { } gui)
        {
            _hudWasShowing = gui.HUD is { ActiveSelf: true };
            gui.SetHUDActive(false);
        }
        if (LevelManager.Instance is { inMemory: true }) MemoryTimeManager.Instance?.SetPauseState(true);
    }

    /// <summary>The opening animation's last frame: close requests are heard from now on.</summary>
    [SceneCallable]
    public void OpeningFinished()
    {
        if (GUIManager.HasInstance) GUIManager.Instance!.BookIsNotOpening();
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        if (GUIManager.HasInstance && GUIManager.Instance is { } gui)
        {
            gui.BookIsNotOpening();
            gui.SetHUDActive(_hudWasShowing);
        }
        if (bookCloseAnimator is not null && bookCloseAnimator) bookCloseAnimator.GameObject.SetActive(true);
    }
}
