using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

/// <summary>On a child of an item: the first time the hero passes within <see cref="dist_threshold"/> of it, the item's first response runs.</summary>
#pragma warning disable CS8981 // scene data names the component so
public class shrine_post_auto_trigger : Behaviour
#pragma warning restore CS8981
{
    public Item? item;
    public float dist_threshold = 0.1f;

    protected override void Start() => item = GetComponentInParent<Item>();

    protected override void Update()
    {
        if (GetComponent<BoxCollider2D>() is not { Enabled: true }) return;
        if (!GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero) return;
        if (MathF.Abs(hero.Transform.Position.X - Transform.Position.X) >= dist_threshold) return;
        if (item is not null && item && item.events.Count > 0) item.events[0].Invoke();
        Enabled = false;
    }
}
