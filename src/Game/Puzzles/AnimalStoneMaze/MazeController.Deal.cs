/*
 * Deals the maze anew at the start and after each reset, by drawing without replacement from pools
 * refilled for each level. Pictures go straight onto the doors' renderers, while each animal is
 * stored on its door, which builds its own stone and later reports that animal when entered.
 * Levels must be counted before a deal.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

public partial class MazeController
{
    /// <summary>
    /// Must match the enum, whose values 0 to 5 are cast from the pool counter.
    /// </summary>
    private const int AnimalCount = 6;

    /// <summary>New pictures and stones on every door, then <see cref="resetEvent"/>.</summary>
    public void ReGenerate()
    {
        GenerateLevelEntrance();
        GenerateStones();
        // Set before the event, so a listener that switches it off has the last word.
        nextLevelEvent = true;
        resetEvent.Invoke();
    }

    /// <summary>Each level's doors show different entrance pictures, drawn from the whole set.</summary>
    public void GenerateLevelEntrance()
    {
        var pool = new List<int>();
        for (int i = 0; i < levels; i++)
        {
            pool.Clear();
            for (int k = 0; k < entranceSprites.Count; k++) pool.Add(k);
            for (int j = 0; j < leveldoors; j++)
            {
                if (Door(i, j) is not { } door) continue;
                // Comes before the pool check, so a door left without a new picture still knows
                // its level.
                door.level = i;
                if (pool.Count == 0)
                {
                    Log.Warning($"Maze '{puzzleID}' has too few entrance pictures for {leveldoors} doors.");
                    continue;
                }
                int at = Rand.Range(0, pool.Count);
                if (door.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = entranceSprites[pool[at]];
                pool.RemoveAt(at);
            }
        }
    }

    /// <summary>
    /// Each level's doors show different animals, exactly one of them the level's answer: on the middle door in
    /// the fixed level, elsewhere on the door drawn for it unless a random draw placed it first.
    /// </summary>
    public void GenerateStones()
    {
        var pool = new List<AnimalStone>(AnimalCount);
        for (int i = 0; i < levels && i < answer.Count; i++)
        {
            var a = answer[i];
            pool.Clear();
            for (int k = 0; k < AnimalCount; k++) pool.Add((AnimalStone)k);
            int d = Rand.Range(0, leveldoors);
            if (i == fixedLevel)
            {
                // Doors 0 to 2 are addressed by number here, which fits three doors a level.
                Place(i, 1, a);
                pool.Remove(a);
                Place(i, 0, Draw(pool));
                Place(i, 2, Draw(pool));
                continue;
            }
            bool placed = false;
            for (int j = 0; j < leveldoors; j++)
            {
                var x = pool[Rand.Range(0, pool.Count)];
                if (x == a)
                {
                    pool.Remove(x);
                    placed = true;
                }
                else if (j != d || placed) pool.Remove(x);
                else
                {
                    // The drawn animal stays in the pool. With answer Fish and d = 1, door 0 takes
                    // Ox; door 1 draws Rabbit but shows Fish, so door 2 may still get Rabbit.
                    x = a;
                    pool.Remove(a);
                    placed = true;
                }
                Place(i, j, x);
            }
        }
    }

    private static AnimalStone Draw(List<AnimalStone> pool)
    {
        int at = Rand.Range(0, pool.Count);
        var x = pool[at];
        pool.RemoveAt(at);
        return x;
    }

    private void Place(int level, int j, AnimalStone animal)
    {
        if (Door(level, j) is not { } door) return;
        door.animalStone = animal;
        door.GenerateStone();
    }

    private MazeDoor? Door(int level, int j)
    {
        // With three doors a level, door 1 of level 2 is index 7.
        int index = level * leveldoors + j;
        if (index < caveEntrances.Count && caveEntrances[index] is { } door && door) return door;
        Log.Warning($"Maze '{puzzleID}' has no door {j} in level {level}.");
        return null;
    }
}
