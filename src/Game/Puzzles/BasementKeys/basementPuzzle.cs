using Engine.Core;

/// <summary>The basement's three keys: each found key is set, and the basement opens once all three are.</summary>
public class basementPuzzle : Behaviour
{
    public bool[] keys = new bool[3];
    public EventList unlockEvents = new();

    /// <summary>Sets key 0, 1 or 2; any other index is ignored.</summary>
    [SceneCallable]
    public void ActivateKey(int index)
    {
        if (index >= 0 && index < keys.Length) keys[index] = true;
    }

    /// <summary>Opens the basement when every key is set.</summary>
    [SceneCallable]
    public void CheckStatus()
    {
        if (keys.Length == 3 && keys.All(k => k)) unlockEvents.Invoke();
    }
}
