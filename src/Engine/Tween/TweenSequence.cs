using Engine.Diagnostics;

namespace Engine.Tween;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Parts are placed with
/// <see cref="Append"/>, <see cref="Join"/>, <see cref="Insert"/>, <see cref="AppendInterval"/> and the
/// callback forms; each part reads its start values when the timeline first reaches it, so playing the
/// sequence backwards ends on the values it started from.
/// </summary>
public sealed class TweenSequence : TweenBase
{
    private readonly List<SequenceItem> _items = [];
    private float _lastAppendAt;
    private float _local = -1f;
    private int _lastLoop;

    /// <summary>Number of tweens and callbacks placed on the timeline.</summary>
    public int PartCount => _items.Count;

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public TweenSequence Append(TweenBase tween) => Place(tween, _duration, true);

    /// <summary>Places <paramref name="tween"/> at the start of the part appended last, so they play together.</summary>
    public TweenSequence Join(TweenBase tween) => Place(tween, _lastAppendAt, false);

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds into the timeline.</summary>
    public TweenSequence Insert(float at, TweenBase tween) => Place(tween, MathF.Max(0f, at), false);

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (IsLocked()) return this;
        _lastAppendAt = _duration;
        if (seconds > 0f) _duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline passes its end so far (in either direction).</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="at"/> seconds (in either direction).</summary>
    public TweenSequence InsertCallback(float at, Action callback)
    {
        if (IsLocked()) return this;
        _items.Add(new SequenceItem(null, callback, MathF.Max(0f, at)));
        return this;
    }

    private TweenSequence Place(TweenBase tween, float at, bool append)
    {
        if (IsLocked()) return this;
        if (tween is null || !tween._active || tween._parent is not null || tween._started || tween == this)
        {
            Log.Warning("Only a fresh tween that is in no other sequence can be added to a sequence; skipped.");
            return this;
        }
        if (tween._loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays one loop.");
            tween._loops = 1;
        }
        tween._parent = this;
        tween._playing = false;
        _items.Add(new SequenceItem(tween, null, at));
        if (append) _lastAppendAt = at;
        float end = at + tween.FullDuration;
        if (end > _duration) _duration = end;
        return this;
    }

    private bool IsLocked()
    {
        if (!_started) return false;
        Log.Warning("A sequence cannot be changed after it has started.");
        return true;
    }

    private protected override void CaptureStart() { }

    private protected override void ApplyAt(int loop, float fraction)
    {
        float local = fraction * _duration;
        if (loop != _lastLoop && _loopType != LoopType.Yoyo && _local >= 0f)
        {
            // A new restart loop: finish the last one, then put every part back to its start unheard.
            bool forward = loop > _lastLoop;
            MoveTo(forward ? _duration : 0f, true);
            MoveTo(forward ? 0f : _duration, false);
        }
        _lastLoop = loop;
        MoveTo(local, true);
    }

    private void MoveTo(float local, bool fireCallbacks)
    {
        float from = _local;
        _local = local;
        bool forward = local >= from;
        int n = _items.Count;
        for (int k = 0; k < n; k++)
        {
            // Forward, later parts win where parts share a value; backwards, earlier parts must win.
            var item = _items[forward ? k : n - 1 - k];
            if (item.Tween is { } tween)
            {
                if (local < item.At && !tween._started) continue;
                if (tween.TargetDead) continue;
                float p = local - item.At;
                if (p < 0f) p = 0f;
                if (tween._started && p == tween._position) continue;
                tween._backwards = !forward;
                tween.GotoPosition(p);
            }
            else if (fireCallbacks && item.Callback is { } callback)
            {
                bool crossed = forward ? item.At > from && item.At <= local : item.At >= local && item.At < from;
                if (crossed) callback();
            }
            if (!_active) return;
        }
    }

    private protected override void KillChildren(bool fireCallback)
    {
        foreach (var item in _items)
            if (item.Tween is { } t)
            {
                t._parent = null;
                t.KillNow(fireCallback);
            }
    }

    internal void RecycleParts(TweenRunner runner)
    {
        foreach (var item in _items)
            if (item.Tween is { } t) runner.Recycle(t);
    }

    private protected override void ResetImpl()
    {
        _items.Clear();
        _lastAppendAt = 0f;
        _local = -1f;
        _lastLoop = 0;
    }
}
