namespace Tarnwick.BrenholtEngine;

/// <summary>What the hero is allowed to do; only running is used by the game.</summary>
public class CharacterBehaviorPermissions
{
    /// <summary>Whether <see cref="CharacterBehavior.RunStart"/> may switch to the run speed (the walking commands of the level scripts set it).</summary>
    public bool RunEnabled;
}
