using Engine.Animation;
using Engine.Core;

/// <summary>A state's list of objects to hide, kept for controller files; it does nothing.</summary>
public class DisableWhenExit : StateMachineBehaviour
{
    public GameObject[] obj2disable = [];
}
