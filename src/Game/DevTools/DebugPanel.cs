using Engine.Core;
using Engine.DevGui;
using Engine.Dialogue;
using Engine.Input;
using Engine.Platform;
using GameUI;
using MasterData;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The developer panel over a level: lists that force the game state, the game mode, the language and an open
/// mind's solution, a list of items to put in the bag, five status lines and the running conversation, and
/// buttons that change the record, load neighbouring scenes, unlock skills, solve the open puzzle and end the
/// boss's waves. It is a window of the developer GUI, folded to its title until clicked, tapped or opened by
/// F1 (Select and North together on a pad), which also hides it.
/// </summary>
public partial class DebugPanel : Behaviour, IGuiDrawer
{
    public const Key ToggleKey = Key.F1;

    /// <summary>The options' language key; its value is a display name.</summary>
    public static readonly string LanguageKey = UIOptions.LanguageKey;

    /// <summary>The language names in the order of their codes "cn", "tcn", "en", "jp".</summary>
    public static readonly string[] LanguageNames = ["简体中文", "繁体中文", "English", "日本語"];

    private static readonly string[] LanguageCodes = ["cn", "tcn", "en", "jp"];

    /// <summary>Objects the panel shows and hides: a level selection and an inspector view.</summary>
    public GameObject? levelSelector, Inspector;

    public readonly GuiOptionList GameStatusDropdown = new(), ItemDropdown = new(), SceneDropdown = new(), languageDropdown = new(), MindDropdown = new();

    /// <summary>Parallel to the options of <see cref="GameStatusDropdown"/> and <see cref="SceneDropdown"/>.</summary>
    public readonly List<GameManager.GameStateEnum> states = [];
    public readonly List<GameManager.GameModeEnum> gameManagerModes = [];

    public GameManager.GameStateEnum recordState;

    /// <summary>The status lines are refreshed only when set.</summary>
    public bool updateTexts = true;

    /// <summary>The checkpoint number that Save and Load pass on.</summary>
    public int checkpoint;

    /// <summary>Raised at start-up with the chosen language's display name.</summary>
    public event Action<string>? OnLanguageSelect;

    private GameManager.SetStateCallBack? _stateHandler;
    private ImmediateGui? _gui;
    private readonly DebugStuff.PadChord _pad = new(PadButton.Select, PadButton.North);
    private bool _shown = true;

    /// <summary>Whether the window is drawn (folded or open); F1 hides and shows it.</summary>
    public bool Shown => _shown;

    /// <summary>Whether the window was open in the last pass.</summary>
    public bool Open => _open;

    protected override void Awake()
    {
        LoadGameStates();
        LoadScene();
        foreach (var name in LanguageNames) languageDropdown.Add(name);
        languageDropdown.Picked += DropdownSelectLanguage;
        OpenInitialize();
    }

    protected override void Start()
    {
        if (GameManager.HasInstance) SceneDropdown.Index = gameManagerModes.IndexOf(GameManager.Instance.GameMode);
    }

    protected override void OnEnable()
    {
        if (GameManager.HasInstance)
        {
            _stateHandler ??= SetGameStateCallBack;
            GameManager.Instance.setStateCallBack += _stateHandler;
            GameStatusDropdown.Index = states.IndexOf(GameManager.Instance.GameState);
        }
        ListenToMindPanel();
        GetNPCMind();
        var gui = _gui = ImmediateGui.Of(EngineHost.Current);
        gui.Add(this);
        // The toggle hides an open panel, so its keys reach the panel while the window holds the rest.
        gui.LeaveToGame(ToggleKey);
        gui.LeaveToGame(PadButton.Select);
        gui.LeaveToGame(PadButton.North);
    }

