using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tween;

namespace ShrineFloatingJigsawPuzzle;

/// <summary>A floating jigsaw piece: it turns a quarter at a time on its spot, and flies to its checkpoint and back.</summary>
public class TopBlock : Behaviour
{
    public ShrineFloatingJigsawPuzzleController? puzzleController;
    public Vector2 checkPoint;
    [NonSerializedData] public Rigidbody2D? rigidbodyPivot;
    public Vector3 originPostion;
    public float endAngle;
    [NonSerializedData] public TweenBase? rotating;

    protected override void Start()
    {
        endAngle = 0f;
        rigidbodyPivot = GetComponent<Rigidbody2D>();
        originPostion = Transform.Position;
    }

    /// <summary>Whether a turn is still running.</summary>
    internal bool Turning => rotating is { IsActive: true, IsComplete: false };

    /// <summary>A quarter turn more, on the block's own spot.</summary>
    internal void Turn()
    {
        rotating?.Kill();
        rotating = TurnTo(endAngle + 90f, puzzleController?.RotateTime ?? 0f);
        endAngle += 90f;
    }

    /// <summary>Flies to the checkpoint; returns the flight.</summary>
    internal TweenBase Fly() => FlyTo(checkPoint, puzzleController?.MoveTime ?? 0f);

    /// <summary>After a failed check: straight back to its spot, then turned back to none; <paramref name="done"/> at the end.</summary>
    internal void GoBack(Action done)
    {
        endAngle = 0f;
        if (rigidbodyPivot is not null && rigidbodyPivot) rigidbodyPivot.Velocity = Vector2.Zero;
        float rotate = puzzleController?.RotateTime ?? 0f;
        FlyTo(new Vector2(originPostion.X, originPostion.Y), puzzleController?.MoveTime ?? 0f)
            .OnComplete(() => rotating = TurnTo(0f, rotate).OnComplete(done));
    }

    /// <summary>At once on its spot, unturned.</summary>
    internal void Home()
    {
        Transform.Position = originPostion;
        if (rigidbodyPivot is not null && rigidbodyPivot)
        {
            // A flight cut short leaves its last step pending on the body: it is sent home instead.
            rigidbodyPivot.Velocity = Vector2.Zero;
            rigidbodyPivot.MovePosition(new Vector2(originPostion.X, originPostion.Y));
        }
        Transform.LocalEulerAngles = Vector3.Zero;
        endAngle = 0f;
    }

    // A turn holds the block on its spot at every step, so it turns where it floats.
    private TweenBase TurnTo(float angle, float duration)
        => Transform.TweenLocalRotate(new Vector3(0f, 0f, angle), duration).OnUpdate(() => Transform.Position = originPostion);

    private TweenBase FlyTo(Vector2 to, float duration)
    {
        if (rigidbodyPivot is not null && rigidbodyPivot) return rigidbodyPivot.TweenMovePosition(to, duration);
        return Transform.TweenMove(new Vector3(to, Transform.Position.Z), duration);
    }
}
