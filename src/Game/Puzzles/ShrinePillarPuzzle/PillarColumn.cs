using Game.Puzzles;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tween;

namespace ShrinePillarPuzzle;

/// <summary>One column of the shrine: the top pillar hanging from above and the forger under it.</summary>
public class PillarColumn : Behaviour
{
    public ShrinePillarPuzzleController? puzzleController;
    public Animator? gc;
    public Transform? topPillar;
    public float offset;
    public GroundForger? groundForger;
    public Animator? topPillarLight;
    public Animator? star;
    public GameObject? dust;
    public int topBlockCount;
    public bool isComplete;
    public bool starAppear;
    public float movementY;
    public float originalPillarY;
    public TweenBase? moveDown;

    protected override void Awake()
    {
        if (groundForger is not null && groundForger) groundForger.pillarColumn = this;
    }

    // The assembled shrine: the top pillar rests on its exactly filled column.
    protected override void Start()
    {
        TopPillarLightOut();
        ResetMovementY();
        if (topPillar is not null && topPillar) originalPillarY = topPillar.LocalPosition.Y;
        isComplete = false;
        SetTopY(movementY);
    }

    /// <summary>Complete: measured as exactly full during the check.</summary>
    internal bool Complete => isComplete && puzzleController is { } c && groundForger is { } f
                              && c.pillarCount == topBlockCount + f.playerBlockCount;

    /// <summary>The top pillar's height when its column is exactly full.</summary>
    internal void ResetMovementY()
    {
        var c = puzzleController;
        float forgerY = groundForger is not null && groundForger ? groundForger.Transform.LocalPosition.Y : 0f;
        movementY = forgerY + offset + (c?.blockPx ?? 0f) * (c?.pillarCount ?? 0f) * 2f;
    }

    /// <summary>Measures the column: a pillar too tall holds the top pillar up; exactly full is complete.</summary>
    internal void CalculateMoveY()
    {
        if (puzzleController is not { } c || groundForger is not { } f) return;
        int s = topBlockCount + f.playerBlockCount;
        if (c.pillarCount <= s) movementY = f.Transform.LocalPosition.Y + offset + c.blockPx * (c.pillarCount + s);
        isComplete = c.pillarCount == s;
    }

    internal void TopPillarLightUp()
    {
        if (topPillarLight is not null && topPillarLight && puzzleController is { } c) ShrineAnimators.Play(topPillarLight, c.blinkStart);
    }

    internal void TopPillarLightOut()
    {
        if (topPillarLight is not null && topPillarLight && puzzleController is { } c) ShrineAnimators.Play(topPillarLight, c.blinkEnd);
    }

    /// <summary>A top step of the check begins: measure if the forged pillar is up, then come down.</summary>
    internal void TopStepStart()
    {
        var c = puzzleController!;
        if (groundForger is { bottomMoved: true }) CalculateMoveY();
        c.PostSound(c.moveSFXName, GameObject);
        MoveTop(movementY);
    }

    /// <summary>A top step ends: the verdict on the star, and the dial counts down.</summary>
    internal void TopStepEnd()
    {
        var c = puzzleController!;
        if (Complete)
        {
            c.PostSound(c.gatherSFXName, GameObject);
            ShrineAnimators.Play(star, "appear");
            ShrineAnimators.Trigger(gc, "activate");
            starAppear = true;
            if (dust is not null && dust)
            {
                dust.Transform.LocalPosition = new Vector3(0f, movementY - c.blockPx * (topBlockCount + 1) - 0.01f, 0f);
                dust.SetActive(true);
            }
        }
        else
        {
            MoveTop(originalPillarY);
            ShrineAnimators.Play(star, "red");
            starAppear = true;
        }
        c.ChangeTimer(c.timerSpritesList.Count - c.pillarColumnList.IndexOf(this) - 2);
    }

    /// <summary>
    /// Back to the start with the forger: on leaving the top pillar rests on the filled column again, otherwise it
    /// rises to where it was placed; at the end the lights, dust and star are cleared. Returns the joint move.
    /// </summary>
    internal TweenSequence BackToStart(bool exit)
    {
        var c = puzzleController!;
        ResetMovementY();
        var joint = Tweens.Sequence().SetTarget(c);
        if (groundForger is not null && groundForger && groundForger.BackToStart(exit) is { } ground) joint.Join(ground);
        var top = MoveTop(exit ? movementY : originalPillarY);
        if (top is not null)
        {
            top.OnStart(() => c.PostSound(c.moveSFXName, GameObject));
            joint.Join(top);
        }
        joint.AppendCallback(Cleared);
        return joint;
    }

    private void Cleared()
    {
        isComplete = false;
        TopPillarLightOut();
        if (dust is not null && dust) dust.SetActive(false);
        if (starAppear)
        {
            ShrineAnimators.Trigger(star, "fade");
            ShrineAnimators.Trigger(gc, "reset");
        }
        starAppear = false;
    }

    /// <summary>Reset at once: light out, the top pillar where it was placed.</summary>
    internal void ResetColumn()
    {
        TopPillarLightOut();
        ResetMovementY();
        isComplete = false;
        SetTopY(originalPillarY);
        groundForger?.ResetForger();
    }

    private TweenBase? MoveTop(float y)
    {
        if (topPillar is null || !topPillar || puzzleController is not { } c) return null;
        return moveDown = topPillar.TweenLocalMoveY(y, c.StepTime);
    }

    private void SetTopY(float y)
    {
        if (topPillar is not null && topPillar) topPillar.LocalPosition = new Vector3(0f, y, 0f);
    }
}
