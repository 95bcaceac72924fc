using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace Bench.Investigation;

/// <summary>
/// Both zone detectors in the village level in steady state: 40 zones, 30 of them in reach of the hero's pad detector
/// and the pointer's cursor, one chosen; each search moves (or keeps) its prompt symbol and refreshes the HUD strip.
/// </summary>
[MemoryDiagnoser]
public class ZoneDetectionBenchmark
{
    private const int Searches = 1000;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;
    private ItemDetector _pad = null!;
    private MouseItemDetector _pointer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("13-当前0-调查阿绣");
        _host.StepFrames(800, 1f / 355f);
        var hero = GameManager.Instance.Player!;
        var at = hero.Transform.Position;
        for (int i = 0; i < 40; i++)
        {
            var item = new GameObject("bench item " + i);
            item.Transform.Position = i < 30 ? at + new Vector3(-0.3f + 0.02f * i, 0.3f, 0f) : at + new Vector3(20f + i, 0f, 0f);
            item.AddComponent<Item>().ItemID = 1000 + i;
            var zone = new GameObject("zone");
            zone.Transform.SetParent(item.Transform);
            zone.Transform.LocalPosition = Vector3.Zero;
            var box = zone.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = Vector2.One;
            zone.AddComponent<ItemZone>()._zone_type = ItemZone.ZoneType.DUMMY;
        }
        _pad = hero.GetComponentInChildren<ItemDetector>(true)!;
        _pad.GameObject.SetActive(true);
        _pointer = InputManager.Instance!.mouseItemDetector!;
        _pointer.GameObject.SetActive(true);
        _pointer.MouseCursor!.Transform.Position = at + new Vector3(0f, 0.3f, 0f);
        _host.StepFrames(2, 1f / 355f);
        Physics2D.SyncTransforms();
        // First searches make the symbols and the strip's widgets; the benchmark measures the frames after.
        for (int i = 0; i < 10; i++) Search();
    }

    private void Search()
    {
        _pad.UpdateZone();
        _pointer.Search();
    }

    [Benchmark(OperationsPerInvoke = Searches)]
    public void BothDetectors()
    {
        for (int i = 0; i < Searches; i++) Search();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
