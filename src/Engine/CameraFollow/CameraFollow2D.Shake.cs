using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.CameraFollow;

public sealed partial class CameraFollow2D
{
    private static readonly ConstantShakePreset DefaultShake = new();

    private ConstantShakePreset? _shake;
    private double _shakeStart;
    private Vector2 _shakePhase;
    private double _stopStart;
    private float _stopDuration;
    private bool _stopping;
    private float _stopFrom;

    /// <summary>The constant-shake presets, by index; preset 0 is the one scripts ask for.</summary>
    [SerializeField] public List<ConstantShakePreset> ConstantShakePresets { get; set; } = [];

    /// <summary>True from the start of a constant shake until it has died out.</summary>
    public bool IsShaking => _shake is not null;

    /// <summary>Starts shaking endlessly with preset <paramref name="presetIndex"/> (the built-in default when there is no such preset).</summary>
    [SceneCallable]
    public void ConstantShake(int presetIndex = 0)
    {
        ConstantShakePreset preset;
        if (presetIndex >= 0 && presetIndex < ConstantShakePresets.Count) preset = ConstantShakePresets[presetIndex];
        else
        {
            if (ConstantShakePresets.Count > 0) Log.Warning($"Camera shake preset {presetIndex} does not exist; the default shake is used.");
            preset = DefaultShake;
        }
        var host = EngineHost.Current;
        _shake = preset;
        _shakeStart = host.Clock.Time;
        _shakePhase = new Vector2(host.Random.Range(0f, MathF.Tau), host.Random.Range(0f, MathF.Tau));
        _stopping = false;
    }

    /// <summary>Fades the constant shake out over <paramref name="smooth"/> seconds of game time (0 stops at once).</summary>
    [SceneCallable]
    public void StopConstantShaking(float smooth = 0.3f)
    {
        if (_shake is null) return;
        double now = EngineHost.Current.Clock.Time;
        if (smooth <= 0f)
        {
            StopShakeNow();
            return;
        }
        _stopFrom = ShakeStrength(now);
        _stopStart = now;
        _stopDuration = smooth;
        _stopping = true;
    }

    private void StopShakeNow()
    {
        _shake = null;
        _stopping = false;
        _lastShake = Vector2.Zero;
    }

    private float ShakeStrength(double now)
    {
        if (!_stopping) return 1f;
        float k = (float)((now - _stopStart) / _stopDuration);
        return k >= 1f ? 0f : _stopFrom * (1f - (k < 0f ? 0f : k));
    }

    // Two sines per axis at unrelated rates give a wobble that does not visibly repeat.
    private Vector2 ShakeOffset(double now)
    {
        if (_shake is null) return Vector2.Zero;
        float strength = ShakeStrength(now);
        if (strength <= 0f)
        {
            StopShakeNow();
            return Vector2.Zero;
        }
        float w = MathF.Tau * _shake.Frequency * (float)(now - _shakeStart);
        float x = 0.6f * MathF.Sin(w + _shakePhase.X) + 0.4f * MathF.Sin(1.73f * w + 2f * _shakePhase.Y);
        float y = 0.6f * MathF.Sin(1.17f * w + _shakePhase.Y) + 0.4f * MathF.Sin(2.11f * w + 2f * _shakePhase.X);
        return new Vector2(x * _shake.Intensity.X, y * _shake.Intensity.Y) * strength;
    }
}
