using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;

namespace ShrineMusicalStringPuzzle;

/// <summary>
/// The altar of strings, played in the level: stepping up to it plays the melody backwards, and the hero plucks the
/// strings in the melody's own order. The last pluck starts the check, which replays the attempt from its last note
/// against the answer and marks each pair on the string's glyph; a full match solves it, else the strings wake again.
/// A world puzzle: it has no panel, and it is the current puzzle while the hero stands at the altar.
/// </summary>
public partial class ShrineMusicalStringPuzzleController : PuzzleBase
{
    public List<ShrineString> correctSequence = [];
    public rewind? shrineParticle;
    public Animator? musicPlayer;
    public ItemZone? musicPlayerItem;
    public float answerNotePlayDelayInSecond;
    public float checkVictoryDelayInSecond;
    public float notePlayDelayInSecond;
    public float twoNotesPlayDelayInSecond;
    public float shrineRiseDelayInSecond;
    public Animator? shirineAnimator;
    public SpriteRenderer? timerRenderer;
    public float timerAnimationFrameTime;
    public List<Sprite> timerSpritesList = [];
    public Sprite? timerIdleSprite;
    public Sprite? timerActivatedSprite;
    public GameLoop gameLoopState = GameLoop.Init;
    public List<ShrineString> playerSequence = [];
    public GameObject? Volume_;
    public Animator? RewindZone;
    public bool victory;
    public Routine? AnswerCo;
    [NonSerializedData] public InputAction? PluckAction;

    private PositiveDurations? _durations;

    protected override void Awake()
    {
        puzzleType = PuzzleType.World;
        base.Awake();
        gameLoopState = GameLoop.Init;
        playerSequence = [];
        foreach (var s in correctSequence)
            if (s is not null && s) s.puzzleController = this;
        PluckAction = new InputAction("PluckAction", InputActionType.Button, "<Gamepad>/buttonWest");
        PluckAction.Performed += Taste;
        _durations = new PositiveDurations($"String altar '{GameObject.Name}'");
    }

    protected override void Start()
    {
        ShowTimer(timerIdleSprite);
        victory = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PluckAction?.Enable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PluckAction?.Disable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PluckAction?.Dispose();
        PluckAction = null;
    }

    /// <summary>Plucks, hovers and previews are taken only up to <see cref="GameLoop.ClickString"/>.</summary>
    internal bool TakesInput => gameLoopState <= GameLoop.ClickString;

    // The pad's west button previews the string whose zone the pad's detector picks.
    private void Taste(InputActionContext context)
        => Taste(InputManager.Instance?.CurrentItemDetector is { } detector && detector ? detector.currentItemZone : null);

    /// <summary>Previews the string above <paramref name="zone"/>; nothing without a zone or without a string above it.</summary>
    internal void Taste(ItemZone? zone)
    {
        if (gameLoopState != GameLoop.ClickString || zone is null || !zone) return;
        var s = zone.GetComponentInParent<ShrineString>();
        if (s is null || !s) return;
        s.Preview();
    }

    /// <summary>The pointer is on the music player.</summary>
    [SceneCallable]
    public void PlayerHover()
    {
        if (TakesInput) ShrineAnimators.Play(musicPlayer, "hover");
    }

    [SceneCallable]
    public void PlayerHoverExit()
    {
        if (TakesInput) ShrineAnimators.Play(musicPlayer, "idle");
    }

    /// <summary>Freezes the altar: every input path is ignored until <see cref="Reset"/>.</summary>
    [SceneCallable]
    public void DisablePlayerInput() => gameLoopState = GameLoop.InputDisable;

    private float Delay(float seconds, string field) => _durations!.Of(seconds, field);

    private void ShowTimer(Sprite? sprite)
    {
        if (timerRenderer is not null && timerRenderer && sprite is not null) timerRenderer.Sprite = sprite;
    }

    private void ShowFrame(int frame)
    {
        if (frame >= 0 && frame < timerSpritesList.Count) ShowTimer(timerSpritesList[frame]);
    }

    private void SetMusicPlayerZone(bool on)
    {
        if (musicPlayerItem is not null && musicPlayerItem) musicPlayerItem.EnableMouseInteraction = on;
    }

    private IEnumerable<ShrineString> Strings()
    {
        foreach (var s in correctSequence)
            if (s is not null && s) yield return s;
    }
}
