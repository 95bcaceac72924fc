using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using ScalePuzzle;
using TestSupport;

namespace Game.Tests.Puzzles.ScalePuzzle;

/// <summary>The generated workshop hall loaded into play, one device connected, with the steelyard opened on demand.</summary>
internal sealed class WeigherTable : HallFixture
{
    public WeigherTable(Device device = Device.KeyboardMouse) : base("WorkshopHall", device) { }

    public static ScalePuzzleController Panel => GameObject.FindObjectsByType<ScalePuzzleController>(true)[0];

    public static List<Weight> Weights => Panel.weightPooling!.GetActiveList<Weight>()!;

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    /// <summary>The beam's tilt in degrees, -180 to 180 (negative: the tray end up).</summary>
    public static float Tilt => ScalePuzzleAnimation.SignedAngle(Panel.currentTi!.EulerAngles.Z);

    /// <summary>Steps until every move is over.</summary>
    public void Settle() => Step(120);

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
