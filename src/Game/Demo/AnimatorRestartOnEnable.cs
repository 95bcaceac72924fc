using Engine.Animation;
using Engine.Core;

namespace Game.Demo;

/// <summary>Demo screens that are shown again and again: their animator starts from its default state each time.</summary>
public sealed class AnimatorRestartOnEnable : Behaviour
{
    protected override void OnEnable() => GetComponent<Animator>()?.Rebind();
}
