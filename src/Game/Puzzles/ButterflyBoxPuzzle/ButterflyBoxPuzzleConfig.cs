using Engine.Content;
using Engine.Maths;

namespace ButterflyBoxPuzzle;

/// <summary>The butterfly box's tuning: the tints of a button on and off, and how opaque a press must land.</summary>
public sealed class ButterflyBoxPuzzleConfig : IAsset
{
    /// <summary>The resource path it was loaded from.</summary>
    public string AssetPath { get; set; } = "";

    public Color PressedColor = new(1f, 1f, 1f, 1f);
    public Color ButtonColor = new(1f, 1f, 1f, 0f);

    /// <summary>Presses on parts of a button's picture less opaque than this pass through.</summary>
    public float alphaThreshold = 0.2f;
}
