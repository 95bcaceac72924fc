using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>
/// An object that walks up to the hero: between its stop and start distances it holds the hero and steps a fixed
/// amount a frame; closer than the stop distance it halts and runs <see cref="events"/> (every such frame: the
/// scene's listeners end the approach).
/// </summary>
public class FollowPlayerObject : Behaviour
{
    public float StopDistance = 1f;
    public float StartDistance = 3f;

    /// <summary>Whether it follows the hero.</summary>
    public bool AgentFollowsPlayer { get; set; }

    public Transform? target;
    public float speed = 1f;
    public float direction = 1f;
    public EventList events = new();

    /// <summary>Stops or resumes the approach (scene data).</summary>
    [SceneCallable]
    public void SetFollowing(bool follows) => AgentFollowsPlayer = follows;

    protected override void Start()
    {
        if (GameManager.Instance.Player is { } hero && hero) target = hero.Transform;
        AgentFollowsPlayer = true;
    }

    protected override void Update()
    {
        if (!AgentFollowsPlayer || target is null || !target) return;
        float x = Transform.Position.X, tx = target.Position.X;
        direction = tx > x ? 1f : -1f;
        float d = MathF.Abs(tx - x);
        if (d > StopDistance && d < StartDistance)
        {
            GameManager.Instance.CanMove = false;
            Transform.Position += new System.Numerics.Vector3(speed * direction, 0f, 0f);
        }
        else if (d < StopDistance)
        {
            speed = 0f;
            events.Invoke();
        }
    }
}
