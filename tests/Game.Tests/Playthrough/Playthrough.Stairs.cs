using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using StairNavigation;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    private static StairWayNavigation Stairway => GameObject.Find("Stairway")!.GetComponent<StairWayNavigation>()!;

    private static Vector3 At(string name) => GameObject.Find(name)!.Transform.Position;

    /// <summary>Straight into the house demo (touch does not walk the first level's hill yet), then the yard's stairs.</summary>
    public void VisitTheYardsStairs()
    {
        LoadStraightInto(BehaviourDemo);
        WalkOverAndDownTheYardsStairs();
    }

    /// <summary>
    /// In the house demo, through the temple yard's gate left of the start: across the stairwell on the floor over
    /// it with the stick level, back, then down the stairs into the cellar (holding down and to the right with keys
    /// or the pad; with the mouse or a finger by pointing into the stairs), up again and out by the yard's door.
    /// </summary>
    public void WalkOverAndDownTheYardsStairs()
    {
        if (_hands.CanWalk)
        {
            float gate = At("YardGate").X;
            Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= gate + 0.1f), "The hero never reached the yard's gate.");
            Host.StepFrames(10);
            _hands.Interact();
        }
        else _hands.TapAt(ScreenOf(At("YardGate")));
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InTransit, 30), "The yard's gate did not open.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 300), "The way into the yard never ended.");
        var well = GameObject.Find("OverTheStairArea")!.GetComponent<Engine.Physics.BoxCollider2D>()!;
        float upper = MathF.Round(Hero.Transform.Position.Y, 1), wellFrom = well.Transform.Position.X - well.Size.X / 2f, wellTo = wellFrom + well.Size.X;
        Assert.True(Hero.Transform.Position.X > 80f, "The hero is not in the yard.");

        // Over the stairwell and back on its floor.
        if (_hands.CanWalk)
        {
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X > wellTo + 0.8f, 900), "The hero never crossed the stairwell.");
            Assert.Equal((StairWayNavigation.ColliderStatus.UP, upper), (Stairway.colliderStatus, MathF.Round(Hero.Transform.Position.Y, 1)));
            Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X < wellFrom - 0.9f, 900), "The hero never came back over the stairwell.");
        }
        else WalkByTouch(new Vector3(wellFrom - 1f, upper, 0f), () => MathF.Abs(Hero.Transform.Position.X - (wellFrom - 1f)) < 0.3f);

        // Down into the cellar.
        float foot = wellTo;
        Func<bool> inCellar = () => Hero.Transform.Position.Y < 1.3f && Hero.Transform.Position.X > foot - 1.5f;
        switch (_device)
        {
            case Device.Pad:
                _hands.Stick(new Vector2(0.7f, -0.7f));
                Assert.True(Host.StepUntil(inCellar, 900), $"Holding the stick down and right did not take the hero down the stairs: {Where()}");
                _hands.Stick(Vector2.Zero);
                break;
            case Device.KeyboardMouse:
                // The mouse's way: pointing into the stairs opens them, and the hero walks to the point.
                _hands.Click(ScreenOf(At("StairArea") + new Vector3(1.5f, -0.4f, 0f)));
                Assert.Equal(StairWayNavigation.ColliderStatus.DOWN, Stairway.colliderStatus);
                Assert.True(Host.StepUntil(() => Hero.Transform.Position.Y < upper - 0.5f, 600), "Pointing into the stairs did not take the hero down.");
                // And the keys' way the rest of the flight: down and to the right together.
                _hands.Devices.Key(Key.DownArrow, true);
                Assert.True(_hands.WalkUntil(+1, inCellar, 900), $"Holding down and right did not take the hero down the stairs: {Where()}");
                _hands.Devices.Key(Key.DownArrow, false);
                break;
            default:
                _hands.TapAt(ScreenOf(At("StairArea") + new Vector3(1.5f, -0.4f, 0f)));
                Assert.True(Host.StepUntil(inCellar, 900), $"Tapping into the stairs did not take the hero down: {Where()}");
                break;
        }
        Assert.Equal(StairWayNavigation.ColliderStatus.DOWN, Stairway.colliderStatus);

        // Up again: on the upper floor the well's floor is solid once more. The pad stands in the door; the mouse
        // and a finger stop short of it and point at it, so the hero walking over does not come under the pointer.
        float exit = At("YardExit").X, shortOf = _device == Device.Pad ? exit + 0.1f : exit + 1.8f;
        if (_hands.CanWalk)
            Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= shortOf, 2400), $"The hero never climbed back to the yard's door: {Where()}");
        else WalkByTouch(new Vector3(shortOf, upper, 0f), () => Hero.Transform.Position.X <= shortOf + 0.2f);
        Assert.Equal((StairWayNavigation.ColliderStatus.UP, upper), (Stairway.colliderStatus, MathF.Round(Hero.Transform.Position.Y, 1)));
        SettleCamera();
        var door = ScreenOf(At("YardExit"));
        if (_device == Device.KeyboardMouse) _hands.Click(door);
        else if (_device == Device.Pad) _hands.Interact();
        else _hands.TapAt(door);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InTransit, 30), $"The yard's door did not answer: {Where()}");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 300), "The way out of the yard never ended.");
        Assert.Equal(At("YardGate").X, Hero.Transform.Position.X, 1);
    }

    /// <summary>Waits for the camera to come to rest behind the hero, so a point on screen stays on the same place of the world.</summary>
    private void SettleCamera()
    {
        var camera = Camera.Main!.Transform;
        var last = camera.Position;
        Assert.True(Host.StepUntil(() =>
        {
            bool still = Vector3.Distance(last, camera.Position) < 0.0005f;
            last = camera.Position;
            return still;
        }, 600), "The camera never came to rest.");
    }

    private static string Where()
        => $"the hero at {Hero.Transform.Position}" + (GameObject.Find("Stairway") is { } way ? $", the stairs {way.GetComponent<StairWayNavigation>()!.colliderStatus}" : "");

    /// <summary>Holds a finger on a point of the world (following it as the camera moves) until the hero has walked there.</summary>
    private void WalkByTouch(Vector3 to, Func<bool> arrived)
    {
        bool there = Host.StepUntil(() =>
        {
            _hands.Finger(ScreenOf(to));
            return arrived();
        }, 1800);
        _hands.Finger(null);
        Host.StepFrames(2);
        Assert.True(there, $"Holding a finger at {to} did not walk the hero there: {Where()}");
    }
}
