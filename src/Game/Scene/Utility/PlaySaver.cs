using System.Numerics;
using Engine.Content;

/// <summary>A kept snapshot of object placements: world positions, Euler angles and local scales, one entry per object.</summary>
public sealed class PlaySaver : IAsset
{
    /// <summary>The resource path it was loaded from.</summary>
    public string AssetPath { get; set; } = "";

    public List<Vector3> ps = [];
    public List<Vector3> rs = [];
    public List<Vector3> ss = [];
}
