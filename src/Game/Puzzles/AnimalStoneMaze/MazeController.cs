using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A maze of caves played in the level: each level offers a few cave doors, each with an entrance picture and an
/// animal stone, and the right door of a level is the one with that level's animal. The doors entered are kept in
/// order; a full path is checked against the answer, solving the puzzle or dealing new pictures and stones.
/// </summary>
public partial class MazeController : PuzzleBase
{
    /// <summary>The entrance pictures to deal.</summary>
    public List<Sprite> entranceSprites = [];

    /// <summary>Every door, level by level: door j of level i at index i × <see cref="leveldoors"/> + j.</summary>
    public List<MazeDoor> caveEntrances = [];

    /// <summary>The stone marker of each animal, by its value.</summary>
    public List<GameObject> stoneMarkers = [];

    /// <summary>The right animal of each level.</summary>
    public List<AnimalStone> answer = [];

    /// <summary>The animals of the doors entered, in order.</summary>
    public List<AnimalStone> playerChoice = [];

    public List<EventList> enterCorrectEvents = [];
    public List<EventList> enterWrongEvents = [];

    /// <summary>Raised after every deal.</summary>
    public EventList resetEvent = new();

    /// <summary>Raised when a stone marker reports.</summary>
    public EventList stoneEvent = new();

    /// <summary>The number of levels: the length of <see cref="answer"/>, set at the start.</summary>
    public int levels;

    public int leveldoors = 3;

    /// <summary>Whether entering a door raises its level's right or wrong events.</summary>
    public bool nextLevelEvent = true;

    /// <summary>The level whose answer always stands on the middle door.</summary>
    public int fixedLevel = 2;

    /// <summary>Each level's exit zone: the way back out of the cave entered from that level.</summary>
    public List<ItemZone> exits = [];

    protected override void Start()
    {
        levels = answer.Count;
        playerChoice.Clear();
        foreach (var door in caveEntrances)
            if (door is not null && door) door.mazeController = this;
        ReGenerate();
    }

    /// <summary>The hero went through <paramref name="door"/>.</summary>
    public void Enter(MazeDoor door)
    {
        int level = door.level;
        if (level >= 0 && level < levels && level < exits.Count && exits[level] is { } exit && exit)
        {
            if (door.GetComponent<Item>()?.Loc is { } loc && loc) exit.TelePortTargetPos = loc.GameObject;
            else Log.Warning($"Cave door '{door.GameObject.Name}' has no spot to come back out to.");
        }
        playerChoice.Add(door.animalStone);
        if (nextLevelEvent && level >= 0 && level < playerChoice.Count && level < answer.Count)
        {
            var events = playerChoice[level] == answer[level] ? enterCorrectEvents : enterWrongEvents;
            if (level < events.Count) events[level]?.Invoke();
        }
        if (playerChoice.Count >= levels) CheckWin();
        GameManager.Instance.Player?.FaceDir(false);
    }

    /// <summary>The hero came back out of a cave: the last door entered no longer counts.</summary>
    [SceneCallable]
    public void Exit()
    {
        if (playerChoice.Count > 0) playerChoice.RemoveAt(playerChoice.Count - 1);
    }

    /// <summary>Sets <see cref="nextLevelEvent"/>.</summary>
    [SceneCallable]
    public void NextLevelEventOnOff(bool onoff) => nextLevelEvent = onoff;

    public override void CheckWin()
    {
        base.CheckWin();
        if (playerChoice.SequenceEqual(answer)) Solve();
        else Reset();
        playerChoice.Clear();
    }

    /// <summary>Back to unsolved, the path forgotten, and a new deal.</summary>
    public override void Reset()
    {
        base.Reset();
        playerChoice.Clear();
        ReGenerate();
    }
}
