/*
 * Switches the whole object that carries the input manager on or off, once on entry.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Activates or deactivates the input manager's object.</summary>
public class SetInputManagerActive : StateGraphAction
{
    public bool setInputActive = true;

    /// <summary>
    /// Matches the field's initializer, so a reset action activates the object.
    /// </summary>
    public override void Reset() => setInputActive = true;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, InputManager.Instance, "input manager")?.GameObject.SetActive(setInputActive);
        Finish();
    }
}
