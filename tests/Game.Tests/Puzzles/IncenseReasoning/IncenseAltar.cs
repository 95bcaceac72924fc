using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Puzzles.IncenseReasoning;

/// <summary>The generated weaving room loaded into play, one device connected, with the incense panel opened on demand.</summary>
internal sealed class IncenseAltar : HallFixture
{
    public const int Weaver = 420, Dyer = 421, Woodcutter = 422, Memory = 423;

    public IncenseAltar(Device device = Device.KeyboardMouse) : base("LoomHall", device) { }

    public static global::IncenseReasoning Panel => GameObject.FindObjectsByType<global::IncenseReasoning>(true)[0];
    public static PuzzlePiece Note => GameObject.FindObjectsByType<PuzzlePiece>(true)[0];
    public static ItemManager Bag => ItemManager.Instance!;

    public static IncenseButton Portrait(int i) => Panel.playerChoice[i];

    public void Open()
    {
        // The first press tells the game keyboard and mouse: a right click in play, which only drops a held item.
        Hands.Point(new System.Numerics.Vector2(20f, 20f), false, true);
        Step(2);
        Hands.Point(new System.Numerics.Vector2(20f, 20f), false, false);
        Step(2);
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    /// <summary>Chooses the action in the drop-down as a click on the option would.</summary>
    public static void Choose(string action) => Panel.actionDropdown!.Value = Panel.actionList.IndexOf(action);

    /// <summary>A click on the portrait with <paramref name="id"/> as the bag's chosen item.</summary>
    public void Put(int i, int id)
    {
        Bag.aItem = id;
        Hands.Click(Playthrough.Hands.CentreOf(Portrait(i).GameObject.GetComponent<RectTransform>()!));
        Step(2);
    }
}
