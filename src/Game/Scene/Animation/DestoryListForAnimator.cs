using Engine.Core;

/// <summary>Destroys a list of objects when an animation event at the right frame asks (a wall's pieces as it falls).</summary>
public class DestoryListForAnimator : Behaviour
{
    public List<GameObject?> toDestoryList = [];

    [SceneCallable]
    public void Destory()
    {
        foreach (var o in toDestoryList)
            if (o is not null && o) Destroy(o);
    }
}
