using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Support;

/// <summary>A hall fixture's hands on an interaction zone in the level: walked up to, then pressed with the device.</summary>
internal static class ZonePress
{
    /// <summary>Walks the hero to <paramref name="zone"/> until its detector picks it, then presses it.</summary>
    public static void WalkToAndPress(this HallFixture hall, ItemZone zone)
    {
        var hero = GameManager.Instance.Player!;
        float x = zone.Transform.Position.X;
        int dir = x > hero.Transform.Position.X ? +1 : -1;
        // The pad presses the zone its detector picked; the mouse clicks whatever zone it is on.
        bool pad = hall.Hands.Device == Device.Pad;
        Assert.True(hall.Hands.WalkUntil(dir, () => (!pad || hero.BehaviorState._ActivatedItemZone == zone) && MathF.Abs(x - hero.Transform.Position.X) <= 0.5f, 600),
            $"The hero never stood at {zone.Transform.Parent?.GameObject.Name} ({x}); he is at {hero.Transform.Position.X}.");
        hall.C.Host.StepFrames(20);
        hall.Press(zone);
        hall.C.Host.StepFrames(10);
    }

    /// <summary>The pad presses the zone the hero stands at; the mouse clicks it where it is drawn.</summary>
    public static void Press(this HallFixture hall, ItemZone zone)
    {
        if (hall.Hands.Device == Device.Pad)
        {
            hall.Hands.Interact();
            return;
        }
        hall.Hands.Click(Camera.Main!.WorldToScreen(zone.Transform.Position + new Vector3(0f, 0.5f, 0f)));
    }
}
