using Engine.Animation;
using Engine.Core;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// Follows the memory clock's pause: its "on" state while memory time is frozen, its "off" state while it runs.
/// It subscribes only when a memory clock exists as it is enabled.
/// </summary>
public class MemoryDelegateAnimator : Behaviour
{
    public string OnAnimation = "OnAnimation";
    public string OffAnimation = "OffAnimation";

    private Animator? _animator;
    private MemoryTimeManager? _clock;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        _clock = MemoryTimeManager.Instance;
        if (_clock is null) return;
        _clock.memoryPauseEvent += SetAnimator;
        SetAnimator(_clock.isPaused);
    }

    protected override void OnDisable()
    {
        if (_clock is not null) _clock.memoryPauseEvent -= SetAnimator;
        _clock = null;
    }

    /// <summary>Plays the on (frozen) or off (running) state at once, so the new pose shows this frame.</summary>
    public void SetAnimator(bool state)
    {
        if (_animator is null) return;
        _animator.Play(state ? OnAnimation : OffAnimation);
        _animator.Update(0f);
    }
}
