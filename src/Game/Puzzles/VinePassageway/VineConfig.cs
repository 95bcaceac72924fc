namespace VinePassageway;

/// <summary>The vine passage's tuning.</summary>
public class VineConfig
{
    /// <summary>World units a vine moves per frame.</summary>
    public float movingSpeed = 0.05f;

    /// <summary>The sound of the roots moving, posted when the passage starts.</summary>
    public string 树根伸缩音效 = "";
}
