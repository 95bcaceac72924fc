using System.Numerics;
using Engine.Content;

/// <summary>
/// A prepared recording, a data asset: the path a replaying copy walks while the save record holds none. The
/// four histories belong together sample by sample.
/// </summary>
public sealed class MotionRecorderData : IAsset
{
    /// <summary>The resource path it was loaded from.</summary>
    public string AssetPath { get; set; } = "";

    public bool hasPlayerMotion = true;

    /// <summary>Positions, one per physics step.</summary>
    public List<Vector3> moveHist = [];

    /// <summary>Facings: the sign of the x scale.</summary>
    public List<float> directionHist = [];

    /// <summary>Absolute normalised horizontal speeds.</summary>
    public List<float> speedHist = [];

    /// <summary>Whether the copy hesitates at that sample.</summary>
    public List<bool> hesitateHist = [];
}
