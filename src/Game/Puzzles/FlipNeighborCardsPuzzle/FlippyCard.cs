using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Tween;
using Engine.UI;

namespace FlipNeighborCardsPuzzle;

/// <summary>
/// A two-sided card of the flip-card puzzle: a click (mouse or tap, on its own collider) turns it and then its
/// neighbours. The cards stand in the world, so a press on them is never taken by the interface.
/// </summary>
public class FlippyCard : Behaviour
{
    private const float HalfTurn = 0.25f;

    public FlipNeighborCardsPuzzleController? puzzleController;

    /// <summary>The side shown; its scene value is the start layout.</summary>
    public bool cardShowingBack;

    public GameObject? frontImage;
    public GameObject? backImage;

    /// <summary>This card is the one the player clicked.</summary>
    public bool selfFlipping;

    public TweenSequence? flipSequence;

    // A turn that is not the clicked card's own (a neighbour's, a reset's) is running.
    internal bool sideTurning;

    protected override void Start() => ShowSide();

    protected override void OnMouseUpAsButton() => puzzleController?.CardClicked(this);

    /// <summary>The animated turn: edge-on in a quarter second, the turn itself, back in a quarter second.</summary>
    public void FlipAnimation()
    {
        var controller = puzzleController;
        controller?.InvokeFlipEvents();
        flipSequence?.Kill();
        if (!selfFlipping) sideTurning = true;
        var seq = Tweens.Sequence();
        Turn(seq, new Vector3(0f, 90f, 0f));
        seq.AppendCallback(Flip);
        Turn(seq, Vector3.Zero);
        seq.OnComplete(TurnDone);
        flipSequence = seq;
    }

    private void Turn(TweenSequence seq, Vector3 to)
    {
        bool first = true;
        foreach (var face in new[] { frontImage, backImage })
        {
            if (face is null) continue;
            var t = face.Transform.TweenLocalRotate(to, HalfTurn);
            if (first) seq.Append(t); else seq.Join(t);
            first = false;
        }
        if (first) seq.AppendInterval(HalfTurn);
    }

    private void TurnDone()
    {
        var controller = puzzleController;
        var seq = flipSequence;
        flipSequence = null;
        if (controller is null) return;
        if (controller.gameLoopState == GameLoop.Victory && !sideTurning)
        {
            // The clicked card's own turn won: no neighbours turn and the state stays.
            selfFlipping = false;
            seq?.Kill();
            return;
        }
        if (selfFlipping)
        {
            selfFlipping = false;
            controller.gameLoopState = GameLoop.NeighborCardAnimation;
            FlipNeighbor();
            return;
        }
        sideTurning = false;
        seq?.Kill();
        controller.SideTurnEnded();
    }

    /// <summary>The instant turn at the middle of the animation, followed by the win test.</summary>
    public void Flip()
    {
        cardShowingBack = !cardShowingBack;
        ShowSide();
        puzzleController?.CheckVictory(this);
    }

    /// <summary>Turns the up to four cards whose colliders lie one cell above, below, left and right of this one.</summary>
    public void FlipNeighbor()
    {
        var controller = puzzleController;
        if (controller is null) return;
        controller.InvokeNeighborFlipEvents();
        float a = controller.CellWorldSize();
        if (!(a > 0f))
        {
            Log.Warning($"{controller.GameObject.Name}: the cell size {a} is not positive; no neighbour turns.");
            controller.SideTurnEnded();
            return;
        }
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        Span<Vector2> dirs = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];
        var found = new List<FlippyCard>(4);
        foreach (var d in dirs)
            if (Physics2D.OverlapCircle(at + d * a, a / 2, Physics2D.DefaultRaycastLayers)?.GetComponent<FlippyCard>() is { } card
                && !ReferenceEquals(card, this))
                found.Add(card);
        if (found.Count == 0)
        {
            controller.SideTurnEnded();
            return;
        }
        foreach (var card in found) card.FlipAnimation();
    }

    /// <summary>Back to the front at once, the turn stopped.</summary>
    public void Reset()
    {
        flipSequence?.Kill();
        flipSequence = null;
        cardShowingBack = false;
        selfFlipping = false;
        sideTurning = false;
        ShowSide();
        foreach (var face in new[] { frontImage, backImage })
            if (face is not null) face.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Sets the width and height of every direct child to <paramref name="size"/>.</summary>
    public void changeSize(float size)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            // World-space faces have no rectangle: their scale is their size.
            if (child.GameObject.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new Vector2(size, size);
            else child.LocalScale = new Vector3(size, size, child.LocalScale.Z);
        }
    }

    private void ShowSide()
    {
        backImage?.SetActive(cardShowingBack);
        frontImage?.SetActive(!cardShowingBack);
    }
}
