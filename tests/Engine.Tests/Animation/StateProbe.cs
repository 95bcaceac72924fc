using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>A state behaviour that records its enter and exit calls, with the label given in the controller file.</summary>
public sealed class StateProbe : StateMachineBehaviour
{
    public static List<string> Calls { get; } = [];

    public string Label = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add($"{Label}.enter({stateInfo.Name})");

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add($"{Label}.exit({stateInfo.Name})");
}
