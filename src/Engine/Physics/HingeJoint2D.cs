using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Pins this object's rigid body at <see cref="Anchor"/> to <see cref="ConnectedBody"/> at <see cref="ConnectedAnchor"/>
/// (to a fixed world point when there is no connected body), leaving it free to turn.
/// </summary>
public sealed class HingeJoint2D : Behaviour
{
    private Rigidbody2D? _connected;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _enableCollision;

    internal RevoluteJoint? _joint;
    internal bool _dirtyQueued;

    /// <summary>The other body, or null to hang from the world.</summary>
    [SerializeField]
    public Rigidbody2D? ConnectedBody { get => _connected; set { _connected = value; Changed(); } }

    /// <summary>The pivot in this body's local space, in units.</summary>
    [SerializeField]
    public Vector2 Anchor { get => _anchor; set { _anchor = value; Changed(); } }

    /// <summary>The pivot in the connected body's local space, or in world space without one.</summary>
    [SerializeField]
    public Vector2 ConnectedAnchor { get => _connectedAnchor; set { _connectedAnchor = value; Changed(); } }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    [SerializeField]
    public bool EnableCollision { get => _enableCollision; set { _enableCollision = value; Changed(); } }

    /// <summary>The current turn of this body about the pivot, in degrees.</summary>
    public float JointAngle => _joint is null ? 0f : _joint.JointAngle * Maths.MathX.Rad2Deg;

    protected override void OnEnable() => PhysicsWorld2D.Of(EngineHost.Current).MarkDirty(this);

    protected override void OnDisable() => PhysicsWorld2D.Find()?.MarkDirty(this);

    private void Changed()
    {
        if (IsActiveAndEnabled) PhysicsWorld2D.Find()?.MarkDirty(this);
    }
}
