using System.Collections;
using Engine.Async;
using Engine.Content;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The title screen: inspects the save to decide which buttons exist and which chapter's title comes first,
/// fades the picture in, puts up the store login canvas until compliance has passed, blinks press-any-key,
/// seeds the input type from the first press and animates between press-any-key and the button groups.
/// </summary>
public partial class StartScreen : Behaviour
{
    /// <summary>Animation status of the screen.</summary>
    public enum StartScreenBtn { Intro = -1, AnyKey = 0, AnyKeyTransition = 1, BtnGroupTransition = 2, ButtonShown = 3 }

    /// <summary>Which button group is up.</summary>
    public enum DLCBtnStatus { Base = 0, BaseToDLCTransition = 1, DLCToBaseTransition = 2, DLC = 3 }

    private static readonly HostLocal<SaveFileStatus> s_saveFileStatus = new(SaveFileStatus.None);
    private static readonly HostLocal<SaveFileStatus> s_dlcSaveFileStatus = new(SaveFileStatus.None);
    private static readonly HostLocal<bool> s_initializingInputType = new();

    /// <summary>The chapter is offered; off hides the chapter switch and always opens on the base title.</summary>
    public bool DLCBuild = true;
    /// <summary>On in the title scene; off, the component only hides its button groups.</summary>
    public bool TitleScreen;
    /// <summary>The scene <see cref="GoToFirstLevel"/> loads.</summary>
    public string FirstLevel = "";
    /// <summary>Length of the intro fade from black, game seconds.</summary>
    public float IntroFade = 3f;
    /// <summary>Pause between the two fades of <see cref="GoToFirstLevel"/>, seconds.</summary>
    public float holdScreen = 0.5f;
    /// <summary>Load through the loading scene rather than directly.</summary>
    public bool useLoadScene = true;
    /// <summary>Length of the fades of <see cref="GoToFirstLevel"/>, seconds.</summary>
    public float _delayAfterClick = 1f;
    /// <summary>Blink rate of press-any-key.</summary>
    public float speed = 1f;
    public string anykeySFXName = "StartScreen_anykey";
    /// <summary>Timing of the any-key and group transitions, seconds.</summary>
    public float buttonShowDelay = 1.5f, anykeyDuration = 1f, transitionDuration = 3f;

    /// <summary>Press-any-key, the parent of both button groups, and the two groups.</summary>
    public CanvasGroup? AnyKey, btnGroup, baseGroup, DLCGroup;
    /// <summary>The black layer over the title picture and the chapter's background.</summary>
    public CanvasGroup? BlackCover, DLCBackground;
    public GameObject? settingCanvas, creditsCanvas, dlcCreditsCanvas, alertCanvas;

    /// <summary>The contact links' panel; the back action closes it like the credits.</summary>
    public GameObject? contactCanvas;
    /// <summary>Continue buttons of the base game and the chapter, the hub and the chapter switch.</summary>
    public Button? LoadGameBtn, DLCLoadGameBtn, HubBtn, DLCModeButton;
    public Image? ZuzAdarireImage, DLCTitleCN, DLCTitleEN;

    /// <summary>Which title is shown.</summary>
    public StartScreenVersion version = StartScreenVersion.Base;
    [NonSerializedData] public StartScreenBtn startScreenAnimationStatus = StartScreenBtn.Intro;
    [NonSerializedData] public DLCBtnStatus DLCStatus = DLCBtnStatus.Base;

    private Routine? anykeyCo, DLCCo;
    private Controls? _Control;
    private bool _anyKeySubscribed;
    private InputManager? _cancelOn;

    /// <summary>The base save slot as last inspected (kept across scenes).</summary>
    public static SaveFileStatus saveFileStatus { get => s_saveFileStatus.Value; set => s_saveFileStatus.Value = value; }

    /// <summary>The chapter save slot as last inspected (kept across scenes).</summary>
    public static SaveFileStatus DLCSaveFileStatus { get => s_dlcSaveFileStatus.Value; set => s_dlcSaveFileStatus.Value = value; }

    /// <summary>True while the first press seeds the input type; the input manager then leaves the cursor alone.</summary>
    public static bool InitializingInputType { get => s_initializingInputType.Value; set => s_initializingInputType.Value = value; }

