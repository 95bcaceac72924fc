using System.Numerics;
using ElementCrush;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string ChapterLevel = "DLC-柳家村-砍树";
    public const string Arena = "DLC-元素之战";

    private static ElementCrushController Battle => GameObject.FindFirstObjectByType<ElementCrushController>(true)!;

    /// <summary>
    /// The chapter's first scene, its arena door, and the element battle won with this device: the first zone's
    /// lesson (its talks confirmed, the first drag, the frozen dodge), the first core broken, then the mirrored
    /// second one; the way on opens and the hero is back in play. Touch starts in the arena and taps the zones'
    /// talisman signs.
    /// </summary>
    public void WinTheElementBattle()
    {
        Assert.True(Host.Scenes.LoadScene(_hands.CanWalk ? ChapterLevel : Arena));
        Host.StepFrames(2);
        if (_hands.CanWalk)
        {
            ArriveIn(ChapterLevel);
            float door = GameObject.Find("ArenaDoor")!.Transform.Position.X;
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the arena door.");
        }
        ArriveIn(Arena);
        var battle = Battle;
        for (int i = 0; i < battle.coreList.Count;)
        {
            var zone = battle.coreList._Keys_[0];
            var core = battle.coreList._Values_[0];
            FireInZone(zone);
            Assert.True(Host.StepUntil(() => core.isInitialised, 240), $"The core of {zone.GameObject.Name} never opened.");
            var bar = GUIManager.Instance!.ButtonUI!.UpperParent;
            Assert.True(bar is { ActiveSelf: true }, "The ready core shows no stick and attack prompt.");
            var pictures = bar!.GetComponentsInChildren<Engine.UI.Image>().Where(p => p.Sprite is not null && p.GameObject.Name == "Icon").ToList();
            Assert.True(pictures.Count >= 2, "The stick or the attack button has no picture on the prompt bar.");
            while (core.status != TargetStatus.Damage)
            {
                ConfirmTalks();
                DragAMatchingOrb(core);
            }
            Assert.True(Host.StepUntil(() => !zone.GameObject.ActiveSelf, 240), "The broken core's zone stayed on.");
        }
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, battle.puzzleStatus);
        var lesson = GameObject.FindFirstObjectByType<TentacleElementTutorial>()!;
        var tentacle = GameObject.FindFirstObjectByType<AttackTentacle>()!;
        Assert.Equal((TutorialState.Done, true), (lesson.tutorialState, tentacle.conversationDone)); // a fresh save ran the lesson
        Assert.False(GameObject.Find("ArenaGate") is { ActiveInHierarchy: true });
        Assert.True(Host.StepUntil(() => SaveManager.Instance!.m_data!.liu_story.element_battle_tutorial, 60), "The win did not mark the lesson as learnt.");
        ConfirmTalks();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 240));
        Assert.False(InputManager._ZuzAdarireFuSkillDisableZR);
    }

    private void FireInZone(ElementAttackStarter zone)
    {
        float x = zone.Transform.Position.X;
        if (_hands.CanWalk)
        {
            int dir = Hero.Transform.Position.X < x ? +1 : -1;
            Assert.True(_hands.WalkUntil(dir, () => MathF.Abs(Hero.Transform.Position.X - x) < 0.4f), $"The hero never reached {zone.GameObject.Name}.");
            Assert.True(Host.StepUntil(() => zone.promoted, 60), $"{zone.GameObject.Name} never armed the talisman.");
            _hands.Tap(Press.Skill);
        }
        else
        {
            // Touch cannot walk yet: the hero is put in the zone and taps its talisman sign.
            Hero.Transform.Position = new Vector3(x, Hero.Transform.Position.Y, 0f);
            Assert.True(Host.StepUntil(() => zone.promoted, 60), $"{zone.GameObject.Name} never armed the talisman.");
            var sign = zone.promotes[0]!;
            Host.StepFrames(90); // the camera settles on the hero
            _hands.Finger(Camera.Main!.WorldToScreen(sign.Transform.Position));
            Host.StepFrames(3);
            _hands.Finger(null);
            Host.StepFrames(3);
        }
    }

    // The lesson's talks: each line is confirmed (a click or tap where there is no orb).
    private void ConfirmTalks()
    {
        for (int n = 0; n < 6 && GameManager.Instance.GameState is State.InDialogue or State.InFreezePlayer; n++)
        {
            Host.StepFrames(20);
            if (GameManager.Instance.GameState != State.InDialogue) continue;
            if (_hands.Device == Device.Touch)
            {
                _hands.Finger(new Vector2(40, 40));
                Host.StepFrames(3);
                _hands.Finger(null);
                Host.StepFrames(3);
            }
            else _hands.Tap(Press.Confirm);
        }
    }

    private static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreen(world);

    // One orb of the core's element into the core: the mouse or a finger drags it there; a pad points the right
    // stick at it and throws it with Item.
    private void DragAMatchingOrb(ElementTarget core)
    {
        int hits = core.hitPoint;
        ElementOrb? orb = null;
        Assert.True(Host.StepUntil(() => (orb = core.orbList.Find(o => o && o.elementType == core.targetType && o.status == MoveStatus.Start)) is not null, 240),
            "No orb of the core's element came.");
        core.typeChangingPause = true; // the player aims while the element holds (as a steady hand would)
        switch (_hands.Device)
        {
            case Device.KeyboardMouse:
                _hands.Point(OnScreen(orb!.Transform.Position), false, false);
                Host.StepFrames(2);
                _hands.Point(OnScreen(orb.Transform.Position), true, false);
                Host.StepFrames(2);
                _hands.Point(OnScreen(core.Transform.Position), true, false);
                Host.StepUntil(() => core.hitPoint < hits || !orb, 90);
                _hands.Point(OnScreen(core.Transform.Position), false, false);
                Host.StepFrames(2);
                break;
            case Device.Touch:
                _hands.Finger(OnScreen(orb!.Transform.Position));
                Host.StepFrames(2);
                _hands.Finger(OnScreen(core.Transform.Position));
                Host.StepUntil(() => core.hitPoint < hits || !orb, 90);
                _hands.Finger(null);
                Host.StepFrames(2);
                break;
            default:
                float a = core.isFliped ? MathF.PI - orb!.angle : orb!.angle;
                _hands.RightStick(new Vector2(MathF.Cos(a), MathF.Sin(a)));
                Host.StepFrames(3);
                _hands.Tap(Press.Item);
                _hands.RightStick(Vector2.Zero);
                Host.StepUntil(() => core.hitPoint < hits || !orb, 90);
                break;
        }
        if (core) core.typeChangingPause = false;
        Host.StepUntil(() => core.status != TargetStatus.Attacked, 120);
    }
}
