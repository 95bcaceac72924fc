using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>Copies a template at a place every <see cref="timegap"/> seconds of scene time, and on request.</summary>
public class PreabSpawner : Behaviour
{
    /// <summary>Kept for scene data; the spawning is always periodic.</summary>
    public bool isPeriod;

    /// <summary>Seconds of scene time between copies.</summary>
    public float timegap = 40f;

    public float nextActionTime;
    public GameObject? templateObj;
    public Transform? spawnLoc;

    protected override void Start() => nextActionTime = timegap;

    protected override void Update()
    {
        // One copy per elapsed gap; a zero or negative gap would never catch up, so it spawns once a frame at most.
        if (GameTime.TimeSinceLevelLoad <= nextActionTime) return;
        if (templateObj is not null && templateObj) Copy();
        nextActionTime += timegap;
    }

    [SceneCallable]
    public void spawn() => Copy();

    private void Copy()
    {
        if (templateObj is null || !templateObj || spawnLoc is null || !spawnLoc) return;
        Instantiate(templateObj, spawnLoc.Position, Quaternion.Identity);
    }
}
