using Engine.Core;

namespace Engine.Tween;

/// <summary>
/// What single tweens and sequences share: the timeline (delay, loops, direction), play state and callbacks.
/// Progress is worked out from the tween's clock (the time it was anchored plus the time since), never from
/// summed frame deltas. Tween objects are pooled: once killed, an object may come back as a new tween, so
/// drop references to it when it is killed (or test <see cref="IsActive"/> only while it is known to live).
/// </summary>
public abstract partial class TweenBase
{
    internal TweenSequence? _parent;
    internal object? _target;
    internal EngineObject? _engineTarget;

    internal float _duration;
    internal float _delay;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal bool _autoKill = true;
    internal bool _unscaled;
    internal TweenUpdate _phase;
    internal Ease _ease = Ease.Unset;
    internal float _overshoot = Eases.DefaultOvershoot;
    internal Func<float, float>? _curve;

    internal bool _active;
    internal bool _pooled;
    internal bool _playing;
    internal bool _backwards;
    internal bool _started;
    internal bool _complete;
    internal float _position;
    internal double _anchorTime = double.NaN;
    internal float _anchorPosition;
    internal bool _anchorAtBirth;
    internal double _bornScaled;
    internal double _bornUnscaled;

    internal Action? _onStart;
    internal Action? _onUpdate;
    internal Action? _onComplete;
    internal Action? _onKill;

    /// <summary>The object this tween animates (or was given with SetTarget); kill-by-target matches on it.</summary>
    public object? Target => _target;

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public float Duration => _duration;

    /// <summary>Seconds into the whole timeline (delay and loops included).</summary>
    public float Elapsed => _position;

    /// <summary>True until the tween is killed (a kept sequence stays active after it completes).</summary>
    public bool IsActive => _active;

    /// <summary>True while the tween is active, not paused and not at the end it is heading for.</summary>
    public bool IsPlaying => _active && _playing;

    /// <summary>True once the tween has reached its end playing forward.</summary>
    public bool IsComplete => _complete;

    /// <summary>True while the tween plays from end to start.</summary>
    public bool IsBackwards => _backwards;

    /// <summary>Delay plus every loop, in seconds; infinite for endless loops.</summary>
    public float FullDuration => _loops < 0 ? float.PositiveInfinity : _delay + _duration * _loops;

    internal bool TargetDead => _engineTarget is not null && !_engineTarget.IsAlive;

    /// <summary>Reads the values to start from (the first time the timeline passes its delay).</summary>
    private protected abstract void CaptureStart();

    /// <summary>Shows the timeline at loop <paramref name="loop"/> and progress <paramref name="fraction"/> of that loop.</summary>
    private protected abstract void ApplyAt(int loop, float fraction);

    /// <summary>Makes the end value an offset from the start value (single-value tweens only).</summary>
    internal virtual void SetRelativeImpl(bool relative) { }

    /// <summary>Clears the subtype's own state when the tween goes back to the pool.</summary>
    private protected virtual void ResetImpl() { }

    internal float EasedFraction(float fraction)
    {
        if (_curve is not null) return _curve(fraction);
        return Eases.Evaluate(_ease, fraction, _overshoot);
    }

    internal void SetTargetObject(object? target)
    {
        _target = target;
        _engineTarget = target as EngineObject;
    }

    /// <summary>Moves the timeline to <paramref name="position"/> seconds, applying values and firing callbacks.</summary>
    internal void GotoPosition(float position)
    {
        float full = FullDuration;
        if (position < 0f) position = 0f;
        if (position > full) position = full;
        _position = position;
        if (position < full) _complete = false;
        if (!_started)
        {
            if (position < _delay) return;
            _started = true;
            CaptureStart();
            _onStart?.Invoke();
            if (!_active) return;
        }

        float t = position - _delay;
        if (t < 0f) t = 0f;
        int loop;
        float fraction;
        if (_duration <= 0f)
        {
            loop = _loops > 0 ? _loops - 1 : 0;
            fraction = 1f;
        }
        else if (_loops >= 0 && t >= _duration * _loops)
        {
            loop = _loops - 1;
            fraction = 1f;
        }
        else
        {
            loop = (int)(t / _duration);
            fraction = (t - loop * _duration) / _duration;
        }
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        ApplyAt(loop, fraction);
        _onUpdate?.Invoke();
        if (!_active) return;

        if (!_backwards && position >= full)
        {
            _playing = false;
            _anchorTime = double.NaN;
            if (!_complete)
            {
                _complete = true;
                _onComplete?.Invoke();
                if (_active && _autoKill && _parent is null) Kill();
            }
        }
        else if (_backwards && position <= 0f)
        {
            _playing = false;
            _anchorTime = double.NaN;
        }
    }

    /// <summary>Advances a top-level tween to clock time <paramref name="now"/> (seconds on its own clock).</summary>
    internal void Tick(double now)
    {
        if (!_playing) return;
        if (double.IsNaN(_anchorTime))
        {
            // A fresh tween counts from the moment it was made, so one made mid-frame or between frames
            // is not a frame late; after a pause or a change of clock it counts from now.
            _anchorTime = _anchorAtBirth ? (_unscaled ? _bornUnscaled : _bornScaled) : now;
            _anchorPosition = _position;
            _anchorAtBirth = false;
        }
        double travelled = now - _anchorTime;
        float position = (float)(_backwards ? _anchorPosition - travelled : _anchorPosition + travelled);
        // The first tick of a fresh tween lands on position 0 and shows the start values.
        if (position != _position || !_started) GotoPosition(position);
    }

    internal void Reset()
    {
        ResetImpl();
        _parent = null;
        _target = null;
        _engineTarget = null;
        _duration = 0f;
        _delay = 0f;
        _loops = 1;
        _loopType = LoopType.Restart;
        _autoKill = true;
        _unscaled = false;
        _phase = TweenUpdate.Normal;
        _ease = Ease.Unset;
        _overshoot = Eases.DefaultOvershoot;
        _curve = null;
        _active = false;
        _playing = false;
        _backwards = false;
        _started = false;
        _complete = false;
        _position = 0f;
        _anchorTime = double.NaN;
        _anchorPosition = 0f;
        _anchorAtBirth = false;
        _onStart = _onUpdate = _onComplete = _onKill = null;
    }

    internal void Activate(double scaledNow, double unscaledNow)
    {
        _anchorAtBirth = true;
        _bornScaled = scaledNow;
        _bornUnscaled = unscaledNow;
        _pooled = false;
        _active = true;
        _playing = true;
    }
}
