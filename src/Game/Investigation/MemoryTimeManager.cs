using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// The memory clock of a memory scene: seconds elapsed and total, the freeze flag with its notice, the
/// time-freeze cast, and the level-end panel with its three choices (accept, replay from the checkpoint,
/// replay from the beginning). Freezing also freezes the tagged memory animations and swaps the pause look in.
/// </summary>
public partial class MemoryTimeManager : Behaviour
{
    /// <summary>Notice raised by every <see cref="SetPauseState"/>, with true when memory time has just frozen.</summary>
    public delegate void MemoryPauseEvent(bool paused);

    private const float CastSeconds = 0.8f;
    private const string ShadowName = "七云shadow(Clone)";

    /// <summary>Length of the memory in seconds; must be positive.</summary>
    public float total_time = 60f;

    /// <summary>The current memory time in seconds.</summary>
    public float timer;

    /// <summary>The step of one <see cref="Increment"/>.</summary>
    public float recording_interval = 0.5f;

    /// <summary>Seconds counted alongside <see cref="timer"/> while the clock runs.</summary>
    public float elapsed;

    /// <summary>Carries the level's state graph, which receives "level_done".</summary>
    public GameObject? LevelPM;

    /// <summary>The pause state remembered across a room fade.</summary>
    public bool beforeFadeState;

    /// <summary>Memory time is frozen.</summary>
    public bool isPaused;

    /// <summary>Factor memory-timed waits apply to the frame time: 0 while frozen, 1 while running.</summary>
    public float TimeScale = 1f;

    /// <summary>The canvas of the level-end options.</summary>
    public GameObject? LevelEndOptionCanvas;

    /// <summary>The look shown while memory time runs; optional.</summary>
    public GameObject? MemoryVolumn;

    /// <summary>The look shown while memory time is frozen.</summary>
    public GameObject? PauseVolumn;

    /// <summary>The level-end panel (with a canvas group).</summary>
    public GameObject? panel;

    /// <summary>The description and the title on the level-end panel.</summary>
    public RichTextLabel? Desc, TitleDesc;

    /// <summary>The three level-end choices.</summary>
    public Button? ConfirmBtn, LoadCkptBtn, RestartBtn;

    /// <summary>Kept for scene data; nothing here uses them.</summary>
    public GameObject? WinPanel, FailPanel;

    /// <summary>The running time-freeze cast.</summary>
    public Routine? Co;

    /// <summary>The pause notice.</summary>
    public MemoryPauseEvent? memoryPauseEvent;

    private static readonly SingleInstance<MemoryTimeManager> Slot = new(InstancePolicy.RememberedOrFound);

    private TweenBase? _panelFade;

    /// <summary>Whether a live memory-time manager is registered; never searches the scene.</summary>
    public static bool hasInstance => Slot.Live is not null;

    /// <summary>The scene's memory-time manager; when none is registered, the first found in the scene (none outside memory levels).</summary>
    public static MemoryTimeManager? Instance => Slot.Get();

    protected override void Start()
    {
        timer = 0f;
        ShowTime();
        if (LevelEndOptionCanvas?.GetComponent<Canvas>() is { } canvas && GUIManager.Instance?.GetComponent<Camera>() is { } camera)
            canvas.WorldCamera = camera;
        ConfirmBtn?.OnClick.AddListener(() =>
        {
            SetShould_show_fast_forward(false);
            DisablePanel();
        });
        LoadCkptBtn?.OnClick.AddListener(() =>
        {
            SetShould_show_fast_forward(true);
            DisablePanel();
            RestartLevel();
        });
        RestartBtn?.OnClick.AddListener(() =>
        {
            SetShould_show_fast_forward(true);
            DisablePanel();
            ClearCkpt();
            RestartLevel();
        });
    }

    // The clock counts only in play; the clamp comes before the advance, so a reader may see one frame's excess.
    protected override void Update()
    {
        if (!GameManager.HasInstance || GameManager.Instance.GameState != GameManager.GameStateEnum.InGamePlay) return;
        if (total_time > 0f && timer > total_time) timer = total_time;
        ShowTime();
        if (isPaused) return;
        float dt = GameTime.DeltaTime;
        elapsed += dt;
        timer += dt;
    }

    // The GUI facade redraws the time text and the progress fill for the current time.
    private void ShowTime()
    {
        if (GUIManager.Instance is not { } gui) return;
        gui.SetTimeText(timer);
        gui.SetTimeBar(timer, total_time);
    }

    /// <summary>
    /// Freezes (true) or resumes memory time: stores the flag, raises the notice, stops or restarts the tagged
    /// memory animations, the hero's shadow and the memory particles, swaps the looks, clears the walk target and
    /// sets <see cref="TimeScale"/>. The game state is left alone.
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

    /// <summary>Whether memory time is frozen.</summary>
    public bool GetPausedState() => isPaused;

    /// <summary>The pause state remembered across a room fade.</summary>
    public bool GetBeforeFadeState() => beforeFadeState;

    /// <summary>Sets the pause state remembered across a room fade.</summary>
    [SceneCallable]
    public void SetBeforeFadeState(bool state) => beforeFadeState = state;

    /// <summary>The memory time plus an offset.</summary>
    public float GetOffsetTimer(float t) => timer + t;

    /// <summary>Remembers the pause state, then freezes: the start of a room fade.</summary>
    [SceneCallable]
    public void SaveBeforeFadeState()
    {
        beforeFadeState = isPaused;
        SetPauseState(true);
    }

    /// <summary>Puts back the pause state remembered by <see cref="SaveBeforeFadeState"/>.</summary>
    [SceneCallable]
    public void RestoreBeforeFadeState() => SetPauseState(beforeFadeState);

    /// <summary>The time-freeze cast: posts its sound and restarts the 0.8 s cast that toggles the freeze.</summary>
    [SceneCallable]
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

    /// <summary>
    /// Steps the clock by <see cref="recording_interval"/> (not while a scene rewinds); past the end it stays at
    /// <see cref="total_time"/> and tells the level's graph "level_done", again on every later call.
    /// </summary>
    [SceneCallable]
    public void Increment()
    {
        if (GameManager.HasInstance && GameManager.Instance.isReversing) return;
        timer += recording_interval;
        if (timer <= total_time) return;
        timer = total_time;
        LevelPM?.GetComponent<StateGraph>()?.SendEvent("level_done");
    }
}
