using Engine.Animation;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// A figure that looks left, ahead or right as the hero passes: it plays the state of the side the hero stands
/// on (ahead within <see cref="mid_range"/>), once on entering each side.
/// </summary>
public class LookAtPlayer : Behaviour
{
    public enum State
    {
        Left = 0,
        Mid = 1,
        Right = 2,
    }

    /// <summary>The animator states of the three sides, indexed by <see cref="State"/>.</summary>
    public string[] AnimTriggers = ["left", "mid", "right"];

    public float mid_range;
    public State lastState;

    private Animator? _animator;

    protected override void Start()
    {
        lastState = State.Mid;
        _animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (!GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero) return;
        float d = Transform.Position.X - hero.Transform.Position.X;
        var state = d > mid_range ? State.Left : d < -mid_range ? State.Right : State.Mid;
        if (state == lastState) return;
        lastState = state;
        if (_animator is not null && _animator && (int)state < AnimTriggers.Length) _animator.Play(AnimTriggers[(int)state]);
    }
}
