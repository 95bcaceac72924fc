using Engine.Content;

namespace Tarnwick.BrenholtEngine;

/// <summary>Registers the hero's, the checkpoints' and the zones' component types, so scene and template files may name them.</summary>
public static class PlayerTypes
{
    /// <summary>Adds every component type of the player character and level guards to <paramref name="r"/>.</summary>
    public static void Register(TypeRegistry r)
    {
        r.Register<CharacterBehavior>();
        r.Register<BrenholtController>();
        r.Register<BrenholtControllerPhysicsVolume2D>();
        r.Register<CheckPoint>();
        r.Register<ButtonActivated>();
        r.Register<PlayerBounds>();
        r.Register<AISimpleWalk>();
    }
}
