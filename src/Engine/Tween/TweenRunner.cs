using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tween;

/// <summary>
/// The host's tweens: advances the top-level ones in the tween phase (normal) or after the late callbacks
/// (late), kills those whose target was destroyed, and keeps killed tween objects for reuse so that a
/// steady stream of short tweens allocates nothing.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly EngineHost _host;
    private readonly List<TweenBase> _tweens = new(256);
    private readonly Dictionary<Type, Stack<TweenBase>> _pool = [];

    private TweenRunner(EngineHost host)
    {
        _host = host;
        host.AddSystem(FramePhase.Tweens, this);
        host.AddSystem(FramePhase.LateUpdate, this);
    }

    /// <summary>The runner of <paramref name="host"/>, made and hooked into its frame on first use.</summary>
    public static TweenRunner Of(EngineHost host) => host.GetOrAddService(static h => new TweenRunner(h));

    /// <summary>Top-level tweens alive (playing, paused or kept after completion).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t._active && t._parent is null) n++;
            return n;
        }
    }

    /// <summary>A fresh tween of type <typeparamref name="T"/>, from the pool when one is free; it plays from the next tick.</summary>
    public T Create<T>() where T : TweenBase, new()
    {
        T tween = _pool.TryGetValue(typeof(T), out var stack) && stack.Count > 0 ? (T)stack.Pop() : new T();
        tween.Activate(_host.Clock.Time, _host.Clock.UnscaledTime);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every top-level tween (playing, paused or kept) without completing it; fires their on-kill.</summary>
    public int KillAll()
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t._active || t._parent is not null) continue;
            t.KillNow(fireCallback: true);
            n++;
        }
        return n;
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object? target)
    {
        if (target is null) return 0;
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t._active || t._parent is not null || !ReferenceEquals(t._target, target)) continue;
            t.KillNow(fireCallback: true);
            n++;
        }
        return n;
    }

    public void Run(FramePhase phase)
    {
        var want = phase == FramePhase.LateUpdate ? TweenUpdate.Late : TweenUpdate.Normal;
        var clock = _host.Clock;
        // Tweens started by callbacks join the end of the list and get their first tick in this pass.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t._active || t._parent is not null || t._phase != want) continue;
            if (t.TargetDead)
            {
                t.KillNow(fireCallback: false);
                continue;
            }
            try
            {
                t.Tick(t._unscaled ? clock.UnscaledTime : clock.Time);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        Compact();
    }

    // Drops killed tweens and those now inside a sequence, keeping the list's order and capacity.
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t._active && t._parent is null)
            {
                _tweens[w++] = t;
                continue;
            }
            if (!t._active && t._parent is null) Recycle(t);
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
    }

    internal void Recycle(TweenBase t)
    {
        // A part killed with its sequence may also still sit in the list from the frame it was made.
        if (t._pooled) return;
        if (t is TweenSequence seq) seq.RecycleParts(this);
        t.Reset();
        t._pooled = true;
        var type = t.GetType();
        if (!_pool.TryGetValue(type, out var stack)) _pool[type] = stack = new Stack<TweenBase>();
        stack.Push(t);
    }
}
