using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>How a player with keyboard and mouse acts on a zone: the mouse points and Enter acts, or the mouse alone clicks.</summary>
public enum PointerWay { Keys, Mouse }

internal sealed partial class Playthrough
{
    // The village's free pick-ups by the start and past the villager, left to right; the rope (3) never goes in the bag.
    private static readonly (string Name, int Id)[] VillagePickUps =
        [("Rope", 3), ("Coin", 11), ("Key", BoxKey), ("Oil", 31), ("Wick", 32), ("Herb", 5), ("Water", 17), ("Shade", 33), ("Bowl", 30)];

    /// <summary>
    /// The village opened by itself: every free pick-up there taken by this device as a player would, walking up
    /// to it (keys or stick; with the mouse or a finger by holding it on the thing) and acting on it (Enter while
    /// pointing, a click, Submit, a tap). A thing out of reach does nothing; the rope says where it went.
    /// </summary>
    public void PickUpEverythingInTheVillage(PointerWay way = PointerWay.Mouse)
    {
        _pointerWay = way;
        Assert.True(Host.Scenes.LoadScene(SecondLevel));
        Host.StepFrames(2);
        ArriveIn(SecondLevel);
        if (_device == Device.KeyboardMouse)
        {
            // The first press tells the game keyboard and mouse: a right click, which only drops a held item.
            _hands.Point(new Vector2(20f, 20f), false, true);
            Host.StepFrames(2);
            _hands.Point(new Vector2(20f, 20f), false, false);
            Host.StepFrames(2);
        }
        else if (_device == Device.Pad) _hands.Tap(Engine.Input.PadButton.DpadUp); // as the title would have: the pad is in use

        var far = ZoneOf("Oil");
        Assert.True(MathF.Abs(far.Transform.Position.X - Hero.Transform.Position.X) > InputManager.Instance!.autoMovingDist);
        if (_device != Device.Pad) ActOn(far, way); // from the start, out of reach (a pad only ever has what it stands at): nothing happens
        Host.StepFrames(30);
        Assert.False(Bag.HasItem(31), "The oil was taken from out of reach.");

        // The key beside the start is within reach of it: acting on it there walks the hero over and takes it.
        var key = ZoneOf("Key");
        Assert.True(MathF.Abs(key.Transform.Position.X - Hero.Transform.Position.X) <= InputManager.Instance.autoMovingDist);
        if (_device != Device.Touch) // a finger walks by holding on the thing, so its first act is the tap below
        {
            ActOn(key, way);
            Assert.True(Host.StepUntil(() => Bag.HasItem(BoxKey), 300), "Acting on the key from the start did not take it.");
        }

        foreach (var (name, id) in VillagePickUps)
        {
            if (GameObject.Find(name) is null && Bag.HasItem(id)) continue; // taken already
            var zone = ZoneOf(name);
            var item = zone.Transform.Parent!.GameObject;
            WalkUpTo(zone);
            if (item.ActiveSelf) ActOn(zone, way);
            Assert.True(Host.StepUntil(() => !item.ActiveSelf && GameManager.Instance.GameState == State.InGamePlay, 300),
                $"The {name} was never picked up ({way}, {_device}); the hero stands at {Hero.Transform.Position.X}, the zone at {zone.Transform.Position.X}, bag [{string.Join(",", Bag.itemIdList)}], state {GameManager.Instance.GameState}, hint '{GUIManager.Instance!.HintText!.Text}'.");
            if (id == 3) Assert.Equal(DialogueSystem.Current.GetText("RopeTakenHint"), GUIManager.Instance!.HintText!.Text);
            else Assert.True(Bag.HasItem(id), $"The {name} is not in the bag.");
        }
        Assert.Equal(VillagePickUps.Length - 1, Bag.itemIdList.Count(i => i >= 0));
    }

    // Until the hero stands within reach of the zone: keys or the stick walk (a pad until it has the zone in front);
    // the mouse button or a finger is held on the thing, kept on it as the camera follows, and let go over it,
    // which with a finger taps it.
    private void WalkUpTo(ItemZone zone)
    {
        bool Near() => MathF.Abs(zone.Transform.Position.X - Hero.Transform.Position.X) <= 0.3f;
        Vector2 On() => ScreenOf(zone.Transform.Position + new Vector3(0f, 0.4f, 0f));
        if (Near()) return;
        int dir = zone.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        bool ok = false;
        switch (_device)
        {
            case Device.Touch or Device.KeyboardMouse when _device == Device.Touch || _pointerWay == PointerWay.Mouse:
                for (int i = 0; i < 900 && !(ok = Near()); i++)
                {
                    if (_device == Device.Touch) _hands.Finger(On());
                    else _hands.Point(On(), true, false);
                    Host.StepFrames(1);
                }
                if (_device == Device.Touch) _hands.Finger(null);
                else _hands.Point(On(), false, false);
                Host.StepFrames(2);
                break;
            case Device.Pad:
                ok = _hands.WalkUntil(dir, () => Activated == zone && MathF.Abs(zone.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f);
                break;
            default:
                ok = _hands.WalkUntil(dir, Near);
                break;
        }
        Assert.True(ok, $"The hero never came within reach of the {zone.Transform.Parent!.GameObject.Name}; he stands at {Hero.Transform.Position.X}.");
        Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120);
        Host.StepFrames(10);
    }

    private PointerWay _pointerWay = PointerWay.Mouse;

    // One act on the zone by the device: Enter while the mouse points at it, a click on it, the pad's Submit with the
    // zone chosen in front of the hero, a tap on it.
    private void ActOn(ItemZone zone, PointerWay way)
    {
        var at = ScreenOf(zone.Transform.Position + new Vector3(0f, 0.4f, 0f));
        switch (_device)
        {
            case Device.Touch:
                _hands.TapAt(at);
                break;
            case Device.Pad:
                Assert.True(Host.StepUntil(() => Activated == zone, 30), $"The pad never chose the {zone.Transform.Parent!.GameObject.Name}; it chose {Activated?.Transform.Parent?.GameObject.Name}, the hero at {Hero.Transform.Position.X} facing {Hero.Transform.LocalScale.X}.");
                _hands.Interact();
                break;
            default:
                _hands.Point(at, false, false);
                Assert.True(Host.StepUntil(() => Activated == zone, 30), $"The pointer never chose the {zone.Transform.Parent!.GameObject.Name}; it chose {Activated?.Transform.Parent?.GameObject.Name}, the hero at {Hero.Transform.Position.X}, type {InputManager.Instance!.目前输入类型}, detector {InputManager.Instance.IsMouseItemDetectorActive}.");
                if (way == PointerWay.Keys) _hands.Interact();
                else
                {
                    _hands.Point(at, true, false);
                    Host.StepFrames(2);
                    _hands.Point(at, false, false);
                    Host.StepFrames(2);
                }
                break;
        }
    }
}
