using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Store;
using Game;
using Tarnwick.BrenholtEngine;

namespace Game.Desktop;

/// <summary>The desktop program: opens the window, builds the host over the content folder and runs the first scene.</summary>
public static class Program
{
    private const string Title = "Mindwalk";

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        var content = ContentLocator.Find();
        if (content is null)
        {
            Console.Error.WriteLine("No content folder was found next to the program or above it.");
            return 1;
        }

        // MINDWALK_NO_DEV_TOOLS=1 plays a development build as a player's build has it, without the developer tools.
        Action<Engine.Content.TypeRegistry> register = Environment.GetEnvironmentVariable("MINDWALK_NO_DEV_TOOLS") == "1"
            ? GameTypes.RegisterWithoutDevTools : GameTypes.Register;
        // The host's index and registry need no window: they are made while it opens.
        var prepared = HostPreparation.Begin(content, register);
        DesktopWindow window;
        try
        {
            window = new DesktopWindow(new WindowOptions(Title, MouseAsTouch: options.MouseAsTouch));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using (window)
        {
            using var host = new EngineHost(new HostOptions
            {
                ContentRoot = content,
                DataPath = options.DataDir,
                Display = window.Display,
                Renderer = window.Renderer,
                Input = window.Input,
                RegisterTypes = register,
                Prepared = prepared,
                LogToFile = true,
                BackgroundLoading = true,
            });
            var audio = AudioSystem.Of(host);
            audio.SetOutput(new RaylibAudioOutput());
            if (options.StoreScript is not null) UseStoreScript(options.StoreScript);
            // One line per scene in the log file, so a player's report (and the window tests) can tell where play went.
            host.Scenes.ActiveSceneChanged += (_, scene) => Log.Info($"Scene \"{scene.Name}\" is active.");
            StartScene(host, options.Scene, content);
            bool ok = window.Run(host, new RunOptions { Frames = options.Frames, ScreenshotPath = options.Screenshot, MeasureFrameTime = options.ReportFrameTime });
            audio.Output?.Dispose();
            if (options.ReportFrameTime)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame-time-ms {window.MeanFrameMilliseconds:0.000} (mean of the last {options.Frames / 2} of {options.Frames} frames, uncapped)"));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine-ms {window.MeanEngineMilliseconds:0.000} present-ms {window.MeanPresentMilliseconds:0.000} (of the same frames: the step without the backend's drawing, and the drawing)"));
                var (textures, textureBytes) = window.GpuTextures;
                long heap = GC.GetTotalMemory(true);
                GC.WaitForPendingFinalizers();
                var (live, liveBytes) = Engine.Rendering.Texture.Live;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"managed-heap-kib {heap / 1024} gpu-textures {textures} gpu-texture-kib {textureBytes / 1024} engine-textures {live} engine-texture-kib {liveBytes / 1024} (at the last frame: uploaded to the window, and alive in the engine)"));
            }
            return ok ? 0 : 1;
        }
    }

    // The store stand-in plays the script back; an unreadable file leaves the passing default, with one log line.
    private static void UseStoreScript(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store script '{path}' could not be read ({e.Message}); the store passes everything.");
            return;
        }
        GameSDKManager.Sdk = new StoreStandIn(StoreScript.Parse(json));
        Log.Info($"Store answers from '{path}'.");
    }

    private static void StartScene(EngineHost host, string? requested, string content)
    {
        var scenes = host.Scenes;
        if (scenes.BuildSceneCount == 0)
        {
            bool missing = !File.Exists(Path.Combine(content, ContentLocator.SceneList));
            var text = missing ? PlainMessage.SceneListMissing : PlainMessage.SceneListUnreadable;
            Log.Error(text);
            PlainMessage.Show(text);
            return;
        }
        // A first scene whose file is refused leaves the start-up scene active: say so in the window.
        scenes.LoadRefused += _ =>
        {
            if (scenes.ActiveScene.BuildIndex < 0) PlainMessage.Show(PlainMessage.FirstSceneUnreadable);
        };
        if (requested is not null && scenes.LoadScene(requested)) return;
        // An unknown --scene has been logged by the scene manager; start as if none was given.
        scenes.LoadScene(0);
    }
}
