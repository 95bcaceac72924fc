using Engine.Core;

/// <summary>Deactivates its own object when an animation event asks.</summary>
public class DisableThisForAnimator : Behaviour
{
    [SceneCallable]
    public void DisableThis() => GameObject.SetActive(false);
}
