using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>The notebook detail layout of a title and a text.</summary>
public class TextPage : Behaviour
{
    public RichTextLabel? title, tale;

    public void Show(string titleText, string taleText)
    {
        if (title is not null) title.Text = titleText;
        if (tale is not null) tale.Text = taleText;
    }
}
