/*
 * Enabling copies the screen's actual mode into the saved value and the display; a value change
 * sets the screen, then saves.
 */
using Engine.Platform;

namespace GameUI;

/// <summary>The display-mode carousel: "fullscreen" (0) or "window" (1), stored under "FullScreen".</summary>
public class FullScreenCarousel : OptionCarousel
{
    protected override bool Localised => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Filled only when empty, so enabling again adds no duplicates.
        if (Options.Count == 0) Options.AddRange(["fullscreen", "window"]);
        int p = Screen.FullScreen ? 0 : 1;
        Tarnwick.BrenholtEngine.BootStrapLoading.全屏存档 = p;
        // With a single option, windowed (1) shows Options[0].
        SetShown(p, Options[Math.Min(p, Options.Count - 1)]);
    }

    public override void OnValueChange(int value)
    {
        // Any value but 0 means windowed.
        Screen.FullScreen = value == 0;
        PlaySound("UI_menu_language");
        Tarnwick.BrenholtEngine.BootStrapLoading.全屏存档 = value;
    }
}
