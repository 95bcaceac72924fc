using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>One page marker of a notebook index: lit for the showing page.</summary>
public class PageMarker : Behaviour
{
    public Sprite? activateSprite, idleSprite;

    /// <summary>The marker's image; its own object's when unset.</summary>
    public Image? image;

    protected override void Awake() => image ??= GetComponent<Image>();

    public void Activate()
    {
        if (image is not null) image.Sprite = activateSprite;
    }

    public void Idle()
    {
        if (image is not null) image.Sprite = idleSprite;
    }
}
