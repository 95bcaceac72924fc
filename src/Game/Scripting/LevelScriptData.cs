namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The persistent script variables that the registries of several scenes may share. They live in memory for
/// the whole process and are never written to the save file.
/// </summary>
public sealed class LevelScriptData
{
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
