using Engine.Dialogue;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Sets the dialogue's variable <see cref="variable"/> to <see cref="value"/>.</summary>
public class SetDialogueVariable : StateGraphAction
{
    public string variable = "";
    public bool value;

    public override void OnEnter()
    {
        DialogueSystem.Current.Variables.Set(variable, value);
        Finish();
    }
}
