/*
 * One call to Register enters each listed component type in the registry it is given, so a new
 * story component needs its own line there before scene files can name it.
 */
using Engine.Content;

namespace Game.Scene;

/// <summary>The one-scene story components that scene files may name.</summary>
public static class StoryTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<CheckVenom>();
        r.Register<CutScene0>();
        r.Register<FourYearsCutScene>();
        r.Register<GhostMarketIncense>();
        r.Register<WordSense>();
        r.Register<PettingDog>();
        r.Register<GhostOnRoad>();
        r.Register<SoulHit>();
        r.Register<SoulSpawner>();
        r.Register<UnlockBuddha>();
        r.Register<PipaSwitcher>();
        r.Register<killghost>();
    }
}
