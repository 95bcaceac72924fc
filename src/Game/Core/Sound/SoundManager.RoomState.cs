namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>Indoors or outdoors, sent to the group "Room" by its value name.</summary>
    public enum RoomState
    {
        indoor = 0,
        None = 1,
        outdoor = 2,
    }
}
