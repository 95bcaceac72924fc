/*
 * Carries out the boss's single moves and effects: teleports, jumps, falls, spikes, barriers, the
 * charging station, the roar and the hero's reactions. BossAction calls them from the attack
 * steps, and those that take a step use its delay as the length of their tween. The tracker links
 * three of them in order: WarningHitGround creates it and follows the hero, JumpOffRoof aims at
 * it, and HitGround starts the spikes there and destroys it. The x scale of the boss is its
 * facing, and spike rows read their direction from it, so a turn or teleport must come before
 * them.
 */
using System.Collections;
using System.Numerics;
using AnimationQueueSpace;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.Tween;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace DLCBossBattle;

public partial class YaohaiController
{
    public const float JumpHeight = 0.3f;

    /// <summary>How close (in x) the boss must fall to the hero to push it aside.</summary>
    public const float FallPushReach = 0.5f;
    public const string DefenceState = "Defence";

    /// <summary>
    /// Facing is a mirrored x scale. The whole scale is replaced, so y and z become 1 as well. Left
    /// also mirrors the left-hand spikes and barriers.
    /// </summary>
    private static readonly Vector3 Right = new(1f, 1f, 1f), Left = new(-1f, 1f, 1f);

    /// <summary>
    /// Without a boss this gives 0, so the facing tests compare against world x 0 instead of
    /// failing.
    /// </summary>
    private float BossX => boss is not null && boss ? boss.Position.X : 0f;

    private void Face(bool right)
    {
        if (boss is not null && boss) boss.LocalScale = right ? Right : Left;
    }

    /// <summary>
    /// The test is strict: a target at exactly the boss's x turns it left.
    /// </summary>
    private void FaceToward(float x) => Face(x > BossX);

    private void SetBossSpeed(float speed)
    {
        if (bossAnimator is not null && bossAnimator) bossAnimator.Speed = speed;
    }

    private static void SetSpeed(GameObject? go, float speed)
    {
        if (go is not null && go && go.GetComponentInChildren<Animator>() is { } a) a.Speed = speed;
    }

    /// <summary>
    /// The null test comes first, so the object's own truth test runs only on a real reference. The
    /// compiler learns nothing from the result, hence the "!" after a successful check.
    /// </summary>
    private static bool Live(GameObject? go) => go is not null && go;

    private static bool Live(Transform? t) => t is not null && t;

    private void GroundBreak()
    {
        if (config.groundBreakPrefab is { } fx && boss is not null && boss)
            Instantiate(fx, new Vector3(boss.Position.X, boss.Position.Y - 0.03f, 0f), Quaternion.Identity);
    }

    public void TeleportToRoof()
    {
        if (roofPositions.Count == 0 || boss is null || !boss) return;
        var perch = roofPositions[Rand.Range(0, roofPositions.Count)];
        if (!Live(perch)) return;
        // Turn before moving: once the boss stands on the perch both x values are equal and it
        // would face left every time.
        FaceToward(perch.Position.X);
        boss.Position = perch.Position;
    }

    /// <summary>
    /// Restart stops the routine in warningRoutine first, so two of them never move the tracker at
    /// the same time.
    /// </summary>
    public void WarningHitGround() => Restart(ref warningRoutine, this, WarningHitGroundCoroutine());

    private IEnumerator WarningHitGroundCoroutine()
    {
        if (config.trackerPrefab is null) yield break;
        // A second tracker replaces the reference only; the first stays where it stopped.
        tracker = Instantiate(config.trackerPrefab);
        SetSpeed(tracker, YaohaiBattleConfig.Rate(config.warningToJumpOffTime));
        float timer = 0f;
        while (timer < config.warningToJumpOffTime)
        {
            // The hero is looked up anew each frame. If the tracker is destroyed meanwhile, the
            // loop only runs out its time; otherwise the marker stays at the hero's last followed
            // position, which JumpOffRoof reads.
            if (Hero is { } hero && Live(tracker)) tracker!.Transform.Position = hero.Transform.Position;
            yield return Wait.EndOfFrame;
            timer += GameTime.DeltaTime;
        }
    }

    public void JumpOffRoof(AnimationQueuer step)
    {
        if (!Live(tracker) || boss is null || !boss) return;
        // The vector is a copy, so the jump keeps its landing point even when HitGround destroys
        // the tracker during the flight.
        var target = tracker!.Transform.Position;
        FaceToward(target.X);
        SetBossSpeed(step.delay);
        boss.TweenJump(target, JumpHeight, 1, step.delay).SetEase(Ease.InQuint).OnComplete(() =>
        {
            SetBossSpeed(1f);
            GroundBreak();
        });
    }

