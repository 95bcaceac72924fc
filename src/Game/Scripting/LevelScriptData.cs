using Engine.Content;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The persistent script variables that the registries of several scenes may share. They live in memory for
/// the whole process and are never written to the save file: a restart of the game starts again from the
/// asset's authored content.
/// </summary>
public sealed class LevelScriptData : IAsset
{
    /// <inheritdoc />
    public string AssetPath { get; set; } = "";

    public PairList<string, string> stringVarDict = new();
    public PairList<string, bool> boolVarDict = new();
    public PairList<string, float> floatVarDict = new();

    /// <summary>Empties the three tables.</summary>
    public void Reset()
    {
        stringVarDict.Clear();
        boolVarDict.Clear();
        floatVarDict.Clear();
    }
}
