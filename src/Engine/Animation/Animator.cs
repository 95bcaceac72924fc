using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Plays a controller's state machine on its object: sprite frames into the sibling <see cref="SpriteRenderer"/>,
/// property tracks, animation events and state behaviours. Stepped once a frame in the animator phase; a play
/// request takes effect at the next evaluation, so call <see cref="Update(float)"/> with 0 to read the new state
/// in the same frame.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private const double MinClipSeconds = 1e-4;

    private RuntimeAnimatorController? _controller;
    private AnimatorController? _definition;
    private AnimatorLayerRuntime[] _layers = [];
    private SpriteRenderer? _renderer;

    /// <summary>Index in the animator system's live list, or −1.</summary>
    internal int _systemIndex = -1;

    /// <summary>The controller played; setting one of another structure rebinds to its default states, while one with the same base only swaps clips.</summary>
    [SerializeField]
    public RuntimeAnimatorController? Controller
    {
        get => _controller;
        set => SetController(value);
    }

    /// <summary>Multiplies every layer's playback; 0 freezes, negative plays backwards (without events).</summary>
    [SerializeField] public float Speed { get; set; } = 1f;

    /// <summary>Scaled time (paused with the game) or real time (menus).</summary>
    [SerializeField] public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int LayerCount => _layers.Length;

    /// <summary>The hashed id of a state or parameter name (FNV-1a over its UTF-16 code units); allocates nothing.</summary>
    public static int StringToHash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ (byte)c) * 16777619;
            h = (h ^ (byte)(c >> 8)) * 16777619;
        }
        return (int)h;
    }

    protected override void OnEnable() => AnimatorSystem.Of(EngineHost.Current).Add(this);

    protected override void OnDisable() => AnimatorSystem.Of(EngineHost.Current).Remove(this);

    /// <summary>Plays <paramref name="stateName"/> from <paramref name="normalizedTime"/> on <paramref name="layer"/> (−1: the first layer that has it) at the next evaluation.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!RequestPlay(StringToHash(stateName), layer, normalizedTime) && AnimatorSystem.Of(EngineHost.Current).FirstMiss(_definition, stateName))
            Log.Warning($"Animator on '{Owner?.Name}' has no state '{stateName}' (controller '{_controller?.Name}'); play ignored.", this);
    }

    /// <summary>Plays the state with this hashed id; see <see cref="Play(string, int, float)"/>.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f)
    {
        if (!RequestPlay(stateNameHash, layer, normalizedTime) && AnimatorSystem.Of(EngineHost.Current).FirstMiss(_definition, stateNameHash))
            Log.Warning($"Animator on '{Owner?.Name}' has no state with id {stateNameHash} (controller '{_controller?.Name}'); play ignored.", this);
    }

    /// <summary>Whether layer <paramref name="layer"/> has the state with this hashed id.</summary>
    public bool HasState(int layer, int stateNameHash)
        => _definition is { } d && (uint)layer < (uint)d.Layers.Length && d.Layers[layer].IndexOf(stateNameHash) >= 0;

    /// <summary>Whether layer <paramref name="layer"/> has a state of that name.</summary>
    public bool HasState(int layer, string stateName) => HasState(layer, StringToHash(stateName));

    /// <summary>Evaluates now by <paramref name="deltaTime"/> seconds: pending plays, time, events, transitions and the pose. 0 applies a play at once.</summary>
    public void Update(float deltaTime) => Evaluate(deltaTime);

    /// <summary>Returns every layer to its default state at time 0 and every parameter to its starting value.</summary>
    public void Rebind()
    {
        _renderer = null;
        Bind(_controller);
    }

    /// <summary>The state layer <paramref name="layer"/> is playing (default when there is no such layer).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (_definition is not { } d || (uint)layer >= (uint)_layers.Length) return default;
        return StateInfo(d, layer);
    }

    /// <summary>The clip playing on <paramref name="layer"/>, overrides applied, or null.</summary>
    public AnimationClip? GetCurrentClip(int layer = 0)
    {
        if ((uint)layer >= (uint)_layers.Length) return null;
        var l = _layers[layer];
        return l.Entered || l.Clip is not null ? l.Clip : _controller?.Resolve(_definition!.Layers[layer].States[l.State].Clip);
    }

    private AnimatorStateInfo StateInfo(AnimatorController d, int layer)
    {
        var l = _layers[layer];
        var state = d.Layers[layer].States[l.State];
        var clip = l.Clip ?? _controller?.Resolve(state.Clip);
        float product = StateSpeed(state);
        float raw = clip?.Length ?? 0f;
        float length = product == 0f ? raw : raw / MathF.Abs(product);
        return new AnimatorStateInfo(state.Name, state.NameHash, (float)l.Time, length, product, clip?.Loop ?? false);
    }

    private bool RequestPlay(int hash, int layer, float normalizedTime)
    {
        if (_definition is not { } d) return false;
        int from = layer < 0 ? 0 : layer, to = layer < 0 ? d.Layers.Length : Math.Min(layer + 1, d.Layers.Length);
        for (int i = from; i < to; i++)
        {
            int s = d.Layers[i].IndexOf(hash);
            if (s < 0) continue;
            _layers[i].PendingState = s;
            _layers[i].PendingTime = float.IsFinite(normalizedTime) ? normalizedTime : 0.0;
            return true;
        }
        return false;
    }

    private void SetController(RuntimeAnimatorController? value)
    {
        if (ReferenceEquals(value, _controller)) return;
        var old = _definition;
        _controller = value;
        if (old is not null && value?.Definition == old)
        {
            // Same structure: keep states, times and parameters, play the new clips from here on.
            for (int i = 0; i < _layers.Length; i++)
            {
                var l = _layers[i];
                l.Clip = value.Resolve(old.Layers[i].States[l.State].Clip);
                if (l.Entered) l.Targets = TargetsFor(l.Clip);
            }
            return;
        }
        Bind(value);
    }

    private void Bind(RuntimeAnimatorController? controller)
    {
        _definition = controller?.Definition;
        _targets.Clear();
        var d = _definition;
        if (d is null)
        {
            _layers = [];
            _values = [];
            return;
        }
        var layers = new AnimatorLayerRuntime[d.Layers.Length];
        for (int i = 0; i < layers.Length; i++) layers[i] = new AnimatorLayerRuntime(d.Layers[i].States.Length, d.Layers[i].DefaultState);
        _layers = layers;
        _values = new double[d.Parameters.Length];
        for (int i = 0; i < _values.Length; i++)
            _values[i] = d.Parameters[i].Type == AnimatorParameterType.Trigger ? 0.0 : d.Parameters[i].DefaultValue;
    }
}
