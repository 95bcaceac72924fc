using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;

/// <summary>Plays a state on the hero's animator ("enter" as he steps through a gate).</summary>
public class PlayPlayerAnimation : Behaviour
{
    public string animationName = "enter";

    [SceneCallable]
    public void PlayAnimation()
    {
        var hero = GameManager.HasInstance ? GameManager.Instance.Player : null;
        if (hero is not null && hero && hero.GetComponent<Animator>() is { } animator) animator.Play(animationName);
        else Log.Info($"PlayPlayerAnimation '{Name}': no hero with an animator; '{animationName}' not played.", this);
    }
}
