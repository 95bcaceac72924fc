using Engine.Timing;
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The one process-wide object every scene shares: the game state that decides what input and interface may
/// do, the game mode, the pause flag with the time scale saved under it, whether the player may move, the
/// player of the current scene, the walk target, the open puzzle, the focused canvas group, the language
/// code and whether the downloadable chapter is being played.
/// </summary>
public partial class GameManager : PersistentSingleton<GameManager>
{
    /// <summary>The canvas group that has interface focus.</summary>
    public CanvasGroup? focusedCanvas;

    /// <summary>True while the downloadable chapter is being played.</summary>
    public bool isDLC;

    /// <summary>Walk target of point-and-walk; (−1, −1) means none.</summary>
    public Vector2 TargetLoc;

    /// <summary>Frame rate given to the engine at the one-time start.</summary>
    public int TargetFrameRate = 355;

    /// <summary>Game time is stopped by one of the pause operations.</summary>
    public bool Paused;

    [SerializeField] private bool _canMove = true;

    /// <summary>The player character of the current scene, set by the level manager.</summary>
    public CharacterBehavior? Player;

    /// <summary>The puzzle or panel now open.</summary>
    public PuzzleBase? CurrentPuzzleBase;

    /// <summary><see cref="CanMove"/> as it was when a pause began.</summary>
    public bool canMovePrev;

    [SerializeField] private GameStateEnum _gameState = GameStateEnum.InDialogue;

    /// <summary>The state-change notice (old state, new state), raised before the new state is stored.</summary>
    public SetStateCallBack? setStateCallBack;

    [SerializeField] private GameModeEnum _gameMode = GameModeEnum.Debug;

    /// <summary>A bubble or rolling dialogue is playing.</summary>
    public bool isDialoguePlaying;

    /// <summary>A rewind is playing.</summary>
    public bool isReversing;

    /// <summary>The rewind is paused.</summary>
    public bool isReversingPaused;

    [SerializeField] private float _savedTimeScale = 1f;

    /// <summary>The tag of interaction panels: the objects that close together when one is done.</summary>
    public const string InteractPanelTag = "interact_panel";

    /// <summary>Whether an interaction panel is open.</summary>
    public bool isInteractPanelOpen => GameObject.FindWithTag(InteractPanelTag) is { ActiveInHierarchy: true };

    /// <summary>The item the player is walking to before interacting.</summary>
    public Item? TargetItem;

    /// <summary>Counted up by a story scene's thunder event.</summary>
    public int deathCount;

    /// <summary>A random number drawn and stored by the conversation handlers.</summary>
    public int random_num = -1;

    /// <summary>Language code "cn", "tcn", "en" or "jp".</summary>
    public string? lanCode;

    /// <summary>Templates instantiated asynchronously by the plant collection (resource keys).</summary>
    public string handPrefabAsset = "", gardenAsset = "";

    /// <summary>Seconds that <see cref="dialogueEnding"/> stays set after a conversation ends.</summary>
    public float fadeTime = 0.5f;

    /// <summary>A conversation ended less than <see cref="fadeTime"/> ago.</summary>
    public bool dialogueEnding;

    /// <summary>The running <see cref="dialogueEnding"/> timer.</summary>
    public Routine? dialogueFinish;

    /// <summary>The base and the downloadable chapter's conversation databases.</summary>
    public DialogueDatabase? baseDB, dlcDB;

    /// <summary><see cref="Paused"/> as it was when a login failure was reported.</summary>
    public bool PausedBefore;

    private static readonly HostLocal<bool> s_initialized = new();
    private static readonly HostLocal<int> s_lastScreenWidth = new(), s_lastScreenHeight = new();
    private static readonly HostLocal<Action?> s_onResolutionChange = new();
    private static readonly HostLocal<Task> s_showLoginCanvasSafeTask = new(Task.CompletedTask);
    private static readonly HostLocal<CancellationTokenSource?> s_showLoginCanvasCancellationSource = new();

    /// <summary>Set by the one-time start.</summary>
    public static bool initialized { get => s_initialized.Value; set => s_initialized.Value = value; }

    /// <summary>The last screen size seen.</summary>
    public static int lastScreenWidth { get => s_lastScreenWidth.Value; set => s_lastScreenWidth.Value = value; }

    public static int lastScreenHeight { get => s_lastScreenHeight.Value; set => s_lastScreenHeight.Value = value; }

    /// <summary>Raised when the screen size changes.</summary>
    public static Action? onResolutionChange { get => s_onResolutionChange.Value; set => s_onResolutionChange.Value = value; }

