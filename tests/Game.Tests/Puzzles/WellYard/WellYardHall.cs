using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Puzzles.WellYard;

/// <summary>The generated well yard loaded into play, one device connected: the talisman board, the keys and the hatch.</summary>
internal sealed class WellYardHall : HallFixture
{
    public WellYardHall(Device device = Device.KeyboardMouse) : base("WellYard", device) { }

    public static WellPuzzle Board => GameObject.FindObjectsByType<WellPuzzle>(true)[0];

    public static basementPuzzle Basement => GameObject.FindObjectsByType<basementPuzzle>(true)[0];

    public static BaguaFu Talisman(int order) => Board.Btns[order - 1].GetComponent<BaguaFu>()!;

    public static GameObject Panel => Board.Transform.Parent!.GameObject;

    /// <summary>An object of the yard by name, shown or not.</summary>
    public static GameObject Named(string name) => GameObject.FindObjectsByType<Transform>(true).Single(x => x.GameObject.Name == name).GameObject;

    public void OpenTalismans()
    {
        Panel.SetActive(true);
        Step(3);
    }

    /// <summary>Presses a talisman as its button does: the lock or unlock, then the board's check.</summary>
    public void Press(int order)
    {
        Talisman(order).GetComponent<Button>()!.OnClick.Invoke();
        Step();
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    public void Seconds(float s) => C.Host.StepSeconds(s);
}
