using System.Numerics;
using DrawerKlotskiPuzzle;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Puzzles.DrawerKlotski;

/// <summary>
/// The generated cellar loaded into play, one device connected, with the drawer cabinet's panel opened on demand;
/// plates are read and moved by their grid cells.
/// </summary>
internal sealed class MoneyCabinet : HallFixture
{
    public MoneyCabinet(Device device = Device.KeyboardMouse) : base("CellarHall", device) { }

    public static DrawerKlotskiPuzzleController Panel => GameObject.FindObjectsByType<DrawerKlotskiPuzzleController>(true)[0];

    public static KlotskiCoverBlock Plate(string name) => Panel.coverBlocks.Single(b => b.GameObject.Name == name);

    public static (int X, int Y) CellOf(Transform t) => Panel.grid!.WorldToCell(t.Position);

    public static (int X, int Y) CellOf(string plate) => CellOf(Plate(plate).Transform);

    /// <summary>The window pixel over a cell's centre.</summary>
    public static Vector2 Screen((int X, int Y) cell) => Camera.Main!.WorldToScreen(Panel.grid!.GetCellCenterWorld(cell.X, cell.Y));

    public int Posts(string name) => Sound.OfKind(AudioCallKind.Post).Count(c => c.Name == name);

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    /// <summary>Presses on a plate's first unit, moves the pointer through <paramref name="cells"/> (one frame each, held) and lets go.</summary>
    public void Drag(string plate, params (int X, int Y)[] cells)
    {
        var start = Screen(CellOf(plate));
        Pointer(start, true);
        foreach (var c in cells) Pointer(Screen(c), true);
        Pointer(cells.Length > 0 ? Screen(cells[^1]) : start, false);
    }

    /// <summary>The mouse (or, for touch, the first finger) at a pixel, held or not, for one frame.</summary>
    public void Pointer(Vector2 at, bool down)
    {
        if (Hands.Device is Device.Touch) Hands.Finger(down ? at : null);
        else Hands.Point(at, left: down, right: false);
        Step();
    }

    /// <summary>Holds the pad's left stick (or lets it go with zero) for some frames.</summary>
    public void Stick(Vector2 at, int frames)
    {
        Hands.Stick(at);
        Step(frames);
    }

    public void Tap(PadButton button) => Hands.Tap(button);
}
