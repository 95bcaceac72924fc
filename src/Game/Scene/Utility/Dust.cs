using System.Numerics;
using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>A puff of dust at the hero's feet, each time it is enabled and on request.</summary>
public class Dust : Behaviour
{
    public GameObject? target;
    public float y_offset = -0.1f;

    protected override void OnEnable() => TriggerDust();

    [SceneCallable]
    public void TriggerDust()
    {
        if (target is null || !target || GameManager.LivePlayer is not { } player) return;
        var at = player.Transform.Position;
        Instantiate(target, new Vector3(at.X - 0.08f, at.Y + y_offset, 0f), Quaternion.Identity);
    }
}
