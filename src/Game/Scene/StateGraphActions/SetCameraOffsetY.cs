namespace StateGraphActions;

/// <summary>The camera keeps the hero's own offset; kept for old graphs.</summary>
public class SetCameraOffsetY : InertAction
{
    public float y;
    public bool enableYOffset;
}
