using Engine.Core;

/// <summary>Opens the rewind shrine on the object tagged "Shrine_v2", as solving it would.</summary>
public class DebugUtils : Behaviour
{
    public const string ShrineTag = "Shrine_v2";

    [SceneCallable]
    public void ActivateShrine()
    {
        if (GameObject.FindWithTag(ShrineTag)?.GetComponent<ShrineRewindPuzzle>() is { } shrine) shrine.ShrineActivation();
    }
}
