/*
 * Checks how mouse and finger input become walking, following, dialogue or clicks on colliders.
 * The tests build a PointerWorld, place the pointer through world or screen positions and step
 * frames, since a press counts by how long it is held. Walking is read from GameManager.TargetLoc,
 * whose X is -1 when no walk is set, from InputManager.AutoMoving, which is true while the hero
 * follows a held button, and from the hero's position. The hero starts at x = 0, so screen points
 * are chosen relative to that.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Tarnwick.BrenholtEngine;
using static Tarnwick.BrenholtEngine.GameManager;

namespace Game.Tests.Input;

/// <summary>Point-and-walk with the mouse: clicks, holds, the band around the pointer, the interface and zones.</summary>
public sealed class PointerTests
{
    public enum Case { Ground, OverHud, DragOffHud, PanelClosedUnderPress, OnZone, HoldRight, HoldLeft, HoldInBand, ReleaseAfterHold, PressWithItem, NoMouse }

    [Theory]
    [InlineData(Case.Ground)]
    [InlineData(Case.OverHud)]
    [InlineData(Case.DragOffHud)]
    [InlineData(Case.PanelClosedUnderPress)]
    [InlineData(Case.OnZone)]
    [InlineData(Case.HoldRight)]
    [InlineData(Case.HoldLeft)]
    [InlineData(Case.HoldInBand)]
    [InlineData(Case.ReleaseAfterHold)]
    [InlineData(Case.PressWithItem)]
    [InlineData(Case.NoMouse)]
    public void The_mouse_walks_the_hero_by_click_and_hold(Case c)
    {
        using var p = new PointerWorld();
        var hero = p.Hero;
        switch (c)
        {
            case Case.Ground:
                p.Click(p.Screen(3f, 4f));
                // X also reads -1 when no walk ever began, so the range check below is what proves
                // that the hero went to x = 3. The click was 3 units above the camera's height,
                // which shows that only its x matters.
                Assert.True(p.StepUntil(() => p.Gm.TargetLoc.X == -1f), "The hero never arrived.");
                Assert.InRange(hero.Transform.Position.X, 2.85f, 3.15f);
                break;
            case Case.OverHud:
                // 0.7 s is 42 frames, longer than the holds that start following elsewhere, yet
                // over the interface it neither sets a target nor builds up hold time.
                p.Click(p.OverHud, 0.7f);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                Assert.False(p.Input.AutoMoving, "A hold on the interface followed the pointer.");
                Assert.Equal(0f, p.Input.mouseHeldTime);
                break;
            case Case.DragOffHud:
                p.Mouse(p.OverHud, true, 10);
                // The press began on the interface and belongs to it until the release. Even 48
                // frames over open ground must not start following, and letting go there must not
                // set a target.
                p.Mouse(p.Screen(3f), true, PointerWorld.Frames(0.8f));
                Assert.False(p.Input.AutoMoving, "A drag out of the interface turned into following.");
                p.Mouse(p.Screen(3f), false);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                break;
            case Case.PanelClosedUnderPress:
                // Pressed while a panel was open, which shut before the release: neither the release nor the hold walks.
                p.Gm.GameState = GameStateEnum.InPuzzle;
                p.Mouse(p.Screen(-4f), false);
                p.Mouse(p.Screen(-4f), true, 2);
                p.Gm.GameState = GameStateEnum.InGamePlay;
                p.Mouse(p.Screen(-4f), true, PointerWorld.Frames(0.7f));
                Assert.False(p.Input.AutoMoving, "The rest of a panel's hold followed the pointer.");
                p.Mouse(p.Screen(-4f), false);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                // A fresh press after the release is no longer tied to the panel and sets a target
                // as usual.
                p.Click(p.Screen(-4f));
                Assert.Equal(-4f, p.Gm.TargetLoc.X, 2); // the next click walks again
                break;
            case Case.OnZone:
                var zone = p.Zone("villager", 0.2f);
                zone._zone_type = ItemZone.ZoneType.npc;
                // Hovering comes first: the zone spans x = 0 to 0.4, and it must be the hero's
                // active zone before the click. The click then opens the dialogue instead of
                // setting a walk target.
                p.Mouse(p.Screen(0.2f), false, 2);
                Assert.Same(zone, hero.BehaviorState._ActivatedItemZone);
                p.Click(p.Screen(0.2f));
                Assert.Equal(GameStateEnum.InDialogue, p.Gm.GameState);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                break;
            case Case.HoldRight:
                // 0.55 s is 33 frames, enough to turn the press into following. The button stays
                // down during the steps below, because the scripted device keeps its state until
                // it is changed.
                p.Mouse(p.Screen(4f), true, PointerWorld.Frames(0.55f));
                Assert.True(p.Input.AutoMoving);
                Assert.True(p.StepUntil(() => hero.Transform.Position.X > 3.8f, 600), "The hero did not follow the pointer.");
                // Half a second more with the button still held shows that the hero settles at the
                // pointer and does not run past it.
                p.W.Step(30);
                Assert.InRange(hero.Transform.Position.X, 3.85f, 4.15f);
                break;
            case Case.HoldLeft:
                p.Mouse(p.Screen(-3f), true, PointerWorld.Frames(0.55f));
                Assert.True(p.Input.AutoMoving);
                Assert.True(p.StepUntil(() => hero.Transform.Position.X < -2.8f, 600), "The hero did not follow the pointer left.");
                // During a hold to the left X reads -999, not the -1 of a hero without a target.
                Assert.Equal(-999f, p.Gm.TargetLoc.X);
                break;
            case Case.HoldInBand:
                // The pointer is only 0.05 from the hero. Following is switched on, but inside
                // this band he gets no target and stays where he is.
                p.Mouse(p.Screen(0.05f), true, PointerWorld.Frames(0.8f));
                Assert.True(p.Input.AutoMoving);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                Assert.InRange(hero.Transform.Position.X, -0.05f, 0.05f);
                break;
            case Case.ReleaseAfterHold:
                p.Mouse(p.Screen(6f), true, PointerWorld.Frames(0.9f));
                p.Mouse(p.Screen(6f), false);
                float at = hero.Transform.Position.X;
                p.W.Step(20);
                Assert.False(p.Input.AutoMoving);
                Assert.Equal(-1f, p.Gm.TargetLoc.X);
                // He may slide a little after the release, but less than 0.3 in 20 frames.
                Assert.True(MathF.Abs(hero.Transform.Position.X - at) < 0.3f, $"The hero went on from {at} to {hero.Transform.Position.X}.");
                // Guards the test itself: he must have left the start and still be short of x = 6,
                // or stopping would prove nothing.
                Assert.True(at > 0.2f && at < 5.5f, $"The hero stood at {at} when the button came up.");
                break;
            case Case.PressWithItem:
                var bag = new GameObject("ItemManager").AddComponent<ItemManager>();
                p.W.Step();
                // Set after the step and just before the press, so that only a hold time carried
                // on from 0.3 can be above it after a single frame of pressing.
                p.Input.mouseHeldTime = 0.3f;
                bag.aItem = 1;
                hero.SetHorizontalMove(1f);
                p.Mouse(p.Screen(-3f), false);
                p.Mouse(p.Screen(-3f), true);
                Assert.True(p.Input.mouseHeldTime > 0.3f, "A press with an item active reset the hold time.");
                break;
            case Case.NoMouse:
                // The script still reports the left button as down for 54 frames; without a mouse
                // present that must have no effect.
                p.W.Devices.Next.HasMouse = false;
                p.Mouse(p.Screen(3f), true, PointerWorld.Frames(0.9f));
                Assert.False(p.Input.AutoMoving);
                Assert.Equal(0f, p.Input.mouseHeldTime);
                break;
        }
    }

    [Fact]
    public void Left_shift_toggles_running_once_per_press_while_the_hero_stands()
    {
        using var p = new PointerWorld();
        p.Hero.Permissions.RunEnabled = true;
        // Compared with the starting value instead of a fixed one, so the test holds whichever way
        // Running begins.
        bool before = p.Hero.BehaviorState.Running;
        p.W.Devices.Key(Key.LeftShift, true);
        p.W.Step(5);
        Assert.NotEqual(before, p.Hero.BehaviorState.Running);
        p.W.Devices.Key(Key.LeftShift, false);
        p.W.Step();
        p.W.Tap(Key.LeftShift);
        Assert.Equal(before, p.Hero.BehaviorState.Running);
    }

    [Fact]
    public void The_pointer_queries_read_the_finger_first_then_the_mouse_then_report_none()
    {
        using var p = new PointerWorld();
        p.Mouse(new Vector2(10f, 20f), false);
        Assert.Equal(new Vector2(10f, 20f), InputManager.GetPointerPosition());
        // The mouse is still at (10, 20), so getting (30, 40) shows that the finger takes
        // precedence.
        p.Finger(new Vector2(30f, 40f));
        Assert.True(InputManager.PlayerIsTouching());
        Assert.True(InputManager.GetPointerPosition(out var at));
        Assert.Equal(new Vector2(30f, 40f), at);
        Assert.Same(InputManager.GetFirstFinger(), InputManager.ActiveFinger);
        p.Finger(null, 2);
        p.W.Devices.Next.HasMouse = false;
        p.W.Step();
        // With neither finger nor mouse, the plain query answers (-1, -1), while the overload with
        // an out parameter returns false and sets zero. Callers have to check for none in the way
        // that fits the one they use.
        Assert.Equal(new Vector2(-1f, -1f), InputManager.GetPointerPosition());
        Assert.False(InputManager.GetPointerPosition(out at));
        Assert.Equal(Vector2.Zero, at);
        Assert.Null(InputManager.GetFirstFinger());
    }

    /// <summary>
    /// Counts the engine's click callbacks on its object, so a test can tell no click from one.
    /// </summary>
    private sealed class Clicked : Behaviour
    {
        public int Count;

        protected override void OnMouseUpAsButton() => Count++;
    }

    [Theory]
    [InlineData(输入类型.键鼠)]
    [InlineData(输入类型.触摸)]
    public void A_collider_behind_the_HUD_gets_no_click_through_it(输入类型 type)
    {
        using var p = new PointerWorld(type);
        // The button's pixel position is turned into a world point, so the collider is centred
        // right behind it as the camera sees it.
        var hud = p.Camera.ScreenToWorld(p.OverHud);
        var thing = new GameObject("altar");
        thing.Transform.Position = new Vector3(hud.X, hud.Y, 0f);
        thing.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(6f, 6f); // reaches out past the button
        var clicked = thing.AddComponent<Clicked>();
        p.W.Step();
        // Uses a finger or the mouse to match the tested input type, then leaves two more frames
        // for a late click to arrive.
        void Press(Vector2 at)
        {
            if (type == 输入类型.触摸) p.Tap(at);
            else p.Click(at);
            p.W.Step(2);
        }
        Press(p.OverHud);
        Assert.Equal(0, clicked.Count);
        // The button covers 200 by 200 pixels from the lower left corner and its centre is (100,
        // height - 100). This offset gives (250, height - 250), 50 pixels outside it to the right
        // and upwards, as y counts down.
        Press(p.OverHud + new Vector2(150f, -150f)); // beside the button, still on the collider
        Assert.Equal(1, clicked.Count);
    }
}
