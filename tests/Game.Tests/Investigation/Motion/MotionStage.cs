using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation.Motion;

/// <summary>
/// A memory level (<see cref="MemoryLevelStage"/>) with a hero, the hero's recorder, a manager and a copy
/// template whose recorder replays onto itself and shows a hesitation mark. Frames are one physics step each.
/// </summary>
internal sealed class MotionStage : IDisposable
{
    public const float Step = 0.02f;

    public MemoryLevelStage Level { get; } = new();
    public CharacterBehavior Hero { get; private set; } = null!;
    public MotionRecorder HeroRecorder { get; private set; } = null!;
    public MotionManager Manager { get; private set; } = null!;
    public GameObject CopyTemplate { get; private set; } = null!;

    public MotionStage() => Build();

    /// <summary>Quits the game and starts it again over the same save folder: the level without its clock, the save read.</summary>
    public void Restart()
    {
        Level.Host.Restart();
        Level.Host.LoadScene(GameHost.LevelScene);
        GameHost.Add<SaveManager>();
        SaveManager.TryLoadSaveData();
        Build();
    }

    private void Build()
    {
        Hero = new GameObject("Hero") { Tag = "Player" }.AddComponent<CharacterBehavior>();
        GameManager.Instance.Player = Hero;
        HeroRecorder = new GameObject("HeroRecorder").AddComponent<MotionRecorder>();
        HeroRecorder.isRecoding = true;
        CopyTemplate = new GameObject("Echo");
        CopyTemplate.AddComponent<SpriteRenderer>();
        var copy = CopyTemplate.AddComponent<MotionRecorder>();
        copy.onPlayer = false;
        var mark = new GameObject("Hesitate");
        mark.Transform.SetParent(CopyTemplate.Transform, false);
        mark.SetActive(false);
        copy.HesitateZone = mark;
        Manager = new GameObject("Motion").AddComponent<MotionManager>();
        Manager.PlayerMotionRecorder = HeroRecorder;
        Manager.NPCPrefab = CopyTemplate;
        Frames(1);
    }

    public void Frames(int n) => Level.Host.Host.StepFrames(n, Step);

    /// <summary>Records <paramref name="n"/> steps of the hero walking right from x = 0, one hundredth a step.</summary>
    public void RecordWalk(int n, float from = 0f)
    {
        for (int i = 0; i < n; i++)
        {
            Hero.Transform.Position = new Vector3(from + i * 0.01f, 1f, 0f);
            Hero._normalizedHorizontalSpeed = -0.5f;
            Frames(1);
        }
    }

    /// <summary>Spawns a copy in play mode and runs the frame that starts it (its first replay step included).</summary>
    public MotionRecorder Spawn()
    {
        Manager._mode = MotionManager.Mode.play;
        Manager.StartProcess();
        return Manager._npc!.GetComponent<MotionRecorder>()!;
    }

    public static MotionRecorderData Prepared(int n, params int[] hesitations)
    {
        var d = new MotionRecorderData();
        for (int i = 0; i < n; i++)
        {
            d.moveHist.Add(new Vector3(-i * 0.05f, 2f, 0f));
            d.directionHist.Add(-1f);
            d.speedHist.Add(1f);
            d.hesitateHist.Add(Array.IndexOf(hesitations, i) >= 0);
        }
        return d;
    }

    public void Dispose() => Level.Dispose();
}
