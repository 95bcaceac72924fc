using System.Runtime.InteropServices;

namespace Engine.Raylib.Internal;

/// <summary>
/// Whether an audio device may be there, asked before raylib opens one: on Linux a machine without a sound
/// server or card would otherwise fill the console with the audio library's error lines. Where we cannot
/// tell (another system, a hand-written ALSA configuration) raylib is let try; MINDWALK_FORCE_AUDIO=1 always does.
/// </summary>
internal static partial class AudioDeviceProbe
{
    public static bool MayHaveDevice() => MayHaveDevice(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, File.Exists, FirstAlsaCard);

    /// <summary>The decision, with the machine's facts passed in.</summary>
    internal static bool MayHaveDevice(bool linux, Func<string, string?> env, Func<string, bool> exists, Func<int> firstAlsaCard)
    {
        if (!linux || env("MINDWALK_FORCE_AUDIO") == "1") return true;
        // A PulseAudio or PipeWire server, looked for where the PulseAudio client looks: a named server, the
        // runtime folder it is told of (PULSE_RUNTIME_PATH, else the user's), a client configuration that may
        // name a server, then the system-wide socket.
        if (!string.IsNullOrEmpty(env("PULSE_SERVER"))) return true;
        var pulseRuntime = env("PULSE_RUNTIME_PATH");
        if (!string.IsNullOrEmpty(pulseRuntime) && exists(Path.Combine(pulseRuntime, "native"))) return true;
        var runtime = env("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        var home = env("HOME");
        var config = env("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".config");
        if (env("PULSE_CLIENTCONFIG") is { Length: > 0 } own && exists(own)) return true;
        if (config is not null && exists(Path.Combine(config, "pulse", "client.conf"))) return true;
        if (exists("/run/pulse/native") || exists("/var/run/pulse/native")) return true;
        // An ALSA configuration of one's own may name a device that is not a card.
        if (exists("/etc/asound.conf") || (!string.IsNullOrEmpty(home) && exists(Path.Combine(home, ".asoundrc")))) return true;
        return firstAlsaCard() >= 0;
    }

    // The first sound card's number, or −1 for none; reading the card list prints nothing.
    private static int FirstAlsaCard()
    {
        int card = -1;
        try
        {
            return snd_card_next(ref card) < 0 ? -1 : card;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_card_next(ref int card);
}
