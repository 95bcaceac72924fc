using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Steps every live animator once a frame in the animator phase, each by the delta of its own update mode.
/// Also remembers which misses (unknown states, parameters, event names) were logged, so each logs once.
/// </summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly List<Animator?> _live = [];
    private readonly HashSet<(object?, string)> _namedMisses = [];
    private readonly HashSet<(object?, int)> _idMisses = [];
    private bool _running;
    private bool _holes;

    private AnimatorSystem(EngineHost host) => _host = host;

    /// <summary>The host's animator system, registered at the animator phase on first use.</summary>
    public static AnimatorSystem Of(EngineHost host) => host.GetOrAddService(static h =>
    {
        var s = new AnimatorSystem(h);
        h.AddSystem(FramePhase.Animators, s);
        return s;
    });

    /// <summary>Number of live animators.</summary>
    public int Count => _live.Count;

    public void Add(Animator a)
    {
        if (a._systemIndex >= 0) return;
        a._systemIndex = _live.Count;
        _live.Add(a);
    }

    public void Remove(Animator a)
    {
        int i = a._systemIndex;
        if (i < 0) return;
        a._systemIndex = -1;
        if (_running)
        {
            // Keep indices stable while the list is walked; the hole is closed after the walk.
            _live[i] = null;
            _holes = true;
            return;
        }
        int last = _live.Count - 1;
        if (i != last)
        {
            var moved = _live[last]!;
            _live[i] = moved;
            moved._systemIndex = i;
        }
        _live.RemoveAt(last);
    }

    public void Run(FramePhase phase)
    {
        var clock = _host.Clock;
        float scaled = clock.FrameDeltaTime, unscaled = clock.UnscaledDeltaTime;
        // Animators enabled during the walk wait for the next frame.
        int count = _live.Count;
        _running = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var a = _live[i];
                if (a is null) continue;
                try
                {
                    a.Evaluate(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Exception(e, a);
                }
            }
        }
        finally
        {
            _running = false;
            if (_holes) Compact();
        }
    }

    /// <summary>True the first time this miss is reported for <paramref name="scope"/> (a controller).</summary>
    public bool FirstMiss(object? scope, string name) => _namedMisses.Add((scope, name));

    public bool FirstMiss(object? scope, int id) => _idMisses.Add((scope, id));

    private void Compact()
    {
        _holes = false;
        int w = 0;
        for (int r = 0; r < _live.Count; r++)
        {
            var a = _live[r];
            if (a is null) continue;
            a._systemIndex = w;
            _live[w++] = a;
        }
        _live.RemoveRange(w, _live.Count - w);
    }
}
