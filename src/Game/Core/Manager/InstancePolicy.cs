namespace Game.Core;

/// <summary>How a <see cref="SingleInstance{T}"/> keeps its one instance.</summary>
public enum InstancePolicy
{
    /// <summary>The first live one keeps the slot and survives scene loads; a later copy destroys its own object.</summary>
    FirstWinsAndPersists,

    /// <summary>Each one that wakes takes the slot (one per scene, replaced by the next scene's).</summary>
    LastToWakeWins,

    /// <summary>
    /// The first live one keeps the slot in its scene (a later copy destroys its own object); when none is
    /// remembered, reads find one in the loaded scenes and remember it.
    /// </summary>
    RememberedOrFound,
}
