using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The walk-back: records the hero's path (or this object's) each physics step and, once recording is cleared,
/// walks it backwards to its first sample, then hands control back. It does not wait for memory time.
/// </summary>
public class PlayerMotionRecorder : Behaviour
{
    /// <summary>Record (true) or walk back (false).</summary>
    public bool isRecoding;

    /// <summary>Record and replay the hero instead of this object.</summary>
    public bool onPlayer = true;

    [NonSerializedData] public LinkedList<Vector3> moveHist = new();
    [NonSerializedData] public LinkedList<float> directionHist = new();
    [NonSerializedData] public LinkedList<float> speedHist = new();

    [NonSerializedData] public CharacterBehavior? _player;

    /// <summary>Nudge to the right after the walk-back, in world units.</summary>
    public float offset_x = 0.1f;

    protected override void Start() => _player = MotionRecorder.Hero();

    private CharacterBehavior? LivePlayer() => MotionRecorder.Hero(ref _player);

    protected override void OnEnable() => Reset();

    /// <summary>Empties the three lists.</summary>
    [SceneCallable]
    public void Reset()
    {
        moveHist.Clear();
        directionHist.Clear();
        speedHist.Clear();
    }

    /// <summary>Scene data's switch of <see cref="isRecoding"/>: true records, false starts the walk-back.</summary>
    [SceneCallable]
    public void SetRecoding(bool on) => isRecoding = on;

    /// <summary>Scene data's switch of the component: enabling it empties the lists.</summary>
    [SceneCallable]
    public void SetEnabled(bool on) => Enabled = on;

    protected override void FixedUpdate()
    {
        if (isRecoding) Record();
        else if (moveHist.Count > 0) StepBack();
        else EndWalkBack();
    }

    private void Record()
    {
        if (onPlayer)
        {
            if (LivePlayer() is not { } hero) return;
            Append(hero.Transform.Position, hero.Transform.LocalScale.X, MathF.Abs(hero._normalizedHorizontalSpeed));
        }
        else Append(Transform.Position, Transform.LocalScale.X, 1f);
    }

    private void Append(Vector3 position, float facing, float speed)
    {
        moveHist.AddLast(position);
        directionHist.AddLast(facing);
        speedHist.AddLast(speed);
    }

    private void StepBack()
    {
        var position = moveHist.Last!.Value;
        float facing = directionHist.Last!.Value, speed = speedHist.Last!.Value;
        moveHist.RemoveLast();
        directionHist.RemoveLast();
        speedHist.RemoveLast();
        if (onPlayer)
        {
            if (LivePlayer() is { } hero) MotionRecorder.Pose(hero.Transform, hero.GetComponent<Animator>(), position, facing, speed, -1f);
        }
        else
        {
            Transform.Position = position;
            Transform.LocalScale = new Vector3(facing, 1f, 0.3f);
        }
    }

    private void EndWalkBack()
    {
        var hero = LivePlayer();
        if (onPlayer && offset_x != 0f && hero is not null) hero.Transform.Position += new Vector3(offset_x, 0f, 0f);
        Reset();
        Enabled = false;
        hero?.FaceDir(true);
        if (!GameManager.HasInstance) return;
        GameManager.Instance.ResetControl();
        GameManager.Instance.CanMove = true;
    }
}
