using Engine.StateGraphs;
using Engine.UI;

namespace StateGraphActions;

/// <summary>Fades the raw picture in <see cref="i"/> to <see cref="endValue"/> alpha over <see cref="duration"/> seconds.</summary>
public class FadeRawImage : StateGraphAction
{
    public int i = GraphSlot.None;
    public float endValue;
    public float duration;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, GraphSlot.Get<RawImage>(this, i), "raw image") is { } picture) GraphicFade.To(picture, endValue, duration);
        Finish();
    }
}
