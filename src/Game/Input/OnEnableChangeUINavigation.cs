/*
 * Swaps the UI module's move action for ChangeNav on enable and puts back the one it found on
 * disable.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>While enabled, the UI input module navigates by its own move action.</summary>
public class OnEnableChangeUINavigation : Behaviour
{
    public UIInputModule? currentUIInputModule;
    public InputAction? ChangeNav;
    public InputAction? originalNav;

    protected override void OnEnable()
    {
        // An assigned module wins; one found here is kept for later enables.
        currentUIInputModule ??= EventSystem.Current?.CurrentInputModule;
        if (currentUIInputModule is null) return;
        originalNav = currentUIInputModule.Move;
        if (ChangeNav != originalNav) currentUIInputModule.Move = ChangeNav;
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting || currentUIInputModule is null) return;
        // Mirrors the test in OnEnable, so only an actual swap is undone.
        if (ChangeNav != originalNav) currentUIInputModule.Move = originalNav;
    }
}
