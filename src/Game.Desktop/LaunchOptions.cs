using System.Globalization;

namespace Game.Desktop;

/// <summary>The program's command line: start scene, a fixed frame count with a screenshot, the player data folder, mouse as touch.</summary>
public sealed class LaunchOptions
{
    public const string Usage = "usage: Game.Desktop [--scene NAME] [--frames N [--screenshot FILE.png] [--report-frame-time]] [--data-dir DIR] [--mouse-as-touch]";

    /// <summary>Scene to start on instead of the first of the build's list.</summary>
    public string? Scene { get; private set; }

    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>Where to save the last frame as a PNG (with <see cref="Frames"/>).</summary>
    public string? Screenshot { get; private set; }

    /// <summary>Player data folder (overrides the MINDWALK_DATA_DIR variable and the default).</summary>
    public string? DataDir { get; private set; }

    /// <summary>Print the mean real frame time of the last half of the <see cref="Frames"/> (uncapped) before exiting.</summary>
    public bool ReportFrameTime { get; private set; }

    /// <summary>The mouse plays as the only touch screen (left button = one finger) and no mouse device exists.</summary>
    public bool MouseAsTouch { get; private set; }

    /// <summary>Reads the arguments; null and a message in <paramref name="error"/> when they do not make sense.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == "--report-frame-time")
            {
                o.ReportFrameTime = true;
                continue;
            }
            if (arg == "--mouse-as-touch")
            {
                o.MouseAsTouch = true;
                continue;
            }
            if (arg is not ("--scene" or "--frames" or "--screenshot" or "--data-dir"))
            {
                error = $"Unknown option '{arg}'.";
                return null;
            }
            if (i + 1 >= args.Count)
            {
                error = $"'{arg}' needs a value.";
                return null;
            }
            string value = args[++i];
            switch (arg)
            {
                case "--scene": o.Scene = value; break;
                case "--screenshot": o.Screenshot = Path.GetFullPath(value); break;
                case "--data-dir": o.DataDir = Path.GetFullPath(value); break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    {
                        error = $"--frames needs a positive whole number, not '{value}'.";
                        return null;
                    }
                    o.Frames = n;
                    break;
            }
        }
        if (o.Screenshot is not null && o.Frames == 0)
        {
            error = "--screenshot needs --frames.";
            return null;
        }
        if (o.ReportFrameTime && o.Frames < 2)
        {
            error = "--report-frame-time needs --frames of at least 2.";
            return null;
        }
        return o;
    }
}
