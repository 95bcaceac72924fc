namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    /// <summary>The camera zoom the resolution dropdown last chose: the chosen height ÷ 1080 × 5, truncated.</summary>
    public int CameraZoom;
}
