namespace StateGraphActions;

/// <summary>The phone HUD follows the device by itself; kept for old graphs.</summary>
public class SetMobileHUDActive : InertAction
{
    public bool onoff;
}
