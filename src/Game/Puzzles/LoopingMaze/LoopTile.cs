using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Particles;
using Direction = TileController.Direction;

/// <summary>
/// One corridor tile of the looping maze, with an exit at each end. Walking out of one builds the next tile there
/// (or the final one), and the new tile, on its first frame, takes this one's place; its decorations stand on the
/// side of its level's correct exit.
/// </summary>
public class LoopTile : Behaviour
{
    private const float ParticleDrift = 0.3f;

    /// <summary>The tile built after the last level.</summary>
    public GameObject? FinalTemplate;

    /// <summary>The studio mark, shown on the tile of the third wrong step in the last group.</summary>
    public GameObject? StudioLogoPrefab;

    public bool shownStudio;

    /// <summary>The correct exit of this tile's level is the left one.</summary>
    public bool isLeft;

    public bool hasBird, hasTree, hasFlower, hasParticle;

    /// <summary>The group markers of levels 0, 3 and 6.</summary>
    public List<GameObject> steles = [];

    public GameObject? Bird, Tree, FlowerLeft, FlowerRight;

    /// <summary>The drifting motes.</summary>
    public ParticleSystem? p;

    /// <summary>The exits' triggers, switched on when the tile starts.</summary>
    public GameObject? Trigger1, Trigger2;

    public TileController? Controller;

    // An exit builds once: a second entry before this tile is gone would skip a level.
    private bool _builtNext;

    /// <summary>The corridor tile that each step copies.</summary>
    public GameObject? LoopTemplate => CameraMovementChaser.Instance?.loopTemplate;

    protected override void Start()
    {
        Controller = GameObject.FindFirstObjectByType<TileController>();
        if (Controller is null) Log.Warning($"Tile '{GameObject.Name}' finds no maze.");
        else Controller.ReplaceTile(this);
        Trigger1?.SetActive(true);
        Trigger2?.SetActive(true);
        ShowDecorations();
        ShowStudioLogo();
    }

    private void ShowDecorations()
    {
        float sign = isLeft ? -1f : 1f;
        if (p is not null && p)
        {
            if (hasParticle)
            {
                // A left tile shows its motes; a right one keeps the visibility its template gives them.
                if (isLeft) p.GameObject.SetActive(true);
                p.VelocityOverLifetime = true;
                p.VelocityMin = new Vector2(isLeft ? -ParticleDrift : 0f, 0f);
                p.VelocityMax = new Vector2(isLeft ? 0f : ParticleDrift, 0f);
            }
            else p.GameObject.SetActive(false);
        }
        if (Tree is not null && Tree)
        {
            Tree.SetActive(hasTree);
            if (hasTree) Tree.Transform.LocalScale = new Vector3(-sign, 1f, 1f);
        }
        FlowerLeft?.SetActive(isLeft && hasFlower);
        FlowerRight?.SetActive(!isLeft && hasFlower);
        Bird?.SetActive(hasBird);
    }

    private void ShowStudioLogo()
    {
        if (StudioLogoPrefab is null || !StudioLogoPrefab) return;
        bool show = Controller is { CurrentLevel: >= 6, WrongCount: 3 } && !shownStudio;
        StudioLogoPrefab.SetActive(show);
        if (show) shownStudio = true;
    }

    /// <summary>The hero took exit <paramref name="dir"/>: the next tile is built at <paramref name="location"/>.</summary>
    [SceneCallable]
    public void GenerateNext(Transform location, Direction dir)
    {
        if (Controller is not { } maze || !maze || maze.levels.Length == 0)
        {
            Log.Warning($"Tile '{GameObject.Name}' has no maze with levels to walk.");
            return;
        }
        if (_builtNext) return;
        _builtNext = true;
        int level = maze.CurrentLevel;
        GameObject? built;
        if (level < maze.levels.Length && dir == maze.levels[level])
        {
            if (level + 1 >= maze.levels.Length)
            {
                if (FinalTemplate is not null) Build(FinalTemplate, location, maze);
                return;
            }
            maze.CurrentLevel = level + 1;
            built = Build(LoopTemplate, location, maze);
        }
        else
        {
            maze.CurrentLevel = level / 3 * 3;
            built = Build(LoopTemplate, location, maze);
            if (maze.CurrentLevel > 5) maze.WrongCount++;
        }
        if (built?.GetComponent<LoopTile>() is { } tile) GenerateLevelProps(tile);
    }

    /// <summary>Leaves the maze through the one this tile stands in.</summary>
    [SceneCallable]
    public void LeaveMaze()
    {
        if (GetComponentInParent<TileController>() is { } maze) maze.LeaveMaze();
        else Log.Warning($"Tile '{GameObject.Name}' stands in no maze to leave.");
    }

    /// <summary>Sets the decorations of <paramref name="tile"/> for the level now reached; its first frame shows them.</summary>
    public void GenerateLevelProps(LoopTile tile)
    {
        if (Controller is not { } maze) return;
        int n = maze.CurrentLevel;
        if (n < maze.levels.Length) tile.isLeft = maze.levels[n] == Direction.Left;
        if (n is >= 0 and <= 2) (tile.hasTree, tile.hasFlower, tile.hasParticle) = (true, false, false);
        else if (n is >= 3 and <= 5) (tile.hasTree, tile.hasFlower, tile.hasParticle) = (false, true, false);
        else if (n is >= 6 and <= 8) (tile.hasTree, tile.hasFlower, tile.hasParticle) = (false, false, true);
        for (int i = 0; i < tile.steles.Count; i++)
            if (tile.steles[i] is { } stele && stele) stele.SetActive(n == i * 3);
        tile.hasBird = n == 8;
    }

    private static GameObject? Build(GameObject? template, Transform location, TileController maze)
    {
        if (template is null || !template)
        {
            Log.Warning($"Maze '{maze.GameObject.Name}' has no tile to build.");
            return null;
        }
        var copy = Instantiate(template, location);
        copy.Transform.SetParent(maze.Transform, true);
        return copy;
    }
}
