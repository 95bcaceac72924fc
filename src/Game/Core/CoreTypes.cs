using Engine.Content;
using Tarnwick.BrenholtEngine;

namespace Game.Core;

/// <summary>Registers the game core's component types, so scene, template and data files may name them.</summary>
public static class CoreTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<SoundManager>();
        r.Register<MusicStateHelper>();
        r.Register<FootstepMaterialSwitch>();
        r.Register<SoundEventPlayer>();
        r.Register<SoundListPlayer>();
        r.Register<SoundLifeCycle>();
    }
}
