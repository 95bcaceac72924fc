namespace Engine.Animation;

/// <summary>
/// Game code attached to an animator state. Each animator gets its own instance per state, made through the
/// type registry from the name in the controller file, with the file's field values applied.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>Called when the state is entered, after its time was set and before its pose is applied.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Called when the layer leaves the state (by a transition or a play request).</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
