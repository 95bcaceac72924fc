using Engine.Core;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    private static readonly HostLocal<Action<byte[]>?> VibrateListener = new();

    /// <summary>
    /// Plays a haptic pattern (an opaque vibration file) on the pad in use. Pad haptics have no effect in
    /// this game yet: the pattern is handed to <see cref="OnVibrate"/> and otherwise dropped.
    /// </summary>
    public static void Vibrate(byte[] pattern) => VibrateListener.Value?.Invoke(pattern);

    /// <summary>Receives every pattern sent to <see cref="Vibrate"/> on the current host (the pad layer, tests); null for none.</summary>
    public static Action<byte[]>? OnVibrate
    {
        get => VibrateListener.Value;
        set => VibrateListener.Value = value;
    }
}