    /// <summary>The running login-canvas wait (an already completed task at first).</summary>
    public static Task ShowLoginCanvasSafeTask { get => s_showLoginCanvasSafeTask.Value; set => s_showLoginCanvasSafeTask.Value = value; }

    /// <summary>The cancellation source of the login-canvas wait.</summary>
    public static CancellationTokenSource? ShowLoginCanvasCancellationSource
    {
        get => s_showLoginCanvasCancellationSource.Value;
        set => s_showLoginCanvasCancellationSource.Value = value;
    }

    /// <summary>The player may walk. Writing false also ends the input manager's automatic walking.</summary>
    public bool CanMove
    {
        get => _canMove;
        set
        {
            _canMove = value;
            if (!value && InputManager.Instance is { } input) input.AutoMoving = false;
        }
    }

    /// <summary>The game mode; setting <see cref="GameModeEnum.Debug"/> while a player exists shows the player's sprite.</summary>
    public GameModeEnum GameMode
    {
        get => _gameMode;
        set
        {
            if (value == GameModeEnum.Debug && Player && Player!.GetComponent<Engine.Rendering.SpriteRenderer>() is { } sr) sr.Enabled = true;
            _gameMode = value;
        }
    }

    /// <summary>When a player exists, stops it and takes movement away (<see cref="ResetControl"/>).</summary>
    public void FreezeCharacter()
    {
        if (Player) ResetControl();
    }

    /// <summary>Zeroes the player's move inputs, takes movement away, clears the walk target and resets the cursor.</summary>
    public void ResetControl()
    {
        if (Player)
        {
            Player!.SetHorizontalMove(0f);
            Player.SetVerticalMove(0f);
        }
        CanMove = false;
        TargetItem = null;
        TargetLoc = new Vector2(-1f, -1f);
        if (GUIManager.HasInstance) GUIManager.Instance!.ResetCursor();
    }

    /// <summary>Takes movement away and clears the walk target (the developer tools call it before loading a scene).</summary>
    public void Reset()
    {
        CanMove = false;
        TargetItem = null;
        TargetLoc = new Vector2(-1f, -1f);
    }

    private static readonly HostLocal<CanvasGroup?> s_focus = new();

    /// <summary>Gives the one interface-focus slot to a canvas group (or none).</summary>
    public static void SetFocusCanvas(CanvasGroup? canvasGroup) => s_focus.Value = canvasGroup;

    /// <summary>The canvas group holding the focus slot, or none.</summary>
    public static CanvasGroup? GetFocusCanvas() => s_focus.Value is { } g && g ? g : null;

    /// <summary>A conversation ended: <see cref="dialogueEnding"/> stays set for <see cref="fadeTime"/> seconds of game time.</summary>
    public void WaitForDialogueFinsh()
    {
        dialogueEnding = true;
        if (dialogueFinish is not null) StopCoroutine(dialogueFinish);
        dialogueFinish = StartCoroutine(DialogueFinishTimer());
    }

    private System.Collections.IEnumerator DialogueFinishTimer()
    {
        yield return new WaitForSeconds(fadeTime);
        dialogueEnding = false;
    }

    public bool IsDialogueEnding() => dialogueEnding;

    /// <summary>Enters or leaves the downloadable chapter: its dialogue database becomes the default one.</summary>
    public void SetIsInZuzAdarireDLC(bool onoff)
    {
        isDLC = onoff;
        var dialogue = DialogueSystem.Current;
        var db = onoff ? dlcDB : baseDB;
        if (db is not null) dialogue.SetDefaultDatabase(db);
        dialogue.ResetDatabase();
    }

    public bool GetIsInZuzAdarireDLC() => isDLC;

    /// <summary>Activates the first child of the player (its light).</summary>
    public void EnableCharacterLight() => SetCharacterLight(true);

    /// <summary>Deactivates the first child of the player (its light).</summary>
    public void RemoveCharacterLight() => SetCharacterLight(false);

    private void SetCharacterLight(bool on)
    {
        if (Player && Player!.Transform.ChildCount > 0) Player.Transform.GetChild(0).GameObject.SetActive(on);
    }

    /// <summary>Closes what is open in play and shows the pause screen (only in a level).</summary>
    public static void CloseUIsInGamePlay()
    {
        if (LevelManager.Instance is null) return;
        var gui = GUIManager.HasInstance ? GUIManager.Instance : null;
        gui?.CloseUIsForPause();
        if (ItemManager.Instance is { } items && items.aItem != -1)
        {
            gui?.ResetCursor();
            items.aItem = -1;
            items.activeSlotIndex = -1;
        }
        gui?.SetMouseText("");
        gui?.ResetCursor();
        Instance.PauseGame();
    }

    protected override void OnDestroy() => ShowLoginCanvasCancellationSource?.Cancel();
}
