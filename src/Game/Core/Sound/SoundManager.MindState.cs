namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>Mind perception on or off, sent to the group "NeiXinGanZhi" by its value name.</summary>
#pragma warning disable CA1707 // the value names are the names the sound bank knows
    public enum MindState
    {
        on = 0,
        None = 1,
        off = 2,
    }
#pragma warning restore CA1707
}
