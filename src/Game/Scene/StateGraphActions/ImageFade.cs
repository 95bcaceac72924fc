using Engine.StateGraphs;
using Engine.UI;

namespace StateGraphActions;

/// <summary>Fades the picture in <see cref="image"/> to <see cref="endValue"/> alpha over <see cref="duration"/> seconds.</summary>
public class ImageFade : StateGraphAction
{
    public int image = GraphSlot.None;
    public float endValue;
    public float duration;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, GraphSlot.Get<Image>(this, image), "image") is { } picture) GraphicFade.To(picture, endValue, duration);
        Finish();
    }
}
