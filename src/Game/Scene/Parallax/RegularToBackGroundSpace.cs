using Engine.CameraFollow;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

/// <summary>
/// Places its object in one of the camera's parallax layers at the start (scaling its x by the layer's speed, or
/// putting it at the camera's place in that layer) and keeps it at the camera's height.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.Last + 2)]
public class RegularToBackGroundSpace : Behaviour
{
    public System.Numerics.Vector3 offset;
    public bool thisPosition;

    /// <summary>Index into the camera's parallax layers.</summary>
    public int layer;

    protected override void Start()
    {
        if (Camera.Main is not { } cam || cam.GetComponent<CameraParallax>() is not { } parallax) return;
        if (layer < 0 || layer >= parallax.Layers.Count)
        {
            Log.Info($"RegularToBackGroundSpace '{Name}': the camera has no parallax layer {layer}.");
            return;
        }
        float s = parallax.Layers[layer].SpeedX;
        var p = Transform.Position;
        var c = cam.Transform.Position;
        Transform.Position = thisPosition ? p with { X = p.X * s } : new(c.X * s + offset.X, c.Y + offset.Y, p.Z + offset.Z);
    }

    protected override void LateUpdate()
    {
        if (Camera.Main is { } cam) Transform.Position = Transform.Position with { Y = cam.Transform.Position.Y };
    }
}
