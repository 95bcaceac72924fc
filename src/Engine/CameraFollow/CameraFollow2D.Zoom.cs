using Engine.Core;
using Engine.Tween;

namespace Engine.CameraFollow;

public sealed partial class CameraFollow2D
{
    private float _startSize;
    private bool _zooming;
    private float _zoomFrom;
    private float _zoomTo;
    private double _zoomStart;
    private float _zoomDuration;
    private Ease _zoomEase;

    /// <summary>The orthographic size the camera had when the follow woke; <see cref="Reset"/> returns to it.</summary>
    public float StartSize
    {
        get => _startSize;
        set => _startSize = value;
    }

    /// <summary>True while a zoom is under way.</summary>
    public bool IsZooming => _zooming;

    /// <summary>
    /// Zooms to orthographic size <paramref name="size"/> (half the visible height, world units) over
    /// <paramref name="duration"/> seconds of game time along <paramref name="ease"/>; replaces any zoom under way.
    /// </summary>
    public void ZoomToSize(float size, float duration = 1f, Ease ease = Ease.InOutQuad)
    {
        if (_camera is null) return;
        _zoomFrom = _camera.OrthographicSize;
        _zoomTo = size;
        _zoomStart = EngineHost.Current.Clock.Time;
        _zoomDuration = duration;
        _zoomEase = ease;
        _zooming = true;
        if (duration <= 0f) UpdateZoom(_zoomStart);
    }

    private void UpdateZoom(double now)
    {
        if (!_zooming || _camera is null) return;
        float k = _zoomDuration <= 0f ? 1f : (float)((now - _zoomStart) / _zoomDuration);
        if (k >= 1f)
        {
            _camera.OrthographicSize = _zoomTo;
            _zooming = false;
            return;
        }
        _camera.OrthographicSize = _zoomFrom + (_zoomTo - _zoomFrom) * Eases.Evaluate(_zoomEase, k < 0f ? 0f : k);
    }
}
