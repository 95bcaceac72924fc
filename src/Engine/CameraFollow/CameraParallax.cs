using System.Numerics;
using Engine.Core;

namespace Engine.CameraFollow;

/// <summary>
/// The parallax extension of the camera follow: after the follow has placed the camera, each layer is moved
/// by the camera's travel since start-up times (1 − its speed), so it trails or leads the world plane.
/// Sits on the follow's object; the follow drives it.
/// </summary>
public sealed class CameraParallax : Behaviour
{
    private readonly List<Vector3> _layerStarts = [];
    private Vector2 _cameraStart;
    private bool _captured;

    /// <summary>The layers with their speeds.</summary>
    public List<ParallaxLayer> Layers = [];

    /// <summary>How far the camera has moved since the layers were captured, in world units.</summary>
    public Vector2 CameraTravel { get; private set; }

    /// <summary>Re-reads the layers' and the camera's current positions as the ones with no parallax offset.</summary>
    public void Capture()
    {
        var p = Transform.Position;
        _cameraStart = new Vector2(p.X, p.Y);
        _layerStarts.Clear();
        foreach (var layer in Layers) _layerStarts.Add(layer.Layer is { } t && t ? t.Position : Vector3.Zero);
        _captured = true;
    }

    internal void Apply(Vector2 camera)
    {
        if (!IsActiveAndEnabled) return;
        if (!_captured || _layerStarts.Count != Layers.Count) Capture();
        CameraTravel = camera - _cameraStart;
        for (int i = 0; i < Layers.Count; i++)
        {
            var layer = Layers[i];
            if (layer.Layer is not { } t || !t) continue;
            var start = _layerStarts[i];
            t.Position = new Vector3(start.X + CameraTravel.X * (1f - layer.SpeedX), start.Y + CameraTravel.Y * (1f - layer.SpeedY), start.Z);
        }
    }
}
