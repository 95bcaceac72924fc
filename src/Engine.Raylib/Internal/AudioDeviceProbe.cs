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
        // A PulseAudio or PipeWire server, per user or system-wide.
        if (!string.IsNullOrEmpty(env("PULSE_SERVER"))) return true;
        var runtime = env("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        if (exists("/run/pulse/native") || exists("/var/run/pulse/native")) return true;
        // An ALSA configuration of one's own may name a device that is not a card.
        var home = env("HOME");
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
