using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The base of every puzzle and panel that opens over play. This part holds what the game core and the GUI
/// facade read; opening, closing, focus and nesting come with the panel base itself.
/// </summary>
public class PuzzleBase : Behaviour
{
    /// <summary>The hint-talk button may show while the panel is open.</summary>
    public bool ShowMingXin = true;
}
