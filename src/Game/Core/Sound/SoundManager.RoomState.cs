namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>Indoors or outdoors, sent to the group "Room" by its value name.</summary>
#pragma warning disable CA1707 // the value names are the names the sound bank knows
    public enum RoomState
    {
        indoor = 0,
        None = 1,
        outdoor = 2,
    }
#pragma warning restore CA1707
}
