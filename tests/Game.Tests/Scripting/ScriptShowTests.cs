/*
 * Plays the ScriptDemo scene from start to end on a headless host, once per input device and once
 * more with mouse clicks. Hands turns the chosen device's actions into ScriptedInput, which the
 * host reads. The test follows the show in its own order: the Girl's walk out and back, the crate,
 * the bubbles, the conversation, then the camera's visit to the sign. Each stage is awaited with a
 * frame limit, so a stalled script fails instead of hanging.
 */
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;
using TestSupport;

namespace Game.Tests.Scripting;

/// <summary>The script demo's show, played headless with keys, a pad or the mouse.</summary>
public sealed class ScriptShowTests
{
    /// <summary>
    /// Null until the script sets it; the test then reads "camera" and later "done" as marks of
    /// progress.
    /// </summary>
    private static string? Show => ScriptStage.Text("show");

    [Theory]
    [InlineData(Device.KeyboardMouse, false)]
    [InlineData(Device.KeyboardMouse, true)]
    [InlineData(Device.Pad, false)]
    public void The_girl_walks_the_crate_hops_the_bubbles_and_the_talk_hold_the_show_and_the_camera_visits_the_sign(Device device, bool click)
    {
        var input = new ScriptedInput();
        using var c = new ContentHost(Game.GameTypes.Register, devices: input);
        var hands = new Hands(device, input, () => c.Host);
        hands.Connect();
        Assert.True(c.Host.Scenes.LoadScene("ScriptDemo"));
        c.Host.StepFrames(2);
        var girl = GameObject.Find("Girl")!;
        // Taken before she sets off, as the reference for her return.
        float home = girl.Transform.Position.X;
        Assert.True(c.Host.StepUntil(() => girl.Transform.Position.X > 3.9f, 60 * 10), "the Girl never reached her post");
        Assert.Equal(girl.Transform, Assert.Single(CameraFollow2D.Instance!.CameraTargets).TargetTransform); // the camera follows her
        Assert.InRange(CameraFollow2D.Instance!.Position.X, girl.Transform.Position.X - 2f, girl.Transform.Position.X + 2f);
        Assert.True(c.Host.StepUntil(() => OrvenaiLevelScript.boolVarDict.ContainsKey("girlDone"), 60 * 10), "the Girl never came back");
        Assert.InRange(girl.Transform.Position.X, home - 0.5f, home + 0.5f);
        var crate = GameObject.Find("Crate")!;
        Assert.True(c.Host.StepUntil(() => MathF.Abs(crate.Transform.Position.X - 8f) < 0.01f, 60 * 15), "the crate never hopped over");
        // Testing b first skips bubbles that were destroyed but are still in the list.
        Assert.True(c.Host.StepUntil(() => OrvenaiLevelScript.bubbleList.Exists(b => b && b.ButtonHandled), 60 * 3));
        // A click is held for three frames and released for three, so that both states reach the
        // game. The pause afterwards gives the bubble time to react before the next press.
        void Press()
        {
            if (click)
            {
                // On the hero himself: a click elsewhere also walks him there.
                var at = Engine.Rendering.Camera.Main!.WorldToScreen(GameManager.Instance.Player!.Transform.Position);
                hands.Point(at, left: true, right: false);
                c.Host.StepFrames(3);
                hands.Point(at, left: false, right: false);
                c.Host.StepFrames(3);
            }
            else hands.Interact();
            c.Host.StepSeconds(0.4f);
        }
        Press();
        Press(); // the click bubble's last line: the conversation starts
        Assert.True(c.Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InDialogue, 60));
        // Keeps advancing the dialogue until the script sets its variable, for at most 30 rounds
        // of half a second.
        for (int i = 0; i < 30 && Show is null; i++)
        {
            hands.WakeTheChoices();
            hands.Interact();
            c.Host.StepSeconds(0.5f);
        }
        Assert.Equal("camera", Show);
        var sign = GameObject.Find("ShowSign")!.Transform;
        Assert.Contains(CameraFollow2D.Instance!.CameraTargets, t => t.TargetTransform == sign);
        Assert.True(c.Host.StepUntil(() => Show == "done", 60 * 10));
        Assert.Contains(CameraFollow2D.Instance!.CameraTargets, t => t.TargetTransform == GameManager.Instance.Player!.Transform);
        // Compared to two decimals, so a tiny remainder of the zoom is accepted.
        Assert.Equal(5f, CameraFollow2D.Instance!.Camera!.OrthographicSize, 2);
    }
}
