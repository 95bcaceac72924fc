/*
 * Hangs webs on the wheel of a loaded room by calling SetWeb directly, and checks after each call
 * the count, the wheel picture and the three web slots. SendEvent, the wheel's talk, is tried
 * before the first web and after the second, since its hint depends on webs already hung. The
 * third web is the turning point: it hides the wheel, shows the thread panel and leads to the
 * puzzle state.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using SpinningThreadPuzzle;
using Tarnwick.BrenholtEngine;
using TestSupport;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles;

/// <summary>The bare wheel of the generated wheel room: three webs hung on it open the thread panel.</summary>
public sealed class SpinningWheelWebsTests
{
    [Fact]
    public void Three_webs_open_the_thread_game_and_put_the_wheel_away()
    {
        using var c = new ContentHost(Game.GameTypes.Register, devices: new ScriptedInput());
        Assert.True(c.Host.Scenes.LoadScene("WheelRoom"));
        c.Host.StepSeconds(3f);
        // Installed after the room has loaded and run, so sounds of the start-up are not in the
        // counts below.
        var sound = new Engine.Audio.RecordingAudioSink();
        Engine.Audio.AudioSystem.Of(c.Host).Sink = sound;
        var wheel = GameObject.FindObjectsByType<FangChePuzzle>(true).Single();
        var picture = wheel.GetComponent<SpriteRenderer>()!;
        var hint = GUIManager.Instance!.HintText!;
        var slots = wheel.WebCount.Select(s => s.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal((0, wheel.fangcheSprite[0]), (wheel.spiderWeb, picture.Sprite));
        Assert.All(wheel.WebCount, s => Assert.False(s.ActiveSelf));

        string before = hint.Text;
        wheel.SendEvent();
        c.Host.StepFrames(2);
        Assert.Equal(before, hint.Text); // no hint before the first web

        for (int web = 1; web <= 2; web++)
        {
            wheel.SetWeb();
            c.Host.StepFrames(2);
            Assert.Equal((web, wheel.fangcheSprite[web], true), (wheel.spiderWeb, picture.Sprite, wheel.talked));
            Assert.All(wheel.WebCount, s => Assert.True(s.ActiveSelf));
            // The slots fill in list order: after one web the expected sprites are WebSprite[1],
            // [0], [0], after two [1], [1], [0].
            Assert.Equal(Enumerable.Range(0, 3).Select(i => wheel.WebSprite[i < web ? 1 : 0]), slots.Select(s => s.Sprite));
            Assert.True(wheel.GameObject.ActiveSelf);
        }
        Assert.Equal(2, sound.Calls.Count(k => k.Kind == Engine.Audio.AudioCallKind.Post && k.Name == wheel.placeNetSFXName));
        wheel.SendEvent();
        c.Host.StepFrames(2);
        Assert.Equal(DialogueSystem.Current.GetText("WebHint"), hint.Text);

        var panel = GameObject.FindObjectsByType<SpinningThreadPuzzleController>(true).Single();
        Assert.False(panel.GameObject.ActiveSelf);
        wheel.SetWeb();
        // No frame has run since SetWeb, so count, picture and the switch of objects must happen
        // inside the call; the game state may follow within 60 frames.
        Assert.Equal((3, wheel.fangcheSprite[3]), (wheel.spiderWeb, picture.Sprite));
        Assert.False(wheel.GameObject.ActiveSelf);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(c.Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The third web did not open the thread panel.");
        // A fourth web cannot be hung: the count stays at three.
        wheel.SetWeb();
        Assert.Equal(3, wheel.spiderWeb);
    }
}
