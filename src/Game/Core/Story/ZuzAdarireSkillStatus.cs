/// <summary>The downloadable chapter's skills owned.</summary>
public class ZuzAdarireSkillStatus
{
    public bool dlc_fu;
    public bool dlc_lock;

    /// <summary>Clears both skills.</summary>
    public void ResetData() => dlc_fu = dlc_lock = false;
}
