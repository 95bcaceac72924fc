using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>The notebook detail layout of a picture with a title and a text.</summary>
public class PictorialPage : Behaviour
{
    public Image? image;
    public RichTextLabel? title, tale;

    /// <summary>Shows the picture tinted by <paramref name="colour"/> (white when none) at its native size.</summary>
    public void Show(Sprite? picture, string titleText, string taleText, TextAnchor alignment, Color? colour = null)
    {
        if (image is not null)
        {
            image.Color = colour ?? new Color(1f, 1f, 1f, 1f);
            image.Sprite = picture;
            image.SetNativeSize();
        }
        if (title is not null) title.Text = titleText;
        if (tale is not null)
        {
            tale.Text = taleText;
            tale.Alignment = alignment;
        }
    }
}
