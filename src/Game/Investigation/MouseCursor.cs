using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>Keeps the cursor icon (the held item's picture) under the pointer, after all movement.</summary>
[ExecutionOrder(80)]
public class MouseCursor : Behaviour
{
    /// <summary>The screen object showing the cursor icon.</summary>
    public GameObject? cursorItemIcon;

    private Canvas? _canvas;

    protected override void LateUpdate()
    {
        if (cursorItemIcon is null || !cursorItemIcon || InputSystem.Current.Mouse is not { } mouse) return;
        _canvas ??= cursorItemIcon.GetComponentInParent<Canvas>()?.RootCanvas;
        var p = _canvas is { } canvas ? canvas.ScreenToWorld(mouse.Position) : new System.Numerics.Vector3(mouse.Position, 0f);
        cursorItemIcon.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, 0f);
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting && GUIManager.HasInstance) GUIManager.Instance!.ResetCursor();
    }
}
