using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Puzzles.DrawLinePuzzle;

/// <summary>The generated seal gate loaded into play, one device connected, with its two seal panels opened on demand.</summary>
internal sealed class SealGateHall : HallFixture
{
    public SealGateHall(Device device = Device.KeyboardMouse) : base("SealGate", device) { }

    /// <summary>The panel of a stage (1 the outer seal, 2 the inner one).</summary>
    public static DrawLine Panel(int stage) => GameObject.FindObjectsByType<DrawLine>(true).Single(p => p.GameObject.Name == $"SealPanel{stage}");

    public static draw_node Node(int stage, int k) => Panel(stage).OwnNodes().Single(n => n.nodeIndex == k);

    public static Vector2 OnScreen(int stage, int k) => Hands.CentreOf(Node(stage, k).GameObject.GetComponent<RectTransform>()!);

    /// <summary>The drawn lines under a panel's line canvas (the aiming segment included).</summary>
    public static int Lines(int stage) => Panel(stage).lineCanvas!.GetComponentsInChildren<LineRenderer>().Count(l => l.GameObject.IsAlive);

    public static string LineNames(int stage) => string.Join(",", Panel(stage).lineCanvas!.GetComponentsInChildren<LineRenderer>().Select(l => $"{l.GameObject.Name}:{l.GameObject.IsAlive}:{l.PositionCount}"));

    public void Open(int stage)
    {
        Panel(stage).GameObject.SetActive(true);
        Step(3);
    }

    /// <summary>The mouse pressed on the first node and dragged straight through the others, a few frames a leg; held at the end.</summary>
    public void Drag(int stage, params int[] nodes)
    {
        var at = OnScreen(stage, nodes[0]);
        Hands.Point(at, left: false, right: false);
        Step();
        Hands.Point(at, left: true, right: false);
        Step();
        foreach (int k in nodes.Skip(1)) DragTo(OnScreen(stage, k));
    }

    /// <summary>The held mouse moved straight to a window pixel in six frames.</summary>
    public void DragTo(Vector2 to)
    {
        var from = Input.Next.MousePosition;
        for (int i = 1; i <= 6; i++)
        {
            Hands.Point(Vector2.Lerp(from, to, i / 6f), left: true, right: false);
            Step();
        }
    }

    public void Release()
    {
        Hands.Point(Input.Next.MousePosition, left: false, right: false);
        Step(2);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
