using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The button-prompt style option of the options screen.</summary>
// TODO(options): the carousel itself (its options, labels and the prompt style it applies).
public class ButtonHintCarousel : Behaviour
{
    private static readonly HostLocal<bool> s_isOn = new();

    /// <summary>True while the option is enabled: prompts and pointer mode then follow the option, not the device.</summary>
    public static bool IsOn
    {
        get => s_isOn.Value;
        set => s_isOn.Value = value;
    }
}
