using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;
using Game.Puzzles;

namespace ShrineFloatingJigsawPuzzle;

/// <summary>
/// The shrine of floating stones: each use of a ground stone turns its floating block a quarter, and the first use
/// starts the dial's countdown. A stone may be used again only while it is the one used last. When the time is up
/// the used blocks fly, the last used first, to their checkpoints over the target zones; every zone covered solves
/// it, otherwise the blocks fly back, turn back and the shrine starts over. Sets no game state and saves nothing.
/// </summary>
public class ShrineFloatingJigsawPuzzleController : Behaviour
{
    public Grid? gameGrid;
    public int[] gameGridSize = [0, 0];
    public FloatingEvent victoryEvents = new();
    public float puzzleTime = 16f;
    public List<GroundStone> stoneList = [];
    public float rotateTime = 1f;
    public float moveTime = 3f;
    public ShrineTimer? shrineTimer;
    public GameLoop gameStatus;
    public List<GameObject> jigsawZone = [];
    public List<GroundStone> playerChoiceList = [];
    public bool puzzleStarted;

    /// <summary>How far left of a zone a block's collider is looked for.</summary>
    public const float ZoneRay = 0.01f;

    private PositiveDurations? _durations;

    protected override void Awake()
    {
        gameStatus = GameLoop.Init;
        playerChoiceList = [];
        foreach (var s in stoneList)
            if (s is not null && s) s.puzzleController = this;
        _durations = new PositiveDurations($"Floating stones '{GameObject.Name}'");
    }

    protected override void Start() => gameStatus = GameLoop.Turning;

    internal float RotateTime => _durations!.Of(rotateTime, nameof(rotateTime));

    internal float MoveTime => _durations!.Of(moveTime, nameof(moveTime));

    /// <summary>A stone's use: recorded once, used again only while it is the most recent, its block turned a quarter.</summary>
    internal void UseStone(GroundStone stone)
    {
        if (gameStatus > GameLoop.Turning) return;
        if (!playerChoiceList.Contains(stone)) playerChoiceList.Insert(0, stone);
        else if (playerChoiceList[0] != stone) return;
        stone.count++;
        stone.ShowNumber(playerChoiceList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        stone.topBlock?.Turn();
        TimerStart();
    }

    private void TimerStart()
    {
        if (puzzleStarted) return;
        puzzleStarted = true;
        shrineTimer?.StartFullToEmptyCountDown(puzzleTime);
        StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        float time = _durations!.Of(puzzleTime, nameof(puzzleTime));
        if (time > 0f) yield return new WaitForSeconds(time);
        gameStatus = GameLoop.VictoryCheck;
        StartCoroutine(FlyAll());
    }

    // The used blocks fly in turn, the last used first; a block still turning flies when its turn ends.
    private IEnumerator FlyAll()
    {
        float pause = MoveTime;
        foreach (var stone in playerChoiceList.ToArray())
        {
            if (stone.topBlock is { } block && block)
            {
                if (block.Turning)
                {
                    block.rotating!.OnComplete(() => block.Fly());
                    if (pause > 0f) yield return new WaitForSeconds(pause);
                }
                else block.Fly();
            }
            if (pause > 0f) yield return new WaitForSeconds(pause);
        }
        CheckVictory();
    }

    /// <summary>Whether every target zone has a block's collider right at it (a short ray to the left hits).</summary>
    internal bool Covered()
    {
        foreach (var zone in jigsawZone)
        {
            if (zone is null || !zone) continue;
            var at = zone.Transform.Position;
            if (!Physics2D.Raycast(new Vector2(at.X, at.Y), -Vector2.UnitX, ZoneRay)) return false;
        }
        return true;
    }

    private void CheckVictory()
    {
        if (Covered())
        {
            victoryEvents.Invoke();
            return;
        }
        // The first block home calls Reset, which ends the others' returns and snaps them home.
        foreach (var stone in stoneList)
        {
            if (stone is null || !stone) continue;
            stone.Clear();
            stone.topBlock?.GoBack(Reset);
        }
    }

    /// <summary>Back to the start at once: every block home and unturned, the dial idle, nothing used.</summary>
    [SceneCallable]
    public void Reset()
    {
        StopAllCoroutines();
        KillShrineTweens();
        gameStatus = GameLoop.Turning;
        shrineTimer?.Reset();
        playerChoiceList.Clear();
        foreach (var stone in stoneList)
        {
            if (stone is null || !stone) continue;
            stone.Clear();
            stone.topBlock?.Home();
        }
        puzzleStarted = false;
    }

    /// <summary>
    /// Stops the blocks' turns and flights. Only the shrine's: a kill of every tween of the game would also freeze
    /// fades, alerts and HUD moves that are not the shrine's half-way.
    /// </summary>
    private void KillShrineTweens()
    {
        Tweens.Kill(this);
        foreach (var stone in stoneList)
        {
            if (stone?.topBlock is not { } block || !block) continue;
            Tweens.Kill(block.Transform);
            if (block.rigidbodyPivot is { } body && body) Tweens.Kill(body);
            block.rotating = null;
        }
    }
}
