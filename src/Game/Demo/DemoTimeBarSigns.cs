using System.Collections;
using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>
/// Demo: what a memory level's script will do at its start. It shows the clock's display, resumes the memory at
/// the stored checkpoint, and places two checkpoints, a hesitation, an idea, the end and a locked stretch.
/// </summary>
// TODO(story): the memory-level commands place these from script lines; this component goes then.
public sealed class DemoTimeBarSigns : Behaviour
{
    /// <summary>Memory times of checkpoints 1 and 2; checkpoint 0 is the beginning.</summary>
    public float FirstCheckpoint = 10f, SecondCheckpoint = 20f;
    public float Hesitation = 15f, Idea = 25f, End = 40f, LockedFrom = 32f;

    protected override void Start() => StartCoroutine(Place());

    // One frame on, so the clock's own start (which sets the time to 0) has run.
    private IEnumerator Place()
    {
        yield return null;
        if (MemoryTimeManager.Instance is not { } clock || GUIManager.Instance is not { } gui) yield break;
        int ckpt = LevelManager.Instance is { } level ? MemoryCheckpoint.Get(SaveManager.saveData, level.LevelCkptCode) : 0;
        clock.timer = ckpt switch { 1 => FirstCheckpoint, 2 => SecondCheckpoint, _ => 0f };
        gui.SetTimerSplash(true);
        if (gui.Timebar is not { } bar) yield break;
        bar.GenerateSaveSign(FirstCheckpoint, 0f, 1);
        bar.GenerateSaveSign(SecondCheckpoint, 0f, 2);
        bar.GenerateHesitateSign(Hesitation, 30f);
        bar.GenerateIdeaSign(Idea, -30f);
        bar.GenerateEndSign(End, 0f);
        bar.SetLockedFrame(LockedFrom);
    }
}
