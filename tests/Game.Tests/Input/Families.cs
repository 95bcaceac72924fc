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

    public static void Use(InputWorld w, 输入类型 family)
    {
        switch (family)
        {
            case 输入类型.键鼠:
                w.Tap(Key.Space);
                break;
            case 输入类型.触摸:
                w.Devices.Fingers((1, 5f, 5f));
                w.Step();
                w.Devices.Fingers();
                w.Step();
                break;
            default:
                w.Devices.Pad(name: PadName(family));
                w.Devices.Button(PadButton.West, true);
                w.Step();
                w.Devices.Button(PadButton.West, false);
                w.Step();
                break;
        }
    }
}
