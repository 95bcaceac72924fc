using Engine.Animation;

#pragma warning disable CS8981 // the lower-case name is the one controller files name
/// <summary>On a villager's walking state: the villager walks (its zone ignores the pointer) while the state plays.</summary>
public class npc_walk : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => animator.GetComponent<NPC_Behaviour>()?.StartWalk();

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => animator.GetComponent<NPC_Behaviour>()?.StopWalk();
}
#pragma warning restore CS8981
