using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Puzzles;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Color = Engine.Maths.Color;

namespace OperaMasquePuzzle;

/// <summary>
/// An opera mask to paint: the brush mixes the base colours of the pools it is dipped in (the mixing table gives the
/// colour), and touching a pattern paints it with the mixture. The mask is done when every pattern was last painted
/// with its own set of base colours. A wash empties the brush while its short animation plays.
/// </summary>
public partial class OperaMasqueController : PuzzleBase
{
    public Animator? cleanAnimation;
    public List<GameObject> cleanAnimationDisableObjects = [];
    public Color brushOriginalColor = Color.White;
    public Color ruinedColor = new(0.3f, 0.25f, 0.2f, 1f);
    public Painter? painter;
    public List<MasquePattern> masques = [];

    /// <summary>The base colours on the brush, in dipping order, each at most once.</summary>
    public List<MasqueColorBase> brushColorStack = [];

    /// <summary>The mixing table.</summary>
    public List<ColorTone> colorTones = [];

    public string cleanAnimationClipName = "cleanAnimation";

    /// <summary>Painting is possible: not during the wash, after the solve or while closed.</summary>
    public bool painting;

    /// <summary>The last pointer input was a finger or the mouse; the pad's placement waits for the pad's navigation.</summary>
    public bool touching;

    public string changeColorSFXName = "OperaMasque_changeColorSFX";
    public string toneSFXName = "OperaMasque_toneSFX";

    /// <summary>The element selected for pad users on opening.</summary>
    public GameObject? FirstSelect;

    /// <summary>The most base colours the brush holds: the painter's indicators.</summary>
    public int maxColors;

    /// <summary>The wash animator's clips by name, in seconds.</summary>
    public Dictionary<string, float> animationLengths = [];

    public Routine? cleanRoutine;
    public Controls? controls;
    private PanelControls? _panelControls;
    private readonly List<RaycastResult> _hits = [];
    private readonly PositiveDurations _durations = new(nameof(OperaMasqueController));

    protected override void Awake()
    {
        base.Awake();
        _panelControls = new PanelControls(this);
        controls = _panelControls.Controls;
        _panelControls.BindReset(() =>
        {
            if (painting) Reset();
        });
        _panelControls.Bind(controls.UI.LSDPadNavigate, () => touching = false);
    }

    protected override void Start()
    {
        maxColors = painter is not null && painter ? painter.indicators.Count : 0;
        if (cleanAnimation?.Controller?.AnimationClips is { } clips)
            foreach (var clip in clips)
                animationLengths.TryAdd(clip.Name, clip.Length);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _panelControls?.Enable();
        brushColorStack.Clear();
        painting = true;
        SetUISelectOnEnable.SetSelectedObjectIfNoMousePresent(FirstSelect);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuitUtil.isQuitting) return;
        // A wash cut short by closing would leave the brush hidden for good.
        if (cleanRoutine is not null)
        {
            StopCoroutine(cleanRoutine);
            cleanRoutine = null;
            foreach (var o in cleanAnimationDisableObjects) o?.SetActive(true);
        }
        painting = touching = false;
        _panelControls?.Disable();
        if (painter is not null && painter) painter.Reset();
    }

    protected override void OnDestroy()
    {
        _panelControls?.Dispose();
        _hits.Clear();
        base.OnDestroy();
    }

    /// <summary>A screen point (pixels, y down) on the panel's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => PanelPoints.ScreenToPanel(this, screen);

    /// <summary>A world point of the panel on screen (pixels, y down).</summary>
    public Vector2 WorldToScreen(Vector3 world) => PanelPoints.PanelToScreen(this, world);

    private void Post(string name) => Engine.Audio.AudioSystem.Current.PostEvent(name, GameObject);

    private IEnumerator Wash()
    {
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        var before = gm?.GameState;
        if (gm is not null) gm.GameState = GameManager.GameStateEnum.InTransit;
        if (cleanAnimation is not null && cleanAnimation)
        {
            cleanAnimation.Play(cleanAnimationClipName, 0, 0f);
            cleanAnimation.Update(0f);
        }
        foreach (var o in cleanAnimationDisableObjects) o?.SetActive(false);
        painting = false;
        float length = _durations.Of(animationLengths.GetValueOrDefault(cleanAnimationClipName), "the wash clip's length");
        if (length > 0f) yield return new WaitForSeconds(length);
        painting = true;
        foreach (var o in cleanAnimationDisableObjects) o?.SetActive(true);
        if (gm is not null && before is { } state) gm.GameState = state;
        cleanRoutine = null;
    }
}
