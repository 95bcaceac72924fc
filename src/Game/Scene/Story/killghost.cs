using Engine.Core;

#pragma warning disable CS8981 // the lower-case name is the one scene data names
/// <summary>Removes every ghost of the scene (objects tagged "ghost").</summary>
public class killghost : Behaviour
{
    public GameObject[] ghost = [];

    [SceneCallable]
    public void kill()
    {
        ghost = [.. GameObject.FindGameObjectsWithTag("ghost")];
        foreach (var g in ghost) Destroy(g);
    }
}
#pragma warning restore CS8981
