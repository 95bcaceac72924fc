using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using PourWaterPuzzle;
using TestSupport;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.PourWaterPuzzle;

/// <summary>The generated water hall loaded into play, one device connected, with the pouring panel opened on demand.</summary>
internal sealed class PourBench : HallFixture
{
    public PourBench(Device device = Device.KeyboardMouse) : base("WaterHall", device)
    {
        // The mouse is the device in use before the bench opens, as after walking up to it.
        if (device != Device.KeyboardMouse) return;
        Hands.Point(new(20f, 20f), false, false);
        Step(2);
        Hands.Point(new(60f, 40f), false, false);
        Step(2);
    }

    public static PourWaterPuzzleController Pour => GameObject.FindObjectsByType<PourWaterPuzzleController>(true)[0];
    public static BottlesSettor Settor => GameObject.FindObjectsByType<BottlesSettor>(true)[0];
    public static PourWaterAnimation Animation => GameObject.FindObjectsByType<PourWaterAnimation>(true)[0];
    public static PuzzleBase Panel => Pour.GetComponentInParent<PuzzleBase>(true)!;
    public static List<Bottle> Bottles => Settor.BottleList;

    /// <summary>What each bottle holds, in order.</summary>
    public static int[] Contents => Bottles.Select(b => b.CurrentAmount).ToArray();

    /// <summary>Opens the panel and waits out its fade-in.</summary>
    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Assert.True(C.Host.StepUntil(() => Pour.gameLoopState == GameLoop.SelectBottle && !Animation.GuardUp, 120), "The panel never finished fading in.");
    }

    /// <summary>Lays the bench out anew from (start, capacity) records and a target, as a restart would.</summary>
    public void Layout(int target, int amount, params (int start, int capacity)[] bottles)
    {
        var template = Settor.BottleDatas[^1].BottlePrefab; // a plain bottle: the first one also takes the pad's selection
        Settor.BottleDatas = bottles.Select(b => new BottleData { CurrentAmount = b.start, MaxAmount = b.capacity, BottlePrefab = template }).ToList();
        Settor.MaxBottleAmount = bottles.Length;
        Settor.VictoryTarget = target;
        Settor.VictoryAmount = amount;
        Settor.ResetData();
        Step(2);
    }

    /// <summary>Clicks (or taps) bottle <paramref name="from"/>, then bottle <paramref name="to"/>, and waits for the pour to end.</summary>
    public void PourBy(int from, int to)
    {
        Press(from);
        Press(to);
        Settle();
    }

    public void Press(int bottle)
    {
        var at = Hands.CentreOf(Bottles[bottle].BottleClickBottle!);
        if (Hands.Device == Device.Touch) Hands.TapAt(at);
        else Hands.Click(at);
        Step(2);
    }

    /// <summary>Steps until no move runs.</summary>
    public void Settle() => Assert.True(C.Host.StepUntil(() => Animation.playingPourWaterSequence is null && Animation.victorySequence is null, 300), "A pour never ended.");

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
