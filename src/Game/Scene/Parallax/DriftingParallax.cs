using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

/// <summary>
/// What the two drifting backgrounds share: a fixed drift per physics step, a wrap or a copy at the left end of
/// their span, and phases of slow or stopped drift between free-drift checks, all waited in real time.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.Last + 2)]
public abstract class DriftingParallax : Behaviour
{
    public enum StuffType
    {
        InsideScreen = 0,
        AcrossScreen = 1,
    }

    public enum MovementType
    {
        Normal = 0,
        Slow = 1,
        Stop = 2,
    }

    public bool fixedSpeed;
    public StuffType stuffType;
    public bool loopAsset = true;

    /// <summary>Seconds a copying sprite lives on after its copy is made; 0 computes it from its way out.</summary>
    public float autoDestoryDelay;

    public bool toBeDestoryed;
    public MovementType movementType;
    public bool hasStops;
    public bool goRight;
    public float stopChance = 0.0001f, stopTimeMax = 2f, stopTimeMin;
    public bool hasSlows;
    public float slowChance = 0.0004f, slowTimeMax = 4f, slowTimeMin, slowMultiplierMin = 0.1f, slowMultiplierMax = 0.6f;

    /// <summary>When the running free-move check, slow phase and stop phase end (real time, seconds), or none.</summary>
    [NonSerializedData] public double? freeMove, slowRoutine, stopRoutine;
    public float slowMultiplier;
    public float halfSpriteLength;

    /// <summary>The way of travel: −1 leftwards, +1 rightwards.</summary>
    public int fixer = -1;

    // Set on a copy before its start: it keeps the speed it was copied with.
    [NonSerializedData] private bool _copied;

    /// <summary>The drift per physics step, in world units.</summary>
    protected abstract float DriftSpeed { get; }

    /// <summary>The left and right ends of the span; false when they cannot be read (nothing loops then).</summary>
    protected abstract bool TryGetSpan(out float left, out float right);

    /// <summary>Works out the drift speed of a sprite placed by the scene (not of a copy).</summary>
    protected abstract void ComputeSpeed();

    protected override void Start()
    {
        halfSpriteLength = ViewEdges.HalfSize(this).X;
        if (goRight) fixer = 1;
        if (!_copied && !fixedSpeed) ComputeSpeed();
    }

    protected override void FixedUpdate()
    {
        switch (movementType)
        {
            case MovementType.Normal: Transform.Translate(Transform.Right * (DriftSpeed * fixer)); break;
            case MovementType.Slow: Transform.Translate(Transform.Right * (DriftSpeed * fixer * slowMultiplier)); break;
            default: return;
        }
        if (loopAsset && TryGetSpan(out float left, out float right) && Transform.Position.X < left - halfSpriteLength)
        {
            var p = Transform.Position;
            var at = new Vector3(right + halfSpriteLength, p.Y, p.Z);
            if (stuffType == StuffType.InsideScreen) Transform.Position = at;
            else if (!toBeDestoryed)
            {
                var copy = Instantiate(GameObject, at, Quaternion.Identity, Transform.Parent);
                foreach (var drifting in copy.GetComponents<DriftingParallax>()) drifting._copied = true;
                toBeDestoryed = true;
                StartCoroutine(AutoDestory(left));
            }
        }
        if (freeMove is null && slowRoutine is null && stopRoutine is null) freeMove = GameTime.UnscaledTime + 1.0;
    }

    private IEnumerator AutoDestory(float left)
    {
        if (autoDestoryDelay == 0f) autoDestoryDelay = (halfSpriteLength + Transform.Position.X - left) / DriftSpeed;
        if (autoDestoryDelay > 0f) yield return new WaitForSecondsRealtime(autoDestoryDelay);
        else yield return null;
        Destroy(GameObject);
    }

    // The free-drift check a second after it is armed; a whole number drawn from [0, 1) is always 0, so a phase
    // starts at every check while its chance is above 0. A check that started none stays recorded (never due again).
    private void FreeMove()
    {
        freeMove = double.PositiveInfinity;
        int draw = EngineHost.Current.Random.Range(0, 1);
        if (hasSlows && slowChance > draw) SlowPhase();
        else if (hasStops && stopChance > draw)
        {
            slowRoutine = null;
            StopPhase();
        }
    }

    private void SlowPhase()
    {
        var random = EngineHost.Current.Random;
        movementType = MovementType.Slow;
        slowMultiplier = random.Range(slowMultiplierMin, slowMultiplierMax);
        slowRoutine = GameTime.UnscaledTime + random.Range(slowTimeMin, slowTimeMax);
    }

    private void StopPhase()
    {
        movementType = MovementType.Stop;
        stopRoutine = GameTime.UnscaledTime + EngineHost.Current.Random.Range(stopTimeMin, stopTimeMax);
    }

    // The waits are timed here each frame in real time, as routines would be, but without a routine's allocation.
    protected override void Update()
    {
        double now = GameTime.UnscaledTime;
        if (freeMove is { } check && now >= check) FreeMove();
        if (slowRoutine is { } slowEnd && now >= slowEnd)
        {
            movementType = MovementType.Normal;
            slowRoutine = freeMove = null;
        }
        if (stopRoutine is { } stopEnd && now >= stopEnd)
        {
            movementType = MovementType.Normal;
            stopRoutine = freeMove = null;
        }
    }

    // A deactivated sprite's waits end unfinished, as its routines would: its phase and its recorded check stay.
    protected override void OnDisable()
    {
        if (freeMove is not null) freeMove = double.PositiveInfinity;
        if (slowRoutine is not null) slowRoutine = double.PositiveInfinity;
        if (stopRoutine is not null) stopRoutine = double.PositiveInfinity;
    }

    /// <summary>One log line for a missing piece of the scene, so a sprite without it drifts on quietly.</summary>
    protected void Missing(string what) => Log.Info($"{GetType().Name} '{Name}': no {what}; it drifts without it.");
}
