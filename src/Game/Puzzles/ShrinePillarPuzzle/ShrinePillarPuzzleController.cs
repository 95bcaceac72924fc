using Game.Puzzles;
using Tarnwick.BrenholtEngine;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;

namespace ShrinePillarPuzzle;

/// <summary>
/// The shrine of pillars, played in the level: the hero forges a pillar under each column, and once every column is
/// forged the shrine plays the forging back, most recent first, while the top pillars come down in column order. A
/// column counts only when its own forged pillar is up as its top pillar comes down, so only forging from the last
/// column to the first, each to exactly <see cref="pillarCount"/> blocks, can win. Saves nothing; results leave
/// through the event lists.
/// </summary>
public partial class ShrinePillarPuzzleController : Behaviour, Game.Puzzles.PillarCheck.IShrine
{
    public rewind? shrineParticle;
    public bool timeLimited = true;
    public bool lastPillarFixedCorrect = true;
    public float blockPx = 0.09f;
    public List<PillarColumn> pillarColumnList = [];
    public float forgeTime;
    public float pillarCount;
    public float riseTime;
    public EventList victoryEvents = new();
    public string blinkStart = "BlinkStart";
    public string blinkEnd = "BlinkEnd";
    public GameLoop gameStatus;
    public List<PillarColumn> playerPillarList = [];
    public SpriteRenderer? timerRenderer;
    public List<Sprite> timerSpritesList = [];
    public Sprite? timerIdleSprite;
    public GameObject? volume;
    public string gatherSFXName = "ShrinePillar_gather";
    public string hoverSFXName = "ShrinePillar_hover";
    public string moveSFXName = "ShrinePillar_move";
    public string selectSFXName = "ShrinePillar_select";
    public string successSFXName = "ShrinePillar_success";
    public GroundForger? currentSelection;
    public int clickCount;
    public Routine? finishForge;
    public EventList demoEvent = new();
    public bool started;
    public int failHintCount = 3;
    public EventList failHintEvent = new();
    public int failCount;
    public Animator? OrvenaiZone;

    private bool _toldStepTime, _toldForgeTime;

    protected override void Awake()
    {
        gameStatus = GameLoop.Init;
        ShowTimer(timerIdleSprite);
        foreach (var column in pillarColumnList)
            if (column is not null && column) column.puzzleController = this;
        gameStatus = GameLoop.Forging;
    }

    /// <summary>The length of every pillar move and check step; a length that is not positive makes each step instant.</summary>
    internal float StepTime
    {
        get
        {
            if (riseTime > 0f) return riseTime;
            if (!_toldStepTime)
            {
                _toldStepTime = true;
                Log.Warning($"Shrine '{GameObject.Name}': riseTime {riseTime} is not positive; its moves are instant.");
            }
            return 0f;
        }
    }

    /// <summary>Posts a sound of the bank by name on <paramref name="on"/>; an unknown name is silent.</summary>
    internal void PostSound(string name, GameObject on)
    {
        if (SoundManager.Instance is { } sound && sound) sound.Get(name).Post(on);
    }

    /// <summary>The dial shows frame <paramref name="frame"/> (nothing for a frame the list lacks).</summary>
    internal void ChangeTimer(int frame)
    {
        if (frame >= 0 && frame < timerSpritesList.Count) ShowTimer(timerSpritesList[frame]);
    }

    private void ShowTimer(Sprite? sprite)
    {
        if (timerRenderer is not null && timerRenderer && sprite is not null) timerRenderer.Sprite = sprite;
    }

    private void PlayZone(string state) => ShrineAnimators.Play(OrvenaiZone, state);

    private IEnumerable<GroundForger> Forgers()
    {
        foreach (var column in pillarColumnList)
            if (column?.groundForger is { } f && f) yield return f;
    }
}
