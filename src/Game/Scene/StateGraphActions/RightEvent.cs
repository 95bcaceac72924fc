namespace StateGraphActions;

/// <summary>Sends its event on a push to the right (x above 0.6) or a touch.</summary>
public class RightEvent : SideEvent
{
    public override bool Pushed(float x) => x > ButtonInputThreshold;
}
