namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>Inside or outside a cave, sent to the group "Cave" by its value name.</summary>
    public enum CaveState
    {
        incave = 0,
        None = 1,
        outcave = 2,
    }
}
