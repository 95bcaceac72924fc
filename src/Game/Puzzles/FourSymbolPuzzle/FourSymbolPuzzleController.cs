using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace FourSymbolPuzzle;

/// <summary>
/// A board of tiles that each show one of four images; a click turns a tile and its direct neighbours one step on a
/// six-step cycle, and the board is solved when every tile shows the target image. The seal breaks, then the panel
/// solves and closes itself. Neighbours are whatever tile colliders lie nearest in the four directions.
/// </summary>
public partial class FourSymbolPuzzleController : PuzzleBase
{
    public List<SymbolData> symbols = [];

    /// <summary>The cycle every tile walks: up from 太阴 to 太阳 and back down; a tile's state is a place in it.</summary>
    public static readonly IReadOnlyList<象> 象表 = [象.太阴, 象.少阴, 象.少阳, 象.太阳, 象.少阳, 象.少阴];

    /// <summary>Tile pictures for 太阴, 少阴, 少阳 and 太阳 (entries 0 to 3).</summary>
    public List<Sprite> symbolSprites = [];
    public List<Sprite> highlightSymbolSprites = [];
    /// <summary>Entry 1 for a tile that shows the target image, entry 0 otherwise.</summary>
    public List<Sprite> lockerSprites = [];
    /// <summary>Frames: entry 0 plain, 1 linked (a neighbour of the hovered tile), 2 hovered.</summary>
    public List<Sprite> slotSprites = [];
    /// <summary>The same three frames for a tile that shows the target image.</summary>
    public List<Sprite> buleSlotSprites = [];
    public List<GameObject> onVictoryDisables = [];
    public List<GameObject> onVictoryActives = [];
    public Animator? 封;
    public 象 对象 = 象.太阳;

    public Sprite? GetSprite(int position) => PictureOf(symbolSprites, position);

    public Sprite? GetHightlightSprite(int position) => PictureOf(highlightSymbolSprites, position);

    private static Sprite? PictureOf(List<Sprite> sprites, int position)
    {
        if (position < 0 || position >= 象表.Count) return null;
        int entry = (int)象表[position] - 1;
        return entry < sprites.Count ? sprites[entry] : null;
    }

    /// <summary>Whether the image at a place of the cycle is the target.</summary>
    public bool IsTarget(int position) => position >= 0 && position < 象表.Count && 象表[position] == 对象;

    public override void CheckWin()
    {
        base.CheckWin();
        if (symbols.Count == 0 || symbols.Any(s => s is null || !s || !IsTarget(s._index_))) return;
        StartCoroutine(WaitAnimation());
    }

    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        foreach (var s in symbols)
            if (s is not null && s) s.Reset();
    }

    /// <summary>The victory: the board locks, the seal breaks, and after its clip and a second the panel solves and closes.</summary>
    public IEnumerator WaitAnimation()
    {
        puzzleStatus = PuzzleStatus.Solve;
        foreach (var o in onVictoryDisables) o?.SetActive(false);
        foreach (var o in onVictoryActives) o?.SetActive(true);
        var gm = GameManager.Instance;
        gm.GameState = GameManager.GameStateEnum.InFreezePlayer;
        ShrineAnimators.Play(封, "break");
        yield return new WaitForSeconds(TWAnimator.CurrentClipLength(封));
        yield return new WaitForSeconds(1f);
        gm.GameState = GameManager.GameStateEnum.InPuzzle;
        Solve();
        GameObject.SetActive(false);
    }
}
