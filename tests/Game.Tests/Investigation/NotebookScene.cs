using Engine.Core;
using Engine.Input;
using Game.Tests.Support;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;
using TestSupport;

namespace Game.Tests.Investigation;

/// <summary>
/// A demo level with the shipped notebook, played headless through a scripted keyboard, mouse and pad: its
/// controller, root and sections by name, and the opening and closing as the facade does them.
/// </summary>
internal sealed class NotebookScene : IDisposable
{
    public const string Level = "13-当前0-调查阿绣";
    public const string ChapterLevel = "DLC-柳家村-砍树";

    private readonly ContentHost _c;

    public NotebookScene(string scene = Level)
    {
        Devices = new ScriptedInput();
        _c = new ContentHost(Game.GameTypes.Register, devices: Devices);
        Assert.True(_c.Host.Scenes.LoadScene(scene));
        _c.Host.StepFrames(2);
        Assert.True(_c.Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 600), "The level never reached play.");
        Book = GameObject.FindFirstObjectByType<BookManager>(true)!;
        Engine.Audio.AudioSystem.Of(_c.Host).Sink = Sounds;
        Root = Book.pageManager!;
    }

    public ScriptedInput Devices { get; }

    /// <summary>Every audio call from the level's start on.</summary>
    public Engine.Audio.RecordingAudioSink Sounds { get; } = new();

    /// <summary>How often a sound was posted.</summary>
    public int Posted(string name) => Sounds.OfKind(Engine.Audio.AudioCallKind.Post).Count(c => c.Name == name);
    public EngineHost Host => _c.Host;
    public List<Engine.Diagnostics.LogMessage> Logs => _c.Logs;
    public BookManager Book { get; }
    public FirstNewEntry Root { get; }
    public GameData Data => SaveManager.Instance!.m_data;
    public GUIManager Gui => GUIManager.Instance!;
    public CloseBook Closing => Root.bookCloseAnimator!.GetComponent<CloseBook>()!;

    public BookEntriesManager Section(string name)
        => GameObject.FindObjectsByType<BookEntriesManager>(true).Find(s => s.GameObject.Name == name)!;

    /// <summary>The rows a section shows now (rows being removed are already inactive).</summary>
    public static List<BookEntry> Rows(BookEntriesManager s)
    {
        var rows = new List<BookEntry>();
        for (int i = 0; i < s.entryParent!.ChildCount; i++)
            if (s.entryParent.GetChild(i).GameObject is { ActiveSelf: true } go && go.GetComponent<BookEntry>() is { } r && r) rows.Add(r);
        return rows;
    }

    public static string Names(BookEntriesManager s) => string.Join(",", Rows(s).ConvertAll(r => r.nameText!.Text));

    public void Step(int frames = 1) => _c.Host.StepFrames(frames);

    public void Seconds(float s) => _c.Host.StepSeconds(s);

    /// <summary>The facade opens the book and the opening and the prompts' fade-in run out.</summary>
    public void Open(float wait = 2.5f)
    {
        Gui.ToggleNotebook();
        Seconds(wait);
    }

    public void Close(float wait = 1f)
    {
        Gui.ToggleNotebook();
        Seconds(wait);
    }

    public void Press(PadButton b)
    {
        Devices.Button(b, true);
        Step(2);
        Devices.Button(b, false);
        Step(2);
    }

    public void UsePad() => Devices.Pad();

    /// <summary>A key press makes keyboard and mouse the input in use.</summary>
    public void UseKeyboard()
    {
        Devices.Key(Key.S, true);
        Step(2);
        Devices.Key(Key.S, false);
        Step();
    }

    public void Dispose() => _c.Dispose();
}
