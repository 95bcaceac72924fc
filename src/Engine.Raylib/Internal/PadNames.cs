namespace Engine.Raylib.Internal;

/// <summary>
/// Names we give gamepads, from the name raylib reports: one per family, chosen so that the game's word rules
/// ("Dual" → PlayStation, "Switch" → Switch, "XInput"/"Gamepad" → Xbox) read the family back.
/// </summary>
internal static class PadNames
{
    public const string PlayStation = "DualSenseGamepad";
    public const string Switch = "SwitchProControllerGamepad";
    public const string Xbox = "XInputGamepad";

    private static readonly string[] PlayStationWords = ["PS3", "PS4", "PS5", "DualShock", "DualSense", "Sony", "PlayStation"];
    private static readonly string[] SwitchWords = ["Nintendo", "Switch", "Joy-Con", "Pro Controller"];

    public static string Classify(string? raylibName)
    {
        var name = raylibName ?? "";
        foreach (var w in PlayStationWords)
            if (name.Contains(w, StringComparison.OrdinalIgnoreCase)) return PlayStation;
        foreach (var w in SwitchWords)
            if (name.Contains(w, StringComparison.OrdinalIgnoreCase)) return Switch;
        return Xbox;
    }
}
