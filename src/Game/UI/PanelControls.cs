using Engine.Input;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The input a panel puzzle reads for itself: its own copy of the controls, whose bound actions are on while the
/// panel is enabled and ignored while the panel's focus group is not interactable (another panel or a
/// conversation covers it). The reset sits on the UI action X (pad north, the R key).
/// </summary>
public sealed class PanelControls : IDisposable
{
    private readonly PuzzleBase _panel;
    private readonly List<InputAction> _bound = [];

    public PanelControls(PuzzleBase panel) => _panel = panel;

    /// <summary>The panel's own actions.</summary>
    public Controls Controls { get; } = new();

    /// <summary>Whether the panel has the focus, so its actions count.</summary>
    public bool HasFocus => _panel.FocusCanvasGroup is not { } group || !group || group.Interactable;

    /// <summary>Runs <paramref name="reset"/> when X is performed while the panel has the focus.</summary>
    public void BindReset(Action reset) => Bind(Controls.UI.X, reset);

    /// <summary>Runs <paramref name="handler"/> when <paramref name="action"/> is performed while the panel has the focus.</summary>
    public void Bind(InputAction action, Action handler)
    {
        action.Performed += _ =>
        {
            if (HasFocus) handler();
        };
        _bound.Add(action);
    }

    /// <summary>The bound actions on (the panel is enabled).</summary>
    public void Enable()
    {
        foreach (var a in _bound) a.Enable();
    }

    /// <summary>The bound actions off (the panel is disabled).</summary>
    public void Disable()
    {
        foreach (var a in _bound) a.Disable();
    }

    public void Dispose() => Controls.Dispose();
}
