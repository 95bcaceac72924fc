using Engine.Core;

/// <summary>Destroys its own object when an animation event asks.</summary>
public class DestoryThisForAnimator : Behaviour
{
    [SceneCallable]
    public void Destory() => Destroy(GameObject);
}
