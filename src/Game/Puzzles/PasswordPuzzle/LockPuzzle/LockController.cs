using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Puzzles;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace PasswordPuzzle.LockPuzzle;

/// <summary>
/// A combination lock on a panel: a row of endless picture reels over one shared picture set, and an unlock
/// control. The combination is tested on every submit press and whenever scene data calls <see cref="CheckWin"/>;
/// when every reel shows its answer the lock opens, the solve event is raised and, after <see cref="DelayTime"/>
/// seconds of real time, <see cref="OnDelayVictory"/>.
/// </summary>
public class LockController : PuzzleBase
{
    /// <summary>The resources folder the reels' pictures are loaded from, in the order of their file names.</summary>
    public string texturePath = "";

    /// <summary>[0] the closed lock, [1] the open lock.</summary>
    public Sprite[]? lockSprites;

    /// <summary>[0] the unlock control's place while locked, [1] once open.</summary>
    public List<Transform> buttonPosition = [];

    /// <summary>The reels, in the combination's order.</summary>
    public List<ImageSlideLoop> imageLoopList = [];

    public Image? lockImage;
    public Button? unlockButton;

    /// <summary>For each reel, the 1-based number of the picture it must show.</summary>
    public List<int> passwordAnswer = [];

    /// <summary>Seconds of real time between the solve and <see cref="OnDelayVictory"/>.</summary>
    public int DelayTime;

    public EventList OnDelayVictory = new();

    /// <summary>Seconds a pad-driven reel step takes.</summary>
    public float slideTravelTime = 0.2f;

    public Sprite[]? sprites;
    public int totalSpriteAmount;
    public bool isVictory;
    public string clickSFXName = "Lock_click";
    public string slideSFXName = "Lock_slide";
    public string unlockSFXName = "Lock_unlock";

    public Controls? controls;

    private bool _built;
    private Routine? _delay;
    private Action<InputActionContext>? _onSubmit;
    private readonly PositiveDurations _durations = new("The lock");

    /// <summary>The step time the reels use; a time that is not positive makes a step instant.</summary>
    public float SlideTravelSeconds => _durations.Of(slideTravelTime, nameof(slideTravelTime));

    protected override void Awake()
    {
        base.Awake();
        controls = new Controls();
        _onSubmit = SlideLock;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_built) Build();
        controls?.UI.LSDPadNavigate.Enable();
        if (InputManager.Instance is { } input) input.SubmitAction.Started += _onSubmit;
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        base.OnDisable();
        controls?.UI.LSDPadNavigate.Disable();
        if (InputManager.Instance is { } input) input.SubmitAction.Started -= _onSubmit;
        // Closing stops the wait; the delayed event is not lost for that, it follows at once.
        if (_delay is not null) RaiseDelayVictory();
    }

    protected override void OnDestroy()
    {
        controls?.Dispose();
        controls = null;
        base.OnDestroy();
    }

    // Once, at the first opening: the picture set, every reel over it, and the first reel selected for a pad.
    private void Build()
    {
        _built = true;
        var loaded = Engine.Content.Resources.LoadAllSprites(texturePath);
        if (loaded.Count == 0) return; // a missing or refused folder: no pictures, nothing built
        sprites = [.. loaded];
        totalSpriteAmount = sprites.Length;
        foreach (var reel in imageLoopList)
            if (reel is not null && reel) reel.Init(sprites);
        isVictory = false;
        if (imageLoopList.Count > 0 && imageLoopList[0] is { } first && first)
        {
            focusCanvasPreviousSelected = first.GameObject;
            SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(first.GameObject);
        }
    }

    protected override void Update()
    {
        if (isVictory) return;
        EnsureUISelectedWithTouch();
        if (controls is null || !HasFocus) return;
        float y = controls.UI.LSDPadNavigate.ReadValue<System.Numerics.Vector2>().Y;
        if (MathF.Abs(y) <= OrvenaiControlConst.ButtonInputThreshold) return;
        if (EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<ImageSlideLoop>() is not { } reel) return;
        if (y > 0f) reel.MoveUp();
        else reel.MoveDown();
    }

    /// <summary>The base's check, then the combination.</summary>
    [SceneCallable]
    public override void CheckWin()
    {
        base.CheckWin();
        CheckPassword();
    }

    /// <summary>Clicks, and opens the lock when every reel shows its answer; quietly nothing otherwise.</summary>
    public void CheckPassword()
    {
        Post(clickSFXName);
        if (isVictory) return;
        for (int i = 0; ; i++)
        {
            if (i >= passwordAnswer.Count)
            {
                Solve();
                return;
            }
            if (i >= imageLoopList.Count || imageLoopList[i] is not { } reel || !reel) return;
            if (passwordAnswer[i] != reel.CenterTextureIndex + 1) return;
        }
    }

    /// <summary>Opens the lock: the base's solve, the open picture, the control moved, and the delayed event.</summary>
    [SceneCallable]
    public override void Solve()
    {
        base.Solve();
        if (lockImage is not null && lockImage && lockSprites is { Length: > 1 }) lockImage.Sprite = lockSprites[1];
        MoveButton(1);
        isVictory = true;
        Post(unlockSFXName);
        if (DelayTime < 0) Engine.Diagnostics.Log.Warning($"The lock's {nameof(DelayTime)} is {DelayTime}; its delayed event follows at once.");
        if (DelayTime <= 0 || !IsActiveAndEnabled) OnDelayVictory.Invoke();
        else _delay = StartCoroutine(DelayVictory());
    }

    private System.Collections.IEnumerator DelayVictory()
    {
        yield return new WaitForSecondsRealtime(DelayTime);
        RaiseDelayVictory();
    }

    private void RaiseDelayVictory()
    {
        _delay = null;
        OnDelayVictory.Invoke();
    }

    /// <summary>The base's reset, then the lock and the reels as they were built.</summary>
    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        ResetPuzzle();
    }

    /// <summary>Closes the lock, moves the control back and turns every reel to picture 0.</summary>
    [SceneCallable]
    public void ResetPuzzle()
    {
        if (_delay is not null) StopCoroutine(_delay);
        _delay = null;
        if (lockImage is not null && lockImage && lockSprites is { Length: > 0 } && buttonPosition.Count > 0)
        {
            lockImage.Sprite = lockSprites[0];
            MoveButton(0);
        }
        if (sprites is not null)
            foreach (var reel in imageLoopList)
                if (reel is not null && reel) reel.Init(sprites);
        isVictory = false;
    }

    /// <summary>The submit press's handler: checks the combination while the panel has the focus.</summary>
    public void SlideLock(InputActionContext context)
    {
        if (HasFocus) CheckWin();
    }

    private bool HasFocus => FocusCanvasGroup is not { } g || !g || g.Interactable;

    private void MoveButton(int place)
    {
        if (unlockButton is null || !unlockButton || place >= buttonPosition.Count || buttonPosition[place] is not { } to || !to) return;
        unlockButton.Transform.Position = to.Position;
    }

    private void Post(string name) => Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);
}
