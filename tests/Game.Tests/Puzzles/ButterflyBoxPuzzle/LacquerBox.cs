using ButterflyBoxPuzzle;
using Engine.Audio;
using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Puzzles.ButterflyBoxPuzzle;

/// <summary>The generated tea house loaded into play, one device connected, with the butterfly box's lid opened on demand.</summary>
internal sealed class LacquerBox : HallFixture
{
    public LacquerBox(Device device = Device.KeyboardMouse) : base("TeaHouse", device) { }

    public static ButterflyBoxPuzzleController Box => GameObject.FindObjectsByType<ButterflyBoxPuzzleController>(true)[0];

    /// <summary>The wing button of a side ("Left", "Right") at a place (0 upper left ... 3 lower right).</summary>
    public static ButterflyBoxPuzzleButton Wing(string side, int place) =>
        GameObject.FindObjectsByType<ButterflyBoxPuzzleButton>(true).Single(b => b.GameObject.Name == $"{side}Wing{place}");

    /// <summary>The lit wings of a side as "1" and "0", upper left first.</summary>
    public static string Lit(string side) => string.Concat(Enumerable.Range(0, 4).Select(p => Wing(side, p).onoff ? '1' : '0'));

    /// <summary>Presses the wings of a side until they show <paramref name="pattern"/>.</summary>
    public static void Set(string side, string pattern)
    {
        for (int p = 0; p < 4; p++)
            if (Wing(side, p).onoff != (pattern[p] == '1')) Wing(side, p).PressButton();
    }

    public int Posts(string name) => Sound.OfKind(AudioCallKind.Post).Count(c => c.Name == name);

    public void Open()
    {
        Box.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
