using Engine.Core;

/// <summary>Keeps its scene object across scene loads.</summary>
public class SaveKeys : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
