using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// On a selectable outside a panel: while that panel's group holds the focus, pad and key navigation may move
/// onto this element and stay there, as if it were one of the panel's own (the HUD's tools from the open bag).
/// Elsewhere a direction that leaves the focused panel comes back to it.
/// </summary>
public class JoinFocusCanvas : Behaviour
{
    /// <summary>The panel's group whose navigation this element joins.</summary>
    public CanvasGroup? FocusCanvasGroup;

    /// <summary>Whether <paramref name="element"/> joins the navigation of <paramref name="group"/>.</summary>
    public static bool Joins(GameObject element, CanvasGroup group)
        => element.GetComponent<JoinFocusCanvas>() is { IsActiveAndEnabled: true } join && join.FocusCanvasGroup == group;
}
