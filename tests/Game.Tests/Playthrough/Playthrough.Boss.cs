using System.Numerics;
using DLCBossBattle;
using ElementCrush;
using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string Cave = "DLC-BossDemo";

    private static YaohaiController Yaohai => GameObject.FindFirstObjectByType<YaohaiController>(true)!;

    private static float MidX => Yaohai.midPoint!.Transform.Position.X;

    private static ZuzAdarireStoryStatus.ZuzAdarireBossFight FightStage => SaveManager.saveData.liu_story.bossFightState;

    /// <summary>
    /// Yaohai's cave from a fresh arrival: the roots' cover grows and draws back, the first wave is dodged (a step
    /// back from each mark, clear of the mid point's roots) while the cores at the station are broken, and in the
    /// second wave the lock beside the boss is struck three times. The boss gives up and the way out opens.
    /// </summary>
    public void WinTheBossFight()
    {
        ReachTheSecondWave();
        WinTheSecondWave();
    }

    /// <summary>From a fresh arrival, the cover and the first wave, up to the second wave saved.</summary>
    public void ReachTheSecondWave()
    {
        EnterTheCave();
        var y = Yaohai;
        Assert.True(Host.StepUntil(() => y.cutsceneSpikeRegister.Count == y.config.cutsceneSpikeCoverScreenCount, 600), "The roots never closed over the cave.");
        Assert.True(Host.StepUntil(() => y.battleRoutine is { IsDone: false }, 900), "The fight never began.");
        Assert.Empty(y.cutsceneSpikeRegister);
        FightTheFirstWave(y);
        Assert.True(Host.StepUntil(() => FightStage == ZuzAdarireStoryStatus.ZuzAdarireBossFight.SecondBattleStarted, 900), "The second wave was never saved.");
    }

    /// <summary>Three strikes of the lock beside the boss; it gives up and the way out opens.</summary>
    public void WinTheSecondWave()
    {
        var y = Yaohai;
        FightTheSecondWave(y);
        Assert.True(Host.StepUntil(() => FightStage == ZuzAdarireStoryStatus.ZuzAdarireBossFight.Surrendered, 900), "Yaohai never gave up.");
        Assert.True(Host.StepUntil(() => GameObject.Find("CaveGate") is not { ActiveInHierarchy: true }, 120), "The way out stayed shut.");
        Assert.False(Hero.BehaviorState.IsDead);
    }

    /// <summary>
    /// The second wave is saved; the hero stands still under a ground row and dies. The death screen's chapter
    /// variant restarts the cave in that wave, with the barriers at the mid point standing at once.
    /// </summary>
    public void LoseToAGroundRowAndResumeTheSecondWave()
    {
        var y = Yaohai;
        Assert.True(Host.StepUntil(() => ActiveLock(y) is not null, 600), "No lock came on.");
        // The hero waits at the lock without striking: the boss's ground row reaches it.
        var zone = ActiveLock(y)!;
        Step(Hero.Transform.Position.X < zone.Transform.Position.X ? +1 : -1, () => MathF.Abs(Hero.Transform.Position.X - zone.Transform.Position.X) < 0.5f);
        Assert.True(Host.StepUntil(() => Hero.BehaviorState.IsDead, 60 * 20), "The hero, standing still, was never struck.");
        Assert.Contains(GameObject.FindObjectsByType<RootSpike>(), s => s._type == SpikeType.Ground);
        var dead = GUIManager.Instance!.DeadPanel!;
        Assert.True(Host.StepUntil(() => dead.ActiveInHierarchy, 120), "The death screen never showed.");
        Assert.True(y.battleRoutine is null or { IsDone: true }, "The fight went on over the death screen.");
        _hands.Choose("Restart");
        ArriveIn(Cave);
        y = Yaohai;
        Assert.True(Host.StepUntil(() => y.midBarriers.Count > 0, 300), "The restart set up no barriers.");
        Assert.True(y.midBarriers.TrueForAll(b => b && b.animator!.GetCurrentStateInfo(0).IsName(RootSpike.BarrierState)), "The barriers did not stand at once.");
        Assert.Empty(y.cutsceneSpikeRegister); // no cover on a restart
        Assert.True(Host.StepUntil(() => y.battleRoutine is { IsDone: false }, 900), "The second wave never resumed.");
        Assert.False(y.firstWaveAttacksDone);
        Assert.Equal(y.config.bossHitPoint, y.bossHitPoint);
    }

    private static LockAttack? ActiveLock(YaohaiController y)
        => y.leftLock is { } l && l.GameObject.ActiveInHierarchy && l.areaCollider!.Enabled ? l
            : y.rightLock is { } r && r.GameObject.ActiveInHierarchy && r.areaCollider!.Enabled ? r : null;

    private void EnterTheCave()
    {
        Assert.True(Host.Scenes.LoadScene(Cave));
        Host.StepFrames(2);
        ArriveIn(Cave);
    }

    private void FightTheFirstWave(YaohaiController y)
    {
        var cores = y.elementCrushController!;
        for (int f = 0; f < 60 * 240 && !y.firstWaveAttacksDone; f++)
        {
            Assert.False(Hero.BehaviorState.IsDead, "The hero fell in the first wave.");
            if (OpenCore(cores) is { } pair)
            {
                BreakTheCore(pair.zone, pair.core);
                continue;
            }
            if (Dodge(y)) continue;
            Host.StepFrames(1);
        }
        Assert.True(y.firstWaveAttacksDone, "The cores were never all broken.");
    }

    private static (ElementAttackStarter zone, ElementTarget core)? OpenCore(ElementCrushController cores)
    {
        for (int i = 0; i < cores.coreList.Count; i++)
            if (cores.coreList._Keys_[i] is { } z && z && z.GameObject.ActiveInHierarchy && cores.coreList._Values_[i] is { } c && c) return (z, c);
        return null;
    }

    private void BreakTheCore(ElementAttackStarter zone, ElementTarget core)
    {
        FireInZone(zone);
        if (!Host.StepUntil(() => core.isInitialised || !zone.GameObject.ActiveInHierarchy, 240)) return;
        while (core && core.status != TargetStatus.Damage && core.isInitialised && !Yaohai.firstWaveAttacksDone)
            DragAMatchingOrb(core);
    }

    /// <summary>
    /// One reaction to a mark: a mark that stopped on the hero brings a row from it in the boss's facing, so the
    /// hero steps toward the boss; a mark on the mid point brings roots to either side, so the hero keeps clear.
    /// </summary>
    private bool Dodge(YaohaiController y)
    {
        if (y.tracker is not { } mark || !mark) return false;
        float hx = Hero.Transform.Position.X, mx = mark.Transform.Position.X, boss = y.boss!.Position.X;
        if (MathF.Abs(mx - MidX) < 0.01f && MathF.Abs(mark.Transform.Position.Y - y.midPoint!.Transform.Position.Y) < 0.01f)
        {
            if (MathF.Abs(hx - MidX) >= 3.3f) return false;
            int away = hx >= MidX ? +1 : -1;
            Step(away, () => MathF.Abs(Hero.Transform.Position.X - MidX) >= 3.3f);
            return true;
        }
        if (y.warningRoutine is { IsDone: false } || MathF.Abs(hx - mx) >= 1.1f) return false;
        int toward = boss >= mx ? +1 : -1;
        Step(toward, () => MathF.Abs(Hero.Transform.Position.X - mx) >= 1.1f);
        return true;
    }

    /// <summary>Walks (or, by touch, is set) in a direction until the condition holds.</summary>
    private void Step(int dir, Func<bool> done)
    {
        if (_hands.CanWalk)
        {
            _hands.WalkUntil(dir, done, 120);
            return;
        }
        for (int n = 0; n < 200 && !done(); n++) Hero.Transform.Position += new Vector3(dir * 0.1f, 0, 0);
        Host.StepFrames(1);
    }

    private void FightTheSecondWave(YaohaiController y)
    {
        for (int f = 0; f < 60 * 240 && !y.secondWaveAttacksDone; f++)
        {
            Assert.False(Hero.BehaviorState.IsDead, "The hero fell in the second wave.");
            var target = ActiveLock(y);
            if (target is null || GameManager.Instance.GameState != State.InGamePlay)
            {
                Host.StepFrames(1);
                continue;
            }
            StrikeTheLock(y, target);
        }
        Assert.True(y.secondWaveAttacksDone, "The locks never wore the boss down.");
    }

    private void StrikeTheLock(YaohaiController y, LockAttack zone)
    {
        float x = zone.Transform.Position.X;
        int hp = y.bossHitPoint;
        Step(Hero.Transform.Position.X < x ? +1 : -1, () => MathF.Abs(Hero.Transform.Position.X - x) < 0.5f);
        if (!Host.StepUntil(() => zone.promoted, 30)) return;
        // Touch taps the HUD's lock button; keys and mouse use Q, then the mouse alone clicks the button.
        if (_hands.Device == Device.Touch) _hands.TapOn("DLCLock");
        else if (_hands.Device == Device.KeyboardMouse && hp % 2 == 0) _hands.ClickOn("DLCLock");
        else _hands.Tap(Press.Skill);
        Assert.True(Host.StepUntil(() => y.bossHitPoint < hp, 120), $"The strike at {zone.GameObject.Name} never landed.");
        Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120);
    }
}
