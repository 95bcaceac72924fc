namespace Engine.Content;

/// <summary>A UTF-8 text file from the content root (a leading byte-order mark is dropped).</summary>
public sealed class TextAsset(string text, string assetPath) : IAsset
{
    public string Text { get; } = text;
    public string AssetPath { get; } = assetPath;
}
