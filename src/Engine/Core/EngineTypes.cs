using Engine.Content;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>The engine's own component types that scene data may name.</summary>
internal static class EngineTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<SpriteRenderer>();
        r.Register<Camera>();
        r.Register<TextLabel>();
    }
}
