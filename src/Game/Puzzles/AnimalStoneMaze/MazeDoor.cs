using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>
/// A cave door of the animal-stone maze: it shows an entrance picture (its sprite renderer) and the stone of its
/// animal, and going through it (its interaction) tells the maze which animal was chosen.
/// </summary>
public class MazeDoor : Behaviour
{
    public MazeController? mazeController;

    /// <summary>Where the stone sits, in the door's own space.</summary>
    public Vector3 stoneOffset = new(0.1f, -0.55f, 0f);

    public AnimalStone animalStone;

    /// <summary>The level of the maze this door belongs to.</summary>
    public int level;

    /// <summary>The stone marker now shown.</summary>
    public GameObject? animal;

    /// <summary>The hero goes through this door.</summary>
    [SceneCallable]
    public void Enter()
    {
        if (mazeController is { } maze && maze) maze.Enter(this);
        else Log.Warning($"Cave door '{GameObject.Name}' belongs to no maze.");
    }

    /// <summary>Shows the stone of <see cref="animalStone"/> in place of the one shown before.</summary>
    public void GenerateStone()
    {
        if (animal is { } old && old) Destroy(old);
        animal = null;
        var markers = mazeController?.stoneMarkers;
        int kind = (int)animalStone;
        if (markers is null || kind >= markers.Count || markers[kind] is not { } template || !template)
        {
            Log.Warning($"Cave door '{GameObject.Name}' has no stone for {animalStone}.");
            return;
        }
        animal = Instantiate(template, Transform.TransformPoint(stoneOffset), Quaternion.Identity);
        if (animal.GetComponent<MazeStoneEvent>() is { } stone) stone.controller = mazeController;
    }
}
