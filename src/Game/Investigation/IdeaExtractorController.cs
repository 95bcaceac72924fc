using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tween;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The panel that extracts a character's idea: its ideas drift on an arc over the dimmer, the player holds one
/// until it fills, and the choice is checked against the character's answers at the cost of one of the level's
/// charges. A right idea gives the answer's sense item; a wrong one is locked.
/// </summary>
public partial class IdeaExtractorController : PuzzleBase
{
    public enum ControllerStatus { Disabled = 0, Open = 1 }

    public const string HeartFailSFXName = "IdeaExtractor_HeartFail";
    public const string HeartProcessSFXName = "IdeaExtractor_HeartProcess";
    public const string HeartHoverSFXName = "IdeaExtractor_HeartHover";
    public const string HeartSuccessSFXName = "IdeaExtractor_HeartSuccess";

    /// <summary>The distance of the arc's ends from its centre.</summary>
    public const float ArcRadius = 400f;

    public ControllerStatus controllerStatus = ControllerStatus.Disabled;
    public GameObject? ideaCollector;

    /// <summary>For each answer of the character, the ideas it names; rebuilt at every opening.</summary>
    public List<List<IdeaData>> extractorAnswers = [];
    public List<IdeaData> playerChoice = [];
    public GameObject? energyPrefab, energyCollector;
    private List<GameObject>? _energyCounts;

    /// <summary>Real seconds <see cref="StartClosing"/> waits.</summary>
    public float waitTime = 2f;
    public GameObject? ideaSentencePrefab, singleIdeaPrefab;

    /// <summary>The character on show.</summary>
    public NPCIdea? npcIdea;
    public EventList checkPlayerChoiceEvent = new(), startEvent = new(), unsolveEvent = new(), failedEvent = new(), gainedEvent = new();
    public IdeaSentence? currentSelected, lastSelected;

    /// <summary>No sentence can be chosen.</summary>
    public bool isLocked;
    public bool ignoreMindCharges;
    public GameObject? ideaPanel;
    public Color lockedTextColor = new(0.85f, 0.25f, 0.25f, 1f);

    /// <summary>Seconds a sentence must be held to be extracted.</summary>
    public float fillingTime = 1.5f;
    public SpriteRenderer? blocker;
    public float lightDim = 0.95f;
    public float lightTime = 0.3f;
    public bool isInputOverrided;
    public TweenBase? blockerTween;
    public CanvasGroup? canvasGroup;
    public EventList openIdeaEvent = new();
    public uint previousState;

    /// <summary>The first selection after the panel object is made is silent.</summary>
    public bool PanelOpened;

    /// <summary>The charge icons, made when first needed.</summary>
    public List<GameObject> energyCounts => _energyCounts ??= [];

    /// <summary>The charges left: 9 while charges are ignored. Storing keeps the count exactly and plays the spent icon.</summary>
    public int retries
    {
        get => ignoreMindCharges ? 9 : LevelManager.Instance?.GetCurrentCharge() ?? 0;
        set
        {
            if (ignoreMindCharges || LevelManager.Instance is not { } level) return;
            level.StoreCurrentCharge(value);
            int stored = level.GetCurrentCharge();
            if (_energyCounts is { } icons && stored < icons.Count) icons[stored].GetComponent<Animator>()?.Play("count");
        }
    }

    public string depletedHint => Engine.Dialogue.DialogueSystem.Current.GetText("depletedHint");
    public string gainedHint => Engine.Dialogue.DialogueSystem.Current.GetText("gainedHint");

    protected override void Start()
    {
        if (blocker is not null && Camera.Main is { } camera)
        {
            var at = camera.Transform.Position;
            blocker.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, 0);
        }
    }

    protected override void Update() => EnsureUISelectedWithTouch();

    /// <summary>Counts no charges from now on and hides their icons, for as long as the panel lives.</summary>
    public void IgnoreMindCharges()
    {
        ignoreMindCharges = true;
        energyCollector?.SetActive(false);
    }

    /// <summary>The base's solve, the character's solve event, then one charge spent.</summary>
    public override void Solve()
    {
        base.Solve();
        npcIdea?.solveEvent.Invoke();
        retries -= 1;
    }

    public override void CheckWin()
    {
        base.CheckWin();
        CheckPlayerChoice();
    }

    public bool CheckSelectedSentence(IdeaSentence sentence) => currentSelected == sentence;

    /// <summary>Whether an answer is exactly this choice and its sense item is in the bag.</summary>
    public bool CheckGained(List<IdeaData> choices)
        => npcIdea is not null && ItemManager.Instance is { } items
           && npcIdea.answers.Where((_, i) => i < extractorAnswers.Count && extractorAnswers[i].SequenceEqual(choices)).Any(a => items.HasItem(a.senseItemId));

    /// <summary>The scene's canvas group went off: the current sentence is remembered and loses focus.</summary>
    [SceneCallable]
    public void CanvasGroupDisable()
    {
        if (currentSelected is null) return;
        lastSelected = currentSelected;
        currentSelected.FocusLost();
    }

    /// <summary>The scene's canvas group came back: the remembered sentence takes focus again.</summary>
    [SceneCallable]
    public void CanvasGroupEnable()
    {
        if (lastSelected is null || currentSelected is not null) return;
        lastSelected.Focus();
        lastSelected = null;
    }

    private bool TakesSubmit => currentSelected is not null && canvasGroup is { Interactable: true };

    private void OnSubmitStartExtracting(InputActionContext _)
    {
        if (TakesSubmit) currentSelected!.StartExtracting();
    }

    private void OnSubmitCancelExtracting(InputActionContext _)
    {
        if (TakesSubmit) currentSelected!.CancelExtracting();
    }

    /// <summary>Waits <see cref="waitTime"/> real seconds, then closes the panel through the GUI facade.</summary>
    [SceneCallable]
    public void StartClosing() => StartCoroutine(Closing());

    private System.Collections.IEnumerator Closing()
    {
        yield return new Engine.Timing.WaitForSecondsRealtime(waitTime);
        GUIManager.Instance?.CloseIdeaPanel();
    }

    private void Post(string sound, GameObject on) => SoundManager.Instance?.Get(sound).Post(on);
}
