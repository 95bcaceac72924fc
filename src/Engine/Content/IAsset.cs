namespace Engine.Content;

/// <summary>
/// Marks a type loaded from the content root and shared by reference: sprites, textures, text, data assets.
/// Instantiate shares assets instead of copying them.
/// </summary>
public interface IAsset
{
    /// <summary>The resource path it was loaded from ("" for assets made in code).</summary>
    string AssetPath { get; }
}
