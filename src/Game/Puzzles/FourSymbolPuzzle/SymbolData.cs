using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace FourSymbolPuzzle;

/// <summary>
/// One tile of the four-symbol board: its place on the cycle, its pictures, and the pointer on its collider (the
/// mouse, or the first finger). Its neighbours are the nearest colliders to the left, up, right and down.
/// </summary>
public class SymbolData : Behaviour
{
    private static readonly Vector2[] Directions = [new(-1f, 0f), new(0f, 1f), new(1f, 0f), new(0f, -1f)];

    public int _index_;
    public Image? symbolImage;
    public Image? slotImage;
    public Image? chainV;
    public Image? chainH;
    public Image? chainVBG;
    public Image? chainHBG;
    public Image? locker;
    public FourSymbolPuzzleController? puzzleController;
    public int _original_index_;
    public bool mouseOver;

    private bool IsTarget => puzzleController is not null && puzzleController.IsTarget(_index_);

    private bool Solved => puzzleController is not null && puzzleController.puzzleStatus == PuzzleBase.PuzzleStatus.Solve;

    private Sprite? Frame(int entry)
    {
        var set = puzzleController is null ? null : IsTarget ? puzzleController.buleSlotSprites : puzzleController.slotSprites;
        return set is not null && entry < set.Count ? set[entry] : null;
    }

    protected override void Awake() => _original_index_ = _index_;

    protected override void OnEnable()
    {
        ShowChains(false);
        ExitLinkingSlot();
        UpdateLocker();
    }

    public void Reset()
    {
        _index_ = _original_index_;
        SetPicture(symbolImage, puzzleController?.GetSprite(_index_));
    }

    /// <summary>One step on; with <paramref name="selfChange"/> the neighbours step once too, then the board checks its win.</summary>
    public void ChangeType(bool selfChange)
    {
        _index_ = (_index_ + 1) % FourSymbolPuzzleController.象表.Count;
        SetPicture(symbolImage, puzzleController?.GetSprite(_index_));
        UpdateLocker();
        if (!selfChange) return;
        foreach (var n in NeighbourTiles()) n.ChangeType(false);
        puzzleController?.CheckWin();
    }

    /// <summary>
    /// The ray towards each side in turn (left, up, right, down), with this tile's own collider out of the way. The
    /// rays see only the tile's own layer: the board is drawn over the level, whose ground and zones share its x and y.
    /// </summary>
    public List<RaycastHit2D> GetNeighbours()
    {
        var own = GetComponent<Collider2D>();
        bool was = own is not null && own.Enabled;
        if (own is not null) own.Enabled = false;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var hits = new List<RaycastHit2D>(Directions.Length);
        int layer = 1 << GameObject.Layer;
        foreach (var d in Directions) hits.Add(Physics2D.Raycast(origin, d, float.PositiveInfinity, layer));
        if (own is not null) own.Enabled = was;
        return hits;
    }

    /// <summary>The tiles among the ray hits, in ray order (a non-tile collider in the way hides the tile behind it).</summary>
    public List<SymbolData> NeighbourTiles()
    {
        var tiles = new List<SymbolData>(Directions.Length);
        foreach (var hit in GetNeighbours())
            if (hit.Transform?.GetComponent<SymbolData>() is { } tile) tiles.Add(tile);
        return tiles;
    }

    /// <summary>The tile on one side (0 left, 1 up, 2 right, 3 down), or null at the edge.</summary>
    public SymbolData? NeighbourAt(int side) => GetNeighbours()[side].Transform?.GetComponent<SymbolData>();

    public void LinkingSlot() => SetPicture(slotImage, Frame(1));

    public void ExitLinkingSlot()
    {
        SetPicture(slotImage, Frame(0));
        mouseOver = false;
    }

    public void UpdateLocker()
    {
        var sprites = puzzleController?.lockerSprites;
        int entry = IsTarget ? 1 : 0;
        SetPicture(locker, sprites is not null && entry < sprites.Count ? sprites[entry] : null);
    }

    /// <summary>Hover feedback on: chains, the highlighted picture, the hovered frame and the neighbours linked.</summary>
    public void PointerOver()
    {
        if (mouseOver || Solved) return;
        ShowChains(true);
        SetPicture(symbolImage, puzzleController?.GetHightlightSprite(_index_));
        SetPicture(slotImage, Frame(2));
        foreach (var n in NeighbourTiles()) n.LinkingSlot();
        mouseOver = true;
    }

    /// <summary>Hover feedback off on this tile and its neighbours.</summary>
    public void PointerExit()
    {
        if (Solved) return;
        ShowChains(false);
        SetPicture(symbolImage, puzzleController?.GetSprite(_index_));
        foreach (var n in NeighbourTiles()) n.ExitLinkingSlot();
        ExitLinkingSlot();
    }

    protected override void OnMouseOver() => PointerOver();

    protected override void OnMouseExit() => PointerExit();

    protected override void OnMouseUpAsButton() => ChangeType(true);

    private void ShowChains(bool hovered)
    {
        chainV?.GameObject.SetActive(hovered);
        chainH?.GameObject.SetActive(hovered);
        chainVBG?.GameObject.SetActive(!hovered);
        chainHBG?.GameObject.SetActive(!hovered);
    }

    private static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is not null && image) image.Sprite = sprite;
    }
}
