namespace Tarnwick.BrenholtEngine;

public partial class SkillManager
{
    /// <summary>The skill in progress.</summary>
    public enum SkillState
    {
        Normal = 0,
        Pipa = 1,
        Fire = 2,
        Axe = 3,
    }

    /// <summary>Raised when the pipa starts.</summary>
    public delegate void TanPiPa();

    /// <summary>Raised by the talisman (element) skill.</summary>
    public delegate void FuSkillFunction();

    /// <summary>Raised by the lock skill.</summary>
    public delegate void LockSkillFunction();
}
