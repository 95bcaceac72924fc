using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>Sends ghost souls out from a point: each one-time template once, in random order, then random ghosts while <see cref="spawning"/>.</summary>
public class SoulSpawner : Behaviour
{
    public bool spawning = true;
    public List<GameObject> ghostTemplates = [];
    public List<GameObject> oneTimeTemplates = [];

    /// <summary>Seconds between souls.</summary>
    public float interval;

    /// <summary>The spawn point; this object's when unset.</summary>
    public Transform? t;

    protected override void Start() => Spawn();

    /// <summary>Starts a sequence from the spawn point as it stands now; a second call runs a second sequence beside the first.</summary>
    [SceneCallable]
    public void Spawn() => StartCoroutine(Sequence(t is not null && t ? t.Position : Transform.Position));

    private IEnumerator Sequence(Vector3 at)
    {
        while (oneTimeTemplates.Count > 0)
        {
            int pick = Rand.Range(0, oneTimeTemplates.Count);
            yield return new WaitForSeconds(interval);
            if (pick < oneTimeTemplates.Count && oneTimeTemplates[pick] is { } once && once) Instantiate(once, at, Quaternion.Identity);
            if (pick < oneTimeTemplates.Count) oneTimeTemplates.RemoveAt(pick);
        }
        while (spawning && ghostTemplates.Count > 0)
        {
            yield return new WaitForSeconds(interval);
            if (ghostTemplates.Count > 0 && Rand.Pick(ghostTemplates) is { } ghost && ghost) Instantiate(ghost, at, Quaternion.Identity);
        }
    }
}
