using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using OneLinePuzzle;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.OneLinePuzzle;

/// <summary>
/// The generated mask hall loaded into play with the scribe's desk's panel open: dots are pressed, dragged through and
/// let go by the mouse or a finger where they stand on screen, or selected and submitted by the pad.
/// </summary>
internal sealed class ScribeDesk : HallFixture
{
    public ScribeDesk(Device device = Device.KeyboardMouse, bool open = true) : base("MaskHall", device)
    {
        if (open) Open();
    }

    public static OneLinePuzzleController Panel => GameObject.FindObjectsByType<OneLinePuzzleController>(true)[0];

    public static Dot Dot(int index) => Panel.allDotList.First(d => d.index == index);

    public static Vector2 ScreenOf(int index) => Hands.CentreOf(Dot(index).GameObject.GetComponent<RectTransform>()!);

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    /// <summary>The figure in play replaced by another, written "0-1,1-2".</summary>
    public static void Figure(string pairs) =>
        Panel.correctDotPairList = [.. pairs.Split(',').Select(p => p.Split('-')).Select(p => new DotPairArray(int.Parse(p[0]), int.Parse(p[1])))];

    /// <summary>The look a dot shows: the name of its one shown picture.</summary>
    public static string Look(int index)
    {
        var look = Dot(index).Transform.Find("Look")!;
        var shown = Enumerable.Range(0, look.ChildCount).Select(look.GetChild).Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();
        return shown.Count == 1 ? shown[0] : string.Join("+", shown);
    }

    /// <summary>The drawn segments as "a-b" in order.</summary>
    public static string Drawn => string.Join(",", Panel.playerDotPairList);

    /// <summary>Presses on the first dot and moves through the rest with the button or finger held, without letting go.</summary>
    public void Press(params int[] dots)
    {
        for (int k = 0; k < dots.Length; k++)
        {
            var at = ScreenOf(dots[k]);
            if (k == 0) Move(at, false);
            Move(at, true);
            // Half-way to the next dot: off every dot, where the aim line follows.
            if (k + 1 < dots.Length) Move((at + ScreenOf(dots[k + 1])) / 2, true);
        }
    }

    /// <summary>The button or finger at a screen point for a frame.</summary>
    public void Move(Vector2 at, bool down)
    {
        if (Hands.Device == Device.Touch) Hands.Finger(down ? at : null);
        else Hands.Point(at, down, false);
        Step();
    }

    /// <summary>Lets the button or finger go where it is.</summary>
    public void Release()
    {
        if (Hands.Device == Device.Touch) Hands.Finger(null);
        else Input.Next.MouseButtons[0] = false;
        Step();
    }

    /// <summary>The pad's selection put on a dot, then submitted.</summary>
    public void Submit(int index)
    {
        EventSystem.Current!.SetSelectedGameObject(Dot(index).GameObject);
        Step();
        Hands.Tap(Playthrough.Press.Confirm);
    }

    public int Posted(string name) => Sound.OfKind(Engine.Audio.AudioCallKind.Post).Count(c => c.Name == name);

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
