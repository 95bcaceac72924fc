using System.Collections;
using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>
/// Demo: resumes the memory at the stored checkpoint. The level script places the checkpoint signs at the same
/// times; no script command reads the stored checkpoint, so the level's start-up data does it here.
/// </summary>
public sealed class DemoCheckpointStart : Behaviour
{
    /// <summary>Memory times of checkpoints 1 and 2; checkpoint 0 is the beginning.</summary>
    public float FirstCheckpoint = 10f, SecondCheckpoint = 20f;

    protected override void Start() => StartCoroutine(Resume());

    // One frame on, so the clock's own start (which sets the time to 0) has run.
    private IEnumerator Resume()
    {
        yield return null;
        if (MemoryTimeManager.Instance is not { } clock) yield break;
        int ckpt = LevelManager.Instance is { } level ? MemoryCheckpoint.Get(SaveManager.saveData, level.LevelCkptCode) : 0;
        clock.timer = ckpt switch { 1 => FirstCheckpoint, 2 => SecondCheckpoint, _ => 0f };
    }
}
