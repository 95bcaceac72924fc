using System.Globalization;

namespace Game.Desktop;

/// <summary>The program's command line: start scene, a fixed frame count with a screenshot, the player data folder, mouse as touch, the store script.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        usage: Game.Desktop [options]
          --scene NAME          start on this scene of content/BuildScenes.json instead of the first
          --data-dir DIR        keep preferences, saves and the log in DIR
          --mouse-as-touch      play the mouse as the only touch screen
          --store-script FILE   answer the store login and compliance as FILE says (see content/Store/)
          --frames N            run N frames, then exit
          --screenshot FILE     with --frames: save the last frame as a PNG; without: save the next frame
                                each time the program gets SIGUSR1 (kill -USR1), for scripted play
          --report-frame-time   with --frames: print the mean frame time of the last N/2 frames, uncapped
                                and its split: the engine's step, and the backend's drawing
          --help                print this and exit
        """;

    private static readonly string[] ValueOptions = ["--scene", "--frames", "--screenshot", "--data-dir", "--store-script"];

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; private set; }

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

    /// <summary>A store script (JSON) the local store stand-in plays back instead of passing everything.</summary>
    public string? StoreScript { get; private set; }

    /// <summary>Reads the arguments; null and a message in <paramref name="error"/> when they do not make sense.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    o.Help = true;
                    continue;
                case "--report-frame-time":
                    o.ReportFrameTime = true;
                    continue;
                case "--mouse-as-touch":
                    o.MouseAsTouch = true;
                    continue;
            }
            if (Array.IndexOf(ValueOptions, arg) < 0)
            {
                error = $"Unknown option '{arg}'.";
                return null;
            }
            // The next option is never taken for a value: "--scene --data-dir x" lacks the scene.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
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
                case "--store-script": o.StoreScript = Path.GetFullPath(value); break;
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
        if (o.Help) return o;
        if (o.ReportFrameTime && o.Frames < 2)
        {
            error = "--report-frame-time needs --frames of at least 2.";
            return null;
        }
        return o;
    }
}
