using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A seal drawn in one line through its nodes. With the mouse or a finger the line is one stroke: a press on a node
/// starts it, passing over further nodes links them and a release erases the attempt. A pad submits the nodes one
/// by one and erases with X. After every link the node numbers are compared with the stage's accepted answers as a
/// whole; a match lights the stage's first answer, fades the seal and fires the stage's events.
/// </summary>
public partial class DrawLine : PuzzleBase
{
    public GameObject? lineTemplate;
    public GameObject? aimLineTemplate;
    public GameObject? currentLine;
    public GameObject? currentAimLine;
    public GameObject? lineCanvas;
    public GameObject? seal;
    public LineRenderer? lineRenderer;
    public LineRenderer? AimLineRenderer;
    public List<Vector2> positions = [];
    public List<int> passcode = [];
    public List<int> answer1 = [1, 2, 3, 4];
    public List<int> answer2 = [5, 6, 2, 1];
    public List<int> answer3 = [3, 4, 5, 7];
    public EventList Stage1Events = new();
    public EventList Stage2Events = new();
    public int stage = 1;
    public draw_node? currentSelectedNode;
    public Animator? SealAnimator;
    public bool Drawing;
    public bool isUnlocking;
    public string clickSFXName = "DrawLine_click";
    public string openSFXName = "DrawLine_open";
    public string solveSFXName = "DrawLine_solve";

    /// <summary>The pause between lighting the answer and fading the seal, seconds.</summary>
    public const float LightTime = 1.5f;

    private PanelControls? _controls;

    protected override void Awake()
    {
        base.Awake();
        if (puzzleCanvas is null || !puzzleCanvas) puzzleCanvas = GetComponent<Canvas>();
        if (puzzleCanvas is not null && puzzleCanvas) puzzleCanvas.SortingOrder = -10;
        _controls = new PanelControls(this);
        _controls.BindReset(Reset);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _controls?.Enable();
        // A replayable stage draws again on the line canvas its last solve put away.
        if (!isUnlocking) lineCanvas?.SetActive(true);
        Reset();
        if (SealAnimator is not null && SealAnimator)
        {
            SealAnimator.SetInteger("stage", 3);
            SealAnimator.SetTrigger("next");
        }
        Post(openSFXName, GameObject);
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        base.OnDisable();
        _controls?.Disable();
    }

    protected override void OnDestroy()
    {
        _controls?.Dispose();
        base.OnDestroy();
    }

    public int GetStage() => stage;

    [SceneCallable]
    public void SetStage(int s) => stage = s;

    /// <summary>
    /// Erases the attempt: the lines under this panel's own line canvas, its own nodes back to idle. Nothing while
    /// a solve is playing (and so nothing ever again on a spent first-stage panel).
    /// </summary>
    [SceneCallable]
    public override void Reset()
    {
        if (isUnlocking) return;
        base.Reset();
        positions.Clear();
        passcode.Clear();
        // Only this panel's own lines and nodes: another panel in the same scene keeps its attempt. Inactive ones
        // count, since the open step runs before the panel's children have come on.
        if (lineCanvas is not null && lineCanvas)
            foreach (var line in lineCanvas.GetComponentsInChildren<LineRenderer>(true))
                if (line.GameObject != lineCanvas) EngineObject.Destroy(line.GameObject);
        currentLine = null;
        lineRenderer = null;
        foreach (var node in OwnNodes()) node.ResetNode();
        Drawing = false;
        currentSelectedNode = null;
        DeleteAimLine();
    }

    /// <summary>Starts the line at a node's point; refused while a solve plays or a line exists.</summary>
    public void CreateLine(int startNode, float x, float y)
    {
        if (isUnlocking || (currentLine is not null && currentLine)) return;
        if (lineTemplate is null || !lineTemplate || lineCanvas is null || !lineCanvas)
        {
            Log.Warning($"Seal line '{GameObject.Name}': no line template or line canvas to draw on.");
            return;
        }
        Drawing = true;
        currentLine = MakeLine(lineTemplate);
        lineRenderer = currentLine.GetComponent<LineRenderer>();
        positions.Clear();
        positions.Add(new Vector2(x, y));
        if (lineRenderer is not null)
        {
            lineRenderer.PositionCount = 1;
            lineRenderer.SetPosition(0, new Vector3(x, y, 0f));
        }
        passcode.Clear();
        passcode.Add(startNode);
    }

    /// <summary>Adds a node's point to the line and its number to the sequence.</summary>
    public void LinkLine(float x, float y, int nodeIndex)
    {
        if (isUnlocking || positions.Count == 0 || lineRenderer is null || !lineRenderer || lineRenderer.PositionCount == 0) return;
        positions.Add(new Vector2(x, y));
        passcode.Add(nodeIndex);
        int n = lineRenderer.PositionCount;
        lineRenderer.PositionCount = n + 1;
        lineRenderer.SetPosition(n, new Vector3(x, y, 0f));
    }

    public void CreateAimLine()
    {
        if (currentAimLine is not null && currentAimLine) return;
        if (aimLineTemplate is null || !aimLineTemplate || lineCanvas is null || !lineCanvas) return;
        currentAimLine = MakeLine(aimLineTemplate);
        AimLineRenderer = currentAimLine.GetComponent<LineRenderer>();
    }

    /// <summary>The aiming segment from the last linked point to (x, y), made when first needed.</summary>
    public void UpdateAimLine(float x, float y)
    {
        if (positions.Count == 0) return;
        if (currentAimLine is null || !currentAimLine) CreateAimLine();
        if (isUnlocking || AimLineRenderer is null || !AimLineRenderer) return;
        var last = positions[^1];
        AimLineRenderer.PositionCount = 2;
        AimLineRenderer.SetPosition(0, new Vector3(last.X, last.Y, 0f));
        AimLineRenderer.SetPosition(1, new Vector3(x, y, 0f));
    }

    public void DeleteAimLine()
    {
        if (currentAimLine is not null && currentAimLine) EngineObject.Destroy(currentAimLine);
        currentAimLine = null;
        AimLineRenderer = null;
    }

    // A line instance under the line canvas, at its origin so node positions are its points.
    private GameObject MakeLine(GameObject template)
    {
        var made = EngineObject.Instantiate(template, lineCanvas!.Transform, false);
        made.SetActive(true);
        if (made.GetComponent<RectTransform>() is { } rt)
        {
            rt.AnchoredPosition = Vector2.Zero;
            rt.SizeDelta = Vector2.Zero;
        }
        made.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        made.Transform.LocalScale = Vector3.One;
        if (made.GetComponent<LineRenderer>() is { } line) line.SortingLayerName = "UI";
        return made;
    }

    /// <summary>The nodes of this panel.</summary>
    public List<draw_node> OwnNodes() => GameObject.GetComponentsInChildren<draw_node>(true);

    internal void Post(string name, GameObject on) => Engine.Audio.AudioSystem.Current.PostEvent(name, on);
}
