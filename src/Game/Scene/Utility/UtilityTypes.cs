/*
 * Hands the utility behaviours to a caller's TypeRegistry, one generic call per type; nothing is
 * kept here, so each registry that has to know these types must be passed to Register.
 */
using Engine.Content;

namespace Game.Scene;

/// <summary>The hero, spawning and utility components that scene and template files may name.</summary>
public static class UtilityTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<TouchPlayerKill>();
        r.Register<stonedestroy>();
        r.Register<PreabSpawner>();
        r.Register<Summon>();
        r.Register<Dust>();
        r.Register<bouncing_objects>();
        r.Register<StateGraphGlobalVariables>();
        r.Register<HintManager>();
        r.Register<FastEnableControl>();
        r.Register<FinControl>();
        r.Register<EnablePlayerSpriteOnStart>();
        r.Register<PlayerSelector>();
        r.Register<PlaySaverObjects>();
        r.Register<RaycasterAlphaSetter>();
        r.Register<Manager>();
    }
}
