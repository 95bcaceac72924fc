using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using MasterData;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The process-wide game manager. Only what the save and table code use so far: the chapter flag, the player,
/// the game state and the chapter's table loading.
/// </summary>
public class GameManager : Behaviour
{
    public enum GameStateEnum
    {
        InDialogue = 0,
        InPickItem = 1,
        InPanelOpen = 2,
        InTransit = 3,
        InPuzzle = 4,
        InGamePlay = 5,
        InCutScene = 6,
        InLoading = 7,
        Paused = 8,
        InFreezePlayer = 10,
        InTransitWithHint = 11,
        InBookReading = 12,
        ItemCanvas = 13,
    }

    /// <summary>True while the downloadable chapter is being played.</summary>
    public bool isDLC;

    /// <summary>The player character of the current scene.</summary>
    public CharacterBehavior? Player;

    private GameStateEnum _gameState = GameStateEnum.InDialogue;

    /// <summary>The game manager; found among the loaded objects, or made on a new object when there is none.</summary>
    public static GameManager Instance
        => InstanceSlot<GameManager>.Find() ?? (InstanceSlot<GameManager>.Current.Value = new GameObject("GameManager").AddComponent<GameManager>());

    /// <summary>The game state. The state machine's notices and per-state reactions come with the game manager proper.</summary>
    public GameStateEnum GameState
    {
        get => _gameState;
        set => _gameState = value;
    }

    /// <summary>Reloads the chapter's three tables: the "_dlc" ones when the active scene's name contains "DLC".</summary>
    public void CheckDLCLoad()
    {
        if (Scenes.ActiveScene.Name.Contains("DLC", StringComparison.Ordinal)) LoadDLCData();
        else LoadCSVData();
    }

    /// <summary>Reloads the base game's bubble, item and reaction tables.</summary>
    public void LoadCSVData()
    {
        LoadTable<BubbleDialogueMaster>("bubble_dialogue");
        LoadTable<ItemMaster>("item");
        LoadTable<ItemInteractiveMaster>("item_interactive");
    }

    /// <summary>Reloads the chapter's tables into the same row types.</summary>
    public void LoadDLCData()
    {
        LoadTable<BubbleDialogueMaster>("bubble_dialogue_dlc");
        LoadTable<ItemMaster>("item_dlc");
        LoadTable<ItemInteractiveMaster>("item_interactive_dlc");
    }

    // A broken table keeps its previous rows and must not stop the other tables or the caller's later steps.
    private static void LoadTable<T>(string fileName) where T : CsvDataBase, new()
    {
        var csv = CsvManager.Instance;
        if (csv is null)
        {
            Log.Warning($"No CSV manager; table '{fileName}' not loaded.");
            return;
        }
        try
        {
            csv.LoadCsv<T>(fileName, true);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Table '{fileName}' could not be read: {e.Message}");
        }
    }
}