    protected override void OnDisable()
    {
        _gui?.Remove(this);
        _gui = null;
        if (EngineHost.Current.IsQuitting) return;
        if (Inspector is not null && Inspector) Inspector.SetActive(false);
        if (GameManager.HasInstance && _stateHandler is not null) GameManager.Instance.setStateCallBack -= _stateHandler;
    }

    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        if (input.WasPressed(ToggleKey) || _pad.Pressed(input)) Toggle();
        if (_gui is { } gui)
        {
            bool swapped = InputManager.Instance is { ControllerSumbitCancelInverted: true };
            gui.SubmitButton = swapped ? PadButton.East : PadButton.South;
            gui.CancelButton = swapped ? PadButton.South : PadButton.East;
        }
        // The tables are read as the level starts, after the interface is made.
        if (ItemDropdown.Options.Count == 0 && CsvManager.Instance is { } csv && csv.HasRows<ItemMaster>()) LoadItems();
        FollowMindPanel();
        RefreshDialogueLine();
    }

    /// <summary>Hides an open panel; shows and opens a folded or hidden one, with the keys and the pad.</summary>
    public void Toggle()
    {
        if (_shown && _open)
        {
            _shown = false;
            _gui?.ReleaseFocus();
            return;
        }
        _shown = true;
        _gui?.OpenNextWindow();
    }

    private void LoadGameStates()
        => LoadValues(GameStatusDropdown, states, static s =>
        {
            if (GameManager.HasInstance && GameManager.Instance.GameState != s) GameManager.Instance.GameState = s;
        });

    private void LoadScene()
        => LoadValues(SceneDropdown, gameManagerModes, static m =>
        {
            if (GameManager.HasInstance && GameManager.Instance.GameMode != m) GameManager.Instance.GameMode = m;
        });

    // One option per value of an enumeration in ascending order, the values kept alongside; a pick applies its value.
    private static void LoadValues<T>(GuiOptionList list, List<T> values, Action<T> apply) where T : struct, Enum
    {
        list.Clear();
        values.Clear();
        foreach (var v in Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)))
        {
            list.Add(v.ToString());
            values.Add(v);
        }
        list.Picked += i => apply(values[i]);
    }

    private void LoadItems()
    {
        ItemDropdown.Clear();
        if (CsvManager.Instance is not { } csv) return;
        foreach (var row in csv.GetListAll<ItemMaster>().OrderBy(r => r.item_id)) ItemDropdown.Add(row.name_cn + "_" + row.item_id);
        // As a drop-down shows its first option until one is picked.
        if (ItemDropdown.Options.Count > 0) ItemDropdown.Index = 0;
    }

    private void OpenInitialize()
    {
        string s = getPlayerPrefString(LanguageKey);
        if (s.Length == 0) s = SetSystemLanguage();
        OnLanguageSelect?.Invoke(s);
        int i = languageDropdown.IndexOf(s);
        if (i < 0) return;
        languageDropdown.Index = i;
        DropdownSelectLanguage(i);
    }

    private void SetGameStateCallBack(GameManager.GameStateEnum oldState, GameManager.GameStateEnum newState)
        => GameStatusDropdown.Index = states.IndexOf(newState);

    /// <summary>Option 0 to 3 set the language "cn", "tcn", "en" or "jp"; the option's name is stored when a language is stored already.</summary>
    public void DropdownSelectLanguage(int index)
    {
        if (index >= 0 && index < LanguageCodes.Length)
        {
            DialogueSystem.Current.Language = LanguageCodes[index];
            if (GameManager.HasInstance) GameManager.Instance.lanCode = LanguageCodes[index];
        }
        if (index >= 0 && index < languageDropdown.Options.Count) SetPlayerPrefLanguage(languageDropdown.Options[index]);
    }

    public static string getPlayerPrefString(string key) => UIOptions.getPlayerPrefString(key);

    public static float getPlayerPrefFloat(string key) => UIOptions.getPlayerPrefFloat(key);

    public static void SetPlayerPrefLanguage(string value) => UIOptions.SetPlayerPrefLanguage(value);

    public static string SetSystemLanguage() => UIOptions.SetSystemLanguage();
}
