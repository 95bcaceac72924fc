/// <summary>The base game's skills owned.</summary>
public class SkillStatus
{
    public bool m_pipa;
    public bool m_fire;
    public bool m_axe;

    /// <summary>Clears the three skills.</summary>
    public void ResetData() => m_pipa = m_fire = m_axe = false;
}
