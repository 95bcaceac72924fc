using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

/// <summary>
/// The pad zone detector: each frame after all movement it takes the zones overlapping the player's detection collider,
/// selects the nearest in front (else the nearest behind) with a blinking symbol, and keeps the up and down doors of a
/// place apart, the left stick choosing between two. Pointer modes switch its object off.
/// </summary>
[ExecutionOrder(80)]
public partial class ItemDetector : Behaviour
{
    /// <summary>Template of the prompt symbols.</summary>
    public GameObject? SelectSymbolPrefab;

    /// <summary>The player whose position and facing count; none means the game's hero.</summary>
    public GameObject? Player;

    /// <summary>The detection collider.</summary>
    public Collider2D? detector;

    private readonly List<Collider2D> contacts = [];
    private readonly List<ItemZone> itemZoneList = [];
    private ItemZone? lastItemZonePointer, currentItemZonePointer, frontItemZonePointer, backItemZonePointer, upDoorPointer, downDoorPointer;
    private float xMinPositive = float.MaxValue, xMinNegative = -float.MaxValue;
    private readonly ContactFilter2D contactFilter = ContactFilter2D.NoFilter;
    private PromptSymbol? _selectSymbol, _upDoorSymbol, _downDoorSymbol;
    private InputManager? _subscribedTo;

    /// <summary>The symbol over the chosen zone, made on first use.</summary>
    public PromptSymbol? SelectSymbol => _selectSymbol is { } s && s ? s : _selectSymbol = MakeSymbol("SelectSymbol");

    /// <summary>The symbol over the up door, made on first use.</summary>
    public PromptSymbol? UpDoorSymbol => _upDoorSymbol is { } s && s ? s : _upDoorSymbol = MakeSymbol("UpDoorSymbol");

    /// <summary>The symbol over the down door, made on first use.</summary>
    public PromptSymbol? DownDoorSymbol => _downDoorSymbol is { } s && s ? s : _downDoorSymbol = MakeSymbol("DownDoorSymbol");

    /// <summary>The chosen zone.</summary>
    public ItemZone? GetCurrentItemZonePointer() => currentItemZonePointer;

    /// <summary>The chosen zone (read by puzzles that preview the pad's choice).</summary>
    public ItemZone? currentItemZone => currentItemZonePointer;

    /// <summary>The up door of this place, when one is in reach.</summary>
    public ItemZone? UpDoor => upDoorPointer;

    /// <summary>The down door of this place, when one is in reach.</summary>
    public ItemZone? DownDoor => downDoorPointer;

    /// <summary>With exactly one of the two doors present, interacts with it and answers true; with none or both, false.</summary>
    public bool TryEnterDoor()
    {
        var door = (upDoorPointer, downDoorPointer) switch
        {
            ({ } up, null) => up,
            (null, { } down) => down,
            _ => null,
        };
        if (door is null || !door) return false;
        door.Interact();
        return true;
    }

    /// <summary>Input-type change: clears, hides the symbols and keeps the object active only for pads.</summary>
    public void OnMouseCursingModeChange(输入类型 type)
    {
        Clear();
        HideAllSymbols();
        GameObject.SetActive(type is not (输入类型.键鼠 or 输入类型.触摸));
    }

    protected override void Start()
    {
        if (InputManager.Instance is not { } input) return;
        input.SetCurrentItemDetector(this);
        input.输入类型有变化 += OnMouseCursingModeChange;
        _subscribedTo = input;
        OnMouseCursingModeChange(input.目前输入类型);
    }

    protected override void OnDestroy()
    {
        if (QuitUtil.isQuitting || _subscribedTo is not { } input) return;
        input.UnsetCurrentItemDetector(this);
        input.输入类型有变化 -= OnMouseCursingModeChange;
        _subscribedTo = null;
    }

    protected override void LateUpdate()
    {
        var input = InputManager.Instance;
        if (input is null || input.UsingKeyboardMouse || input.IsMouseItemDetectorActive)
        {
            Clear();
            HideAllSymbols();
            return;
        }
        var gm = GameManager.Instance;
        switch (gm.GameState)
        {
            case State.InPuzzle:
                currentItemZonePointer = gm.CurrentPuzzleBase is { } puzzle && puzzle ? puzzle.PuzzleItemZone : null;
                if (currentItemZonePointer is { } puzzleZone && puzzleZone) puzzleZone.Select();
                upDoorPointer = downDoorPointer = null;
                HideAllSymbols();
                break;
            case State.ItemCanvas:
                upDoorPointer = downDoorPointer = frontItemZonePointer = backItemZonePointer = null;
                if (currentItemZonePointer is { } open && open) open.Select();
                HideAllSymbols();
                break;
            case State.InGamePlay when !gm.dialogueEnding && !gm.Paused:
                UpdateZone();
                break;
            default:
                Clear();
                HideAllSymbols();
                break;
        }
    }
}
