using Engine.Core;
using Engine.UI;

/// <summary>Makes its UI image take pointer hits only on pixels at least <see cref="a"/> opaque.</summary>
public class RaycasterAlphaSetter : Behaviour
{
    public float a = 1f;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = a;
    }
}
