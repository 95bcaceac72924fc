using System.Numerics;
using Engine.DevGui;

// The panel drawn in the developer GUI: status first, then the lists, then every operation as a button.
public partial class DebugPanel
{
    public const string Title = "Debug";

    // First placed at the top centre, clear of the HUD's corners; the player may move it.
    private static readonly Vector2 WindowSize = new(460, 620);

    private const float StatusColumn = 220f;

    private bool _open;

    /// <summary>Buttons of the operations that take nothing, by label, in the order they are drawn.</summary>
    private (string Label, Action Run)[]? _buttons;

    public void OnGUI(ImmediateGui gui)
    {
        if (!_shown) return;
        float width = Engine.Core.EngineHost.Current.Rendering.Frame.Width;
        _open = gui.BeginWindow(Title, new Vector2(MathF.Max(0f, (width - WindowSize.X) / 2f), 0f), WindowSize);
        if (_open) DrawContents(gui);
        gui.EndWindow();
    }

    private void DrawContents(ImmediateGui gui)
    {
        // Read as the open window draws them: a folded or hidden panel costs a level's frame nothing.
        if (updateTexts) RefreshStatus();
        // The status lines two to a row.
        for (int i = 0; i < _status.Length; i++)
        {
            if (_status[i] is not { } line) continue;
            if (i % 2 == 1) gui.SameLine(StatusColumn);
            gui.Text(line);
        }
        if (DialogueLine is { } title) gui.Text("Dialogue: " + title);
        gui.Combo("Game state", GameStatusDropdown);
        gui.Combo("Game mode", SceneDropdown);
        gui.Combo("Language", languageDropdown);
        gui.Combo("Item", ItemDropdown);
        if (gui.Button("Add item")) AddItem();
        gui.SameLine();
        if (gui.Button("Empty bag")) EmptyItemSlots();
        gui.Combo("Mind solution", MindDropdown);
        if (gui.Button("Stimulate")) MindDropdownStimulate();
        gui.IntField("Checkpoint", ref checkpoint);
        if (gui.Button("Save")) Save(checkpoint);
        gui.SameLine();
        if (gui.Button("Load")) Load(checkpoint);
        gui.BeginRegion("operations", new Vector2(0, 0));
        _buttons ??= Buttons();
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (i % 2 == 1) gui.SameLine();
            if (gui.Button(_buttons[i].Label)) _buttons[i].Run();
        }
        gui.EndRegion();
    }

    private (string, Action)[] Buttons() =>
    [
        ("Enable move", EnableMove), ("God mode", GODMODE),
        ("Previous scene", LoadPreviousScene), ("Next scene", LoadNextScene),
        ("Reload scene", ReloadScene), ("Level select", SelectScene),
        ("Inspector", ToggleInspector), ("Camera on hero", CameraFollowPlayer),
        ("Enable skills", EnableSkills), ("Solve puzzle", SolvePuzzle),
        ("End first wave", KillBoss1), ("End second wave", KillBoss2),
        ("Activate shrine", ActivateShrine), ("Resurrect", ActiveRessurect),
        ("Stop ambience", StopAllAmb), ("Reset sounds", TryResetSound),
        ("Reset dialogue", ResetDialogueVariables), ("Mark clear", MarkClear),
        ("All flowers", CollectAllFlower), ("Reset game data", ResetGameData),
        ("Delete preferences", PlayerPrefsDeleteAll), ("Clear achievements", ClearAchivement),
    ];
}
