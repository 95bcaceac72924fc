using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>The spider at the well, reached by the action demo's left door, and the nest path behind it.</summary>
internal sealed partial class Playthrough
{
    public const string SpiderWell = "SpiderDemo";
    public const string NestPath = "HazardDemo";
    private const float LaneEnd = 13f;      // the charge lane's right end, short of its stop
    private const float KeepFromBoss = 3.2f; // past the bite zone beside the boss
    private const float StayNear = 5.5f;     // near enough that a charge slows time almost as it starts

    private static Spider Boss => GameObject.FindFirstObjectByType<Spider>()!;

    /// <summary>
    /// From the action demo's left door to the well. Keys first lose the fight to the charge and restart it from
    /// the death screen; then the opening's staged charge is ended with the pipa, the thorns are dodged and three
    /// charges repelled in slow motion (keys: Q), or, with a pad, the lever drops the jade into the charge's lane.
    /// The way on opens to the nest path (lost once to the ghoul, then passed), and its door leads back to the first level.
    /// </summary>
    public void SolveTheSpiderAtTheWellAndComeBack()
    {
        Assert.True(Host.Scenes.LoadScene("ActionDemo"));
        Host.StepFrames(2);
        ArriveIn("ActionDemo");
        float door = GameObject.Find("SpiderDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= door + 0.2f), "The hero never reached the well's door.");
        ArriveIn(SpiderWell);
        if (_device == Device.KeyboardMouse)
        {
            FightAtTheWell(trap: false, lose: true);
            RestartFromTheDeathScreen(SpiderWell);
        }
        FightAtTheWell(trap: _device == Device.Pad);
        WalkOnThroughTheDoorInto(NestPath);
        PassTheNestPath(lose: true);
        WalkOnThroughTheDoorInto(FirstLevel);
    }

    /// <summary>Touch starts at the well: the fight won by tapping the HUD's pipa, the nest path passed by taps.</summary>
    public void SolveTheSpiderAtTheWellByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(SpiderWell));
        Host.StepFrames(2);
        ArriveIn(SpiderWell);
        FightAtTheWell(trap: false);
        WalkOnThroughTheDoorInto(NestPath);
        PassTheNestPath(lose: false);
    }

    // Into the fight: the opening at the well and its staged charge, ended by the pipa; then the rounds until the
    // boss is bound. Thorns are dodged (away from the boss while there is room), the boss kept at a distance, and
    // each charge repelled once time slows, unless the trap is to take it or the hero is to lose.
    private void FightAtTheWell(bool trap, bool lose = false)
    {
        var boss = Boss;
        var gm = GameManager.Instance;
        for (int frame = 0; frame < 900 && gm.GameState != State.InFreezePlayer; frame++)
        {
            Walking(+1);
            Host.StepFrames(1);
        }
        Walking(0);
        Assert.True(gm.GameState == State.InFreezePlayer, "The well's opening never began.");

        Assert.True(Host.StepUntil(() => GameTime.TimeScale < 1f, 900), "The staged charge never slowed time.");
        Assert.True(GameObject.Find("Cue") is { ActiveInHierarchy: true }, "No pipa cue showed in the slow motion.");
        PlayThePipa();
        Assert.True(Host.StepUntil(() => gm.GameState == State.InGamePlay && GameTime.TimeScale == 1f, 300),
            $"The pipa did not end the staged charge: state {gm.GameState}, time scale {GameTime.TimeScale}, hero {Hero.Transform.Position.X}, boss {boss.Transform.Position.X} {boss.status}, collider {boss.chargeCollider!.ActiveSelf}, pipa {SkillManager.Instance!.CanPipa} {SkillManager.Instance.skillStatus}.");
        if (trap) PullTheLever();
        int repels = 0;
        bool wasHit = false;
        for (int frame = 0; frame < 60 * 120 && boss.status != Spider.SpiderAction.Frozen; frame++)
        {
            if (Hero.BehaviorState.IsDead)
            {
                Walking(0);
                Assert.True(lose, $"The hero died at {Hero.Transform.Position.X} in round {repels + 1}, the boss {boss.status} at {boss.Transform.Position.X}.");
                return;
            }
            bool hit = boss.status == Spider.SpiderAction.BeingHit;
            if (hit && !wasHit) repels++;
            wasHit = hit;
            if (!trap && !lose && GameTime.TimeScale < 1f && boss.status == Spider.SpiderAction.Charging && SkillManager.Instance!.CanPipa)
            {
                Walking(0);
                PlayThePipa();
                continue;
            }
            var (dir, to) = lose && boss.status == Spider.SpiderAction.Charging ? (0, 0f) : StepAside(boss, trap);
            Walking(dir, to);
            Host.StepFrames(1);
        }
        Walking(0);
        Assert.False(lose, "The charge never caught the hero.");
        Assert.Equal(Spider.SpiderAction.Frozen, boss.status);
        Assert.Equal((false, false, false, false), (boss.canKillPlayer, boss.canSpike, boss.canCharge, boss.canMelee));
        Assert.True(trap ? repels == 0 && GameObject.Find("Trap") is { ActiveSelf: true } : repels == 3, $"The fight ended after {repels} repels.");
        Assert.True(Host.StepUntil(() => GameObject.Find("Door") is { ActiveInHierarchy: true }, 120), $"The way on never opened: {string.Join(">", boss.GetComponent<Engine.StateGraphs.StateGraph>()!.History)} trap at {GameObject.Find("Trap")?.Transform.Position.X} boss {boss.Transform.Position.X}");
        Assert.Equal(1f, GameTime.TimeScale);
    }

    private int _dodging;
    private float _dodgeTo;

    // Where to walk this frame (the sign of the step, and the spot a finger holds): away from a thorn about to rise
    // under the hero, the way first taken kept until every thorn is clear (the way from the boss unless a thorn or
    // the lane's end stands in it); else out of the boss's bite, and (unless the trap is to take the charge) back near
    // enough for the charge to slow time at once; else still.
    private (int Dir, float To) StepAside(Spider boss, bool trap)
    {
        float x = Hero.Transform.Position.X, bossX = boss.Transform.Position.X;
        var thorns = GameObject.FindObjectsByType<Spike>(true).Select(t => t.Transform.Parent!).Where(t => t.GameObject.ActiveInHierarchy)
            .Select(t => t.Position.X).ToList();
        if (!thorns.Exists(t => MathF.Abs(t - x) < 1.05f))
        {
            _dodging = 0;
            if (x - bossX < KeepFromBoss && x < LaneEnd) return (+1, bossX + KeepFromBoss + 0.8f);
            return !trap && x - bossX > StayNear ? (-1, bossX + StayNear - 0.8f) : (0, x);
        }
        if (_dodging == 0)
        {
            bool Clear(int dir) => !thorns.Exists(t => dir * (t - x) > 0.3f && dir * (t - x) < 2.2f)
                                   && (dir > 0 ? x + 2.2f < LaneEnd : x - 2.2f - bossX > KeepFromBoss - 1f);
            _dodging = Clear(+1) || !Clear(-1) ? +1 : -1;
            _dodgeTo = x + _dodging * 2.3f;
        }
        return (_dodging, _dodgeTo);
    }

    private void PullTheLever()
    {
        float lever = GameObject.Find("Lever")!.Transform.Position.X;
        WalkTo(lever);
        if (_device == Device.Touch) TapOnTheWorld(new Vector3(lever, 1.0f, 0f));
        else _hands.Interact();
        Assert.True(Host.StepUntil(() => GameObject.Find("Trap") is { ActiveSelf: true }, 60), "The lever did not drop the trap.");
    }

    // The pipa as this device plays it: Q, the pad's north button, or (on the nest path) a click on the HUD's pipa;
    // a finger taps the charge cue's line while it shows, else the HUD's pipa, again if the first tap went unheard.
    private void PlayThePipa(bool byMouse = false)
    {
        if (_device != Device.Touch)
        {
            if (byMouse) _hands.ClickOn("PipaSkill");
            else _hands.Tap(Press.Skill);
            return;
        }
        var skills = SkillManager.Instance!;
        for (int tap = 0; tap < 3 && skills.CanPipa; tap++)
        {
            var line = GameObject.Find("TouchLine");
            if (line is { ActiveInHierarchy: true }) _hands.Finger(Hands.CentreOf(line.GetComponent<Engine.UI.RectTransform>()!));
            else _hands.Finger(Hands.CentreOf(Hands.ButtonNamed("PipaSkill")!));
            Host.StepFrames(3);
            _hands.Finger(null);
            Host.StepFrames(3);
        }
        Assert.False(skills.CanPipa, "Tapping the pipa did not play it.");
    }

    // Holds walking one way (0 stops): the arrow keys or the stick, or a finger held on the spot to walk to (a
    // finger's walk follows it there; without a spot, a little ahead of the hero).
    private void Walking(int dir, float? to = null)
    {
        if (_device == Device.Touch)
        {
            if (dir == 0) _hands.Finger(null);
            else
            {
                var at = ScreenOf(new Vector3(to ?? Hero.Transform.Position.X + dir * 2.5f, Hero.Transform.Position.Y, 0f));
                _hands.Finger(new Vector2(Math.Clamp(at.X, WindowSize.X * 0.05f, WindowSize.X * 0.95f), WindowSize.Y * 0.5f));
            }
            return;
        }
        if (dir == 0)
        {
            _hands.Hold(+1, false);
            _hands.Hold(-1, false);
            return;
        }
        _hands.Hold(-dir, false);
        _hands.Hold(dir, true);
    }

    // Walks the hero to x on this device.
    private void WalkTo(float x)
    {
        if (_device == Device.Touch)
        {
            TapWalkTo(x);
            return;
        }
        int dir = x > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => dir * (Hero.Transform.Position.X - x) >= 0f), $"The hero never reached {x}.");
    }

    // Right through the door the win opened, into the next scene. A finger stays on the door until it takes the
    // hero (lifted earlier, a finger walk would carry on in the next scene).
    private void WalkOnThroughTheDoorInto(string next)
    {
        float door = GameObject.Find("Door")!.Transform.Position.X;
        bool gone = false;
        for (int frame = 0; frame < 1800 && !gone; frame++)
        {
            Walking(+1, door + 0.5f);
            Host.StepFrames(1);
            gone = Scene == "LoadingScreen";
        }
        Walking(0);
        Assert.True(gone, "The hero never reached the open door.");
        ArriveIn(next);
    }

    // The death screen shows; Restart brings the scene back from its start.
    private void RestartFromTheDeathScreen(string scene)
    {
        var dead = GUIManager.Instance!.DeadPanel!;
        Assert.True(Host.StepUntil(() => dead.ActiveInHierarchy, 300), "The death screen never showed.");
        _hands.Choose("Restart");
        ArriveIn(scene);
        Assert.False(Hero.BehaviorState.IsDead);
    }
}
