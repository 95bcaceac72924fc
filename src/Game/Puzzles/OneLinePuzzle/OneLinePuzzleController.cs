using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Color = Engine.Maths.Color;

namespace OneLinePuzzle;

/// <summary>
/// A figure drawn in one stroke: the player starts on a dot and goes from dot to dot along the figure's segments,
/// never using one twice. When the stroke reaches a dot with no undrawn segment left the drawing is judged: every
/// segment drawn solves the panel, anything less shows the wrong-way hint and clears the board.
/// </summary>
public partial class OneLinePuzzleController : PuzzleBase
{
    /// <summary>The marker on the dot a pad has selected.</summary>
    public GameObject? SelectICON;

    /// <summary>The figure's segments, each stored smaller index first.</summary>
    public List<DotPairArray> correctDotPairList = [];

    /// <summary>The dots a stroke may use.</summary>
    public List<int> allowedDotList = [];

    /// <summary>Every dot, for clearing the board.</summary>
    public List<Dot> allDotList = [];

    public GameLoop gameLoopStatus = GameLoop.Init;

    public float playerLineWidth = 0.1f;
    public Color playerLineColor = new(0f, 0f, 1f, 1f);
    public string lineMaterial = "";

    public GameObject? currentLine;
    public GameObject? currentAimLine;
    public LineRenderer? currentLineRenderer;
    public LineRenderer? currentAimLineRenderer;

    /// <summary>The segments drawn so far, in order.</summary>
    public List<DotPairArray> playerDotPairList = [];

    /// <summary>A stroke is in progress.</summary>
    public bool liningStarted;

    /// <summary>The dot the stroke is at, and its index (<see cref="NoDot"/> when there is none).</summary>
    public Dot? currentDot;
    public int currentDotIndex = NoDot;

    /// <summary>The result of the last judgement.</summary>
    public bool victory;

    public const int NoDot = -10;

    public string resetSFXName = "OneLine_reset";
    public string dotSFXName = "OneLine_dot";

    /// <summary>The pointer in the puzzle's own space, for the aim line.</summary>
    public Vector3 mouseOnCanvasPosition;

    /// <summary>The dot selected for pad users on opening.</summary>
    public GameObject? firstSelected;

    public Controls? controls;
    private PanelControls? _panelControls;

    public const string WrongWayKey = "oneLineWrongWayText";

    /// <summary>The wrong-way hint in the player's language.</summary>
    public string wrongWayText => DialogueSystem.Current.GetText(WrongWayKey);

    public int GetCurrentIndex() => currentDotIndex;

    protected override void Awake()
    {
        base.Awake();
        _panelControls = new PanelControls(this);
        controls = _panelControls.Controls;
        _panelControls.BindReset(() => Reset(false));
        liningStarted = false;
        gameLoopStatus = GameLoop.Init;
        currentDot = null;
        currentDotIndex = NoDot;
    }

    protected override void Start() => gameLoopStatus = GameLoop.Lining;

    protected override void OnEnable()
    {
        base.OnEnable();
        _panelControls?.Enable();
        Reset(false);
        firstSelected = focusCanvasPreviousSelected;
        SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(firstSelected);
        if (InputManager.Instance is { 目前输入类型: 输入类型.触摸 }) SelectICON?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuitUtil.isQuitting) return;
        _panelControls?.Disable();
        SelectICON?.SetActive(false);
        DestroyLines();
    }

    protected override void OnDestroy()
    {
        _panelControls?.Dispose();
        base.OnDestroy();
    }

    /// <summary>Places the pad's marker on a dot.</summary>
    public void SelectDot(Dot dot)
    {
        if (SelectICON is null || !SelectICON) return;
        // A marker on the panel is placed by its layout: it moves by the offset in its parent's space.
        if (SelectICON.GetComponent<RectTransform>() is not { } rt || SelectICON.Transform.Parent is not { } parent)
        {
            SelectICON.Transform.Position = dot.Transform.Position;
            return;
        }
        var offset = parent.InverseTransformPoint(dot.Transform.Position) - parent.InverseTransformPoint(SelectICON.Transform.Position);
        rt.AnchoredPosition += new Vector2(offset.X, offset.Y);
    }

    private void Post(string name) => Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);
}
