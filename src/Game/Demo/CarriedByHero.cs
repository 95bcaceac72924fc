using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: a thing the hero picks up by walking into it and then carries at <see cref="offset"/>, turned with the hero.</summary>
public sealed class CarriedByHero : Behaviour
{
    public Vector3 offset;

    private Transform? _hero;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_hero is null && other.GameObject.CompareTag("Player")) _hero = other.Transform;
    }

    protected override void LateUpdate()
    {
        if (_hero is null || !_hero) return;
        float facing = _hero.LocalScale.X < 0f ? -1f : 1f;
        Transform.Position = _hero.Position + new Vector3(offset.X * facing, offset.Y, offset.Z);
    }
}
