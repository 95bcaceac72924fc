using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>A title block of the notebook's scroll page.</summary>
public class TitleContainer : Behaviour
{
    public RichTextLabel? text;
}
