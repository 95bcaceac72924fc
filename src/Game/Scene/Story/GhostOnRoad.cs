using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>A ghost walking the road: it stops to drink at the soup stall and vanishes through the door.</summary>
public class GhostOnRoad : Behaviour
{
    public string walkAnimationName = "walk";
    public string drinkAnimationName = "drink";
    public float resumeTime = 4f;
    public string drinkColliderName = "鬼魂喝汤";
    public string doorColliderName = "门Mask";

    /// <summary>The walking speed kept while drinking.</summary>
    public float speed;

    private Routine? _drinking;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        string name = other.GameObject.Name;
        if (name == drinkColliderName) Drink();
        else if (name == doorColliderName) Destroy(GameObject);
    }

    /// <summary>Stops to drink for <see cref="resumeTime"/> seconds; asked again while drinking, it keeps the drink it has (so the kept speed is never the standstill).</summary>
    [SceneCallable]
    public void Drink()
    {
        if (_drinking is not null || GetComponent<AISimpleWalk>() is not { } walker) return;
        speed = walker.Speed;
        walker.Speed = 0f;
        Play(drinkAnimationName);
        _drinking = StartCoroutine(Resume(walker));
    }

    private IEnumerator Resume(AISimpleWalk walker)
    {
        yield return new WaitForSeconds(resumeTime);
        walker.Speed = speed;
        Play(walkAnimationName);
        _drinking = null;
    }

    private void Play(string state)
    {
        if (GetComponentInChildren<Animator>() is { } animator && state.Length > 0) animator.Play(state);
    }
}