    protected override void Awake()
    {
        startScreenAnimationStatus = StartScreenBtn.Intro;
        _Control = new Controls();
        SubscribeAnyKey(true);
        // The pad's cancel and the right click come through the input manager's cancel; the keyboard's menu cancel
        // (Backspace) is read here, and Escape, which pauses nothing on the title, closes what is open over it.
        _Control.UI.Cancel.Canceled += OnKeyboardCancel;
        _Control.Player.Pause.Canceled += OnPauseKey;
    }

    protected override void OnEnable()
    {
        if (_Control is null) return;
        _Control.UI.AnyGamePadButton.Enable();
        _Control.UI.Cancel.Enable();
        _Control.Player.Pause.Enable();
    }

    protected override void OnDisable()
    {
        if (_Control is null) return;
        _Control.UI.AnyGamePadButton.Disable();
        _Control.UI.Cancel.Disable();
        _Control.Player.Pause.Disable();
    }

    protected override void OnDestroy()
    {
        if (_cancelOn is not null) _cancelOn.CancelAction.Canceled -= OnCancel;
        SubscribeAnyKey(false);
        _Control?.Dispose();
    }

    protected override void Start()
    {
        if (InputManager.Instance is { } im)
        {
            im.CancelAction.Canceled += OnCancel;
            _cancelOn = im;
        }
        SetGroupShown(btnGroup, false);
        SetGroupShown(DLCGroup, false);
        SetGroupShown(baseGroup, false);
        if (!TitleScreen) return;
        CheckSave();
        bool dlc = version == StartScreenVersion.ZuzAdarire;
        DLCStatus = dlc ? DLCBtnStatus.DLC : DLCBtnStatus.Base;
        SetAlpha(BlackCover, dlc ? 1f : 0f);
        SetAlpha(DLCBackground, dlc ? 1f : 0f);
        if (btnGroup is not null) btnGroup.Interactable = false;
        TitleScreenIntro(DestroyCancellationToken).Forget();
    }

    protected override void Update()
    {
        if (GUIManager.InLoginActive() || GUIManager.Instance is { } g && g.InMenuAlertActive()) return;
        if (startScreenAnimationStatus != StartScreenBtn.AnyKey) return;
        if (_Control is not null && _Control.UI.AnyGamePadButton.WasPressedThisFrame() || TouchActive())
        {
            StopRoutine(ref anykeyCo);
            anykeyCo = StartCoroutine(version == StartScreenVersion.ZuzAdarire ? EnableLiuAnykey() : EnableAnykey());
            if (SoundManager.Instance is { } sm) sm.Get(anykeySFXName).Post(GameObject);
            return;
        }
        if (AnyKey is not null && AnyKey.GameObject.ActiveInHierarchy) AnyKey.Alpha = Blink(GameTime.RealtimeSinceStartup, speed);
    }

    /// <summary>The blink: a triangle wave, 0 at even multiples of 1/<paramref name="speed"/> seconds, 1 at odd ones.</summary>
    public static float Blink(float t, float speed) => 1f - MathF.Abs((t * speed % 2f) - 1f);

    /// <summary>
    /// Inspects the save record: shows each continue button exactly when its chapter has a saved scene, the hub
    /// once the game is finished, and picks the title of the chapter saved last. An unreadable save marks both
    /// slots as present.
    /// </summary>
    public void CheckSave()
    {
        bool baseSave = SaveManager.CheckScene(), dlcSave = SaveManager.CheckDLCScene();
        if (baseSave) saveFileStatus = SaveFileStatus.Validated;
        if (dlcSave) DLCSaveFileStatus = SaveFileStatus.Validated;
        if (SaveManager.IsSaveCorrupted)
        {
            saveFileStatus = SaveFileStatus.Existed;
            DLCSaveFileStatus = SaveFileStatus.Existed;
        }
        SetButtonShown(LoadGameBtn, baseSave);
        HubBtn?.GameObject.SetActive(SaveManager.LoadFin());
        SetButtonShown(DLCLoadGameBtn, dlcSave);
        if (!DLCBuild)
        {
            SetButtonShown(DLCModeButton, false);
            return;
        }
        // The chapter saved last comes first; a slot without a save, or a time that does not read, is the earliest, and a tie goes to the base game.
        var baseTime = baseSave ? TimeText.Parse(SaveManager.LoadTime()) : DateTime.MinValue;
        var dlcTime = dlcSave ? TimeText.Parse(SaveManager.LoadDLCTime()) : DateTime.MinValue;
        bool dlcFirst = dlcTime > baseTime;
        version = dlcFirst ? StartScreenVersion.ZuzAdarire : StartScreenVersion.Base;
        GameManager.Instance.isDLC = dlcFirst;
    }

