using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Shows the text of the key <see cref="hint"/> in the hint bar for <see cref="duration"/> seconds.</summary>
public class ShowHintWithTextTable : StateGraphAction
{
    public string hint = "";
    public float duration;

    public override void OnEnter()
    {
        ActionTexts.Hint(ActionTexts.Of(hint), duration);
        Finish();
    }
}
