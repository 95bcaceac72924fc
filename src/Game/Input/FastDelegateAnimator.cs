using Engine.Animation;
using Engine.Core;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// Plays its "on" state while the fast-forward button is held and its "off" state when it comes up; with
/// <see cref="CheckMemoryPause"/> it keeps its pose while memory time is frozen.
/// </summary>
public class FastDelegateAnimator : Behaviour
{
    public string OnAnimation = "OnAnimation";
    public string OffAnimation = "OffAnimation";

    /// <summary>Leave the pose alone while memory time is frozen.</summary>
    public bool CheckMemoryPause;

    private Animator? _animator;
    private InputManager? _input;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnEnable()
    {
        _input = InputManager.Instance;
        if (_input is not null) _input.fastButtonEvent += SetAnimator;
    }

    protected override void OnDisable()
    {
        if (_input is not null) _input.fastButtonEvent -= SetAnimator;
        _input = null;
    }

    /// <summary>Plays the on (true) or off state at once, so the new pose shows this frame.</summary>
    public void SetAnimator(bool state)
    {
        if (CheckMemoryPause && MemoryTimeManager.Instance is { isPaused: true }) return;
        if (_animator is null) return;
        _animator.Play(state ? OnAnimation : OffAnimation);
        _animator.Update(0f);
    }
}
