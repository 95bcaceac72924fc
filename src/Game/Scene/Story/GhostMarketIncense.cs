using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>A stick of incense used as a visible timer: it sinks while the game is played and burns out at the end.</summary>
public class GhostMarketIncense : Behaviour
{
    public EventList startBurnEvent = new();
    public EventList endBurnEvent = new();
    public Animator? animator;
    public string burningAnimation = "Incense_burning";
    public string burntAnimation = "Incense_burnt";

    /// <summary>The running burn, or null.</summary>
    public Routine? burning;

    /// <summary>Seconds of play the stick has burnt.</summary>
    public float elasped;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Starts the burn again from the top: the stick sinks by <paramref name="distance"/> over <paramref name="time"/> seconds of play.</summary>
    [SceneCallable]
    public void MoveDownwards(float time, float distance)
    {
        if (burning is not null) StopCoroutine(burning);
        burning = null;
        Reset();
        burning = StartCoroutine(Burn(time, distance));
    }

    /// <summary>The burnt look, back at rest, no event.</summary>
    [SceneCallable]
    public void Reset()
    {
        Play(burntAnimation);
        Transform.LocalPosition = Vector3.Zero;
    }

    [SceneCallable]
    public void Finally()
    {
        Play(burntAnimation);
        endBurnEvent.Invoke();
        Transform.LocalPosition = Vector3.Zero;
    }

    private IEnumerator Burn(float time, float distance)
    {
        Play(burningAnimation);
        startBurnEvent.Invoke();
        elasped = 0f;
        while (true)
        {
            if (elasped >= time)
            {
                burning = null;
                Finally();
                yield break;
            }
            // Only play counts: pauses, conversations and other states hold the stick where it is.
            if (GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay)
            {
                Transform.LocalPosition = new Vector3(0f, -distance * elasped / time, 0f);
                elasped += GameTime.DeltaTime;
            }
            yield return null;
        }
    }

    private void Play(string state)
    {
        if (animator is null || !animator || state.Length == 0) return;
        animator.Play(state);
        animator.Update(0f);
    }
}
