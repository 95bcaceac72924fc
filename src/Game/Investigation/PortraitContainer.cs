using Engine.Core;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>A picture block of the notebook's scroll page.</summary>
public class PortraitContainer : Behaviour
{
    public Image? portrait;
}
