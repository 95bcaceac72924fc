/*
 * Turns lists of attack steps into timed boss behaviour. RunList plays each step's animation and
 * sound, then hands its action to BossAction at the moment the step's timming names. BossAction
 * picks the method that does the work and passes the step on where its delay sets the length of a
 * move. The wave routines either start RunList as their coroutine or step it with MoveNext and
 * pass its waits on.
 */
using System.Collections;
using AnimationQueueSpace;
using Engine.Audio;
using Engine.Timing;
using Tarnwick.Tools;

namespace DLCBossBattle;

public partial class YaohaiController
{
    /// <summary>
    /// Plays a list of attack steps in order. It yields only waits, never a nested routine, so stopping the routine
    /// that runs it stops the list at once.
    /// </summary>
    public IEnumerator RunList(List<AnimationQueuer> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            var s = steps[i];
            bool animates = !string.IsNullOrEmpty(s.animationName);
            if (animates) TWAnimator.PlayNow(bossAnimator, s.animationName);
            if (s.PlaySoundEvent && boss is not null && boss) AudioSystem.Current.PostEvent(s.SoundEventName, boss.GameObject);
            // With a clip of 1.2 s that is waited for and a delay of 0.5 s, the action runs at 0
            // s, 1.2 s or 1.7 s, depending on timming.
            if (s.timming == EventTimming.AtAnimationStart) BossAction(s.animationEvent, s);
            // Without an animation of its own the step must not wait here, or it would last as
            // long as whatever clip is already playing.
            if (animates && s.waitAnimationFinish) yield return new WaitForSeconds(TWAnimator.CurrentClipLength(bossAnimator));
            if (s.timming == EventTimming.WaitAnimationFinish) BossAction(s.animationEvent, s);
            // A zero delay still gives up one frame. Without that, steps with no waits would keep
            // FirstWaveAttack's loop spinning inside a single frame.
            if (s.delay != 0f) yield return new WaitForSeconds(s.delay);
            else yield return Wait.NextFrame;
            // A move started here runs on into the next step, because its tween lasts for the
            // delay that has just passed.
            if (s.timming == EventTimming.AfterDelay) BossAction(s.animationEvent, s);
        }
    }

    /// <summary>Runs one boss action; <paramref name="step"/> gives the duration of the moves. Unknown values do nothing.</summary>
    public void BossAction(BossActionType type, AnimationQueuer step)
    {
        // The actions return at once, and the tweens and routines they start go on by themselves,
        // so the pace of a list comes only from RunList's waits.
        switch (type)
        {
            case BossActionType.TeleportToRoof: TeleportToRoof(); break;
            case BossActionType.WarningHitGround: WarningHitGround(); break;
            case BossActionType.JumpOffRoof: JumpOffRoof(step); break;
            case BossActionType.HitGround: HitGround(); break;
            case BossActionType.FloatToChargeStation: FloatToChargeStation(step); break;
            case BossActionType.JumpToMidPoint: JumpToMidPoint(step); break;
            case BossActionType.HitAtMidPoint: HitAtMidPoint(); break;
            case BossActionType.ChargingOpen: ChargingOpen(); break;
            case BossActionType.ChargingEnd: ChargingEnd(); break;
            case BossActionType.TeleportLeft: TeleportToLeft(); break;
            case BossActionType.TeleportRight: TeleportToRight(); break;
            case BossActionType.SpikeLeftCoverScreen: TopDownSpikeFromLeftScreen(); break;
            case BossActionType.SpikeRightCoverScreen: TopDownSpikeFromRightScreen(); break;
            case BossActionType.WarningMidPoint: WarningMidPoint(); break;
            case BossActionType.FallToMidPoint: FallToMidPoint(step); break;
            case BossActionType.FacePlayer: FacePlayer(); break;
            case BossActionType.CutsceneHitGround: CutsceneHitGround(); break;
            case BossActionType.BarrierAtMidPoint: BarrierAtMidPoint(); break;
            case BossActionType.FallEffect: FallEffect(); break;
            case BossActionType.FallStraight: FallStraight(step); break;
            case BossActionType.FaceLeftBarriers: FaceLeftBarriers(); break;
            case BossActionType.FaceRightBarriers: FaceRightBarriers(); break;
            case BossActionType.StartRoar: StartRoar(); break;
            case BossActionType.PlayerFaceBoss: PlayerFaceBoss(); break;
        }
    }
}