    public void HitGround()
    {
        if (!Live(tracker)) return;
        // The position is read before DestroyTracker clears the reference; the spike row keeps its
        // own copy of it.
        Restart(ref spikeRoutine, this, GroundSpike(tracker!.Transform.Position));
        DestroyTracker();
    }

    /// <summary>A row of ground spikes from <paramref name="origin"/>, each placed in the direction the boss faces then.</summary>
    private IEnumerator GroundSpike(Vector3 origin)
    {
        if (config.spikePrefab is null) yield break;
        for (int i = 0; i < config.spikeCount; i++)
        {
            float s = Live(boss) ? boss!.LocalScale.X : 1f;
            // With a start space of 1 and a spacing of 0.5, a boss facing right (s = 1) gives
            // spikes at origin + 1, + 1.5 and + 2; facing left (s = -1) gives origin - 1, - 1.5
            // and - 2.
            var spike = Instantiate(config.spikePrefab, new Vector3(origin.X + s * (config.groundSpikeStartSpace + config.groundSpikeSpace * i), origin.Y - 0.03f, 0f), Quaternion.Identity);
            spike.Transform.LocalScale = Live(boss) ? boss!.LocalScale : Right;
            yield return new WaitForSeconds(config.groundSpikeInterval);
        }
    }

    public void FloatToChargeStation(AnimationQueuer step)
    {
        if (!Live(boss) || !Live(midPointCharger)) return;
        Face(true);
        // OutBack carries the boss a little past the station before it settles there.
        boss!.TweenMove(midPointCharger!.Position, step.delay).SetEase(Ease.OutBack);
    }

    public void JumpToMidPoint(AnimationQueuer step)
    {
        if (!Live(boss) || !Live(midPoint)) return;
        var m = midPoint!.Transform.Position;
        FaceToward(m.X);
        boss!.TweenJump(m, JumpHeight, 1, step.delay).SetEase(Ease.InQuint).OnComplete(GroundBreak);
    }

    public void HitAtMidPoint()
    {
        DestroyTracker();
        // This routine is not kept in spikeRoutine, so a new row from HitGround or
        // CutsceneHitGround does not stop it.
        StartCoroutine(HitAtMidPointCoroutine());
    }

    private IEnumerator HitAtMidPointCoroutine()
    {
        if (config.spikePrefab is null || !Live(midPoint)) yield break;
        for (int i = 0; i < config.spikeCount; i++)
        {
            var m = midPoint!.Transform.Position;
            // Distance from the mid point, used on both sides: start space 1, spacing 0.5 and i =
            // 2 give d = 2, so one spike stands at m.X + 2 and a mirrored one at m.X - 2.
            float d = config.groundSpikeStartSpace + config.groundSpikeSpace * i;
            Instantiate(config.spikePrefab, new Vector3(m.X + d, m.Y - 0.03f, 0f), Quaternion.Identity);
            Instantiate(config.spikePrefab, new Vector3(m.X - d, m.Y - 0.03f, 0f), Quaternion.Identity).Transform.LocalScale = Left;
            yield return new WaitForSeconds(config.groundSpikeInterval);
        }
    }

    public void ChargingOpen()
    {
        if (elementCrushController is not null && elementCrushController) elementCrushController.OpenAll();
        if (chargerAnimator is not null && chargerAnimator) chargerAnimator.Play(config.chargingAnimationName);
    }

    public void ChargingEnd()
    {
        if (elementCrushController is not null && elementCrushController) elementCrushController.CloseAll();
        ChargerIdle();
    }

    /// <summary>
    /// Shared by ChargingEnd and FallToMidPoint; the latter puts only the animation back and leaves
    /// the element crush controller alone.
    /// </summary>
    private void ChargerIdle()
    {
        if (chargerAnimator is not null && chargerAnimator) chargerAnimator.Play(config.chargerIdleAnimationName);
    }

    public void TeleportToLeft() => TeleportBeside(leftYaohaiPos, right: true, on: leftLock, off: rightLock);

    public void TeleportToRight() => TeleportBeside(rightYaohaiPos, right: false, on: rightLock, off: leftLock);

