using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The player-input service of the process. This part holds its registry, its tuning distances and the
/// switches other services set; the device reading and the frame's action steps come with the input layer.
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

    private static readonly HostLocal<InputManager?> s_instance = new();
    private static readonly HostLocal<bool> s_initialized = new();
    private static readonly HostLocal<bool> s_fuSkillDisableZR = new();

    /// <summary>The registered input manager, or none.</summary>
    public static InputManager? Instance => s_instance.Value is { } m && m ? m : null;

    /// <summary>Whether an input manager is registered.</summary>
    public static bool HasInstance => Instance is not null;

    /// <summary>Set once the first instance has woken.</summary>
    public static bool IsInitialized => s_initialized.Value;

#pragma warning disable IDE1006 // the game's own name
    /// <summary>Item button and mouse walking are ignored while set (the element-crush battle's target).</summary>
    public static bool _ZuzAdarireFuSkillDisableZR => s_fuSkillDisableZR.Value;
#pragma warning restore IDE1006

    /// <summary>Sets <see cref="_ZuzAdarireFuSkillDisableZR"/>.</summary>
    public static void ZuzAdarireFuSkillDisableZR(bool state) => s_fuSkillDisableZR.Value = state;

    /// <summary>Player input on (true) or off.</summary>
    public void SetInputActive(bool state) => IsInputDisabled = !state;

    /// <summary>Whether player input is on.</summary>
    public bool GetInputActive() => !IsInputDisabled;

    /// <summary>Whether the memory pause may be toggled.</summary>
    public void EnableMemoryPause(bool state) => canPauseMemory = state;

    protected override void Awake()
    {
        // The first instance wins; a later copy removes its own object.
        if (Instance is { } existing && existing != this)
        {
            Destroy(GameObject);
            return;
        }
        s_instance.Value = this;
        s_initialized.Value = true;
        DontDestroyOnLoad(GameObject);
    }
}
