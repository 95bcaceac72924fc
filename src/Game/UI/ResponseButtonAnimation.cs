using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Swaps an alert button's background by pointer: hover on enter, press while held, normal otherwise.</summary>
public class ResponseButtonAnimation : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public Sprite? normal, hover, press;
    public Image? bg;

    public void OnPointerEnter(PointerEventData eventData) => Show(hover);

    public void OnPointerExit(PointerEventData eventData) => Show(normal);

    public void OnPointerDown(PointerEventData eventData) => Show(press);

    public void OnPointerUp(PointerEventData eventData) => Show(normal);

    private void Show(Sprite? sprite)
    {
        if (bg is not null) bg.Sprite = sprite;
    }
}