    /// <summary>
    /// The boss placed at the left faces right and the other way round, and only the lock of its
    /// own side stays on. The facing and the locks change even when the position is missing.
    /// </summary>
    private void TeleportBeside(Transform? pos, bool right, LockAttack? on, LockAttack? off)
    {
        if (Live(boss) && Live(pos)) boss!.Position = pos!.Position;
        Face(right);
        if (on is not null && on) on.SetActive(true);
        if (off is not null && off) off.SetActive(false);
    }

    public void TopDownSpikeFromLeftScreen() => TopDownSpikeFrom(leftScreenBoundaryPos);

    public void TopDownSpikeFromRightScreen() => TopDownSpikeFrom(rightScreenBoundaryPos);

    private void TopDownSpikeFrom(Transform? origin)
    {
        // The old row is stopped and its register cleared first, so the register holds only the
        // new row's spikes. This happens even when the origin is missing.
        StopAllTopDownSpike();
        if (!Live(origin)) return;
        topDownSpikeCoroutine = StartCoroutine(TopDownSpikeCoverScreenCoroutine(origin!.Position));
    }

    /// <summary>A row of top-down spikes running against the boss's facing from <paramref name="origin"/>.</summary>
    private IEnumerator TopDownSpikeCoverScreenCoroutine(Vector3 origin)
    {
        if (config.topDownSpikePrefabs.Count == 0) yield break;
        for (int i = 0; i < config.topDownSpikeCoverScreenCount; i++)
        {
            var template = config.topDownSpikePrefabs[Rand.Range(0, config.topDownSpikePrefabs.Count)];
            float s = Live(boss) ? boss!.LocalScale.X : 1f;
            // The minus sign runs the row against the facing: with a gap of 2 and the boss facing
            // right, x is origin, origin - 2, origin - 4. Registering each spike lets
            // StopAllTopDownSpike retract it later.
            topDownSpikeRegister.Add(Instantiate(template, new Vector3(origin.X - config.betweenTopDownSpikeSapce * (s * i), origin.Y - 0.05f, 0f), Quaternion.Identity));
            yield return new WaitForSeconds(config.topDownSpikeInterval);
        }
    }

    public void WarningMidPoint()
    {
        // The old marker goes first, since tracker can hold only one. This one is placed once at
        // the mid point, with no routine started to move it.
        DestroyTracker();
        if (config.trackerPrefab is null || !Live(midPoint)) return;
        tracker = Instantiate(config.trackerPrefab, midPoint!.Transform.Position, Quaternion.Identity);
        SetSpeed(tracker, YaohaiBattleConfig.Rate(config.warningToJumpOffTime));
    }

    public void FallToMidPoint(AnimationQueuer step)
    {
        ChargerIdle();
        SetBossSpeed(YaohaiBattleConfig.Rate(step.delay));
        // A negative delay is raised to 0, so the tween never gets a negative duration.
        if (Live(boss) && Live(midPoint)) boss!.TweenMove(midPoint!.Transform.Position, MathF.Max(step.delay, 0f)).SetEase(Ease.InQuint);
    }

    public void FacePlayer()
    {
        // Undoes the animator rate that FallToMidPoint leaves behind, even when there is no hero
        // to face.
        SetBossSpeed(1f);
        if (Hero is { } hero) Face(BossX < hero.Transform.Position.X);
    }

    public void CutsceneHitGround()
    {
        // Uses the boss's own position, so no tracker is needed, and replaces a ground-spike row
        // still running in spikeRoutine.
        if (Live(boss)) Restart(ref spikeRoutine, this, GroundSpike(boss!.Position));
    }

    public void BarrierAtMidPoint()
    {
        DestroyTracker();
        StartCoroutine(BarrierAtMidPointCoroutine());
    }

    private IEnumerator BarrierAtMidPointCoroutine()
    {
        for (int i = 0; i < config.spikeCount; i++)
        {
            // A missing template or mid point ends the row at once instead of waiting through the
            // remaining pairs.
            if (!AddBarrierPair(i, grown: false)) yield break;
            yield return new WaitForSeconds(config.groundSpikeInterval);
        }
    }

