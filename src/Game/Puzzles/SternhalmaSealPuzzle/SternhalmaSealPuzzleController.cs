using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace SternhalmaSealPuzzle;

/// <summary>
/// The seal swap panel: a row of talismans with one blank. A talisman one or two places from the blank swaps with
/// it; the row read in place order must match <see cref="answer"/>. After <see cref="totalTries"/> swaps without a
/// win the board locks with a retry hint until the player resets it.
/// </summary>
public partial class SternhalmaSealPuzzleController : PuzzleBase
{
    public TransitState transitState = TransitState.Available;
    public List<Transform> allPositions = [];
    public List<HalmaPiece> allPieces = [];
    public List<HalmaPiece> startOrder = [];
    public List<HalmaType> answer = [];
    public HalmaPiece? balancePiece;
    public Transform? leftOne, leftTwo, rightOne, rightTwo;
    public string HalmaRetryHint = "HalmaRetryHint";
    public string fuAnimatorAppear = "Appear";
    public string fuAnimatorReady = "Ready";
    public string fuAnimatorIdle = "Idle";
    public string fuAnimatorHover = "Hover";
    public string fuAnimatorDisappear = "Disappear";
    public string 鼠标浮音效 = "Magic_hover";
    public string 重置音效 = "Magic_reset";
    public string 点击音效 = "Magic_click_exchange";
    public string 成功音效 = "Magic_success";
    public HalmaPiece? hoveringPieces;
    public int totalTries = 30;
    public int tries;
    public List<RaycastResult> hits = [];

    private PanelControls? _controls;
    private bool _started;

    /// <summary>The move rule: the talisman's offset from the blank, negated, when it is one or two places; none on a solved board.</summary>
    public HalmaAvaiableType CheckAvaiable(HalmaPiece piece)
    {
        if (puzzleStatus == PuzzleStatus.Solve || balancePiece is null) return HalmaAvaiableType.None;
        int d = piece.index - balancePiece.index;
        return d is >= -2 and <= 2 ? (HalmaAvaiableType)(-d) : HalmaAvaiableType.None;
    }

    protected override void Awake()
    {
        base.Awake();
        _controls = new PanelControls(this);
        _controls.BindReset(ResetAnimation);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _controls?.Enable();
        if (transitState == TransitState.Disabled)
        {
            ShowRetryHint();
            return;
        }
        transitState = TransitState.Available;
        RefreshAll();
    }

    protected override void OnDisable()
    {
        _controls?.Disable();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        _controls?.Dispose();
        _controls = null;
        base.OnDestroy();
    }

    // The board's first frame after the first open: every piece to its start place.
    protected override void Start()
    {
        for (int i = 0; i < startOrder.Count; i++)
        {
            var piece = startOrder[i];
            if (i == 0 && (focusCanvasPreviousSelected is null || !focusCanvasPreviousSelected)) focusCanvasPreviousSelected = piece.GameObject;
            piece.index = i;
            if (i < allPositions.Count) HalmaPiece.SetLocalPosition(piece.Transform, HalmaPiece.LocalPosition(allPositions[i]));
            piece.RecordStartState();
            piece.availableType = CheckAvaiable(piece);
            piece.CheckReady();
        }
        Reset();
        _started = true;
    }

    /// <summary>Every piece gets its move rule and shows it.</summary>
    private void RefreshAll()
    {
        foreach (var piece in allPieces)
        {
            piece.availableType = CheckAvaiable(piece);
            piece.CheckReady();
        }
    }

    private void ShowRetryHint()
    {
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(Engine.Dialogue.DialogueSystem.Current.GetText(HalmaRetryHint));
    }

    /// <summary>Unsolved, no tries, every piece at its start place; leaves the board state and plays nothing.</summary>
    public override void Reset()
    {
        base.Reset();
        tries = 0;
        foreach (var piece in allPieces)
        {
            piece.Reset();
            piece.availableType = CheckAvaiable(piece);
            piece.CheckReady();
        }
    }

    /// <summary>Locks every piece: talismans idle and out of reach, the blank idle.</summary>
    public void DisableAllFu()
    {
        foreach (var piece in allPieces)
        {
            piece.availableType = HalmaAvaiableType.None;
            piece.CheckReady();
        }
        if (balancePiece is not null) balancePiece.fuState = FuState.Idle;
    }

    /// <summary>Sets a transform's local height, keeping x and z.</summary>
    public void SetY(Transform t, float y)
    {
        var p = HalmaPiece.LocalPosition(t);
        HalmaPiece.SetLocalPosition(t, p with { Y = y });
    }

    /// <summary>Whether the start-up has run (the board's first frame).</summary>
    internal bool Started => _started;
}
