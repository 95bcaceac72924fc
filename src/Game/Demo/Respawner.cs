using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Demo;

/// <summary>Demo: puts its body back where it started, at rest, once it has fallen below <see cref="FallLimit"/>.</summary>
public sealed class Respawner : Behaviour
{
    private Vector3 _start;
    private Quaternion _startRotation;
    private Rigidbody2D? _body;

    /// <summary>World height in units below which the object starts over.</summary>
    public float FallLimit = -15f;

    protected override void Start()
    {
        _start = Transform.Position;
        _startRotation = Transform.Rotation;
        _body = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (Transform.Position.Y >= FallLimit) return;
        Transform.Position = _start;
        Transform.Rotation = _startRotation;
        if (_body is null) return;
        _body.Velocity = Vector2.Zero;
        _body.AngularVelocity = 0f;
    }
}
