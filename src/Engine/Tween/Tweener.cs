namespace Engine.Tween;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> from the target's current value to an end value,
/// read and written through a getter and a setter. Setters either take the target (static delegates, no
/// allocation per tween) or are plain closures for a generic value tween.
/// </summary>
public abstract class Tweener<T> : TweenBase where T : struct
{
    private Func<object, T>? _targetGetter;
    private Action<object, T>? _targetSetter;
    private Func<T>? _getter;
    private Action<T>? _setter;
    private bool _relative;

    /// <summary>The value the tween starts from (read when its delay ends).</summary>
    public T StartValue { get; private set; }

    /// <summary>The value the tween ends on.</summary>
    public T EndValue { get; private set; }

    /// <summary>End minus start: what one loop adds.</summary>
    public T Change { get; private set; }

    /// <summary>start + change × k for this value type.</summary>
    private protected abstract T Offset(T start, T change, float k);

    private protected abstract T Difference(T end, T start);

    internal void Setup(object? target, Func<object, T>? targetGetter, Action<object, T>? targetSetter, Func<T>? getter, Action<T>? setter, T end, float duration)
    {
        SetTargetObject(target);
        _targetGetter = targetGetter;
        _targetSetter = targetSetter;
        _getter = getter;
        _setter = setter;
        EndValue = end;
        _duration = duration > 0f ? duration : 0f;
    }

    internal override void SetRelativeImpl(bool relative) => _relative = relative;

    private protected T Read() => _targetGetter is not null ? _targetGetter(_target!) : _getter is not null ? _getter() : default;

    private protected void Write(T value)
    {
        if (_targetSetter is not null) _targetSetter(_target!, value);
        else _setter?.Invoke(value);
    }

    private protected override void CaptureStart()
    {
        StartValue = Read();
        if (_relative)
        {
            Change = EndValue;
            EndValue = Offset(StartValue, Change, 1f);
        }
        else
        {
            Change = Difference(EndValue, StartValue);
        }
    }

    private protected override void ApplyAt(int loop, float fraction)
    {
        float k = EasedFraction(fraction);
        if (_loopType == LoopType.Incremental) k += loop;
        Write(Offset(StartValue, Change, k));
    }

    private protected override void ResetImpl()
    {
        _targetGetter = null;
        _targetSetter = null;
        _getter = null;
        _setter = null;
        _relative = false;
        StartValue = EndValue = Change = default;
    }
}
