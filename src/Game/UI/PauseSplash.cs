using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The pause screen's own component.</summary>
// TODO(pause): the confirmed choices, the settings and the return to the title.
public class PauseSplash : Behaviour
{
    /// <summary>The chapter's way back into its memory level, hidden until a script offers it.</summary>
    public GameObject? ReturnToMemoryButton;

    /// <summary>Shows the return-to-memory button.</summary>
    public void ShowLiuMemoryBtn() => ReturnToMemoryButton?.SetActive(true);
}
