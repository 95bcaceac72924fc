namespace OrvenaiLevelScriptSpace;

/// <summary>Whether a thread runs a stage script or the script of one character.</summary>
public enum ScriptType
{
    StageScript = 0,
    NPCScript = 1,
}
