using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>The notebook detail layout of a picture alone.</summary>
public class ImagePage : Behaviour
{
    public Image? image;

    public void Show(Sprite? picture)
    {
        if (image is null) return;
        image.Sprite = picture;
        image.SetNativeSize();
    }
}
