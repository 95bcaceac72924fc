namespace Engine.Physics;

/// <summary>How a rigid body moves: not at all, only as told, or under forces and contacts.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
