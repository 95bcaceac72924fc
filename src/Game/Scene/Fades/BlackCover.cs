using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The full-screen black of one fade sequence: it remembers whether it dropped the fader, so a sequence that
/// is stopped half-way (its object deactivated) can lift it again instead of leaving the screen black.
/// </summary>
internal sealed class BlackCover
{
    private bool _down;

    public void Drop(float duration)
    {
        _down = true;
        GUIManager.Instance?.FaderOn(true, duration);
    }

    public void Lift(float duration)
    {
        if (!_down) return;
        _down = false;
        if (!QuitUtil.isQuitting) GUIManager.Instance?.FaderOn(false, duration);
    }
}
