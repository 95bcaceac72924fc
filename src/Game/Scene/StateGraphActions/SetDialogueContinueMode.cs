using Engine.Dialogue;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Sets when subtitles wait for the continue button, in the settings and in an open conversation view.</summary>
public class SetDialogueContinueMode : StateGraphAction
{
    public ContinueButtonMode mode;

    public override void OnEnter()
    {
        Apply(mode);
        Finish();
    }

    public static void Apply(ContinueButtonMode mode)
    {
        var dialogue = DialogueSystem.Current;
        dialogue.ContinueMode = mode;
        dialogue.CurrentView?.OverrideContinueMode(mode);
    }
}
