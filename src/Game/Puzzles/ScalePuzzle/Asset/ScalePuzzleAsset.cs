using Engine.Content;

namespace ScalePuzzle.Asset;

/// <summary>The steelyard's data: the weights on its table, in order, and the counterpoise.</summary>
public class ScalePuzzleAsset : IAsset
{
    public string AssetPath { get; set; } = "";

    public WeightData? RightWeightData;
    public List<WeightData>? weightList_Cache;

    public List<WeightData> WeightList => weightList_Cache ??= [];
}
