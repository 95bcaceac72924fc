using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A bite that ends the hero's play: the dying animation, the hero frozen and the pipa's effects gone. It does not
/// run the hero's death itself; whatever bit (a chaser's kill) does.
/// </summary>
public class KillPlayerOnEnter : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Player" || !GameManager.HasInstance) return;
        var gm = GameManager.Instance;
        if (gm.Player is { } hero && hero) hero.GetComponent<Animator>()?.Play("die");
        gm.FreezeCharacter();
        var effects = GameObject.FindGameObjectsWithTag("pipa_skill");
        for (int i = 0; i < effects.Count; i++) Destroy(effects[i]);
    }
}
