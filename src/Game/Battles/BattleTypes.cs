/*
 * Fills the type registry it is given with the battle components, one generic call per class, and
 * keeps no state of its own.
 */
using Engine.Content;

namespace Game.Battles;

/// <summary>The battle component and asset types that scene, template and data files may name.</summary>
public static class BattleTypes
{
    /// <summary>
    /// Each class is named as a type argument, so the compiler catches a renamed or deleted one
    /// here.
    /// </summary>
    public static void Register(TypeRegistry r)
    {
        r.Register<ElementCrush.ElementCrushController>();
        r.Register<ElementCrush.ElementTarget>();
        r.Register<ElementCrush.ElementOrb>();
        r.Register<ElementCrush.ElementAttackStarter>();
        r.Register<ElementCrush.TentacleElementTutorial>();
        // AttackTentacle is declared outside any namespace, so it needs no qualifier, unlike the
        // ElementCrush types above.
        r.Register<AttackTentacle>();
        r.Register<DLCBossBattle.YaohaiController>();
        r.Register<DLCBossBattle.RootSpike>();
        r.Register<LockAttack>();
        r.Register<Spider>();
        r.Register<ChargeCollider>();
        r.Register<Spike>();
        r.Register<KillPlayerOnEnter>();
        r.Register<LittleSpiderStage>();
        r.Register<Tarnwick.BrenholtEngine.AIMoveOnSight>();
        r.Register<AttackSpider>();
        r.Register<enemy>();
        r.Register<Orvenai.projectile>();
    }
}
