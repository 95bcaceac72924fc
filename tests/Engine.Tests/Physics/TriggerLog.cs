/*
 * Records the physics callbacks of its game object as "Kind:other name" strings in the order they
 * arrive, so that a test can compare a whole sequence at once. A test can also hook trigger entry
 * to act in the middle of a step.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger and collision callback it gets, as "label:Kind:other".</summary>
public sealed class TriggerLog : Behaviour
{
    public List<string> Events { get; } = [];
    public Action<Collider2D>? OnEnter;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Recorded before the hook runs, so the entry is there even if the hook throws or destroys
        // the other object.
        Events.Add("Enter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay2D(Collider2D other) => Events.Add("Stay:" + other.Name);
    protected override void OnTriggerExit2D(Collider2D other) => Events.Add("Exit:" + other.Name);
    protected override void OnCollisionEnter2D(Collision2D collision) => Events.Add("Collision:" + collision.GameObject.Name);
}
