using Engine.Content;

/// <summary>The drift tuning shared by many bounded drifting sprites.</summary>
public sealed class FixedCameraParallaxingConfig : IAsset
{
    /// <summary>The resource path it was loaded from.</summary>
    public string AssetPath { get; set; } = "";

    public float baseSpeed = 0.0001f;
    public float speedMultiplier = 0.0001f;
}
