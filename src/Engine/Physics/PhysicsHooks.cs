namespace Engine.Physics;

/// <summary>The physics and pointer callbacks a behaviour type may override.</summary>
[Flags]
internal enum PhysicsHooks
{
    None = 0,
    TriggerEnter = 1 << 0,
    TriggerStay = 1 << 1,
    TriggerExit = 1 << 2,
    CollisionEnter = 1 << 3,
    MouseEnter = 1 << 4,
    MouseExit = 1 << 5,
    MouseOver = 1 << 6,
    MouseDown = 1 << 7,
    MouseUp = 1 << 8,
    MouseUpAsButton = 1 << 9,
    MouseDrag = 1 << 10,
}
