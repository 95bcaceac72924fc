using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.AnimalStoneMaze;

/// <summary>The generated caves of stones loaded into play: the yard with its mouth, the three halls of doors above it.</summary>
internal sealed class StoneCaves(Device device = Device.Pad) : HallFixture("AnimalStoneMaze", device)
{
    public static MazeController Maze => GameObject.FindFirstObjectByType<MazeController>()!;

    public static Transform Hero => GameManager.Instance.Player!.Transform;

    public static MazeDoor Door(int level, int j) => Maze.caveEntrances[level * Maze.leveldoors + j];

    /// <summary>The door of <paramref name="level"/> whose stone is <paramref name="animal"/> (or, with none, a door without it).</summary>
    public static MazeDoor DoorOf(int level, AnimalStone animal, bool right = true) =>
        Enumerable.Range(0, Maze.leveldoors).Select(j => Door(level, j)).First(d => (d.animalStone == animal) == right);

    /// <summary>Goes through a zone that moves the hero (a door, a way back, the mouth) and waits until play is back.</summary>
    public void GoThrough(ItemZone zone)
    {
        var from = Hero.Position;
        this.WalkToAndPress(zone);
        Assert.True(C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay && MathF.Abs(Hero.Position.Y - from.Y) > 10f, 600),
            $"{zone.Transform.Parent!.GameObject.Name} never took the hero anywhere; he is at {Hero.Position}, state {GameManager.Instance.GameState}.");
        C.Host.StepFrames(30);
    }

    public void GoThrough(MazeDoor door) => GoThrough(door.GetComponentInChildren<ItemZone>()!);

    public void GoDown() => GoThrough(GameObject.Find("StoneMazeMouth")!.GetComponentInChildren<ItemZone>()!);

    /// <summary>The object at a path of names from a top object ("Hall1/Warm"), shown or not.</summary>
    public static GameObject At(string path)
    {
        var names = path.Split('/');
        var t = GameObject.Find(names[0])!.Transform;
        foreach (var name in names.Skip(1)) t = t.Find(name)!;
        return t.GameObject;
    }

    public static bool Shown(string path) => At(path).ActiveInHierarchy;
}
