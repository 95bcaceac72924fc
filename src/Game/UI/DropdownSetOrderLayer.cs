using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Lifts an opened dropdown's list above the panel: its canvas gets sorting order 18.</summary>
public class DropdownSetOrderLayer : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Canvas>() is { } c) c.SortingOrder = 18;
    }
}
