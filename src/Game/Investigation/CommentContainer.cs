using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>A text block of the notebook's scroll page.</summary>
public class CommentContainer : Behaviour
{
    public RichTextLabel? text;
}
