namespace StateGraphActions;

/// <summary>Sends its event on a push to the left (x below −0.6) or a touch.</summary>
public class LeftEvent : SideEvent
{
    public override bool Pushed(float x) => x < -ButtonInputThreshold;
}
