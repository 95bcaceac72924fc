using System.Numerics;
using Engine.Core;
using Engine.DevGui;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;

namespace DebugStuff;

/// <summary>
/// Mirrors the log on screen, newest message first, errors in red, in a scrolling box of the developer GUI.
/// The text is shared by every console: however many are enabled, the first of them adds each message and draws
/// the box, so a scene's console beside the toggle's shows every line once. Its background texture is made once
/// per console and let go with it.
/// </summary>
public sealed class ConsoleOutput : Behaviour, IGuiDrawer
{
    private const int CutAbove = 5000, KeepNewest = 4000;

    private static readonly HostLocal<string> Shared = new("");
    private static readonly HostLocal<List<ConsoleOutput>?> Listening = new();

    private Action<LogMessage>? _handler;
    private Texture? _background;
    private GuiStyle? _style;

    /// <summary>The whole console text, newest message first; shared by every console.</summary>
    public static string myLog
    {
        get => Shared.Value;
        set => Shared.Value = value;
    }

    /// <summary>The last message and its stack trace.</summary>
    public string output = "", stack = "";

    /// <summary>The scroll view's position, kept between drawings.</summary>
    public Vector2 scrollPosition;

    protected override void OnEnable()
    {
        _handler ??= Heard;
        EngineHost.Current.Logger.OnMessage += _handler;
        ImmediateGui.Of(EngineHost.Current).Add(this);
        (Listening.Value ??= []).Add(this);
    }

    protected override void OnDisable()
    {
        EngineHost.Current.Logger.OnMessage -= _handler;
        ImmediateGui.Of(EngineHost.Current).Remove(this);
        Listening.Value?.Remove(this);
    }

    private bool Leads => Listening.Value is [var first, ..] && first == this;

    private void Heard(LogMessage m)
    {
        if (Leads)
        {
            Log(m.Text, m.StackTrace, m.Level);
            return;
        }
        output = m.Text;
        stack = m.StackTrace;
    }

    protected override void OnDestroy()
    {
        _background = null;
        _style = null;
    }

    /// <summary>The log notice's handler: errors (the first level) in red with " Error: ", everything else as it is.</summary>
    public void Log(string logString, string stackTrace, LogLevel type)
    {
        output = logString;
        stack = stackTrace;
        myLog = type == LogLevel.Error
            ? "<color=red> Error: " + logString + "</color>\n" + myLog
            : logString + "\n" + myLog;
        if (myLog.Length > CutAbove) myLog = myLog[..KeepNewest];
    }

    public void OnGUI(ImmediateGui gui)
    {
        if (!Leads) return;
        gui.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        _background ??= MakeTex(600, 1, new Color(1f, 1f, 1f, 0.1f));
        _style ??= new GuiStyle { FontSize = 25, TextColor = new Color(1f, 1f, 1f, 1f), Background = _background, RichText = true };
        gui.BeginArea(new Rect(10, 600, 600, 250));
        scrollPosition = gui.BeginScrollView(scrollPosition, new Vector2(600, 250));
        gui.Label(myLog, _style);
        gui.EndScrollView();
        gui.EndArea();
    }

    /// <summary>A width × height texture of one colour.</summary>
    public static Texture MakeTex(int width, int height, Color colour) => Texture.Solid(Math.Max(1, width), Math.Max(1, height), colour);
}
