using Engine.Core;
using Engine.UI;

/// <summary>Holds the label a store profile name would go in; the desktop build shows none.</summary>
public class ProfileName : Behaviour
{
    public RichTextLabel? numText;
}
