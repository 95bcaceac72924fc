using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The base of every puzzle and panel that opens over play. This part holds what the game core and the GUI
/// facade read.
/// </summary>
// TODO(puzzles): opening, closing, focus and nesting of the panel base.
public class PuzzleBase : Behaviour
{
    /// <summary>The hint-talk button may show while the panel is open.</summary>
    public bool ShowMingXin = true;

    /// <summary>The item bag may be opened inside the panel.</summary>
    public bool AllowItemCanvas;

    /// <summary>With <see cref="AllowItemCanvas"/>: only while the input type is keyboard and mouse.</summary>
    public bool OnlyMouseCanvas;

    /// <summary>The panel's prompt, hidden while the item bag covers the panel.</summary>
    public GameObject? PromptObject;

    /// <summary>Activates <see cref="PromptObject"/> when set.</summary>
    public void ShowPromptObject() => PromptObject?.SetActive(true);

    /// <summary>Deactivates <see cref="PromptObject"/> when set.</summary>
    public void HidePromptObject() => PromptObject?.SetActive(false);
}
