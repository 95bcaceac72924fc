using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using OperaMasquePuzzle;

namespace Game.Tests.Puzzles.OperaMasquePuzzle;

/// <summary>
/// The generated mask hall loaded into play with the painter's table's panel open: the mouse carries the brush and
/// clicks, a finger drags it and taps, the pad's selection holds it and submits.
/// </summary>
internal sealed class MaskTable : HallFixture
{
    public MaskTable(Device device = Device.KeyboardMouse) : base("MaskHall", device) => Open();

    public static OperaMasqueController Panel => GameObject.FindObjectsByType<OperaMasqueController>(true)[0];

    public static Palette Pool(MasqueColorBase colour) => GameObject.FindObjectsByType<Palette>(true).First(p => p.colorBase == colour);

    public static MasquePattern Pattern(string name) => Panel.masques.First(m => m.GameObject.Name == name);

    public static Vector2 ScreenOf(Component c) => Hands.CentreOf(c.GameObject.GetComponent<RectTransform>()!);

    public static Painter Brush => Panel.painter!;

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    /// <summary>A click with the mouse where the brush should be: on a pool it dips, elsewhere the brush paints there.</summary>
    public void ClickAt(Vector2 at)
    {
        Hands.Point(at, false, false);
        Step();
        Hands.Point(at, true, false);
        Step();
        Hands.Point(at, false, false);
        Step();
    }

    /// <summary>Dips the brush in each pool in turn by clicks.</summary>
    public void Dip(params MasqueColorBase[] colours)
    {
        foreach (var c in colours) ClickAt(ScreenOf(Pool(c)));
    }

    /// <summary>Paints every piece of a pattern by clicks.</summary>
    public void PaintWithClicks(string pattern)
    {
        foreach (var piece in Pattern(pattern).masqueBlock) ClickAt(ScreenOf(piece));
    }

    public int Posted(string name) => Sound.OfKind(Engine.Audio.AudioCallKind.Post).Count(c => c.Name == name);

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
