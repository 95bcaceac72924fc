namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>The footstep surface, sent to an object's switch group "Footstep" by its value name.</summary>
    public enum GroundMaterial
    {
        incave = 0,
        outside = 1,
        dirt = 2,
        wood = 3,
        room = 4,
        snow = 5,
        ice = 6,
    }
}
