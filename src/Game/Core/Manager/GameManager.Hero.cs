namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    /// <summary>The current scene's player while it exists, else null (no game manager, no player, or a destroyed one).</summary>
    public static CharacterBehavior? LivePlayer => HasInstance && Instance.Player is { } p && p ? p : null;
}
