using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Playthrough;
using SpinningThreadPuzzle;
using TestSupport;
using Direction = SpinningThreadPuzzle.ThreadProgressBar.PromoteDirection;

namespace Game.Tests.Puzzles;

/// <summary>How a player answers a key prompt in a run of frames.</summary>
internal enum Answer { Right, None, Wrong }

/// <summary>
/// A player at the open spinning-thread panel with one device: the mouse drags the knob, a finger drags it on the
/// right half of the screen (another finger answers on the left half), a pad aims the right stick; prompts are
/// answered with W / S, the pad's left stick, or that second finger.
/// </summary>
internal sealed class ThreadHands(Hands hands, Func<EngineHost> host)
{
    private ScriptedInput input => hands.Devices;

    public Device Device => hands.Device;

    public static SpinningThreadPuzzleController Panel => GameObject.FindObjectsByType<SpinningThreadPuzzleController>(true)[0];

    private EngineHost Host => host();

    private static Vector2 OnScreen(GameObject go) => Hands.CentreOf(go.GetComponent<RectTransform>()!);

    /// <summary>Where the cue's zone is now, on screen.</summary>
    public static Vector2 ZoneOnScreen => OnScreen(Panel.speedCue!.Transform.Find("Zone")!.GameObject);

    public static Vector2 KnobOnScreen => OnScreen(Panel.spinnerPointer!.GameObject);

    private Vector2? _drag;
    private Vector2? _answerFinger;
    private Vector2 _stick;

    /// <summary>Takes hold of the knob: a press on it dragged a little way round, or the right stick pushed at the zone.</summary>
    public void Grab()
    {
        var knob = KnobOnScreen;
        switch (Device)
        {
            case Device.Pad:
                _stick = AimAtZone();
                Apply();
                Host.StepFrames(2);
                return;
            default:
                _drag = knob;
                Apply();
                Host.StepFrames(2);
                // Along the way the zone turns (clockwise: rightwards at the top), far enough to begin the drag.
                _drag = knob + new Vector2(12f, 0f);
                Apply();
                Host.StepFrames(2);
                return;
        }
    }

    /// <summary>Lets go of the knob: the mouse button or the finger up, or the stick back to rest.</summary>
    public void Release()
    {
        _drag = null;
        _stick = Vector2.Zero;
        Apply();
        Host.StepFrames(2);
    }

    /// <summary>
    /// Plays frames until <paramref name="done"/> holds (or <paramref name="frames"/> pass): the aim on the zone
    /// (or at <paramref name="aimAt"/> when given) and each prompt answered as <paramref name="answer"/> says.
    /// </summary>
    public bool PlayUntil(Func<bool> done, int frames, Answer answer = Answer.Right, Vector2? aimAt = null)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            if (_drag is not null) _drag = aimAt ?? ZoneOnScreen;
            if (_stick != Vector2.Zero) _stick = aimAt is { } a ? a : AimAtZone();
            Direction? asked = Asked();
            Push(asked is { } d && answer != Answer.None ? (answer == Answer.Right ? d : Other(d)) : null);
            Apply();
            Host.StepFrames(1);
        }
        Push(null);
        Apply();
        return done();
    }

    /// <summary>The prompt showing now, if any.</summary>
    public static Direction? Asked()
    {
        var p = Panel;
        if (Prompting(p.upKeyPromote, p.upKeySprites)) return Direction.Up;
        if (Prompting(p.downKeyPromote, p.downKeySprites)) return Direction.Down;
        return null;
    }

    private static bool Prompting(GameObject? prompt, List<Engine.Rendering.Sprite> sprites)
        => prompt?.GetComponent<Image>()?.Sprite is { } s && sprites.Count > 1 && s == sprites[1] && sprites[0] != sprites[1];

    private static Direction Other(Direction d) => d == Direction.Up ? Direction.Down : Direction.Up;

    // The push of one way on this device, or none.
    private void Push(Direction? way)
    {
        switch (Device)
        {
            case Device.KeyboardMouse:
                input.Key(Key.W, way == Direction.Up);
                input.Key(Key.S, way == Direction.Down);
                break;
            case Device.Pad:
                input.Next.Pads[0].LeftStick = way switch { Direction.Up => new Vector2(0f, 1f), Direction.Down => new Vector2(0f, -1f), _ => Vector2.Zero };
                break;
            case Device.Touch:
                // Screen y counts down from the top here: the bottom quarter of the left half answers up, the top one down.
                int w = Engine.Platform.Screen.Width, h = Engine.Platform.Screen.Height;
                _answerFinger = way switch { Direction.Up => new Vector2(w / 4f, h * 0.75f), Direction.Down => new Vector2(w / 4f, h * 0.25f), _ => null };
                break;
        }
    }

    // The stick pushed fully from the wheel's centre towards the zone.
    private static Vector2 AimAtZone()
    {
        var cue = Panel.speedCue!.Transform;
        var d = cue.Find("Zone")!.Position - cue.Position;
        return Vector2.Normalize(new Vector2(d.X, d.Y));
    }

    private void Apply()
    {
        switch (Device)
        {
            case Device.KeyboardMouse:
                if (_drag is { } at) hands.Point(at, true, false);
                else hands.Point(input.Next.MousePosition, false, false);
                break;
            case Device.Pad:
                input.Next.Pads[0].RightStick = _stick;
                break;
            case Device.Touch:
                if (_drag is { } f) hands.Finger(f, _answerFinger);
                else hands.Finger(_answerFinger);
                break;
        }
    }
}
