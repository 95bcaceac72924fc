using Engine.UI;

/// <summary>A candidate for the notebook's pad focus: the lowest precedence wins.</summary>
public interface IEnforceSelectable
{
    int PrecedenceOrder();

    Selectable? GetSelectable();
}
