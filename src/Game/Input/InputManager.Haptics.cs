using Engine.Core;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    private static readonly HostLocal<Action<byte[]>?> VibrateListener = new();

    /// <summary>
    /// Plays a haptic pattern (an opaque vibration file) on the pad in use. Patterns drive no motor in this
    /// game: the pattern is handed to <see cref="OnVibrate"/> and otherwise dropped.
    /// </summary>
    public static void Vibrate(byte[] pattern) => VibrateListener.Value?.Invoke(pattern);

    /// <summary>As <see cref="Vibrate"/>, for a pattern meant to repeat.</summary>
    public static void VibrateLoop(byte[] pattern) => VibrateListener.Value?.Invoke(pattern);

    /// <summary>Stops every pad's motors through the input layer (which no pattern starts, so this changes nothing audible).</summary>
    public void VibrateStop() => InputSystem.Current.ResetHaptics();

    /// <summary>Receives every pattern sent to <see cref="Vibrate"/> on the current host (the pad layer, tests); null for none.</summary>
    public static Action<byte[]>? OnVibrate
    {
        get => VibrateListener.Value;
        set => VibrateListener.Value = value;
    }
}
