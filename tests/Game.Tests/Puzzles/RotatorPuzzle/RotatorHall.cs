using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Puzzles.Rotator;

/// <summary>The generated seal gate loaded into play, one device connected, with the rotator gate's panel opened on demand.</summary>
internal sealed class RotatorHall : HallFixture
{
    public RotatorHall(Device device = Device.KeyboardMouse) : base("SealGate", device) { }

    public static RotatorPuzzle Gate => GameObject.FindObjectsByType<RotatorPuzzle>(true)[0];

    /// <summary>A hub by its name: H0 to H2 the rows from the top, V0 and V1 the links between them.</summary>
    public static RotateCenter Hub(string name) => GameObject.FindObjectsByType<RotateCenter>(true).Single(h => h.GameObject.Name == name);

    public static int[] Slots => Enumerable.Range(0, 8).Select(i => Gate.keyPatches[i]!.GetComponent<KeyPatches>()!.overlappedType).ToArray();

    public static int TypeOf(GameObject? piece) => piece?.GetComponent<PatchRotator>()?.type ?? -9;

    public void Open()
    {
        Gate.GameObject.SetActive(true);
        Step(3);
    }

    /// <summary>Presses a hub's turn button with this device and waits for the turn to end.</summary>
    public void Turn(string hub)
    {
        string button = hub[0] == 'H' ? $"TurnRow{hub[1]}" : $"TurnLink{hub[1]}";
        if (Hands.Device is Device.Touch) Hands.TapOn(button);
        else Hands.ClickOn(button);
        Assert.True(C.Host.StepUntil(() => !Gate.isRotating, 120), $"The turn of {hub} never ended.");
        Step(2);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
