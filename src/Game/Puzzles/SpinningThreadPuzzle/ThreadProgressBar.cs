using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace SpinningThreadPuzzle;

/// <summary>
/// The thread bar: during an attempt the progress pointer drifts from the middle towards one end, and in a key
/// zone the player must push the zone's way (stick, d-pad, WASD, arrows, or a finger on the left half of the
/// screen) before it reaches the end; an answer sends it back to the middle and on towards the other end.
/// </summary>
public class ThreadProgressBar : Behaviour
{
    /// <summary>The way a key prompt asks for.</summary>
    public enum PromoteDirection { Up = 1, Down = 2 }

    public SpinningThreadPuzzleController? puzzleController;
    public float baseYPosition;
    public float completeYPosition;
    public FloatTweener? movePointerTween;
    public Routine? threadAnimationRoutine;
    public int threadSpriteIndex;
    public Image? spinnerImage;
    public float fullRouteTime;
    public Controls controls { get; } = new();

    // The tween moving the progress pointer now (the drift, or the way back to the middle). Only this bar kills
    // the pointer's tweens, and it drops both references then: a killed tween may come back from the pool.
    private FloatTweener? _moving;
    private Action? _checkUp, _checkDown, _missUp, _missDown;
    private bool _started;

    protected override void Awake()
    {
        _checkUp = () => CheckKey(PromoteDirection.Up);
        _checkDown = () => CheckKey(PromoteDirection.Down);
        _missUp = () => Miss(PromoteDirection.Up);
        _missDown = () => Miss(PromoteDirection.Down);
    }

