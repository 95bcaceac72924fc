using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>Remembers the stop trigger of a character's current scripted walk, so a new walk replaces it.</summary>
public class WalkToLocation : Behaviour
{
    /// <summary>The stop trigger of the walk now under way; none when no walk waits for one.</summary>
    public GameObject? stopCollider;

    /// <summary>Destroys the recorded stop trigger (its walk will never end through it) and records the new one.</summary>
    public void Replace(GameObject? next)
    {
        if (stopCollider is { } old && old) Destroy(old);
        stopCollider = next;
    }
}
