using Engine.Timing;
namespace Engine.Core;

/// <summary>
/// A component with an enabled flag and the life-cycle hooks the frame calls: wake, enable, start, the fixed,
/// per-frame and late updates, disable and destroy. Routines are hosted on a behaviour.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCts;

    internal bool _started;
    internal bool _live;
    internal bool _startQueued;
    internal readonly BehaviourType _type;
    internal List<Routine>? _routines;

    protected Behaviour() => _type = BehaviourType.Of(GetType());

    /// <summary>Enabled behaviours on active objects get their updates; changing it runs enable or disable at once.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_destroyed || Owner is null || !_awoken) return;
            if (value && Owner.ActiveInHierarchy) EngineHost.Current.World.EnableBehaviour(this);
            else if (!value && _live) EngineHost.Current.World.DisableBehaviour(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _live;

    internal override bool IsEnabledSelf => _enabled;

    /// <summary>Cancelled when this behaviour is destroyed; awaitable waits tie themselves to it.</summary>
    public CancellationToken DestroyCancellationToken => (_destroyCts ??= _destroyed ? Cancelled() : new()).Token;

    private static CancellationTokenSource Cancelled()
    {
        var cts = new CancellationTokenSource();
        cts.Cancel();
        return cts;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal override void RunAwake()
    {
        base.RunAwake();
        Awake();
    }

    internal override void RunEnable()
    {
        _enableStamp = Interlocked.Increment(ref s_enableClock);
        OnEnable();
    }
    internal override void RunDisable() => OnDisable();

    internal override void RunDestroy()
    {
        OnDestroy();
        _destroyCts?.Cancel();
    }

    internal void RunStart()
    {
        _started = true;
        Start();
    }

    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    /// <summary>Starts a routine hosted on this behaviour; its first step runs now. Refused (none handle) when the object is inactive.</summary>
    public Routine? StartCoroutine(System.Collections.IEnumerator routine) => EngineHost.Current.Routines.Start(this, routine);

    /// <summary>Stops one routine; a null or finished handle is ignored.</summary>
    public void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine hosted on this behaviour (routines it started elsewhere keep running).</summary>
    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);
}
