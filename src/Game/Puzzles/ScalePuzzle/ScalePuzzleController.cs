using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using ScalePuzzle.Asset;
using Tarnwick.BrenholtEngine;

namespace ScalePuzzle;

/// <summary>
/// A hand-held steelyard on a panel: weights go from the table into the tray (three at most), the counterpoise
/// slides over five marks and the beam hangs from the standard handle (marks worth 1 to 5) or the larger one (5 to
/// 25). The beam tilts by how far the tray's total lies from the mark's value, level when they match. It has no win
/// test of its own: it is the instrument with which the player learns the weights.
/// </summary>
public partial class ScalePuzzleController : PuzzleBase
{
    public const int PositionAmount = 5;
    public const int XiaotiPointValueInterval = 1;
    public const int DatiPointValueInterval = 5;
    public const float TimeMoveToOrigin = 0.5f;

    public EScalePuzzleGameLoop gameLoopState = EScalePuzzleGameLoop.Start;
    public ScalePuzzleAsset? puzzleAsset;
    public Pooling? weightPooling;
    public Pooling? positionPooling;
    public ScalePuzzleAnimation? animationController;
    public Transform? tuopanTrans;
    public Transform? datiStickPosition;
    public Transform? xiaotiStickPosition;
    public StickTi? dati;
    public StickTi? xiaoti;
    public Transform? datiRotationCenter;
    public Transform? xiaotiRotationCenter;
    public Transform? datiOriginPosition;
    public Transform? xiaotiOriginPosition;
    public float StickMaxRotationDegree = 20f;
    public int MaxWeightDifference = 15;
    public string datiHintText = "LeverScaleSwitchedtoLargerScaleUnit";
    public string xiaotiHintText = "LeverScaleSwitchedtoStandardScaleUnit";
    public string holdHintText = "Cannotholdanymore";
    public AnimationCurve WeightDifferenceCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    [ReadOnly] public List<Weight>? tuopanWeightList_cache;
    [ReadOnly] public Transform? selectedPositionTransform;
    [ReadOnly] public bool isCheckRotation;
    [ReadOnly] public Transform? currentTi;
    public string clickSFXName = "ScalePuzzle_click";
    public string pickUpPlateSFXName = "ScalePuzzle_pickUpPlate";
    public string poleTiltSFXName = "ScalePuzzle_poleTilt";
    public string pickUpTableSFXName = "ScalePuzzle_pickUpTable";
    public string shiftSFXName = "ScalePuzzle_shift";
    public string weightMoveSFXName = "ScalePuzzle_weightMove";
    private PanelControls? _Control;
    public List<Button> PositionList = [];
    [ReadOnly] public int tuopanCount;
    [ReadOnly] public int positionMarkPointer;

    /// <summary>The weights that have landed in the tray, in order of arrival.</summary>
    public List<Weight> TuopanWeightList => tuopanWeightList_cache ??= [];

    protected override void Awake()
    {
        base.Awake();
        gameLoopState = EScalePuzzleGameLoop.Start;
        _Control = new PanelControls(this);
        var ui = _Control.Controls.UI;
        _Control.Bind(ui.X, PutBackAll);
        _Control.Bind(ui.DPadLeft, WeightMarkMoveLeft);
        _Control.Bind(ui.DPadRight, WeightMarkMoveRight);
        _Control.Bind(ui.DPadUp, ChangeTi);
        _Control.Bind(ui.DPadDown, ChangeTi);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Control?.Enable();
    }

    // Built on the first frame the panel is up, once its whole hierarchy is active, so the pools see what they made.
    protected override void Start() => Init();

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        base.OnDisable();
        _Control?.Disable();
    }

    protected override void OnDestroy()
    {
        _Control?.Dispose();
        _Control = null;
        base.OnDestroy();
    }

    /// <summary>Lays out the table's weights and the five marks and binds the handles; once, at the first opening.</summary>
    public void Init()
    {
        if (puzzleAsset is null) return;
        gameLoopState = EScalePuzzleGameLoop.Start;
        currentTi = xiaotiRotationCenter;
        weightPooling?.Clear(false);
        foreach (var data in puzzleAsset.WeightList)
        {
            if (data is null || weightPooling?.GetNoUseOneOrCreateOne<Weight>(true) is not { } w) continue;
            w.WeightValue = data.WeightValue;
            w.Data = data;
            w.isInTuopan = false;
            if (w.Image is not null)
            {
                w.Image.Sprite = data.NormalImage;
                if (data.NormalImage is not null) data.NormalImage.Texture.Filter = TextureFilter.Point;
            }
            if (w.Button is null) continue;
            w.Button.OnClick.RemoveAllListeners();
            var weight = w;
            w.Button.OnClick.AddListener(() => onSelectWeight(weight));
            if (focusCanvasPreviousSelected is null || !focusCanvasPreviousSelected)
            {
                focusCanvasPreviousSelected = w.Button.GameObject;
                SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(focusCanvasPreviousSelected);
            }
        }
        PositionList.Clear();
        positionMarkPointer = 0;
        positionPooling?.Clear(false);
        for (int i = 1; i <= PositionAmount; i++)
        {
            if (positionPooling?.GetNoUseOneOrCreateOne<Button>(true) is not { } mark) continue;
            PositionList.Add(mark);
            mark.OnClick.RemoveAllListeners();
            var t = mark.Transform;
            mark.OnClick.AddListener(() => onSelectPosition(t));
            if (mark.GetComponent<IDComponent>() is { } id) id.ID = i * XiaotiPointValueInterval;
        }
        Bind(dati, changeToDati);
        Bind(xiaoti, changeToXiaoti);
    }

    private static void Bind(StickTi? handle, Action action)
    {
        if (handle?.Button is not { } b) return;
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(action);
    }

    protected override void Update()
    {
        EnsureUISelectedWithTouch();
        if (gameLoopState == EScalePuzzleGameLoop.Start) FirstFrame();
        else if (gameLoopState == EScalePuzzleGameLoop.Wait && isCheckRotation)
        {
            isCheckRotation = false;
            calculateWeightAndRotate(true);
        }
        Follow(dati, datiStickPosition);
        Follow(xiaoti, xiaotiStickPosition);
    }

    // The empty tray against the first mark (worth 1): the beam starts tilted, at once.
    private void FirstFrame()
    {
        if (positionPooling?.GetUsingOneFormIndex<Button>(0) is { } first)
        {
            selectedPositionTransform = first.Transform;
            first.Interactable = false;
            MarkAnimator(first.Transform)?.Play("highlight");
        }
        if (currentTi is not null && currentTi)
        {
            float z = -WeightDifferenceCurve.Evaluate(DifferenceFraction(1)) * StickMaxRotationDegree;
            currentTi.EulerAngles = new System.Numerics.Vector3(0f, 0f, z);
        }
        gameLoopState = EScalePuzzleGameLoop.Wait;
    }

    private static void Follow(StickTi? handle, Transform? point)
    {
        if (handle is not null && handle && point is not null && point) handle.Transform.Position = point.Position;
    }

    private static Animator? MarkAnimator(Transform mark) => mark.ChildCount > 0 ? mark.GetChild(0).GameObject.GetComponent<Animator>() : null;

    private void Post(string name) => Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);

    private static void Hint(string key)
    {
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(Engine.Dialogue.DialogueSystem.Current.GetText(key));
    }
}
