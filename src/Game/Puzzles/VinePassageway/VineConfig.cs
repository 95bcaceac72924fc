namespace VinePassageway;

/// <summary>The vine passage's tuning.</summary>
public class VineConfig
{
    /// <summary>World units a vine moves per frame.</summary>
    public float movingSpeed = 0.05f;

    /// <summary>Seconds the hero stands still after a plain press.</summary>
    public float freezeTime = 0.5f;

    public string elementalHover = "Hover";
    public string elementalClick = "Click";
    public string elementalIdle = "Idle";

    public string 鼠标浮音效 = "Channel_hover";

    /// <summary>The sound of the roots moving.</summary>
    public string 树根伸缩音效 = "Channel_root";

    public string 鼠标点击音效 = "Slide_success_fire";
}
