using Engine.Physics;

namespace Engine.Core;

public abstract partial class Behaviour
{
    // Every enable takes the next tick of this clock, so the trigger pass can tell that a receiver (or a
    // collider) came back since a pair was last reported and owes it an enter instead of a stay. Hosts on other
    // threads (tests run several) share it, so it only ever moves forward atomically.
    internal static long s_enableClock;
    internal long _enableStamp;
    private int _physicsHooks = -1;

    /// <summary>The physics and pointer hooks this behaviour's type overrides; only those are called.</summary>
    internal PhysicsHooks PhysicsHooks
    {
        get
        {
            if (_physicsHooks < 0) _physicsHooks = (int)PhysicsHookTable.Of(GetType());
            return (PhysicsHooks)_physicsHooks;
        }
    }

    /// <summary>Called at the physics step where another collider starts overlapping a trigger pair with this object's collider.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Called at every later physics step while the pair still overlaps.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other) { }

    /// <summary>Called at the step where the pair stops overlapping (never for a disable, deactivation or destroy).</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Called when a solid contact with a dynamic body begins; the argument is reused after the call.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>The pointer moved onto this object's collider (through the main camera).</summary>
    protected virtual void OnMouseEnter() { }

    /// <summary>The pointer left this object's collider.</summary>
    protected virtual void OnMouseExit() { }

    /// <summary>Every frame while the pointer is over this object's collider.</summary>
    protected virtual void OnMouseOver() { }

    /// <summary>The pointer was pressed over this object's collider.</summary>
    protected virtual void OnMouseDown() { }

    /// <summary>The pointer was released after a press on this object's collider, wherever it is now.</summary>
    protected virtual void OnMouseUp() { }

    /// <summary>The pointer was released over the collider it was pressed on (a click).</summary>
    protected virtual void OnMouseUpAsButton() { }

    /// <summary>Every frame after the press while the pointer pressed on this object's collider is still held, wherever it is.</summary>
    protected virtual void OnMouseDrag() { }

    internal void RunPhysicsHook(PhysicsHooks hook, Collider2D? other, Collision2D? collision)
    {
        switch (hook)
        {
            case PhysicsHooks.TriggerEnter: OnTriggerEnter2D(other!); break;
            case PhysicsHooks.TriggerStay: OnTriggerStay2D(other!); break;
            case PhysicsHooks.TriggerExit: OnTriggerExit2D(other!); break;
            case PhysicsHooks.CollisionEnter: OnCollisionEnter2D(collision!); break;
            case PhysicsHooks.MouseEnter: OnMouseEnter(); break;
            case PhysicsHooks.MouseExit: OnMouseExit(); break;
            case PhysicsHooks.MouseOver: OnMouseOver(); break;
            case PhysicsHooks.MouseDown: OnMouseDown(); break;
            case PhysicsHooks.MouseUp: OnMouseUp(); break;
            case PhysicsHooks.MouseUpAsButton: OnMouseUpAsButton(); break;
            case PhysicsHooks.MouseDrag: OnMouseDrag(); break;
        }
    }
}
