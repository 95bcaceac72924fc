using Engine.Core;
using Engine.Input;
using Game.Core;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The player-input service of the process: tells the input type from the device of each press and announces
/// every change, reads its own action set once per frame in a fixed order gated by the game state and the
/// pause flag, walks the hero by stick, keys and walk target, runs fast-forward in memory levels, owns the
/// swappable confirm and cancel actions and answers pad-button queries. It logs nothing.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.First)]
public partial class InputManager : Behaviour
{
    /// <summary>Farther than this (in x) from an item's walk point, interacting with it does nothing.</summary>
    public float autoMovingDist = 0.5f;

    /// <summary>Arrival tolerance when walking to a target item that is not strict.</summary>
    public float autoActionDist = 0.3f;

    /// <summary>Arrival tolerance for a plain walk target or a strict target item.</summary>
    public float autoClickTolerance = 0.1f;

    /// <summary>Game seconds the pointer button or finger has been held.</summary>
    public float mouseHeldTime;

    /// <summary>Hold time after which point-and-walk follows the pointer.</summary>
    public float autoMovingTime = 0.5f;

    /// <summary>Half width of the band around the pointer in which follow-walking stops.</summary>
    public float stopMovingThres = 0.1f;

    /// <summary>Player input off; only pause and fast-forward are read.</summary>
    public bool IsInputDisabled;

    /// <summary>The memory pause may be toggled.</summary>
    public bool canPauseMemory = true;

    /// <summary>Fast-forward may run.</summary>
    public bool canFast = true;

    /// <summary>The action steps are skipped; walking goes on.</summary>
    public bool CanOnlyMove;

    /// <summary>Point-and-walk is following the pointer.</summary>
    public bool AutoMoving;

    /// <summary>Confirm and cancel are swapped on game pads.</summary>
    public bool ControllerSumbitCancelInverted;

    /// <summary>The fast-forward achievement was requested (once per process).</summary>
    public bool FastAchivementActivated;

    /// <summary>Confirm: the pad's east button (south while swapped) and Enter. Made when the manager wakes.</summary>
    [NonSerializedData] public InputAction SubmitAction = null!;

    /// <summary>Cancel: the pad's south button (east while swapped) and the mouse's right button. Made when the manager wakes.</summary>
    [NonSerializedData] public InputAction CancelAction = null!;

    /// <summary>This manager's own action set, enabled once when it wakes and never disabled.</summary>
    [NonSerializedData] public Controls _controls = null!;

    private static readonly SingleInstance<InputManager> Slot = new(InstancePolicy.FirstWinsAndPersists);
    private static readonly HostLocal<bool> s_initialized = new();
    private static readonly HostLocal<int> s_fuSkillDisableZR = new();
    private static readonly HostLocal<bool> s_rumbleEnable = new(true);

    private CharacterBehavior? _player;
    private BrenholtController? _controller;
    private bool _registered;

    /// <summary>The registered input manager, or none.</summary>
    public static InputManager? Instance => Slot.Live;

    /// <summary>Whether an input manager is registered.</summary>
    public static bool HasInstance => Instance is not null;

    /// <summary>Set once the first instance has woken.</summary>
    public static bool IsInitialized => s_initialized.Value;

    /// <summary>The first input manager has run its set-up (the start-up gate waits for it).</summary>
    public static bool initialized => s_initialized.Value;

    /// <summary>The vibration option, written by the options screen; nothing reads it.</summary>
    public static bool RumbleEnable
    {
        get => s_rumbleEnable.Value;
        set => s_rumbleEnable.Value = value;
    }

    /// <summary>Item button and mouse walking are ignored while any element core is ready.</summary>
    public static bool _ZuzAdarireFuSkillDisableZR => s_fuSkillDisableZR.Value > 0;

    /// <summary>A ready element core counts itself in (true) or out (false); the last one out clears the lock.</summary>
    // A count, not a flag: with two cores open, the first to close must not free the walk while the other is ready.
    public static void ZuzAdarireFuSkillDisableZR(bool state)
        => s_fuSkillDisableZR.Value = state ? s_fuSkillDisableZR.Value + 1 : Math.Max(0, s_fuSkillDisableZR.Value - 1);

    /// <summary>Forgets every core's count (a new scene has none ready).</summary>
    public static void ResetZuzAdarireFuSkillDisableZR() => s_fuSkillDisableZR.Value = 0;

    /// <summary>Player input on (true) or off.</summary>
    public void SetInputActive(bool state) => IsInputDisabled = !state;

    /// <summary>Whether player input is on.</summary>
    public bool GetInputActive() => !IsInputDisabled;

    /// <summary>Whether the memory pause may be toggled.</summary>
    public void EnableMemoryPause(bool state) => canPauseMemory = state;

    /// <summary>The pad zone detector on the hero, registered by it; the door button asks it first.</summary>
    public ItemDetector? CurrentItemDetector { get; private set; }

    /// <summary>Registers the hero's pad zone detector.</summary>
    public void SetCurrentItemDetector(ItemDetector id) => CurrentItemDetector = id;

    /// <summary>Unregisters <paramref name="id"/> when it is the registered detector.</summary>
    public void UnsetCurrentItemDetector(ItemDetector id)
    {
        if (CurrentItemDetector == id) CurrentItemDetector = null;
    }

    protected override void Awake()
    {
        // The first instance wins; a later copy removes its own object before doing anything.
        if (!Slot.Claim(this)) return;
        _registered = true;

        _controls = new Controls();
        _controls.Enable();
        _controls.UI.AnyGamePadButton.Started += CheckChangeInputType;
        SubmitAction = new InputAction("SubmitAction", InputActionType.Button, "<Gamepad>/buttonEast").AddBinding("<Keyboard>/enter");
        CancelAction = new InputAction("CancelAction", InputActionType.Button, "<Gamepad>/buttonSouth").AddBinding("<Mouse>/rightButton");
        SubmitAction.Enable();
        CancelAction.Enable();
        // Finger tracking feeds point-and-walk by touch.
        InputSystem.Current.EnhancedTouch.Enable();
        AddFingerHandlers();
        KeepWorldClicksOffTheInterface(true);
        s_initialized.Value = true;

        var gm = GameManager.Instance;
        gm.setStateCallBack += SetGameStateCallBack;
        EngineHost.Current.Scenes.ActiveSceneChanged += ActiveSceneChanged;
        bool swapped = SaveManager.Instance?.ControllerInvertSumbitCancelBool ?? false;
        ControllerSumbitCancelInverted = swapped;
        HandUIActionsToModules();
        SetControllerInvertSumbitCancel(swapped);
    }

    protected override void OnDestroy()
    {
        if (!_registered) return;
        if (GameManager.HasInstance) GameManager.Instance.setStateCallBack -= SetGameStateCallBack;
        TakeUIActionsBack();
        RemoveFingerHandlers();
        KeepWorldClicksOffTheInterface(false);
        EngineHost.Current.Scenes.ActiveSceneChanged -= ActiveSceneChanged;
        _controls.Dispose();
        SubmitAction.Dispose();
        CancelAction.Dispose();
    }
}
