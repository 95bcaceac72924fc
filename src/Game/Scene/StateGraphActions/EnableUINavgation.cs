using Engine.StateGraphs;
using Engine.UI;

namespace StateGraphActions;

/// <summary>Lets the keys and the pad move through menus, or not.</summary>
public class EnableUINavgation : StateGraphAction
{
    public bool state;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, EventSystem.Current, "event system") is { } events) events.SendNavigationEvents = state;
        Finish();
    }
}
