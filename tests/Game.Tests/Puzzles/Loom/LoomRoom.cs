using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Puzzles.Loom;

/// <summary>The generated weaving room loaded into play, one device connected, with the loom panel opened on demand.</summary>
internal sealed class LoomRoom : HallFixture
{
    // Longer than a whole weave (two half-second crossings and four bar runs of a few ticks each).
    private const int WeaveFrames = 240;

    public LoomRoom(Device device = Device.KeyboardMouse) : base("LoomHall", device) { }

    public static LoomMachine Loom => GameObject.FindObjectsByType<LoomMachine>(true)[0];
    public static DLCOrvenaiFix.AdvancePuzzleBase Shell => GameObject.FindObjectsByType<DLCOrvenaiFix.AdvancePuzzleBase>(true)[0];

    /// <summary>The sample bolt as weaves, two lines each, from its first line.</summary>
    public static readonly string[] Pattern =
        ["red", "red", "yellow", "blue", "blue", "blue", "yellow", "yellow", "blue", "red", "red", "blue", "yellow", "yellow", "red"];

    public void Open()
    {
        Shell.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    public bool Weaving => !Loom.WeaveBtn!.ActiveSelf;

    /// <summary>Chooses the colour and weaves, then waits for the weave button to come back.</summary>
    public void Weave(string colour)
    {
        Loom.SetStringColor(colour);
        Loom.Weave();
        WaitForTheWeave();
    }

    public void WaitForTheWeave() => Assert.True(C.Host.StepUntil(() => !Weaving, WeaveFrames), "The weave never ended.");

    /// <summary>The colours of the woven lines, first line first ("" where none is laid).</summary>
    public static string Cloth() => string.Join(",", Loom.attempt);

    /// <summary>How many line objects lie on the cloth.</summary>
    public static int LinesLaid() => Loom.cloth_object!.Transform.ChildCount;

    public static string Left() => $"{Loom.RedLabel!.Text}/{Loom.YellowLabel!.Text}/{Loom.BlueLabel!.Text}";
}
