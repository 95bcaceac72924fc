using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Puzzles.XiaQi;

/// <summary>The generated tea house loaded into play, one device connected, with the game of stones opened on demand.</summary>
internal sealed class StoneTable : HallFixture
{
    public StoneTable(Device device = Device.KeyboardMouse) : base("TeaHouse", device) { }

    public static XiaQiPuzzle Board => GameObject.FindObjectsByType<XiaQiPuzzle>(true)[0];

    public static bool GhostTouchable => GameObject.Find("GhostPlayer")!.GetComponent<BoxCollider2D>()!.Enabled;

    /// <summary>An object on the board: a point, a white stone, white's reply.</summary>
    public static GameObject Point(string name) => Board.GameObject.GetComponentsInChildren<RectTransform>(true).Single(r => r.GameObject.Name == name).GameObject;

    /// <summary>Which candidates take presses, right first then the wrong ones, as "1" and "0".</summary>
    public static string Pressable() =>
        string.Concat(Board.HeiQiZi.Take(1).Concat(Board.WrongQiZi).Select(s => s.GetComponent<Button>()!.Interactable ? '1' : '0'));

    public void Open()
    {
        Board.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
