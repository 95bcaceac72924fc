using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>Spins its object slowly about its own up axis (a coin seen edge-on now and then), 7 degrees a second of game time.</summary>
public class RotateObject : Behaviour
{
    private const float DegreesPerSecond = 7f;

    public bool rotate = true;

    protected override void Start() => rotate = true;

    protected override void Update()
    {
        if (!rotate) return;
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * GameTime.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Transform.LocalRotation * step;
    }
}
