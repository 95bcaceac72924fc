using Engine.Animation;
using Tarnwick.BrenholtEngine;

/// <summary>On a state that holds the hero still: entering it freezes him until something frees him.</summary>
public class EnableObjWhenExit : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (GameManager.HasInstance) GameManager.Instance.FreezeCharacter();
    }
}
