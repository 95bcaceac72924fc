using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Shows <see cref="hint"/> in a simplified Chinese game and <see cref="hint_en"/> in every other language, for <see cref="duration"/> seconds.</summary>
public class ShowHint : StateGraphAction
{
    public string hint = "";
    public float duration;
    public string hint_en = "";

    public override void OnEnter()
    {
        ActionTexts.Hint((GameManager.HasInstance ? GameManager.Instance.lanCode : null) == "cn" ? hint : hint_en, duration);
        Finish();
    }
}