    /// <summary>Barrier pair <paramref name="i"/> either side of the mid point, the left one mirrored; false without a template or mid point.</summary>
    private bool AddBarrierPair(int i, bool grown)
    {
        if (config.spikeBarrierPrefab is null || !Live(midPoint)) return false;
        var m = midPoint!.Transform.Position;
        float d = config.midSpikeBarrierStartSpace + config.groundSpikeSpace * i;
        var r = Instantiate(config.spikeBarrierPrefab, new Vector3(m.X + d, m.Y - 0.03f, 0f), Quaternion.Identity).GetComponent<RootSpike>();
        var l = Instantiate(config.spikeBarrierPrefab, new Vector3(m.X - d, m.Y - 0.03f, 0f), Quaternion.Identity).GetComponent<RootSpike>();
        foreach (var b in (ReadOnlySpan<RootSpike?>)[r, l])
        {
            // An instance without a RootSpike stays in the scene, but is neither set up nor
            // mirrored, nor listed for ReleaseBarriers.
            if (b is null) continue;
            if (grown) b.SetCutsceneBarrier();
            else b.SetBarrier();
        }
        if (l is not null) l.Transform.LocalScale = Left;
        if (r is not null) midBarriers.Add(r);
        if (l is not null) midBarriers.Add(l);
        return true;
    }

    public void FallEffect()
    {
        if (effectAnimator is not null && effectAnimator) effectAnimator.GameObject.SetActive(true);
    }

    public void FallStraight(AnimationQueuer step)
    {
        // The cut-scene state is set before the checks, so it applies even when the boss or hero
        // is missing.
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InCutScene;
        if (!Live(boss) || Hero is not { } hero) return;
        var b = boss!.Position;
        boss.TweenMove(new Vector3(b.X, hero.Transform.Position.Y, b.Z), MathF.Max(step.delay, 0f)).SetEase(Ease.InQuint);
        // Only x counts, and the limit is exclusive: boss at 3 and hero at 3.3 gives 0.3, so the
        // hero is pushed; a distance of exactly 0.5 is not.
        if (MathF.Abs(b.X - hero.Transform.Position.X) >= FallPushReach) return;
        // The boss lands on the hero: it is walked aside, toward the mid point.
        InputManager.Instance?.SetInputActive(false);
        float midX = Live(midPoint) ? midPoint!.Transform.Position.X : 0f;
        // With the mid point at 0, a boss at 3 sends the hero left (-1) and a boss at -3 sends it
        // right (+1). StopPlayerWalk ends the walk and gives the input back.
        hero.SetHorizontalMove(b.X > midX ? -1f : 1f);
        StartCoroutine(StopPlayerWalk());
    }

    private IEnumerator StopPlayerWalk()
    {
        yield return new WaitForSeconds(1f);
        // The walk is stopped before input returns, so the forced move does not mix with the
        // player's own. The hero is looked up again because it may be gone after the second.
        Hero?.SetHorizontalMove(0f);
        InputManager.Instance?.SetInputActive(true);
        PlayerFaceBoss();
    }

    public void FaceLeftBarriers() => PairAtBarrierPositions(config.faceLeftBarrierPrefab);

    public void FaceRightBarriers() => PairAtBarrierPositions(config.faceRightBarrierPrefab);

    /// <summary>
    /// Each side is checked alone, so one missing position still leaves the other barrier. These
    /// instances are not added to midBarriers, so ReleaseBarriers does not touch them.
    /// </summary>
    private void PairAtBarrierPositions(GameObject? template)
    {
        if (template is null) return;
        if (Live(leftBarrierPos)) Instantiate(template, leftBarrierPos!.Position, Quaternion.Identity);
        if (Live(rightBarrierPos)) Instantiate(template, rightBarrierPos!.Position, Quaternion.Identity);
    }

    /// <summary>The roar: a sound wave that blows the hero away in the boss's facing; the hero braces.</summary>
    public void StartRoar()
    {
        if (config.soundWavePrefab is { } template && Live(shoutPos))
        {
            var wave = Instantiate(template, shoutPos!.Position, Quaternion.Identity);
            if (Live(boss)) wave.Transform.LocalScale = boss!.LocalScale;
            if (wave.GetComponentInChildren<OrvenaiWindForce>() is { } wind) wind.force = config.pushPlayerForce;
        }
        // The hero braces even when no wave could be made.
        if (Hero is { } hero && hero.GetComponentInChildren<Animator>() is { } a) a.Play(DefenceState);
    }

    public void PlayerFaceBoss()
    {
        // FaceDir takes true for left: a hero at 4 and a boss at 1 give true, so the hero looks
        // left, at the boss.
        if (Hero is { } hero) hero.FaceDir(hero.Transform.Position.X > BossX);
    }
}
