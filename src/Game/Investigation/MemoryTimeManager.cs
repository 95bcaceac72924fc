using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Timing;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// The memory clock of a memory scene: seconds elapsed and total, the freeze flag with its notice, and the
/// time-freeze cast. Freezing also freezes the tagged memory animations and swaps the pause overlay in.
/// </summary>
public class MemoryTimeManager : Behaviour
{
    /// <summary>Notice raised by every <see cref="SetPauseState"/>, with true when memory time has just frozen.</summary>
    public delegate void MemoryPauseEvent(bool paused);

    private const float CastSeconds = 0.8f;
    private const string ShadowName = "七云shadow(Clone)";

    /// <summary>Length of the memory in seconds; must be positive.</summary>
    public float total_time = 60f;

    /// <summary>The current memory time in seconds.</summary>
    public float timer;

    /// <summary>Memory time is frozen.</summary>
    public bool isPaused;

    /// <summary>Factor memory-timed waits apply to the frame time: 0 while frozen, 1 while running.</summary>
    public float TimeScale = 1f;

    /// <summary>The look shown while memory time runs; optional.</summary>
    public GameObject? MemoryVolumn;

    /// <summary>The look shown while memory time is frozen.</summary>
    public GameObject? PauseVolumn;

    /// <summary>The running time-freeze cast.</summary>
    public Routine? Co;

    /// <summary>The pause notice.</summary>
    public MemoryPauseEvent? memoryPauseEvent;

    private static readonly SingleInstance<MemoryTimeManager> Slot = new(InstancePolicy.RememberedOrFound);

    /// <summary>Whether a live memory-time manager is registered; never searches the scene.</summary>
    public static bool hasInstance => Slot.Live is not null;

    /// <summary>The scene's memory-time manager; when none is registered, the first found in the scene (none outside memory levels).</summary>
    public static MemoryTimeManager? Instance => Slot.Get();

    /// <summary>
    /// Freezes (true) or resumes memory time: stores the flag, raises the notice, stops or restarts the tagged
    /// memory animations and the hero's shadow, swaps the overlays, clears the walk target and sets <see cref="TimeScale"/>.
    /// </summary>
    public void SetPauseState(bool state)
    {
        isPaused = state;
        memoryPauseEvent?.Invoke(state);
        float speed = state ? 0f : 1f;
        foreach (var o in GameObject.FindGameObjectsWithTag("MemoryAnimator"))
            if (o.GetComponent<Animator>() is { } animator) animator.Speed = speed;
        if (GameObject.Find(ShadowName)?.GetComponent<Animator>() is { } shadow) shadow.Speed = speed;
        foreach (var o in GameObject.FindGameObjectsWithTag("MemoryParticle"))
            if (o.GetComponent<ParticleSystem>() is { } particles)
            {
                if (state) particles.Pause();
                else particles.Play();
            }
        PauseVolumn?.SetActive(state);
        MemoryVolumn?.SetActive(!state);
        var gm = GameManager.Instance;
        gm.TargetLoc = new Vector2(-1f, -1f);
        gm.Player?.SetHorizontalMove(0f);
        TimeScale = speed;
    }

    /// <summary>The time-freeze cast: posts its sound and restarts the 0.8 s cast that toggles the freeze.</summary>
    public void TogglePauseState()
    {
        SoundManager.Instance?.Get("General_motion_timefreeze_click").Post(GameObject);
        if (Co is not null) StopCoroutine(Co);
        Co = StartCoroutine(Cast());
    }

    private IEnumerator Cast()
    {
        var gm = GameManager.Instance;
        var remembered = gm.GameState;
        gm.GameState = GameManager.GameStateEnum.InFreezePlayer;
        gm.Player?.GetComponentInChildren<Animator>()?.Play("freeze_time");
        SetPauseState(!isPaused);
        yield return new WaitForSeconds(CastSeconds);
        if (gm.GameState == GameManager.GameStateEnum.InFreezePlayer) gm.GameState = remembered;
        Co = null;
    }
}
