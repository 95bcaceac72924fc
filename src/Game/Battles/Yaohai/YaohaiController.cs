using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace YaohaiBattle;

/// <summary>
/// The chapter's boss battle director, the part that level scripts start: the two waves' starts, the surrender
/// and the spikes placed at once for the cut-scenes.
/// </summary>
// TODO(battle): the wave routines and their attack lists, the root spikes' animations and the locks' strikes.
public partial class YaohaiController : Behaviour
{
    public bool firstWaveAttacksDone, secondWaveAttacksDone;
    public Routine? battleRoutine;
    public EventList openEvent = new(), firstWaveStartEvent = new(), firstWaveEndEvent = new(), secondWaveStartEvent = new(), secondWaveEvent = new();

    /// <summary>The arena's mid point, where the barriers rise.</summary>
    public Transform? midPoint;
    public GameObject? spikeBarrierPrefab;
    public int spikeCount = 3;
    public float midSpikeBarrierStartSpace = 0.5f, groundSpikeSpace = 0.5f;
    public List<GameObject> midBarriers = [];

    /// <summary>The two locks that the hero strikes in the second wave.</summary>
    public GameObject? leftLock, rightLock;

    public List<GameObject> topDownSpikePrefabs = [];
    public Transform? cutsceneSpikeStartPos;
    public int cutsceneSpikeCoverScreenCount = 10;
    public float cutsceneBetweenTopDownSpikeSapce = 1f;
    public List<GameObject> cutsceneSpikeRegister = [];

    protected override void Start() => openEvent.Invoke();

    /// <summary>The first wave, or the second once the first is done.</summary>
    [SceneCallable]
    public void StartBattle()
    {
        if (firstWaveAttacksDone)
        {
            StartSecondBattle();
            return;
        }
        firstWaveStartEvent.Invoke();
        StopCoroutine(battleRoutine);
        battleRoutine = null;
    }

    /// <summary>Nothing while the hero is dead; else the second wave from the side the hero is not on.</summary>
    [SceneCallable]
    public void StartSecondBattle()
    {
        var hero = GameManager.HasInstance ? GameManager.Instance.Player : null;
        if (hero is null || !hero || hero.BehaviorState.IsDead) return;
        secondWaveStartEvent.Invoke();
        ReleaseBarriers();
        StopCoroutine(battleRoutine);
        battleRoutine = null;
    }

    /// <summary>The boss gives up: the barriers go, both locks switch off, the second wave counts as done.</summary>
    [SceneCallable]
    public void Surrender()
    {
        ReleaseBarriers();
        leftLock?.SetActive(false);
        rightLock?.SetActive(false);
        secondWaveAttacksDone = true;
    }

    /// <summary>Barrier pairs either side of the mid point at once, the left ones mirrored.</summary>
    [SceneCallable]
    public void PrepareBarrierAtMidPoint()
    {
        if (spikeBarrierPrefab is null || midPoint is null || !midPoint) return;
        var m = midPoint.Position;
        for (int i = 0; i < spikeCount; i++)
        {
            var r = Instantiate(spikeBarrierPrefab, new Vector3(m.X + midSpikeBarrierStartSpace + groundSpikeSpace * i, m.Y - 0.03f, 0f), Quaternion.Identity);
            var l = Instantiate(spikeBarrierPrefab, new Vector3(m.X - groundSpikeSpace * i - midSpikeBarrierStartSpace, m.Y - 0.03f, 0f), Quaternion.Identity);
            l.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            midBarriers.Add(r);
            midBarriers.Add(l);
        }
    }

    /// <summary>The cut-scene's row of top-down spikes across the screen, all at once.</summary>
    [SceneCallable]
    public void CutsceneSpikeCoverScreenSetScene()
    {
        if (topDownSpikePrefabs.Count == 0 || cutsceneSpikeStartPos is null || !cutsceneSpikeStartPos) return;
        var p = cutsceneSpikeStartPos.Position;
        for (int i = 0; i < cutsceneSpikeCoverScreenCount; i++)
        {
            var template = topDownSpikePrefabs[Rand.Range(0, topDownSpikePrefabs.Count)];
            var spike = Instantiate(template, new Vector3(p.X + cutsceneBetweenTopDownSpikeSapce * i, p.Y - 0.05f, 0f), Quaternion.Identity);
            if (spike.GetComponent<Engine.Physics.BoxCollider2D>() is { } box) box.Size = new Vector2(cutsceneBetweenTopDownSpikeSapce, box.Size.Y);
            cutsceneSpikeRegister.Add(spike);
        }
    }

    /// <summary>The mid barriers retract (they stay listed).</summary>
    public void ReleaseBarriers()
    {
        foreach (var b in midBarriers)
            if (b) b.SetActive(false);
    }
}
