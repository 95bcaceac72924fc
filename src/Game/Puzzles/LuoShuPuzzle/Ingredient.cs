using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace LuoShuPuzzle;

/// <summary>
/// One token of the magic square, worth <see cref="quantity"/> in the sums: dragged by the mouse or a finger onto a
/// cell, or laid by two submits with a pad or keys. Lying on a cell it takes no pad focus, but the pointer can still
/// drag it away.
/// </summary>
public class Ingredient : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler, ISubmitHandler
{
    private static readonly HostLocal<bool> s_dragging = new();

    /// <summary>True while any token is being dragged; the marks hold still meanwhile. One flag per running game.</summary>
    public static bool dragging
    {
        get => s_dragging.Value;
        set => s_dragging.Value = value;
    }

    public LuoShuPuzzleController? puzzleController;
    public Image? selectImage;
    public Image? highlightImage;
    /// <summary>The local position the token started at, where it goes home to.</summary>
    public Vector3 origin;
    public int quantity;
    public string clickSFXName = "LuoShu_token";

    private readonly List<Collider2D> _hits = [];
    // This is the counter the pointer carries (the shared flag says only that one is carried).
    private bool _carried;

    private bool Placing => puzzleController is not null && puzzleController && puzzleController.gameLoopStatus == GameLoop.Placing;

    protected override void Start() => origin = LocalOrigin();

    // A token under the interface's layout keeps its place as its anchored position; the transform's follows it.
    private Vector3 LocalOrigin() => GetComponent<RectTransform>() is { } rt
        ? new Vector3(rt.AnchoredPosition, Transform.LocalPosition.Z)
        : Transform.LocalPosition;

    // Closed away while carried, the counter goes home. Only the carried one answers: the panel's other counters are
    // disabled with it, and one of them clearing the shared flag first would leave the carried one in mid-air.
    protected override void OnDisable()
    {
        if (dragging && _carried)
        {
            if (Vector3.DistanceSquared(LocalOrigin(), origin) >= 1e-10f) PuzzleReset();
            dragging = false;
        }
        _carried = false;
        base.OnDisable();
    }

    /// <summary>The radius of the pick-up and drop circle: the panel's catch radius in this token's world scale.</summary>
    public float CatchRadius => (puzzleController?.catchRadius ?? 0f) * Transform.LossyScale.X;

    /// <summary>The first cell whose collider lies within the catch circle round a world point, or null.</summary>
    public LuoShuPlacement? CellAt(Vector3 world)
    {
        if (CatchRadius <= 0f)
        {
            Log.Warning($"The counter {GameObject.Name} has no catch radius: it takes no cell.");
            return null;
        }
        Physics2D.OverlapCircle(new Vector2(world.X, world.Y), CatchRadius, ContactFilter2D.Layers(LuoShuPuzzleController.UILayerMask), _hits);
        LuoShuPlacement? found = null;
        foreach (var c in _hits)
            if (c.GetComponent<LuoShuPlacement>() is { } cell)
            {
                found = cell;
                break;
            }
        _hits.Clear();
        return found;
    }

    /// <summary>How many cells this token's collider overlaps now.</summary>
    public int CellsOverlapped()
    {
        if (GetComponent<Collider2D>() is not { } own) return 0;
        Physics2D.OverlapCollider(own, ContactFilter2D.NoFilter, _hits);
        int n = 0;
        foreach (var c in _hits)
            if (c.GetComponent<LuoShuPlacement>() is not null) n++;
        _hits.Clear();
        return n;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Placing) return;
        var at = puzzleController!.PointerWorld();
        CellAt(at)?.UnsetPlaced(this);
        dragging = _carried = true;
        Transform.SetAsLastSibling(); // drawn over the other counters while it travels
        AudioSystem.Current.PostEvent(clickSFXName, GameObject);
        puzzleController.CancelAllSelected();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !Placing) return;
        var at = puzzleController!.PointerWorld();
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging || !Placing) return;
        dragging = _carried = false;
        var at = puzzleController!.PointerWorld();
        PutIngredient(at.X, at.Y);
        puzzleController.ShowMarks();
    }

    /// <summary>Drops the token at a world point: the first cell in the catch circle takes it, else it goes home.</summary>
    public void PutIngredient(float x, float y)
    {
        if (CellAt(new Vector3(x, y, 0f)) is { } cell) cell.PlaceIngredient(this);
        else ReturnToOrigin();
        puzzleController?.CheckPlacing();
    }

    /// <summary>Back to where it started, free for the pad's focus again.</summary>
    public void ReturnToOrigin()
    {
        if (GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(origin.X, origin.Y);
        else Transform.LocalPosition = origin;
        Interactable = true;
    }

    /// <summary>The reset's part: home, free, unmarked, and no drag going on.</summary>
    public void PuzzleReset()
    {
        ReturnToOrigin();
        SetUnselected();
        dragging = _carried = false;
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (puzzleController is not null && puzzleController) puzzleController.SelectIngredient(this);
    }

    public void SetSelected() => Show(selectImage, puzzleController?.Selected);

    public void SetUnselected() => Show(selectImage, puzzleController?.Unselected);

    public void Highlight() => Show(highlightImage, puzzleController?.Highlight);

    public void Unhighlight() => Show(highlightImage, puzzleController?.None);

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (!dragging) ShowMark(state);
    }

    /// <summary>The highlight mark of a UI state: lit while highlighted or selected, blank otherwise.</summary>
    public void ShowMark(SelectionState state)
    {
        if (state is SelectionState.Highlighted or SelectionState.Selected) Highlight();
        else Unhighlight();
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is not null && image) image.Sprite = sprite;
    }
}
