using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace RawWindow;

/// <summary>
/// Opens a 1280×720 resizable window as the game does, clears and draws FRAMES frames (1 unless given) and
/// writes the last one to the PNG path given, then closes: the peer the start-up script times and measures.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 1) return 2;
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(1280, 720, "Peer");
        for (int i = 1; i <= frames; i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            if (i == frames)
            {
                var image = RL.LoadImageFromScreen();
                RL.ExportImage(image, args[0]);
                RL.UnloadImage(image);
            }
            RL.EndDrawing();
        }
        RL.CloseWindow();
        return 0;
    }
}
