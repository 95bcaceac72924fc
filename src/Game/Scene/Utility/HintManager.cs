using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

/// <summary>Shows a hint from the text table by its key.</summary>
public class HintManager : Behaviour
{
    /// <summary>Seconds the hint shows.</summary>
    public float duration = 2f;

    [SceneCallable]
    public void SetHintByField(string field)
    {
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(DialogueSystem.Current.GetText(field), duration, true);
    }

    /// <summary>Kept for scene data that still names it: the notebook updates itself.</summary>
    [SceneCallable]
    public void UpdateNoteBook() { }
}
