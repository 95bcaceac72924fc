using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using PasswordPuzzle;
using PasswordPuzzle.LockPuzzle;
using TestSupport;

namespace Game.Tests.Puzzles.PasswordPuzzle;

/// <summary>The generated water hall loaded into play, one device connected, with the well's reel lock opened on demand.</summary>
internal sealed class WellLockStand : HallFixture
{
    public WellLockStand(Device device = Device.KeyboardMouse) : base("WaterHall", device) { }

    public static LockController Lock => GameObject.FindObjectsByType<LockController>(true)[0];
    public static List<ImageSlideLoop> Reels => Lock.imageLoopList;

    /// <summary>The 0-based picture each reel shows.</summary>
    public static int[] Shown => Reels.Select(r => r.CenterTextureIndex).ToArray();

    public void Open()
    {
        Lock.GameObject.SetActive(true);
        Step(3);
    }

    /// <summary>Turns each reel, one whole cell at a time, until it shows <paramref name="pictures"/> (0-based).</summary>
    public static void Turn(params int[] pictures)
    {
        for (int i = 0; i < pictures.Length; i++)
            while (Reels[i].CenterTextureIndex != pictures[i]) Reels[i].MoveVertical(Reels[i].rectSize.Y);
    }

    /// <summary>The centre cell's offset from its resting place, in the reel's units.</summary>
    public static float CentreOffset(ImageSlideLoop reel) => reel.loopImageList[1].GetComponent<RectTransform>()!.AnchoredPosition.Y;

    /// <summary>Times "Lock_click" was posted.</summary>
    public int Clicks => Sound.Calls.Count(c => c.Name == "Lock_click");

    /// <summary>Drags on <paramref name="reel"/>'s window by <paramref name="by"/> window pixels over <paramref name="frames"/> frames.</summary>
    public void Drag(ImageSlideLoop reel, Vector2 by, int frames, bool release = true)
        => Hands.Drag(Hands.CentreOf(reel.GetComponent<RectTransform>()!), by, frames, release);

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
