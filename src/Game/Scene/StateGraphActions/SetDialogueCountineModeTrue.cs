using Engine.Dialogue;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Makes every subtitle wait for the continue button.</summary>
public class SetDialogueCountineModeTrue : StateGraphAction
{
    public override void OnEnter()
    {
        SetDialogueContinueMode.Apply(ContinueButtonMode.Always);
        Finish();
    }
}
