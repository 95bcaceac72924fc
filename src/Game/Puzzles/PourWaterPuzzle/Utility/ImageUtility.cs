using Engine.UI;

namespace PourWaterPuzzle.Utility;

/// <summary>Pictures' small changes.</summary>
public static class ImageUtility
{
    /// <summary>Sets the picture's (or a label's) opacity, its colour kept.</summary>
    public static void SetAlpha(Graphic? image, float alpha)
    {
        if (image is null || !image) return;
        image.Color = image.Color.WithAlpha(alpha);
    }
}
