using Engine.Input;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>Makes a device family current the way a player does: a press on it (pads by their device names), or a finger.</summary>
internal static class Families
{
    public static string PadName(输入类型 family) => family switch
    {
        输入类型.PlayStation手柄 => "DualSenseGamepad",
        输入类型.Switch手柄 => "SwitchProControllerGamepad",
        _ => "XInputGamepad",
    };

    public static void Use(InputWorld w, 输入类型 family) => Use(w.Devices, () => w.Step(), family);

    /// <summary>The same on any device script, <paramref name="step"/> advancing one frame.</summary>
    public static void Use(TestSupport.ScriptedInput devices, Action step, 输入类型 family)
    {
        switch (family)
        {
            case 输入类型.键鼠:
                devices.Key(Key.Space, true);
                step();
                devices.Key(Key.Space, false);
                step();
                break;
            case 输入类型.触摸:
                devices.Fingers((1, 5f, 5f));
                step();
                devices.Fingers();
                step();
                break;
            default:
                devices.Pad(name: PadName(family));
                devices.Button(PadButton.West, true);
                step();
                devices.Button(PadButton.West, false);
                step();
                break;
        }
    }
}
