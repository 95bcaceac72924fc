using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// The host's input-action layer: the devices present (built from the raw state), every enabled action,
/// finger tracking, haptics and the UI input modules. Runs in the input phase after the device poll:
/// devices, then fingers, then actions (notices go out here), then UI modules. Allocates nothing per frame
/// unless a device comes or goes.
/// </summary>
public sealed partial class InputSystem : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly HashSet<string> _warned = [];
    private InputAction[] _running = new InputAction[16];
    private Func<InputActionAsset>? _defaultUIActions;

    private InputSystem(EngineHost host)
    {
        _host = host;
        _keyboard = new Keyboard(this);
        _mouse = new Mouse(this);
        _touchscreen = new Touchscreen(this);
        EnhancedTouch = new EnhancedTouch(this);
        host.AddSystem(FramePhase.Input, this);
        SyncDevices();
    }

    /// <summary>The input layer of the current host, made on first use.</summary>
    public static InputSystem Current => Of(EngineHost.Current);

    /// <summary>The input layer of the current host, or null when no host runs.</summary>
    public static InputSystem? TryCurrent => EngineHost.TryCurrent is { } h ? Of(h) : null;

    public static InputSystem Of(EngineHost host) => host.GetOrAddService(static h => new InputSystem(h));

    /// <summary>Finger tracking: finger down and up notices and the active touches.</summary>
    public EnhancedTouch EnhancedTouch { get; }

    /// <summary>Input updates run so far; an action's "this frame" means the latest of them.</summary>
    public int UpdateCount { get; private set; }

    internal RawInput Raw => _host.Input;

    /// <summary>Real seconds since start-up, the time notices carry.</summary>
    internal double Time => _host.Clock.UnscaledTime;

    internal double UnscaledTime => _host.Clock.UnscaledTime;

    internal List<InputAction> EnabledActions { get; } = [];

    internal List<UIInputModule> UIModules { get; } = [];

    /// <summary>The UI input modules enabled now, in the order they were enabled.</summary>
    public IReadOnlyList<UIInputModule> UIInputModules => UIModules;

    /// <summary>
    /// Makes the actions of a UI input module that was given no asset of its own (one call per module); none
    /// means the module's built-in set. Setting it rebinds every enabled module of that kind at once.
    /// </summary>
    public Func<InputActionAsset>? DefaultUIActions
    {
        get => _defaultUIActions;
        set
        {
            _defaultUIActions = value;
            for (int i = 0; i < UIModules.Count; i++) UIModules[i].RebindDefaultActions();
        }
    }

    /// <summary>Raised when a UI input module has bound its actions (on enabling, or a new asset), before its next frame.</summary>
    public event Action<UIInputModule>? UIModuleBound;

    internal void RaiseUIModuleBound(UIInputModule module)
    {
        try
        {
            UIModuleBound?.Invoke(module);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    void IFrameSystem.Run(FramePhase phase)
    {
        UpdateCount++;
        SyncDevices();
        Touchscreen?.Update();
        EnhancedTouch.Update();
        RunActions();
        for (int i = 0; i < UIModules.Count; i++) UIModules[i].Process();
    }

    // Listeners may enable or disable actions while notices go out; they take effect from the next update.
    private void RunActions()
    {
        int count = EnabledActions.Count;
        if (_running.Length < count) _running = new InputAction[Math.Max(count, _running.Length * 2)];
        EnabledActions.CopyTo(_running);
        for (int i = 0; i < count; i++)
        {
            var action = _running[i];
            _running[i] = null!;
            if (!action.Enabled) continue;
            try
            {
                action.Update();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>Silences every pad's motors until <see cref="ResumeHaptics"/>.</summary>
    public void PauseHaptics()
    {
        for (int i = 0; i < _gamepads.Count; i++) _gamepads[i].PauseHaptics();
    }

    public void ResumeHaptics()
    {
        for (int i = 0; i < _gamepads.Count; i++) _gamepads[i].ResumeHaptics();
    }

    /// <summary>Stops every pad's motors and clears any pause.</summary>
    public void ResetHaptics()
    {
        for (int i = 0; i < _gamepads.Count; i++) _gamepads[i].ResetHaptics();
    }

    /// <summary>Logs a warning the first time <paramref name="key"/> is seen.</summary>
    internal void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warning(message);
    }
}
