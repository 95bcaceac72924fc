using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Particles;
using Engine.Timing;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;

namespace ParalaxingPuzzle;

/// <summary>
/// Lanterns whose markers stand on layers that scroll with parallax: from a few spots of the level the three markers
/// of one lantern line up. The lantern action shows the markers where they appear, and in a lining zone that can
/// be lined draws a line of light through its three; when every zone is lined the puzzle is solved.
/// Scene triggers say which zone the hero stands in and flip whether a zone can be lined.
/// </summary>
public partial class ParalaxingPuzzleController : PuzzleBase
{
    public string startSFXName = "Paralaxing_startSFX";
    public string detectSFXName = "Paralaxing_detectSFX";
    public string inLineSFXName = "Paralaxing_inLineSFX";

    public ParalaxingPuzzleStatus paralaxingPuzzleStatus;

    /// <summary>The moving light that draws a line; it carries a particle system.</summary>
    public GameObject? liner;

    /// <summary>One lining zone per lantern.</summary>
    public List<GameObject> zones = [];

    public List<GameObject> towers = [];
    public List<GameObject> scarfs = [];

    /// <summary>One per zone; only their number is read.</summary>
    public List<GameObject> pondThings = [];

    /// <summary>Three per zone: markers 3i, 3i + 1 and 3i + 2 belong to zone i.</summary>
    public List<ParalaxingMarker> markers = [];

    /// <summary>The three stars shown after a lining.</summary>
    public GameObject? starTemplate;

    /// <summary>The light shown at each detection.</summary>
    public GameObject? detectTemplate;

    /// <summary>The screen object shown while the puzzle runs.</summary>
    public GameObject? UILight;

    /// <summary>A screen light per zone, lit when it is lined.</summary>
    public List<GameObject> UILights = [];

    /// <summary>The on-screen prompt of the lantern action.</summary>
    public GameObject? Hint;

    public EventList tutorialEvent = new();

    public float lineAppearTime = 0.5f;
    public float lineWaitTime = 1f;
    public float starTime = 3f;
    public float detectTime = 2.5f;
    public float starMarkerTime = 0.5f;

    /// <summary>Where effects appear beside the hero, scaled by the hero's scale.</summary>
    public Vector3 starToPlayerOffset = new(0.0700016f, 0.1799999f, 0f);

    /// <summary>The hero stands in zone i.</summary>
    public List<bool> inZone = [false, false, false, false];

    /// <summary>Zone i has been lined.</summary>
    public bool[] status = [];

    /// <summary>Zone i can be lined now; the scene flips it.</summary>
    public List<bool> dynamicStatus = [];

    /// <summary>The first detection has not finished yet.</summary>
    public bool tutorial;

    private Routine? _period;
    private bool _begun;
    private PositiveDurations? _durations;

    /// <summary>The hint after the victory.</summary>
    public string completeHint => DialogueSystem.Current.GetText("lanternPuzzleComplete");

    /// <summary>The hint at the victory.</summary>
    public string doorShakeHint => DialogueSystem.Current.GetText("lanternPuzzleDoorShake");

    private PositiveDurations Durations => _durations ??= new PositiveDurations($"Lanterns '{puzzleID}'");

    [SceneCallable]
    public void InZone(int i) => SetZone(i, true);

    [SceneCallable]
    public void OutZone(int i) => SetZone(i, false);

    /// <summary>Zone i can be lined now if it could not, and the other way round.</summary>
    [SceneCallable]
    public void ChangeDynamicStatus(int i)
    {
        if (i >= 0 && i < dynamicStatus.Count) dynamicStatus[i] = !dynamicStatus[i];
        else Engine.Diagnostics.Log.Warning($"Lanterns '{puzzleID}' have no zone {i} to flip.");
    }

    private void SetZone(int i, bool on)
    {
        if (i >= 0 && i < inZone.Count) inZone[i] = on;
        else Engine.Diagnostics.Log.Warning($"Lanterns '{puzzleID}' have no zone {i}.");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BaseControls?.UI.X.Enable();
        if (_begun) return;
        _begun = true;
        paralaxingPuzzleStatus = ParalaxingPuzzleStatus.Init;
        tutorial = true;
        status = new bool[zones.Count];
        dynamicStatus = pondThings.Select(_ => true).ToList();
        ActivateZones();
        paralaxingPuzzleStatus = ParalaxingPuzzleStatus.Detecting;
        First();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BaseControls?.UI.X.Disable();
    }

    protected override void Update()
    {
        if (BaseControls?.UI.X.WasPressedThisFrame() == true) Detect();
    }

    /// <summary>Every lining zone on.</summary>
    public void ActivateZones()
    {
        foreach (var zone in zones) zone?.SetActive(true);
    }

    /// <summary>The start: towers and scarfs glow, the screen light and the prompt show, and the hero, counted as standing in zone 3, waits for the first look.</summary>
    public void First()
    {
        foreach (var thing in towers.Concat(scarfs)) thing?.GetComponent<Engine.Animation.Animator>()?.Play("marker_glowing");
        SoundManager.Instance?.Get(startSFXName).Post(GameObject);
        UILight?.SetActive(true);
        if (inZone.Count > 3) inZone[3] = true;
        Hint?.SetActive(true);
        var gm = GameManager.Instance;
        gm.GameState = GameManager.GameStateEnum.InFreezePlayer;
        gm.CurrentPuzzleBase = this;
    }

    /// <summary>The lantern action: the markers show, and a zone the hero stands in that can be lined is lined.</summary>
    public void Detect()
    {
        switch (paralaxingPuzzleStatus)
        {
            case ParalaxingPuzzleStatus.Detecting:
                SoundManager.Instance?.Get(detectSFXName).Post(GameObject);
                paralaxingPuzzleStatus = ParalaxingPuzzleStatus.Lining;
                StopCoroutine(_period);
                Spawn(detectTemplate);
                _period = StartCoroutine(PerformPeriod(detectTime));
                foreach (var m in markers) m?.Appear();
                int i = inZone.IndexOf(true);
                if (i >= 0 && i < dynamicStatus.Count && dynamicStatus[i]) InLine(i);
                break;
            case ParalaxingPuzzleStatus.Victory:
                GUIManager.Instance?.SetHint(completeHint);
                break;
        }
    }

    /// <summary>Lines zone <paramref name="i"/>: the freeze, the line through its markers, the stars, and the zone marked lined.</summary>
    public void InLine(int i)
    {
        SoundManager.Instance?.Get(inLineSFXName).Post(GameObject);
        StopCoroutine(_period);
        if (i < zones.Count) zones[i]?.SetActive(false);
        if (i < inZone.Count) inZone[i] = false;
        float drawn = detectTime + 2 * lineAppearTime + 4 * starMarkerTime;
        _period = StartCoroutine(PerformPeriod(drawn + starTime));
        StartCoroutine(Lined(i));
        StartCoroutine(LanternStar(drawn, starTemplate));
        if (i < status.Length) status[i] = true;
    }

    public override void CheckWin()
    {
        base.CheckWin();
        if (status.Any(lined => !lined)) paralaxingPuzzleStatus = ParalaxingPuzzleStatus.Detecting;
        else Solve();
    }

    public override void Solve()
    {
        base.Solve();
        paralaxingPuzzleStatus = ParalaxingPuzzleStatus.Victory;
        GUIManager.Instance?.SetHint(doorShakeHint);
        var gm = GameManager.Instance;
        if (gm.CurrentPuzzleBase == this) gm.CurrentPuzzleBase = null;
    }
}
