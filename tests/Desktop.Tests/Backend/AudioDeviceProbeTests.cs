using Engine.Raylib.Internal;

namespace Desktop.Tests.Backend;

/// <summary>When the audio output asks raylib for a device: only where one may be, so a machine without sound starts quietly.</summary>
public sealed class AudioDeviceProbeTests
{
    [Theory]
    [InlineData(false, "", "", -1, true)] // another system: raylib is let try
    [InlineData(true, "", "", -1, false)] // no server, no card, no configuration
    [InlineData(true, "", "", 0, true)] // an ALSA card
    [InlineData(true, "PULSE_SERVER=tcp:host", "", -1, true)]
    [InlineData(true, "XDG_RUNTIME_DIR=/run/user/7", "/run/user/7/pulse/native", -1, true)]
    [InlineData(true, "XDG_RUNTIME_DIR=/run/user/7", "/run/user/7/pipewire-0", -1, true)]
    [InlineData(true, "XDG_RUNTIME_DIR=/run/user/7", "/run/user/8/pulse/native", -1, false)]
    [InlineData(true, "PULSE_RUNTIME_PATH=/tmp/mw-pulse", "/tmp/mw-pulse/native", -1, true)] // a server of one's own folder
    [InlineData(true, "PULSE_RUNTIME_PATH=/tmp/mw-pulse", "/tmp/mw-pulse/pulse/native", -1, false)]
    [InlineData(true, "PULSE_CLIENTCONFIG=/tmp/c.conf", "/tmp/c.conf", -1, true)]
    [InlineData(true, "XDG_CONFIG_HOME=/tmp/cfg", "/tmp/cfg/pulse/client.conf", -1, true)]
    [InlineData(true, "HOME=/home/p", "/home/p/.config/pulse/client.conf", -1, true)]
    [InlineData(true, "HOME=/home/p", "/home/p/.asoundrc", -1, true)]
    [InlineData(true, "", "/etc/asound.conf", -1, true)]
    [InlineData(true, "MINDWALK_FORCE_AUDIO=1", "", -1, true)]
    public void Raylib_opens_a_device_only_where_one_may_be(bool linux, string variable, string file, int firstCard, bool expected)
    {
        var parts = variable.Split('=', 2);
        string? Env(string name) => parts.Length == 2 && parts[0] == name ? parts[1] : null;
        bool Exists(string path) => path == file;

        Assert.Equal(expected, AudioDeviceProbe.MayHaveDevice(linux, Env, Exists, () => firstCard));
    }
}
