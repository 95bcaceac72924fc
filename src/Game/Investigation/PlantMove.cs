using System.Numerics;
using Engine.Core;
using Engine.Tween;

namespace Orvenai;

/// <summary>A seed that jumps to the plant object of a given name, then raises its event and hides.</summary>
public class PlantMove : Behaviour
{
    public List<GameObject> plant = [];
    public GameObject? seed;
    public EventList arrive = new();

    /// <summary>Seconds of the jump.</summary>
    public float time = 1f;

    /// <summary>Kept; nothing reads it.</summary>
    public float _distance;

    public Vector3 targetPos;

    /// <summary>Jumps to the first plant object of that name; with none, to the last target.</summary>
    [SceneCallable]
    public void SelectPlant(string plantName)
    {
        foreach (var p in plant)
        {
            if (!p || p.Name != plantName) continue;
            targetPos = p.Transform.Position;
            break;
        }
        if (seed is null || !seed) return;
        var s = seed;
        s.Transform.TweenJump(targetPos, 0.2f, 1, time).OnComplete(() =>
        {
            arrive.Invoke();
            s.SetActive(false);
        });
    }
}
