using Engine.Core;
using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

/// <summary>Keeps a camera letterboxed or pillarboxed to 16:9 whenever the screen size changes, while enabled.</summary>
public class CameraResizer : Behaviour
{
    public Camera? camera;

    private Action? _resize;

    protected override void OnEnable()
    {
        Subscribe(camera is not null);
        Resize();
    }

    protected override void OnDisable() => Subscribe(false);

    /// <summary>Takes another camera: fitted now and on every change.</summary>
    public void SetCamera(Camera? c)
    {
        Subscribe(false);
        camera = c;
        if (c is null) return;
        Subscribe(true);
        Resize();
    }

    private void Resize()
    {
        if (camera is null) return;
        GameManager.CameraResize(camera);
        if (camera.GetComponent<Engine.CameraFollow.CameraFollow2D>() is { } follow) follow.Reset();
    }

    // At most one subscription of this component at a time.
    private void Subscribe(bool on)
    {
        _resize ??= Resize;
        GameManager.onResolutionChange -= _resize;
        if (on) GameManager.onResolutionChange += _resize;
    }
}