    /// <summary>The back action: closes the panel open over the title (the alert by its No, the credits, the settings), or from the buttons returns to press-any-key.</summary>
    [SceneCallable]
    public void Cancel()
    {
        if (CloseOpenPanel()) return;
        if (startScreenAnimationStatus != StartScreenBtn.ButtonShown) return;
        StopRoutine(ref anykeyCo);
        anykeyCo = StartCoroutine(version == StartScreenVersion.ZuzAdarire ? DisableLiuAnykey() : DisableAnykey());
    }

    // The topmost panel opened from the title closes; true when one was open. The alert answers No, once it takes answers.
    private bool CloseOpenPanel()
    {
        if (Active(alertCanvas))
        {
            if (GUIManager.Instance?.alertNo is { } no && no && no.IsInteractable()) no.OnClick.Invoke();
            return true;
        }
        if (Active(creditsCanvas) || Active(dlcCreditsCanvas))
        {
            CloseCredits();
            return true;
        }
        if (Active(contactCanvas))
        {
            contactCanvas!.SetActive(false);
            return true;
        }
        if (!Active(settingCanvas)) return false;
        settingCanvas!.SetActive(false);
        return true;
    }

    /// <summary>Quits the application.</summary>
    [SceneCallable]
    public void Quit() => EngineHost.Current.App.Quit();

    /// <summary>Opens the settings canvas.</summary>
    [SceneCallable]
    public void OpenSettings() => OpenOver(settingCanvas);

    /// <summary>Opens the credits of the chapter shown.</summary>
    [SceneCallable]
    public void OpenCredits() => OpenOver(version == StartScreenVersion.ZuzAdarire && dlcCreditsCanvas is not null ? dlcCreditsCanvas : creditsCanvas);

    /// <summary>Closes the credits canvases.</summary>
    [SceneCallable]
    public void CloseCredits()
    {
        creditsCanvas?.SetActive(false);
        dlcCreditsCanvas?.SetActive(false);
    }

    // The title intro: the login canvas when the store has not passed, the fade from black, then press-any-key.
    private async Task TitleScreenIntro(CancellationToken token)
    {
        SetAlpha(AnyKey, 0f);
        if (GameSDKManager.StoreChannelBuild && !GameSDKManager.hasCheckedCompliance) LoginTask(token).Forget();
        GUIManager.Instance?.FaderOn(false, IntroFade);
        try
        {
            await EngineHost.Current.Tasks.Delay((int)(IntroFade * 1000f), DelayClock.Scaled, TaskPhase.Update, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        startScreenAnimationStatus = StartScreenBtn.AnyKey;
    }

    private static async Task LoginTask(CancellationToken token)
    {
        bool passed = await GameSDKManager.StartScreenCheckCompliance();
        if (token.IsCancellationRequested || passed) return;
        GUIManager.Instance?.ShowPindraLogin();
    }

    private void OnCancel(InputActionContext _) => Cancel();

    private void OnKeyboardCancel(InputActionContext context)
    {
        if (context.Device is Keyboard) Cancel();
    }

    private void OnPauseKey(InputActionContext context)
    {
        if (context.Control is not null) CloseOpenPanel();
    }

    private static bool TouchActive()
    {
        var touch = InputSystem.Current.EnhancedTouch;
        return touch.Enabled && touch.ActiveTouches.Length > 0;
    }

    private static bool Active(GameObject? go) => go is not null && go && go.ActiveInHierarchy;

    private void OpenOver(GameObject? canvas)
    {
        if (startScreenAnimationStatus != StartScreenBtn.ButtonShown || canvas is null) return;
        canvas.SetActive(true);
    }

    private void StopRoutine(ref Routine? co)
    {
        if (co is not null) StopCoroutine(co);
        co = null;
    }

    private void SubscribeAnyKey(bool on)
    {
        if (_Control is null || on == _anyKeySubscribed) return;
        if (on) _Control.UI.AnyGamePadButton.Started += InitializeInputType;
        else _Control.UI.AnyGamePadButton.Started -= InitializeInputType;
        _anyKeySubscribed = on;
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null) group.Alpha = alpha;
    }

    private static void SetGroupShown(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        group.GameObject.SetActive(shown);
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private static void SetButtonShown(Button? button, bool shown)
    {
        if (button is null) return;
        button.GameObject.SetActive(shown);
        button.Interactable = shown;
    }
}
