/*
 * Plays the script demo's cut-scene with scripted input and checks the two ways out of it: holding
 * cancel until the skip prompt completes, or confirming through the caption's lines.
 * StartTheCutScene must come first in each test, as it loads the scene, moves the player into the
 * zone and stores the objects that AssertEnded looks at. Both ways out must leave the same state
 * behind, so they share that check. Input changes take effect only in the frames stepped after
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using TestSupport;
using Tarnwick.BrenholtEngine;
using S = Tarnwick.BrenholtEngine.EscSkipper.SkipperStateEnum;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Demo;

/// <summary>
/// The script demo's cut-scene as shipped: walking in starts it, the rolling caption reads on with confirm, and
/// the skip prompt's own animator confirms a hold of cancel at the end of its "progressing" clip.
/// </summary>
public sealed class CutSceneDemoTests : IDisposable
{
    /// <summary>
    /// Created before the constructor runs, which hands it to the host as its input device.
    /// </summary>
    private readonly ScriptedInput _input = new();
    private readonly Support.ContentHost _content;

    public CutSceneDemoTests() => _content = new(Game.GameTypes.Register, devices: _input);

    public void Dispose() => _content.Dispose();

    private EngineHost Host => _content.Host;

    private EscSkipper StartTheCutScene()
    {
        Assert.True(Host.Scenes.LoadScene("ScriptDemo"));
        Assert.True(Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        var zone = GameObject.Find("CutSceneZone")!.Transform.Position;
        // The player is placed in the zone instead of being walked there; the trigger then has 30
        // frames to notice.
        GameManager.Instance.Player!.Transform.Position = new Vector3(zone.X, zone.Y, 0f);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InCutScene, 30), "Walking in did not start the cut-scene.");
        // Kept by reference, so that AssertEnded can still check these objects after the cut-scene
        // has switched them off.
        _canvas = GameObject.Find("CutSceneCanvas");
        _scene = GameObject.Find("CutScene");
        return GameObject.Find("SkipPrompt")!.GetComponent<EscSkipper>()!;
    }

    /// <summary>
    /// The two frames after the release let the game see the key come up, so that the next Hold
    /// counts as a new press.
    /// </summary>
    private void Hold(Key key, float seconds)
    {
        _input.Key(key, true);
        Host.StepSeconds(seconds);
        _input.Key(key, false);
        Host.StepFrames(2);
    }

    // The keyboard player's cancel is the right mouse button.
    private void HoldCancel(float seconds)
    {
        _input.Next.MouseButtons[1] = true;
        Host.StepSeconds(seconds);
        _input.Next.MouseButtons[1] = false;
        Host.StepFrames(2);
    }

    /// <summary>
    /// The newest caption is the last child of "Lines"; before the first one appears the text is
    /// empty.
    /// </summary>
    private static string CaptionText()
    {
        var lines = GameObject.Find("Lines")!.Transform;
        return lines.ChildCount == 0 ? "" : lines.GetChild(lines.ChildCount - 1).GameObject.GetComponentInChildren<RichTextLabel>()!.Text;
    }

    private GameObject? _canvas, _scene;

    private void AssertEnded()
    {
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.False(_canvas!.ActiveSelf);
        Assert.False(_scene!.ActiveSelf);
        Assert.True(GameObject.Find("CutSceneSeen")!.ActiveSelf);
        Assert.True(GameObject.Find("WalkGuide")!.ActiveSelf);
        Assert.True(InputManager.Instance!.CanOnlyMove); // till the first step
    }

    [Fact]
    public void Holding_cancel_skips_only_once_the_progressing_clip_has_played_out()
    {
        var skip = StartTheCutScene();
        var panel = skip.Transform.Find("Panel")!.GameObject;
        // The prompt has not been asked for yet, so it waits in PressedAny with its panel hidden.
        Host.StepSeconds(6.2f);
        Assert.Equal(S.PressedAny, skip.SkipperState);
        Assert.False(panel.ActiveSelf);

        _input.Next.MouseButtons[1] = true; // one press shows the prompt and starts the hold at once
        Host.StepSeconds(0.5f);
        Assert.Equal(S.Pressing, skip.SkipperState);
        _input.Next.MouseButtons[1] = false; // let go early
        Host.StepFrames(2);
        // Letting go after 0.5 seconds returns to WaitPress: the panel stays up and the cut-scene
        // goes on.
        Assert.Equal(S.WaitPress, skip.SkipperState);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(State.InCutScene, GameManager.Instance.GameState);

        // The second hold starts from nothing. It is still Pressing after 1.2 seconds, though with
        // the first 0.5 that makes 1.7, and it is Done by 1.6 seconds of its own.
        _input.Next.MouseButtons[1] = true;
        Host.StepSeconds(1.2f);
        Assert.Equal(S.Pressing, skip.SkipperState);
        // The bar's width follows the hold, so near the end it must be mostly but not wholly
        // filled.
        Assert.InRange(panel.Transform.Find("Bar")!.Find("Fill")!.LocalScale.X, 0.7f, 0.95f);
        Host.StepSeconds(0.4f);
        _input.Next.MouseButtons[1] = false;
        // No frame has run since the release, so the skip was completed while the button was still
        // down.
        Assert.Equal(S.Done, skip.SkipperState);
        AssertEnded();
    }

    [Fact]
    public void Confirm_reads_the_caption_to_its_end_which_closes_the_cut_scene()
    {
        StartTheCutScene();
        Host.StepSeconds(0.5f);
        Assert.Equal("A lantern drifts over from beyond the hill.", CaptionText());
        // A short tap moves on by one line. The third tap, on the last line, finds nothing more to
        // show and ends the cut-scene.
        Hold(Key.Enter, 0.1f);
        Host.StepSeconds(0.5f);
        Assert.Equal("It circles you twice, as if looking for someone.", CaptionText());
        Hold(Key.Enter, 0.1f);
        Host.StepSeconds(0.5f);
        Assert.Contains("<sprite name=\"LeftClick\">", CaptionText()); // the keyboard's glyph for confirm
        Hold(Key.Enter, 0.1f);
        Host.StepFrames(2);
        AssertEnded();
    }

    [Fact]
    public void The_skip_hint_shows_the_cancel_glyph_of_the_device_in_hand()
    {
        var skip = StartTheCutScene();
        Host.StepSeconds(6.2f);
        // Long enough to bring up the prompt whose text is read below, but too short to skip.
        HoldCancel(0.2f);
        var text = skip.Transform.Find("Panel")!.Find("Text")!.GameObject.GetComponent<RichTextLabel>()!;
        // Calling the device-change delegate directly stands for the player picking up another
        // device, so no real pad is needed.
        var notice = InputManager.Instance!.输入类型有变化!;
        notice(输入类型.键鼠);
        Assert.Equal("Hold <sprite name=\"RightClick\"> to skip", text.Text);
        notice(输入类型.Xbox手柄);
        Assert.Equal("Hold <sprite name=\"Xbox_A\"> to skip", text.Text);
        notice(输入类型.PlayStation手柄);
        Assert.Equal("Hold <sprite name=\"Cross\"> to skip", text.Text);
    }
}
