namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>Mind perception on or off, sent to the group "NeiXinGanZhi" by its value name.</summary>
    public enum MindState
    {
        on = 0,
        None = 1,
        off = 2,
    }
}
