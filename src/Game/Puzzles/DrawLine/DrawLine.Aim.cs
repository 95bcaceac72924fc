using System.Numerics;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

public partial class DrawLine
{
    /// <summary>How far from the last linked point the pointer must be for the aiming segment to follow it, canvas units.</summary>
    public const float AimSlack = 0.1f;

    protected override void Update()
    {
        if (isUnlocking) return;
        var touch = InputSystem.Current.EnhancedTouch;
        if (InputSystem.Current.Mouse is { } mouse)
        {
            if (mouse.LeftButton.IsPressed && positions.Count > 0) AimAt(mouse.Position);
            if (mouse.LeftButton.WasReleasedThisFrame) EraseAndKeepFocus();
        }
        if (touch.Enabled && touch.ActiveTouches.Length > 0)
        {
            var first = touch.ActiveTouches[0];
            if (first.IsInProgress && positions.Count > 0) AimAt(first.ScreenPosition);
            if (!first.IsInProgress) EraseAndKeepFocus();
        }
        else EnsureUISelectedWithTouch();
        if (RememberedNode() is { } node) node.Highlight();
    }

    /// <summary>
    /// A window pixel (y down) in the line canvas's space: from the middle of the last screen size the game saw,
    /// scaled by the canvas scaler's reference resolution over the pixel size of the panel's camera.
    /// </summary>
    public Vector2 ToLineCanvas(Vector2 pixel)
    {
        int w = GameManager.lastScreenWidth, h = GameManager.lastScreenHeight;
        var reference = GameObject.GetComponentInParent<CanvasScaler>()?.ReferenceResolution ?? new Vector2(w, h);
        var camera = puzzleCanvas is not null && puzzleCanvas ? puzzleCanvas.WorldCamera : null;
        float cw = camera is not null && camera ? camera.PixelWidth : w, ch = camera is not null && camera ? camera.PixelHeight : h;
        if (cw <= 0f || ch <= 0f) return Vector2.Zero;
        return new Vector2((pixel.X - w / 2) * reference.X / cw, (h / 2 - pixel.Y) * reference.Y / ch);
    }

    private void AimAt(Vector2 pixel)
    {
        var at = ToLineCanvas(pixel);
        if (Vector2.Distance(at, positions[^1]) > AimSlack) UpdateAimLine(at.X, at.Y);
    }

    // The stroke is over: erase it, and give the pad back the node it last had.
    private void EraseAndKeepFocus()
    {
        Reset();
        if (RememberedNode() is { } node) node.Select();
    }

    private draw_node? RememberedNode() =>
        focusCanvasPreviousSelected is { } o && o ? o.GetComponent<draw_node>() : null;
}
