using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// Left of the memory's start: the echo lever (confirm while standing in it) sends a pale copy along
    /// the prepared path, hesitating on the way; the next two uses record a walk across the mark and save it, the
    /// fourth replays that walk. The walk-back lever lays a trail, and its second use walks the hero back along it
    /// (confirm, or a click on it) with the controls taken, to face left just right of where the trail began.
    /// </summary>
    public void ReplayTheEchoAndWalkBack()
    {
        WalkTo("EchoLever");
        UseLever("EchoLever");
        var copy = Assert.Single(GameObject.FindObjectsByType<MotionRecorder>(), r => r.GameObject.Name == "Echo(Clone)");
        Assert.True(Shown("EchoReplaying"), "The echo lever did not say it replays.");
        Assert.True(Host.StepUntil(() => copy.HesitateZone!.ActiveSelf, 60 * 6), "The copy never hesitated.");
        Assert.True(Host.StepUntil(() => !copy.GetComponent<SpriteRenderer>()!.Enabled, 60 * 8), "The copy never finished its path.");

        UseLever("EchoLever");
        Assert.True(Shown("EchoRecording"));
        float start = Hero.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X > -8.0f), "The hero never crossed the mark.");
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X < start + 0.1f), "The hero never came back to the echo lever.");
        UseLever("EchoLever");
        var saved = SaveManager.saveData.motionData;
        Assert.True(saved.hasPlayerMotion && saved.moveHist.Count > 20 && saved.hesitateHist.Contains(true), "The walk was not saved with its hesitation.");
        UseLever("EchoLever");
        var second = Assert.Single(GameObject.FindObjectsByType<MotionRecorder>(), r => r.GameObject.Name == "Echo(Clone)" && r != copy);
        Host.StepFrames(2);
        Assert.True(MathF.Abs(second.Transform.Position.X - saved.moveHist[0].X) < 0.3f, "The second copy did not walk the saved path.");
        Assert.True(Host.StepUntil(() => !second.Enabled, 60 * 10), "The second copy never finished.");

        WalkTo("WalkBackLever");
        UseLever("WalkBackLever");
        Assert.True(Shown("WalkBackTrail"));
        float trail = Hero.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X < trail - 1.5f), "The hero never walked the trail.");
        // The mouse clicks the lever from beside it, once the camera has caught up, with the pointer's own zone
        // finder under the pointer as always; a pad walks back into the lever and confirms.
        float lever = GameObject.Find("WalkBackLever")!.Transform.Position.X;
        float stop = _device is Device.KeyboardMouse ? lever + 0.7f : trail - 0.4f;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X > stop), "The hero never came back to the walk-back lever.");
        Host.StepFrames(60);
        UseLever("WalkBackLever", clickAt: lever);
        var back = GameObject.Find("WalkBack")!.GetComponent<PlayerMotionRecorder>()!;
        Assert.True(Shown("WalkBackWalking"), "The walk-back lever did not take the second use.");
        Assert.False(GameManager.Instance.CanMove, "The walk-back left the controls with the player.");
        Assert.True(Host.StepUntil(() => !back.Enabled, 60 * 8), "The walk-back never ended.");
        Assert.Equal(trail + 0.1f, Hero.Transform.Position.X, 1);
        Assert.True(Hero.Transform.LocalScale.X < 0f && GameManager.Instance.CanMove, "The walk-back did not end facing left with control back.");
    }

    private void WalkTo(string name)
    {
        float x = GameObject.Find(name)!.Transform.Position.X;
        int way = Hero.Transform.Position.X < x ? +1 : -1;
        Assert.True(_hands.WalkUntil(way, () => MathF.Abs(Hero.Transform.Position.X - x) < 0.15f), $"The hero never reached {name}.");
    }

    // Confirm while the hero stands in the lever (Enter, the pad's east button), or, with `clickAt`, a click on
    // that point of the lever.
    private void UseLever(string name, float? clickAt = null)
    {
        if (_device is Device.KeyboardMouse && clickAt is { } x) _hands.Click(ScreenOf(new System.Numerics.Vector3(x, GameObject.Find(name)!.Transform.Position.Y, 0f)));
        else _hands.Interact();
        Host.StepFrames(2);
    }

    private static bool Shown(string sign) => GameObject.Find(sign) is { ActiveInHierarchy: true };
}
