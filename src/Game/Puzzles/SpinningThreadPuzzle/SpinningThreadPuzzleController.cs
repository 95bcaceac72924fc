using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace SpinningThreadPuzzle;

/// <summary>
/// The spinning-thread panel: a cue wheel turns at a constant rate carrying its zone, and the player keeps the
/// spinner pointer inside that zone while a progress pointer drifts along the thread bar and must be sent back by
/// an up or down push whenever it enters a key zone. The completion bar fills while the wheel turns; full, the
/// panel is solved. Leaving the zone, letting go of the drag or missing a prompt fails the attempt; X or closing
/// the panel resets it.
/// </summary>
public partial class SpinningThreadPuzzleController : PuzzleBase
{
    public EventList failEvents = new();
    public SpeedCue? speedCue;
    public GameObject? spinWithWheelObject;
    public bool clockwise;
    public float threadSpinningWheelSpeed = 6f;
    public SpinnerPointer? spinnerPointer;
    public float angularVelocity = 1f;
    public float spinMinAngle = 10f;
    public float spinMaxAngle = 360f;
    public ThreadProgressBar? threadProgressBar;
    public GameObject? progressPointer;
    public GameObject? threadSpinner;
    public float progressPointerSpeed = 100f;
    public List<Sprite> threadSprites = [];
    public KeyCollider? downKeyCollider;
    public KeyCollider? upKeyCollider;
    public GameObject? downKeyPromote;
    public GameObject? upKeyPromote;
    public List<Sprite> downKeySprites = [];
    public List<Sprite> upKeySprites = [];
    public Animator? downKeyAnimator;
    public Animator? upKeyAnimator;
    public Image? completionBar;
    public Image? completionBorder;
    public float completionBarFillingSpeed = 20f;
    public float completionBarSpeed = 0.1f;
    public List<Sprite> completionBarSprites = [];
    public List<Sprite> completionBorderSprites = [];
    public GameObject? puzzleStartPromote;
    public GameLoop gameStatus = GameLoop.Init;
    public FloatTweener? completionTween;
    public Routine? barAnimation;
    public string turnSFXName = "SpinningThread_turn";
    public string errorSFXName = "SpinningThread_error";
    public string failSFXName = "SpinningThread_fail";
    public string completeSFXName = "SpinningThread_complete";
    public EventList startEvent = new();

    /// <summary>The localisation key of the hint a failure shows.</summary>
    public const string FailTextKey = "fangCheWrongWayText";

    private PanelControls? _Control;

    /// <summary>The failure hint in the current language.</summary>
    public string failText => Engine.Dialogue.DialogueSystem.Current.GetText(FailTextKey);

    protected override void Awake()
    {
        base.Awake();
        _Control = new PanelControls(this);
        _Control.BindReset(Reset);
        gameStatus = GameLoop.Init;
        if (spinnerPointer is not null) spinnerPointer.puzzleController = this;
        if (speedCue is not null) speedCue.puzzleController = this;
        if (threadProgressBar is not null) threadProgressBar.puzzleController = this;
        if (downKeyCollider is not null) downKeyCollider.threadProgressBar = threadProgressBar;
        if (upKeyCollider is not null) upKeyCollider.threadProgressBar = threadProgressBar;
        if (completionBar is not null)
        {
            completionBar.FillAmount = 0f;
            completionTween = completionBar.TweenFillAmount(1f, completionBarFillingSpeed).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(Solve);
            completionTween.Pause();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Control?.Enable();
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        base.OnDisable();
        _Control?.Disable();
        Reset();
    }

    protected override void OnDestroy()
    {
        _Control?.Dispose();
        _Control = null;
        base.OnDestroy();
    }

    /// <summary>Starts an attempt (only from <see cref="GameLoop.Init"/>): the wheel turns, the bar fills, the thread drifts.</summary>
    [SceneCallable]
    public void Play()
    {
        if (gameStatus != GameLoop.Init) return;
        startEvent.Invoke();
        puzzleStartPromote?.SetActive(false);
        gameStatus = GameLoop.WheelSpinning;
        completionTween?.Play();
        threadProgressBar?.Play();
        speedCue?.Play();
        Post(turnSFXName);
    }

    /// <summary>Stops everything where it is: the bar, the thread, the wheel, the pointer and the turning sound.</summary>
    public void Pause()
    {
        completionTween?.Pause();
        threadProgressBar?.Pause();
        speedCue?.Pause();
        spinnerPointer?.Pause();
        Engine.Audio.AudioSystem.Current.StopEvent(turnSFXName, GameObject);
    }

    /// <summary>The attempt fails: its sound and events, everything stopped, and the hint.</summary>
    public void InvokeFailEvents()
    {
        Post(failSFXName);
        gameStatus = GameLoop.Failed;
        failEvents.Invoke();
        Pause();
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(failText);
    }

    /// <summary>The completion bar filled: solved, then the victory pictures.</summary>
    [SceneCallable]
    public override void Solve()
    {
        base.Solve();
        Victory();
    }

    public void Victory()
    {
        Post(completeSFXName);
        Pause();
        if (barAnimation is not null) StopCoroutine(barAnimation);
        barAnimation = StartCoroutine(animateBar());
        gameStatus = GameLoop.Victory;
        Engine.Diagnostics.Log.Info($"The thread of \"{puzzleID}\" is spun.");
    }

    /// <summary>The victory pictures of the bar and its frame, one every <see cref="completionBarSpeed"/> seconds.</summary>
    public System.Collections.IEnumerator animateBar()
    {
        for (int i = 0; i < completionBarSprites.Count; i++)
        {
            yield return new WaitForSeconds(completionBarSpeed);
            ShowBarPicture(i);
        }
    }

    /// <summary>Unsolved and back to the start (X, closing the panel, or a direct call).</summary>
    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        ResetPuzzle();
    }

    public void ResetPuzzle()
    {
        if (barAnimation is not null) StopCoroutine(barAnimation);
        barAnimation = null;
        ShowBarPicture(0);
        puzzleStartPromote?.SetActive(true);
        gameStatus = GameLoop.Init;
        speedCue?.Reset();
        threadProgressBar?.Reset();
        ThreadProgressBar.ShowPrompt(downKeyAnimator, downKeyPromote, downKeySprites, 0);
        ThreadProgressBar.ShowPrompt(upKeyAnimator, upKeyPromote, upKeySprites, 0);
        spinnerPointer?.Pause();
        if (completionTween is not null)
        {
            completionTween.Restart();
            completionTween.Pause();
            if (completionBar is not null) completionBar.FillAmount = 0f;
        }
    }

    private void ShowBarPicture(int i)
    {
        if (completionBar is not null && i < completionBarSprites.Count) completionBar.Sprite = completionBarSprites[i];
        if (completionBorder is not null && i < completionBorderSprites.Count) completionBorder.Sprite = completionBorderSprites[i];
    }

    private void Post(string name) => Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);
}
