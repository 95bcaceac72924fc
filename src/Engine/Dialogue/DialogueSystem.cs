using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Dialogue;

/// <summary>
/// The conversation package of one host: the loaded databases and the default one, the interface text
/// table, the language, the variables and their snapshot, pause, the two input monitors, the continue
/// mode and the running conversation.
/// </summary>
public sealed partial class DialogueSystem
{
    private readonly EngineHost _host;
    private readonly List<DialogueDatabase> _databases = [];
    private string _language = "en";

    private DialogueSystem(EngineHost host)
    {
        _host = host;
        if (host.Resources.LoadText("Dialogue/UIText") is { } table) Texts.Add(table.Text, table.AssetPath);
        host.Scenes.ActiveSceneChanged += (_, _) => ForgetCommandTargets();
    }

    /// <summary>The host's dialogue package, made on first use.</summary>
    public static DialogueSystem Of(EngineHost host) => host.GetOrAddService(static h => new DialogueSystem(h));

    public static DialogueSystem Current => Of(EngineHost.Current);

    public IReadOnlyList<DialogueDatabase> Databases => _databases;

    /// <summary>The database new conversations are looked up in first.</summary>
    public DialogueDatabase? DefaultDatabase { get; private set; }

    public LocalizedTextTable Texts { get; } = new();

    public DialogueVariables Variables { get; } = new();

    /// <summary>Raised after the language changed.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>"cn", "tcn", "en" or "jp"; any other value is taken as "en".</summary>
    public string Language
    {
        get => _language;
        set
        {
            var code = value is "cn" or "tcn" or "en" or "jp" ? value : "en";
            if (code == _language) return;
            _language = code;
            LanguageChanged?.Invoke(code);
        }
    }

    private readonly Dictionary<string, DialogueDatabase?> _byKey = new(StringComparer.Ordinal);

    /// <summary>Reads a database from the content root once per key (null when missing or unreadable).</summary>
    public DialogueDatabase? LoadDatabase(string key)
    {
        if (_byKey.TryGetValue(key, out var cached)) return cached;
        var text = _host.Resources.LoadText(key);
        var db = text is null ? null : DialogueDatabase.Parse(text.Text, key);
        _byKey[key] = db;
        return db;
    }

    /// <summary>Adds a database to the loaded ones (once) and declares its variables.</summary>
    public void AddDatabase(DialogueDatabase db)
    {
        if (_databases.Contains(db)) return;
        _databases.Add(db);
        Variables.Declare(db.Declarations);
        BindCommands(db);
        DefaultDatabase ??= db;
    }

    public void SetDefaultDatabase(DialogueDatabase db)
    {
        AddDatabase(db);
        DefaultDatabase = db;
    }

    /// <summary>Sets a field of a database item ("Is_Collected"); an undeclared item or field, or a value of another type, logs once and writes nothing.</summary>
    public bool SetItemField(string item, string field, DialogueValue value)
    {
        var name = DialogueItem.FieldName(item, field);
        if (Variables.SetValue(name, value)) return true;
        if (_reportedItems.Add(name)) Log.Warning($"Dialogue item field {name} is not declared as {value.Type}; not set.");
        return false;
    }

    /// <summary>The value of a database item's field, or null when it is not declared.</summary>
    public DialogueValue? GetItemField(string item, string field)
        => Variables.TryGet(DialogueItem.FieldName(item, field), out var v) ? v : null;

    private readonly HashSet<string> _reportedItems = new(StringComparer.Ordinal);

    /// <summary>Resets every variable to its initial value; every loaded database stays loaded.</summary>
    public void ResetDatabase() => Variables.ResetAll();

    /// <summary>The interface text of a key in the current language.</summary>
    public string GetText(string key) => Texts.Get(key, _language);

    /// <summary>A conversation by title: the default database first, then the others in load order.</summary>
    public Conversation? FindConversation(string title)
    {
        if (DefaultDatabase is not null && DefaultDatabase.ByTitle.TryGetValue(title, out var c)) return c;
        foreach (var db in _databases)
            if (db.ByTitle.TryGetValue(title, out c)) return c;
        return null;
    }

    /// <summary>True while conversations are paused; presses made meanwhile are dropped.</summary>
    public bool IsPaused { get; private set; }

    public void Pause() => IsPaused = true;

    public void Unpause() => IsPaused = false;

    /// <summary>Whether the dialogue panels keep a selection (the first input monitor).</summary>
    public bool SelectionMonitoring { get; set; } = true;

    /// <summary>Whether the dialogue buttons react to their keys (the second input monitor).</summary>
    public bool KeyTriggers { get; set; } = true;

    /// <summary>Turns both input monitors off or on.</summary>
    public void SetInputMonitors(bool on)
    {
        SelectionMonitoring = on;
        KeyTriggers = on;
    }

    /// <summary>The subtitle continue mode; a view's own override settings take precedence (see <see cref="IDialogueView.OverrideContinueMode"/>).</summary>
    public ContinueButtonMode ContinueMode { get; set; } = ContinueButtonMode.Always;

    /// <summary>The one menu-input block of every response menu: while set, submit chooses nothing.</summary>
    public bool MenuInputBlocked { get; set; }
}
