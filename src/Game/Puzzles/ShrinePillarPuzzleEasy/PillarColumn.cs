using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tween;

namespace ShrinePillarPuzzleEasy;

/// <summary>One column of the easy shrine: the top pillar, whose active children are its blocks, and the forger under it.</summary>
public class PillarColumn : Behaviour
{
    public ShrinePillarPuzzleController? puzzleController;
    public Transform? topPillar;
    public GroundForger? groundForger;
    public int topBlockCount;
    public bool isComplete;
    public float movementY;
    public float originalPillarY;
    public TweenBase? moveDown;

    protected override void Awake()
    {
        if (groundForger is not null && groundForger) groundForger.pillarColumn = this;
        topBlockCount = 0;
    }

    protected override void Start()
    {
        TopPillarLightOut();
        topBlockCount = 0;
        if (topPillar is not null && topPillar)
            for (int i = 0; i < topPillar.ChildCount; i++)
                if (topPillar.GetChild(i).GameObject.ActiveInHierarchy) topBlockCount++;
        ResetMovementY();
        if (topPillar is not null && topPillar) originalPillarY = topPillar.LocalPosition.Y;
        isComplete = false;
    }

    internal bool Complete => isComplete && puzzleController is { } c && groundForger is { } f
                              && c.pillarCount == topBlockCount + f.playerBlockCount;

    /// <summary>The top pillar's height when its column is exactly full.</summary>
    internal void ResetMovementY()
    {
        var c = puzzleController;
        movementY = ForgerY + (c?.BlockHeight ?? 0f) * (c?.pillarCount ?? 0f);
    }

    /// <summary>Measures the column: a pillar too tall holds the top pillar up; exactly full is complete.</summary>
    internal void CalculateMoveY()
    {
        if (puzzleController is not { } c || groundForger is not { } f) return;
        int s = topBlockCount + f.playerBlockCount;
        if (c.pillarCount < s) movementY = ForgerY + c.BlockHeight * s;
        isComplete = c.pillarCount == s;
    }

    private float ForgerY => groundForger is not null && groundForger ? groundForger.Transform.LocalPosition.Y : 0f;

    internal void TopPillarLightUp() => SetBlockAlpha(puzzleController?.normal ?? 1f);

    internal void TopPillarLightOut() => SetBlockAlpha(puzzleController?.activate ?? 0.5f);

    private void SetBlockAlpha(float alpha)
    {
        if (topPillar is null || !topPillar) return;
        for (int i = 0; i < topPillar.ChildCount; i++)
            if (topPillar.GetChild(i).GetComponent<SpriteRenderer>() is { } r) r.Color = r.Color.WithAlpha(alpha);
    }

    internal void TopStepStart()
    {
        if (groundForger is { bottomMoved: true }) CalculateMoveY();
        MoveTop(movementY);
    }

    internal void TopStepEnd()
    {
        if (!Complete) MoveTop(originalPillarY);
    }

    /// <summary>After a failed check: the top pillar goes back up and its light out; the forger's mask closes.</summary>
    internal void BackToStart()
    {
        ResetMovementY();
        isComplete = false;
        var up = MoveTop(originalPillarY);
        if (up is null) TopPillarLightOut(); else up.OnComplete(TopPillarLightOut);
        groundForger?.BackToStart();
    }

    /// <summary>At once: light out, the top pillar where it was placed, the forger reset.</summary>
    internal void ResetColumn()
    {
        TopPillarLightOut();
        ResetMovementY();
        isComplete = false;
        if (topPillar is not null && topPillar) topPillar.LocalPosition = new Vector3(0f, originalPillarY, 0f);
        groundForger?.Reset();
    }

    private TweenBase? MoveTop(float y)
    {
        if (topPillar is null || !topPillar || puzzleController is not { } c) return null;
        return moveDown = topPillar.TweenLocalMoveY(y, c.StepTime);
    }
}
