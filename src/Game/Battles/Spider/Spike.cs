using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

/// <summary>One ground spike the spider raised: the hero it catches dies, and the boss stops for good.</summary>
public class Spike : Behaviour
{
    public Spider? spider;

    public void SetSpider(Spider boss) => spider = boss;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Player") return;
        SoundManager.Instance?.Get("DoZir_BossFight_die_ground_thorn").Post(GameObject);
        if (GameManager.HasInstance && GameManager.Instance.Player is { } hero && hero) hero.Kill();
        if (spider is not null && spider) spider.KilledBySpike();
    }
}
