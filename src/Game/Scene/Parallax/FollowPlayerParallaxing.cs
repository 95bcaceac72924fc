using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A background sprite that follows a share of the camera's movement while it is in view (it lags behind) and,
/// when moving, drifts on its own: at the view's edge it turns around or wraps to the other side.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.Last + 2)]
public class FollowPlayerParallaxing : Behaviour
{
    public enum StuffType
    {
        Static = 0,
        Moving = 1,
    }

    public StuffType stuffType;

    /// <summary>The share of the camera's movement the sprite follows.</summary>
    public float speed = 0.9f;

    /// <summary>Own drift per frame, in world units.</summary>
    public float movingSpeedX = 0.01f, movingSpeedY = 0.01f;

    public bool turnAround = true;
    public bool startAtPlayerX;
    public bool checkInCamera = true;
    public bool LockYInCamera;
    public Vector3 startOffset;

    /// <summary>Widens the sprite's box on both sides for the view tests.</summary>
    public Vector2 spriteOffset;

    public float halfSpriteLength, halfSpriteHeight;

    /// <summary>The moving sprite has been seen in the view.</summary>
    public bool startFlag;

    protected override void Start()
    {
        var half = ViewEdges.HalfSize(this);
        (halfSpriteLength, halfSpriteHeight) = (half.X, half.Y);
        if (!startAtPlayerX || (checkInCamera && !InCamera())) return;
        if (GameManager.HasInstance && GameManager.Instance.Player is { } player && player)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(player.Transform.Position.X + startOffset.X, p.Y + startOffset.Y, p.Z + startOffset.Z);
        }
    }

    public bool InCamera() => CheckX() && CheckY();

    public bool CheckX()
    {
        if (!ViewEdges.TryGet(out float left, out float right, out _, out _)) return false;
        float x = Transform.Position.X, reach = halfSpriteLength + spriteOffset.X;
        return right >= x - reach && left <= x + reach;
    }

    public bool CheckY()
    {
        if (!ViewEdges.TryGet(out _, out _, out float bottom, out float top)) return false;
        float y = Transform.Position.Y, reach = halfSpriteHeight + spriteOffset.Y;
        return top >= y - reach && bottom <= y + reach;
    }

    protected override void LateUpdate()
    {
        float m = CameraMovementChaser.cameraMovementX;
        if (MathF.Abs(m) > halfSpriteLength)
        {
            startFlag = false; // a cut: nothing follows a jump
            return;
        }
        if (stuffType == StuffType.Static)
        {
            if (InCamera()) Transform.Translate(new Vector3(m * speed, 0f, 0f));
            return;
        }
        if (!startFlag)
        {
            if (!InCamera()) return;
            startFlag = true;
        }
        if (!InCamera() && !BackToTheEdge()) return;
        if (InCamera() && LockYInCamera && Camera.Main is { } cam)
            Transform.Position = Transform.Position with { Y = cam.Transform.Position.Y };
        Transform.Translate(new Vector3(movingSpeedX + m * speed, movingSpeedY, 0f));
    }

    // Puts a moving sprite that left the view back on an edge: the one it left by (turning round) or the opposite one
    // (wrapping). False when it is too far out to turn: it then waits to be seen again.
    private bool BackToTheEdge()
    {
        if (!ViewEdges.TryGet(out float left, out float right, out float bottom, out float top)) return false;
        var p = Transform.Position;
        float a = p.X, b = p.Y;
        bool outX = !CheckX(), outY = !CheckY();
        if (turnAround)
        {
            if (outX)
            {
                a = movingSpeedX > 0 ? right : left;
                movingSpeedX = -movingSpeedX;
            }
            if (outY)
            {
                b = movingSpeedY > 0 ? top : bottom;
                movingSpeedY = -movingSpeedY;
            }
            if (MathF.Abs(a - p.X) > halfSpriteLength + spriteOffset.X + 0.1f || MathF.Abs(b - p.Y) > halfSpriteHeight + spriteOffset.Y + 0.1f)
            {
                startFlag = false;
                return false;
            }
        }
        else
        {
            if (outX) a = movingSpeedX > 0 ? left : right;
            if (outY) b = movingSpeedY > 0 ? bottom : top;
        }
        Transform.Position = new Vector3(a, b, 0f);
        return true;
    }
}
