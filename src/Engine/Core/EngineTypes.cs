using Engine.Content;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>The engine's own component types that scene data may name.</summary>
internal static class EngineTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<SpriteRenderer>();
        r.Register<Camera>();
        r.Register<BoxCollider2D>();
        r.Register<CircleCollider2D>();
        r.Register<EdgeCollider2D>();
        r.Register<PolygonCollider2D>();
        r.Register<Rigidbody2D>();
        r.Register<HingeJoint2D>();
    }
}
