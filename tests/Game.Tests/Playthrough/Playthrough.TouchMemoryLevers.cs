using System.Numerics;
using Engine.Core;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>Axiu's memory by touch, after her mind and the peddler: the freeze button, the echo lever and the altar.</summary>
internal sealed partial class Playthrough
{
    /// <summary>
    /// The idea panel left the clock stopped: a tap on the freeze button runs it again. A tap on the echo lever
    /// (from beside it) sends its copy along the path; on the hill a tapped relic goes into the bag and, through
    /// taps on the altar, its socket and the relic in the bag, onto the altar; a tap on Close hands play back.
    /// </summary>
    public void ThawTheMemoryAndUseALeverAndTheAltarByTouch()
    {
        var clock = MemoryTimeManager.Instance!;
        Assert.True(clock.isPaused, "The idea panel did not leave the memory frozen.");
        _hands.TapOn("Freeze");
        Assert.True(Host.StepUntil(() => !clock.isPaused, 120), "A tap on the freeze button did not run the memory again.");

        // From beside it: a tap where the hero stands would land on the hero, who is drawn over the lever.
        var lever = GameObject.Find("EchoLever")!.Transform.Position;
        TapWalkTo(lever.X + 1.5f);
        TapOnTheWorld(lever);
        Assert.True(Host.StepUntil(() => Shown("EchoReplaying"), 600), $"A tap on the echo lever did not send its copy; the hero stands at {Hero.Transform.Position.X}.");
        Assert.Single(GameObject.FindObjectsByType<MotionRecorder>(), r => r.GameObject.Name == "Echo(Clone)");

        const int yin = 243;
        TapTheZone(ZoneOf("RelicYin"), () => Bag.HasItem(yin), "The tapped relic never reached the bag.");
        TapTheZone(ZoneOf("Altar"), () => GameManager.Instance.GameState == State.InPuzzle, "A tap on the altar did not open its panel.");
        var socket = GameObject.FindFirstObjectByType<ResurrectMagicItemQuest>()!.itemButtons.Single(b => b.itemId == yin);
        TapTheBagInto(FindButton(socket.GameObject.Name, "Row"), yin, () => !Bag.HasItem(yin));
        _hands.TapOn("Close");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120), "A tap on Close did not hand play back from the altar.");
    }

    // A tap on an empty slot of a panel opens the bag, and a tap on the item there puts it in.
    private void TapTheBagInto(Button slot, int id, Func<bool> placed)
    {
        _hands.TapAt(Hands.CentreOf(slot));
        Assert.True(Host.StepUntil(() => GUIManager.Instance!.GetItemCanvasStatus(), 60), $"{slot.GameObject.Name} did not open the bag.");
        _hands.TapAt(Hands.CentreOf(FindButton("Slot" + Array.IndexOf(Bag.itemIdList, id), "PadBag")));
        Assert.True(Host.StepUntil(placed, 60), $"{slot.GameObject.Name} never took item {id}.");
    }

    // A zone acts on a tap only with the hero within reach of it: the finger walks him there first.
    private void TapTheZone(ItemZone zone, Func<bool> done, string failure)
    {
        var centre = zone.GetComponent<Engine.Physics.Collider2D>()!.Bounds.Center;
        TapWalkTo(centre.X);
        TapOnTheWorld(centre);
        Assert.True(Host.StepUntil(done, 900), $"{failure} The hero stands at {Hero.Transform.Position.X}, state {GameManager.Instance.GameState}.");
    }

    // A short tap on a world point, kept on it while the camera still follows the hero.
    private void TapOnTheWorld(Vector3 at)
    {
        for (int i = 0; i < 3; i++)
        {
            _hands.Finger(ScreenOf(at));
            Host.StepFrames(1);
        }
        _hands.Finger(null);
        Host.StepFrames(1);
    }
}
