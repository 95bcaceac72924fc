namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>Inside or outside a cave, sent to the group "Cave" by its value name.</summary>
#pragma warning disable CA1707 // the value names are the names the sound bank knows
    public enum CaveState
    {
        incave = 0,
        None = 1,
        outcave = 2,
    }
#pragma warning restore CA1707
}