    protected override void OnEnable() => controls.UI.LSDPadNavigate.Enable();

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) controls.UI.LSDPadNavigate.Disable();
    }

    protected override void OnDestroy() => controls.Dispose();

    private float BarHeight => GetComponent<RectTransform>() is { } rt ? rt.Rect.Height : 0f;
    private int SpriteCount => puzzleController?.threadSprites.Count ?? 0;
    private Transform? Pointer => puzzleController?.progressPointer is { } p && p ? p.Transform : null;
    private float Speed => puzzleController is { progressPointerSpeed: > 0f } c ? c.progressPointerSpeed : 1f;

    protected override void Start()
    {
        StopPromoteKey(PromoteDirection.Down);
        StopPromoteKey(PromoteDirection.Up);
        int count = SpriteCount;
        fullRouteTime = count > 0 ? BarHeight / Speed / count : 0f;
        spinnerImage = puzzleController?.threadSpinner?.GetComponent<Image>();
        ShowThread(count / 2);
        baseYPosition = 0f;
        completeYPosition = BarHeight / 2f;
        if (Pointer is { } p) p.LocalPosition = new Vector3(p.LocalPosition.X, 0f, 0f);
        NewDrift();
        _started = true;
    }

    /// <summary>The attempt begins: the middle picture, the drift towards the end, the pictures running up.</summary>
    public void Play()
    {
        int count = SpriteCount;
        ShowThread(count / 2);
        movePointerTween?.Play();
        StopThreadRoutine();
        int left = count - threadSpriteIndex;
        threadAnimationRoutine = StartCoroutine(ThreadMovingUp(left > 0 ? MathF.Abs(completeYPosition) / Speed / left : 0f));
    }

    /// <summary>Everything on the bar stops where it is.</summary>
    public void Pause()
    {
        KillPointerTweens();
        StopPromoteKey(PromoteDirection.Down);
        StopPromoteKey(PromoteDirection.Up);
        StopThreadRoutine();
    }

    /// <summary>The pointer back in the middle heading up, both prompts idle, the middle picture.</summary>
    public void Reset()
    {
        completeYPosition = BarHeight / 2f;
        KillPointerTweens();
        if (Pointer is { } p) SetY(p, baseYPosition);
        StopPromoteKey(PromoteDirection.Down);
        StopPromoteKey(PromoteDirection.Up);
        StopThreadRoutine();
        ShowThread(SpriteCount / 2);
        if (_started) NewDrift();
    }

    /// <summary>The progress pointer entered a key zone: prompt, and from now on listen for the answer until the end.</summary>
    public void PromoteKeyPress(PromoteDirection direction)
    {
        if (puzzleController is not { gameStatus: GameLoop.WheelSpinning })
        {
            movePointerTween?.Pause();
            return;
        }
        StartPromoteKey(direction);
        bool up = direction == PromoteDirection.Up;
        _moving?.OnUpdate(up ? _checkUp : _checkDown).OnComplete(up ? _missUp : _missDown);
    }

    public void StartPromoteKey(PromoteDirection direction)
    {
        Engine.Audio.AudioSystem.Current.PostEvent(puzzleController?.errorSFXName, GameObject);
        ShowPrompt(direction, 1);
    }

    public void StopPromoteKey(PromoteDirection direction)
    {
        Engine.Audio.AudioSystem.Current.StopEvent(puzzleController?.errorSFXName, GameObject, 0, Engine.Audio.FadeCurve.Linear);
        ShowPrompt(direction, 0);
    }

    private void ShowPrompt(PromoteDirection direction, int entry)
    {
        if (puzzleController is not { } c) return;
        if (direction == PromoteDirection.Up) ShowPrompt(c.upKeyAnimator, c.upKeyPromote, c.upKeySprites, entry);
        else ShowPrompt(c.downKeyAnimator, c.downKeyPromote, c.downKeySprites, entry);
    }

    /// <summary>A prompt's picture (entry 0 idle, 1 prompting) and its animator's state, shown at once.</summary>
    internal static void ShowPrompt(Animator? animator, GameObject? prompt, List<Sprite> sprites, int entry)
    {
        if (prompt is not null && prompt && prompt.GetComponent<Image>() is { } image && entry < sprites.Count) image.Sprite = sprites[entry];
        if (animator is null || !animator) return;
        animator.Play(entry == 1 ? "idle" : "empty");
        animator.Update(0f);
    }

    /// <summary>Whether the way asked for is pushed now: the navigation action, or a finger on that quarter of the left half.</summary>
    public bool KeyPushed(PromoteDirection direction)
    {
        float y = controls.UI.LSDPadNavigate.ReadValue<Vector2>().Y;
        float t = OrvenaiControlConst.StickInputThreshold;
        if (direction == PromoteDirection.Up ? y >= t : y <= -t) return true;
        var touch = InputSystem.Current.EnhancedTouch;
        if (!touch.Enabled) return false;
        int halfWidth = Screen.Width / 2, halfHeight = Screen.Height / 2;
        foreach (var finger in touch.ActiveTouches)
        {
            var at = finger.ScreenPosition;
            float fromBottom = Screen.Height - at.Y;
            if (at.X > halfWidth) continue;
            if (direction == PromoteDirection.Up ? fromBottom <= halfHeight : fromBottom >= halfHeight) return true;
        }
        return false;
    }

    private void CheckKey(PromoteDirection direction)
    {
        if (!KeyPushed(direction)) return;
        completeYPosition = direction == PromoteDirection.Up ? BarHeight / 2f : -(BarHeight / 2f);
        FallbackToStart();
        StopPromoteKey(direction);
        StopThreadRoutine();
        threadAnimationRoutine = StartCoroutine(direction == PromoteDirection.Up ? ThreadMovingUp(fullRouteTime) : ThreadMovingDown(fullRouteTime));
    }

    // The pointer reached the end of the bar with the prompt unanswered.
    private void Miss(PromoteDirection direction)
    {
        StopPromoteKey(direction);
        puzzleController?.InvokeFailEvents();
    }

    /// <summary>Back to the middle at the drift speed, then on towards <see cref="completeYPosition"/>.</summary>
    public void FallbackToStart()
    {
        KillPointerTweens();
        if (Pointer is not { } p) return;
        _moving = p.TweenLocalMoveY(baseYPosition, MathF.Abs(p.LocalPosition.Y) / Speed).SetEase(Ease.Linear).OnComplete(OnBackInMiddle);
    }

    private void OnBackInMiddle()
    {
        _moving = null;
        NewDrift();
        movePointerTween?.OnComplete(_missDown);
    }

    // A paused drift from where the pointer is to the end it heads for; kept after completing.
    private void NewDrift()
    {
        if (Pointer is not { } p) return;
        movePointerTween = p.TweenLocalMoveY(completeYPosition, MathF.Abs(completeYPosition) / Speed).SetEase(Ease.Linear).SetAutoKill(false);
        _moving = movePointerTween;
        if (puzzleController is not { gameStatus: GameLoop.WheelSpinning }) movePointerTween.Pause();
    }

    private void KillPointerTweens()
    {
        if (Pointer is { } p) Tweens.Kill(p);
        _moving = movePointerTween = null;
    }

    private void StopThreadRoutine()
    {
        if (threadAnimationRoutine is not null) StopCoroutine(threadAnimationRoutine);
        threadAnimationRoutine = null;
    }

    private void ShowThread(int i)
    {
        threadSpriteIndex = i;
        if (spinnerImage is not null && puzzleController is { } c && i >= 0 && i < c.threadSprites.Count) spinnerImage.Sprite = c.threadSprites[i];
    }

    public IEnumerator ThreadMovingUp(float time)
    {
        int i = threadSpriteIndex;
        while (i + 1 < SpriteCount)
        {
            yield return new WaitForSeconds(time);
            ShowThread(++i);
        }
    }

    // Stops at the second picture: the first is only ever the start-up's.
    public IEnumerator ThreadMovingDown(float time)
    {
        int i = threadSpriteIndex;
        while (i - 1 > 0)
        {
            yield return new WaitForSeconds(time);
            ShowThread(--i);
        }
    }

    private static void SetY(Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };
}
