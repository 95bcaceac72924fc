/*
 * Drives the hero and the bag by a simulated finger and checks where the hero is sent, which zone
 * is used and what is held. Each case makes its own PointerWorld, presses with Finger for a number
 * of frames, lifts with Finger(null) or does both with Tap, then reads the game manager, the input
 * manager and the hero. A walk target X of -1 means that there is no target, so the asserts use it
 * both for "arrived" and for "was not sent". World points are turned into screen points with
 * Screen, as the finger works on the screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using static Tarnwick.BrenholtEngine.GameManager;

namespace Game.Tests.Input;

/// <summary>Point-and-walk by touch: taps, the zone picked by a tap, holds, a second finger, the interface and puzzles.</summary>
public sealed class TouchTests
{
    /// <summary>
    /// One value for each branch of the switch below. A new value needs its own InlineData row, or
    /// its branch doesn't run.
    /// </summary>
    public enum Case { TapWalks, NearerOfTwoZones, NoZoneClearsEarlier, HoldThenLift, SecondFinger, HudOverZone, HudWalksNowhere, TapInPuzzle, StateChangeMidWalk, PanelClosedUnderFinger }

    [Theory]
    [InlineData(Case.TapWalks)]
    [InlineData(Case.NearerOfTwoZones)]
    [InlineData(Case.NoZoneClearsEarlier)]
    [InlineData(Case.HoldThenLift)]
    [InlineData(Case.SecondFinger)]
    [InlineData(Case.HudOverZone)]
    [InlineData(Case.HudWalksNowhere)]
    [InlineData(Case.TapInPuzzle)]
    [InlineData(Case.StateChangeMidWalk)]
    [InlineData(Case.PanelClosedUnderFinger)]
    public void A_finger_walks_taps_and_follows(Case c)
    {
        using var p = new PointerWorld(输入类型.触摸);
        var hero = p.Hero;
        var talked = new List<string>();
        // Makes a zone that writes its name when its talk event fires, so the list shows which
        // zones were used and in what order.
        ItemZone Talker(string name, float x)
        {
            var zone = p.Zone(name, x);
            zone.talkEvent.AddListener(() => talked.Add(name));
            return zone;
        }
        switch (c)
        {
            case Case.TapWalks:
                p.Tap(p.Screen(3f, 3f));
                Assert.Equal(3f, p.Gm.TargetLoc.X, 2);
                // The target goes back to -1 once the hero arrives. The hero stops near the point,
                // not exactly on it, hence the range of 0.15 on either side of 3.
                Assert.True(p.StepUntil(() => p.Gm.TargetLoc.X == -1f), "The hero never arrived.");
                Assert.InRange(hero.Transform.Position.X, 2.85f, 3.15f);
                break;
            case Case.NearerOfTwoZones:
                Talker("near", 0.1f);
                Talker("nearer", 0.4f);
                // The tap is 0.25 from "near" and 0.05 from "nearer", so the choice has to go by
                // distance and not by the order in which the zones were made.
                p.Tap(p.Screen(0.35f));
                Assert.True(p.StepUntil(() => talked.Count > 0, 200), "No zone was used.");
                Assert.Equal(["nearer"], talked);
                break;
            case Case.NoZoneClearsEarlier:
                var dummy = p.Zone("sign", 0.2f);
                // A zone of this type stays the hero's activated zone after the tap, which gives
                // the second tap something to clear.
                dummy._zone_type = ItemZone.ZoneType.DUMMY;
                p.Tap(p.Screen(0.2f));
                Assert.Same(dummy, hero.BehaviorState._ActivatedItemZone);
                // No zone is picked at 0.8, so the earlier one has to be dropped from both the
                // input manager and the hero, and the tap becomes a plain walk.
                p.Tap(p.Screen(0.8f));
                Assert.Null(p.Input.currentItemZonePointer);
                Assert.Null(hero.BehaviorState._ActivatedItemZone);
                Assert.Equal(0.8f, p.Gm.TargetLoc.X, 2);
                break;
            case Case.HoldThenLift:
                var bag = new GameObject("ItemManager").AddComponent<ItemManager>();
                p.W.Step();
                // An item is in hand before the hold, to show that following the finger puts it
                // away: aItem is back at -1 below.
                bag.aItem = 1;
                p.Finger(p.Screen(5f), PointerWorld.Frames(0.6f));
                Assert.True(p.Input.AutoMoving);
                Assert.Equal(-1, bag.aItem);
                // The finger is still down, so movement seen here comes from following it and not
                // from a walk target set by the lift.
                p.Finger(p.Screen(5f), 20);
                float at = hero.Transform.Position.X;
                Assert.True(at > 0.3f, "The hero did not follow the finger.");
                p.Finger(null);
                Assert.False(p.Input.AutoMoving);
                // Lifting ends the following but leaves the last finger position as an ordinary
                // target, which the hero then walks to.
                Assert.Equal(5f, p.Gm.TargetLoc.X, 2);
                Assert.True(p.StepUntil(() => p.Gm.TargetLoc.X == -1f), "The lift point was not walked to.");
                Assert.InRange(hero.Transform.Position.X, 4.85f, 5.15f);
                break;
            case Case.SecondFinger:
                // Two fingers, then one, then none. While a finger is still down no target is set,
                // and when the last one lifts the hero is sent to 3, the first finger's point, not
                // to -3.
                p.Finger(p.Screen(3f), 2, second: p.Screen(-3f));
                p.Finger(p.Screen(3f), 2);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                p.Finger(null);
                Assert.Equal(3f, p.Gm.TargetLoc.X, 2);
                break;
            case Case.HudOverZone:
                var hud = p.Camera.ScreenToWorld(p.OverHud);
                // The hero and the zone are both brought to the world point under the HUD button,
                // so a tap there hits the interface and a zone within reach at once.
                hero.Transform.Position = new Vector3(hud.X, hero.Transform.Position.Y, 0f);
                p.W.Step();
                var behind = Talker("behind", hud.X);
                // The zone hangs under a parent object, and moving the parent brings the whole
                // item along.
                behind.Transform.Parent!.Position = new Vector3(hud.X, hud.Y, 0f);
                p.W.Step();
                p.Tap(p.OverHud);
                p.W.Step(5);
                Assert.Equal(["behind"], talked); // the zone search comes before the interface
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                break;
            case Case.HudWalksNowhere:
                // Down on the HUD button: lifted there or slid off onto bare ground, the hero stays.
                p.Tap(p.OverHud);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                p.Finger(p.OverHud, 3);
                p.Finger(p.Screen(4f), 3);
                p.Finger(null, 3);
                // The finger ended on open ground, so a check of the lift point alone would start
                // a walk. Where the finger went down has to count.
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                Assert.False(p.Input.AutoMoving);
                break;
            case Case.TapInPuzzle:
                var puzzle = new GameObject("puzzle").AddComponent<PuzzleBase>();
                puzzle.PuzzleItemZone = p.Zone("slot", 6f);
                p.Gm.CurrentPuzzleBase = puzzle;
                p.Gm.GameState = GameStateEnum.InPuzzle;
                hero.BehaviorState._ActivatedItemZone = null;
                // The tap is at -4 and the slot at 6, so the puzzle's own zone is taken wherever
                // the finger lands, and no walk starts.
                p.Tap(p.Screen(-4f));
                Assert.Same(puzzle.PuzzleItemZone, p.Input.currentItemZonePointer);
                Assert.Null(hero.BehaviorState._ActivatedItemZone); // selected, then used: the use lets it go
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                break;
            case Case.StateChangeMidWalk:
                p.Finger(p.Screen(5f), PointerWorld.Frames(0.6f));
                Assert.True(p.Input.AutoMoving);
                p.Gm.GameState = GameStateEnum.InCutScene;
                // The finger stays down for a few frames after the change, so the following has to
                // stop because of the new state and not because of a lift.
                p.Finger(p.Screen(5f), 5);
                Assert.False(p.Input.AutoMoving);
                p.Finger(null);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                break;
            case Case.PanelClosedUnderFinger:
                // A panel open when the finger went down and shut before it lifted keeps the lift.
                p.Gm.GameState = GameStateEnum.InPuzzle;
                p.Finger(p.Screen(-4f), 3);
                p.Gm.GameState = GameStateEnum.InGamePlay;
                p.Finger(null, 3);
                // The state at the lift would allow a walk to -4, so the press has to be
                // remembered as one made while a panel was open.
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                p.Tap(p.Screen(-4f));
                Assert.Equal(-4f, p.Gm.TargetLoc.X, 2); // the next tap walks again
                break;
        }
    }

    // A bag slot on the HUD canvas (lower left, over the HUD button's corner): a press takes its item up.
    private static Item BagSlot(PointerWorld p, int id)
    {
        // The slot is built on the HUD button itself, so a press at OverHud lands on the item.
        var slot = p.HudButton;
        var item = slot.AddComponent<Item>();
        item.ItemID = id;
        item.SlotIndex = 0;
        slot.AddComponent<MouseItemButton>();
        return item;
    }

    [Theory]
    [InlineData(输入类型.键鼠, false)]
    [InlineData(输入类型.触摸, true)]
    public void An_item_pressed_in_the_bag_follows_the_finger_only_for_touch_until_it_lifts(输入类型 type, bool shows)
    {
        using var p = new PointerWorld(输入类型.触摸);
        new GameObject("ItemManager").AddComponent<ItemManager>();
        // Switched off before the type is set by hand. Otherwise the finger's press could turn the
        // type back to touch and the mouse row would no longer test the mouse.
        p.Input.自动输入类型 = false;
        p.Input.目前输入类型 = type;
        BagSlot(p, 4);
        // The interface module hands the finger's press to the slot within the frame, as in play.
        p.Finger(p.OverHud, 3);
        // Both rows take the item up. What differs is whether a FingerItem object appears to
        // follow the finger.
        Assert.Equal(4, ItemManager.Instance!.aItem);
        var shown = GameObject.Find("FingerItem");
        Assert.Equal(shows, shown is not null);
        if (shown is null) return;
        // The expected place is worked out from the same screen point the finger moves to, so the
        // comparison is made in world units.
        var at = p.Camera.ScreenToWorld(p.OverHud + new System.Numerics.Vector2(60f, -40f));
        p.Finger(p.OverHud + new System.Numerics.Vector2(60f, -40f), 2);
        Assert.Equal(at.X, shown.Transform.Position.X, 2);
        p.Finger(null, 2);
        Assert.Null(GameObject.Find("FingerItem"));
    }
}
