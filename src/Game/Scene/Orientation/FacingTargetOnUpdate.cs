using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>
/// Keeps a side-on figure facing the hero while facing is on: it flips only from a plain ±1 facing, so a figure
/// scaled for other reasons is never turned. <see cref="isTargetPlayer"/> and <see cref="target"/> are kept for
/// scene data; it always faces the hero.
/// </summary>
public class FacingTargetOnUpdate : Behaviour
{
    public bool isFacingRightInitial;
    public bool should_facing;
    public bool isTargetPlayer = true;
    public GameObject? target;

    /// <summary>The x scale remembered when facing started, given back when it stops.</summary>
    public float movingDir = 1f;

    [SceneCallable]
    public void SetFacingFlag(bool state)
    {
        if (state) movingDir = Transform.LocalScale.X;
        else Transform.LocalScale = new System.Numerics.Vector3(movingDir, 1f, 1f);
        should_facing = state;
    }

    [SceneCallable]
    public void flip() => Transform.LocalScale = new System.Numerics.Vector3(-Transform.LocalScale.X, 1f, 1f);

    protected override void Update()
    {
        if (!should_facing || !isFacingRightInitial) return;
        if (!GameManager.HasInstance || GameManager.Instance.Player is not { } player || !player) return;
        float sx = Transform.LocalScale.X;
        bool heroLeft = player.Transform.Position.X < Transform.Position.X;
        if ((heroLeft && sx == 1f) || (!heroLeft && sx == -1f)) flip();
    }
}
